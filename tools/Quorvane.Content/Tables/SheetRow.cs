using System.Text.Json;

namespace Quorvane.Content;

/// <summary>A member of a sheet: a row of columns, or a named value.</summary>
internal sealed record SheetRow(string Id, JsonElement Value, SourceLine Where)
{
    /// <summary>Hands the row to the game's own reader of it. When that fails, its reason is reported, and the answer is null.</summary>
    public T? TryRead<T>(Func<JsonData, T> read, Problems problems)
        where T : class
    {
        try
        {
            return read(JsonData.Parse(JsonSerializer.Serialize(Value)));
        }
        catch (Exception failure) when (failure is JsonDataException or FormatException or OverflowException)
        {
            problems.Report(Where, failure.Message);
            return null;
        }
    }
}
