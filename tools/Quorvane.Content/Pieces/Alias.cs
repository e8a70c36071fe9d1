namespace Quorvane.Content;

/// <summary>
/// The annotation that tells what one scope calls a node. A piece's root has one for the piece and one for its user.
/// </summary>
/// <param name="Name">A name, or "#" and an id.</param>
/// <param name="IsGiven">False for a name that the node has only because the scope gave it none.</param>
internal sealed record Alias(Scope Scope, string Name, bool IsGiven);
