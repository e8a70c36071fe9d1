using Xunit.Abstractions;
using static Quorvane.Game.PlayerData.SceneLockType;

namespace Quorvane.Tests.Scenes;

/// <summary>The campaign as the game's own tables and locks build it.</summary>
public sealed class LadderTests(ITestOutputHelper output) : IDisposable
{
    private const double FirstHour = 60 * 60;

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
        Assert.True(cards.Count >= 30, $"Only {cards.Count} cards of the story");
        var places = cards.Select(info => info.ResName).Distinct().Count();
        Assert.True(places >= 10, $"The story visits only {places} places");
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

    // The result pays stamina for the moons of the special and riddle kinds only; a story case pays experience instead.
    private static int StaminaPaidForOneMoon(SceneInfo info) =>
        info.Prototype is SceneInfo.ProtoType.PT_Speaial or SceneInfo.ProtoType.PT_SpecialEndless or SceneInfo.ProtoType.PT_Text
            ? info.GetStaminaAwards(0)
            : 0;

    // A fair pace is two or three minutes a case. Each is won with a single moon, which pays back the least stamina, and
    // the stamina comes back by the game's own routine as the minutes pass.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void APlayerWhoWinsEachCaseAtAFairPaceIsNotStoppedByStaminaInTheFirstHour(int minutesACase)
    {
        var (cards, played, lowest) = (StoryCards(), 0d, mGame.Record.stamina);
        foreach (var info in cards.TakeWhile(_ => played < FirstHour))
        {
            var cost = SceneWindow.StaminaCost(info, mGame.Record.GetScene(info.SceneName));
            Assert.True(mGame.Record.stamina >= cost, $"Stopped before scene {info.SceneId} at minute {played / 60}.");
            mGame.Record.AddStamina(-cost);
            lowest = Math.Min(lowest, mGame.Record.stamina);
            for (var second = 0; second < minutesACase * 60; second++)
            {
                mGame.StepBy(1);
            }

            played += minutesACase * 60;
            WinOneMoon(mGame.Record, info);
            mGame.Record.AddStamina(StaminaPaidForOneMoon(info));
        }

        output.WriteLine($"{minutesACase} min a case: {played / 60} min played, lowest stamina {lowest}, {mGame.Record.stamina} at the end.");
        Assert.True(played >= FirstHour || played == cards.Count * minutesACase * 60);
    }
}
