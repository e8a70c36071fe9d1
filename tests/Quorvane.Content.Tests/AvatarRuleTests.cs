/*
 * Checks the rule for avatar parts, which are item rows of type 10. Sound holds four parts with
 * the pictures and texts they use, and each case changes one spot in one file before asking
 * mContent for its mistakes. The case without an edit shows that the fixture itself is sound, so a
 * reason found in another case comes from its edit.
 */
namespace Quorvane.Content.Tests;

public sealed class AvatarRuleTests : IDisposable
{
    private const string Items = "tables/Item/avatar.json";

    /// <summary>
    /// The picture ring is in no bundle here. It exists for the case that puts it in place of dot
    /// in the profile bundle, so that the bundle still names a real picture and only dot is
    /// lacking.
    /// </summary>
    private static readonly Dictionary<string, string> Sound = new()
    {
        [Items] = $$"""
            { "Item": {
              {{Part(10001, 1, "0, \"ValueType\": 0", 3)}},
              {{Part(11002, 2, "200, \"ValueType\": 10000001", 2)}},
              {{Part(12001, 3, "0, \"ValueType\": 0", 3)}},
              {{Part(14001, 5, "0, \"ValueType\": 0", 3)}} } }
            """,
        ["windows/global/bundle.xml"] = """<Bundle><Picture name="dot" /></Bundle>""",
        ["windows/profile/bundle.xml"] = """<Bundle><Picture name="dot" /></Bundle>""",
        ["pictures/dot.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><circle r="3" /></svg>""",
        ["pictures/ring.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><circle r="2" /></svg>""",
        ["texts/English/a.txt"] = "7 Hat",
    };

    private readonly TestContent mContent = new();

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// An empty reason means that no mistake at all may appear. Otherwise one message must contain
    /// the reason, and further messages are allowed, because one edit may upset several checks.
    /// </summary>
    [Theory]
    [InlineData(Items, "", "", "")]
    [InlineData(Items, "\"SubType\": 2", "\"SubType\": 6", "no kind 6")]
    [InlineData(Items, "\"Value\": 200", "\"Value\": -200", "below 0")]
    [InlineData(Items, "10000001", "10000003", "gold (10000001), diamonds (10000006) or nothing")]
    [InlineData(Items, "\"SubType\": 2", "\"SubType\": 5", "A background shows only in the profile")]
    [InlineData(Items, "\"SubType\": 3, \"Value\": 0, \"ValueType\": 0, \"Pile\": 0, \"Unique\": 1, \"UniqueData\": 3",
        "\"SubType\": 3, \"Value\": 0, \"ValueType\": 0, \"Pile\": 0, \"Unique\": 1, \"UniqueData\": 2", "owned from the start")]
    [InlineData(Items, "\"ItemId\": 12001", "\"ItemId\": 12002", "which no item row has")]
    [InlineData("windows/profile/bundle.xml", "dot", "ring", "\"ui_profile\" has no picture \"dot\"")]
    [InlineData(Items, "\"Data\": \"\"", "\"Data\": \"8\"", "no text 8")]
    public void AFaultIsReportedWhereItStands(string file, string right, string wrong, string reason)
    {
        mContent.Options = mContent.Options with { Assemblies = [typeof(AvatarRule).Assembly, typeof(Game.BagManager).Assembly] };
        foreach (var (name, text) in Sound)
        {
            mContent.With(name, name == file && right.Length > 0 ? ReplaceFirst(text, right, wrong) : text);
        }

        var mistakes = mContent.Mistakes();
        if (reason.Length == 0)
        {
            Assert.Empty(mistakes);
            return;
        }

        Assert.Contains(mistakes, mistake => mistake.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// The price fills two columns: it is pasted after "Value": and brings its own "ValueType", as
    /// in 200, "ValueType": 10000001. The kind goes to SubType and the state to UniqueData.
    /// </summary>
    private static string Part(int id, int kind, string price, int state) =>
        $$"""
        "{{id}}": { "ItemId": {{id}}, "ItemTextId": 7, "ResName": "dot", "GroupName": "global", "Type": 10, "SubType": {{kind}}, "Value": {{price}}, "Pile": 0, "Unique": 1, "UniqueData": {{state}}, "Data": "", "DescriptionTextId": 0, "Platform": 3, "RequireLevel": 0 }
        """;

    /// <summary>
    /// Changes the first match only, since the four parts share most of their text: "Data": ""
    /// occurs in each, and just item 10001 gets the 8. A text that is not found fails the test with
    /// a message.
    /// </summary>
    private static string ReplaceFirst(string text, string right, string wrong)
    {
        var at = text.IndexOf(right, StringComparison.Ordinal);
        Assert.True(at >= 0, $"The fixture lacks {right}.");
        return string.Concat(text.AsSpan(0, at), wrong, text.AsSpan(at + right.Length));
    }
}
