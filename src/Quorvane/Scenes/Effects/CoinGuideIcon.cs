namespace Quorvane.Scenes;

/// <summary>Lets an actor offer a gold and a silver chest, each once for good, whenever its bubble begins to fade.</summary>
public class CoinGuideIcon : Component, IActorInitial
{
    /// <summary>The gold chest's reward. Nothing is offered unless both chests have one.</summary>
    [TableRow("Item", "Package")]
    public int GlodPackageId;

    [TableRow("Item", "Package")]
    public int SilverPackageId;

    public ActorBubble Bubble = null!;

    /// <summary>The mark over the actor while a chest is still shut.</summary>
    public Graphic? GuideIcon;

    private Actor? mActor;
    private Node? mWindow;
    private string mGoldName = "";
    private string mSilverName = "";

    private bool BothOpened => Settings.GetInt(mGoldName) != 0 && Settings.GetInt(mSilverName) != 0;

    public virtual void ActorInitial(Actor actor)
    {
        if (mActor is null)
        {
            mActor = actor;
            actor.SceneRoot?.EventHandler.RegisterJsonEvent(GlobalEventName.EventName_SceneInitial, OnSceneInitial);
            Bubble.BubbleFinished += OnBubbleState;
        }
    }

    public virtual void ActorShow(bool show) => Node.Active = show;

    public virtual void OnSceneInitial(object? data)
    {
        var chest = mActor?.SceneRoot?.SceneInfo?.SceneName + mActor?.Name;
        (mGoldName, mSilverName) = (GlobalEventName.Key_PreGoldTreaureBox + chest, GlobalEventName.Key_PreSilverTreaureBox + chest);
        RefreshIcon();
    }

    /// <summary>The message that a tapped actor sends.</summary>
    public void ActorClick() => GuideIcon?.Node.Active = false;

    // The scene's result can open over the chests, and lead out of the scene with them still on offer.
    protected override void OnDestroy() => mWindow?.Destroy();

    private void OnBubbleState(Node bubble, FadeState state)
    {
        // A chest opens once for good, so none is offered while what it pays would not be saved.
        if (state == FadeState.FadeOutBegin && !BothOpened && GlodPackageId != 0 && SilverPackageId != 0
            && Myself.GetSingleton().KeepsWhatItIsPaid)
        {
            mWindow = WindowManager.Open("GoldSilverWindow", "threereward",
                [mGoldName, mSilverName, $"{GlodPackageId}", $"{SilverPackageId}", (Action)RefreshIcon]);
        }
    }

    private void RefreshIcon()
    {
        if (GuideIcon.IsAlive())
        {
            GuideIcon.Node.Active = !BothOpened;
        }
    }
}
