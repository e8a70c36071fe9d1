namespace Quorvane.Scenes;

/// <summary>
/// A slot of a tag hunt, on a node below the scene's actors. The hunt fills it with a picture and the tags of that picture;
/// a tap on a tagged thing that is no key is a wrong guess. A slot is empty, filled and counted, or withdrawn while the
/// effect of its find plays: <see cref="RemoveActorTag"/> withdraws it, and <see cref="RemoveActor()"/> then empties it.
/// </summary>
public class ActorTag : Component
{
    /// <summary>The template of a placed picture, in the global scene bundle.</summary>
    public const string ActorTemplate = "actor_endless";

    /// <summary>A picture for this slot must have all of these tags, of those that any picture has.</summary>
    public string[] RequireTag = [];

    /// <summary>A picture for this slot must have one of these tags at least. A slot without them stays empty.</summary>
    public string[] Tag = [];

    private Scene? mSceneRoot;

    /// <summary>The picture that the slot shows; "" when it is empty.</summary>
    public string ActorName { get; private set; } = "";

    public Actor? Actor { get; private set; }

    /// <summary>The tags of the picture that the slot shows, or showed last.</summary>
    public List<string> ActorTags { get; protected set; } = [];

    public EndlessSheet EndlessSheet { get; private set; } = null!;

    /// <summary>Whether the slot's thing is in the sheet's account: filled, and not yet found.</summary>
    public bool IsCounted { get; private set; }

    /// <summary>Makes a thing with a picture of the scene's bundle, outside of the scene, so that it is not registered.</summary>
    public static Actor CreatePictureActor(Scene scene, string actorName)
    {
        var actor = UIUtility.CreateGameObjectByRawGroup(ActorTemplate, SceneManager.GroupNamePrefix + SceneManager.GlobalSceneName)
            .Require<Actor>();
        actor.Initial(scene);
        if (actor.BodyPart[0] is { } image)
        {
            image.Sprite = ResourceManager.GetSingleton().CreateResource<Sprite>(actorName, scene.GroupName);
            (image.Mode, image.PreserveAspect) = (ImageMode.Simple, true);
            image.SetNativeSize();
        }

        return actor;
    }

    public void Initial(Scene scene, EndlessSheet sheet) => (mSceneRoot, EndlessSheet) = (scene, sheet);

    /// <summary>Fills an empty slot with a suitable picture at random. False when it was filled already or none suits.</summary>
    public bool GenerateRandomActor()
    {
        if (Actor is not null)
        {
            return false;
        }

        var name = EndlessSheet.GetRandomActorByTag(RequireTag, Tag);
        if (name.Length == 0)
        {
            Log.Error("NotFoundActor:" + Node.Name);
            return false;
        }

        return SetActor(name, EndlessSheet.GetTagByActorName(name) ?? []);
    }

    /// <summary>Fills an empty slot with that picture, and counts it under its tags.</summary>
    public bool SetActor(string actorName, List<string> tags)
    {
        if (Actor is not null)
        {
            return false;
        }

        var actor = CreateActor(actorName);
        actor.Name = actorName;
        (ActorName, Actor, ActorTags) = (actorName, actor, tags);
        actor.Node.SetParent(Node, keepWorldPlacement: false);
        UIUtility.SetZero(actor.Node);
        EndlessSheet.AddActor(this);
        IsCounted = true;
        return true;
    }

    public Actor CreateActor(string actorName) =>
        CreatePictureActor(mSceneRoot ?? throw new InvalidOperationException("A slot makes its thing only once it is bound."), actorName);

    /// <summary>Takes the slot out of the sheet's account; its thing stays, for the effect of its find.</summary>
    public void RemoveActorTag()
    {
        if (IsCounted)
        {
            EndlessSheet.RemoveActor(this);
            IsCounted = false;
        }
    }

    /// <summary>Empties the slot if it still shows that thing, which something else may have taken away meanwhile.</summary>
    public void RemoveActor(Actor shown)
    {
        if (Actor == shown)
        {
            RemoveActor();
        }
    }

    /// <summary>Destroys the thing and empties the slot.</summary>
    public void RemoveActor()
    {
        if (Actor.IsAlive())
        {
            Actor.Node.Destroy();
        }

        Actor = null;
        ActorName = "";
    }
}
