using static Quorvane.Game.PlayerData.SceneLockType;

namespace Quorvane.Tests.Scenes;

/// <summary>The campaign as the game's own tables and locks build it.</summary>
public sealed class LadderTests : IDisposable
{
    private readonly TestGame mGame = TestGame.LoggedIn();

    public void Dispose() => mGame.Dispose();

    /// <summary>The story's cards of the selector, in the order in which they stand.</summary>
    internal static List<SceneInfo> StoryCards() =>
    [
        .. SceneManager.GetSingleton().SceneInfoOrder
            .Where(info => info is { Enable: 1, ShowType: SceneInfo.SceneShowType.SST_SHOWINFIRST, Type: >= 0 } && !info.IsMaster()),
    ];

    /// <summary>Wins a scene with one moon, as its result would record it.</summary>
    internal static void WinOneMoon(PlayerData record, SceneInfo info)
    {
        var scene = record.GetOrNewScene(info.SceneName)!;
        if (info.Prototype == SceneInfo.ProtoType.PT_Normal)
        {
            foreach (var index in Enumerable.Range(0, info.MoonLevels[0]))
            {
                scene.GetKey($"key{index}").SetBeFound(true);
            }
        }
        else
        {
            scene.AddSuccess();
            scene.SetMoonLevel(1);
        }
    }

    [Fact]
    public void EveryWinOpensTheNextCardOfTheStoryAndNoOther()
    {
        var cards = StoryCards();
        Assert.True(cards.Count >= 20, $"Only {cards.Count} cards of the story");
        Assert.Equal(0, cards[0].SceneId);
        // A new player finds only the first card open; each win opens the card after it.
        for (var won = 0; won <= cards.Count; won++)
        {
            var open = cards.Where(info => mGame.Record.SceneIsLock(info.SceneName) == Unlock).Select(info => info.SceneId);
            Assert.Equal(cards.Take(won + 1).Select(info => info.SceneId), open);
            if (won < cards.Count)
            {
                WinOneMoon(mGame.Record, cards[won]);
            }
        }

        Assert.Empty(mGame.TakeErrors());
    }
}
