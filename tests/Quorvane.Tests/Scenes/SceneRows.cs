using System.Text.RegularExpressions;

namespace Quorvane.Tests.Scenes;

/// <summary>Rows of the scene table, written as their differences from a plain scene: <c>"SceneId: 2, Mission: '4'"</c>.</summary>
internal static partial class SceneRows
{
    private const string Plain = """
        SceneId: 0, Level: 0, Name: 0, Type: 0, Enable: 1, UIShowType: 1, Order: 1, PrefabName: '', PrefabNameType: 0, Icon: '',
        Background: '', BackgroundColor: '', TotalStar: '5', Mission: '1', MoonLevel: '1,2,3,4,5', Hint: 0, LimitedTime: 0,
        EndlessId: 0, Stamina: 0, StaminaAward: '', BaseAward: 0, ExpAward: 0, UnlockScene: -1, UnlockMoon: 0, ExtraCondition: 0,
        AutoShowUnlockScene: -1, Permission: '', NeedDownLoad: 0, Rand: 0
        """;

    /// <summary>Unless it is given, "ResName" is "scene" and the id.</summary>
    public static JsonData Row(string columns)
    {
        var row = new JsonData();
        foreach (Match column in Column().Matches($"{Plain}, {columns}"))
        {
            row[column.Groups[1].Value] = JsonData.Parse(column.Groups[2].Value.Replace('\'', '"'));
        }

        row["ResName"] = row.Find("ResName") ?? $"scene{row["SceneId"]}";
        return row;
    }

    /// <summary>Makes these the table's only levels.</summary>
    public static void Replace(JsonData table, params string[] rows)
    {
        (table["Scene"], table["Relation"], table["ScenePlayerMaker"]) = (new(), new(), new());
        foreach (var row in rows.Select(Row))
        {
            table["Scene"][$"{row["SceneId"]}"] = row;
        }
    }

    [GeneratedRegex(@"(\w+): ('[^']*'|-?\d+)")]
    private static partial Regex Column();
}
