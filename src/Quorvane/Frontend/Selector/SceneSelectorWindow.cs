namespace Quorvane.Frontend;

/// <summary>
/// The selector as a window of its own: a card for every enabled scene, in the catalogue's order, a panel for the centred
/// one, and behind them a background that takes the centred scene's colour. It can present a newly unlocked scene.
/// </summary>
public sealed partial class SceneSelectorWindow : WindowBase, IDeviceOrientationHandler
{
    public const string Group = "sceneselector";

    private const int NoScene = -1;
    private const float SuspenseSeconds = 1;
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

    private readonly OrderedDictionary<int, SceneSelectorItem> mSceneSelectorItemMap = [];
    private int mBgmIndex;
    private int mCurrentItemId = NoScene;
    private int mClickItemId = NoScene;
    private int mTargetItem;
    private bool mUseDelayTime;
    private bool mIgnoreOnCenter;
    private Node? mInputBlock;
    private Node? mSceneWindow;

    /// <summary>The scene of the centred card; -1 until the window has arrived at its first card.</summary>
    public int CurrentSceneId => mCurrentItemId;

    /// <summary>The cards by scene id, in the catalogue's order.</summary>
    public IReadOnlyDictionary<int, SceneSelectorItem> Cards => mSceneSelectorItemMap;

    /// <param name="param">The id of the scene to centre, and whether to present it as newly unlocked.</param>
    public override void OnCreated(object?[] param)
    {
        var unlock = param.At<bool>(1);
        mTargetItem = param.At<int>(0);
        Log.Info("selector window, targetItem:" + mTargetItem);
        foreach (var info in SceneManager.GetSingleton().SceneInfos.Where(info => info.Enable == 1))
        {
            var card = mSceneSelectorItemMap[info.SceneId] = CreateUI("SceneItem", Grid.Node).Require<SceneSelectorItem>();
            DynamicEventGameObject.Get(card).Click += _ => SceneSelectorItem_Click(card);
            card.Initial(info, GroupName);
        }

        GridChildOnCenter.EnterCenter += GridChildOnCenter_EnterCenter;
        GridChildOnCenter.OnCenter += GridChildOnCenter_OnCenter;
        DynamicEventGameObject.Get(Scroll).InitializePotentialDrag += _ => mClickItemId = NoScene;
        GridChildOnCenter.SetupPadding();
        DeviceOrientation.GetSingleton().Attach(this);
        var side = Math.Max(UIUtility.UIReferenceWidth, UIUtility.UIReferenceHeight);
        foreach (var image in ImageFlip.ImagePair)
        {
            image.Node.Size = new Vector2(side);
        }

        if (mSceneSelectorItemMap.Count > 0)
        {
            var target = mSceneSelectorItemMap.GetValueOrDefault(mTargetItem) ?? mSceneSelectorItemMap.GetAt(0).Value;
            StartRoutine(GoTo(target, unlock));
        }

        mBgmIndex = SoundHelper.PlayLoop(BGM);
        GameFollow.GetSingleton().OnEnterSceneSelector();
    }

    public override void OnClosed()
    {
        SoundHelper.StopLoop(mBgmIndex, MusicFadeSeconds);
        DeviceOrientation.GetSingleton().Deattach(this);
        mInputBlock?.Destroy();
    }

    public void OnSignBtnClick() => WindowManager.Open("PerDaySignWindow", "global");

    /// <summary>Shows anew which scenes are locked.</summary>
    public void RefreshSceneState()
    {
        foreach (var card in mSceneSelectorItemMap.Values)
        {
            card.RefreshLock();
        }
    }

    private Sprite? BackgroundOf(SceneSelectorItem card) => card.BackgroundSprite ?? DefaultBackground;

    private Steps GoTo(SceneSelectorItem target, bool unlock)
    {
        mIgnoreOnCenter = true;
        if (unlock)
        {
            mInputBlock = UIUtility.BlockInput(WindowManager.GetSingleton().TopWindowStack.Node);
            target.RefreshLock(true);
        }

        // The cards are laid out meanwhile.
        yield return null;
        yield return null;
        var start = unlock ? mSceneSelectorItemMap.GetAt(0).Value : target;
        GridChildOnCenter.SetChildToCenter(start.Node.SiblingIndex);
        yield return null;
        mIgnoreOnCenter = false;
        ImageFlip.SetImage(BackgroundOf(start), start.SceneInfo.BackgroundColour);
        SceneSelectorInfo.SetSceneInfo(start.SceneInfo, unlock: false);
        mCurrentItemId = start.SceneInfo.SceneId;
        if (unlock)
        {
            yield return Wait.RealSeconds(AutoSelectItemTime);
            mUseDelayTime = true;
            GridChildOnCenter.SetChildToCenter(target.Node.SiblingIndex, SelectItemTime);
            yield return Wait.RealSeconds(SelectItemTime + SuspenseSeconds);
            target.PlayUnlock();
            mInputBlock?.Destroy();
            mUseDelayTime = false;
        }

        mCurrentItemId = target.SceneInfo.SceneId;
    }
}
