namespace Quorvane.Frontend;

/// <summary>Marks the node that holds the sign-in days. It has no data and does nothing.</summary>
public sealed class SignGroupItem : Component;
