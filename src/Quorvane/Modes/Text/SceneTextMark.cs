namespace Quorvane.Modes;

/// <summary>
/// A spot in a text-clue scene that can hide one thing of the classes that it names. The logic places at most one thing on it
/// in a visit, in the middle of the mark.
/// </summary>
public sealed class SceneTextMark : Component
{
    /// <summary>The template of a placed thing, in the global scene bundle.</summary>
    public const string ActorTemplate = ActorTag.ActorTemplate;

    /// <summary>The classes whose pictures may be placed here.</summary>
    public string[] ImageNameList = [];

    private Scene? mSceneRoot;

    public Actor? Actor { get; private set; }

    /// <summary>The clue of the placed class.</summary>
    public int TextId { get; private set; }

    /// <summary>The placed class.</summary>
    public string ClassName { get; private set; } = "";

    /// <summary>Whether a thing was placed here in this visit.</summary>
    public bool Initialled => mSceneRoot is not null;

    /// <summary>Places a thing of the class, with that picture of the scene's bundle. False when the mark is taken.</summary>
    public bool Initial(Scene scene, string imageName, int textId, string className)
    {
        if (Initialled)
        {
            return false;
        }

        (TextId, ClassName, mSceneRoot) = (textId, className, scene);
        Actor = CreateActor(imageName);
        Actor.Name = className;
        Actor.Node.SetParent(Node, keepWorldPlacement: false);
        UIUtility.SetZero(Actor.Node);
        return true;
    }

    /// <summary>Makes the thing outside of the scene, so that it is not registered as one of the scene's actors.</summary>
    public Actor CreateActor(string actorName) => ActorTag.CreatePictureActor(
        mSceneRoot ?? throw new InvalidOperationException("A mark makes its thing only once it is placed."), actorName);

    public void RemoveActor()
    {
        Actor?.Node.Destroy();
        Actor = null;
    }
}
