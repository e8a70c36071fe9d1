namespace Quorvane.Scenes;

/// <summary>A mark in the picture that stays until its owner, a tap or a time limit ends it.</summary>
public abstract class SceneMarker : Component
{
    private EventHandler? mBus;

    /// <summary>Free for the owner.</summary>
    public string? UserData { get; set; }

    protected IScene? Scene { get; set; }

    /// <summary>The next tap on any actor ends the marker.</summary>
    public void SetDestroyByActorClick()
    {
        if (Scene is null)
        {
            Log.Error("NeedScene", this);
        }
        else if (mBus is null)
        {
            mBus = Scene.EventHandler;
            mBus.RegisterJsonEvent(GlobalEventName.ActorEventName_ActorClick, OnActorClick);
        }
    }

    /// <summary>Ends the marker after some game time.</summary>
    public void SetDelayDestroy(float seconds) => Node.Destroy(seconds);

    public virtual void OnActorClick(object? data) => Node.Destroy();

    protected override void OnDestroy() => mBus?.UnregisterJsonEvent(GlobalEventName.ActorEventName_ActorClick, OnActorClick);
}
