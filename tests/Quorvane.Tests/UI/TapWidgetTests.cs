/*
 * Checks components and helpers that react to taps: the button's press effect, destroying by
 * click, input blocking and click sounds. The tests build nodes in a TestGame, mostly through
 * Show, which runs a frame before handing the node out, then press, release or tap and look at
 * scales, counters and sounds. The game in mGame belongs to one test case and is disposed after
 * it.
 */
namespace Quorvane.Tests.UI;

public sealed class TapWidgetTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AButtonGivesOnceAndAlwaysComesBack()
    {
        var button = Show("<Node size='400' scale='2'><ClickArea /><ButtonClickEffect /></Node>");
        Input.MultiTouch = true;
        mGame.Press(Vector2.Zero, pointer: 0);
        mGame.Press(new Vector2(50, 0), pointer: 1);
        // The first press shrinks the scale from 2 to nine tenths, 1.8. The second finger must not
        // shrink it again, which would give 1.62.
        Assert.Equal(new Vector2(1.8f), button.Scale);

        mGame.Release(pointer: 0);
        mGame.Release(pointer: 1);
        Assert.Equal(new Vector2(2), button.Scale);

        mGame.Press(button);
        // The button is switched off while held, so the release finds it inactive; the scale must
        // be back at 2 all the same.
        button.Active = false;
        mGame.Release();
        button.Active = true;
        Assert.Equal(new Vector2(2), button.Scale);
    }

    /// <summary>
    /// With "-" there is no target and the node itself goes, taking its child with it. With a delay
    /// of 1 the second tap falls into the waiting time, yet onDestroy must still be raised only
    /// once.
    /// </summary>
    [Theory]
    [InlineData("@Target", 0)]
    [InlineData("@Target", 1)]
    [InlineData("-", 1)]
    public void RepeatedTapsDestroyTheTargetOnce(string target, float delay)
    {
        var node = Show($"""
            <Node>
              <ClickArea /><ClickToDestroyObject TargetObject="{target}" DelayTime="{delay}" />
              <Node name="Target" />
            </Node>
            """);
        var (child, told) = (node.Find("Target")!, 0);
        node.Require<ClickToDestroyObject>().onDestroy += () => told++;

        mGame.Tap(node);
        mGame.Tap(node);
        Assert.Equal(delay == 0, child.IsDestroyed);

        mGame.Run(2);
        Assert.Equal((1, true, target == "-"), (told, child.IsDestroyed, node.IsDestroyed));
    }

    [Fact]
    public void ABlockerTakesEveryTapUntilItIsDestroyed()
    {
        var parent = Show("<Node anchor='fill'><ClickArea /></Node>");
        var taps = 0;
        DynamicEventGameObject.Get(parent).Click += _ => taps++;
        // A point far from the centre, so that a blocker covering only the middle of the parent
        // would let the tap through.
        var corner = new Vector2(530, -950);

        var blocker = UIUtility.BlockInput(parent);
        mGame.TapAt(corner);
        Assert.Equal(0, taps);

        blocker.Destroy();
        mGame.Step();
        mGame.TapAt(corner);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void AButtonFromABundlePlaysItsSoundUnlessSoundsAreOff()
    {
        var ding = WaveFile.Encode(new float[800], sampleRate: 8000, channels: 1);
        mGame.Install("ui_bell", new TestBundle().Entry(BundleFormat.Sounds + "ding", ding).Template("Bell", """
            <Node>
              <ClickArea /><Button Clicked="@.:ButtonClickSound.OnClick" />
              <ButtonClickSound ClickSoundName="ding" GroupName="ui_bell" />
            </Node>
            """));
        // Creating from a bundle that is not loaded throws. The same call works after
        // LoadAssetBundle, which takes the full name "ui_bell" where this one takes "bell".
        Assert.Throws<InvalidOperationException>(() => UIUtility.CreateGameObject("Bell", "bell"));
        mGame.TakeErrors();

        ResourceManager.GetSingleton().LoadAssetBundle("ui_bell");
        var bell = UIUtility.CreateGameObject("Bell", "bell", mGame.Canvas);
        mGame.Tap(bell);
        // The second tap comes with interface sounds switched off, so just one "ding" may be
        // recorded for two taps.
        SoundManager.GetSingleton().UI.Enable = false;
        mGame.Tap(bell);

        Assert.Equal(["ding"], mGame.TakeSounds());
    }

    private Node Show(string xml)
    {
        var node = mGame.Build(xml);
        mGame.Step();
        return node;
    }
}
