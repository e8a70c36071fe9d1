using System.Globalization;
using System.Reflection;
using System.Xml.Linq;
using Quorvane.Core;

namespace Quorvane.Content;

/// <summary>The host's check of a template, traced to the sources, and that of its text ids, table rows and glyphs.</summary>
internal static class TemplateCheck
{
    public static void Run(XElement root, ContentModel content, IAssetSource assets, Problems problems)
    {
        var values = FieldValue.AllIn(root, content.Components);
        foreach (var problem in Template.Check(root, content.Components, assets))
        {
            var reason = problem.Reason.Replace("not a component.", "neither a component nor a piece.");
            problems.Report(Blame(problem, values), reason);
        }

        foreach (var value in values)
        {
            var mistakes = UnknownTexts(value, content).Concat(UnknownRows(value, content)).Concat(UnknownGlyphs(value, content));
            foreach (var mistake in mistakes)
            {
                problems.Report(Origin.Of(value.Place).ValueLine, $"{value.Member.Name}: {mistake}");
            }
        }
    }

    /// <summary>A wrong or missing value is the mistake of whoever was to give it; a wrong name, of whoever wrote it.</summary>
    private static SourceLine Blame(TemplateProblem problem, List<FieldValue> values)
    {
        var origin = Origin.Of(problem.Place);
        var isValue = problem.Place is XAttribute attribute && attribute.Parent!.Name == FlatXml.Node
            ? Template.NodeAttributes.Contains(attribute.Name.LocalName)
            : values.Exists(value => value.Place == problem.Place);
        var omissions = origin.Omitted.Where(field => problem.Reason.Contains($".{field.Key}:")).Select(field => field.Value);
        return isValue ? origin.ValueLine : omissions.FirstOrDefault(origin.Where);
    }

    private static IEnumerable<string> UnknownTexts(FieldValue value, ContentModel content) =>
        from item in value.Member.Info.IsDefined(typeof(TextIdAttribute)) ? value.Items : []
        where int.TryParse(item, CultureInfo.InvariantCulture, out var id) && id > 0 && !content.HasText(id)
        select $"There is no text {item}.";

    private static IEnumerable<string> UnknownRows(FieldValue value, ContentModel content) =>
        from mark in value.Member.Info.GetCustomAttributes<TableRowAttribute>()
        from item in value.Items
        where item != "" && !content.Sheet(mark.Table, mark.Sheet).ContainsKey(item)
        select $"There is no row \"{item}\" in {mark.Table}.{mark.Sheet}.";

    private static IEnumerable<string> UnknownGlyphs(FieldValue value, ContentModel content) =>
        value.Member.Info.DeclaringType == typeof(Text) && value.Member.Name == nameof(Text.Value)
            ? TextCheck.Undrawable(value.Text, content.Fonts).Select(mistake => $"This {mistake}.")
            : [];
}
