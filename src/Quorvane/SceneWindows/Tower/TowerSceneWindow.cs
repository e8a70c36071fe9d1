using System.Globalization;
using Pooling;

namespace Quorvane.SceneWindows;

/// <summary>
/// The lobby of the tower, a climb of floors through a season that the game server announces. Before the season it says when
/// the tower opens; during it, it lists the floors from the top down, and only the current floor can be entered. The main window
/// opens it again when the player leaves a floor, and then the current floor moves past each floor completed, paying its award.
/// Parameters: the tower's main scene id, and optionally the opener's "back" action.
/// </summary>
public sealed class TowerSceneWindow : WindowBase
{
    public const string Group = "towerscene";

    public Node ProducePage = null!;
    public Node TowerPage = null!;
    public Node NetFailedPage = null!;
    public TweenAlpha BackgroundTA = null!;

    /// <summary>The backdrop; a tap on it closes the lobby.</summary>
    public DynamicEventGameObject Background = null!;

    /// <summary>Its text id comes from the template, its parameters from the lobby.</summary>
    public LanguageTextBox DescriptionText = null!;

    /// <summary>Real seconds until the backdrop responds.</summary>
    public float DisableInputTime = 0.5f;

    public RecyclingVerticalScrollRect TowerList = null!;
    public Node TowerListContent = null!;

    /// <summary>Holds the list's length, which must be the number of floors.</summary>
    public InitOnStart initOnStart = null!;

    /// <summary>The floor awards, as <see cref="SceneWindows.TowerFloorTemplate"/> reads them.</summary>
    public DataAsset towerFloorTemplate = null!;

    private int mSceneId;
    private Action? mBackFunc;
    private SceneInfo mSceneInfo = null!;
    private SceneData mSceneData = null!;
    private IReadOnlyList<int> mFloors = [];
    private TowerFloorTemplate mAwards = new();
    private long mUtcNow;
    private long mUtcStart;
    private long mUtcEnd;
    private bool mEntering;

    /// <summary>A request to the game server of this window is under way.</summary>
    public bool RankRefreshInfoWaitForSvr { get; private set; }

    /// <summary>The window is closing.</summary>
    public bool HasBackground_Click { get; private set; }

    /// <summary>The current floor, from 1 at the bottom.</summary>
    public uint CurrentFloor => mSceneData.enter;

    /// <summary>The season's end, as the server gave it; 0 until it answered.</summary>
    public long SeasonEnd => mUtcEnd;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    public override void OnCreated(object?[] param)
    {
        mSceneId = param.At<int>(0);
        mBackFunc = param.Optional<Action>(1);
        Record.SetLastSceneWindowFlag(false);
        var catalogue = SceneManager.GetSingleton();
        if (catalogue.GetSceneInfo(mSceneId) is not { } info || catalogue.GetRelationInfo(mSceneId) is not { SubSceneId.Length: > 0 } relation
            || Record.GetOrNewScene(info.SceneName) is not { } record)
        {
            Log.Error($"The tower {mSceneId} has no row, no floors or no record.");
            ShowPage(NetFailedPage);
            Background_Click(null);
            return;
        }

        (mSceneInfo, mFloors, mSceneData) = (info, relation.SubSceneId, record);
        mAwards = TowerFloorTemplate.Read(towerFloorTemplate);
        if (mSceneData.enter == 0)
        {
            mSceneData.SetEnter(1);
        }

        ShowPage(null);
        ClimbPastCompletedFloors();
        StartRoutine(GetTowerRefreshInfoFromSvr(After));
        TowerList.ItemData += InitListItem;
        PayWaitingAward();
        BackgroundTA.Replay(forward: true);
        var setting = GameSetting.GetSingleton();
        DescriptionText.SetParams(Decimal(mSceneInfo.LimitedTime), Decimal(setting.SurvivalAddTimePerRound), Decimal(setting.SurvivalExtendTimes));
        StartRoutine(DelayRegisterEvent());
    }

    /// <summary>The phone's back key closes the lobby as the backdrop does, so that the opener always comes back.</summary>
    public override void OnBackClick() => Background_Click(null);

    /// <summary>The award package of a floor, by its number; 0 for none.</summary>
    public uint GetPackageId(uint index) => mAwards.GetPackageId(index);

