namespace Quorvane.Scenes;

/// <summary>Marks an actor as having a sound. It plays none itself.</summary>
public sealed class ActorSound : Component, ISceneSprite
{
    public Scene? SceneRoot;

    /// <summary>The actor of the node, once the sound is made.</summary>
    public Actor? Actor { get; private set; }

    protected override void OnCreate() => Actor = Node.Get<Actor>();
}
