using System.Xml.Linq;

namespace Quorvane.Host;

/// <summary>Turns a template's XML into plans, and notes every mistake that it meets on the way.</summary>
internal sealed class TemplateReader(ComponentCatalog catalog, IAssetSource? assets, bool checkRequired)
{
    private const string NodeElement = "Node";
    private const string ItemElement = "Item";

    // Far beyond any real template; a foreign one must not overflow the stack.
    private const int DeepestNesting = 100;

    private readonly List<NodePlan> mNodes = [];

    /// <summary>Makes a field's value for one instance. A record is filled into the field's present value, if it has one.</summary>
    private delegate object? Value(Node[] instance, object? present);

    public List<TemplateProblem> Problems { get; } = [];

    public List<NodePlan> Read(XElement root)
    {
        if (root.Name != NodeElement)
        {
            Problems.Add(new TemplateProblem(root, $"A template begins with <{NodeElement}>, not <{root.Name}>."));
        }
        else if (root.Descendants().FirstOrDefault(element => element.Ancestors().Skip(DeepestNesting).Any()) is { } deep)
        {
            Problems.Add(new TemplateProblem(deep, "The elements are nested too deeply."));
        }
        else
        {
            ReadNode(root, null);
        }

        var byId = mNodes.ToLookup(node => node.Id);
        foreach (var node in mNodes)
        {
            var references = new References(mNodes[0], byId, node);
            node.Components.ForEach(plan => plan.Fields.AddRange(ReadFields(plan.Type, plan.Source, references)));
        }

        return mNodes;
    }

    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private void ReadNode(XElement element, NodePlan? parent)
    {
        var node = new NodePlan(mNodes.Count, parent);
        mNodes.Add(node);
        parent?.Children.Add(node);
        foreach (var attribute in element.Attributes())
        {
            Attempt(attribute, attribute.Name.LocalName, () => node.Set(attribute.Name.LocalName, attribute.Value));
        }

        foreach (var child in element.Elements())
        {
            if (child.Name == NodeElement)
            {
                ReadNode(child, node);
            }
            else
            {
                Attempt(child, $"<{child.Name}>", () => node.Components.Add(new ComponentPlan(FindComponent(child.Name.LocalName), child)));
            }
        }
    }

    private Type FindComponent(string name) => catalog.Find(name) switch
    {
        [var type] => type,
        [] => throw new FormatException("This is not a component."),
        var types => throw new FormatException($"This could be {string.Join(" or ", types)}."),
    };

    private List<Action<object, Node[]>> ReadFields(Type type, XElement element, References references)
    {
        var members = TemplateMember.Of(type);
        var steps = new List<Action<object, Node[]>>();
        var filled = new HashSet<string>();
        foreach (var (name, source) in element.Attributes().Select(attribute => (attribute.Name.LocalName, (XObject)attribute))
            .Concat(element.Elements().Select(child => (child.Name.LocalName, (XObject)child))))
        {
            Attempt(source, $"{type.Name}.{name}", () => steps.Add(ReadField(
                members.GetValueOrDefault(name) ?? throw new FormatException("There is no such field."), source, references)));
            if (source is not XAttribute { Value: "" })
            {
                filled.Add(name);
            }
        }

        foreach (var member in members.Values.Where(member => checkRequired && !filled.Contains(member.Name) && member.IsRequired))
        {
            Problems.Add(new TemplateProblem(element, $"{type.Name}.{member.Name}: This is required, and left empty."));
        }

        return steps;
    }

    private Action<object, Node[]> ReadField(TemplateMember member, XObject source, References references)
    {
        if (member.Kind == FieldKind.Handler && source is XAttribute handlers)
        {
            var wires = Array.ConvertAll(Words(handlers.Value), word => references.ReadWire(member, word));
            return (owner, instance) => Array.ForEach(wires, wire => wire(instance).Attach((Component)owner));
        }

        var value = source is XAttribute attribute
            ? ReadText(member.Type, attribute.Value, references)
            : ReadElement(member.Type, (XElement)source, references);
        return (owner, instance) => member.Set(owner, value(instance, member.Kind == FieldKind.Record ? member.Get(owner) : null));
    }

    private Value ReadText(Type type, string text, References references)
    {
        switch (FieldTypes.KindOf(type))
        {
            case FieldKind.Plain:
                var plain = FieldTypes.Parse(type, text);
                return (_, _) => plain;
            case FieldKind.Reference or FieldKind.Asset when text is "" or "-":
                return (_, _) => null;
            case FieldKind.Reference:
                var target = references.Read(type, text);
                return (instance, _) => target(instance);
            case FieldKind.Asset:
                return assets?.Has(type, text) == true
                    ? (_, _) => assets.Load(type, text)
                    : throw new FormatException($"There is no {type.Name} named \"{text}\".");
            case FieldKind.List:
                return ListOf(type, Words(text).Select(word => ReadText(FieldTypes.ItemTypeOf(type)!, word, references)));
            default:
                throw new FormatException($"A {type.Name} is written as an element.");
        }
    }

    private Value ReadElement(Type type, XElement element, References references)
    {
        switch (FieldTypes.KindOf(type))
        {
            case FieldKind.Record:
                var fields = ReadFields(type, element, references);
                return (instance, present) =>
                {
                    var record = present ?? Activator.CreateInstance(type)!;
                    fields.ForEach(set => set(record, instance));
                    return record;
                };
            case FieldKind.List when element.HasElements:
                return ListOf(type, element.Elements().Select(item => item.Name == ItemElement
                    ? ReadElement(FieldTypes.ItemTypeOf(type)!, item, references)
                    : throw new FormatException($"A list holds <{ItemElement}> elements, not <{item.Name}>.")));
            case FieldKind.Handler:
                throw new FormatException("Handlers are written as an attribute.");
            default:
                return element.HasAttributes || element.HasElements
                    ? throw new FormatException($"A {type.Name} has no fields.")
                    : ReadText(type, element.Value, references);
        }
    }

    private static Value ListOf(Type type, IEnumerable<Value> items)
    {
        var values = items.ToArray();
        return (instance, _) => FieldTypes.MakeList(type, Array.ConvertAll(values, value => value(instance, null)));
    }

    private void Attempt(XObject place, string subject, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException mistake)
        {
            Problems.Add(new TemplateProblem(place, $"{subject}: {mistake.Message}"));
        }
    }
}