    /// <summary>Asks the server for the season again, and then runs <paramref name="rt"/>.</summary>
    public void GetRefreshTimeOfTower(Action rt) => StartRoutine(GetTowerRefreshInfoFromSvr(rt));

    public void InitListItem(IRecyclingScrollCellBase? towerListItem, int index)
    {
        var floor = (uint)(mFloors.Count - index);
        if (towerListItem is null || floor < 1 || SceneManager.GetSingleton().GetSceneInfo(mFloors[(int)floor - 1]) is not { } info)
        {
            Log.Error($"The tower {mSceneId} has no floor for row {index}.");
            return;
        }

        towerListItem.Initial([info, floor, GetPackageId(floor) != 0, mSceneData.enter, (Action<uint>)CheckEnterScene]);
    }

    /// <summary>A tap on the current floor: its resources first, then <see cref="EnterScene"/>.</summary>
    public void CheckEnterScene(uint cellindex)
    {
        if (MayEnter(cellindex))
        {
            BackendDownloadResWindow.CheckScene(mSceneId, () => EnterScene(cellindex));
        }
    }

    /// <summary>
    /// Takes the floor's stamina and switches to it. Nothing is taken while another switch is under way, a start is on its way
    /// already, or the floor is not the current one; and a refused switch gives the stamina back.
    /// </summary>
    public void EnterScene(uint cellindex)
    {
        if (!MayEnter(cellindex) || LoadingManager.GetSingleton().IsSwitching)
        {
            Log.Info($"The tower ignores a start on floor {cellindex}.");
            return;
        }

        var info = SceneManager.GetSingleton().GetSceneInfo(mFloors[(int)cellindex - 1])!;
        var rec = Record.GetOrNewScene(info.SceneName)!;
        var isFree = info.Prototype == SceneInfo.ProtoType.PT_Normal && rec.GetFoundKeyCount() >= info.GetTotalStar(rec);
        var cost = isFree || Record.infiniteStamina ? 0 : Math.Max(0, info.Stamina);
        if (Record.stamina < cost)
        {
            NoEnoughWindow.Show(NoEnoughWindow.NoEnoughSth.Stamina);
            return;
        }

        Record.AddStamina(-cost);
        if (!LoadingManager.GetSingleton().SwitchToScene(info.SceneId, OnFloorFadeIn))
        {
            Record.AddStamina(cost);
            return;
        }

        mEntering = true;

        // A plain store: the floor's own saves write it.
        rec.enter = cellindex;
        GameFollow.GetSingleton().RegisterFollow(new FloorWatch(mSceneData, info.SceneId, rec, GetPackageId));
    }

    public void Background_Click(PointerEvent? pointer)
    {
        if (HasBackground_Click || mEntering || Node.IsDoomed)
        {
            return;
        }

        HasBackground_Click = true;
        ReleaseRows();
        BackgroundTA.Replay(forward: false);
        StartRoutine(EntryClosing.DelayDestroy(Node, BackgroundTA.duration, mBackFunc));
    }

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    private bool MayEnter(uint floor) =>
        !mEntering && !HasBackground_Click && this.IsAlive() && TowerPage.Active && floor == mSceneData.enter && floor <= mFloors.Count;

    private void ShowPage(Node? page)
    {
        ProducePage.Active = page == ProducePage;
        TowerPage.Active = page == TowerPage;
        NetFailedPage.Active = page == NetFailedPage;
    }

    /// <summary>The floors' records, top floor first. They are fetched at every opening: a new login brings new ones.</summary>
    private List<SceneData> FloorRecords()
    {
        var catalogue = SceneManager.GetSingleton();
        return [.. mFloors.Reverse().Select(catalogue.GetSceneInfo).OfType<SceneInfo>()
            .Select(info => Record.GetOrNewScene(info.SceneName)).OfType<SceneData>()];
    }

    /// <summary>Moves the current floor above each floor that was entered and completed exactly once, and keeps its award waiting.</summary>
    private void ClimbPastCompletedFloors()
    {
        foreach (var floor in FloorRecords())
        {
            ClimbPast(mSceneData, floor, GetPackageId);
        }
    }

