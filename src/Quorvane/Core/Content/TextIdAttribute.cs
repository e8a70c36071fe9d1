namespace Quorvane.Core;

/// <summary>
/// Marks a template field that holds a text id, or a list of them, so that the content check can look them up.
/// Zero and negative numbers name no text and are always allowed.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TextIdAttribute : Attribute;
