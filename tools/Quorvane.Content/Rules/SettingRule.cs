using Quorvane.Game;

namespace Quorvane.Content;

/// <summary>The settings sheet has every key of <see cref="GameSetting"/>, in a form that the game can start with.</summary>
internal sealed class SettingRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var sheet = content.Sheet(GameSetting.TableName, GameSetting.SheetName);
        if (sheet.Values.FirstOrDefault() is not { } first)
        {
            return;
        }

        foreach (var key in GameSetting.Keys)
        {
            if (sheet.TryGetValue(key.Name, out var row))
            {
                row.TryRead(value => GameSetting.Parse(key, value), problems);
            }
            else
            {
                problems.Report(first.Where, $"The setting \"{key.Name}\" is missing.");
            }
        }
    }
}
