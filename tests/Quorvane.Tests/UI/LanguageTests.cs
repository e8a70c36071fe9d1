/*
 * Checks how LanguageText chooses its language, breaks lines and feeds the LanguageTextBox
 * components. WithTexts starts a game under a given locale with a few small tables and runs its
 * first frame, and Boxes hangs a set of nodes in that game's tree. The tests then change the
 * language through the singleton and compare the texts of the boxes before and after.
 */
using System.Globalization;

namespace Quorvane.Tests.UI;

public sealed class LanguageTests
{
    /// <summary>
    /// Fetched anew at each use, because each test runs a game of its own and an instance kept from
    /// an earlier game could be stale.
    /// </summary>
    private static LanguageText Language => LanguageText.GetSingleton();

    /// <summary>
    /// A saved name wins over the locale only if it names a language: "English" beats zh-CN, while
    /// an empty name or "Klingon" leaves the choice to the locale. nl-NL ends in English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "", SystemLanguage.ChineseSimplified)]
    [InlineData("nl-NL", "", SystemLanguage.English)]
    [InlineData("zh-CN", "English", SystemLanguage.English)]
    [InlineData("zh-CN", "Klingon", SystemLanguage.ChineseSimplified)]
    [InlineData("en-GB", "Unknown", SystemLanguage.English)]
    public void TheFirstLanguageIsTheSavedOneOrTheLocales(string locale, string saved, SystemLanguage expected)
    {
        using var game = new TestGame(root => root.StartupProcedure = null, machine => machine with { Locale = new CultureInfo(locale) });
        // The name has to be saved before the first step, since the language checked below depends
        // on it.
        Settings.SetString(LanguageText.SystemLanguageSetName, saved);
        game.Step();

        Assert.Equal(expected, Language.CurrentLanguage);
    }

    [Fact]
    public void ALocaleWithoutATableGetsEnglish()
    {
        // WithTexts takes the German table away, so de-DE has nothing to load and falls back to
        // English.
        using var game = WithTexts("de-DE");

        Assert.Equal(SystemLanguage.English, Language.CurrentLanguage);
        Assert.Throws<KeyNotFoundException>(() => Language.ChangeLanguage("German"));
        // The failed change must leave both the language and its loaded texts as they were.
        Assert.Equal((SystemLanguage.English, "key"), (Language.CurrentLanguage, Language.GetText(2)));
    }

    /// <summary>
    /// In Japanese a placeholder, a two-character backslash-n and an emoji fill one place each, so
    /// AB{0} is a full line of 3. A full-width comma stays with the line before it, and a length of
    /// 0 breaks nothing. In English a space becomes a break once the line has reached the length:
    /// "fox jumps over" has 14 characters, below 15, so "the" still joins it.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, 3, "ABCDEFG", "ABC|DEF|G")]
    [InlineData(SystemLanguage.Japanese, 3, "ABC，DEFG", "ABC，|DEF|G")]
    [InlineData(SystemLanguage.Japanese, 3, "ABCDEF，", "ABC|DEF，")]
    [InlineData(SystemLanguage.Japanese, 3, "AB{0}CD\\nEF😀G", "AB{0}|CD\\n|EF😀|G")]
    [InlineData(SystemLanguage.Japanese, 0, "ABCD", "ABCD")]
    [InlineData(SystemLanguage.English, 15, "The quick brown fox jumps over the lazy dog", "The quick brown|fox jumps over the|lazy dog")]
    [InlineData(SystemLanguage.English, 3, "Extraordinary {0, 4} it is", "Extraordinary|{0, 4}|it is")]
    public void LinesBreakByCountButNeverInsideAUnit(SystemLanguage language, int length, string text, string lines)
    {
        using var game = TestGame.WithManagers();
        Language.CurrentLanguage = language;

        // Only real line feeds turn into bars, so the written backslash-n in the text stays
        // visible in the expected value.
        Assert.Equal(lines, Language.Break(text, length).Replace('\n', '|'));
    }

