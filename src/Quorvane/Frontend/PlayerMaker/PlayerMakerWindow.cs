using Pooling;

namespace Quorvane.Frontend;

/// <summary>
/// The levels that players have made, as the main screen: an endless column of cards, each with its picture, its maker, the
/// player's progress, its cost and its likes. A tap on a card enters the level. Reached from the activities' page.
/// </summary>
public sealed class PlayerMakerWindow : WindowBase
{
    /// <summary>The group of the cards' pictures.</summary>
    public const string PictureGroup = "ui_playermaker";

    public RecyclingVerticalScrollRect PlayerMakerList = null!;
    public Node PlayerMakerContent = null!;

    /// <summary>The list's starter, which holds its length: negative, for a list without end.</summary>
    public InitOnStart initOnStart = null!;
    public Node PlayerMakerNode = null!;
    public Node WaitNetNode = null!;
    public Node BgSprite = null!;

    /// <summary>Seconds for which the likes are shown without asking the server again.</summary>
    public long CachedTime = 300;

    private bool mEntering;

    private static IReadOnlyList<ScenePlayerMakerInfo> Levels => SceneManager.GetSingleton().ScenePlayerMakerInfo;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    /// <param name="param">The scene that the switch names, which the list does not need: it opens at the last one played.</param>
    public override void OnCreated(object?[] param)
    {
        UIUtility.SetBgFullScreen(BgSprite);
        var likes = PlayerLikes.Current;
        if (likes.LikeSceneData is null || likes.PlayerLikeData is null || likes.refrehtime + CachedTime < DateTimeUtil.GetTimeStamp())
        {
            StartRoutine(FetchLikes([.. Levels.Select(level => level.SceneName)]));
        }

        var first = Math.Max(0, Levels.ToList().FindIndex(level => level.SceneId == Record.lastPlayerMakerSceneId));
        PlayerMakerList.ItemData += InitListItem;
        if (Levels.Count > 0)
        {
            initOnStart.RefillCells(first);
        }
    }

    /// <summary>The back key leaves as the back button does, to the main window.</summary>
    public override void OnBackClick() => OnBack();

    /// <summary>Binds a card to its entry. The list has no end, so its index wraps round the levels.</summary>
    public void InitListItem(IRecyclingScrollCellBase? cell, int index)
    {
        if (cell is null || Levels.Count == 0)
        {
            return;
        }

        var entry = ((index % Levels.Count) + Levels.Count) % Levels.Count;
        if (SceneManager.GetSingleton().GetSceneInfo(Levels[entry].SceneId) is { } row)
        {
            cell.Initial([entry, row, (Action<int>)EnterScene]);
        }
    }

    /// <summary>
    /// Enters a level behind the download gate, for its stamina unless it is finished. One attempt runs at a time, and a switch
    /// that is refused costs nothing.
    /// </summary>
    public void EnterScene(int e)
    {
        if (e < 0 || e >= Levels.Count || mEntering || Node.IsDoomed || SceneManager.GetSingleton().GetSceneInfo(Levels[e].SceneId) is not { } row)
        {
            return;
        }

        var record = Record.GetOrNewScene(row.SceneName);
        BackendDownloadResWindow.CheckScene(row, () =>
        {
            if (this.IsAlive() && !mEntering && !Node.IsDoomed)
            {
                Enter(row, record);
            }
        });
    }

    public void OnSubmitClick() => WindowManager.Open(nameof(SubmitTipsWindow), "PlayerMaker");

    /// <summary>To the main window, on one of today's activities if there are any.</summary>
    public void OnBack()
    {
        if (mEntering)
        {
            return;
        }

        var ids = ActivitySelectPage.SceneIds;
        var back = ids is { Length: > 0 } && int.TryParse(ids[Rng.Range(0, ids.Length)], out var id) ? id : 0;
        if (LoadingManager.GetSingleton().SwitchToMainWindow(null, false, 0, back))
        {
            mEntering = true;
            DropCells();
        }
    }

    private Steps FetchLikes(string[] names)
    {
        var reply = GameServer.GetSingleton().GetLikeCount(names);
        yield return reply;
        var likes = PlayerLikes.Current;
        likes.refrehtime = DateTimeUtil.GetTimeStamp();
        if (reply.Success)
        {
            // The cards were bound without the likes, and show them now.
            likes.Keep(reply.Msg);
            foreach (var (i, cell) in PlayerMakerContent.Children.Index())
            {
                InitListItem(cell.Get<IRecyclingScrollCellBase>(), PlayerMakerList.itemTypeStart + i);
            }
        }
    }

    private void Enter(SceneInfo row, SceneData? record)
    {
        var finished = record is not null && record.GetFoundKeyCount() >= row.GetTotalStar(record);
        var cost = finished || Record.infiniteStamina ? 0 : Math.Max(0, row.Stamina);
        if (Record.stamina < cost)
        {
            NoEnoughWindow.Show(NoEnoughWindow.NoEnoughSth.Stamina);
            return;
        }

        mEntering = LoadingManager.GetSingleton().SwitchToScene(row.SceneId, () =>
        {
            Record.SetLastSceneWindowFlag(true);
            DropCells();
            Node.Destroy();
        });

        // Only once the switch is under way, so that a refused one costs nothing.
        if (mEntering)
        {
            Record.AddStamina(-cost);
        }
    }

    private void DropCells()
    {
        if (PlayerMakerContent.Children.Count > 0)
        {
            ResourceRecycle.Instance.DeletePool(PlayerMakerList.prefabSource.PrefabName);
        }
    }
}
