/*
 * Drives the mail window from opening to claiming, and checks what is shown, paid, remembered and
 * asked of the server. Some tests use the game's own online server; the others script the replies
 * through a foreign server, which can hold an answer back, fail or count requests. The usual path
 * is to set the answers, open the window, tap a mail's row, tap Claim on its page and run game
 * time until the reply is dealt with. Claims are judged both by the balances and by the icons on
 * the row and page, since the two can differ.
 */
namespace Quorvane.Tests.Frontend.Mail;

public sealed class MailWindowTests
{
    /// <summary>
    /// Item ids as a mail's attachments carry them. Gold, Hint and Diamond are checked in the
    /// record's gold, hintFindout and diamond.
    /// </summary>
    private const uint Gold = 10000001, Stamina = 10000002, Ticket = 10000003, Hint = 10000005, Diamond = 10000006;

    [Fact]
    public void TheWelcomeMailIsReadOpenedAndPaidOnceHoweverQuicklyItIsTapped()
    {
        using var game = TestGame.LoggedInOnline();
        game.LogInToServer();
        var (gold, hints) = (game.Record.gold, game.Record.hintFindout);
        var window = Open(game);
        Assert.Equal("The agency is open!", Announcement(window).TitleText.Value);
        var row = Assert.Single(window.MailRows);
        Assert.Equal(("Welcome, detective!", true, false), (row.TitleText.Value, row.GiftIcon.Active, row.Icon.Active));
        // Opening the window is enough to mark the mail as read; neither its page nor its gift has
        // been touched yet.
        Assert.False(UnreadAfterAsking(game));

        game.Tap(row);
        var page = Page(window);
        Assert.StartsWith("Your desk is ready", page.ContentText.Value, StringComparison.Ordinal);
        // The page has more attachment slots than this mail fills, so only counts active in the
        // tree are compared.
        Assert.Equal(["300", "20", "3"], page.AttachmentCount.Where(count => count.Node.IsActiveInTree).Select(count => count.Value));
        Assert.False(page.AttachmentIcon[3].Node.Active);
        game.DoubleTap("Claim");
        game.Run(8);
        Assert.Equal((gold + 300, hints + 3), (game.Record.gold, game.Record.hintFindout));
        Assert.Equal((false, false, false, true), (page.ReceiveMailButton.Active, page.AttachmentBackground.Active, row.GiftIcon.Active, row.Icon.Active));

        game.Back();
        Assert.Null(window.CurrentDetail);
        game.Back();
        Assert.DoesNotContain("MailWindow", game.OpenWindows);
        // A new window builds its rows afresh, so the claimed look has to come from the mail's own
        // state and not from the icons changed above.
        window = Open(game);
        row = Assert.Single(window.MailRows);
        Assert.Equal((false, true), (row.GiftIcon.Active, row.Icon.Active));
        game.Tap(row);
        Assert.False(Page(window).ReceiveMailButton.Active);
        Assert.Equal((gold + 300, hints + 3), (game.Record.gold, game.Record.hintFindout));
    }

    [Fact]
    public void WhileTheSaveIsOutOfReachAMailWaitsOnTheServerUntilItsClaimCanBeKept()
    {
        using var game = TestGame.LoggedInOnline();
        game.LogInToServer();
        // The extra gold makes the saved record differ from a new one, so the check after the last
        // restart shows that the old save was loaded again.
        game.Record.AddGold(40);
        game.Step();
        var (gold, hints) = (game.Record.gold, game.Record.hintFindout);

        // Another program holds the save for a whole start: the record in play is never saved, so nothing may be paid into it.
        using (new FileStream(Player.BuildDataFilename(game.Me.UserId), FileMode.Open, FileAccess.Read, FileShare.None))
        {
            game.RestartLoggedIn();
            game.LogInToServer();
            game.Back();
            var window = Open(game);
            game.Tap(Assert.Single(window.MailRows));
            game.Tap("Claim");
            game.Run(8);
            Assert.Equal(60000, game.Window<ZuVuMsgBox>().Text.TextId);
            // The button stays because the server still holds the mail as unclaimed, which lets
            // the same mail be claimed in full later.
            Assert.True(Page(window).ReceiveMailButton.Active);
        }

        // The file is released by now, so this start can read the save and the claim that follows
        // can be kept.
        game.RestartLoggedIn();
        game.LogInToServer();
        Assert.Equal((gold, hints), (game.Record.gold, game.Record.hintFindout));
        var later = Open(game);
        game.Tap(Assert.Single(later.MailRows));
        game.Tap("Claim");
        game.Run(8);
        Assert.Equal((gold + 300, hints + 3), (game.Record.gold, game.Record.hintFindout));
    }

