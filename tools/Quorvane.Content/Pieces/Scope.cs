using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>One use of a piece, or the template itself: what the names written in its body mean.</summary>
internal sealed partial class Scope
{
    private readonly Dictionary<string, Phrase?> mValues = [];
    private readonly Problems mProblems;

    public Scope(XmlSource source, PieceLibrary library, Problems problems)
    {
        Source = source;
        Library = library;
        mProblems = problems;
    }

    public Scope(Piece piece, Scope user, SourceLine usedAt)
        : this(piece.Source, piece.Library, user.mProblems)
    {
        Piece = piece;
        User = user;
        UsedAt = usedAt;
        Depth = user.Depth + 1;
    }

    public XmlSource Source { get; }

    public PieceLibrary Library { get; }

    public Piece? Piece { get; }

    public Scope? User { get; }

    public SourceLine UsedAt { get; }

    public int Depth { get; }

    /// <summary>What the user wrote for each slot, expanded already.</summary>
    public Dictionary<string, List<XElement>> SlotContent { get; } = [];

    /// <summary>The slots whose content has found its place.</summary>
    public HashSet<string> FilledSlots { get; } = [];

    /// <summary>What the body expanded to.</summary>
    public List<XElement> Output { get; } = [];

    /// <summary>The piece's root node; null for a mix-in.</summary>
    public XElement? Root { get; set; }

    /// <summary>The node that stands for this use: the root, or the node that a mix-in was added to.</summary>
    public XElement? Node => Root ?? Output.Find(element => element.Parent is not null)?.Parent;

    [GeneratedRegex(@"\{(?<literal>\{[A-Za-z][\w-]*\})\}|\{(?<parameter>[A-Za-z][\w-]*)\}")]
    private static partial Regex Placeholder { get; }

    /// <summary>This scope, the one that uses it, and so on out to the template's.</summary>
    public IEnumerable<Scope> SelfAndUsers() => (User?.SelfAndUsers() ?? []).Prepend(this);

    public void SetArgument(string parameter, Phrase value) => mValues[parameter] = value.PassedTo(this);

    /// <summary>Fills parameters and constants into a value written here. Null when all of it is one unset parameter.</summary>
    public Phrase? Evaluate(string text, SourceLine where)
    {
        var parts = new List<Phrase.Part>();
        var done = 0;
        foreach (Match match in Placeholder.Matches(text))
        {
            AddOwn(text[done..match.Index] + match.Groups["literal"].Value);
            done = match.Index + match.Length;
            if (match.Groups["parameter"] is { Success: true } parameter)
            {
                var value = ValueOf(parameter.Value, where);
                if (match.Length == text.Length)
                {
                    return value;
                }

                parts.AddRange(value?.Parts ?? []);
            }
        }

        AddOwn(text[done..]);
        return new Phrase(parts);

        void AddOwn(string own) => parts.Add(new Phrase.Part(Library.WithConstants(own, where), where, this));
    }

    /// <inheritdoc cref="Evaluate(string, SourceLine)"/>
    public Phrase? Evaluate(XAttribute? attribute) =>
        attribute is null ? null : Evaluate(attribute.Value, Source.LineOf(attribute));

    /// <summary>Whether an element's "if" terms all hold, and none of its "unless" terms.</summary>
    public bool Includes(XElement element) =>
        Test(element.Attribute("if")).All(held => held) && !Test(element.Attribute("unless")).Contains(true);

    /// <summary>A parameter's argument, else what a chosen variant sets it to, else its default.</summary>
    public Phrase? ValueOf(string name, SourceLine where)
    {
        if (Piece?.Parameters.GetValueOrDefault(name) is not { } parameter)
        {
            mProblems.Report(where, $"There is no parameter \"{name}\" here.");
            return null;
        }

        // While it is being worked out a parameter counts as unset, so defaults that name each other come to an end.
        if (mValues.TryAdd(name, null))
        {
            var settings =
                from chooser in Piece.Parameters.Values
                from variant in chooser.Variants
                where name != "name" && variant.Attribute(name) is not null
                where variant.Attribute("name")!.Value == ValueOf(chooser.Name, UsedAt)?.Text
                select variant.Attribute(name);
            mValues[name] = Evaluate(settings.LastOrDefault() ?? parameter.Default)?.PassedTo(this);
        }

        return mValues[name];
    }

    private IEnumerable<bool> Test(XAttribute? condition) =>
        from term in condition?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? []
        select Holds(term, Source.LineOf(condition!));

    private bool Holds(string term, SourceLine where) => term.Split('=', 2) switch
    {
        [var name, var values] => values.Split('|').Contains(ValueOf(name, where)?.Text),
        _ when Piece?.Slots.Contains(term) == true && !Piece.Parameters.ContainsKey(term) => SlotContent.ContainsKey(term),
        _ => ValueOf(term, where)?.Text is not (null or "" or "false"),
    };
}
