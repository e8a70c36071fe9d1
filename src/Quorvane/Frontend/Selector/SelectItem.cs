namespace Quorvane.Frontend;

/// <summary>The selector page of the main window: a carousel of scene cards, and a panel for the one in the centre.</summary>
public sealed partial class SelectItem : Component, IMainWinItem
{
    public ScrollRect Scroll = null!;
    public GridLayout Grid = null!;
    public GridChildOnCenter GridChildOnCenter = null!;

    /// <summary>Fades the carousel out while a scene's window is open.</summary>
    public Tweener ScrollTweenAlpha = null!;
    public SceneSelectorSceneInfo SceneSelectorInfo = null!;

    /// <summary>The seconds of a glide to a card.</summary>
    public float SelectItemTime = 1;

    /// <summary>The seconds on the first card, before the glide to a newly unlocked one.</summary>
    public float AutoSelectItemTime = 2;
    public Sound RollSound = null!;
    public Graphic BgSprite = null!;

    private WindowBase mWindowBase = null!;
    private SceneCarousel mCarousel = null!;

    // The card that the page opens on, until it has arrived there.
    private (SceneSelectorItem Card, bool Unlock)? mTarget;

    /// <param name="param">The id of the scene to centre, and whether to present it as newly unlocked.</param>
    public void Initial(WindowBase winbase, SceneInfo.SceneShowType showtype, object?[] param)
    {
        mWindowBase = winbase;
        mCarousel = new SceneCarousel(this, Scroll, Grid, GridChildOnCenter, ShowSceneWindow, () => SelectItemTime);
        mCarousel.Build(
            SceneManager.GetSingleton().SceneInfoOrder.Where(info => info.Enable == 1 && info.ShowType == showtype), winbase);
        GridChildOnCenter.EnterCenter += child => OnEnterCenter(child.Require<SceneSelectorItem>().SceneInfo);
        UIUtility.SetBgFullScreen(BgSprite.Node);
        if (mCarousel.CardOrFirst(param.At<int>(0)) is { } card)
        {
            mTarget = (card, param.At<bool>(1));
            GoToTarget();
        }
    }

    /// <summary>Shows anew which scenes are locked.</summary>
    public void RefreshSceneState() => mCarousel.RefreshLock();

    /// <summary>For a template whose carousel runs along the screen's long side.</summary>
    public void OnDeviceOrientation(ScreenOrientation ori) => mCarousel.Turn(ori);

    // A full-screen window ends the page's routines. It must not inherit the block, and the page starts over after it.
    protected override void OnEnable() => GoToTarget();

    protected override void OnDisable() => mCarousel?.Unblock();

    private void GoToTarget()
    {
        if (mTarget is var (card, unlock) && Node.IsActiveInTree)
        {
            StartRoutine(Open(card, unlock));
        }
    }

    private Steps Open(SceneSelectorItem target, bool unlock)
    {
        yield return StartRoutine(
            mCarousel.GoTo(target, unlock, AutoSelectItemTime, start => SceneSelectorInfo.SetSceneInfo(start.SceneInfo, unlock: false)));
        mTarget = null;
    }

    private void OnEnterCenter(SceneInfo info)
    {
        UnLockNextLevelWindow.ShowIfDue(info);
        if (!mCarousel.IgnoreOnCenter)
        {
            mCarousel.CurrentItemId = info.SceneId;
            SceneSelectorInfo.ShowSceneInfo(info, playUnlock: mTarget is (var card, true) && card.SceneInfo == info);
            mWindowBase.SoundHelper.Play(RollSound);
        }
    }
}
