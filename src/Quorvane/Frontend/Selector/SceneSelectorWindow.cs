namespace Quorvane.Frontend;

/// <summary>
/// The selector as a window of its own: a card for every enabled scene, in the catalogue's order, a panel for the centred
/// one, and behind them a background that takes the centred scene's colour. It can present a newly unlocked scene.
/// </summary>
public sealed partial class SceneSelectorWindow : WindowBase, IDeviceOrientationHandler
{
    public const string Group = "sceneselector";

    private const float MusicFadeSeconds = 2;

    public ScrollRect Scroll = null!;

    /// <summary>Fades the carousel out while a scene's window is open.</summary>
    public Tweener ScrollTweenAlpha = null!;
    public SceneSelectorSceneInfo SceneSelectorInfo = null!;
    public GridLayout Grid = null!;

    /// <summary>The background, which follows the centred card.</summary>
    public ImageFlip ImageFlip = null!;

    /// <summary>The background's picture for a card that brings none of its own; it takes the scene's colour.</summary>
    public Sprite? DefaultBackground;
    public GridChildOnCenter GridChildOnCenter = null!;

    /// <summary>The seconds of a glide to a card.</summary>
    public float SelectItemTime = 1;

    /// <summary>The seconds on the first card, before the glide to a newly unlocked one.</summary>
    public float AutoSelectItemTime = 2;
    public Sound RollSound = null!;
    public Sound BGM = null!;

    private SceneCarousel mCarousel = null!;
    private int mBgmIndex;
    private int mTargetItem;
    private bool mUseDelayTime;
    private Node? mSceneWindow;

    /// <summary>The scene of the centred card; -1 until the window has arrived at its first card.</summary>
    public int CurrentSceneId => mCarousel.CurrentItemId;

    /// <summary>The cards by scene id, in the catalogue's order.</summary>
    public IReadOnlyDictionary<int, SceneSelectorItem> Cards => mCarousel.Cards;

    /// <param name="param">The id of the scene to centre, and whether to present it as newly unlocked.</param>
    public override void OnCreated(object?[] param)
    {
        var unlock = param.At<bool>(1);
        mTargetItem = param.At<int>(0);
        Log.Info("selector window, targetItem:" + mTargetItem);
        mCarousel = new SceneCarousel(this, Scroll, Grid, GridChildOnCenter, ShowSceneWindow, () => SelectItemTime);
        mCarousel.Build(SceneManager.GetSingleton().SceneInfos.Where(info => info.Enable == 1), this);
        GridChildOnCenter.EnterCenter += GridChildOnCenter_EnterCenter;
        DeviceOrientation.GetSingleton().Attach(this);
        var side = Math.Max(UIUtility.UIReferenceWidth, UIUtility.UIReferenceHeight);
        foreach (var image in ImageFlip.ImagePair)
        {
            image.Node.Size = new Vector2(side);
        }

        if (mCarousel.CardOrFirst(mTargetItem) is { } target)
        {
            StartRoutine(mCarousel.GoTo(target, unlock, AutoSelectItemTime, Arrived, presenting => mUseDelayTime = presenting));
        }

        mBgmIndex = SoundHelper.PlayLoop(BGM);
        GameFollow.GetSingleton().OnEnterSceneSelector();
    }

    public override void OnClosed()
    {
        SoundHelper.StopLoop(mBgmIndex, MusicFadeSeconds);
        DeviceOrientation.GetSingleton().Deattach(this);
        mCarousel.Unblock();
    }

    public void OnSignBtnClick() => WindowManager.Open("PerDaySignWindow", "global");

    /// <summary>Shows anew which scenes are locked.</summary>
    public void RefreshSceneState() => mCarousel.RefreshLock();

    public void OnDeviceOrientation(ScreenOrientation orientation) => mCarousel.Turn(orientation);

    private Sprite? BackgroundOf(SceneSelectorItem card) => card.BackgroundSprite ?? DefaultBackground;

    private void Arrived(SceneSelectorItem start)
    {
        ImageFlip.SetImage(BackgroundOf(start), start.SceneInfo.BackgroundColour);
        SceneSelectorInfo.SetSceneInfo(start.SceneInfo, unlock: false);
        mCarousel.CurrentItemId = start.SceneInfo.SceneId;
    }
}
