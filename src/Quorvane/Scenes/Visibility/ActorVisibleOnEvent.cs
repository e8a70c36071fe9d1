namespace Quorvane.Scenes;

/// <summary>Shows or hides an actor when something happens to another: a key appears as its cupboard is tapped.</summary>
public sealed class ActorVisibleOnEvent : ActorVisible
{
    public EventType EventName;

    /// <summary>The <see cref="Actor.ActorName"/> of the actor that it must happen to.</summary>
    public string TargetActorName = "";

    public bool CurrentVisible = true;
    public ActorVisibleStyle TouchEventStyle;

    /// <summary>Each is named like its event on the bus.</summary>
    public enum EventType
    {
        ActorEventName_ActorClick,
        ActorEventName_DialogEnd,
        ActorEventName_FoundOut,
        ActorEventName_FoundOutAndMissionCompleted,
    }

    public enum ActorVisibleStyle
    {
        Visible,
        Invisible,
        Turn,
    }

    public override void Initial(Actor actor)
    {
        actor.SceneRoot?.EventHandler.RegisterJsonEvent(EventName.ToString(), OnEvent);
        Show = CurrentVisible;
    }

    private void OnEvent(object? data)
    {
        if (data is Actor actor && actor.ActorName == TargetActorName)
        {
            Show = CurrentVisible = TouchEventStyle switch
            {
                ActorVisibleStyle.Visible => true,
                ActorVisibleStyle.Invisible => false,
                ActorVisibleStyle.Turn => !CurrentVisible,
                _ => CurrentVisible,
            };
        }
    }
}