    [Fact]
    public void TheEnvelopesDotTellsOfNewMailAndGoesWhenAllIsReadAndTheMailOpensOnce()
    {
        using var game = TestGame.LoggedInOnline();
        game.LogInToServer();
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        game.RunUntil(() => !loading.IsSwitching);
        var dot = game.Window<MainWindow>().Mail.Children[0];
        game.Run(0.5);
        Assert.True(dot.Active);

        game.DoubleTap("OpenMail");
        game.Run(0.5);
        // A double tap on the envelope must not stack a second mail window over the first.
        Assert.Single(game.OpenWindows, name => name == "MailWindow");
        game.Back();
        game.Run(0.5);
        Assert.Equal(["MainWindow"], game.OpenWindows);
        Assert.False(dot.Active);

        // Nothing new since: the next main window has no dot either.
        Assert.True(loading.SwitchToMainWindow());
        game.RunUntil(() => !loading.IsSwitching);
        game.Run(0.5);
        Assert.False(game.Window<MainWindow>().Mail.Children[0].Active);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("HasBeenReceived", false)]
    [InlineData("NoExistMail", false)]
    [InlineData("NoLogin", false)]
    [InlineData("SomethingNew", false)]
    public void AClaimSentBeforeTheWindowClosesIsSettledByItsAnswer(string errorId, bool paid)
    {
        using var game = TestGame.LoggedIn();
        var server = Foreign(game);
        // Six attachments fill four slots, yet both gold entries are paid: 10 + 5 = 15.
        server.Answer("GetMailInfoReq", MailList(Mail(5, 0, "52000", "52001", [(Gold, 10), (Stamina, 2), (Hint, 1), (Diamond, 4), (Ticket, 1), (Gold, 5)])));
        // The held reply keeps the claim open until Release, so the answer arrives when its window
        // is already gone.
        server.Answer("ReceiveMailReq", new Reply($$"""{"msgId":"ReceiveMailAck","errorId":"{{errorId}}"}""") { IsHeld = true });
        var (gold, diamonds) = (game.Record.gold, game.Record.diamond);
        var window = Open(game);
        game.Tap(Assert.Single(window.MailRows));
        Assert.Equal(4, Page(window).AttachmentIcon.Count(icon => icon.Node.Active));
        game.Tap("Claim");
        // The first Back leaves the mail's page and the second closes the window.
        game.Back();
        game.Back();
        Assert.DoesNotContain("MailWindow", game.OpenWindows);

        server.Http.Release();
        game.Run(20);
        Assert.Equal(paid ? (gold + 15, diamonds + 4) : (gold, diamonds), (game.Record.gold, game.Record.diamond));
        // Of these answers only "0" marks the mail as received; with the window closed, even
        // HasBeenReceived leaves receiveDate at 0.
        Assert.Equal(paid, MailWindow.sMailList[0].receiveDate != 0);
        // Twenty seconds are long enough for another attempt, so the single request shows that a
        // closed window does not repeat its claim, even after an unknown answer.
        Assert.Equal(1, server.CountOf("ReceiveMailReq"));
        game.TakeErrors();
    }

