namespace Quorvane.Scenes;

/// <summary>A picture, a story or a tip card between two fades. It plays once, on real time.</summary>
public sealed partial class Interlude : InterludeBase
{
    public InterludeSkipType Type;
    public InterludeContent Content;
    public InterludeTipType TipType;
    public string CustomContentWindowName = "";
    public string CustomContentGroupName = "";

    /// <summary>The seconds for which the content stays, with <see cref="InterludeSkipType.SkipButton"/>.</summary>
    public float Duration;

    /// <summary>The picture, which appears and vanishes behind the fades.</summary>
    public Node? InterludeNode;

    public Subtitles? Subtitles;

    /// <summary>With a book, the player's skips turn its pages, and only the one on the last page ends the interlude.</summary>
    public StoryBook? Book;

    public bool EnableBeginFade;

    /// <summary>Its fade-in and hold delay the content even when it is not enabled.</summary>
    public FadeMaskUI.Fade BeginFade = new();

    public bool EnableEndFade;
    public FadeMaskUI.Fade EndFade = new();
    public GlobalSoundRes BGM = GlobalSoundRes.GlobalResIndex_None;

    /// <summary>The music for <see cref="GlobalSoundRes.GlobalResIndex_Assign"/>.</summary>
    public Sound? BGMClip;

    public bool DisableSkipButton = true;

    private const float MusicFadeSeconds = 4;
    private const float NoTime = 0.0001f;

    private bool mIsSkip;
    private bool mIsShown;
    private Node? mInterludeWindow;
    private SoundClip? mMusic;

    public override void Show(Action? willFadeOut, Action? finished, SoundHelper soundHelper)
    {
        // A tap before the content shows, behind the first fade, was meant for the scene beneath: it skips nothing.
        Action skip = () =>
        {
            if (!mIsShown)
            {
                return;
            }

            if (Book is null)
            {
                SkipClick();
            }
            else
            {
                Book.TurnPage(atEnd: SkipClick);
            }
        };
        mInterludeWindow = Content == InterludeContent.CustomWindow
            ? WindowManager.Open(CustomContentWindowName, CustomContentGroupName, [skip])
            : WindowManager.Open(nameof(InterludeWindow), SceneUIManager.WindowGroup,
                [skip, Subtitles, DisableSkipButton, Type, Content, TipType]);
        mMusic = new SoundClip(BGM, BGMClip) { Loop = true };
        mMusic.Play(soundHelper);
        StartRoutine(Play(willFadeOut, finished));
    }

    public void SkipClick() => mIsSkip = true;

    public bool IsSkip() => mIsSkip;

    protected override void OnCreate() => InterludeNode?.Active = !EnableBeginFade;

    // The scene may be left in the middle of an interlude.
    protected override void OnDestroy() => EndContent();

    private Steps Play(Action? willFadeOut, Action? finished)
    {
        if (EnableBeginFade)
        {
            UIUtility.FadeMaskUIOnTop(BeginFade, () => InterludeNode?.Active = true, ShowContent);
        }

        if (BeginFade.FadeIn + BeginFade.FadeKeep is > NoTime and var covering)
        {
            yield return Wait.RealSeconds(covering);
        }

        if (!EnableBeginFade)
        {
            ShowContent();
        }

        if (Type == InterludeSkipType.ClickToSkip)
        {
            // Once its window is gone, nobody could tap.
            yield return Wait.Until(() => mIsSkip || !mInterludeWindow.IsAlive());
        }
        else if (Duration > NoTime)
        {
            var timeLimit = Wait.RealSeconds(Duration);
            yield return Wait.While(() => !mIsSkip && timeLimit.KeepWaiting());
        }

        if (EnableEndFade)
        {
            UIUtility.FadeMaskUIOnTop(EndFade, () =>
            {
                InterludeNode?.Active = false;
                HandOver(willFadeOut);
            });
            yield return Wait.RealSeconds(EndFade.FadeIn + EndFade.FadeKeep + EndFade.FadeOut);
        }
        else
        {
            HandOver(willFadeOut);
        }

        finished?.Invoke();
    }

    private void ShowContent()
    {
        mIsShown = true;
        Book?.InView();
    }

    private void HandOver(Action? willFadeOut)
    {
        Log.Guard(willFadeOut, this);
        EndContent();
    }

    private void EndContent()
    {
        mMusic?.Stop(MusicFadeSeconds);
        mInterludeWindow?.Destroy();
    }
}
