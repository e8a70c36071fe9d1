/*
 * Turns the events that GameFollow broadcasts into analytics reports. Most overrides pick an event
 * name and name/value pairs and hand them to Trace, which copies the pairs into a JsonData through
 * TraceEvent; that adds the time and sends the JSON through AuthManager. Scene entry can also send
 * an attribution token by a second path. The class keeps no state of its own: star count, gold,
 * tickets and level are read from the player's record while the event is handled, so a report
 * shows whatever the raiser has stored by then.
 */
namespace Quorvane.Game;

/// <summary>Reports the game's events to the account's analytics, which knows their names and the order of their members.</summary>
public sealed class BIFollow : FollowBase
{
    /// <summary>The attribution service's tokens for entering certain scenes.</summary>
    private static readonly Dictionary<string, string> SceneTokens = new() { ["movie"] = "pq3rkd", ["comic"] = "wm5jvb" };

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    private static (string, JsonData) Star => ("star", Record.GetTotalStarCount());

    private static (string, JsonData) Gold => ("gold", Record.gold);

    /// <summary>Sends one event, with the time as its last member.</summary>
    /// <param name="doTrace">Adds the event's members to the object, and answers its name.</param>
    public static void TraceEvent(Func<JsonData, string> doTrace)
    {
        // The members go in before the time, which keeps the time last.
        var data = new JsonData();
        var eventName = doTrace(data);
        data["time"] = DateTimeUtil.GetTimeStamp();
        AuthManager.GetSingleton().Auth.TraceEvent(eventName, data.ToJson());
    }

    /// <summary>
    /// Sends the bare token, with no members and no time.
    /// </summary>
    public static void AdjustTraceEvent(string eventName) => AuthManager.GetSingleton().Auth.AdjustTraceEvent(eventName);

    public override void OnSceneEnter(SceneInfo info)
    {
        Trace("EnterScene", SceneName(info), Star);
        // A scene without a token sends only the analytics event above.
        if (SceneTokens.TryGetValue(info.SceneName, out var token))
        {
            AdjustTraceEvent(token);
        }
    }

    public override void OnSceneLeave(SceneInfo info)
    {
        // The play time is no argument of the event, so the raiser must store it in UserData
        // first; if it is missing, 0 is reported.
        var playTime = (long?)GameFollow.GetSingleton().UserData.Find(GameFollow.UserData_ScenePlayTime) ?? 0;
        Trace("LeaveScene", SceneName(info), Star, ("playTime", playTime));
    }

    public override void OnUseHint(SceneInfo info) => Trace("UseHint", SceneName(info));

    public override void OnOpenShop() => Trace("EnterShop", Gold, Star);

    public override void OnBuyStaminaByGold() => Trace("BuyStaminaByGold", Gold, Star);

    public override void OnSceneMissionCompleted(SceneInfo info) => Trace("SceneMissionFinish", SceneName(info), Star);

    public override void OnSceneAllCompleted(SceneInfo info) => Trace("SceneAllFinish", SceneName(info), Star);

    /// <summary>
    /// Raised before the ad is shown, so the count does not yet include the ticket asked for.
    /// </summary>
    public override void OnGetAdTicket() => Trace("GetAdTicket", ("adTicket", Record.adTicket), Star, Gold);

    public override void OnWxShare(SocialShareType type)
    {
        // Other kinds of share send nothing.
        if (type is SocialShareType.Session or SocialShareType.Timeline)
        {
            Trace(type == SocialShareType.Session ? "WxShareSession" : "WxShareTimeline");
        }
    }

    public override void OnWatchAd(FollowWatchAdType type, SceneInfo? info) => Trace("WatchAd", ("type", (int)type), SceneName(info));

    public override void OnGoldChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) =>
        TraceChange("GoldChange", scenename, place, type, count);

    public override void OnExpChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) =>
        TraceChange("ExpChange", scenename, place, type, count);

    public override void OnBuyHintByGold() => Trace("BuyHintByGold", Star, Gold);

    public override void OnAdNoReady(int type) => Trace("AdNoReady", ("type", type));

    /// <summary>
    /// Takes the level from the record, not from the argument, so the record must hold the new
    /// level before the event is raised.
    /// </summary>
    public override void OnLevelUp(uint level) => Trace("LevelUp", ("level", Record.level));

    public override void OnMarkRepair(string markName) => Trace("MarkRepair", ("markName", markName));

    public override void OnMarkChangePattern(string markName) => Trace("MarkChangePattern", ("markName", markName));

    public override void OnTreeLevelUp() => Trace("TreeLevelUp");

    public override void OnSignIn(int type, int ad) => Trace("SignIn", ("type", type), ("ad", ad));

    public override void OnPlayerRename(string oldName, string newName) =>
        Trace("PlayerRename", ("oldName", oldName), ("newName", newName));

    public override void OnGetAchievementAward(int achId, int achPoint) =>
        Trace("GetAchievementAward", ("achId", achId), ("achPoint", achPoint));

    public override void OnAvatarDress(uint itemId, uint oldItem) => Trace("AvatarDress", ("itemId", itemId), ("oldItem", oldItem));

    /// <summary>
    /// Without a scene the member is still sent, as an empty string.
    /// </summary>
    private static (string, JsonData) SceneName(SceneInfo? info) => ("sceneName", info?.SceneName ?? "");

    /// <summary>
    /// Enums go out as numbers: 50 gold spent on a hint in the shop gives action 7, result 2,
    /// amount 50.
    /// </summary>
    private static void TraceChange(string eventName, string? scenename, ResChangeLocation place, OperatorType type, uint count) =>
        Trace(eventName, ("sceneName", scenename), ("action", (int)place), ("result", (int)type), ("amount", count));

    /// <summary>
    /// Members are added in argument order, so reordering a caller's pairs reorders the report.
    /// </summary>
    private static void Trace(string eventName, params (string Name, JsonData Value)[] members) => TraceEvent(data =>
    {
        foreach (var (name, value) in members)
        {
            data[name] = value;
        }

        return eventName;
    });
}
