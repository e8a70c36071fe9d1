namespace Quorvane.Scenes;

/// <summary>Marks an actor as having a sound. It plays none itself.</summary>
public sealed class ActorSound : Component, ISceneSprite
{
    public Scene? SceneRoot;
}