    /// <summary>
    /// Looking claimed and being paid are separate: HasBeenReceived takes the gift off the screen
    /// but adds no gold, while NeedId leaves the mail claimable.
    /// </summary>
    [Theory]
    [InlineData("0", 10, true)]
    [InlineData("HasBeenReceived", 0, true)]
    [InlineData("NeedId", 0, false)]
    public void AMailLooksClaimedOnceTheServerSaysItIsAndIsPaidOnlyForItsOwnClaim(string errorId, uint paid, bool claimed)
    {
        using var game = TestGame.LoggedIn();
        var server = Foreign(game);
        server.Answer("GetMailInfoReq", MailList(Mail(5, 0, "Hello", "52001", [(Gold, 10)])));
        server.Answer("ReceiveMailReq", $$"""{"msgId":"ReceiveMailAck","errorId":"{{errorId}}"}""");
        var gold = game.Record.gold;
        var window = Open(game);
        var row = Assert.Single(window.MailRows);
        game.Tap(row);
        var page = Page(window);
        game.DoubleTap("Claim");
        game.Run(2);

        Assert.Equal(gold + paid, game.Record.gold);
        Assert.Equal((!claimed, !claimed, !claimed, claimed), (page.ReceiveMailButton.Active, page.AttachmentBackground.Active, row.GiftIcon.Active, row.Icon.Active));
        Assert.Equal((false, 1), (window.WaitImage.Active, server.CountOf("ReceiveMailReq")));
        game.TakeErrors();
    }

