namespace Quorvane.Benchmarks;

/// <summary>Whole frames under the real HUD while the player drags and zooms without a pause, in the place where they take longest.</summary>
internal static class SceneFrameBenchmark
{
    private const int Tours = 6;
    private const int ZoomFrames = 30;

    private static readonly Vector2[] Strokes = [new(420, 0), new(0, 500), new(-420, 0), new(0, -500)];

    public static IEnumerable<Figure> Run()
    {
        using var game = new DrawnGame();
        var places = DrawnGame.Places.ConvertAll(place => (place.GroupName, Times: Explore(game, place)));
        var (name, times) = places.MaxBy(place => Timing.Percentile(place.Times, 99));
        return
        [
            new Figure("scene_frame_median", Timing.Median(times), $"ms ({name})"),
            new Figure("scene_frame_p99", Timing.Percentile(times, 99), "ms", Limit: 16.7),
        ];
    }

    // There is no rehearsal in the place: a close-up that is unpacked at the first zoom is a hitch that the player sees.
    private static List<double> Explore(DrawnGame game, SceneInfo place)
    {
        game.Enter(place);
        var times = new List<double>();
        for (var tour = 0; tour < Tours; tour++)
        {
            if (tour == Tours / 2)
            {
                BringTheNight(game);
            }

            game.FrameTimes = times;
            Tour(game, Strokes[tour % Strokes.Length] * 0.8f);
            game.FrameTimes = null;
        }

        return times;
    }

    /// <summary>Zooms all the way in at a point, drags round, zooms all the way out and drags round again.</summary>
    private static void Tour(DrawnGame game, Vector2 focus)
    {
        // A scene of two pictures is toured in the first, which the other follows; a wall has no zoom, and is only dragged.
        if (DrawnGame.Scene.Node.GetInChildren<MapScrollView>() is not { } map)
        {
            TourWall(game);
            return;
        }

        var view = map.View.WorldBounds;
        var (middle, reach) = view.Contains(Vector2.Zero) ? (Vector2.Zero, view.Size) : (view.Center, view.Size * 0.4f);
        foreach (var (notches, end) in new[] { (0.4f, map.MaxScaleRatio), (-0.4f, map.MinScaleRatio) })
        {
            for (var frame = 0; frame < ZoomFrames; frame++)
            {
                game.Wheel(middle + Vector2.Clamp(focus, -reach, reach), notches);
            }

            var places = new HashSet<Vector2>();
            foreach (var stroke in Strokes.Select(stroke => Vector2.Clamp(stroke, -reach, reach)))
            {
                game.Drag(middle - stroke, middle + stroke, frames: 20);
                places.Add(map.Content.Position);
            }

            if (Math.Abs(map.Content.Scale.X - end) > 0.01f || places.Count < 2)
            {
                throw new InvalidOperationException("The picture does not follow the wheel or the drags.");
            }
        }
    }

    /// <summary>Drags a wall up and down, by strokes as long as the view, as fast as a player flicks through it.</summary>
    private static void TourWall(DrawnGame game)
    {
        var wall = DrawnGame.Scene.Node.GetInChildren<ScrollRect>() ?? throw new InvalidOperationException("The scene has no map and no wall.");
        var view = wall.View.WorldBounds;
        var stroke = new Vector2(0, view.Size.Y * 0.4f);
        var places = new HashSet<Vector2>();
        for (var flick = 0; flick < 2 * ZoomFrames / 10; flick++)
        {
            var along = flick % 4 < 2 ? stroke : -stroke;
            game.Drag(view.Center - along, view.Center + along, frames: 20);
            places.Add(wall.Content.Position);
        }

        if (places.Count < 2)
        {
            throw new InvalidOperationException("The wall does not follow the drags.");
        }
    }

    private static void BringTheNight(DrawnGame game)
    {
        if (DrawnGame.Scene.ActorList.Find(actor => actor.Show && actor.Node.Get<SwitchDayNight>() is not null) is { } sun)
        {
            game.TapAt(TapFinder.BringIntoReach(sun) ?? throw new InvalidOperationException("The sun is out of reach."));
            game.Run(3);
        }
    }
}
