/*
 * Opens the windows around the master cases directly, with arguments in place of a played scene,
 * and checks what they show and how they are left. The actions handed to the windows write a word
 * into mDiary, so its content tells which way out ran, how often and in what order. Most waits are
 * computed from the windows' own timing fields, so they follow when those change. OpenAward,
 * OpenTip and OpenEnd run different lengths of time after opening, and the tests build on that.
 */
using System.Globalization;

namespace Quorvane.Tests.SceneWindows;

/// <summary>The master award, the master tip and the story's end picture.</summary>
public sealed class MasterWindowTests : IDisposable
{
    private readonly TestGame mGame = TestGame.LoggedIn();
    /// <summary>
    /// A list and not a flag, so that an action that runs twice shows up as two entries.
    /// </summary>
    private readonly List<string> mDiary = [];

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheAwardFillsTheCrownsFromTheOldTotalToTheNew()
    {
        mGame.Record.infiniteAdTicket = true;
        // The arguments are earned, total, gold and offer. The crowns therefore start at 130 - 30
        // = 100 and climb to 130.
        WindowManager.Open(nameof(Circle2AwardWindow), MoonAwardWindow.Group, [30, 130, 0, null]);
        var window = mGame.Window<Circle2AwardWindow>();
        Assert.Equal(("30", "+0"), (window.MasterPointText.Value, window.GoldText.Value));
        Assert.Equal((false, true), (window.AdNode!.Active, window.NoAdNode!.Active));
        Assert.Equal(100, window.MasterIcons.Point);

        // No time has run before this point, so the checks above see the start of the animation
        // and those below its end.
        mGame.Run(window.MasterAniTime + 0.3);
        Assert.Equal((130, 4), (window.MasterIcons.Point, window.MasterIcons.Level));
        // The percent sign and its spacing depend on the culture, so the expected text is
        // formatted with the current one too.
        Assert.Equal(0.6f.ToString("P0", CultureInfo.CurrentCulture), window.PercentText.Value);
    }

    [Theory]
    [InlineData("Back", false)]
    [InlineData("Next", false)]
    [InlineData("Double", false)]
    [InlineData("Double", true)]
    public void EveryWayOutOfTheAwardLeavesTheScene(string way, bool hasOffer)
    {
        OpenAward(earned: 5, total: 5, gold: 10, hasOffer ? () => mDiary.Add("offer") : null);
        if (way == "Back")
        {
            mGame.Back();
        }
        else
        {
            // The second tap of the pair must add nothing: an offer may stand in the diary once at
            // most.
            mGame.DoubleTap(way);
        }

        mGame.Step();
        Assert.DoesNotContain(nameof(Circle2AwardWindow), mGame.OpenWindows);
        Assert.Equal(hasOffer ? ["offer"] : [], mDiary);

        // The offer leads out by itself, once its ad has answered.
        Assert.Equal(!hasOffer, LoadingManager.GetSingleton().IsSwitching);
    }

