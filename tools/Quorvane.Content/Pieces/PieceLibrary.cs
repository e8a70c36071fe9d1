/*
 * Collects the pieces and constants of its sources and looks names up among its own first, then in
 * the shared library. The constructor defines everything before it expands any constant, so a
 * constant may name one that comes later. Each piece keeps this library, and its Scope fills
 * constants into text through it.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>The pieces and constants of some files, on top of those that everyone shares.</summary>
internal sealed partial class PieceLibrary
{
    private readonly Dictionary<string, Piece> mPieces = [];
    private readonly Dictionary<string, Constant> mConstants = [];
    private readonly PieceLibrary? mShared;
    private readonly Problems mProblems;

    public PieceLibrary(IEnumerable<XmlSource> sources, PieceLibrary? shared, Problems problems)
    {
        mShared = shared;
        mProblems = problems;
        foreach (var source in sources)
        {
            // A root other than "Pieces" is itself taken as the only definition.
            foreach (var definition in source.Root.Name == "Pieces" ? source.Root.Elements() : [source.Root])
            {
                Define(definition, source);
            }
        }

        foreach (var constant in mConstants.Values)
        {
            // The result is dropped: this run is for the reports, which then come even for
            // constants that nothing uses.
            _ = WithConstants(constant.Value, constant.Where);
        }
    }

    /// <summary>
    /// A hyphen belongs to the name only before a letter: "$gap-wide" names "gap-wide", but
    /// "$gap-2" names "gap".
    /// </summary>
    [GeneratedRegex(@"\$(\$|[A-Za-z]\w*(?:-[A-Za-z]\w*)*)")]
    private static partial Regex ConstantUse { get; }

    public Piece? Find(string name) => mPieces.GetValueOrDefault(name) ?? mShared?.Find(name);

    /// <summary>The text with each "$name" replaced by its constant, and "$$" by one dollar sign.</summary>
    public string WithConstants(string text, SourceLine where) => WithConstants(text, where, []);

    /// <summary>
    /// The names being expanded are in "open", outermost first. With a = "$b" and b = "$a", the
    /// text "$a" opens a, then b; the next "$a" is reported and left as written, which ends the
    /// recursion.
    /// </summary>
    private string WithConstants(string text, SourceLine where, string[] open) => ConstantUse.Replace(text, use =>
    {
        var name = use.Groups[1].Value;
        var constant = FindConstant(name);
        if (constant is not null && !open.Contains(name))
        {
            // Faults inside the constant are reported at its own definition, not where it is used.
            return WithConstants(constant.Value, constant.Where, [.. open, name]);
        }

        if (name != "$")
        {
            mProblems.Report(where, constant is null ? $"There is no constant ${name}." : $"${name} is defined by itself.");
        }

        // Replace does not scan what it inserts, so "$$gap" ends as "$gap" and is not looked up.
        return name == "$" ? name : use.Value;
    });

    private Constant? FindConstant(string name) => mConstants.GetValueOrDefault(name) ?? mShared?.FindConstant(name);

    private void Define(XElement definition, XmlSource source)
    {
        var where = source.LineOf(definition);
        var name = (string?)definition.Attribute("name") ?? "";
        SourceLine? earlier = null;
        if (definition.Name.LocalName is not ("Piece" or "Constant"))
        {
            mProblems.Report(where, $"<{definition.Name}> is neither a <Piece> nor a <Constant>.");
        }
        else if (definition.Name == "Piece" && source.Expect(definition, ["name"], [], mProblems))
        {
            // This lookup must precede TryAdd, or a definition would be reported as its own
            // duplicate. A name that the shared library has is reported too, yet still added, and
            // hides the shared one here.
            earlier = Find(name)?.Where;
            mPieces.TryAdd(name, new Piece(definition, source, this, mProblems));
        }
        else if (definition.Name == "Constant" && source.Expect(definition, ["name", "value"], [], mProblems))
        {
            earlier = FindConstant(name)?.Where;
            mConstants.TryAdd(name, new Constant(definition.Attribute("value")!.Value, where));
        }

        if (earlier is not null)
        {
            mProblems.Report(where, $"\"{name}\" is defined already, at {earlier}.");
        }
    }

    private sealed record Constant(string Value, SourceLine Where);
}
