using static Quorvane.Scenes.Interlude;

namespace Quorvane.SceneWindows;

/// <summary>
/// Lies over an <see cref="Interlude"/>, which opens and closes it: shows its subtitles or tip card, and takes the player's taps.
/// Parameters: the skip action, the subtitles or null, whether the skip button is disabled, the skip type, the content, the tip.
/// </summary>
public sealed class InterludeWindow : WindowBase
{
    /// <summary>Runs once over the button's whole stay, so its curve both fades it in and fades it out.</summary>
    public TweenAlpha SkipButton = null!;

    public PlaySubtitles PlaySubtitles = null!;
    public Node TipsNode = null!;
    public Node ClickToExitText = null!;
    public Image Icon = null!;
    public LanguageTextBox Text1 = null!;
    public LanguageTextBox Text2 = null!;

    /// <summary>Speaks of adverts, so a player with unlimited tickets does not see it.</summary>
    public LanguageTextBox Text3 = null!;

    /// <summary>In the order of <see cref="InterludeTipType"/>.</summary>
    public TipInfo[] TipList = [];

    private Action? mSkip;
    private bool mDisableSkipButton;
    private InterludeSkipType mSkipType;

    public override void OnCreated(object?[] param)
    {
        (mSkip, mDisableSkipButton, mSkipType) = (param.Optional<Action>(0), param.At<bool>(2), param.At<InterludeSkipType>(3));
        var content = param.At<InterludeContent>(4);
        if (param.Optional<Subtitles>(1) is { } subtitles)
        {
            PlaySubtitles.Play(subtitles);
        }

        if (content == InterludeContent.Tips)
        {
            SetTips(param.At<int>(5));
        }

        PlaySubtitles.Node.Active = content == InterludeContent.Custom;
        TipsNode.Active = content == InterludeContent.Tips;
        ClickToExitText.Active = mSkipType == InterludeSkipType.ClickToSkip;
        SkipButton.Node.Active = false;
        Text3.Node.Active = Myself.GetSingleton() is not { PlayerData.infiniteAdTicket: true };
        DynamicEventGameObject.Get(this).Click += OnScreenClick;
        DynamicEventGameObject.Get(SkipButton).Click += _ => mSkip?.Invoke();
    }

    /// <summary>Ignored: without this window, nothing could end the interlude.</summary>
    public override void OnBackClick()
    {
    }

    public void SetTips(int index)
    {
        var tip = TipList[index];
        (Icon.Sprite, Text1.TextId, Text2.TextId, Text3.TextId) = (tip.Icon, tip.Text1, tip.Text2, tip.Text3);
    }

    public void StopSubtitles()
    {
        PlaySubtitles.Stop();
        PlaySubtitles.Node.Active = false;
    }

    private void OnScreenClick(PointerEvent pointer)
    {
        if (mSkipType == InterludeSkipType.ClickToSkip)
        {
            mSkip?.Invoke();
        }
        else if (!mDisableSkipButton && !SkipButton.Node.Active)
        {
            StartRoutine(OfferSkipButton());
        }
    }

    private Steps OfferSkipButton()
    {
        SkipButton.Node.Active = true;
        SkipButton.ResetToBeginning();
        SkipButton.PlayForward();
        yield return Wait.RealSeconds(SkipButton.duration);
        SkipButton.Node.Active = false;
    }

    [TemplateRecord]
    public sealed class TipInfo
    {
        public Sprite Icon = null!;

        [TextId]
        public int Text1;

        [TextId]
        public int Text2;

        [TextId]
        public int Text3;
    }
}
