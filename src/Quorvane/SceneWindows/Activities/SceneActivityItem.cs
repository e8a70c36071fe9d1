using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>A card of the activities' page: the scene's picture and name, and its week.</summary>
public sealed class SceneActivityItem : Component
{
    public Image IconImage = null!;
    public LanguageTextBox Title = null!;
    public TweenColor IconImageTC = null!;
    public CountDownTimeWeek CountDownTimeWeek = null!;

    /// <summary>The bundle of the icon: the page's window's.</summary>
    public string GroupName { get; private set; } = "";

    public SceneInfo SceneInfo { get; private set; } = null!;

    /// <summary>The sheet "Opened", which <see cref="RefreshLock()"/> reads; whoever calls it sets it first.</summary>
    public JsonData? OpenSheet { get; set; }

    /// <summary>A request for the tower's season is under way.</summary>
    public bool RefreshInfoWaitForSvr { get; private set; }

    /// <returns>Whether the id names a scene; a card for none keeps what its template shows.</returns>
    public bool Initial(string sceneId, string groupName)
    {
        // A catalogue may lack the activities, as a test's does: the card is then left alone.
        var id = int.Parse(sceneId, CultureInfo.InvariantCulture);
        if (SceneManager.GetSingleton().SceneInfos.FirstOrDefault(info => info.SceneId == id) is not { } info)
        {
            Log.Warning($"The activity {sceneId} has no scene.");
            return false;
        }

        SceneInfo = info;
        if (info.Prototype == SceneInfo.ProtoType.PT_ClampingTower)
        {
            StartRoutine(GetRefreshInfoFromSvr());
        }
        else
        {
            CountDownTimeWeek.ShowCountdownTimeBySheet(info);
        }

        GroupName = groupName;
        Title.TextId = info.Name;
        if (info.Icon.Length > 0)
        {
            IconImage.Sprite = UIUtility.CreateSpriteByRawGroup(info.Icon, groupName) ?? IconImage.Sprite;
        }

        return true;
    }

    /// <summary>Grey below the level of the scene's row in <see cref="OpenSheet"/>; a negative level never locks.</summary>
    public void RefreshLock()
    {
        var level = OpenSheet?.Find(SceneInfo.SceneId.ToString(CultureInfo.InvariantCulture))?.Find("Level") is { IsInteger: true } value
            ? (long)value
            : -1;
        RefreshLock(level >= 0 && Myself.GetSingleton().PlayerData.level < level);
    }

    public void RefreshLock(bool isLock) => IconImage.Color = isLock ? CountDownTimeWeek.LockedTint : Color.White;

    /// <returns>The seconds until the picture has its colours.</returns>
    public float PlayUnlock()
    {
        (IconImageTC.from, IconImageTC.to) = (CountDownTimeWeek.LockedTint, Color.White);
        IconImageTC.Replay(forward: true);
        return IconImageTC.duration;
    }

    private Steps GetRefreshInfoFromSvr()
    {
        if (RefreshInfoWaitForSvr)
        {
            yield break;
        }

        RefreshInfoWaitForSvr = true;
        var reply = GameServer.GetSingleton().GetRankRefreshInfo();
        yield return reply;
        RefreshInfoWaitForSvr = false;

        // Without an answer the card shows no countdown; the next opening of the page asks again.
        if (reply.Success && reply.Msg.Find("svrTime") is { IsInteger: true } now
            && reply.Msg.Find("TowerBeginTime") is { IsInteger: true } begin && reply.Msg.Find("TowerEndTime") is { IsInteger: true } end)
        {
            CountDownTimeWeek.ShowCountdownTimeBySrv(Text(now), Text(begin), Text(end));
        }
    }

    private static string Text(JsonData integer) => ((long)integer).ToString(CultureInfo.InvariantCulture);
}
