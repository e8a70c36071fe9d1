namespace Quorvane.Frontend;

/// <summary>
/// The rank tab of the main window: thirteen lists that the game server keeps of the players' uploaded results, one at a
/// time, paged by two arrows. A list is fetched when it is first shown, and then kept for <see cref="RankCacheTime"/> for
/// every page of this run. The weekly lists count down to their reset, and pay the finished week's places from the sheet
/// "RankAward".
/// </summary>
public sealed partial class RankWindow : Component, IMainWinItem
{
    private const float CountdownSeconds = 15;
    private const string ShowEvent = "OnRankList";

    private static readonly PerRun<RankCache?> sCache = new();

    /// <summary>The rows of places 1, 2 and 3.</summary>
    public ColorPair[] MainColors = [];

    /// <summary>The other rows take these in turn.</summary>
    public ColorPair[] MinorColors = [];

    /// <summary>In the order of <see cref="RankType"/>.</summary>
    public RankInfo[] RankInfoList = [];

    public LanguageTextBox Title = null!;

    /// <summary>The time left until a weekly list is reset: days, hours and minutes.</summary>
    public LanguageTextBox TimeTitle = null!;

    public Node AwardButton = null!;
    public Graphic AwardButtonImage = null!;
    public LanguageTextBox AwardButtonText = null!;

    /// <summary>While an award waits, then otherwise.</summary>
    public Color[] AwardButtonColor = [];

    /// <summary>The player's own place and score.</summary>
    public Text RankingText = null!;
    public Text ScoresText = null!;
    public Image RankIcon = null!;
    public ProfileIcon ProfileIcon = null!;

    public ScrollRect ScrollRect = null!;

    /// <summary>The content of <see cref="ScrollRect"/>, which holds the rows.</summary>
    public Node Grid = null!;
    public ScrollRectLoopModifier ScrollRectModifier = null!;
    public CanvasGroup LeftButton = null!;
    public CanvasGroup RightButton = null!;

    /// <summary>Seconds for which a list that arrived is shown without asking again.</summary>
    public int RankCacheTime = 600;

    /// <summary>The row objects, however long the list.</summary>
    public int ScrollModifierItemCount = 16;

    /// <summary>The real seconds in which a second press of the same arrow is taken for the second half of a double tap.</summary>
    public float ShortestStay = 0.25f;

    public Node RankNode = null!;
    public Node WaitNetNode = null!;
    public Node NetFailedNode = null!;

    /// <summary>Shown on the board in place of the rows of a list that nobody is on yet.</summary>
    public Node? EmptyNode;
    public Node BgSprite = null!;

    private MainWindow? mWindowBase;
    private int mRankIndex;
    private bool mHasRefreshedList;
    private bool mNeedRefreshTimeText;
    private Routine? mCountdown;
    private double mMovedAt = double.NegativeInfinity;
    private int mMovedBy;

    /// <summary>The list on show, as an index of <see cref="RankInfoList"/>.</summary>
    public int RankIndex => mRankIndex;

    private static RankCache Cache => sCache.Value!;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    public void Initial(MainWindow win)
    {
        RankNode.Active = NetFailedNode.Active = false;
        WaitNetNode.Active = true;
        AwardButton.Active = false;
        sCache.Value ??= new RankCache(RankInfoList.Length);

        // The arrows are wired in the template, to buttons inside the groups that hide them.
        DynamicEventGameObject.Get(AwardButton).Click += _ => AwardButton_Click();
        mWindowBase = win;
        ScrollRectModifier.ChildChange += ScrollRectModifier_ChildChange;
        UIUtility.SetBgFullScreen(BgSprite);

        CheckBtnStatus();
        RefreshRankData();
    }

    public void OnMainWinItemShow()
    {
        GameFollow.GetSingleton().OnSpecifyCheckName(ShowEvent);
        RefreshRankData();
    }

    /// <summary>Asks again for the list on show, once its last request has ended.</summary>
    public void RetryButton_Click()
    {
        ShowState(WaitNetNode);
        ShowRank(mRankIndex);
    }

