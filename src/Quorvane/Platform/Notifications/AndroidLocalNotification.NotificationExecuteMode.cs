namespace Quorvane.Platform;

public sealed partial class AndroidLocalNotification
{
    /// <summary>How strictly the phone keeps to the time: an inexact one may be put off to save the battery.</summary>
    public enum NotificationExecuteMode
    {
        Inexact = 0,
        Exact = 1,
        ExactAndAllowWhileIdle = 2,
    }
}
