/*
 * Checks how local notifications travel from the game's manager to the Java side of the phone. The
 * first two tests queue notifications in NotificationManager and then pause and resume the engine,
 * because the hand-over happens on pause and the withdrawal on resume. The last one calls
 * AndroidLocalNotification directly and compares the raw argument lists. The test SDK gives two
 * views: Pending holds what the phone would still show, and Received holds the arguments of the
 * calls made.
 */
using Quorvane.LocalServices;

namespace Quorvane.Tests.Platform;

public sealed class NotificationTests
{
    /// <summary>
    /// Expected as the last argument of both kinds of set call.
    /// </summary>
    private const string Activity = "com.quorvane.host.Player";

    [Fact]
    public void WhatIsSetIsHandedToThePhoneOnPauseAndWithdrawnOnResume()
    {
        using var game = TestGame.WithManagers();
        var notifications = NotificationManager.GetSingleton();
        // The handler runs during the pause, so its delay counts from then: 60.5 seconds are cut
        // to 60 whole ones, or 60_000 ms.
        notifications.GenerateNotification += () => notifications.SetNotification("asked", TimeSpan.FromSeconds(60.5), "Ask", "On pause");
        // Due after one second, this one has passed by the time of the pause five seconds in, and
        // is not handed over.
        notifications.SetNotification("passed", TimeSpan.FromSeconds(1), "Gone", "Too late");
        notifications.SetNotification("tree", TimeSpan.FromSeconds(10), "Tree", "Old");
        // The same key replaces the earlier entry. After five seconds 85.9 of the 90.9 remain,
        // which are cut to 85_000 ms.
        notifications.SetNotification("tree", TimeSpan.FromSeconds(90.9), "Tree", "Water it");
        game.Run(5);

        game.Engine.Pause();
        Assert.Equal(
            [
                new PendingNotification(1, 85_000, "Tree", "Water it", null),
                new PendingNotification(2, 60_000, "Ask", "On pause", null),
            ],
            game.Sdk.Notifications.Pending.Values.OrderBy(pending => pending.Id));
        Assert.Equal(
            [1, 85_000L, "Tree", "Water it", "Water it", 1, 1, 1, "icon", "icon", 16_777_215, 0, Activity],
            game.Sdk.Received("SetNotification")[0]);

        game.Engine.Resume();
        Assert.Empty(game.Sdk.Notifications.Pending);
        // One cancel goes out for each id that the pause handed over.
        Assert.Equal([[1], [2]], game.Sdk.Received("CancelNotification"));

        // The list went with the return: only the event's notification comes back, and the ids count from 1 again.
        game.Engine.Pause();
        Assert.Equal([new PendingNotification(1, 60_000, "Ask", "On pause", null)], game.Sdk.Notifications.Pending.Values);
        // Still the two cancels of the resume: the second pause withdraws nothing itself.
        Assert.Equal([[1], [2]], game.Sdk.Received("CancelNotification"));
    }

    [Fact]
    public void ARemovedNotificationIsNeverHandedOver()
    {
        using var game = TestGame.WithManagers();
        var notifications = NotificationManager.GetSingleton();
        notifications.SetNotification("gift", TimeSpan.FromHours(1), "Gift", "Ready");
        notifications.RemoveNotification("gift");

        game.Engine.Pause();
        Assert.Empty(game.Sdk.Received("SetNotification"));
    }

    [Fact]
    public void TheFullCallsCarryEverySettingInTheirPlace()
    {
        using var game = TestGame.WithManagers();
        var phone = new AndroidLocalNotification();
        // Each channel is a byte over 255, so the call must give back exactly 0x1280AB; the alpha
        // of 0.5 leaves no trace in it.
        var teal = new Color(0x12 / 255f, 0x80 / 255f, 0xAB / 255f, 0.5f);

        phone.SendNotification(7, 30, "T", "M", teal, false, true, false, "big", "small",
            AndroidLocalNotification.NotificationExecuteMode.ExactAndAllowWhileIdle);
        phone.SendRepeatingNotification(8, 2, 3_600, "R", "N", Color.Black, true, false, true, "big", "small");
        phone.CancelNotification(7);

        // Seconds become milliseconds, the message is sent twice, and the three flags become 0, 1,
        // 0 in the order given.
        Assert.Equal([7, 30_000L, "T", "M", "M", 0, 1, 0, "big", "small", 0x1280AB, 2, Activity],
            game.Sdk.Received("SetNotification")[0]);
        // The repeat interval sits between the message and the flags, and no execute mode is sent.
        Assert.Equal([8, 2_000L, "R", "N", "N", 3_600_000L, 1, 0, 1, "big", "small", 0, Activity],
            game.Sdk.Received("SetRepeatingNotification")[0]);
        Assert.Equal([new PendingNotification(8, 2_000, "R", "N", 3_600_000)], game.Sdk.Notifications.Pending.Values);
    }
}
