namespace Quorvane.Scenes;

/// <summary>A mark over an actor that invites the first tap. It promises a line, so a panel that shows no bubbles takes it away.</summary>
public class TalkGuideIcon : Component, IActorInitial
{
    public Graphic GuideIcon = null!;

    public Actor? Actor { get; private set; }

    public IScene? SceneRoot { get; private set; }

    public virtual void ActorInitial(Actor actor)
    {
        (Actor, SceneRoot) = (actor, actor.SceneRoot);
        SceneRoot?.EventHandler.RegisterJsonEvent(GlobalEventName.EventName_CreateSceneUI, OnSceneUI);
    }

    public virtual void ActorShow(bool show) => Node.Active = show;

    public virtual void OnSceneInitial(object? data)
    {
    }

    /// <summary>The message that a tapped actor sends.</summary>
    public void ActorClick() => GuideIcon.Node.Active = false;

    /// <param name="data">The scene's new panel.</param>
    private void OnSceneUI(object? data)
    {
        if (data is ISceneUI { ShowsSceneBubbles: false })
        {
            GuideIcon.Node.Active = false;
        }
    }
}
