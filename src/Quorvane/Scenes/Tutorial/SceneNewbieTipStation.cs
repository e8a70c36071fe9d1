namespace Quorvane.Scenes;

/// <summary>The tips for a player who has yet to find a key here. Put it after the logic, so that it sees a find as counted.</summary>
public sealed class SceneNewbieTipStation : SceneNewbieTip
{
    protected override IEnumerable<(string Event, EventCallback.OnEventResponseHandler Handler)> Handlers =>
        [.. base.Handlers, (GlobalEventName.EventName_ActorBeFound, OnActorFound)];

    protected override void OnBeginInterludePost(object? data)
    {
        if (!WithdrawAfterAFind())
        {
            base.OnBeginInterludePost(data);
        }
    }

    private void OnActorFound(object? data)
    {
        if (WithdrawAfterAFind())
        {
            RemoveFinger();
        }
    }

    private bool WithdrawAfterAFind()
    {
        if (Scene.SceneData.GetFoundKeyCount() == 0)
        {
            return false;
        }

        foreach (var (name, handler) in Handlers)
        {
            Scene.EventHandler.UnregisterJsonEvent(name, handler);
        }

        return true;
    }
}
