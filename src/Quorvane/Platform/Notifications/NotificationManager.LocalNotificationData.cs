namespace Quorvane.Platform;

public sealed partial class NotificationManager
{
    /// <summary>A notification waiting for the game to go to the background. The time is local.</summary>
    public sealed record LocalNotificationData(DateTime time, string title, string message);
}
