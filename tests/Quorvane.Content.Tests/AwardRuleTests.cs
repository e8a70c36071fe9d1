/*
 * Checks the rules for items, packages and ghosts, and for the places that refer to a ghost by its
 * id. Sound is a set of files in which each reference resolves; a case replaces text in one of
 * them and hands the whole set to mContent. Every mistake must then name the edited file, and one
 * of them must contain the expected reason.
 */
namespace Quorvane.Content.Tests;

public sealed class AwardRuleTests : IDisposable
{
    /// <summary>
    /// Package p holds the id 1, which is the ghost and not the item 10001, so packages can name
    /// either. Ghost 1 in turn names package p, the SceneGhost table and the study scene name ghost
    /// 1, and the item and the ghost both use the picture dot from the global bundle.
    /// </summary>
    private static readonly Dictionary<string, string> Sound = new()
    {
        ["tables/Item/items.json"] = """
            { "Item": { "a": { "ItemId": 10001, "ItemTextId": 7, "ResName": "dot", "GroupName": "global", "Type": 11, "SubType": 1, "Value": 0, "ValueType": 0, "Pile": 0, "Unique": 1, "UniqueData": 3, "Data": "", "DescriptionTextId": 0, "Platform": 3, "RequireLevel": 0 } } }
            """,
        ["tables/Item/packages.json"] = """{ "Package": { "p": [{ "Itemid": 1, "Count": 2 }] } }""",
        ["tables/Ghost/a.json"] = """
            { "1": { "TemplateId": 1, "NameId": "7", "Quality": 1, "IconRes": "dot", "Tips": "7,7", "PackageId": "p" } }
            """,
        ["tables/Table/a.json"] = """{ "GhostQuality": { "1": { "Description": "7" } }, "SceneGhost": { "study": "1" } }""",
        ["scenes/study/Study.xml"] = """<Node><GhostFoundClick GhostId="1" /></Node>""",
        ["windows/global/bundle.xml"] = """<Bundle><Picture name="dot" /></Bundle>""",
        ["pictures/dot.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><circle r="3" /></svg>""",
        ["texts/English/a.txt"] = "7 Boo",
    };

    private readonly TestContent mContent = new();

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// Some edits add rows instead of spoiling one: a ghost 3 after ghost 1 leaves a gap, and the
    /// message asks for ghost 2. Changing Itemid to ItemId shows that column names are matched by
    /// case.
    /// </summary>
    [Theory]
    [InlineData("tables/Item/items.json", "\"Pile\": 0,", "", "Pile")]
    [InlineData("tables/Item/items.json", "10001", "9998", "kept for a ghost")]
    [InlineData("tables/Item/items.json", "\"global\"", "\"profile\"", "\"ui_profile\" has no picture")]
    [InlineData("tables/Item/items.json", "\"Platform\": 3", "\"Platform\": 2", "does not see")]
    [InlineData("tables/Item/packages.json", "\"Itemid\": 1", "\"Itemid\": 2", "no item or ghost 2")]
    [InlineData("tables/Item/packages.json", "Itemid", "ItemId", "Itemid")]
    [InlineData("tables/Ghost/a.json", "{ \"1\":", "{ \"0\": {}, \"1\":", "\"0\" is none")]
    [InlineData("tables/Ghost/a.json", "\"p\" } }", "\"p\" }, \"3\": { \"TemplateId\": 3, \"NameId\": \"7\", \"Quality\": 1, \"IconRes\": \"dot\", \"Tips\": \"7\", \"PackageId\": \"p\" } }", "lacks the ghost 2")]
    [InlineData("tables/Ghost/a.json", "7,7", "7,8", "no text 8")]
    [InlineData("tables/Ghost/a.json", "\"NameId\": \"7\"", "\"NameId\": 7", "Expected a string")]
    [InlineData("tables/Ghost/a.json", "\"p\"", "\"q\"", "no row \"q\"")]
    [InlineData("tables/Table/a.json", "\"study\": \"1\"", "\"study\": \"2\"", "no ghost \"2\"")]
    [InlineData("scenes/study/Study.xml", "1", "2", "no ghost \"2\"")]
    public void AFaultIsReportedWhereItStands(string file, string right, string wrong, string reason)
    {
        mContent.Options = mContent.Options with { Assemblies = [typeof(ItemTableRule).Assembly, typeof(Game.BagManager).Assembly] };
        foreach (var (name, text) in Sound)
        {
            // Replace changes each match and returns the text as it was when there is none, so an
            // edit must repeat the fixture's spacing and case exactly.
            mContent.With(name, name == file ? text.Replace(right, wrong) : text);
        }

        var mistakes = mContent.Mistakes();
        // The mistake belongs to the file that holds the reference, not to the one that lacks its
        // target: an unknown text 8 is reported in the ghost table, not in the texts.
        Assert.All(mistakes, mistake => Assert.StartsWith(file + "(1)", mistake));
        Assert.Contains(mistakes, mistake => mistake.Contains(reason));
    }
}
