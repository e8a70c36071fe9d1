/*
 * Opens the windows about updates, news, reviews and differing saves, and checks what taps and
 * Back do to them. The test class is itself the address opener of the game it builds, so an
 * address that the game wants to open lands in mOpened. Open shows a window by its type name,
 * gives it 0.4 seconds and returns the instance for a test to tap.
 */
namespace Quorvane.Tests;

public sealed class VersionWindowTests : IAddressOpener, IDisposable
{
    private readonly TestGame mGame;
    /// <summary>
    /// Keeps order and repeats, so a test can count the openings as well as compare them.
    /// </summary>
    private readonly List<string> mOpened = [];

    public VersionWindowTests() => mGame = TestGame.WithWindows(machine => machine with { AddressOpener = this });

    public void Dispose() => mGame.Dispose();

    void IAddressOpener.Open(Uri address) => mOpened.Add(address.AbsoluteUri);

    [Theory]
    [InlineData(true, "back")]
    [InlineData(true, "outside")]
    [InlineData(false, "back")]
    [InlineData(false, "outside")]
    [InlineData(false, "cross")]
    public void OnlyAnOptionalUpdateCanBeClosed(bool required, string how)
    {
        var window = Open<UpdateWindow>(required, "");
        Assert.Equal((required ? 1159 : 1157, !required), (window.Content.TextId, window.CloseButton.Node.Active));

        // The cross is tried on the optional update alone, as a required one has it switched off.
        // The last case taps 850 units below the window's position, which is outside it.
        Action close = how switch
        {
            "back" => mGame.Back,
            "cross" => () => mGame.Tap(window.CloseButton),
            _ => () => mGame.TapAt(window.Node.WorldPosition - new Vector2(0, 850)),
        };
        close();
        mGame.Step();

        Assert.Equal(required, window.IsAlive());
    }

    [Theory]
    [InlineData("https://example.org/new", "https://example.org/new")]
    [InlineData("", "store")]
    [InlineData("file:///usr/bin/xterm", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    public void TheUpdateButtonOpensWebPagesOnly(string url, string? opened)
    {
        // The store's address is known only from the running game, so the attribute carries a word
        // in its place.
        opened = opened == "store" ? mGame.Root.AndroidStoreUrl : opened;
        var window = Open<UpdateWindow>(false, url);

        // The second tap shows that the button neither closes the window nor goes dead after one
        // use.
        mGame.Tap(window.Button);
        mGame.Tap(window.Button);

        Assert.Equal(opened is null ? [] : [opened, opened], mOpened);
        Assert.True(window.IsAlive());
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void TheNewsOfAVersionIsLookedForOnceARun(string value, bool shown)
    {
        ConfigManager.GetSingleton().LoadXml($"<Config><HasNewVersion>{value}</HasNewVersion></Config>");
        NewVersionTipsWindow.Show();
        mGame.Run(0.4);
        Assert.Equal(shown, mGame.OpenWindows is [nameof(NewVersionTipsWindow)]);
        if (shown)
        {
            mGame.Tap("OK");
        }

        // Even where the first value was 0, a 1 now shows nothing: the first look uses up the one
        // that a run has.
        ConfigManager.GetSingleton().LoadXml("<Config><HasNewVersion>1</HasNewVersion></Config>");
        NewVersionTipsWindow.Show();
        mGame.Step();
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void TheRequestForAReviewLeadsToTheStoreAndCanBeDeclined()
    {
        var window = Open<RequestReviewWindow>();

        // Back must not close this window, or the tap that follows would have nothing to hit.
        mGame.Back();
        mGame.Tap(window.GoToGooglePlayButton);
        Assert.Equal([mGame.Root.AndroidStoreUrl], mOpened);

        mGame.Tap("Later");
        mGame.Step();
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void TwoFingersLiftedTogetherChooseOneSave()
    {
        List<bool> choices = [];
        var window = Open<VerDiffWindow>(new PlayerData(), new Player.ServerVerData(), (Action<bool>)choices.Add);
        // Empty data gives 0/0 as text and a slider at 0, not the undefined result of dividing
        // zero by zero.
        Assert.Equal(("0/0", 0), (window.ServerExpText.Value, window.ServerExpSlider.Value));

        // Both presses go in before either lift, so both buttons are held when the first finger
        // leaves.
        mGame.Send(Touch(InputKind.PointerDown, 0, window.LocalButton), Touch(InputKind.PointerDown, 1, window.ServerButton));
        mGame.Send(Touch(InputKind.PointerUp, 0, window.LocalButton), Touch(InputKind.PointerUp, 1, window.ServerButton));

        // The local button is lifted first and answers false; the lift on the server button must
        // not add a true.
        Assert.Equal([false], choices);
    }

    private static InputEvent Touch(InputKind kind, int finger, Component button) =>
        new(kind) { Pointer = finger, Position = Screen.FromWorld(button.Node.WorldPosition) };

    private T Open<T>(params object[] param)
        where T : WindowBase
    {
        WindowManager.Open(typeof(T).Name, WindowManager.GlobalGroup, param);
        mGame.Run(0.4);
        return mGame.Window<T>();
    }
}
