namespace Quorvane.UI;

/// <summary>Marks a node that is meant to last the whole run. The host never clears the tree, so the mark needs no code.</summary>
public sealed class DontDestroyObject : Component;
