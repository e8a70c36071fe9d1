namespace Quorvane.Host;

/// <summary>Marks a plain class or struct of template fields, which a template fills from an element named after the field.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class TemplateRecordAttribute : Attribute;
