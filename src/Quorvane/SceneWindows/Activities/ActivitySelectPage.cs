using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The activities' page of the main window: a card for each activity of the day, chosen by weekday from the table
/// "ActivityLayout", each opening the window that its scene's type calls for. While that window is open the cards fade out.
/// </summary>
public sealed class ActivitySelectPage : Component, IMainWinItem
{
    private const string LayoutSheet = "ActivityLayout";

    // Today's ids are worked out once a run of the game, as the player found them at the first look.
    private static readonly PerRun<string[]?> sSceneIds = new();

    /// <summary>Fades the cards: forward while an entry window is open.</summary>
    public TweenAlpha ScrollTweenAlpha = null!;

    public Node BgSprite = null!;

    /// <summary>Child <c>i</c> is the card of the <c>i</c>th id.</summary>
    public Node ActivityNode = null!;

    /// <summary>The way to the players' own cases. The page offers it only if its template shows it.</summary>
    public Node PlayerMakerPanel = null!;

    private WindowBase? mWindowBase;
    private bool mOffersPlayerMaker;
    private Node? mEntryWindow;

    /// <summary>Today's activity scene ids; null without a layout that applies today, and then asked again next time.</summary>
    public static string[]? SceneIds => sSceneIds.Value ??= GetSceneIds();

    /// <summary>The cards that are bound to today's scenes.</summary>
    public IEnumerable<SceneActivityItem> Cards => ActivityNode.Children
        .Select(card => card.Get<SceneActivityItem>()).OfType<SceneActivityItem>().Where(card => card.SceneInfo is not null);

    /// <summary>Binds the cards to today's scenes. The main window calls it once, with itself.</summary>
    /// <param name="layout">Which layout of the page the window wants; it has only the one.</param>
    public void Initial(WindowBase window, int layout)
    {
        mWindowBase = window;
        mOffersPlayerMaker = PlayerMakerPanel.Active;
        if (SceneIds is not { } ids)
        {
            Log.Info("ActivityLayout Sheet Don't Exist!");
            return;
        }

        var count = Math.Min(ActivityNode.Children.Count, ids.Length);
        for (var i = 0; i < count; i++)
        {
            var sceneId = int.Parse(ids[i], CultureInfo.InvariantCulture);
            var card = ActivityNode.Children[i].Require<SceneActivityItem>();
            if (card.Initial(ids[i], window.GroupName))
            {
                DynamicEventGameObject.Get(card).Click += _ => ShowSceneWindow(sceneId);
            }
        }

        UIUtility.SetBgFullScreen(BgSprite);
    }

    /// <summary>Opens the scene's entry window, by its type, as the selector does.</summary>
    public void ShowSceneWindow(int sceneId)
    {
        if (mEntryWindow.IsAlive())
        {
            return;
        }

        if (SceneManager.GetSingleton().GetSceneInfo(sceneId) is not { } info)
        {
            Log.Error($"no found sceneId: {sceneId}");
            return;
        }

        PlayerMakerPanel.Active = false;
        ScrollTweenAlpha.ResetAll();
        ScrollTweenAlpha.PlayForward();
        mEntryWindow = SceneEntryWindows.Open(info, () =>
        {
            if (this.IsAlive())
            {
                PlayerMakerPanel.Active = mOffersPlayerMaker;
                ScrollTweenAlpha.Replay(forward: false);
            }
        });
    }

    public void PlayerMakerIconButton_Click() => LoadingManager.GetSingleton().SwitchToPlayerSceneWindow(null, 0);

    /// <summary>The first row of the layout that applies on the weekday (Monday 1, Sunday 7), split into its ids.</summary>
    public static string[]? GetSceneIds(int weekday)
    {
        // A game without the sheet has no activities, which is no fault.
        if (TableManager.GetSingleton().GetTable("Scene").Find(LayoutSheet) is not { } sheet)
        {
            return null;
        }

        var record = Myself.GetSingleton().PlayerData;
        var day = weekday.ToString(CultureInfo.InvariantCulture);
        foreach (var key in sheet.Keys)
        {
            var row = sheet[key];
            var condition = (int)row["SceneCompleted"];
            if (((string)row["Week"]).Contains(day, StringComparison.Ordinal)
                && (condition == 0 || CompletedOnce(record, condition)))
            {
                return ((string)row["Scenes"]).Split(',');
            }
        }

        return null;
    }

    private static string[]? GetSceneIds()
    {
        var today = DateTimeUtil.ConvertTimestampToDateTime(DateTimeUtil.GetTimeStamp()).DayOfWeek;
        return GetSceneIds(today == DayOfWeek.Sunday ? 7 : (int)today);
    }

    private static bool CompletedOnce(PlayerData record, int sceneId) =>
        SceneManager.GetSingleton().GetSceneInfo(sceneId) is { } info && record.GetOrNewScene(info.SceneName)?.success == 1;
}
