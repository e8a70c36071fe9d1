namespace Quorvane.Scenes;

/// <summary>
/// A slot of a tag hunt, on a node below the scene's actors. The hunt fills it with a picture and the tags of that picture;
/// a tap on a tagged thing that is no key is a wrong guess.
/// </summary>
public class ActorTag : Component
{
    /// <summary>The tags of the picture that the slot shows.</summary>
    public List<string> ActorTags { get; protected set; } = [];
}
