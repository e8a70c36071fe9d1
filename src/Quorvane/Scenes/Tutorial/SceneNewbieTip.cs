namespace Quorvane.Scenes;

/// <summary>Teaches the item list on every visit: two tips, and then a hand that points at the first icon until it is tapped.</summary>
public class SceneNewbieTip : Component
{
    /// <summary>The real seconds before the first tip, during which no tap counts.</summary>
    public float NewbieDelay = 4;

    /// <summary>The scene on this node, unless another is named.</summary>
    [TemplateField]
    private Scene? mScene;

    private Node? mTipWindow;
    private Node? mFinger;
    private Actor? mFingeredActor;

    protected Scene Scene => mScene ??= Node.Require<Scene>();

    protected virtual IEnumerable<(string Event, EventCallback.OnEventResponseHandler Handler)> Handlers =>
    [
        (GlobalEventName.EventName_PostBeginInterlude, OnBeginInterludePost),
        (GlobalEventName.EventName_CreateSceneUI, OnCreateSceneSpriteListWindow),
        (GlobalEventName.ActorEventName_IconClick, OnIconClick),
    ];

    protected override void OnCreate()
    {
        foreach (var (name, handler) in Handlers)
        {
            Scene.EventHandler.RegisterJsonEvent(name, handler);
        }
    }

    protected override void OnDestroy()
    {
        mTipWindow?.Destroy();
        RemoveFinger();
    }

    // The window closes itself once it has called back.
    protected virtual void OnBeginInterludePost(object? data) => mTipWindow = WindowManager.Open(
        nameof(NewbieWindow), SceneUIManager.WindowGroup, [NewbieDelay, (Action)(() => mFinger?.Active = true)]);

    protected void RemoveFinger()
    {
        mFinger?.Destroy();
        (mFinger, mFingeredActor) = (null, null);
    }

    private void OnCreateSceneSpriteListWindow(object? data)
    {
        if (data is WindowBase window and ISceneUI hud
            && hud.GetItemMap()?.Values.FirstOrDefault()?.Get<SceneSpriteIconItem>() is { } icon)
        {
            (mFinger, mFingeredActor) = (window.CreateUI("NewbieFiger", icon.Root), icon.Actor);
        }
    }

    private void OnIconClick(object? data)
    {
        if (data == mFingeredActor)
        {
            RemoveFinger();
        }
    }
}
