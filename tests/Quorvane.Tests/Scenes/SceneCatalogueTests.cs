/*
 * Checks the scene catalogue and single scene rows. The catalogue is a singleton filled from the
 * game's tables, so its tests start a game first, and WithTable changes rows before they are read.
 * Tests of one row build a SceneInfo straight from SceneRows.Row, and hand it a record from Record
 * where the answer depends on visits or master level.
 */
using static Quorvane.Scenes.SceneInfo;
using static Quorvane.Scenes.SceneManager;

namespace Quorvane.Tests.Scenes;

public sealed class SceneCatalogueTests
{
    private static SceneManager Catalogue => SceneManager.GetSingleton();

    [Fact]
    public void TheShippedTableBeginsWithTheFirstScene()
    {
        using var game = TestGame.WithManagers();
        var first = Catalogue.SceneInfos[0];
        // Read before the language changes, because SceneNameText must look its text up anew; a
        // name fixed at loading would fail the last assertion.
        var english = first.SceneNameText;
        LanguageText.GetSingleton().ChangeLanguage("ChineseSimplified");

        Assert.Equal((0, ProtoType.PT_Normal), (first.SceneId, first.Prototype));
        Assert.NotEqual(english, first.SceneNameText);
    }

    /// <summary>Every word of a case's title is capitalised, but for the little words inside it.</summary>
    [Theory]
    [InlineData("English", "a an and at for in of on the to")]
    [InlineData("Spanish", "a al con de del el en la las los para por que sin y")]
    [InlineData("Portuguese", "a à ao com da das de do dos e na no o os para por que sem")]
    public void CaseTitlesAreInTitleCase(string language, string littleWords)
    {
        using var game = TestGame.WithManagers();
        LanguageText.GetSingleton().ChangeLanguage(language);
        var little = littleWords.Split(' ').ToHashSet();
        // A lower-case word is wrong when it opens the title, follows a word ending in a colon, or
        // is not in the list: "Death: the End" fails although "the" is listed. A word without
        // letters passes.
        var wrong = Catalogue.SceneInfos.Where(info => info.Enable == 1).Select(info => info.SceneNameText)
            .Where(title => title.Split(' ').Select((word, index) => (word, index)).Any(pair =>
                pair.word.FirstOrDefault(char.IsLetter) is var first && char.IsLower(first)
                && (pair.index == 0 || title.Split(' ')[pair.index - 1].EndsWith(':') || !little.Contains(pair.word))));
        Assert.Empty(wrong);
    }

    [Fact]
    public void LevelsAreListedInBothOrdersAndFoundByIdOrName()
    {
        using var game = TestGame.WithTable("Scene", table =>
        {
            // Replace empties the three sections, so scene 4 can only be added after it. Scenes 1
            // and 3 share Order 5 and must keep their id order behind the -1 of scene 2.
            SceneRows.Replace(table, "SceneId: 1, Order: 5", "SceneId: 2, Order: -1, Level: 3", "SceneId: 3, Order: 5");
            table["ScenePlayerMaker"]["4"] = SceneRows.Row("SceneId: 4, AuthorName: 9");
        });

        Assert.Equal([1, 2, 3, 4], Catalogue.SceneInfos.Select(info => info.SceneId));
        Assert.Equal([2, 1, 3], Catalogue.SceneInfoOrder.Select(info => info.SceneId));
        Assert.Same(Catalogue.ScenePlayerMakerInfo.Single(info => info.AuthorName == 9), Catalogue.GetSceneInfo(4));
        // Level 3 is joined to the ResName scene2, so the scene answers to scene23 and not to
        // scene2.
        Assert.Equal(2, Catalogue.GetSceneInfo("scene23")?.SceneId);
        Assert.Null(Catalogue.GetSceneInfo("scene2"));
        Assert.Equal(MoonSceneType.MST_Illegal, Catalogue.GetMoonType(99));
        Assert.Equal(["Not found sceneId: 99"], game.TakeErrors());
    }

    [Fact]
    public void EveryTypeHasItsPrototypeAndItsMoons()
    {
        // Types run from -1 to 28, so entry n of the expected lists, counted from 0, belongs to
        // type n - 1: entry 12 is type 11, with prototype 1 and moon R.
        var byType = Enumerable.Range(-1, 30).Select(type => new SceneInfo(SceneRows.Row($"Type: {type}"))).ToList();

        Assert.Equal(
            [0, 1, 2, 0, 0, 5, 5, 5, 5, 5, 6, 5, 1, 2, 1, 2, 9, 3, 3, 3, 4, 4, 4, 8, 1, 2, 3, 4, 7, 0],
            byType.Select(info => (int)info.Prototype));
        Assert.Equal(
            "-YY---------RRBB-YRBYRB-PPPP--",
            string.Concat(byType.Select(info => info.MoonType == MoonSceneType.MST_Illegal ? '-' : $"{info.MoonType}"[4])));
    }

    [Fact]
    public void RelationsLeadToTheVariantsAndBack()
    {
        using var game = WithVariants();

        Assert.Equal(
            [null, 2, 3, null, null],
            Enumerable.Range(1, 5).Select(colour => Catalogue.GetMoonSceneInfo(1, (MoonSceneType)colour)?.SceneId));
        Assert.Null(Catalogue.GetMoonSceneInfo(4, MoonSceneType.MST_Red));
        // A variant leads to its main scene; the main scene and a scene without relations lead to
        // themselves.
        Assert.Equal([1, 1, 1, 4], Enumerable.Range(1, 4).Select(Catalogue.GetMainIdByRelationId));
    }

