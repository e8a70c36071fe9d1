/*
 * Checks the play-time limits for minors and for guests, using a clock that the tests move
 * themselves. LogIn sets the age and binding of the account, signs in and asks for the age check;
 * Play then passes time in one-second steps, and the open windows, the countdown text and the
 * saved record show the result. The record is stored under the account id and outlives Restart,
 * which is how the tests tell a new day from the same one.
 */
namespace Quorvane.Tests.Platform;

public sealed class PlayLimitTests : IDisposable
{
    private const string GuestWindow = "showGuestLimitedPlayWindow";

    private readonly TestGame mGame = TestGame.WithWindows();

    /// <summary>
    /// Looked up at each use, so that no helper is held across a restart.
    /// </summary>
    private static AuthShenHeHelper Limits => AuthShenHeHelper.GetSingleton();

    private string Countdown => mGame.Window<AntiAddictionWindow>().DisplayText.Value;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ByDefaultNobodyIsCountedOrStopped()
    {
        mGame.Clock.UtcNow += TimeSpan.FromHours(11);
        LogIn();
        // This is longer than the 5400 seconds of a minor and the 3600 of a guest, and the hour is
        // past the evening stop as well.
        Play(6000);

        Assert.Empty(mGame.OpenWindows);
        Assert.Empty(mGame.Sdk.Received(GuestWindow));
        Assert.False(Settings.Has(mGame.Auth.GetId()));
    }

    [Fact]
    public void AMinorIsToldTheTimeWatchesItRunOutAndCanThenOnlyLeave()
    {
        LogIn(age: 15);
        var notice = mGame.Window<RemainTimeWindow>();
        // The 90 minutes are the 5400 seconds played below; the text for guests stays hidden.
        Assert.Equal(("Time left today: 90 min", false), (notice.ChildDisplayText.Text, notice.GuestDisplayText.Node.Active));
        mGame.Run(0.5);
        mGame.Tap("Close");
        Assert.Equal(["AntiAddictionWindow"], mGame.OpenWindows);
        Assert.Equal("01:30:00", Countdown);

        Play(5400);
        Assert.Equal(["AntiAddictionWindow"], mGame.OpenWindows);
        Play(3);
        Assert.Equal("00:00:00", Countdown);
        // Counting ends at 5401, the first second over the limit, and the date says which day the
        // number belongs to.
        Assert.Equal(
            $$"""{"vmId":"{{mGame.Auth.GetId()}}","playDuration":5401,"lastUpdateDate":"2025-03-12"}""",
            Settings.GetString(mGame.Auth.GetId()));

        mGame.Back();
        mGame.Run(1);
        Assert.Equal(["AntiAddictionWindow", "NotInPlayTimeWindow"], mGame.OpenWindows);
        mGame.Tap("Exit");
        Assert.True(mGame.Engine.IsQuitRequested);

        // The saved record still carries today's date, so the player is stopped at the login
        // without a new notice.
        mGame.Restart();
        LogIn(age: 15);
        Assert.Equal(["NotInPlayTimeWindow"], mGame.OpenWindows);

        // With the date changed the old number no longer counts, and the notice of the time left
        // is back.
        mGame.Clock.UtcNow += TimeSpan.FromDays(1);
        mGame.Restart();
        LogIn(age: 15);
        Assert.Equal(["RemainTimeWindow"], mGame.OpenWindows);
    }

    /// <summary>Unpadded, 15 January and 5 November ran together as the same day, and the limit of the one held the other.</summary>
    [Fact]
    public void AMinorsDayEndsWithItsDateHoweverItsDigitsRunTogether()
    {
        // Without padding or separators, this date and the one below would both read 2026115.
        mGame.Clock.UtcNow = new DateTimeOffset(2026, 1, 15, 12, 0, 0, TimeSpan.Zero);
        LogIn(age: 15);
        Play(5402);
        Assert.Contains("NotInPlayTimeWindow", mGame.OpenWindows);

        mGame.Clock.UtcNow = new DateTimeOffset(2026, 11, 5, 12, 0, 0, TimeSpan.Zero);
        mGame.Restart();
        LogIn(age: 15);
        Play(2);
        Assert.Equal(["RemainTimeWindow"], mGame.OpenWindows);
        Assert.Equal(2, Limits.GetUserInfo().playDuration);
    }

    [Fact]
    public void TheBackKeyStartsTheCountdownTooAndThenPassesItBy()
    {
        LogIn(age: 15);
        // Back closes the notice just as its button does, and the countdown opens.
        mGame.Back();
        Assert.Equal(["AntiAddictionWindow"], mGame.OpenWindows);

        PrivacyWindow.Show();
        // This time Back closes the privacy window on top and leaves the countdown beneath it
        // open.
        mGame.Back();
        Assert.Equal(["AntiAddictionWindow"], mGame.OpenWindows);
    }

    [Fact]
    public void AMinorIsStoppedAtTenInTheEvening()
    {
        // The limit is met between the eighth and the eleventh second, long before the 90 minutes
        // are used up.
        mGame.Clock.UtcNow += new TimeSpan(9, 59, 50);
        LogIn(age: 17);
        Play(8);
        Assert.DoesNotContain("NotInPlayTimeWindow", mGame.OpenWindows);
        Play(3);
        Assert.Contains("NotInPlayTimeWindow", mGame.OpenWindows);

        mGame.Restart();
        LogIn(age: 17);
        Assert.Equal(["NotInPlayTimeWindow"], mGame.OpenWindows);
    }

    [Fact]
    public void AnAgeThatIsNoNumberAndARecordThatIsNoneDoNotEndTheCounting()
    {
        // Neither the saved record nor the age can be read: the age becomes -1, and counting
        // starts from zero and goes on.
        Settings.SetString(mGame.Sdk.Account.Id, "[garbage");
        mGame.Sdk.Answers["getIdCardAge"] = "fifteen";
        LogIn();
        Play(10);
        Assert.Equal((-1, 10), (mGame.Auth.GetAge(), Limits.GetUserInfo().playDuration));

        mGame.Sdk.Answers.Clear();
        Play(1);
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void AGuestIsStoppedAtThe3601stSecondUntilTheAccountIsBound()
    {
        LogIn(bound: false);
        // With the second counted at the login this makes 3600, which is still allowed; the next
        // step is the 3601st.
        Play(3599);
        Assert.Equal(3600, Limits.GetUserInfo().playDuration);
        Assert.Empty(mGame.Sdk.Received(GuestWindow));
        Play(1);
        Assert.Single(mGame.Sdk.Received(GuestWindow));

        mGame.Await(mGame.Auth.BindAccount(AuthManager.WeiXinLogin));
        // The guest window was shown once before the binding, and the count must stay at one.
        Play(10);
        Assert.Single(mGame.Sdk.Received(GuestWindow));
        Assert.Empty(mGame.OpenWindows);
    }

    /// <summary>As the title does. The first second is counted in the frame of the login.</summary>
    private void LogIn(int age = 30, bool bound = true)
    {
        // The account has to be changed before the login that reads it.
        mGame.Sdk.Account = mGame.Sdk.Account with { Age = age, Bound = bound };
        mGame.LogInAccount();
        Limits.CheckPlayerAge();
    }

    private void Play(int seconds)
    {
        // One frame per second, so Play(5400) runs 5400 frames.
        for (var i = 0; i < seconds; i++)
        {
            mGame.StepBy(1);
        }
    }
}
