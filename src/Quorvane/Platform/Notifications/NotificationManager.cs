using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Platform;

/// <summary>
/// Keeps the game's local notifications by tag while it runs, hands them to the phone when the game goes to the
/// background, and withdraws them all when it comes back. Those who want one add it when <see cref="GenerateNotification"/>
/// is raised, since the list is emptied at every return.
/// </summary>
public sealed partial class NotificationManager : Singleton<NotificationManager>
{
    [SuppressMessage("Performance", "CA1859", Justification = "The manager needs no more of a phone than the interface.")]
    private readonly LocalNotificationInterface mNotification = new AndroidLocalNotification();
    private readonly Dictionary<string, LocalNotificationData> mLocalNotificationDataMap = [];

    public delegate void OnGenerateNotificationHandler();

    /// <summary>Raised when the game is about to go to the background, before anything is handed to the phone.</summary>
    public event OnGenerateNotificationHandler? GenerateNotification;

    /// <summary>Shows a notification after the delay, unless the game is in front then; it replaces one of the same tag.</summary>
    public void SetNotification(string tag, TimeSpan delay, string title, string message) =>
        mLocalNotificationDataMap[tag] = new LocalNotificationData(Time.LocalNow + delay, title, message);

    public void RemoveNotification(string tag) => mLocalNotificationDataMap.Remove(tag);

    // This withdraws nothing: withdrawal goes by the ids handed out in this run, and none has been yet. What an earlier run left
    // with the phone stays there; the call only starts the count of ids afresh.
    protected override void OnStart() => mNotification.ClearNotification();

    protected override void OnPause()
    {
        GenerateNotification?.Invoke();
        mNotification.ClearNotification();
        Schedule();
    }

    protected override void OnResume()
    {
        mNotification.ClearNotification();
        mLocalNotificationDataMap.Clear();
    }

    // One whose time passed while the game ran is dropped: it would only tell the player what they saw happen.
    private void Schedule()
    {
        var now = Time.LocalNow;
        var passed = new List<string>();
        foreach (var (tag, data) in mLocalNotificationDataMap)
        {
            if (data.time <= now)
            {
                passed.Add(tag);
            }
            else
            {
                mNotification.SendNotification(data.time - now, data.title, data.message);
            }
        }

        passed.ForEach(tag => mLocalNotificationDataMap.Remove(tag));
    }
}
