using System.Globalization;

namespace Quorvane.Host;

/// <summary>All that the engine knows of the machine. The desktop program fills it with real devices, tests with ones in memory.</summary>
public sealed record Machine
{
    /// <summary>The folder for everything that the game writes.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder of the files shipped with the game.</summary>
    public required string ShippedFolder { get; init; }

    public required IDisplay Display { get; init; }

    public IInputDevice Input { get; init; } = new QueuedInput();

    /// <summary>Null without a sound card: sounds then take their time in silence.</summary>
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>Null where nothing can record.</summary>
    public IMicrophoneDevice? Microphone { get; init; }

    /// <summary>The wall clock and its time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Null for a machine that is offline.</summary>
    public INetwork? Network { get; init; }

    public IJavaBridge? JavaBridge { get; init; }

    public IAddressOpener? AddressOpener { get; init; }

    /// <summary>Where log records are printed. It must bear writes from any thread.</summary>
    public TextWriter Console { get; init; } = TextWriter.Null;

    /// <summary>The user's language and region. Numbers are read and written with the invariant culture regardless.</summary>
    public CultureInfo Locale { get; init; } = CultureInfo.InvariantCulture;

    /// <summary>The platform that the game takes itself to be on; its tables and configuration are keyed by it.</summary>
    public string Platform { get; init; } = "Android";

    public string DeviceName { get; init; } = "Desktop";

    public string DeviceModel { get; init; } = "Desktop";
}
