namespace Quorvane.Modes;

/// <summary>What a run against the clock pays, the pass-through and the shout-out alike: more for every second under a limit.</summary>
public static class RunTimeAward
{
    /// <summary>The gold, doubled where the player has double gold, and the experience, for a run of so many seconds.</summary>
    /// <param name="main">The run's main scene, whose <c>BaseAward</c> every finished run earns.</param>
    public static (int Gold, int Experience) For(SceneInfo main, float seconds)
    {
        var settings = GameSetting.GetSingleton();
        var under = Math.Max(settings.PassThroughAwardTimeLimit - seconds, 0);
        var gold = Myself.GetSingleton().PlayerData.GetDoubleGold() * (int)((under * settings.PassThroughAwardGoldRate) + main.BaseAward);

        // Climbs steeply at first, and towards the limit ever more slowly.
        var experience = (int)(((2 / (Math.Exp(-0.02 * under) + 1)) - 1) * settings.ActivtyAwardExpLimit);
        return (gold, experience);
    }
}
