using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Platform;

/// <summary>The phone's service that shows notifications while the game is not in front.</summary>
[SuppressMessage("Naming", "CA1715", Justification = "Each phone's bridge is written against this name.")]
public interface LocalNotificationInterface
{
    /// <summary>Shows a notification once the delay has passed.</summary>
    void SendNotification(TimeSpan delay, string title, string message);

    /// <summary>Withdraws every notification sent since the last clearing.</summary>
    void ClearNotification();
}
