/*
 * Shows text with chosen font bundles in a temporary shipped folder and counts the errors logged.
 * The host is created with that folder and disposed before it.
 */
namespace Quorvane.Host.Tests;

public sealed class FontTests : IDisposable
{
    private readonly TempFolder mShipped = new();
    private readonly TestHost mHost;

    public FontTests() => mHost = new TestHost(machine => machine with { ShippedFolder = mShipped.Path });

    public void Dispose()
    {
        mHost.Dispose();
        mShipped.Dispose();
    }

    [Fact]
    public void AFallbackIsOpenedOnlyForACharacterThatItHas()
    {
        Ship("fonts");
        Ship("fonts-hangul");
        Show("Owl, сова, 부엉이 😀");
        Assert.Empty(mHost.TakeErrors());

        // No bundle for these characters was shipped, so the one error naming it proves that it
        // was first looked for now, not with the earlier text.
        Show("猫头鹰");
        Assert.Contains("fonts-cjk", Assert.Single(mHost.TakeErrors()), StringComparison.Ordinal);
    }

    /// <summary>
    /// An absent bundle is silent; a damaged one is reported once, though two texts are drawn.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("not a bundle", 1)]
    public void WithoutItsFontsTheGameGoesOn(string? bundle, int errors)
    {
        if (bundle is not null)
        {
            mShipped.Write("fonts", bundle);
        }

        Show("Owl");
        Show("猫头鹰");
        Assert.Equal(errors, mHost.TakeErrors().Count);
    }

    private void Ship(string bundle) => File.Copy(Path.Combine(AppContext.BaseDirectory, "bundles", bundle), mShipped[bundle]);

    private void Show(string value)
    {
        new Node("Text", mHost.Canvas).Add<Text>().Value = value;
        // Capturing draws the frame, so the text needs its glyphs here.
        mHost.Engine.Capture().Dispose();
    }
}
