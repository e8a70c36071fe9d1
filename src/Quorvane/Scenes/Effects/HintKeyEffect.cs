namespace Quorvane.Scenes;

/// <summary>The marker on a hinted key, with a trail of arrows that leads there even when the key is off the screen.</summary>
public class HintKeyEffect : SceneMarker
{
    private Node mTarget = null!;
    private TextureLine? mTextureLine;
    private Action? mFinished;

    /// <param name="origin">Where the arrows start; without one, as in a scene with no hint button, there are none.</param>
    /// <param name="finished">Runs when the marker is destroyed.</param>
    public static HintKeyEffect Show(Node target, Node parent, Node? origin = null, Action? finished = null)
    {
        BringIntoView(target);
        var marker = EffectManager.Create(nameof(HintKeyEffect), target.WorldPosition, 1, parent).Require<HintKeyEffect>();
        (marker.mTarget, marker.mFinished, marker.Scene) = (target, finished, parent.GetInParents<IScene>());
        marker.SetTextureLine(origin);
        return marker;
    }

    /// <summary>
    /// Makes a trail of arrows from <paramref name="origin"/>, as its child; from an origin that is hidden, as a run's HUD
    /// hint button is, it starts at its place on what holds it, which shows.
    /// </summary>
    public static TextureLine CreateTextureLine(Node origin, Node target)
    {
        var holder = origin;
        while (!holder.IsActiveInTree && holder.Parent is { } parent)
        {
            holder = parent;
        }

        var line = EffectManager.Create("ArrowTextureLine", origin.WorldPosition, 1, holder).Require<TextureLine>();
        line.Target = target;
        return line;
    }

    /// <summary>
    /// Pans the picture or the wall that holds the target until it stands as near the middle of the view as the edges allow:
    /// a marker off the screen points at nothing that the player sees. The pictures that follow the map, as in spot the
    /// difference, are taken to the same spot.
    /// </summary>
    public static void BringIntoView(Node target)
    {
        var point = target.WorldBounds.Center;
        target.GetInParents<GreatWallVerticalScrollRect>()?.LookAt(point);
        if (target.GetInParents<MapScrollView>() is not { } map)
        {
            return;
        }

        var followers = map.Content.GetAllInChildren<DragMutliMapScrollView>(includeInactive: true).SelectMany(relay => relay.ScrollRect);
        foreach (var follower in followers.Distinct().Where(follower => follower != map))
        {
            follower.LookAt(follower.View.ToWorld(map.View.ToLocal(point)));
        }

        map.LookAt(point);
    }

    /// <summary>Lets the arrows start somewhere else.</summary>
    public void SetTextureLine(Node? origin)
    {
        mTextureLine?.Node.Destroy();
        mTextureLine = origin.IsAlive() ? CreateTextureLine(origin, mTarget) : null;
    }

    protected override void OnUpdate()
    {
        if (mTarget.IsAlive())
        {
            Node.WorldPosition = mTarget.WorldPosition;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mTextureLine?.Node.Destroy();
        mFinished?.Invoke();
    }
}