    /// <summary>Moves the tower's current floor above a floor completed exactly once, and keeps the floor's award waiting.</summary>
    private static void ClimbPast(SceneData tower, SceneData floor, Func<uint, uint> packageOf)
    {
        if (floor is { enter: not 0, success: 1 } && tower.enter < floor.enter + 1)
        {
            tower.SetEnter(floor.enter + 1);
            var package = packageOf(floor.enter);
            if (package > tower.success)
            {
                tower.SetSuccess((int)package);
                tower.SetCanSkipNextCD(true);
            }
        }
    }

    /// <summary>Pays the award that waits, and marks it paid as it is asked for.</summary>
    private void PayWaitingAward()
    {
        if (mSceneData is not { canSkipNextCD: true, success: not 0 and var package })
        {
            return;
        }

        mSceneData.SetSuccess(0);
        mSceneData.SetCanSkipNextCD(false);
        AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByPackageId(
            Decimal(package), ResChangeLocation.Other, () => { }, 1, autoClose: false);
    }

    /// <summary>
    /// Back to floor 1, with nothing waiting. The floors' records go with it: left standing, a floor completed in the last
    /// season would lift the climb and pay again.
    /// </summary>
    private void StartAfresh()
    {
        mSceneData.SetEnter(1);
        mSceneData.SetSuccess(0);
        foreach (var floor in FloorRecords())
        {
            floor.SetEnter(0);
            floor.SetSuccess(0);
        }
    }

    private void After()
    {
        if (mUtcNow == 0)
        {
            ShowPage(NetFailedPage);
            return;
        }

        if (mUtcNow < mUtcStart)
        {
            if (mSceneData.enter != 1)
            {
                StartAfresh();
            }

            ShowPage(ProducePage);
            return;
        }

        if (mSceneData is { enter: not 1, lastFinishTime: not 0 } && mSceneData.lastFinishTime < mUtcStart)
        {
            StartAfresh();
        }

        mSceneData.SetLastFinishTime(mUtcNow);
        ShowPage(TowerPage);
        if (initOnStart.totalCount != mFloors.Count)
        {
            Log.Error($"The tower's list has {initOnStart.totalCount} rows for {mFloors.Count} floors.");
            initOnStart.totalCount = mFloors.Count;
        }

        initOnStart.RefillCellsInitial((int)mSceneData.enter - 2);
    }

    private Steps GetTowerRefreshInfoFromSvr(Action? rt)
    {
        if (RankRefreshInfoWaitForSvr)
        {
            yield break;
        }

        RankRefreshInfoWaitForSvr = true;
        var reply = GameServer.GetSingleton().GetRankRefreshInfo();
        yield return reply;
        (mUtcNow, mUtcStart, mUtcEnd) = reply.Success ? (Time("svrTime"), Time("TowerBeginTime"), Time("TowerEndTime")) : (0, 0, 0);
        rt?.Invoke();
        RankRefreshInfoWaitForSvr = false;

        long Time(string key) => reply.Msg.Find(key) is { IsInteger: true } time ? (long)time : 0;
    }

    private Steps DelayRegisterEvent()
    {
        yield return Wait.RealSeconds(DisableInputTime);
        Background.Click += Background_Click;
    }

    private void OnFloorFadeIn()
    {
        Record.SetLastSceneWindowFlag(true);
        ReleaseRows();
        Node.Destroy();
    }

    /// <summary>
    /// Climbs as soon as the floor is won. A floor's record is never saved, so a game closed on the floor's result would lose
    /// the win, and the stamina paid for it, before the lobby opened again; the tower's own record is saved.
    /// </summary>
    private sealed class FloorWatch(SceneData tower, int floorId, SceneData floor, Func<uint, uint> packageOf) : IFollow
    {
        public void OnSceneMissionCompleted(SceneInfo info)
        {
            if (info.SceneId == floorId)
            {
                ClimbPast(tower, floor, packageOf);
            }
        }

        public void OnSceneLeave(SceneInfo info)
        {
            if (info.SceneId == floorId)
            {
                GameFollow.GetSingleton().UnregisterFollow(this);
            }
        }
    }

    private void ReleaseRows()
    {
        if (TowerListContent.Children.Count > 0)
        {
            ResourceRecycle.Instance.DeletePool(TowerList.prefabSource.PrefabName);
        }
    }
}
