/*
 * Plays four shipped cases of three kinds: finding keys, solving text clues and spotting
 * differences. The finds go through PlaythroughTests.FindEverything, which checks the moons, and
 * then have their exact gold checked. The clue and difference cases share Enter, which seeds the
 * draw and notes the stamina, then Tap for every find, and end in AssertThreeMoonsPaid, which
 * compares the payment with that stamina.
 */
using System.Globalization;

namespace Quorvane.Tests.Scenes;

/// <summary>The four cases of the Curio Museum and the Moonbeam Theatre, played from their openings to their results by hit-tested taps.</summary>
public sealed class MuseumAndTheatreTests
{
    private const int CuratorsRiddles = 231;
    private const int GhostsRehearsal = 233;

    [Theory]
    [InlineData(230, 10, "old-key socks")]
    [InlineData(232, 13, "crown magic-wand top-hat rabbit")]
    public void AFindIsPlayedToFiveMoonsThroughItsOpenersAndPaysForEveryFind(int sceneId, int keys, string behindOpeners)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);
        var info = game.Scene.SceneInfo;
        Assert.Equal(keys, game.Scene.KeyActorList.Count);
        // These keys must start hidden, or the playthrough would not prove that the openers have
        // to be used.
        Assert.All(behindOpeners.Split(' '), key => Assert.False(game.ActorNamed(key).Show));

        PlaythroughTests.FindEverything(game);
        var result = game.Window<MoonAwardWindow>();
        // Each key pays one base award, so ten keys pay ten, times the gold factor. FindEverything
        // asks only for one base award or more.
        Assert.Equal((keys * info.BaseAward * game.Record.GetDoubleGold()).ToString(CultureInfo.InvariantCulture), result.GoldText.Value);
        Assert.Equal(1u, game.Scene.SceneData.success);
        Assert.Empty(game.TakeErrors());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheCuratorsRiddlesAreSolvedByTapsForThreeMoonsTheirGoldAndStamina(int seed)
    {
        using var game = Enter(CuratorsRiddles, seed, out var stamina);
        var logic = game.Scene.Node.Require<SceneTextLogic>();
        var hud = (SceneTextWindow)game.Scene.SceneUI!;
        for (var find = 0; find < game.Scene.SceneInfo.GetMission(); find++)
        {
            // The rows are read again for every find, and rows with text id 0 are passed over.
            var textId = Enumerable.Range(0, SceneTextLogic.ClueRows).Select(row => hud.TagNameText[row].TextId).First(id => id != 0);
            // The shown text leads back to the kind of thing it describes. Single throws if no
            // clue, or more than one, has that text.
            var kind = logic.NameTextIdTemplate.NameTextIds.Single(clue => clue.TextId == textId).Name;
            Tap(game, logic.MarkOf(kind)!.Actor!);
            game.Run(2);
        }

        AssertThreeMoonsPaid(game, stamina);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheRehearsalsDifferencesAreSpottedOnEitherStageForThreeMoonsTheirGoldAndStamina(int seed)
    {
        using var game = Enter(GhostsRehearsal, seed, out var stamina);
        Assert.NotNull(game.Scene.Node.Get<SceneDifferenceLogic>());
        var (first, second) = (game.Scene.FirstPicture(), game.Scene.SecondPicture());
        // One difference for each point of the mission, so the loop over the first picture
        // completes the case.
        Assert.Equal(game.Scene.SceneInfo.GetMission(), first.Count);
        for (var i = 0; i < first.Count; i++)
        {
            // Even indices are tapped in the first picture and odd ones in the second, so both are
            // shown to accept a find.
            Tap(game, i % 2 == 0 ? first[i] : second[i]);
            game.Run(1.6);
        }

        AssertThreeMoonsPaid(game, stamina);
    }

    /// <summary>
    /// Stamina is read one second into the scene, so whatever changed it on the way in stays out of
    /// the final sum. The caller owns the returned game and disposes of it.
    /// </summary>
    private static TestGame Enter(int sceneId, int seed, out double stamina)
    {
        var game = TestGame.LoggedIn();
        Rng.Seed(seed);
        game.EnterScene(sceneId);
        game.Run(1);
        stamina = game.Record.stamina;
        return game;
    }

    /// <summary>
    /// A null from the finder means that no tap reaches the actor. Throwing names the node, where a
    /// tap at some other point would only fail later.
    /// </summary>
    private static void Tap(TestGame game, Actor actor) =>
        game.TapAt(TapFinder.BringIntoReach(actor) ?? throw new InvalidOperationException($"No tap reaches {actor.Node}."));

    /// <summary>Without a hint the case earns three moons, which pay the gold three times and the stamina of three moons.</summary>
    private static void AssertThreeMoonsPaid(TestGame game, double stamina)
    {
        game.RunUntil(() => game.OpenWindows.Contains(nameof(MoonAwardWindow)));
        var info = game.Scene.SceneInfo;
        Assert.Equal(3, game.Scene.SceneData.GetMoonLevel());
        var result = game.Window<MoonAwardWindow>();
        Assert.Equal((3 * info.BaseAward * game.Record.GetDoubleGold()).ToString(CultureInfo.InvariantCulture), result.GoldText.Value);
        // The awards are indexed from zero, so index 2 belongs to three moons.
        Assert.Equal(stamina + info.StaminaAwards[2], game.Record.stamina, tolerance: 0.1);
        Assert.Empty(game.TakeErrors());
    }
}
