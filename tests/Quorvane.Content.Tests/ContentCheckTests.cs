/*
 * Tests the general checks that run over a whole content folder: windows, bundles, tables, texts
 * and fonts. The field mContent starts out free of mistakes, and each case of the big theory adds
 * or replaces one file to break a single rule. Mistakes come back as lines of the form
 * "file(line): error: reason", which the tests compare by file, line and wording. The last two
 * tests cover characters that no font can draw, and rules that look at table rows and live
 * templates across repeated builds.
 */
namespace Quorvane.Content.Tests;

public sealed class ContentCheckTests : IDisposable
{
    private const string Window = "windows/main/Main.xml";
    private const string Chinese = "texts/ChineseSimplified/a.txt";

    /// <summary>
    /// Sound on purpose in its odd spots: the Chinese text swaps the placeholders and formats one
    /// as {0:N0}, which still matches the English set, and the Texts list holds 0 and -1, which are
    /// not reported although just text 1 exists.
    /// </summary>
    private readonly TestContent mContent = new TestContent()
        .With("tables/Item/a.json", """{ "Goods": { "hat": {} } }""")
        .With("texts/English/a.txt", "1 {0} of {1}")
        .With(Chinese, "1 {1}中的{0:N0}")
        .WithWindow("<Node><Part Texts='1 0 -1'><Prize Title='1' Item='hat' /></Part></Node>");

    public void Dispose() => mContent.Dispose();

    [Theory]
    [InlineData(Window, "<Node>\n<Part></Node>", 2, "does not match")]
    [InlineData(Window, "<Part />", 1, "neither <Node> nor a piece")]
    [InlineData(Window, "<Node>\n<Follower /></Node>", 2, "required")]
    [InlineData(Window, "<Node><Part\nPictures='ghost' /></Node>", 2, "no Sprite named \"ghost\"")]
    [InlineData(Window, "<Node><Part\nSound='hum' /></Node>", 2, "no Sound named \"hum\"")]
    [InlineData(Window, "<Node><Part\nTexts='1 2' /></Node>", 2, "no text 2")]
    [InlineData(Window, "<Node><Part><Prizes><Item />\n<Item Title='3' /></Prizes></Part></Node>", 2, "no text 3")]
    [InlineData(Window, "<Node><Part>\n<Prize Item='cap' /></Part></Node>", 2, "no row \"cap\" in Item.Goods")]
    [InlineData("windows/main/more/Main.xml", "<Node />", 1, "has \"Main\" already")]
    [InlineData("windows/Stray.xml", "<Node />", 1, "belongs in a sub-folder")]
    [InlineData("windows/main/bundle.xml", "<Bundle>\n<Picture name='hat/*' /></Bundle>", 2, "no picture \"hat/*\"")]
    [InlineData("windows/main/bundle.xml", "<Bundle>\n<Template name='Main' from='ui_x' /></Bundle>", 2, "no template")]
    [InlineData("windows/main/bundle.xml", "<Bundle>\n<File name='code' /></Bundle>", 2, "no file \"code\"")]
    [InlineData("tables/Item/b.json", "{ \"Goods\": {\n\"hat\": {} } }", 2, "defined already, at tables/Item/a.json(1)")]
    [InlineData("tables/Item/b.json", "{ \"Goods\": {\n\"cap\": { \"A\": 1, \"A\": 2 } } }", 2, "column \"A\" twice")]
    [InlineData("tables/Item/b.json", "{\n\"Goods\": [] }", 2, "object of rows")]
    [InlineData("tables/Item/b.json", "{ \"Goods\": {\n\"cap\": {\n\"A\": one } } }", 3, "invalid")]
    [InlineData("tables/Item/b.json", "{}\n{}", 2, "invalid")]
    [InlineData("texts/English/b.txt", "\n2 New", 2, "missing in ChineseSimplified")]
    [InlineData("texts/English/b.txt", "\n1 Again", 2, "defined already, at texts/English/a.txt(1)")]
    [InlineData("texts/English/b.txt", "\nHello there", 2, "an id")]
    [InlineData(Chinese, "1 {0}{1}\n2 新", 2, "missing in English")]
    [InlineData(Chinese, "\n1 {0}{{1}}", 2, "placeholders [{0}], but [{0} {1}]")]
    [InlineData(Chinese, "\n1 {0}{1", 2, "brace")]
    [InlineData(Chinese, "\n1 {0}个|{1}个", 2, "counts without plurals: write one")]
    [InlineData("texts/English/a.txt", "\n1 {0} of {1}|{0} of {1}s|{0} of {1}s", 2, "has 3 forms by count, but English tells 2")]
    [InlineData("texts/English/a.txt", "\n1 {0} of {1}| ", 2, "empty form")]
    public void AMistakeIsReportedWithItsFileAndLine(string file, string text, int line, string reason)
    {
        // Single also proves that one fault does not draw further reports after it.
        var mistake = Assert.Single(mContent.With(file, text).Mistakes());

        Assert.StartsWith($"{file}({line}): error: ", mistake);
        Assert.Contains(reason, mistake);
    }

    [Fact]
    public void ATextThatNoShippedFontCanDrawIsReported()
    {
        // Borrows real font bytes from a bundle in the test's output folder and stores them under
        // the name that fonts.json asks for.
        using var fonts = Bundle.Open(Path.Combine(AppContext.BaseDirectory, "bundles", FontFormat.MainBundle));
        // Both weights use the one Latin font and there is no fallback. That font has "é", which
        // is therefore not reported, but neither "月" nor "☃".
        mContent.With("skin/fonts.json", """{ "weights": { "Body": "latin.ttf", "Heading": "latin.ttf" }, "fallbacks": [] }""");
        AtomicFile.WriteBytes(mContent["node_modules/latin.ttf"], fonts.Load<DataAsset>(nameof(FontWeight.Body))!.Bytes);

        // Equal compares the order as well, so the text's mistake must come before the window's.
        Assert.Equal(
            [
                $"{Chinese}(1): error: The text 1 has \"月\" (U+6708), which no shipped font can draw.",
                $"{Window}(1): error: Value: This has \"☃\" (U+2603), which no shipped font can draw.",
            ],
            mContent.With(Chinese, "1 {0} é 月 {1}").WithWindow("<Node><Text Value='x ☃' /></Node>").Mistakes());
    }

    [Fact]
    public void RulesSeeTheRowsAndTheLivingTemplatesOnEveryBuild()
    {
        mContent.With("tables/Item/b.json", "{ \"Treasure\": {\n\"pearl\": { \"Worth\": 9 },\n\"boot\": { \"Worth\": 0 } } }")
            .WithPieces("<Piece name='Treasure'><Node><Box BlocksPointer='true' /></Node></Piece>")
            .With("scenes/island/Island.xml", """
                <Node>
                  <Treasure pos="-200 0" />
                  <Treasure pos="200 0" />
                  <Node name="Rock" pos="200 0"><Box BlocksPointer="true" /></Node>
                </Node>
                """);
        string[] expected = ["scenes/island/Island.xml(3): error: Out of reach.", "tables/Item/b.json(3): error: Worthless."];

        Assert.Equal(expected, mContent.Mistakes());
        // Nothing changed since the first build, yet the same mistakes must come back. A build
        // that skipped unchanged content without repeating its mistakes would fail here.
        Assert.Equal(expected, mContent.Mistakes());
    }
}
