namespace Quorvane.SceneWindows;

/// <summary>
/// A HUD without items: a bar that rises into view with the progress of the mission, the hint button, the menu button, which it
/// always shows, and the scene's bubbles.
/// </summary>
public abstract class ProgressHudWindow : SceneHudWindow
{
    /// <summary>Brings the bar into view.</summary>
    public TweenPosition BGTweenPos = null!;

    /// <summary>Brings the menu button, whose node has an event hub, into view.</summary>
    public TweenRelativePosition TVIconTweenPos = null!;

    /// <summary>Brings the hint button, whose node has an event hub and a <see cref="HintButtonDisplay"/>, into view.</summary>
    public TweenRelativePosition HintTweenPos = null!;

    /// <summary>From 0 to 1.</summary>
    public Slider FinishProgress = null!;

    public LanguageTextBox ProgressText = null!;
    public Node BubbleNode = null!;

    public override Node HintButton => HintTweenPos.Node;

    public override Node SetupButton => TVIconTweenPos.Node;

    /// <summary>The share of the mission that is done.</summary>
    public float Progress => FinishProgress.Value;

    protected override Node BubbleParent => BubbleNode;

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

    /// <param name="progress">From 0 to 1.</param>
    public void SetProgress(float progress) => FinishProgress.Value = progress;
}
