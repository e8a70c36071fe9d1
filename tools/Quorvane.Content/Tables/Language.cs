using System.Globalization;

namespace Quorvane.Content;

/// <summary>The texts of one language, merged from the files of its folder: lines of an id and its text.</summary>
internal sealed class Language
{
    /// <summary>The language that the others are held against.</summary>
    public const string Reference = "English";

    private readonly SortedDictionary<int, (string Text, SourceLine Where)> mTexts = [];

    public Language(string folder, Problems problems)
    {
        Name = Path.GetFileName(folder);
        Where = new SourceLine(SourceFiles.Under(folder).First());
        var lines =
            from file in SourceFiles.Under(folder)
            from line in File.ReadLines(file).Index()
            where line.Item.Trim() is not ("" or ['#', ..])
            select (line.Item.Trim(), new SourceLine(file, line.Index + 1));
        foreach (var (line, where) in lines)
        {
            if (line.Split([' ', '\t'], 2, StringSplitOptions.TrimEntries) is not [var number, var text]
                || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                || id == 0)
            {
                problems.Report(where, "A line is an id above zero, a space and a text.");
            }
            else if (!mTexts.TryAdd(id, (text, where)))
            {
                problems.Report(where, $"The text {id} is defined already, at {mTexts[id].Where}.");
            }
        }
    }

    public string Name { get; }

    /// <summary>The top of its first file, for mistakes that no text makes.</summary>
    public SourceLine Where { get; }

    public IReadOnlyDictionary<int, (string Text, SourceLine Where)> Texts => mTexts;

    public byte[] ToJson() => CompactJson.Object(mTexts, (json, text) =>
    {
        json.WriteStartObject(text.Key.ToString(CultureInfo.InvariantCulture));
        json.WriteString("Text", text.Value.Text);
        json.WriteEndObject();
    });
}
