/*
 * Checks the content rules for two bonus windows, the daily sign-in and the lucky wheel, by
 * building small content folders with one fault at a time. The constructor lays down what both
 * theories need: a gold item, its picture and a bundle that ships it. Each theory then adds its
 * own tables and window, with the fault passed in as data. AssertMistake runs the checks last,
 * once the content is complete, and compares what they report with the expected reason.
 */
using Quorvane.Frontend;

namespace Quorvane.Content.Tests;

public sealed class BonusRuleTests : IDisposable
{
    /// <summary>
    /// A JSON fragment that the tests paste into package lists. Its id has to match the item row
    /// written in the constructor, and its count of 50 is what a wheel sector must show as "x50".
    /// </summary>
    private const string Gold = """{ "Itemid": 10000001, "Count": 50 }""";

    private readonly TestContent mContent = new();

    public BonusRuleTests()
    {
        // The with-expression copies the options and swaps just the assembly list, so the folders
        // stay those of mContent.
        mContent.Options = mContent.Options with { Assemblies = [typeof(SignInRule).Assembly, typeof(PerDaySignWindow).Assembly] };
        mContent
            .With("pictures/items/gold.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle r='8' /></svg>")
            .With("windows/global/bundle.xml", "<Bundle><Picture name='items/*' /></Bundle>")
            .With("tables/Item/items.json", """
                { "Item": { "10000001": {
                  "ItemId": 10000001, "ItemTextId": 0, "ResName": "items/gold", "GroupName": "global", "Type": 1, "SubType": 0,
                  "Value": 0, "ValueType": 0, "Pile": 0, "Unique": 0, "UniqueData": 0, "Data": "", "DescriptionTextId": 0,
                  "Platform": 3, "RequireLevel": 0 } } }
                """);
    }

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// A null reason marks sound content. Otherwise one thing is off: the bundle leaves out its
    /// Template line, Day 2 calls its second count "Total" so that "Count1" cannot be found, or day
    /// 2 asks for package 5109 while the Package table holds 5101 alone.
    /// </summary>
    [Theory]
    [InlineData(true, "Count1", "5101", null)]
    [InlineData(false, "Count1", "5101", "\"ui_global\" has no \"PerDaySignWindow\"")]
    [InlineData(true, "Total", "5101", "Day 2 has no \"Count1\"")]
    [InlineData(true, "Count1", "5109", "There is no package \"5109\"")]
    public void TheSignInHasBothGroupsAndTheNamesOfEveryDaysEntries(bool shared, string secondCount, string package, string? reason)
    {
        // This is the path the constructor wrote already, so both variants must repeat the Picture
        // line or the gold picture would drop out of the bundle.
        mContent
            .With("windows/global/bundle.xml", shared
                ? "<Bundle><Picture name='items/*' /><Template name='PerDaySignWindow' from='ui_perdaysign' /></Bundle>"
                : "<Bundle><Picture name='items/*' /></Bundle>")
            .With("tables/Table/days.json", $$"""{ "DayDay": { "1": { "PackageId": "5101" }, "2": { "PackageId": "{{package}}" } } }""")
            .With("tables/Item/days.json", $$"""{ "Package": { "5101": [{{Gold}}, {{Gold}}] } }""")
            .With("windows/perdaysign/PerDaySignWindow.xml", $$"""
                <Node anchor="fill">
                  <PerDaySignWindow BtnClose="@Close" RootTweenAlpha="@.:TweenAlpha" RootTweenScale="@.:TweenScale"
                                    AwardList="@Day1 @Day2" ButtonParent="@Close" TomorrowText="@Close" TvImage="@Close" />
                  <TweenAlpha /><TweenScale />
                  <Node name="Close" />
                  <Node name="Day1"><Node name="Item0" /><Node name="Count0" /><Node name="Item1" /><Node name="Count1" />
                    <Node name="Selected" /><Node name="Signed" /></Node>
                  <Node name="Day2"><Node name="Item0" /><Node name="Count0" /><Node name="Item1" /><Node name="{{secondCount}}" />
                    <Node name="Selected" /><Node name="Signed" /></Node>
                </Node>
                """);

        AssertMistake(reason);
    }

    /// <summary>
    /// The second row weighs 40, so a first weight of 60 makes 100 and 50 makes 90. The first row
    /// holds sector 0, which is why a second row in sector 0 collides. A turn of 405 passes because
    /// it is 360 + 45, the same direction as 45. With chest "25", package 24 no longer exists,
    /// though the window and the rows are unchanged.
    /// </summary>
    [Theory]
    [InlineData(60, 1, "x50", 45, "24", null)]
    [InlineData(50, 1, "x50", 45, "24", "The weights add up to 90, not 100.")]
    [InlineData(60, 0, "x50", 45, "24", "Another row stops in sector 0 too.")]
    [InlineData(60, 8, "x50", 45, "24", "The wheel has no sector 8.")]
    [InlineData(60, 1, "x500", 45, "24", "shows items/gold x500, and the row pays items/gold x50")]
    [InlineData(60, 1, "x50", 90, "24", "The wheel's sector \"Area1\" is turned 90 degrees, not 45.")]
    [InlineData(60, 1, "x50", 405, "24", null)]
    [InlineData(60, 1, "x50", 45, "25", "The treasure chest's package \"24\" is missing or empty.")]
    public void TheWheelsChancesMakeAHundredAndEachSectorShowsItsPrize(
        int weight, int area, string shown, int turn, string chest, string? reason)
    {
        // Both rows pay package 5111, which is 50 gold, so Area0 and Area1 must each show the gold
        // picture with "x50". Area0 is kept right in each case, so a fault in the picture, amount
        // or turn can come from Area1 alone.
        mContent
            .With("tables/Table/wheel.json", $$"""
                { "LuckySpin": { "1": { "Weights": {{weight}}, "PackageId": "5111", "Areaid": 0 },
                                 "2": { "Weights": 40, "PackageId": "5111", "Areaid": {{area}} } } }
                """)
            .With("tables/Item/wheel.json", $$"""{ "Package": { "5111": [{{Gold}}], "{{chest}}": [{{Gold}}] } }""")
            .With("windows/luckyspin/LuckySpinWindow.xml", $$"""
                <Node anchor="fill">
                  <LuckySpinWindow Target="@Dial" SpinButton="@Spin" CloseButton="@Spin" BtnTS="@Spin:TweenScale" TreaureBox="@Spin"
                                   TreaureProgress="@Count" TvImage="@Spin" TreaureboxSprite="items/gold items/gold" />
                  <Node name="Spin"><Image /><Host.Button /><TweenScale /></Node>
                  <Node name="Count"><Text /></Node>
                  <Node name="Dial">
                    <Node name="Area0"><Node name="Prize"><Image Sprite="items/gold" /></Node><Node name="Amount"><Text Value="x50" /></Node></Node>
                    <Node name="Area1" rotation="{{turn}}"><Node name="Prize"><Image Sprite="items/gold" /></Node><Node name="Amount"><Text Value="{{shown}}" /></Node></Node>
                  </Node>
                </Node>
                """);

        AssertMistake(reason);
    }

    /// <summary>
    /// Passes when there is no mistake for a null reason, or exactly one that contains the reason.
    /// </summary>
    private void AssertMistake(string? reason)
    {
        var mistakes = mContent.Mistakes();
        // The joined lines are the failure message, so a wrong count shows what was reported. The
        // count must be checked first: with a null reason it proves the array empty, so the
        // null-forgiving use below is not reached.
        Assert.True((reason is null ? 0 : 1) == mistakes.Length, string.Join('\n', mistakes));
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake));
    }
}
