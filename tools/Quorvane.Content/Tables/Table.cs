/*
 * Merges the JSON files of a folder into sheets of rows, each row remembering the line it came
 * from. The constructor does all the reading: Read walks a file token by token and passes each row
 * to Add, which fills the shared mSheets. Mistakes go to Problems instead of stopping the merge,
 * so one run can report several. ToJson then writes the merged sheets in compact form.
 */
using System.Text;
using System.Text.Json;

namespace Quorvane.Content;

/// <summary>A table, merged from the JSON files of its folder. Files count in the order of their names, rows as written.</summary>
internal sealed class Table
{
    private static readonly JsonReaderOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly OrderedDictionary<string, OrderedDictionary<string, SheetRow>> mSheets = [];
    private readonly Problems mProblems;

    public Table(string folder, Problems problems)
    {
        Name = Path.GetFileName(folder);
        // The folder must yield at least one file, as First throws on none.
        Where = new SourceLine(SourceFiles.Under(folder).First());
        mProblems = problems;
        foreach (var file in SourceFiles.Under(folder))
        {
            try
            {
                // Reading as text first drops a byte order mark, which Utf8JsonReader would
                // reject.
                Read(file, Encoding.UTF8.GetBytes(File.ReadAllText(file)));
            }
            catch (JsonException failure)
            {
                // The reader's message ends with a line number of its own, counted from zero.
                var reason = failure.Message.Split(" LineNumber:")[0];
                // Both the reader and EnterObject count lines from zero, hence the added one. Rows
                // read before the failure stay in the table.
                problems.Report(new SourceLine(file, (int)(failure.LineNumber ?? 0) + 1), reason);
            }
        }
    }

    public string Name { get; }

    /// <summary>The top of its first file, for mistakes that no row makes.</summary>
    public SourceLine Where { get; }

    public IReadOnlyList<string> SheetNames => mSheets.Keys;

    /// <summary>A sheet's rows by id, in order; none when there is no such sheet.</summary>
    public IReadOnlyDictionary<string, SheetRow> this[string sheet] => mSheets.GetValueOrDefault(sheet) ?? [];

    public byte[] ToJson() => CompactJson.Object(mSheets, (json, sheet) =>
    {
        json.WriteStartObject(sheet.Key);
        foreach (var row in sheet.Value.Values)
        {
            json.WritePropertyName(row.Id);
            row.Value.WriteTo(json);
        }

        json.WriteEndObject();
    });

    private static void EnterObject(ref Utf8JsonReader reader, byte[] text, string what)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"This must be an object of {what}.", null, LinesBefore(reader, text), null);
        }
    }

    /// <summary>
    /// Counts the line feeds before the current token, so a token on the third line gives 2.
    /// </summary>
    private static int LinesBefore(in Utf8JsonReader reader, byte[] text) =>
        text.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n');

    private void Read(string file, byte[] text)
    {
        var reader = new Utf8JsonReader(text, Lenient);
        EnterObject(ref reader, text, "sheets");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var sheet = reader.GetString()!;
            // A sheet met before keeps its rows, so several files can add to it.
            mSheets.TryAdd(sheet, []);
            EnterObject(ref reader, text, "rows");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // The line is taken while the reader is still on the row's name, before ParseValue
                // moves it to the end of the value.
                var (id, where) = (reader.GetString()!, new SourceLine(file, LinesBefore(reader, text) + 1));
                Add(sheet, new SheetRow(id, JsonElement.ParseValue(ref reader), where));
            }
        }

        // Throws if anything follows the table.
        reader.Read();
    }

    private void Add(string sheet, SheetRow row)
    {
        var rows = mSheets[sheet];
        // The first row with an id wins; a later one is reported and dropped.
        if (!rows.TryAdd(row.Id, row))
        {
            mProblems.Report(row.Where, $"The row \"{row.Id}\" of {Name}.{sheet} is defined already, at {rows[row.Id].Where}.");
        }
        else if (row.Value.ValueKind == JsonValueKind.Object)
        {
            // JsonElement keeps repeated names, so {"A":1,"B":2,"A":3} counts A as 2 and is
            // reported. Objects nested in a cell are not searched.
            foreach (var (column, _) in row.Value.EnumerateObject().CountBy(cell => cell.Name).Where(count => count.Value > 1))
            {
                mProblems.Report(row.Where, $"The row \"{row.Id}\" has the column \"{column}\" twice.");
            }
        }
    }
}
