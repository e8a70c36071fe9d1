using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// Owns an account's progress while the game runs, and makes the changes that the rest of the game must hear of. The one
/// instance is <see cref="Myself"/>.
/// </summary>
public abstract partial class Player : Component
{
    /// <summary>Null until a load has put one here. A login or a reset replaces it, so nobody should keep it.</summary>
    public PlayerData PlayerData { get; private set; } = null!;

    /// <summary>Comes and goes with <see cref="PlayerData"/>. Whoever changes a nested member marks this root as changed.</summary>
    public JsonData AchievementData { get; private set; } = null!;

    public string UserId { get; private set; } = "";

    /// <summary>A level with a reward was reached inside a scene. The main window shows the reward and clears this.</summary>
    public bool HasLevelUp { get; set; }

    private static GameFollow Follow => GameFollow.GetSingleton();

    public static uint GetTotalExpOnLevel(uint level) => PlayerLevels.ExpOf(level);

    public uint GetTotalExpOnCurrentLevel() => GetTotalExpOnLevel(PlayerData.level);

    public bool FirstSceneIsNotCompleted() =>
        PlayerData.GetScene(SceneManager.GetSingleton().SceneInfos[0].SceneName) is not { success: > 0 };

    public bool IsAchievementFinished(int templateId) =>
        AchievementData.Find("AchievementPlayRecord") is { IsObject: true } finished
        && finished.Find(templateId.ToString(CultureInfo.InvariantCulture)) is { IsInteger: true } mark
        && (long)mark == 1;

    /// <summary>Answers how many levels were gained. If one of them has a reward, the reward track opens.</summary>
    public uint AddExp(uint e)
    {
        var gained = PlayerData.AddExp(e);
        if (ReachedLevelAward(gained))
        {
            PlayerLevelAwardWindow.Show();
        }

        return ReportLevelUp(gained);
    }

    /// <summary>As <see cref="AddExp"/> inside a scene, where a reward only sets <see cref="HasLevelUp"/>.</summary>
    public uint AddExpDelay(string sceneName, uint e, ResChangeLocation type)
    {
        var gained = PlayerData.AddExp(e);
        Follow.OnExpChange(sceneName, type, OperatorType.Add, e);
        HasLevelUp |= ReachedLevelAward(gained);
        return ReportLevelUp(gained);
    }

    /// <summary>Earns gold, or spends it when negative. False, and nothing happens, when there is too little or too much.</summary>
    public bool AddGold(int count, ResChangeLocation type)
    {
        if (count < 0)
        {
            return SpendGold(null, Amount(count), type);
        }

        if (!PlayerData.AddGold(Amount(count)))
        {
            return false;
        }

        Follow.OnGoldChange(null, type, OperatorType.Add, Amount(count));

        var ghost = GameSetting.GetSingleton().GhostGoldFree;
        GhostManager.GetSingleton().OnCheckCountIsEnough(Amount(count), uint.Parse(ghost[1], CultureInfo.InvariantCulture), ghost[0]);
        return true;
    }

    /// <summary>As <see cref="AddGold"/> in a scene's name. No amount finds a ghost here.</summary>
    public void SceneAddGold(string sceneName, int count, ResChangeLocation type)
    {
        if (count < 0)
        {
            SpendGold(sceneName, Amount(count), type);
            return;
        }

        if (PlayerData.AddGold(Amount(count)))
        {
            Follow.OnGoldChange(sceneName, type, OperatorType.Add, Amount(count));
        }
    }

    /// <summary>Earns diamonds, or spends them when negative. False when there are too few. Nobody hears of it.</summary>
    public bool AddDiamond(int count, ResChangeLocation type)
    {
        if (count < 0)
        {
            return PlayerData.DecDiamond(Amount(count));
        }

        return PlayerData.AddDiamond(Amount(count));
    }

    private static uint Amount(int count) => (uint)Math.Abs((long)count);

    private bool SpendGold(string? sceneName, uint amount, ResChangeLocation type)
    {
        if (!PlayerData.DecGold(amount))
        {
            return false;
        }

        Follow.OnGoldChange(sceneName, type, OperatorType.Dec, amount);
        return true;
    }

    private bool ReachedLevelAward(uint gained) =>
        Enumerable.Range((int)(PlayerData.level - gained) + 1, (int)gained).Any(PlayerLevelAwardWindow.HasLevelAward);

    private uint ReportLevelUp(uint gained)
    {
        if (gained > 0)
        {
            Follow.OnLevelUp(PlayerData.level);
        }

        return gained;
    }
}
