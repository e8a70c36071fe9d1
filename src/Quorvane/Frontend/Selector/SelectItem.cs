namespace Quorvane.Frontend;

/// <summary>The selector page of the main window: a carousel of scene cards, and a panel for the one in the centre.</summary>
public sealed partial class SelectItem : Component, IMainWinItem
{
    private const int NoScene = -1;

    /// <summary>How long a newly unlocked card rests in the centre before its lock opens.</summary>
    private const float SuspenseSeconds = 1;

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

    private readonly OrderedDictionary<int, SceneSelectorItem> mSceneSelectorItemMap = [];
    private WindowBase mWindowBase = null!;
    private int mCurrentItemId = NoScene;
    private bool mIgnoreOnCenter;

    // The card that the page opens on, until it has arrived there.
    private (SceneSelectorItem Card, bool Unlock)? mTarget;
    private Node? mInputBlock;

    private SceneSelectorItem FirstCard => mSceneSelectorItemMap.GetAt(0).Value;

    /// <param name="param">The id of the scene to centre, and whether to present it as newly unlocked.</param>
    public void Initial(WindowBase winbase, SceneInfo.SceneShowType showtype, object?[] param)
    {
        mWindowBase = winbase;
        foreach (var info in SceneManager.GetSingleton().SceneInfoOrder.Where(info => info.Enable == 1 && info.ShowType == showtype))
        {
            var card = mSceneSelectorItemMap[info.SceneId] = winbase.CreateUI("SceneItem", Grid.Node).Require<SceneSelectorItem>();
            DynamicEventGameObject.Get(card).Click += _ => OnCardClick(card);
            card.Initial(info, winbase.GroupName);
        }

        GridChildOnCenter.EnterCenter += child => OnEnterCenter(child.Require<SceneSelectorItem>().SceneInfo);
        GridChildOnCenter.OnCenter += child => OnSettled(child.Require<SceneSelectorItem>().SceneInfo);
        DynamicEventGameObject.Get(Scroll).InitializePotentialDrag += _ => mClickItemId = NoScene;
        GridChildOnCenter.SetupPadding();
        UIUtility.SetBgFullScreen(BgSprite.Node);
        if (mSceneSelectorItemMap.Count > 0)
        {
            mTarget = (mSceneSelectorItemMap.GetValueOrDefault(param.At<int>(0)) ?? FirstCard, param.At<bool>(1));
            GoToTarget();
        }
    }

    /// <summary>Shows anew which scenes are locked.</summary>
    public void RefreshSceneState()
    {
        foreach (var card in mSceneSelectorItemMap.Values)
        {
            card.RefreshLock();
        }
    }

    /// <summary>For a template whose carousel runs along the screen's long side.</summary>
    public void OnDeviceOrientation(ScreenOrientation ori)
    {
        var portrait = ori == ScreenOrientation.Portrait;
        (Scroll.Vertical, Scroll.Horizontal) = (portrait, !portrait);
        Grid.Constraint = portrait ? GridConstraint.Columns : GridConstraint.Rows;
        var old = Grid.Node.Position;
        StartRoutine(MoveGridQuietly(portrait ? new Vector2(old.Y, -old.X) : new Vector2(-old.Y, old.X)));
        GridChildOnCenter.SetupPadding();
    }

    // A full-screen window ends the page's routines. It must not inherit the block, and the page starts over after it.
    protected override void OnEnable() => GoToTarget();

    protected override void OnDisable() => mInputBlock?.Destroy();

    private void GoToTarget()
    {
        if (mTarget is var (card, unlock) && Node.IsActiveInTree)
        {
            StartRoutine(Open(card, unlock));
        }
    }

    private Steps Open(SceneSelectorItem target, bool unlock)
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
        var start = unlock ? FirstCard : target;
        GridChildOnCenter.SetChildToCenter(start.Node.SiblingIndex);
        yield return null;
        mIgnoreOnCenter = false;
        SceneSelectorInfo.SetSceneInfo(start.SceneInfo, unlock: false);
        if (unlock)
        {
            yield return Wait.RealSeconds(AutoSelectItemTime);
            GridChildOnCenter.SetChildToCenter(target.Node.SiblingIndex, SelectItemTime);
            yield return Wait.RealSeconds(SelectItemTime + SuspenseSeconds);
            target.PlayUnlock();
            mInputBlock?.Destroy();
        }

        (mCurrentItemId, mTarget) = (target.SceneInfo.SceneId, null);
    }

    private Steps MoveGridQuietly(Vector2 position)
    {
        mIgnoreOnCenter = true;
        yield return null;
        Grid.Node.Position = position;
        yield return null;
        mIgnoreOnCenter = false;
    }

    private void OnEnterCenter(SceneInfo info)
    {
        UnLockNextLevelWindow.ShowIfDue(info);
        if (!mIgnoreOnCenter)
        {
            mCurrentItemId = info.SceneId;
            SceneSelectorInfo.ShowSceneInfo(info, playUnlock: mTarget is (var card, true) && card.SceneInfo == info);
            mWindowBase.SoundHelper.Play(RollSound);
        }
    }
}
