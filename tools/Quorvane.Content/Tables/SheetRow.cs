using System.Text.Json;

namespace Quorvane.Content;

/// <summary>A member of a sheet: a row of columns, or a named value.</summary>
internal sealed record SheetRow(string Id, JsonElement Value, SourceLine Where);
