/*
 * Plays two shipped scenes whose keys change position during play, a scrolling wall and a box of
 * turning pieces, and checks that the keys can still be found, hinted at and put back. Each test
 * logs in to a game of its own, enters a scene by id and drives it with taps, the wheel and
 * stretches of game time. It then reads parents, positions and rotations from the scene's nodes.
 * Where a key is found, the tests follow it from its own parent to the selected node and back.
 */
namespace Quorvane.Tests.Scenes;

/// <summary>The shipped scenes whose keys do not stand still: the shelves that scroll without end, and the puzzle box.</summary>
public sealed class MovingKeysPlaythroughTests
{
    private const int Shelves = 110;
    private const int PuzzleBox = 111;

    /// <summary>
    /// Crosses the two scenes with seeds 0 to 11, which gives 24 cases.
    /// </summary>
    public static IEnumerable<object[]> Visits() =>
        from scene in new[] { Shelves, PuzzleBox } from seed in Enumerable.Range(0, 12) select new object[] { scene, seed };

    [Theory]
    [MemberData(nameof(Visits))]
    public void EveryDrawOfKeysIsWonByTapsForThreeMoons(int sceneId, int seed)
    {
        using var game = TestGame.LoggedIn();
        // The seed has to be set before the scene is entered, so that the draw made on entering
        // follows from it and a failing case can be repeated.
        Rng.Seed(seed);
        game.EnterScene(sceneId);
        var keys = game.Scene.KeyActorList;
        // The mission counts names, not actors: keys that share a name count once.
        Assert.Equal(game.Scene.SceneInfo.GetMission(), keys.Select(key => key.Name).Distinct().Count());

        game.WinTimedScene(coinTaps: 2);
        Assert.Equal(3, game.Scene.SceneData.moonLevel);
        // A found key hangs under the selected node while its effect plays, so a key still there
        // after the win would be one that was not put back.
        Assert.All(keys, key => Assert.NotSame(game.Scene.SelectedActorsNode, key.Node.Parent));
    }

    [Theory]
    [InlineData(Shelves)]
    [InlineData(PuzzleBox)]
    public void AHintFromThePanelMarksAKeyInView(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);
        (game.Record.hintFindout, game.Record.adTicket) = (1, 1);
        var key = game.Scene.KeyActorList[0];
        // Null where the scene has no such wall. LookAt is then skipped, the scene's own node
        // serves as the view, and the check that the key starts out of view passes by itself.
        var wall = game.Scene.Node.GetInChildren<GreatWallVerticalScrollRect>();
        // Centring the wall 1200 units away from the key takes the key out of view, so the hint
        // has to scroll it back to pass the last check.
        wall?.LookAt(key.Node.WorldBounds.Center + new Vector2(0, 1200));
        var view = wall?.View ?? game.Scene.Node;
        Assert.True(wall is null || !view.WorldBounds.Contains(key.Node.WorldBounds.Center));

