using System.Xml;
using System.Xml.Linq;

namespace Quorvane.Host;

/// <summary>A tree of nodes and components as data: checked once when it is read, and built any number of times.</summary>
public sealed class Template : Asset
{
    internal const string CloneSuffix = "(Clone)";

    private readonly List<NodePlan> mNodes;

    private Template(string name, List<NodePlan> nodes)
        : base(name) => mNodes = nodes;

    /// <summary>The attributes that a <c>Node</c> element can have.</summary>
    public static IReadOnlyList<string> NodeAttributes => NodePlan.Attributes;

    /// <exception cref="TemplateException">The text is no XML, or names something that does not exist.</exception>
    public static Template Parse(string xml, IAssetSource? assets = null, string? name = null)
    {
        XElement root;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = true };
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            root = XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException failure)
        {
            throw new TemplateException(name ?? "", [new TemplateProblem(new XText(""), failure.Message)]);
        }

        name ??= (string?)root.Attribute("name") ?? "";
        var template = new TemplateReader(Engine.Current.Components, assets, checkRequired: false);
        var nodes = template.Read(root);
        return template.Problems.Count == 0 ? new Template(name, nodes) : throw new TemplateException(name, template.Problems);
    }

    /// <summary>Every mistake in a template, required fields left empty among them. It creates nothing and needs no engine.</summary>
    public static IReadOnlyList<TemplateProblem> Check(XElement root, ComponentCatalog components, IAssetSource? assets)
    {
        var template = new TemplateReader(components, assets, checkRequired: true);
        template.Read(root);
        return template.Problems;
    }

    /// <summary>Builds the whole tree, sets its fields, and then runs the creation hooks in tree order.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var instance = new Node[mNodes.Count];
        var root = instance[0] = mNodes[0].Build(mNodes[0].Name + CloneSuffix, parent);
        try
        {
            foreach (var plan in mNodes.Skip(1))
            {
                instance[plan.Index] = plan.Build(plan.Name, instance[plan.Parent!.Index]);
            }

            foreach (var plan in mNodes)
            {
                for (var i = 0; i < plan.Components.Count; i++)
                {
                    plan.Components[i].Fields.ForEach(set => set(instance[plan.Index].Components[i], instance));
                }
            }
        }
        catch
        {
            root.DestroyNow();
            throw;
        }

        LifeCycle.Awaken(root.GetAllInChildren<Component>(includeInactive: true));
        return root;
    }
}