    /// <summary>
    /// The text ids change along with the counts, so a met condition is worded differently from an
    /// unmet one. The lock shows just in the unmet case.
    /// </summary>
    [Theory]
    [InlineData(false, 1093, "0/30", 1095, "0/20", true)]
    [InlineData(true, 1094, "30/30", 1096, "20/20", false)]
    public void TheTipCountsThePointsAndTheYellowMoonsAgainstWhatOpensTheMasterCases(
        bool open, int pointsText, string pointsLine, int moonsText, string moonsLine, bool locked)
    {
        if (open)
        {
            mGame.OpenMasterCases();
        }

        // Red moons open nothing.
        var red = mGame.Record.GetOrNewScene("manor11")!;
        // Eight keys are found before the tip opens, and the moon count must still read as if
        // there were none of them.
        Enumerable.Range(0, 8).ToList().ForEach(key => red.GetKey($"key{key}").SetBeFound(true));
        var tip = OpenTip();

        Assert.Equal((pointsText, pointsLine), (tip.AchievementText.TextId, tip.AchievementText.Params[0]));
        Assert.Equal((moonsText, moonsLine), (tip.StarText.TextId, tip.StarText.Params[0]));
        Assert.Equal(locked, tip.LockImage.Active);
        Assert.Equal(40700, tip.TitleText.TextId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTipClosesOnceByItsFadeWhetherTappedOrLeftByTheBackKey(bool byBackKey)
    {
        var tip = OpenTip();
        // OpenTip runs a single step, so the time in which the tip ignores input has to be waited
        // out first.
        mGame.Run(tip.DisableInputTime);
        for (var press = 0; press < 2; press++)
        {
            if (byBackKey)
            {
                mGame.Back();
            }
            else
            {
                mGame.TapAt(tip.Node.WorldBounds.Center + new Vector2(0, 880));
            }
        }

        // One step after the presses the fade is still running: the window must be there and the
        // action must not have run yet.
        mGame.Step();
        Assert.Contains(nameof(MasterTipWindow), mGame.OpenWindows);
        Assert.Empty(mDiary);
        mGame.Run(tip.TitleTextTP.duration + 0.3);
        Assert.Equal(["back"], mDiary);
        Assert.DoesNotContain(nameof(MasterTipWindow), mGame.OpenWindows);
    }

    [Fact]
    public void AFriendOfTheEndPictureSaysItsLinesInTurnAndAnotherCutsIn()
    {
        var end = OpenEnd();
        var owl = Friend(end, "Owl");
        var lines = new List<string>();
        // The Owl has three lines, so the fourth tap must come round to the first again.
        for (var tap = 0; tap < 4; tap++)
        {
            mGame.Tap(owl);
            // The text is read once the bubble has faded in. The wait after it covers the showing
            // and the fading out, so the next tap meets no open bubble.
            mGame.Run(end.BubbleFadeInTime + 0.1);
            lines.Add(end.DialogTextbox.Value);
            mGame.Run(end.BubbleDuration + end.BubbleFadeOutTime);
        }

        var texts = LanguageText.GetSingleton();
        Assert.Equal([.. owl.DialogId.Select(id => texts.GetText(id, breakOf: true)), texts.GetText(owl.DialogId[0], breakOf: true)], lines);

        // Of the lines asked for while one shows, only the last follows it, at once.
        mGame.Tap(owl);
        mGame.Run(end.BubbleFadeInTime + 0.1);
        var (ghost, butler) = (Friend(end, "Ghost"), Friend(end, "Butler"));
        mGame.Tap(ghost);
        mGame.Tap(butler);
        // A tenth of a second is far too short for the Owl's line to run out, so the Butler's text
        // here proves that it was cut off.
        mGame.Run(0.1);
        Assert.Equal((texts.GetText(butler.DialogId[0], breakOf: true), butler.Color), (end.DialogTextbox.Value, end.DialogWindow.Color));
        // Had the Ghost's line been queued, it would have replaced the Butler's by now.
        mGame.Run(end.BubbleDuration + 1);
        Assert.Equal(texts.GetText(butler.DialogId[0], breakOf: true), end.DialogTextbox.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndPictureIsLeftByTheSkyOrTheBackKey(bool byBackKey)
    {
        var end = OpenEnd();
        if (byBackKey)
        {
            mGame.Back();
        }
        else
        {
            // This point is up and to the left of the middle, on open sky and not on one of the
            // friends.
            mGame.TapAt(end.Background.Node.WorldBounds.Center + new Vector2(-400, 550));
        }

        mGame.Step();
        Assert.Equal(["back"], mDiary);
        Assert.DoesNotContain("EndWindow2", mGame.OpenWindows);
    }

    [Fact]
    public void AShareThatFailsSaysSoAndTheSunnyEndStaysUntilLeft()
    {
        WindowManager.Open(nameof(BehappyEndWindow), EndWindow.Group, [(Action)(() => mDiary.Add("back"))]);
        mGame.Run(0.5);
        Assert.EndsWith("/" + BehappyEndWindow.SharePicName, mGame.Window<BehappyEndWindow>().WXSharePicPath, StringComparison.Ordinal);

        // The account is swapped before the tap so that the share is refused at once; its id stays
        // that of the logged-in player.
        AuthManager.GetSingleton().Auth = new RefusingAccount { Id = TestGame.DefaultAccount };
        mGame.Tap("Share");
        mGame.Run(1);
        Assert.Equal(6910, mGame.Window<MsgBox>().Node.GetInChildren<LanguageTextBox>()!.TextId);
        Assert.Contains(nameof(BehappyEndWindow), mGame.OpenWindows);

        // After three seconds the message no longer takes the back key, so a single press leaves
        // the end picture itself.
        mGame.Run(3);
        mGame.Back();
        mGame.Step();
        Assert.Equal(["back"], mDiary);
        Assert.DoesNotContain(nameof(BehappyEndWindow), mGame.OpenWindows);
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a renamed friend fails here and
    /// not in a later check.
    /// </summary>
    private static EndWindowActor Friend(EndWindow end, string name) => end.Actors.Single(actor => actor.Node.Name == name);

    private void OpenAward(int earned, int total, int gold, Action? offer = null)
    {
        WindowManager.Open(nameof(Circle2AwardWindow), MoonAwardWindow.Group, [earned, total, gold, offer]);
        mGame.Run(0.5);
    }

    /// <summary>
    /// The action is the second argument. Just one step is run, so the tip returned does not take
    /// input yet.
    /// </summary>
    private MasterTipWindow OpenTip()
    {
        WindowManager.Open(nameof(MasterTipWindow), MasterTipWindow.Group, [70, (Action)(() => mDiary.Add("back"))]);
        mGame.Step();
        return mGame.Window<MasterTipWindow>();
    }

    private EndWindow OpenEnd()
    {
        WindowManager.Open("EndWindow2", EndWindow.Group, [(Action)(() => mDiary.Add("back"))]);
        mGame.Run(0.5);
        return mGame.Window<EndWindow>();
    }

    private sealed class RefusingAccount : FixedAccount
    {
        /// <summary>
        /// The failure is reported within the call itself and the success action is left alone; a
        /// caller that passes no failure action gets no answer.
        /// </summary>
        public override void SharePic(string picPath, SocialShareType type, Action? successFunc = null, Action<AuthError>? failFunc = null) =>
            failFunc?.Invoke(new AuthError(1, 1, "refused"));
    }
}
