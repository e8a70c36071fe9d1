namespace Quorvane.SceneWindows;

/// <summary>The tutorial's two tips. Parameters: the real seconds before the first, and what to call after the second.</summary>
public sealed class NewbieWindow : WindowBase
{
    public LanguageTextBox TipText = null!;
    public Node Background = null!;
    public TweenAlpha BackgroundAlpha = null!;
    public DynamicEventGameObject BackgroundClick = null!;

    private const int LastTipText = 1046;

    private Action? mFinished;

    /// <summary>The second tip has replaced the first.</summary>
    public event Action? PageTurned;

    public override void OnCreated(object?[] param)
    {
        mFinished = param.Optional<Action>(1);
        BackgroundClick.Click += OnBackgroundClick;
        var blocker = UIUtility.BlockInput(WindowManager.GetSingleton().TopWindowStack.Node);
        DestroyWindow += _ => blocker.Destroy();

        // On the blocker, because a window that covered this one would end the routine and leave the screen blocked.
        blocker.Require<ClickArea>().StartRoutine(Appear(param.At<float>(0), blocker));
    }

    public override void OnBackClick() => Dismiss();

    private Steps Appear(float delay, Node blocker)
    {
        yield return Wait.RealSeconds(delay);
        Background.Active = TipText.Node.Active = true;
        BackgroundAlpha.PlayForward();
        yield return Wait.RealSeconds(BackgroundAlpha.duration);
        blocker.Destroy();
    }

    private void OnBackgroundClick(PointerEvent pointer)
    {
        if (TipText.TextId == LastTipText)
        {
            Dismiss();
            return;
        }

        TipText.TextId = LastTipText;
        PageTurned?.Invoke();
    }

    private void Dismiss()
    {
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            mFinished?.Invoke();
        }
    }
}