    [Fact]
    public void BoxesFollowTheLanguageEvenWhileHiddenOrPooled()
    {
        using var game = WithTexts("en-GB");
        var boxes = Boxes(game, """
            <Node><Text /><LanguageTextBox TextId="1" Params="3" /></Node>
            <Node active="false"><Text /><LanguageTextBox TextId="2" FormatText="false" Params="! ?" /></Node>
            <Node><Text Value="old" /><LanguageTextBox /></Node>
            <Node><Text /><LanguageTextBox TextId="2" /></Node>
            <Node><Text /><LanguageTextBox TextId="1" Params="3" BreakOff="true" CharBreakOff="3" /></Node>
            """);
        // The first box now lies in the pool and must still get its texts.
        boxes[0].Node.SetParent(ResourceRecycle.Instance.Node);
        boxes[3].SetText("mine");
        game.Step();
        // The hidden second box is still empty, the third loses its "old" because it has no
        // TextId, and the text set by hand stays. The backslash-n of the table has become a line
        // feed.
        Assert.Equal(["Found 3\nkeys", "", "", "mine", "Found 3\nkeys"], boxes.Select(box => box.Text));

        // The second call returns false because that language is already in use.
        Assert.Equal((true, false), (Language.ChangeLanguage("ChineseSimplified"), Language.ChangeLanguage("ChineseSimplified")));

        // The change reaches the pooled and the hidden box too. Without formatting, the first
        // parameter is put behind the text. CharBreakOff now cuts the last box after three
        // characters, which it did not do to the English line.
        Assert.Equal(["找到3把钥匙", "钥匙!", "", "mine", "找到3\n把钥匙"], boxes.Select(box => box.Text));
    }

    [Fact]
    public void ATextWithFormsTakesTheFormOfItsCountOrOfItsFirstNumber()
    {
        using var game = WithTexts("en-GB");
        var boxes = Boxes(game, """
            <Node><Text /><LanguageTextBox TextId="3" Params="1" /></Node>
            <Node><Text /><LanguageTextBox TextId="3" Params="21" /></Node>
            <Node><Text /><LanguageTextBox TextId="3" Params="many" /></Node>
            <Node><Text /><LanguageTextBox TextId="3" Params="1" /></Node>
            """);
        // Count decides the form but not the number shown: the parameter 1 with a count of 2 gives
        // "1 keys left".
        boxes[3].Count = 2;
        game.Step();
        Assert.Equal(["1 key left", "21 keys left", "many keys left", "1 keys left"], boxes.Select(box => box.Text));
        Assert.Equal("{0} keys left", Language.GetOriginalText(3));

        Language.ChangeLanguage("Russian");
        // Russian picks among three forms: 21 goes with 1, a count of 2 takes the middle one, and
        // "many", which holds no number, takes the last.
        Assert.Equal(["1 ключ", "21 ключ", "many ключей", "1 ключа"], boxes.Select(box => box.Text));
        Language.ChangeLanguage("ChineseSimplified");
        // A text with a single form uses it for any count.
        Assert.Equal(["还剩1把钥匙", "还剩21把钥匙", "还剩many把钥匙", "还剩1把钥匙"], boxes.Select(box => box.Text));
    }

    /// <summary>The boxes of the nodes, hidden ones too, under the game's own tree.</summary>
    private static List<LanguageTextBox> Boxes(TestGame game, string nodes) =>
        Template.Parse($"<Node>{nodes}</Node>").Instantiate(game.Root.UIRoot.Node).GetAllInChildren<LanguageTextBox>(includeInactive: true);

    /// <summary>
    /// Builds the game without a startup procedure, installs the tables and only then steps, so
    /// that the first frame already finds them. The caller disposes the game.
    /// </summary>
    private static TestGame WithTexts(string locale)
    {
        var game = new TestGame(root => root.StartupProcedure = null, machine => machine with { Locale = new CultureInfo(locale) });
        game.Install(TableManager.GroupName, game.CopyOfBundle(TableManager.GroupName)
            .Data("English", """{ "1": { "Text": "Found {0}\\nkeys" }, "2": { "Text": "key" }, "3": { "Text": "{0} key left|{0} keys left" } }""")
            .Data("ChineseSimplified", """{ "1": { "Text": "找到{0}把钥匙" }, "2": { "Text": "钥匙" }, "3": { "Text": "还剩{0}把钥匙" } }""")
            .Data("Russian", """{ "3": { "Text": "{0} ключ|{0} ключа|{0} ключей" } }""")
            .WithoutData("German"));
        game.Step();
        return game;
    }
}
