/*
 * Checks the deals of SceneTimeEmojiTreater and SceneTimeSameTreater on small scenes built from
 * markup. Treat installs a bundle of named pictures, builds a scene round the treater, initialises
 * and runs it, and steps the game once; the tests then read the actors and keys that were placed.
 * Rules that hang on chance are tried over 24 seeds, and each of those scenes is destroyed before
 * the next is built. The two treaters list a pair in opposite order: the first puts the copy
 * second, the other puts it first.
 */
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.Modes;

public sealed class PairTreaterTests : IDisposable
{
    private const int Seeds = 24;

    private readonly TestGame mGame = TestGame.LoggedIn();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void EveryDealFillsAllSlotsButTheTwinsWithDistinctFacesAndPairsKeysOnTheirOwnSide()
    {
        var twinsOnTheGoodSide = new HashSet<int>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            Rng.Seed(seed);
            // The board has eight slots and the mission is two pairs, so the deal needs six
            // distinct faces and two twins.
            var scene = Treat(
                "<SceneTimeEmojiTreater PreGoodName='Happy' PreBadName='Grumpy' DistanceSide='40' />", EmojiBoard, "", mission: 2,
                "Happy01 Happy02 Happy03 Happy04 Grumpy01 Grumpy02 Grumpy03 Grumpy04 Other");
            var board = scene.LogicBackgroundNodes[0];
            var faces = scene.ActorList.ConvertAll(actor => actor.Node);

            Assert.Equal(8, faces.Count);
            Assert.DoesNotContain(board.Subtree(), node => node.Get<EmojiActorMark>() is not null);
            Assert.DoesNotContain("Other", faces.Select(face => face.Name));
            // A twin bears its key's name with "(Clone)" added; without the suffix, eight faces
            // come down to six names.
            Assert.Equal(6, faces.Select(face => face.Name.Replace("(Clone)", "", StringComparison.Ordinal)).Distinct().Count());
            Assert.All(scene.KeyActorList.Chunk(2), pair =>
            {
                Assert.Equal((pair[0].Name + "(Clone)", true, true), (pair[1].Name, pair[0].IsKey, pair[1].IsKey));
                Assert.Equal(SideOf(pair[0]), SideOf(pair[1]));
            });
            // Counts the twins, known by the closing bracket of "(Clone)", that landed on the good
            // side, and gathers the counts seen over all seeds.
            twinsOnTheGoodSide.Add(scene.KeyActorList.Count(key => key.Name.EndsWith(')') && SideOf(key) == "Good"));
            // The two pairs stand at the end of ActorList, in the same order as in KeyActorList.
            Assert.Equal(scene.ActorList[^4..], scene.KeyActorList);

            // The good rows went right by half the width less the distance from the edge, the bad rows left.
            var shift = (SceneManager.GetSceneRootWidth() / 2) - 40;
            // With a root 1000 wide, the shift would be 500 - 40 = 460: the two good rows stand at
            // 460 and the two bad ones at -460.
            Assert.Equal([shift, shift, -shift, -shift], board.Children.Select(row => row.LocalPosition.X));
            scene.Node.Destroy();
        }

        // The twins that go to the good side number fewer than the mission, drawn anew on every visit.
        Assert.Equal([0, 1], twinsOnTheGoodSide.Order());

