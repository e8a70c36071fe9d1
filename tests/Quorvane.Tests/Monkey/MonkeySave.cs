namespace Quorvane.Tests.Monkey;

/// <summary>Writes the records of a <see cref="MonkeyStart"/> the way the game keeps them, then closes the game.</summary>
public static class MonkeySave
{
    /// <summary>
    /// Leaves the game just restarted on a data folder in that state: its start-up runs from the next frame on, and the
    /// title will lead the player in.
    /// </summary>
    public static void Prepare(TestGame game, MonkeyStart start)
    {
        if (start == MonkeyStart.NewPlayer)
        {
            return;
        }

        game.PlayToTitle();
        var record = game.Record;
        var ladder = SceneManager.GetSingleton().SceneInfos.Where(info => info.Order > 0 && info.Order < 900).OrderBy(info => info.Order).ToList();
        var won = start switch
        {
            MonkeyStart.PastTutorial => 1,
            MonkeyStart.MidGame => ladder.Count / 3,
            _ => ladder.Count,
        };
        foreach (var info in ladder.Take(won))
        {
            Win(record, info);
        }

        Win(record, SceneManager.GetSingleton().SceneInfos.First(info => info.SceneId == 0));
        if (start >= MonkeyStart.MidGame)
        {
            record.AddGold(start == MonkeyStart.RichPlayer ? 1_000_000u : 3_000u);
            record.AddDiamond(start == MonkeyStart.RichPlayer ? 50_000u : 30u);
            record.AddHintFindout(start == MonkeyStart.RichPlayer ? 99 : 5);
            record.AddExp(start == MonkeyStart.RichPlayer ? 200_000u : 3_000u);
            record.NewBlockData("Hall");
        }

        game.Step();
        game.Restart();
    }

    // A normal scene's moons follow its found keys, so it is won by finding all of them; the others keep the moons given.
    private static void Win(PlayerData record, SceneInfo info)
    {
        if (record.GetOrNewScene(info.SceneName) is not { } scene)
        {
            return;
        }

        if (info is { Prototype: SceneInfo.ProtoType.PT_Normal, MoonLevels: [.., var allMoons] })
        {
            foreach (var index in Enumerable.Range(0, allMoons))
            {
                scene.GetKey($"key{index}").SetBeFound(true);
            }
        }

        scene.SetMoonLevel(3);
        scene.AddEnter();
        scene.AddSuccess();
        scene.SetLastFinishTime();
    }
}
