namespace Quorvane.Modes;

/// <summary>What a run against the clock pays, the pass-through and the shout-out alike: more for every second under a limit.</summary>
public static class RunTimeAward
{
    /// <summary>How fast the experience nears its limit with the seconds under the time limit.</summary>
    public const float ExpRate = 0.02f;

    /// <summary>The gold, doubled where the player has double gold, and the experience, for a run of so many seconds.</summary>
    /// <param name="main">The run's main scene, whose <c>BaseAward</c> every finished run earns.</param>
    public static (int Gold, int Experience) For(SceneInfo main, float seconds)
    {
        var settings = GameSetting.GetSingleton();
        var under = Math.Max(settings.PassThroughAwardTimeLimit - seconds, 0);
        var gold = Myself.GetSingleton().PlayerData.GetDoubleGold() * (int)((under * settings.PassThroughAwardGoldRate) + main.BaseAward);
        var experience = RunAward.Experience(under, ExpRate, settings.ActivtyAwardExpLimit);
        return (gold, experience);
    }
}
