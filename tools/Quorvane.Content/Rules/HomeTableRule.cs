using System.Globalization;
using Quorvane.Home;
using Quorvane.Scenes;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>
/// The home's two sheets are there and the home manager can read them: each id is its row's key, the main window's house
/// exists as a template, and every piece of furniture has its name, its icon in the home's windows and its picture in
/// every house.
/// </summary>
internal sealed class HomeTableRule : IContentRule
{
    /// <summary>The home scene that the main window asks for.</summary>
    private const int MainHomeSceneId = 1;

    private const string IconGroup = WindowManager.WindowGroupPrefix + HomeWindow.WindowGroup;

    private static readonly string[] Sheets = ["Scene", "Item"];

    public void Check(ContentModel content, Problems problems)
    {
        if (content.Tables.FirstOrDefault(table => table.Name == HomeManager.TableName) is not { } table)
        {
            return;
        }

        foreach (var sheet in Sheets.Where(sheet => !table.SheetNames.Contains(sheet)))
        {
            problems.Report(table.Where, $"The table \"{HomeManager.TableName}\" needs a sheet \"{sheet}\".");
        }

        var scenes = Read(table["Scene"], row => new HomeSceneInfo(row), info => info.SceneId);
        problems.Require(table["Scene"].ContainsKey(MainHomeSceneId.ToString(CultureInfo.InvariantCulture)), table.Where,
            $"The sheet \"Scene\" needs the main window's house, {MainHomeSceneId}.");
        foreach (var (scene, where) in scenes)
        {
            var bundle = SceneManager.GroupNamePrefix + scene.GroupName;
            problems.Require(content.Templates.Any(template => template.Group == bundle && template.Name == scene.ResName), where,
                $"The bundle \"{bundle}\" has no template \"{scene.ResName}\".");
        }

        foreach (var (item, where) in Read(table["Item"], row => new HomeItemInfo(row), info => info.ItemId))
        {
            problems.Require(content.HasText(item.TextId), where, $"There is no text {item.TextId}.");
            problems.Require(content.HasPicture(IconGroup, item.IconRes), where, $"The bundle \"{IconGroup}\" has no picture \"{item.IconRes}\".");
            foreach (var bundle in scenes.Select(scene => SceneManager.GroupNamePrefix + scene.Info.GroupName).Distinct())
            {
                problems.Require(content.HasPicture(bundle, item.SceneRes), where, $"The bundle \"{bundle}\" has no picture \"{item.SceneRes}\".");
            }
        }

        List<(T Info, SourceLine Where)> Read<T>(IReadOnlyDictionary<string, SheetRow> sheet, Func<JsonData, T> read, Func<T, int> id)
            where T : class
        {
            var rows = new List<(T, SourceLine)>();
            foreach (var row in sheet.Values)
            {
                if (row.TryRead(read, problems) is { } info)
                {
                    // The home looks rows up by the id's decimal text.
                    problems.Require(id(info).ToString(CultureInfo.InvariantCulture) == row.Id, row.Where, $"The id must be \"{row.Id}\".");
                    rows.Add((info, row.Where));
                }
            }

            return rows;
        }
    }
}
