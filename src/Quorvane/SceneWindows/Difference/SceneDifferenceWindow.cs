namespace Quorvane.SceneWindows;

/// <summary>The HUD of spot the difference: a bar of the differences found, the hint button and the menu button, and no items.</summary>
public sealed class SceneDifferenceWindow : SceneHudWindow
{
    /// <summary>The rise of the bar.</summary>
    public TweenPosition BGTweenPos = null!;

    /// <summary>The drop of the menu button, whose node has an event hub.</summary>
    public TweenRelativePosition TVIconTweenPos = null!;

    /// <summary>The drop of the hint button, whose node has an event hub and a <see cref="HintButtonDisplay"/>.</summary>
    public TweenRelativePosition HintTweenPos = null!;

    /// <summary>From 0 to 1.</summary>
    public Slider FinishProgress = null!;

    public LanguageTextBox ProgressText = null!;

    public Node BubbleNode = null!;

    public override Node HintButton => HintTweenPos.Node;

    public override Node SetupButton => TVIconTweenPos.Node;

    protected override Node BubbleParent => BubbleNode;

    /// <summary>The share of the mission that is found.</summary>
    public float Progress => FinishProgress.Value;

    /// <param name="param">The scene.</param>
    public override void OnCreated(object?[] param)
    {
        base.OnCreated(param);
        var hint = RiseWithButtons(BGTweenPos, TVIconTweenPos, HintTweenPos);
        SetupButton.Active = true;
        Raise(GlobalEventName.EventName_HintFindoutInitial, HintButton);
        ProgressText.SetParams("");
        SetProgress(0);
        hint.Refresh();
    }

    /// <param name="p">Found differences over the mission.</param>
    public void SetProgress(float p) => FinishProgress.Value = p;
}
