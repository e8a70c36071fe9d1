/*
 * Gives record tests a running game whose scene table is replaced by eleven known scenes and whose
 * level sheets have two or three rows, so that expected numbers can be worked out by hand. The
 * constructor edits the tables, lets the game step twice and signs in offline. Tests then work on
 * Record through the helpers, and Load swaps it for one read from text. A scene or key fetched
 * before Load belongs to the old record and has to be fetched again.
 */
using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.Tests;

/// <summary>A game with a scene of each kind and short level sheets, and a new player record in it.</summary>
public abstract class RecordTests : IDisposable
{
    protected RecordTests()
    {
        Game.EditTable("Table", table =>
        {
            table["PlayerLevel"] = JsonData.Parse("""{ "1": { "Exp": 100 }, "2": { "Exp": 200 }, "3": { "Exp": 300 } }""");
            table["Master"] = JsonData.Parse("""{ "1": { "Point": 10 }, "2": { "Point": 30 } }""");
            table["Setting"]["SecondModeAchievement"] = "5";
            table["Setting"]["SecondModeMoon"] = "2";
            table["Setting"]["UnlockByPreMasterLevel"] = "2";
        });
        Game.EditTable(SceneManager.TableName, table =>
        {
            // The first scene row is kept as text before the sheet is replaced, so that each added
            // row is parsed into a copy of its own.
            var model = table["Scene"][0].ToJson();
            var sheet = table["Scene"] = new JsonData();
            table["Relation"] = new JsonData();
            table["ScenePlayerMaker"] = new JsonData();

            // Moons of park come at 3, 6 and 9 found keys.
            Add(1, "park", SceneType.Normal)["MoonLevel"] = "3,6,9";
            Add(2, "race", SceneType.Special, after: 1);
            Add(3, "cinema", SceneType.SpecialSecond, after: 2)["ExtraCondition"] = 1;
            Add(4, "closed", SceneType.Special, after: 1)["Enable"] = 0;
            Add(5, "master", SceneType.Normal2);
            Add(6, "grandmaster", SceneType.Special2, after: 5);
            Add(7, "floor", SceneType.SubScene);
            Add(8, "survivalmode", SceneType.Survival, after: 1);
            Add(9, "passthroughmode", SceneType.PassThrough);
            Add(10, "gift", SceneType.Reward);
            Add(11, "end", SceneType.EndSeparator, after: 1);

            JsonData Add(int id, string name, SceneType type, int after = -1)
            {
                // The values set here are the defaults of a test scene, and the caller overrides
                // some in the returned row.
                var row = sheet[name] = JsonData.Parse(model);
                (row["SceneId"], row["ResName"], row["Type"], row["UnlockScene"]) = (id, name, (int)type, after);
                (row["Level"], row["Enable"], row["MoonLevel"], row["ExpAward"], row["ExtraCondition"]) = (0, 1, "", 40, 0);
                return row;
            }
        });
        Game.Step(2);
        AuthManager.GetSingleton().SetOfflineAuth();
    }

    /// <summary>
    /// The initializer runs before the constructor body, which needs the game to edit its tables.
    /// The startup procedure is off, so no title or login runs by itself.
    /// </summary>
    protected TestGame Game { get; } = new(root => root.StartupProcedure = null);

    protected PlayerData Record { get; set; } = new();

    protected IEnumerable<string> Warnings => Game.Logged.Where(line => line.Level == LogLevel.Warning).Select(line => line.Text);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Replaces the record as loading a save does.</summary>
    protected void Load(string json)
    {
        Record = JsonMapper.ToObject<PlayerData>(json);
        Record.InitialPlayerData();
    }

    protected SceneData Scene(string name) => Record.GetOrNewScene(name)!;

    protected void Find(string scene, int keys)
    {
        // Keys are named by number, so finding 2 and later 3 in the same scene gives 3 found keys,
        // not 5.
        for (var i = 0; i < keys; i++)
        {
            Scene(scene).GetKey($"key{i}").SetBeFound(true);
        }
    }

    /// <summary>Whether a change would make the game save.</summary>
    protected bool Marks(Action change)
    {
        // Earlier marks are cleared first, so the answer concerns this change alone.
        Record.ClearDirty();
        change();
        return Record.IsDirty();
    }
}
