namespace Quorvane.Scenes;

/// <summary>
/// What every HUD panel does: it fades, shows the actors' bubbles, and takes the back key for the menu button. Its node has a
/// <see cref="CanvasGroup"/> and a <see cref="TweenAlpha"/>. As it stands, it lists no items.
/// </summary>
public abstract class SceneHudWindow : WindowBase, ISceneUI
{
    private const float Instant = 0.001f;

    private readonly List<BubbleDialog> mActiveBubbleList = [];
    private Cache<Node>? mBubbleObjectCache;

    /// <summary>Null for a HUD without one, such as a tag hunt's.</summary>
    public abstract Node? HintButton { get; }

    public abstract Node SetupButton { get; }

    protected Scene SceneRoot { get; private set; } = null!;

    protected abstract Node BubbleParent { get; }

    /// <param name="param">The scene.</param>
    public override void OnCreated(object?[] param) => SceneRoot = param.At<Scene>(0);

    public override void OnBackClick() => Raise(GlobalEventName.EventName_TVButtonClick);

    public virtual void Show(bool show, float duration)
    {
        var (group, fade, alpha) = (Node.Require<CanvasGroup>(), Node.Require<TweenAlpha>(), show ? 1f : 0f);

        // Buttons that cannot be seen must not take the taps meant for an interlude.
        group.BlocksPointer = show;
        if (duration <= Instant)
        {
            (fade.Enabled, group.Alpha) = (false, alpha);
            return;
        }

        (fade.from, fade.to) = (1 - alpha, alpha);
        Replay(fade, duration);
    }

    public virtual Dictionary<string, Node>? GetItemMap() => null;

    public virtual void AddSceneSprite(List<Actor> actors)
    {
    }

    public virtual void SetItemState(Actor actor, int state, float cancelTime)
    {
    }

    public virtual void CancelAllSelected()
    {
    }

    public virtual void ShowIconDialog(string text, float duration, Color color)
    {
    }

    public virtual void IconBubbleEndNow()
    {
    }

    public virtual bool ShowsSceneBubbles => true;

    /// <returns>Null, showing nothing, on a panel that shows no bubbles.</returns>
    public virtual BubbleDialog? ShowSceneDialog(
        string text, Color color, float showTime, Node anchor, Action<Node, FadeState>? finishFunc)
    {
        if (!ShowsSceneBubbles)
        {
            return null;
        }

        var node = (mBubbleObjectCache ??= new Cache<Node>(NewBubble)).Get();
        node.SetParent(BubbleParent);
        node.Active = true;
        UIUtility.SetZero(node);
        var bubble = node.Require<BubbleDialog>();
        mActiveBubbleList.Add(bubble);
        bubble.Show(text, showTime, color, anchor, finishFunc + RecycleFadedBubble);
        return bubble;
    }

    public virtual Node NewBubble() => BubbleDialog.NewBubbleDialog().Node;

    public virtual void SceneBubbleEndNow() => mActiveBubbleList.ForEach(static bubble => bubble.EndNow());

    public virtual void UpdateActiveBubbleList() => mActiveBubbleList.ForEach(static bubble => bubble.UpdateByAnchor());

    /// <summary>Closes the whole panel, not this component alone.</summary>
    public new virtual void Destroy() => Node.Destroy();

    /// <summary>
    /// Starts the rise of a bar-and-buttons panel once the scene's rise time has passed, and lets its menu and hint buttons
    /// speak to the scene. The panel must have a hint button.
    /// </summary>
    protected HintButtonDisplay RiseWithButtons(params Tweener[] tweens)
    {
        foreach (var tween in tweens)
        {
            tween.delay = SceneRoot.UIRiseTime;
            tween.PlayForward();
        }

        var hintButton = HintButton ?? throw new InvalidOperationException("The panel has no hint button.");
        var hint = hintButton.Require<HintButtonDisplay>();
        DynamicEventGameObject.Get(SetupButton).Click += _ => Raise(GlobalEventName.EventName_TVButtonClick);
        DynamicEventGameObject.Get(hintButton).Click += _ => Raise(GlobalEventName.EventName_HintFindoutClick, hint);
        return hint;
    }

    /// <summary>Plays a tween from its start.</summary>
    protected static void Replay(Tweener tween, float duration)
    {
        tween.duration = duration;
        tween.ResetAll();
        tween.PlayForward();
    }

    // A full-screen window ends the bubbles' routines, and their actors would wait for them for ever.
    protected override void OnDisable()
    {
        if (!Node.IsDestroyed)
        {
            mActiveBubbleList.ToList().ForEach(static bubble => bubble.Callback(FadeState.FadeOutEnd));
        }
    }

    protected void Raise(string eventName, object? data = null) => SceneRoot.EventHandler.ExecuteEvent(eventName, data);

    private void RecycleFadedBubble(Node bubble, FadeState state)
    {
        if (state == FadeState.FadeOutEnd && mActiveBubbleList.Remove(bubble.Require<BubbleDialog>()))
        {
            bubble.Active = false;
            mBubbleObjectCache?.Return(bubble);
        }
    }
}