    [Fact]
    public void ProgressCountsTheMoonsOfEveryVariant()
    {
        using var game = WithVariants();
        game.LogIn();
        var main = Catalogue.GetSceneInfo(1)!;

        // Moons on a variant alone count for nothing here while the main scene has none; otherwise
        // 2 of 13 would give 15.
        game.Record.GetOrNewScene("scene3")!.SetMoonLevel(2);
        Assert.Equal(0, Catalogue.GetTotalSceneMoonProgress(main));

        // 7 of 5 + 5 + 3 moons are 53.8 percent.
        Array.ForEach(["a", "b", "c", "d", "e"], key => game.Record.GetOrNewScene("scene1")!.GetKey(key).SetBeFound(true));
        Assert.Equal(53, Catalogue.GetTotalSceneMoonProgress(main));

        // A scene without variants counts its own moons, and having none is nothing to log.
        game.Record.GetOrNewScene("scene4")!.GetKey("a").SetBeFound(true);
        Assert.Equal(20, Catalogue.GetTotalSceneMoonProgress(Catalogue.GetSceneInfo(4)!));
        Assert.DoesNotContain(game.Logged, record => record.Text.Contains("No SceneInfo", StringComparison.Ordinal));
    }

    /// <summary>
    /// PrefabNameType 0 takes the name as it stands, 1 goes by visits, 2 by master level, and 3
    /// gives an empty name. In 'a,,b,,c' a blank entry falls back to the last filled one before it,
    /// so level 2 gets a and level 4 gets b.
    /// </summary>
    [Theory]
    [InlineData("PrefabName: '', PrefabNameType: 2", 0, 3, "MainScene")]
    [InlineData("PrefabName: 'a'", 1, 3, "a")]
    [InlineData("PrefabName: 'first,again,,,', PrefabNameType: 1", 0, 1, "first")]
    [InlineData("PrefabName: 'first,again,,,', PrefabNameType: 1", 7, 1, "again")]
    [InlineData("PrefabName: 'a,,b,,c', PrefabNameType: 2", 0, 2, "a")]
    [InlineData("PrefabName: 'a,,b,,c', PrefabNameType: 2", 0, 4, "b")]
    [InlineData("PrefabName: 'a,,b,,c', PrefabNameType: 2", 0, 5, "c")]
    [InlineData("PrefabName: 'a,,b,,c', PrefabNameType: 3", 0, 1, "")]
    public void TheTemplateDependsOnVisitsOrOnTheMasterLevel(string columns, uint visits, int masterLevel, string template)
    {
        using var game = TestGame.WithManagers();

        Assert.Equal(template, new SceneInfo(SceneRows.Row(columns)).GetScenePrefabName(Record(masterLevel, visits)));
    }

    [Fact]
    public void OnlyAMasterScenesKeysGrowWithItsLevel()
    {
        using var game = TestGame.WithManagers();
        var record = Record(masterLevel: 3);
        // Both lists stop at two entries while the record is at level 3. Running past the end
        // gives 0 or an empty name and logs an error, unlike a blank entry within a list.
        var faulty = new SceneInfo(SceneRows.Row("SceneId: 8, Type: 2, TotalStar: '10,12', PrefabName: 'a,b', PrefabNameType: 2"));

        Assert.Equal(14, new SceneInfo(SceneRows.Row("Type: 3, TotalStar: '10,12,14,16,18'")).GetTotalStar(record));
        Assert.Equal(10, new SceneInfo(SceneRows.Row("TotalStar: '10,12'")).GetTotalStar(record));
        Assert.Equal((0, ""), (faulty.GetTotalStar(record), faulty.GetScenePrefabName(record)));
        Assert.Equal(["invalid to TotalStar in SceneTable.", "invalid scene prefab:scene8,  id:8"], game.TakeErrors());
    }

    [Fact]
    public void EmptyColumnsHaveTheirDefaults()
    {
        var full = new SceneInfo(SceneRows.Row("MoonLevel: '1,2,3,4', StaminaAward: '5,6', BackgroundColor: 'FF0000'"));
        // Only MoonLevel needs blanking, as the plain row fills it but leaves the other two
        // columns empty.
        var empty = new SceneInfo(SceneRows.Row("MoonLevel: ''"));

        Assert.Equal((4, new Color(1, 0, 0)), (full.GetMoonMaxLevel(), full.BackgroundColour));
        Assert.Equal([5, 6, 0], Enumerable.Range(0, 3).Select(full.GetStaminaAwards));
        Assert.Equal((3, Color.White, 0), (empty.GetMoonMaxLevel(), empty.BackgroundColour, empty.GetStaminaAwards(0)));
    }

    /// <summary>
    /// Scene 1 is the main scene of variants 2 (R) and 3 (B), and scene 4 stands alone. The blank
    /// MoonLevel gives scene 3 the default maximum of 3 moons.
    /// </summary>
    private static TestGame WithVariants() => TestGame.WithTable("Scene", table =>
    {
        SceneRows.Replace(table, "SceneId: 1", "SceneId: 2, Type: 11", "SceneId: 3, Type: 14, MoonLevel: ''", "SceneId: 4");
        table["Relation"]["1"] = new JsonData { ["MainSceneId"] = 1, ["SubSceneId"] = "2,3" };
    });

    /// <summary>
    /// Stops one point short of the Point in the level's own row, which still counts as that level:
    /// level 3 reads the row at index 2. It needs a running game for the Master table, and a level
    /// of at least 1.
    /// </summary>
    private static SceneData Record(int masterLevel, uint visits = 0) => new()
    {
        enter = visits,
        masterPoint = (int)TableManager.GetSingleton().GetSheet("Table", "Master")[masterLevel - 1]["Point"] - 1,
    };
}
