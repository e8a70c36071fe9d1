namespace Quorvane.Host;

/// <summary>
/// Makes a property or a private field a template field; public fields are so without it. A private field loses its
/// prefix in templates: <c>mTextId</c> is written <c>TextId</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TemplateFieldAttribute : Attribute;