        game.Run(5);
        game.Tap(game.Scene.Node.Get<SceneTimeLogic>()!.TimeoutWindow.HintButton);
        game.Run(1);
        var marker = game.Scene.Node.GetInChildren<HintKeyEffect>();
        // The marker carries the name of its key. If no marker was made, the comparison with null
        // fails the test instead of throwing.
        Assert.Equal(key.Name, marker?.UserData);
        Assert.True(view.WorldBounds.Contains(key.Node.WorldBounds.Center));
    }

    [Fact]
    public void AKeyFoundWhileTheWallScrollsKeepsToItsPlaceAndGoesBackUnderItsTile()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(Shelves);
        // Multi-touch is off while the shelves are played, and the end of the test checks that
        // leaving turns it on again.
        Assert.False(Input.MultiTouch);
        var key = game.Scene.KeyActorList[0];
        // Noted before the tap, because the find gives the key another parent and its old place
        // could no longer be read from it.
        var (tile, order) = (key.Node.Parent!, key.Node.SiblingIndex);

        game.TapKey(key.Name);
        game.Step();
        Assert.Same(game.Scene.SelectedActorsNode, key.Node.Parent);
        // The key is no longer a child of the tile here, so an offset that stays the same under
        // scrolling shows that the key is made to follow.
        var offset = key.Node.WorldPosition - tile.WorldPosition;
        var before = tile.WorldPosition;
        game.Wheel(Vector2.Zero, -2);
        game.Step(3);
        // If the wall had not moved, the offset check below would pass without proving anything.
        Assert.NotEqual(before, tile.WorldPosition);
        Assert.Equal(offset, key.Node.WorldPosition - tile.WorldPosition);

        game.Run(1.5);
        Assert.Equal((tile, order), (key.Node.Parent, key.Node.SiblingIndex));
        // Back under its tile the key moves with it as a child, so the component that made it
        // follow must be gone.
        Assert.Null(key.Node.Get<FollowTargetPosition>());
        Assert.Equal(offset.X, (key.Node.WorldPosition - tile.WorldPosition).X, 0.01);
        Assert.Equal(offset.Y, (key.Node.WorldPosition - tile.WorldPosition).Y, 0.01);

        Assert.True(LoadingManager.GetSingleton().SwitchToSceneSelector(null, useUnlock: false, 0));
        // Waits for the switch to begin and then for it to end. The second wait alone would be met
        // at once if the switch had not begun.
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        Assert.True(Input.MultiTouch);
    }

    [Fact]
    public void TapsOnTheBareWallCountTowardsTheLockOut()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(Shelves);
        // Tries points 60 units apart, row by row, with x from -240 to 180 and y from -360 to 300.
        // It takes the first that hits something inside the scene with no actor above it, and
        // throws if there is none.
        var bare = (from y in Enumerable.Range(-6, 12) from x in Enumerable.Range(-4, 8) select new Vector2(x * 60, y * 60))
            .First(point => Input.HitTest(point)?.Node is { } hit && hit.IsWithin(game.Scene.Node) && hit.GetInParents<Actor>() is null);

        for (var tap = 0; tap < SceneTimeLogic.FranticTaps; tap++)
        {
            // Checked before each tap, so the window may come only after the last of the
            // FranticTaps taps, not sooner.
            Assert.DoesNotContain(nameof(FrequentlyClickWindow), game.OpenWindows);
            game.TapAt(bare);
            game.Run(0.5);
        }

        Assert.Contains(nameof(FrequentlyClickWindow), game.OpenWindows);
    }

    [Fact]
    public void AFoundPieceThatIsTurnedShowsItsEffectUpright()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(PuzzleBox);
        var key = game.Scene.KeyActorList[0];
        // Gives the piece a turn that the effect would show if it took over the key's rotation.
        key.Node.Rotation = 90;

        game.TapKey(key.Name);
        game.Step();
        var effect = game.Scene.SelectedActorsNode.Children[0];
        Assert.NotNull(effect.Get<FoundKeyEffect>());
        Assert.Equal(0, AngleOf(effect), 0.01);
        Assert.NotEqual(0, AngleOf(key.Node), 0.01);
        Assert.True(Vector2.Distance(key.Node.WorldPosition, effect.WorldPosition) < 0.01);

        // The piece pops, not the layer in front, which would carry it off its place.
        game.Run(0.3);
        Assert.Equal(Vector2.One, game.Scene.SelectedActorsNode.Pose.Scale);
        Assert.True(key.Node.Pose.Scale.X > 1.2f);

        game.Run(1.5);
        Assert.Same(game.Scene.ActorsNode, key.Node.Parent);
        Assert.False(effect.Active);
    }

    [Fact]
    public void PiecesTurnOnTheirOwnAndAllChangePlacesEveryTenSeconds()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(PuzzleBox);
        var pieces = game.Scene.ActorsNode.Children.ToList();
        var places = pieces.ConvertAll(piece => piece.LocalPosition);
        var turns = pieces.ConvertAll(piece => piece.Rotation);

        game.Run(7.5);
        Assert.All(pieces.Zip(turns), pair => Assert.NotEqual(pair.Second, pair.First.Rotation));
        // A remainder of zero means quarter turns, and also that no piece is caught halfway
        // through one.
        Assert.All(pieces, piece => Assert.Equal(0, piece.Rotation % 90));
        // Sorting hides which piece holds which place, so this holds however the pieces are
        // shuffled and fails if a place is lost or used twice.
        Assert.Equal(Sorted(places), Sorted(pieces.Select(piece => piece.LocalPosition)));

        // Taken at 7.5 seconds. The ten seconds that follow span one whole interval, so a change
        // of places must fall within them.
        var before = pieces.ConvertAll(piece => piece.LocalPosition);
        game.Run(10);
        // Compared unsorted, so at least one piece must have moved to another place.
        Assert.NotEqual(before, pieces.Select(piece => piece.LocalPosition));
        Assert.Equal(Sorted(places), Sorted(pieces.Select(piece => piece.LocalPosition)));
    }

    [Fact]
    public void AShuffleSwapsEachPieceInTurn()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(PuzzleBox);
        var pieces = game.Scene.ActorsNode.Children.Take(3).ToList();
        var (a, b, c) = (pieces[0].LocalPosition, pieces[1].LocalPosition, pieces[2].LocalPosition);

        // Swapping piece i with the piece at the i-th index, in turn, takes a b c to c b a, then b
        // c a, then b a c. Moving all at once would give c a b instead. The indices from 3 on name
        // themselves, so those pieces stay.
        game.Scene.Node.Require<ScenePuzzleTreater>().ChangePosition([2, 0, 1, .. Enumerable.Range(3, game.Scene.ActorsNode.Children.Count - 3)]);
        Assert.Equal([b, a, c], pieces.Select(piece => piece.LocalPosition));
    }

    private static List<Vector2> Sorted(IEnumerable<Vector2> places) => [.. places.OrderBy(place => place.X).ThenBy(place => place.Y)];

    /// <summary>
    /// Reads the angle from the world matrix, so the turns of the parents count too. Atan2 gives
    /// -180 to 180 degrees, and the last step brings that to 0 up to 360: -90 becomes 270, while 90
    /// stays 90.
    /// </summary>
    private static float AngleOf(Node node)
    {
        var world = node.LocalToWorld;
        var degrees = MathF.Atan2(world.M12, world.M11) * 180 / MathF.PI;
        return (degrees + 360) % 360;
    }
}
