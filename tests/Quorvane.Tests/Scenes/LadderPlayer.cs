using System.Globalization;

namespace Quorvane.Tests.Scenes;

/// <summary>
/// A player who plays the story's cards in order, wins each with one moon and is paid as the game pays: the result's gold and
/// experience, the level track's free packages as the levels come, the first sign-in and the free welcome gift; and the
/// followers of the game hear of each find and win as a scene would tell them. The
/// chests, the welcome mail, the doubling offers and the replays for more moons are left out, so what it holds is the least
/// that such a player has.
/// </summary>
internal sealed class LadderPlayer(TestGame game)
{
    private const string SignInSheet = "DayDay", WelcomeGiftSheet = "NewPlayerGift", LevelTrackSheet = "PlayerLevelAward";

    private PlayerData Record => game.Record;

    /// <summary>The cards won so far.</summary>
    public int Won { get; private set; }

    /// <summary>What the first hour of coming in pays before any case: the first sign-in and the free welcome gift.</summary>
    public void ComeIn()
    {
        Pay(Row(SignInSheet, "1"), ResChangeLocation.PerDaySign);
        Pay(Row(WelcomeGiftSheet, "1"), ResChangeLocation.NewPlayerGift);
    }

    /// <summary>Wins the card with one moon and takes what its result, and any level reached on the way, pays.</summary>
    public void Win(SceneInfo info)
    {
        var shares = info.Prototype == SceneInfo.ProtoType.PT_Normal ? info.MoonLevels[0] : 1;
        LadderTests.WinOneMoon(Record, info);

        // What the scene tells the followers of the game, the achievements among them, as the keys are found and the case won.
        var follow = GameFollow.GetSingleton();
        foreach (var key in Enumerable.Range(0, shares))
        {
            follow.OnActorFindout(info, $"key{key}");
        }

        follow.OnSceneMissionCompleted(info);
        follow.OnMoonLevelUp(info, Record.GetPlayerMoonCount(SceneManager.MoonSceneType.MST_ALL));
        Record.AddGold((uint)(shares * info.BaseAward));
        var before = Record.level;
        Record.AddExp((uint)(shares * info.ExpAward));
        for (var level = before + 1; level <= Record.level; level++)
        {
            Pay(Row(LevelTrackSheet, level.ToString(CultureInfo.InvariantCulture)), ResChangeLocation.PlayerLevelAward);
        }

        Won++;
    }

    private static JsonData? Row(string sheet, string key) => TableManager.GetSingleton().GetSheet("Table", sheet).Find(key);

    private static void Pay(JsonData? row, ResChangeLocation place)
    {
        if (row is not null)
        {
            AwardManager.GetSingleton().AddAwardToPlayerDataByPackageId(
                row["PackageId"] is { IsString: true } id ? (string)id : ((int)row["PackageId"]).ToString(CultureInfo.InvariantCulture), place);
        }
    }
}
