using System.Xml.Linq;

namespace Quorvane.Host;

/// <summary>A component of a template: its type, and a step for each field that the template sets.</summary>
internal sealed record ComponentPlan(Type Type, XElement Source)
{
    public List<Action<object, Node[]>> Fields { get; } = [];
}
