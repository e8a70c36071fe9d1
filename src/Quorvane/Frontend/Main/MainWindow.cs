namespace Quorvane.Frontend;

/// <summary>The screen between scenes: five pages, the dock that switches them, and the icons round them.</summary>
public sealed partial class MainWindow : WindowBase
{
    private const float MusicFadeSeconds = 2;

    private static readonly PerRun<MainWindow?> Latest = new();

    /// <summary>The parent of the pages.</summary>
    public Node ShowWindow = null!;
    public Node DockRect = null!;

    /// <summary>How much narrower than the screen the dock is.</summary>
    public int SidesDis;

    /// <summary>The selector's button first, then that of the activities.</summary>
    public ButtonEffect[] ButtonEffectGroup = [];
    public Sound BGM = null!;
    public Node NewPlayerGift = null!;
    public Node NewPlayerGiftDot = null!;
    public Node AutoCoin = null!;
    public Node AdCard = null!;
    public Node ProfileIcon = null!;
    public Node GhostIcon = null!;
    public Node HomeFurniture = null!;
    public Node Facebook = null!;
    public Node YoutubeEvent = null!;

    /// <summary>Its first child is the dot for unread mail.</summary>
    public Node Mail = null!;
    public Node PerDaySign = null!;
    public TweenRelativePosition TopBgTween = null!;
    public TweenRelativePosition BottomBgTween = null!;

    /// <summary>Seconds until the level rewards open, after a scene in which a level was gained.</summary>
    public float ShowLevelAwardDelay = 1;

    private readonly ExitQuestion mExitQuestion = new();
    private int mBgmIndex;

    /// <summary>The window that was opened last; it may have closed since.</summary>
    public static MainWindow? Instance => Latest.Value;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    /// <param name="param">The id of the scene to show, and whether to present it as newly unlocked.</param>
    public override void OnCreated(object?[] param)
    {
        Latest.Value = this;
        var (sceneId, unlock) = (param.At<int>(0), param.At<bool>(1));
        FitDock();
        CreatePages(sceneId, unlock);
        CheckNeedShowStatus(sceneId, isNewPlayer: unlock);
        ShowFirstPage(sceneId);
        RefreshMailDot();
        mBgmIndex = SoundHelper.PlayLoop(BGM);
        GameFollow.GetSingleton().OnEnterSceneSelector();
        if (Myself.GetSingleton() is { HasLevelUp: true } player)
        {
            player.HasLevelUp = false;
            PlayerLevelAwardWindow.DelayShow(ShowLevelAwardDelay);
        }
    }

    public override void OnClosed()
    {
        SoundHelper.StopLoop(mBgmIndex, MusicFadeSeconds);
        foreach (var page in mDockWindows.Values)
        {
            page.Item.ItemRelease();
        }
    }

    /// <summary>
    /// A choice of the home opens on the bottom stack, under this window, yet waits for the player: the key is its own
    /// first. Without one, the player is asked whether to quit.
    /// </summary>
    public override void OnBackClick()
    {
        var windows = WindowManager.GetSingleton();
        if (windows.GetDialogWindow(windows.BottomWindowStack) is { Node.IsDoomed: false } choice)
        {
            choice.OnBackClick();
        }
        else
        {
            mExitQuestion.Ask(Device.Quit);
        }
    }

    /// <summary>Slides the top bar and the dock off the screen.</summary>
    public void MoveOut() => SlideBars(away: true);

    public void MoveIn() => SlideBars(away: false);

    public void OnMailClick()
    {
        if (WindowManager.Open("MailWindow", "mail")?.Get<WindowBase>() is { } window)
        {
            window.DestroyWindow += _ => RefreshMailDot();
        }
    }

    public void PopupSignWindow() => WindowManager.Open("PerDaySignWindow", "PerDaySign", [() => { PerDaySign.Active = false; }]);

    public void OnFacebookClick() => WindowManager.Open("FacebookShareWindow", "home");

    public void OnYoububeEventClick() => WindowManager.Open("YoutubeEventWindow", "YoutubeEvent");

    /// <summary>Does nothing.</summary>
    public void OnAutoCoinBtnClick()
    {
    }

    /// <summary>Does nothing.</summary>
    public void OnTestClick()
    {
    }

    private void FitDock()
    {
        var canvas = GlobalObjects.GetSingleton().UIRoot;
        SidesDis = (int)(SidesDis * canvas.ScaleFactor);
        DockRect.Size = DockRect.Size with { X = canvas.Node.Size.X - SidesDis };
    }

    // The home's gallery button goes with the bars, so that it stands over no choice of furniture at the foot of the screen.
    private void SlideBars(bool away)
    {
        TopBgTween.Replay(away);
        BottomBgTween.Replay(away);
        if (HomeManager.GetSingleton().HomeWindow is { } home)
        {
            home.Gallery.Active = !away;
        }
    }

    private void RefreshMailDot()
    {
        // The mail window also goes when the whole screen does.
        if (Node is { IsDoomed: false, IsActiveInTree: true })
        {
            MailWindow.GetMailState(this, hasNew => Mail.Children[0].Active = hasNew);
        }
    }
}