        // A face stands directly in the Holder, whose parent is the row named "Good" or "Bad".
        static string SideOf(Actor face) => face.Node.Parent!.Parent!.Name;
    }

    [Theory]
    [InlineData(3, 6)]
    [InlineData(10, 20)]
    public void TheSamePairsAreAlwaysTheMissionsWithEachTwinInTheSlotAfterItsKey(int pictures, int slots)
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            Rng.Seed(seed);
            // Even numbers get a capital letter. Both spellings must be dealt for a PreName in
            // lower case, while "candy" must stay out.
            var names = string.Join(' ', Enumerable.Range(1, pictures).Select(number => number % 2 == 0 ? $"Sweet{number}" : $"sweet{number}"));
            var scene = Treat("<SceneTimeSameTreater PreName='sweet' />", "", Slots(slots), mission: 3, $"{names} candy");
            var placed = scene.ActorsNode.Children.Where(node => node.Get<Actor>() is not null).ToList();

            Assert.Equal(pictures + 3, placed.Count);
            Assert.Empty(scene.ActorList);
            Assert.DoesNotContain("candy", placed.Select(node => node.Name));
            // Slots puts slot n at 10 * n, so dividing by 10 gives the slot back; rounding takes
            // up any float error.
            var slotOf = placed.ToDictionary(node => node, node => (int)Math.Round(node.LocalPosition.X / 10));
            // The slots are filled from the first without a gap: ten pictures and three twins take
            // slots 0 to 12 of 20.
            Assert.Equal(Enumerable.Range(0, pictures + 3), slotOf.Values.Order());
            Assert.All(scene.KeyActorList.Chunk(2), pair =>
            {
                // Here the copy comes first in the pair and its original second.
                Assert.Equal(pair[1].Name + "(Clone)", pair[0].Name);
                Assert.Equal(slotOf[pair[1].Node] + 1, slotOf[pair[0].Node]);
            });
            Assert.Equal(6, scene.KeyActorList.Count);
            scene.Node.Destroy();
        }
    }

    [Fact]
    public void ANameToMatchWithCapitalsMatchesNothing()
    {
        // The capital is in PreName this time, and not even "Sweet1", which is spelt alike, is
        // dealt.
        var scene = Treat("<SceneTimeSameTreater PreName='Sweet' />", "", Slots(4), mission: 1, "Sweet1 sweet2");

        Assert.Empty(scene.KeyActorList);
        Assert.DoesNotContain(scene.ActorsNode.Children, node => node.Get<Actor>() is not null);
    }

    /// <summary>Two rows of two good slots, then two of two bad ones; each row a holder of slots, centred.</summary>
    private static string EmojiBoard => string.Concat(
        from row in new[] { "Good", "Good", "Bad", "Bad" }
        select $"<Node name='{row}'><Node name='Holder'>{string.Concat(Enumerable.Repeat(
            $"<Node size='50'><EmojiActorMark isGood='{row == "Good"}' /></Node>", 2))}</Node></Node>");

    /// <summary>Slots in a line, 10 apart, so that a place tells its slot.</summary>
    private static string Slots(int count) => string.Concat(Enumerable.Range(0, count).Select(slot => $"<Node pos='{slot * 10} 0' size='5' />"));

    /// <param name="board">The rows of the emoji board.</param>
    /// <param name="actors">What stands under the scene's actors, such as the slots of the same pairs.</param>
    private Scene Treat(string treater, string board, string actors, int mission, string pictures)
    {
        // Each name becomes a picture with an actor that can be clicked; the treater has only
        // these to choose from.
        var bundle = new TestBundle();
        foreach (var name in pictures.Split(' '))
        {
            bundle.Template(name, $"<Node name='{name}' size='40'><Actor ClickArea='@.' /><ClickArea /></Node>");
        }

        // Both treaters read the scene's own bundle, and the same pairs that of "donut": the scene's here.
        mGame.Install("scenes_donut", bundle);
        var resources = ResourceManager.GetSingleton();
        // Released before it is loaded, so that each call reads the bundle just installed and not
        // one kept from an earlier call.
        resources.ReleaseAssetBundle("scenes_donut");
        resources.LoadAssetBundle("scenes_donut");
        var scene = Template.Parse($"""
            <Node anchor="fill">
              <Scene Background="@." KeyEffectCacheNode="@." ActorsNode="@Actors" SelectedActorsNode="@." FarNode="@." ActorTreater="@."
                     LogicBackgroundNodes="@Board" />
              {treater}
              <Node name="Board">{board}</Node>
              <Node name="Actors">{actors}</Node>
            </Node>
            """).Instantiate(SceneManager.GetSingleton().SceneRoot).Require<Scene>();
        // The info names the bundle and sets the mission, so it has to be in place before Do runs;
        // the checks read the scene after one further step.
        scene.SceneInitial(new SceneInfo(SceneRows.Row($"ResName: 'donut', Mission: '{mission}'")), new SceneData("test"));
        scene.Do();
        mGame.Step();
        return scene;
    }
}
