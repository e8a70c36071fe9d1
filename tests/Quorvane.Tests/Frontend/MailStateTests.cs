/*
 * Asks for the unread state from a plain window, first with the network down and then with
 * different dates and announcements noted as read, collecting the answers in order.
 */
namespace Quorvane.Tests.Frontend;

public sealed class MailStateTests
{
    [Fact]
    public void TheServerIsAskedUntilItAnswersAndMailIsUnreadUntilItsDateIsNoted()
    {
        using var game = TestGame.LoggedInOnline();
        var parent = WindowManager.Open("EmptyWindow", WindowManager.GlobalGroup)!.Require<WindowBase>();
        var answers = new List<bool>();
        // With the current announcement noted as read, only mail can make the first answer true.
        Settings.SetString("LocalReadAnnounce", ConfigManager.GetSingleton().GetValue(ConfigValues.AnnouncementUrl, ""));

        game.Network.IsReachable = false;
        MailWindow.GetMailState(parent, answers.Add);
        game.Run(3);
        game.TakeErrors();
        Assert.Empty(answers);
        game.Network.IsReachable = true;
        game.Run(12);
        Assert.Equal([true], answers);

        Settings.SetString("LocalLastReadMailDate", game.Await(GameServer.GetSingleton().GetMailState()).Msg["lastMailDate"].ToString());
        MailWindow.GetMailState(parent, answers.Add);
        game.Run(1);
        // The mail's date is still noted, so this answer turns true through the announcement
        // alone.
        Settings.SetString("LocalReadAnnounce", "an older announcement");
        MailWindow.GetMailState(parent, answers.Add);
        game.Run(1);
        Assert.Equal([true, false, true], answers);
    }
}
