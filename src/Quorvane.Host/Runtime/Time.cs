namespace Quorvane.Host;

/// <summary>The clocks. Game time follows <see cref="Scale"/>, real time does not; both stand still within a frame.</summary>
public static class Time
{
    /// <summary>How many frames have begun.</summary>
    public static long Frame => Engine.Current.Clock.Frame;

    /// <summary>Game seconds since the run began.</summary>
    public static double Game => Engine.Current.Clock.Game;

    /// <summary>Real seconds since the run began, pauses included.</summary>
    public static double Real => Engine.Current.Clock.Real;

    /// <summary>Game seconds since the last frame.</summary>
    public static float Delta => Engine.Current.Clock.Delta;

    /// <summary>Real seconds since the last frame.</summary>
    public static float RealDelta => Engine.Current.Clock.RealDelta;

    /// <summary>Game seconds to a real second; 0 stops game time.</summary>
    public static float Scale
    {
        get => Engine.Current.Clock.Scale;
        set => Engine.Current.Clock.Scale = Math.Max(0, value);
    }

    /// <summary>The wall clock, which the player can set forwards and back.</summary>
    public static DateTime UtcNow => Engine.Current.Machine.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock in <see cref="Zone"/>.</summary>
    public static DateTime LocalNow => Engine.Current.Machine.Clock.GetLocalNow().DateTime;

    public static TimeZoneInfo Zone => Engine.Current.Machine.Clock.LocalTimeZone;
}
