/*
 * Tests FontLibrary, which reads the font choice in skin/fonts.json, tells which characters the
 * chosen fonts can draw, and packs them with their licences. The constructor imitates an installed
 * project: a choice, a package list, licence files and two real fonts taken from bundles in the
 * test's output. Tests create the library after the folder is ready, and packing reports its
 * mistakes to mProblems.
 */
namespace Quorvane.Content.Tests;

public sealed class FontLibraryTests : IDisposable
{
    private const string Choice = """
        {
          "weights": { "Body": "round/font.ttf", "Heading": "round/font.ttf" },
          "fallbacks": [{ "bundle": "more", "file": "hangul/font.ttf" }]
        }
        """;

    private readonly TempFolder mContent = new();
    private readonly Problems mProblems = new();

    public FontLibraryTests()
    {
        mContent.Write("skin/fonts.json", Choice);
        mContent.Write("package.json", """{ "dependencies": { "round": "1", "@art/icons": "1" } }""");
        mContent.Write("node_modules/round/LICENSE", "For the scripts");
        // The package has two licence files, and the one for the font must win over the plain
        // LICENSE.
        mContent.Write("node_modules/round/LICENSE_FONT", "For the font");
        mContent.Write("node_modules/@art/icons/info.json", """{ "author": { "name": "Ann" }, "license": { "spdx": "MIT" } }""");
        Install("round", "fonts", nameof(FontWeight.Body));
        Install("hangul", "fonts-hangul", FontFormat.FallbackFont);
    }

    public void Dispose() => mContent.Dispose();

    [Fact]
    public void ItKnowsWhichCharactersShip()
    {
        var fonts = new FontLibrary(mContent.Path);
        // The "한" comes from the fallback font. The line break and the zero-width space are not
        // reported as missing either, so of the whole string just the cat and the emoji remain.
        // Runes keep the emoji's two chars together.
        Assert.Equal("猫😀", string.Concat("aЯ 한\n\u200B猫😀".EnumerateRunes().Where(rune => !fonts.HasGlyph(rune))));
    }

    [Fact]
    public void ItPacksTheBundlesThatItNamesAndTheLicences()
    {
        var fonts = new FontLibrary(mContent.Path);
        fonts.Pack(mContent["out"], mProblems);

        Assert.Empty(mProblems.Lines);
        // The files are sorted before the comparison, so BundleNames must be in that order too.
        // GetFiles does not enter sub-folders, which leaves the licences out.
        Assert.Equal(fonts.BundleNames, Directory.GetFiles(mContent["out"]).Select(Path.GetFileName).Order());
        Assert.Equal("For the font", File.ReadAllText(mContent["out/licences/round.txt"]));
        Assert.Matches(@"Copyright \(c\) Ann\s+Permission", File.ReadAllText(mContent["out/licences/icons.txt"]));

        var fingerprint = fonts.Fingerprint;
        // The same library object must notice the new lock file, so the fingerprint cannot be a
        // value fixed on first use.
        mContent.Write("package-lock.json", "another version");
        Assert.NotEqual(fingerprint, fonts.Fingerprint);
    }

    /// <summary>
    /// Each case swaps one piece of Choice. The file round/LICENSE does exist but is no font, and
    /// calling the fallback bundle "fonts" clashes with a name that is taken already.
    /// </summary>
    [Theory]
    [InlineData("\"fallbacks\"", "\"fallback\"", "fonts.json(3)")]
    [InlineData(", \"Heading\": \"round/font.ttf\"", "", "Each weight needs a font")]
    [InlineData("hangul/font.ttf", "round/LICENSE", "is missing or is not a font")]
    [InlineData("more", "fonts", "is named twice")]
    public void AMistakeInTheChoiceIsReported(string right, string wrong, string expected)
    {
        mContent.Write("skin/fonts.json", Choice.Replace(right, wrong, StringComparison.Ordinal));
        new FontLibrary(mContent.Path).Pack(mContent["out"], mProblems);
        Assert.Contains(expected, Assert.Single(mProblems.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Unpacks one font from a shipped bundle into node_modules, at the path where the choice looks
    /// for it.
    /// </summary>
    private void Install(string package, string shippedBundle, string asset)
    {
        using var bundle = Bundle.Open(Path.Combine(AppContext.BaseDirectory, "bundles", shippedBundle));
        AtomicFile.WriteBytes(mContent[$"node_modules/{package}/font.ttf"], bundle.Load<DataAsset>(asset)!.Bytes);
    }
}
