/*
 * Plays one case of finding keys and one of text clues, and checks what each pays. The first
 * leaves the play and the moon count to PlaythroughTests.FindEverything. The second reads a clue
 * from the HUD, looks up the thing it describes through SceneTextLogic and taps it, until the
 * mission is met and the result window opens.
 */
using System.Globalization;

namespace Quorvane.Tests.Scenes;

/// <summary>The Curio Museum's two cases, played from their openings to their results by hit-tested taps.</summary>
public sealed class MuseumPlaythroughTests
{
    private const int FirstCase = 230;
    private const int Riddles = 231;

    [Fact]
    public void TheFirstCaseIsFoundToFiveMoonsThroughItsCaseAndCrateAndPaysForEveryFind()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(FirstCase);
        var info = game.Scene.SceneInfo;
        Assert.Equal(10, game.Scene.KeyActorList.Count);
        // The key starts hidden, so the case can be completed only if something in play brings it
        // out.
        Assert.False(game.ActorNamed("old-key").Show);

        PlaythroughTests.FindEverything(game);
        var result = game.Window<MoonAwardWindow>();
        // All ten keys are found, past the mission, and each pays one base award.
        Assert.Equal((10 * info.BaseAward * game.Record.GetDoubleGold()).ToString(CultureInfo.InvariantCulture), result.GoldText.Value);
        Assert.Equal(1u, game.Scene.SceneData.success);
        Assert.Empty(game.TakeErrors());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheCuratorsRiddlesAreSolvedByTapsForThreeMoonsTheirGoldAndStamina(int seed)
    {
        using var game = TestGame.LoggedIn();
        // Set before entering, so that the clues drawn follow from the seed.
        Rng.Seed(seed);
        game.EnterScene(Riddles);
        game.Run(1);
        var (info, logic) = (game.Scene.SceneInfo, game.Scene.Node.Require<SceneTextLogic>());
        var hud = (SceneTextWindow)game.Scene.SceneUI!;
        var stamina = game.Record.stamina;

        for (var find = 0; find < info.GetMission(); find++)
        {
            // Takes the first row that shows a text, since id 0 is passed over.
            var textId = Enumerable.Range(0, SceneTextLogic.ClueRows).Select(hud.ShownTextId).First(id => id != 0);
            var kind = logic.NameTextIdTemplate.NameTextIds.Single(clue => clue.TextId == textId).Name;
            var thing = logic.MarkOf(kind)!.Actor!;
            // Fails with the kind of thing that cannot be tapped, instead of tapping somewhere
            // else.
            game.TapAt(TapFinder.BringIntoReach(thing) ?? throw new InvalidOperationException($"No tap reaches the {kind}."));
            game.Run(2);
        }

        game.RunUntil(() => game.OpenWindows.Contains(nameof(MoonAwardWindow)));
        Assert.Equal(3, game.Scene.SceneData.GetMoonLevel());
        var result = game.Window<MoonAwardWindow>();
        Assert.Equal((3 * info.BaseAward * game.Record.GetDoubleGold()).ToString(CultureInfo.InvariantCulture), result.GoldText.Value);
        // Three moons take the third award, at index 2, on top of the stamina noted after
        // entering.
        Assert.Equal(stamina + info.StaminaAwards[2], game.Record.stamina, tolerance: 0.1);
        Assert.Empty(game.TakeErrors());
    }
}
