using Quorvane.Tests.Scenes;
using static Quorvane.Game.PlayerData.SceneLockType;

namespace Quorvane.Tests.Monkey;

/// <summary>The saves that monkeys start from hold what their names promise, as the game's own locks read them.</summary>
public sealed class MonkeySaveTests
{
    [Theory]
    [InlineData(MonkeyStart.PastTutorial)]
    [InlineData(MonkeyStart.MidGame)]
    [InlineData(MonkeyStart.RichPlayer)]
    public void AStartOpensTheCardsOfTheStoryThatItWins(MonkeyStart start)
    {
        using var game = TestGame.Online();
        MonkeySave.Prepare(game, start);
        game.PlayToTitle();

        var cards = LadderTests.StoryCards();
        // The first third of the ladder holds masters and side scenes too, so a sixth of the story is open at least.
        var least = start switch { MonkeyStart.PastTutorial => 2, MonkeyStart.MidGame => cards.Count / 6, _ => cards.Count };
        var unlocked = cards.TakeWhile(info => game.Record.SceneIsLock(info.SceneName) == Unlock).Count();
        Assert.True(unlocked >= least, $"{start} opens only the first {unlocked} of {cards.Count} cards");
        Assert.Empty(game.TakeErrors());
    }
}
