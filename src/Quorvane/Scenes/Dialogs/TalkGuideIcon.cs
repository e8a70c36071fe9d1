namespace Quorvane.Scenes;

/// <summary>A mark over an actor that invites the first tap.</summary>
public class TalkGuideIcon : Component, IActorInitial
{
    public Graphic GuideIcon = null!;

    public Actor? Actor { get; private set; }

    public IScene? SceneRoot { get; private set; }

    public virtual void ActorInitial(Actor actor) => (Actor, SceneRoot) = (actor, actor.SceneRoot);

    public virtual void ActorShow(bool show) => Node.Active = show;

    public virtual void OnSceneInitial(object? data)
    {
    }

    /// <summary>The message that a tapped actor sends.</summary>
    public void ActorClick() => GuideIcon.Node.Active = false;
}
