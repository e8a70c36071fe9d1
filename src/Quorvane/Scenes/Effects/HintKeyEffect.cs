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
