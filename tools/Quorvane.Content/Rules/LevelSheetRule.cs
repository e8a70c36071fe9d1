using System.Globalization;
using System.Text.Json;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// The sheets of player and master levels count from 1. Each level costs something, and master points rise. There are as
/// many master levels as a master scene has values.
/// </summary>
internal sealed class LevelSheetRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        CheckSheet(content.Sheet("Table", "PlayerLevel"), "Exp", rising: false, problems);
        var master = content.Sheet("Table", "Master");
        CheckSheet(master, "Point", rising: true, problems);

        // A master scene has a template and a number of keys for each level.
        if (master.Count is > 0 and not SceneInfo.MasterLevelCount)
        {
            problems.Report(master.Values.Last().Where, $"The sheet \"Master\" needs {SceneInfo.MasterLevelCount} levels.");
        }
    }

    private static void CheckSheet(IReadOnlyDictionary<string, SheetRow> sheet, string column, bool rising, Problems problems)
    {
        var floor = 0;
        foreach (var (index, row) in sheet.Values.Index())
        {
            var level = (index + 1).ToString(CultureInfo.InvariantCulture);
            if (row.Id != level)
            {
                problems.Report(row.Where, $"Levels count from 1 without gaps, so this row must be \"{level}\".");
                return;
            }

            if (IntegerIn(row, column) is not { } value || value <= floor)
            {
                problems.Report(row.Where, $"\"{column}\" must be an integer above {floor}.");
            }
            else if (rising)
            {
                floor = value;
            }
        }
    }

    private static int? IntegerIn(SheetRow row, string column) =>
        row.Value.ValueKind == JsonValueKind.Object && row.Value.TryGetProperty(column, out var cell)
        && cell.ValueKind == JsonValueKind.Number && cell.TryGetInt32(out var value) ? value : null;
}
