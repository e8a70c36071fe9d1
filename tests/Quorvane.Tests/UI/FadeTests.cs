/*
 * Plays the fades and flips of the UI for set times and compares alpha, colour, position and
 * callbacks with the values due at that moment. Splash, Mask and Flipper each build one component
 * in the shared game, and the tests then move time on with Run, Step or RunUntil. Callbacks write
 * to mHeard, which tests use both to check their order and to wait for an end. The tolerances
 * allow for time that moves in whole frames.
 */
using SkiaSharp;

namespace Quorvane.Tests.UI;

public sealed class FadeTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly List<string> mHeard = [];

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Untouched, the splash takes 1 second to fade in, 2 to hold and 1 to fade out, so 4. A tap at
    /// 0.5 seconds lets the fade-in run to its end and drops just the hold, which leaves 1 + 1 = 2.
    /// With ClickToSkip off the tap changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, 4)]
    [InlineData(true, false, 4)]
    [InlineData(true, true, 2)]
    public void ATapDuringTheFadeInSkipsOnlyTheHold(bool taps, bool maySkip, double seconds)
    {
        var (splash, start) = (Splash(), Time.Real);
        splash.ClickToSkip = maySkip;
        splash.PlayForward();
        mGame.Run(0.5);
        Assert.Equal(0.5f, splash.CanvasGroup.Alpha, tolerance: 0.05f);
        if (taps)
        {
            mGame.Tap(splash);
        }

        mGame.RunUntil(() => mHeard.Count > 0);
        Assert.Equal(seconds, Time.Real - start, tolerance: 0.05);
        Assert.Equal(0, splash.CanvasGroup.Alpha);
    }

    [Fact]
    public void AnyListenerHoldsThePanelAndItCanBePlayedAgain()
    {
        var splash = Splash();
        var answer = CrossFadeUI.WillFadeOutReturn.WFOR_Wait;
        // The listener that waits comes first on purpose: a plain call of a multicast delegate
        // returns only the last answer, here Continue, and would let the panel go.
        splash.OnWillFadeOut += () => answer;
        splash.OnWillFadeOut += () => CrossFadeUI.WillFadeOutReturn.WFOR_Continue;
        splash.FadeInTime = 0;
        splash.PlayForward();
        // With no fade-in and a hold of 2 seconds the panel would be gone after 3, so full alpha
        // at 6 shows that it waits.
        mGame.Run(6);
        Assert.Equal(1, splash.CanvasGroup.Alpha);

        // The first listener reads this captured variable at each call, so changing it releases
        // the panel without a new subscription.
        answer = CrossFadeUI.WillFadeOutReturn.WFOR_Continue;
        mGame.Run(0.5);
        Assert.Equal(0.5f, splash.CanvasGroup.Alpha, tolerance: 0.05f);

        mGame.RunUntil(() => mHeard.Count > 0);
        splash.FadeInTime = 2;
        splash.PlayForward();
        mGame.Run(0.5);
        // The new fade-in takes 2 seconds, so 0.5 seconds bring it to a quarter. mHeard still
        // holds the first "finished" here and must be cleared before anything waits on it again.
        Assert.Equal(0.25f, splash.CanvasGroup.Alpha, tolerance: 0.05f);
    }

    [Fact]
    public void AMaskCoversTheScreenAlongItsCurvesOnRealTime()
    {
        // Game time stands still, so whatever moves below runs on real time.
        Time.Scale = 0;
        var mask = Mask();
        var fade = new FadeMaskUI.Fade
        {
            FadeIn = 1,
            FadeInCurve = Curve.Parse("step: 0 0.25, 1 1"),
            FadeKeep = 1,
            FadeOut = 1,
            FadeColor = new Color(1, 0, 0),
        };
        mask.Play(fade, () => mHeard.Add("covered"), () => mHeard.Add("finished"));

        mGame.Run(0.5);
        // The step curve keeps 0.25 until its key at 1, where a linear fade would show 0.5 by now.
        Assert.Equal(0.25f, mask.Image.Color.A);
        mGame.Run(1.4);
        // At 1.9 seconds the mask is in its hold, which runs from 1 to 2. Colour and hit test look
        // at opposite corners to show that it covers the whole screen, and "covered" has not been
        // called yet.
        Assert.Equal(SKColors.Red, mGame.ColorAt(-535, 955));
        Assert.Same(mask.Image, Input.HitTest(new Vector2(535, -955)));
        Assert.Empty(mHeard);

        mGame.Run(0.6);
        Assert.Equal(0.5f, mask.Image.Color.A, tolerance: 0.05f);
        mGame.Run(0.6);
        Assert.Equal(["covered", "finished"], mHeard);
        Assert.True(mask.IsDestroyed);
    }

    [Fact]
    public void AMaskOfNoDurationTakesTwoFramesAndGoesEvenWhenItsCallbacksFail()
    {
        var mask = Mask();
        mask.Play(
            new FadeMaskUI.Fade(),
            () => throw new InvalidOperationException("first"),
            () => throw new InvalidOperationException("second"));
        Assert.Equal(Color.White, mask.Image.Color);

        // Each frame brings one callback and its error. The first failure must not keep the second
        // callback from running, nor the second keep the mask from being destroyed.
        mGame.Step();
        Assert.Contains("first", Assert.Single(mGame.TakeErrors()));
        mGame.Step();
        Assert.Equal(["Scene had destroyed!!!: second."], mGame.TakeErrors());
        Assert.True(mask.IsDestroyed);
    }

    [Fact]
    public void TheLastFlipAskedForFollowsTheOneThatPlays()
    {
        var flip = Flipper();
        var (first, second) = (flip.ImagePair[flip.Front], flip.ImagePair[flip.Back]);
        flip.SetImage(Picture("attic"), new Color(1, 0, 0));
        flip.Flip(Picture("garden"), filpPos: true, new Color(1, 1, 0));
        // Halfway, with filpPos mirroring the presets of Flipper: the front goes from 0 towards
        // 100 and stands at 50, while the back comes from -100 and stands at -50.
        mGame.Run(0.5);

        Assert.Equal([first.Node, second.Node], flip.Node.Children);
        Assert.Equal(50, first.Node.Position.X, tolerance: 3);
        Assert.Equal(-50, second.Node.Position.X, tolerance: 3);
        Assert.Equal(1, second.Color.R);
        Assert.Equal(0.5f, second.Color.A, tolerance: 0.03f);

        // Both are asked for during the first flip. Only the last is kept, so "cellar" is never
        // waited for, and at 0.9 seconds the outgoing face still shows "attic".
        flip.Flip(Picture("cellar"), filpPos: false, Color.Black);
        flip.Flip(Picture("harbour"), filpPos: false, Color.White);
        mGame.Run(0.4);
        Assert.Equal("attic", first.Sprite!.Name);

        mGame.Run(1.2);
        // The two faces have swapped roles twice, so "harbour" is on the first one again. The face
        // that came in last is also the last child.
        Assert.Equal([second.Node, first.Node], flip.Node.Children);
        Assert.Equal(("harbour", Color.White, 0), (first.Sprite!.Name, first.Color, second.Color.A));
    }

    [Fact]
    public void FlipsGoOnAfterThePairWasHiddenInMidFlip()
    {
        var flip = Flipper();
        flip.Flip(Picture("garden"), filpPos: false, Color.White);
        mGame.Run(0.5);
        // Hiding the node in mid-flip must not leave the component waiting for an end that never
        // comes: the picture still arrives, and a later flip still plays.
        flip.Node.Active = false;
        flip.Node.Active = true;
        mGame.Run(1);
        Assert.Equal("garden", flip.ImagePair[flip.Front].Sprite!.Name);

        flip.Flip(Picture("harbour"), filpPos: false, Color.White);
        mGame.Run(1.1);
        Assert.Equal("harbour", flip.ImagePair[flip.Front].Sprite!.Name);
    }

    [Fact]
    public void AStartEffectGrowsItsNodeInByItsPresetsWhileTheGameIsPaused()
    {
        Time.Scale = 0;
        var node = mGame.Build("<Node><UIStartEffect><Scale Delay='0.5' /></UIStartEffect><CanvasGroup /></Node>");
        Assert.InRange(node.Require<CanvasGroup>().Alpha, 0, 0.1f);

        mGame.Run(0.3);
        // The fade is over by 0.3 seconds, but the scale waits out its delay of 0.5 and is still
        // zero. At 0.8 it has reached full size.
        Assert.Equal((1, Vector2.Zero), (node.Require<CanvasGroup>().Alpha, node.Scale));
        mGame.Run(0.5);
        Assert.Equal(Vector2.One, node.Scale);
    }

    /// <summary>
    /// The tests tell pictures apart by name alone, so one pixel is enough.
    /// </summary>
    private static Sprite Picture(string name) => new(name, SKImage.Create(new SKImageInfo(1, 1)));

    private CrossFadeUI Splash()
    {
        var splash = mGame.Build("""
            <Node>
              <CrossFadeUI CanvasGroup="@." TweenAlpha="@." WaitingTime="2" />
              <ClickArea /><CanvasGroup /><TweenAlpha to="1" style="PingPong" ignoreTimeScale="true" Enabled="false" />
            </Node>
            """).Require<CrossFadeUI>();
        // This entry is what the tests wait for with RunUntil to find the end of the fade-out.
        splash.OnFinished += () => mHeard.Add("finished");
        return splash;
    }

    private FadeMaskUI Mask()
    {
        var resources = ResourceManager.GetSingleton();
        resources.LoadAssetBundle("ui_global");
        return resources.CreateResource<Template>("FadeMask", "ui_global")!.Instantiate(mGame.Canvas).Require<FadeMaskUI>();
    }

    private ImageFlip Flipper()
    {
        // Both faces carry the same three tweens because each is front and back in turn. They
        // start disabled, so nothing moves before a flip.
        const string Face = "<Image /><TweenAlpha Enabled='false' /><TweenPosition Enabled='false' /><TweenColor Enabled='false' />";
        return mGame.Build($"""
            <Node>
              <ImageFlip ImagePair="@A @B">
                <FrontAlpha From="1" /><FrontPos To="-100 0" /><BackAlpha To="1" /><BackPos From="100 0" />
              </ImageFlip>
              <Node name="A">{Face}</Node>
              <Node name="B">{Face}</Node>
            </Node>
            """).Require<ImageFlip>();
    }
}
