using System.Globalization;
using System.Text.Json;
using Quorvane.Game;

namespace Quorvane.Content;

/// <summary>
/// The survival settings mean what the run makes of them: the rounds from which a run pays gold, where a larger number pays
/// nothing for most runs, and the seconds that a won round adds, without which the next clock could start at nought.
/// </summary>
internal sealed class SurvivalSettingRule : IContentRule
{
    private static readonly (string Name, int Least, int Most)[] Ranges =
    [
        (nameof(GameSetting.SurvivalAwardGoldBase), 1, 2),
        (nameof(GameSetting.SurvivalAddTimePerRound), 1, int.MaxValue),
        (nameof(GameSetting.SurvivalExtendTimes), 0, int.MaxValue),
    ];

    public void Check(ContentModel content, Problems problems)
    {
        var sheet = content.Sheet(GameSetting.TableName, GameSetting.SheetName);
        foreach (var (name, least, most) in Ranges)
        {
            // A missing or unreadable value is the settings rule's to report.
            if (sheet.TryGetValue(name, out var row) && row.Value.ValueKind == JsonValueKind.String
                && int.TryParse(row.Value.GetString(), CultureInfo.InvariantCulture, out var value))
            {
                var range = most == int.MaxValue ? $"at least {least}" : $"from {least} to {most}";
                problems.Require(value >= least && value <= most, row.Where, $"\"{name}\" must be {range}.");
            }
        }
    }
}
