namespace Quorvane.Scenes;

/// <summary>Looks for an actor as a player would, for the content check and for whatever plays the game by itself.</summary>
public static class TapFinder
{
    private static readonly float[] Fractions = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    /// <summary>Pans or scrolls to the actor, zooming in if need be, and answers a point of the world at which a tap reaches it.</summary>
    /// <returns>Null when the actor is hidden, out of the view's range, or covered by something that takes taps.</returns>
    public static Vector2? BringIntoReach(Actor actor)
    {
        if (actor.ClickArea is not { IsRunning: true } area)
        {
            return null;
        }

        var map = actor.Node.GetInParents<MapScrollView>();
        var wall = actor.Node.GetInParents<GreatWallVerticalScrollRect>();
        wall?.LookAt(area.Node.WorldBounds.Center);
        if (Search(area, map, wall) is { } point)
        {
            return point;
        }

        map?.Content.Scale = new Vector2(map.MaxScaleRatio);
        return Search(area, map, wall);
    }

    private static Vector2? Search(ClickArea area, MapScrollView? map, GreatWallVerticalScrollRect? wall)
    {
        map?.LookAt(area.Node.WorldBounds.Center);
        var view = map?.View ?? wall?.View ?? area.Node.GetInParents<Canvas>()!.Node;
        return Fractions
            .SelectMany(_ => Fractions, (y, x) => area.Node.ToWorld(area.Node.Rect.PointAt(new Vector2(x, y))))
            .Where(point => view.WorldBounds.Contains(point) && Input.HitTest(point) == area)
            .Cast<Vector2?>()
            .FirstOrDefault();
    }
}