    public void LeftButton_Click() => MoveBy(-1);

    public void RightButton_Click() => MoveBy(1);

    /// <summary>The first list that the server knows by that name.</summary>
    public RankInfo? GetRankInfo(string type) => RankInfoList.FirstOrDefault(info => info.RankType == type);

    private void MoveBy(int step)
    {
        var index = mRankIndex + step;
        if (index >= 0 && index < RankInfoList.Length && (step != mMovedBy || Time.Real - mMovedAt >= ShortestStay))
        {
            (mRankIndex, mMovedAt, mMovedBy) = (index, Time.Real, step);
            CheckBtnStatus();
            ShowRank(mRankIndex);
        }
    }

    private void CheckBtnStatus()
    {
        LeftButton.Alpha = mRankIndex == 0 ? 0 : 1;
        RightButton.Alpha = mRankIndex + 1 == RankInfoList.Length ? 0 : 1;
    }

    private void RefreshRankData()
    {
        if (mHasRefreshedList && Cache.IsFresh(mRankIndex, RankCacheTime))
        {
            return;
        }

        mHasRefreshedList = true;
        ShowRank(mRankIndex);

        // One countdown serves every list.
        mCountdown ??= StartRoutine(ShowRemainTime());
    }

    private void ShowRank(int index)
    {
        if (!Cache.IsFresh(index, RankCacheTime))
        {
            // On the root, so that a reply that comes after the page has gone is still kept.
            if (Cache.StartLoading(index))
            {
                GlobalObjects.GetSingleton().StartRoutine(LoadList(index));
            }

            return;
        }

        mNeedRefreshTimeText = true;
        RefreshList(index);
        ShowState(RankNode);
    }

    private void ShowState(Node shown)
    {
        RankNode.Active = shown == RankNode;
        WaitNetNode.Active = shown == WaitNetNode;
        NetFailedNode.Active = shown == NetFailedNode;
    }

    /// <summary>Every reply is kept for its own list, but only the list on show is drawn.</summary>
    private Steps LoadList(int index)
    {
        var reply = GameServer.GetSingleton().LoadRank(RankInfoList[index].RankType);
        yield return reply;
        var rows = reply.Success ? PlayerMiniInfo.ListOf(reply.Msg) : null;
        var data = rows is null ? null : RankData.Of(reply.Msg);
        var loaded = data is not null && Cache.Keep(index, rows!, data);
        Cache.StopLoading(index);
        if (!this.IsAlive() || index != mRankIndex)
        {
            yield break;
        }

        if (!loaded)
        {
            var failure = !reply.Success ? reply.Failure : rows is null ? "its rows cannot be read" : "its figures cannot be read";
            Log.Warning($"The rank list {RankInfoList[index].RankType} did not load: {failure}");
            ShowState(NetFailedNode);
            yield break;
        }

        ShowState(RankNode);
        mNeedRefreshTimeText = true;
        RefreshList(index);
    }

    private Steps ShowRemainTime()
    {
        while (true)
        {
            yield return new WaitForMultiObjects(
                WaitForMultiObjects.WaitForType.WaitForAny, Wait.RealSeconds(CountdownSeconds), Wait.Until(() => mNeedRefreshTimeText));
            if (Cache.Data[mRankIndex] is not { } data)
            {
                continue;
            }

            mNeedRefreshTimeText = false;
            if (data.clearable != 1)
            {
                TimeTitle.TextId = 0;
            }
            else if (data.RefreshTime() && (data.RefreshDay > 0 || data.RefreshHour > 0 || data.RefreshMinute > 0))
            {
                TimeTitle.TextId = CountdownTextId;
                TimeTitle.SetParams([.. new[] { data.RefreshDay, data.RefreshHour, data.RefreshMinute }.Select(Decimal)]);
            }
            else
            {
                TimeTitle.TextId = ResetTextId;
                TimeTitle.SetParams([]);
            }
        }
    }
}
