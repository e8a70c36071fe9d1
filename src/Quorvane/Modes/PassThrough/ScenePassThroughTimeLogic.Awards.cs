namespace Quorvane.Modes;

// What a finished run earns: the seconds that it stayed under the time limit pay gold, and experience that grows ever
// more slowly with them.
public sealed partial class ScenePassThroughTimeLogic
{
    /// <summary>The steepness of the experience curve, per second under the limit.</summary>
    private const double ExperienceSlope = 0.02;

    /// <summary>The gold and the experience of a run of <paramref name="runTime"/> seconds.</summary>
    /// <param name="baseAward">The main scene's <c>BaseAward</c>, which every finished run earns.</param>
    /// <param name="coins">What the coin game picked up, which double gold leaves alone.</param>
    public static (int Gold, int Experience) GetAwards(float runTime, int baseAward, int coins)
    {
        var settings = GameSetting.GetSingleton();
        var under = Math.Max(settings.PassThroughAwardTimeLimit - runTime, 0f);
        var gold = Me.PlayerData.GetDoubleGold() * (int)((under * settings.PassThroughAwardGoldRate) + baseAward) + coins;
        var share = (2 / (1 + Math.Exp(-ExperienceSlope * under))) - 1;
        return (gold, (int)(share * settings.ActivtyAwardExpLimit));
    }
}
