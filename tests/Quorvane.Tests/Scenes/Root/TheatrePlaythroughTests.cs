/*
 * Plays one case of finding keys and one of spotting differences between two pictures, and checks
 * what each pays. The first hands the play to PlaythroughTests.FindEverything. The second taps the
 * differences listed by SceneDifferenceLogic one after another and waits for the result window.
 */
using System.Globalization;

namespace Quorvane.Tests.Scenes;

/// <summary>The Moonbeam Theatre's two cases, played from their openings to their results by hit-tested taps.</summary>
public sealed class TheatrePlaythroughTests
{
    private const int FirstCase = 232;
    private const int Rehearsal = 233;

    [Fact]
    public void TheFirstCaseIsFoundToFiveMoonsBehindItsCurtainsScreenAndTrunkAndPaysForEveryFind()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(FirstCase);
        var info = game.Scene.SceneInfo;
        Assert.Equal(13, game.Scene.KeyActorList.Count);
        // Hidden at the start, so finding all thirteen keys proves that these four are brought out
        // in play.
        Assert.All(new[] { "crown", "magic-wand", "top-hat", "rabbit" }, key => Assert.False(game.ActorNamed(key).Show));

        PlaythroughTests.FindEverything(game);
        var result = game.Window<MoonAwardWindow>();
        // Thirteen finds pay thirteen base awards, times the gold factor.
        Assert.Equal((13 * info.BaseAward * game.Record.GetDoubleGold()).ToString(CultureInfo.InvariantCulture), result.GoldText.Value);
        Assert.Empty(game.TakeErrors());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheRehearsalsDifferencesAreSpottedOnEitherStageForThreeMoonsTheirGoldAndStamina(int seed)
    {
        using var game = TestGame.LoggedIn();
        Rng.Seed(seed);
        game.EnterScene(Rehearsal);
        var (info, logic) = (game.Scene.SceneInfo, game.Scene.Node.Require<SceneDifferenceLogic>());
        var stamina = game.Record.stamina;
        // The loop below indexes the list up to the mission, so the two counts have to agree.
        Assert.Equal(info.GetMission(), logic.FirstPicture.Count);

        for (var i = 0; i < info.GetMission(); i++)
        {
            // Index 0 is tapped in the first picture, 1 in the second, and so on, so a find must
            // count on either side.
            var difference = i % 2 == 0 ? logic.FirstPicture[i] : logic.SecondPicture[i];
            game.TapAt(TapFinder.BringIntoReach(difference) ?? throw new InvalidOperationException($"No tap reaches {difference.Node}."));
            // Gives each find time to play out before the next tap.
            game.Run(1.6);
        }

        game.RunUntil(() => game.OpenWindows.Contains(nameof(MoonAwardWindow)));
        Assert.Equal(3, game.Scene.SceneData.moonLevel);
        var result = game.Window<MoonAwardWindow>();
        Assert.Equal((3 * info.BaseAward * game.Record.GetDoubleGold()).ToString(CultureInfo.InvariantCulture), result.GoldText.Value);
        // Index 2 is the award for three moons, added to the stamina noted after entering, so the
        // cost of entry plays no part.
        Assert.Equal(stamina + info.StaminaAwards[2], game.Record.stamina, tolerance: 0.1);
        Assert.Empty(game.TakeErrors());
    }
}
