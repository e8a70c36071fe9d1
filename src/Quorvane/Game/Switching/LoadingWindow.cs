namespace Quorvane.Game;

/// <summary>
/// Covers the screen during a switch, and shows a tip meanwhile. It runs on real time, so a paused game does not stall it.
/// </summary>
public sealed class LoadingWindow : WindowBase
{
    public Image TipsImage = null!;
    public LanguageTextBox TipText = null!;
    public TweenAlpha TweenAlpha = null!;

    /// <summary>Loops until the fade-out.</summary>
    public Sound? LoadingSound;

    /// <summary>From the end of the fade-in until the screen behind may change, unless the opener gives another time.</summary>
    public float MinLoadingTime = 2;
    public float FadeInTime = 1;
    public float FadeOutTime = 4;

    /// <summary>At least one.</summary>
    public TipsInfo[] TipsList = [];

    private Func<LoadingState, WaitReturn> mLoadingStateFunc = null!;

    public enum LoadingState
    {
        BeginFadeIn,
        EndFadeIn,
        BeginFadeOut,
        EndFadeOut,
    }

    /// <param name="ask">Asked at each state, every frame until it lets the window go on. At the last it closes the window.</param>
    public static Node? Show(Func<LoadingState, WaitReturn> ask, float minLoadingTime) =>
        WindowManager.OpenTop(nameof(LoadingWindow), WindowManager.GlobalGroup, [ask, minLoadingTime]);

    public override void OnCreated(object?[] param)
    {
        mLoadingStateFunc = param.At<Func<LoadingState, WaitReturn>>(0);
        MinLoadingTime = param.Optional<float?>(1) ?? MinLoadingTime;
        TweenAlpha.style = Tweener.Style.PingPong;
        OnSwitchTips();
        StartRoutine(Load());
    }

    /// <summary>Swallows the key: a switch cannot be called off.</summary>
    public override void OnBackClick()
    {
    }

    public void OnSwitchTips()
    {
        var tip = Rng.Pick(TipsList);
        TipsImage.Sprite = tip.Icon;
        TipsImage.SetNativeSize();
        TipText.TextId = tip.GetRandomTextId();
    }

    private Steps Load()
    {
        yield return Pass(LoadingState.BeginFadeIn);

        int? loop = LoadingSound is null ? null : SoundHelper.PlayLoop(LoadingSound);
        yield return Fade(FadeInTime, forward: true);
        yield return Wait.RealSeconds(MinLoadingTime);
        yield return Pass(LoadingState.EndFadeIn);
        yield return Pass(LoadingState.BeginFadeOut);

        if (loop is { } id)
        {
            SoundHelper.StopLoop(id);
        }

        yield return Fade(FadeOutTime, forward: false);
        yield return Pass(LoadingState.EndFadeOut);
    }

    private IAwaitable Pass(LoadingState state) => Wait.Until(() => mLoadingStateFunc(state) == WaitReturn.Continue);

    private IAwaitable Fade(float seconds, bool forward)
    {
        TweenAlpha.duration = seconds;
        TweenAlpha.tweenFactor = forward ? 0 : 1;
        TweenAlpha.Play(forward);
        return Wait.RealSeconds(seconds);
    }

    /// <summary>A picture, and the tips that go with it.</summary>
    [TemplateRecord]
    public sealed class TipsInfo
    {
        public Sprite Icon = null!;

        /// <summary>At least one.</summary>
        [TextId]
        public int[] Desc = [];

        public int GetRandomTextId() => Rng.Pick(Desc);
    }
}