    [Fact]
    public void AnAttachmentOfNoSensibleCountIsRefusedAndNoBalanceWrapsRound()
    {
        using var game = TestGame.LoggedIn();
        var server = Foreign(game);
        // Mail 5 sends 4294967295, which is refused as a count. Mails 6 and 7 each send
        // 2147483647: the first to be claimed fits, but a second would bring gold to 4294970294
        // and diamonds to 4294967324, both above the uint limit of 4294967295, so it is refused
        // whole instead of wrapping.
        server.Answer("GetMailInfoReq", MailList(
            Mail(5, 0, "Hello", "", [(Gold, uint.MaxValue), (Diamond, uint.MaxValue), (Hint, 1)]),
            Mail(6, 0, "Hello", "", [(Gold, int.MaxValue), (Diamond, int.MaxValue), (Hint, 1)]),
            Mail(7, 0, "Hello", "", [(Gold, int.MaxValue), (Diamond, int.MaxValue), (Hint, 1)])));
        (game.Record.gold, game.Record.diamond) = (3000, 30);
        var hints = game.Record.hintFindout;
        var window = Open(game);
        // The rows are copied first, so the loop does not depend on the window's list while claims
        // change it.
        foreach (var row in window.MailRows.ToList())
        {
            game.Tap(row);
            game.Tap("Claim");
            game.Run(20);
            game.Back();
        }

        Assert.Equal((3000 + (uint)int.MaxValue, 30 + (uint)int.MaxValue), (game.Record.gold, game.Record.diamond));
        // A refused attachment does not hold up the others: each of the three mails still pays its
        // hint.
        Assert.Equal(hints + 3, game.Record.hintFindout);
        var errors = game.TakeErrors();
        // Two errors come from mail 5's counts and two from the balances that would overflow, one
        // each for gold and diamonds.
        Assert.Equal(2, errors.Count(error => error.Contains("sends 4294967295 of the item", StringComparison.Ordinal)));
        Assert.Equal(2, errors.Count(error => error.Contains("is refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnUnknownAnswerToAClaimIsAskedAgainAfterAPauseWhileTheWindowLives()
    {
        using var game = TestGame.LoggedIn();
        var server = Foreign(game);
        server.Answer("GetMailInfoReq", MailList(Mail(5, 0, "Hello", "52001", [(Gold, 10)])));
        server.Answer("ReceiveMailReq", """{"msgId":"ReceiveMailAck","errorId":"SomethingNew"}""");
        var window = Open(game);
        game.Tap(Assert.Single(window.MailRows));
        game.DoubleTap("Claim");
        // The second request has to fall between 4 and 6 seconds after the claim. Until then the
        // wait image stays up, and the double tap counts as one request.
        game.Run(4);
        Assert.Equal(1, server.CountOf("ReceiveMailReq"));
        Assert.True(window.WaitImage.Active);
        game.Run(2);
        Assert.Equal(2, server.CountOf("ReceiveMailReq"));

        game.Back();
        game.Back();
        // Twelve seconds would hold at least one more attempt, so the unchanged count shows that
        // closing the window ends the asking.
        game.Run(12);
        Assert.Equal(2, server.CountOf("ReceiveMailReq"));
        game.TakeErrors();
    }

    [Fact]
    public void SystemMailNamesItsTextsByIdAndTheNewestComesFirst()
    {
        using var game = TestGame.LoggedIn();
        var server = Foreign(game);
        server.Answer("GetMailInfoReq", MailList(
            Mail(1, 0, "Hello", "", []), Mail(4, 0, "52000", "", []), Mail(3, 7, "52000", "", []), Mail(2, 0, "52499", "", [])));
        var window = Open(game);
        // Rows run from date 4 down to 1. A numeric title is looked up as a text id only for
        // sender 0: "52000" becomes "Mail", but from sender 7 it stays as written. The unknown id
        // 52499 gives the invalid-text title, and "Hello" is no number and is shown as it is.
        Assert.Equal(["Mail", "52000", MailWindow.MailData.InvalidTextId, "Hello"], window.MailRows.Select(row => row.TitleText.Value));
        // The newest date in the list is what gets noted as read, not the date of a mail that was
        // tapped.
        Assert.Equal("4", Settings.GetString("LocalLastReadMailDate"));
        Assert.All(window.MailRows, row => Assert.True(row.Icon.Active));
        game.Tap(window.MailRows.First());
        Assert.False(Page(window).AttachmentBackground.Active);
    }

    [Fact]
    public void ADeadOrBabblingServerIsAskedAgainEveryFiveSecondsByOneLoadAndTheGamePlaysOn()
    {
        using var game = TestGame.LoggedIn();
        var server = Foreign(game);
        server.Answer("GetMailInfoReq", "{ this is not JSON");
        // This notice takes its title from an external entity. It has to count as unreadable, so
        // the wait icon stays up and the load is tried again.
        server.Http.Route("/announcement/", new Reply("""
            <?xml version="1.0"?><!DOCTYPE a [<!ENTITY x SYSTEM "file:///etc/hostname">]><a><English><Overview><Title>&x;</Title></Overview></English></a>
            """));
        for (var opening = 0; opening < 3; opening++)
        {
            Open(game);
            game.Back();
        }

        var window = Open(game);
        game.Run(11);
        Assert.Empty(window.MailRows);
        // Four openings ask once each and the last window asks again after about 5 and 10 seconds,
        // which makes 6; the range leaves room for one more.
        Assert.InRange(server.CountOf("GetMailInfoReq"), 6, 7);
        // The announcement load is shared by the openings: one load asking at about 0, 5 and 10
        // seconds of the 13 played makes 3. A load for each opening would give more.
        Assert.InRange(Loads(server), 3, 4);
        Assert.True(Announcement(window).WaitIcon.Active);

        server.Answer("GetMailInfoReq", MailList(Mail(1, 0, "Hello", "", [])));
        server.Http.Route("/announcement/", new Reply(Notice));
        // Six seconds cover one five-second pause, so both retries meet the good answers without
        // the window being reopened.
        game.Run(6);
        Assert.Single(window.MailRows);
        Assert.Equal((false, "Fog tonight"), (Announcement(window).WaitIcon.Active, Announcement(window).TitleText.Value));
        Assert.Equal("", Settings.GetString("LocalReadAnnounce"));
        game.Tap(Announcement(window));
        Assert.Equal("The harbour is dark.", window.CurrentDetail!.Require<AnnouncementItemDetail>().ContentText.Value);
        game.TakeErrors();
    }

    /// <summary>
    /// The cases are a count below zero, an object where a list belongs, and an errorId with a
    /// control character, which has to appear escaped in the log.
    /// </summary>
    [Theory]
    [InlineData("""{"errorId":"0","mail":[{"id":1,"attachment":[{"itemId":1,"count":-1}]}]}""", "the list cannot be read: attachment: count: -1 does not fit")]
    [InlineData("""{"errorId":"0","mail":{}}""", "the list cannot be read: Expected")]
    [InlineData("""{"errorId":"down\u0000"}""", "errorId down\\u0000")]
    public void AListThatFailsIsLoggedWithWhatFailed(string reply, string cause)
    {
        using var game = TestGame.LoggedIn();
        Foreign(game).Answer("GetMailInfoReq", reply);
        Open(game);

        // The mail lines are joined into one text, which also serves as the message when the
        // assertion fails.
        var logged = string.Join('\n', game.Logged.Select(record => record.Text).Where(text => text.Contains("mail", StringComparison.OrdinalIgnoreCase)));
        Assert.True(logged.Contains("mailInfo error: " + cause, StringComparison.Ordinal), logged);
        game.TakeErrors();
    }

    [Fact]
    public void AnAnnouncementThatComesWhileAMailIsReadIsThereOnTheWayBack()
    {
        using var game = TestGame.LoggedIn();
        var server = Foreign(game);
        server.Answer("GetMailInfoReq", MailList(Mail(1, 0, "Hello", "Fog?", [])));
        server.Http.Route("/announcement/", new Reply("not yet"));
        var window = Open(game);
        game.Tap(Assert.Single(window.MailRows));
        // The notice turns good while the mail's page covers the list, so the retry has to fill in
        // the announcement row out of sight.
        server.Http.Route("/announcement/", new Reply(Notice));
        game.Run(6);
        game.Tap("Back");
        game.Run(0.2);
        Assert.Equal((false, "Fog tonight"), (Announcement(window).WaitIcon.Active, Announcement(window).TitleText.Value));
        game.Tap(Announcement(window));
        Assert.Equal("The harbour is dark.", window.CurrentDetail!.Require<AnnouncementItemDetail>().ContentText.Value);
        game.TakeErrors();
    }

    /// <summary>
    /// The row shows the Title under Overview, while the opened page shows the Content under Detail
    /// and not the one under Overview.
    /// </summary>
    private const string Notice = """
        <Notice><English><Overview><Title>Fog tonight</Title><Content>Bring a lamp.</Content></Overview>
        <Detail><Content>The harbour is dark.</Content></Detail></English></Notice>
        """;

    /// <summary>
    /// Sets a readable announcement and logs in. Mail answers are left to the caller, who must set
    /// them before opening the window; a later Route for the announcement replaces this one.
    /// </summary>
    private static ForeignServer Foreign(TestGame game)
    {
        var server = new ForeignServer(game);
        server.Http.Route("/announcement/", new Reply(Notice));
        game.LogInToServer();
        return server;
    }

    private static int Loads(ForeignServer server) => server.Http.Requests.Count(request => request.Path == "/announcement/");

    /// <summary>
    /// The half second lets the first answers arrive, so callers can look at the rows straight
    /// away.
    /// </summary>
    private static MailWindow Open(TestGame game)
    {
        var window = WindowManager.Open("MailWindow", MailWindow.Group)!.Require<MailWindow>();
        game.Run(0.5);
        return window;
    }

    private static AnnouncementItem Announcement(MailWindow window) => window.Table.Children[0].Require<AnnouncementItem>();

    private static MailItemDetail Page(MailWindow window) => window.CurrentDetail!.Require<MailItemDetail>();

    /// <summary>
    /// Asks through the open window and expects exactly one answer within half a second; none or
    /// two would fail.
    /// </summary>
    private static bool UnreadAfterAsking(TestGame game)
    {
        var answers = new List<bool>();
        MailWindow.GetMailState(game.Window<MailWindow>(), answers.Add);
        game.Run(0.5);
        return Assert.Single(answers);
    }

    private static string MailList(params string[] mails) => $$"""{"msgId":"GetMailInfoAck","errorId":"0","mail":[{{string.Join(",", mails)}}]}""";

    /// <summary>
    /// The date serves as id and createDate too, so it alone sets a mail's place in the list. Title
    /// and content go into the JSON unescaped and must hold no quotes or backslashes. Count is a
    /// long so that a test can send more than an int holds.
    /// </summary>
    private static string Mail(long date, uint sender, string title, string content, (uint Id, long Count)[] items) =>
        $$"""
        {"id":{{date}},"sender":{{sender}},"receiver":1,"title":"{{title}}","content":"{{content}}","createDate":{{date}},"receiveDate":0,
         "attachment":[{{string.Join(",", items.Select(item => $$"""{"itemId":{{item.Id}},"count":{{item.Count}}}"""))}}]}
        """;
}
