/*
 * Checks the ghost table and the places outside it that name a ghost. Check sends each id through
 * CheckGhost, then gives the tables together to CheckNoGaps, and last looks up the ghosts named by
 * the scene settings and by the templates' attributes. Number is the shared test of an id:
 * CheckGhost reports an id for which it gives 0, and CheckNoGaps leaves such an id out, so a
 * malformed id does not also count as a gap.
 */
using System.Globalization;
using System.Xml.Linq;
using Quorvane.Game;

namespace Quorvane.Content;

/// <summary>
/// The ghosts' ids run from 1 to their number without a gap, since the gallery walks them so; what a row names exists, and
/// so does each ghost that a scene or a template names.
/// </summary>
internal sealed class GhostTableRule : IContentRule
{
    // The game reads this table whole, so what other tables call a sheet is one ghost here.
    public static bool HasGhost(ContentModel content, string id) => content.Sheet(GhostManager.TableName, id).Count > 0;

    public void Check(ContentModel content, Problems problems)
    {
        // More than one table may carry the name; the gap check needs them all at once, since the
        // ids run on across them.
        var tables = content.Tables.Where(table => table.Name == GhostManager.TableName).ToList();
        foreach (var table in tables)
        {
            foreach (var id in table.SheetNames)
            {
                CheckGhost(id, table, content, problems);
            }
        }

        CheckNoGaps(tables, problems);

        // A quality row's "Description" is itself a list of text ids, so it goes through the same
        // check as a ghost's texts.
        foreach (var row in content.Sheet(GameSetting.TableName, nameof(GhostManager.GhostQuality)).Values)
        {
            CheckTexts(row.TryRead(json => (string)json["Description"], problems), row.Where, content, problems);
        }

        // Here the row's whole value is the ghost's id, not an object with columns.
        foreach (var row in content.Sheet(GameSetting.TableName, nameof(GhostManager.SceneGhost)).Values)
        {
            RequireGhost(row.TryRead(json => (string)json, problems), row.Where);
        }

        var fields = content.Templates.SelectMany(template => template.Root.Descendants().Attributes(nameof(GhostFoundBase.GhostId)));
        foreach (var field in fields)
        {
            RequireGhost(field.Value, Origin.Of(field).ValueLine);
        }

        // A null id comes from a row that TryRead could not turn into a string, and there is
        // nothing to look up for it.
        void RequireGhost(string? id, SourceLine where) =>
            problems.Require(id is null || HasGhost(content, id), where, $"There is no ghost \"{id}\".");
    }

    // Reported at the first ghost after a gap, or at the table when it is the last ids that are missing.
    private static void CheckNoGaps(List<Table> tables, Problems problems)
    {
        // Sorting by number matters, as the keys are text and "10" would come before "2".
        var ids = tables.SelectMany(table => table.SheetNames.Select(id => (Id: Number(id), Table: table, Name: id)))
            .Where(ghost => ghost.Id > 0).OrderBy(ghost => ghost.Id).ToList();
        var expected = 1u;
        foreach (var ghost in ids)
        {
            // For the ids 1, 2, 4, 5 the ghost 4 is reported, as 3 was expected; then 5 is
            // expected and found, so one gap gives one report. A repeated id is below the expected
            // one and passes. A ghost without cells has no line of its own, so the table's is
            // used.
            problems.Require(ghost.Id <= expected, ghost.Table[ghost.Name].Values.FirstOrDefault()?.Where ?? ghost.Table.Where,
                $"The ghosts' ids run from 1 without a gap, so ghost {ghost.Id} lacks the ghost {expected}.");
            expected = ghost.Id + 1;
        }
    }

    /// <summary>0 for what is no ghost's id.</summary>
    private static uint Number(string id) =>
        uint.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && BagManager.IsGhostId(number)
        && number.ToString(CultureInfo.InvariantCulture) == id ? number : 0;

    private static void CheckGhost(string id, Table table, ContentModel content, Problems problems)
    {
        var cells = table[id];
        var where = cells.Values.FirstOrDefault()?.Where ?? table.Where;
        problems.Require(Number(id) > 0, where, $"A ghost's id is a whole number from 1 to {BagManager.LastGhostId}, so \"{id}\" is none.");
        // Both sides are decimal text. A column that is missing or unreadable gives null and
        // passes here, because Read deals with it.
        problems.Require(Integer("TemplateId") is not { } templateId || templateId == id, where, $"\"TemplateId\" must be {id}.");
        CheckTexts(Text("NameId"), where, content, problems);
        CheckTexts(Text("Tips"), where, content, problems);
        RequireRow(Integer("Quality"), GameSetting.TableName, nameof(GhostManager.GhostQuality));
        RequireRow(Text("PackageId"), BagManager.TableName, AwardManager.SheetName);
        if (Text("IconRes") is { } icon && !content.HasPicture(GhostManager.AssetsGroupName, icon))
        {
            problems.Report(where, $"\"{GhostManager.AssetsGroupName}\" has no picture \"{icon}\".");
        }

        string? Text(string column) => Read(column, json => (string)json);

        // The number becomes culture-free text, so that it can be compared with ids and used as a
        // row's key.
        string? Integer(string column) => Read(column, json => ((int)json).ToString(CultureInfo.InvariantCulture));

        string? Read(string column, Func<JsonData, string> read)
        {
            // When the column is missing, the cell is null and so is the result; the callers skip
            // null, which keeps one missing column from causing a second report.
            problems.Require(cells.TryGetValue(column, out var cell), where, $"The ghost lacks \"{column}\".");
            return cell?.TryRead(read, problems);
        }

        void RequireRow(string? row, string tableName, string sheet) => problems.Require(
            row is null || content.Sheet(tableName, sheet).ContainsKey(row), where, $"{tableName}.{sheet} has no row \"{row}\".");
    }

    private static void CheckTexts(string? ids, SourceLine where, ContentModel content, Problems problems)
    {
        // "12,15" is looked up as two texts. An empty part, as in "12,,15", does not parse and is
        // reported, while spaces around a number are allowed. Null gives no ids at all.
        foreach (var id in ids?.Split(',') ?? [])
        {
            problems.Require(int.TryParse(id, CultureInfo.InvariantCulture, out var number) && content.HasText(number), where,
                $"There is no text {id}.");
        }
    }
}
