/*
 * Checks which address each button of the two link windows hands to the machine. The test class is
 * itself the address opener: the constructor puts it into the game's machine, so a tapped link
 * button ends in Open, which notes the address in mOpened instead of starting a browser. xUnit
 * builds a new instance for every test case, so that list starts empty.
 */
namespace Quorvane.Tests.Frontend;

/// <summary>The windows that lead to the game's pages elsewhere. Nothing opens them in this edition, so the tests do.</summary>
public sealed class SocialLinkTests : IAddressOpener, IDisposable
{
    private readonly List<string> mOpened = [];
    private readonly TestGame mGame;

    public SocialLinkTests() => mGame = TestGame.WithWindows(machine => machine with { AddressOpener = this });

    void IAddressOpener.Open(Uri address) => mOpened.Add(address.AbsoluteUri);

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void EachButtonOpensItsOwnPageAndOnlyTheCloseButtonCloses()
    {
        WindowManager.Open(nameof(FacebookShareWindow), "home");
        mGame.Run(1);
        foreach (var button in new[] { "Facebook", "Instagram", "Youtube" })
        {
            mGame.Tap(button);
        }

        Assert.Equal([FacebookShareWindow.FacebookPage, FacebookShareWindow.InstagramPage, FacebookShareWindow.YoutubeChannel], mOpened);
        Assert.Contains("igshid=", mOpened[1], StringComparison.Ordinal);
        Assert.Contains("/channel/", mOpened[2], StringComparison.Ordinal);
        Assert.Equal([nameof(FacebookShareWindow)], mGame.OpenWindows);

        mGame.Tap("CloseButton");
        mGame.Run(1);
        Assert.Equal([], mGame.OpenWindows);
    }

    [Theory]
    [InlineData("https://example.org/live?id=7", true)]
    [InlineData("http://example.org/live", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void TheEventWindowOpensOnlyWebAddressesAndStaysOpen(string url, bool opens)
    {
        var window = WindowManager.Open(nameof(YoutubeEventWindow), "YoutubeEvent")!.Require<YoutubeEventWindow>();
        mGame.Run(1);
        // Replaces the address the window came with, so it has to follow the opening and precede
        // the tap.
        window.Url = url;
        mGame.Tap("Watch");
        // The opener records AbsoluteUri, so the expected text goes through Uri as well. It is
        // built just for the accepted rows, since new Uri("") would throw.
        Assert.Equal(opens ? [new Uri(url).AbsoluteUri] : [], mOpened);
        Assert.Equal([nameof(YoutubeEventWindow)], mGame.OpenWindows);

        mGame.Tap("CloseButton");
        mGame.Run(1);
        Assert.Equal([], mGame.OpenWindows);
        // Takes the logged errors without checking them, so whether a refused address is reported
        // stays open here.
        mGame.TakeErrors();
    }

    [Fact]
    public void TheShippedEventPageIsAWebPage()
    {
        WindowManager.Open(nameof(YoutubeEventWindow), "YoutubeEvent");
        mGame.Run(1);
        mGame.Tap("Watch");
        Assert.StartsWith("https://www.youtube.com/channel/", Assert.Single(mOpened), StringComparison.Ordinal);
    }
}
