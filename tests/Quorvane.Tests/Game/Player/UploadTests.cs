/*
 * Checks when progress is sent to the server and what happens if sending fails. The constructor
 * leaves a save with 10 gold and a server that accepts the login, so a test scripts the upload
 * reply, logs in and lets time run. The gold in the recorded uploads then shows which state was
 * sent and how often.
 */
namespace Quorvane.Tests;

public sealed class UploadTests : PlayerTests
{
    public UploadTests()
    {
        WriteSave(Envelope("""{"gold":10,"stamina":9999}"""));
        AcceptLogin();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstUploadWaitsFiveSecondsAndTheNextForAChange(bool compressed)
    {
        GameServer.GetSingleton().Compression = compressed;
        Game.LogIn();
        Game.Record.AddGold(1);
        Game.Run(4.9);
        Assert.Empty(Uploads);

        Game.Run(0.2);
        Assert.Equal([11u], Uploads.Select(GoldIn));
        // Without a change nothing more is sent, however long the game runs. The next change then
        // goes out within 4.2 seconds.
        Game.Run(130);
        Assert.Single(Uploads);

        Game.Record.AddGold(1);
        Game.Run(4.2);
        Assert.Equal([11u, 12u], Uploads.Select(GoldIn));
    }

    /// <summary>
    /// With 2.5 the uploads fall at about 5, 7.5 and so on to 22.5 seconds, which makes eight.
    /// Values that are no usable number fall back to an interval that gives five.
    /// </summary>
    [Theory]
    [InlineData("", 5)]
    [InlineData("abc", 5)]
    [InlineData("NaN", 5)]
    [InlineData("2.5", 8)]
    public void UploadsKeepTheConfiguredInterval(string interval, int uploads)
    {
        var config = $"<c><AndroidServer>{Server.Http.Url}/api</AndroidServer><UpdateInterval>{interval}</UpdateInterval></c>";
        ConfigManager.GetSingleton().LoadXml(config);
        Game.LogIn();

        for (var second = 0; second < 24; second++)
        {
            Game.Record.AddGold(1);
            Game.Run(1);
        }

        Assert.Equal(uploads, Uploads.Count);
    }

    [Theory]
    [InlineData("\0\u00ff garbage")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("half")]
    [InlineData("silence")]
    [InlineData("""{"errorId":"NoLogin"}""")]
    public void AFailedUploadIsRepeatedAndCostsNothing(string reply)
    {
        Server.Answer(UploadReq, Misbehaviour(reply));
        Game.LogIn();
        Game.RunUntil(() => Uploads.Count == 3);
        Assert.Equal(10u, GoldIn(ReadSave()));

        Server.Answer(UploadReq, Answer("0"));
        Game.Run(30);

        // Three failures and one success: the repetition stops once the server has accepted the
        // progress.
        Assert.Equal([10u, 10u, 10u, 10u], Uploads.Select(GoldIn));
        AssertNothingThrew();
    }

    [Fact]
    public void ALostSessionIsRenewedBeforeAnythingMoreIsSent()
    {
        Game.LogIn();
        Server.Answer(UploadReq, Answer(GameServer.NoLogin));
        // The login fails as well, so the session cannot be renewed and the upload must not be
        // repeated meanwhile.
        Server.Answer(LoginReq, new Reply { Status = 503 });
        Game.Run(20);
        Assert.Single(Uploads);

        AcceptLogin();
        Server.Answer(UploadReq, Answer("0"));
        Game.Run(20);

        Assert.Equal(2, Uploads.Count);
        AssertNothingThrew();
    }

    [Fact]
    public void ASessionThatIsNotRenewedIsAskedForLessAndLessOften()
    {
        Game.LogIn();
        var before = Server.CountOf(LoginReq);
        Server.Answer(UploadReq, Answer(GameServer.NoLogin));
        Server.Answer(LoginReq, Answer(GameServer.FailedLoginAuth));
        Game.Run(600);
        // Even one attempt every five seconds would make 120 in this time, so 6 to 10 means that
        // the waits grow.
        Assert.InRange(Server.CountOf(LoginReq) - before, 6, 10);

        AcceptLogin();
        Server.Answer(UploadReq, Answer("0"));
        Game.Record.AddGold(1);
        // The wait may have grown to minutes by now, so the recovery needs this long.
        Game.Run(310);

        Assert.Equal([10u, 11u], Uploads.Select(GoldIn));
        Game.TakeErrors();
    }

    [Fact]
    public void ASessionRenewedByAnotherMessageAfterRefusalsUploadsAtTheIntervalAgain()
    {
        Game.LogIn();
        Server.Answer(UploadReq, Answer(GameServer.NoLogin));
        Server.Answer(LoginReq, Answer(GameServer.FailedLoginAuth));
        Game.Run(120);

        // Any message that meets a lost session renews it at once, outside the upload's own attempts.
        AcceptLogin();
        Server.Answer(UploadReq, Answer("0"));
        GameServer.GetSingleton().Login();
        Game.Run(300);
        var before = Uploads.Count;
        Game.Record.AddGold(1);
        // The short run shows that the long waits are forgotten after the renewal.
        Game.Run(4.2);

        Assert.Equal(before + 1, Uploads.Count);
        Game.TakeErrors();
    }

    [Fact]
    public void AfterAKickTheGameSavesOnAndUploadsWhenItIsOnlineAgain()
    {
        Server.Answer(UploadReq, Answer(GameServer.BeKick));
        Game.LogIn();
        Game.Run(6);
        Game.Record.AddGold(5);
        Game.Run(20);
        // The kick ends the uploads but not the saving: the added gold is on disk.
        Assert.Equal((false, 1, 15u), (Game.Me.Online, Uploads.Count, GoldIn(ReadSave())));

        Server.Answer(UploadReq, Answer("0"));
        Game.Me.Online = true;
        Game.Run(20);

        Assert.Equal([10u, 15u], Uploads.Select(GoldIn));
    }

    [Fact]
    public void WhileTheDiskFailsTheServerStillGetsTheProgress()
    {
        Game.LogIn();
        Game.Run(6);
        BlockSaving();

        Game.Record.AddGold(5);
        Game.Run(4);

        // The file keeps the old 10 while the upload carries 15, so uploads do not depend on a
        // successful save.
        Assert.Equal((10u, 15u), (GoldIn(ReadSave()), GoldIn(Uploads[^1])));
        AssertNothingThrew();
    }
}
