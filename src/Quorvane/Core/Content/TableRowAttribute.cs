namespace Quorvane.Core;

/// <summary>
/// Marks a template field that holds the id of a row of a sheet, or a list of them, so that the content check can look
/// them up. A template that means no row leaves the field out, or empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TableRowAttribute(string table, string sheet) : Attribute
{
    public string Table { get; } = table;

    public string Sheet { get; } = sheet;
}
