/*
 * Reads a piece's definition once, in the constructor, into its parameters, slot names and body
 * elements. Faults go to the given Problems and reading carries on, so a piece can exist with one
 * of its parameters left out. Scope later looks into Parameters and Slots to work out values and
 * conditions.
 */
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>A named part of a template, written once and used like an element.</summary>
internal sealed class Piece
{
    private const string ParameterElement = "Param";

    public Piece(XElement definition, XmlSource source, PieceLibrary library, Problems problems)
    {
        // A definition without a "name" throws here, so Define builds a piece only after Expect
        // has passed it.
        Name = definition.Attribute("name")!.Value;
        Source = source;
        Library = library;
        Where = source.LineOf(definition);
        Body = [.. definition.Elements().Where(element => element.Name != ParameterElement)];
        // Slots count at any depth of the definition, and those that share a name count once.
        Slots = [.. definition.Descendants("Slot").Select(slot => (string?)slot.Attribute("name") ?? "")];
        foreach (var element in definition.Elements(ParameterElement))
        {
            // On a repeated name TryAdd keeps the first declaration.
            if (ReadParameter(element, problems) is { } parameter && !Parameters.TryAdd(parameter.Name, parameter))
            {
                problems.Report(source.LineOf(element), $"The parameter \"{parameter.Name}\" is declared twice.");
            }
        }

        // What only variants set needs no declaration of its own.
        foreach (var setting in definition.Elements(ParameterElement).Elements().Attributes().Where(set => set.Name != "name"))
        {
            // The declared parameters are in by now, so TryAdd leaves their defaults and choices
            // alone. A Variant with name="big" and size="3" adds "size", with no default and not
            // required.
            Parameters.TryAdd(setting.Name.LocalName, new Parameter(setting.Name.LocalName));
        }
    }

    public string Name { get; }

    public XmlSource Source { get; }

    public SourceLine Where { get; }

    /// <summary>The pieces and constants that the body can use.</summary>
    public PieceLibrary Library { get; }

    /// <summary>
    /// The order counts: when chosen variants of several parameters set the same one, Scope takes
    /// the last.
    /// </summary>
    public OrderedDictionary<string, Parameter> Parameters { get; } = [];

    /// <summary>The names of its slots; that of the default slot is empty.</summary>
    public HashSet<string> Slots { get; }

    public IReadOnlyList<XElement> Body { get; }

    private Parameter? ReadParameter(XElement element, Problems problems)
    {
        if (!Source.Expect(element, ["name"], ["default", "required", "choices"], problems))
        {
            return null;
        }

        // Each variant needs its name, since it becomes a choice below and Scope compares it with
        // the chooser's value.
        if (element.Elements().FirstOrDefault(child => child.Name != "Variant" || child.Attribute("name") is null) is { } odd)
        {
            problems.Report(Source.LineOf(odd), "A parameter holds only elements like <Variant name=\"...\">.");
            return null;
        }

        // Variant names join the written choices: choices="a b" and a variant "c" allow a, b and
        // c.
        return new Parameter(element.Attribute("name")!.Value)
        {
            Default = element.Attribute("default"),
            IsRequired = (string?)element.Attribute("required") == "true",
            Variants = [.. element.Elements()],
            Choices =
            [
                .. ((string?)element.Attribute("choices") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries),
                .. element.Elements().Attributes("name").Select(name => name.Value),
            ],
        };
    }
}
