namespace Quorvane.Scenes;

/// <summary>A parallax layer: it follows the picture at a rate of its own.</summary>
public sealed class SceneFarFarAway : Component
{
    public Scene SceneRoot = null!;

    /// <summary>At 1 the layer moves with the picture; below it lags behind, and above it runs ahead.</summary>
    public float MoveRate = 1;

    private (Vector2 Target, Vector2 Layer)? mOrigin;

    public Node Target => SceneRoot.Background;

    public void Begin() => mOrigin = (Target.WorldPosition, Node.WorldPosition);

    public void UpdatePos()
    {
        if (mOrigin is { } origin)
        {
            Node.WorldPosition = origin.Layer + ((Target.WorldPosition - origin.Target) * MoveRate);
        }
    }

    protected override void OnCreate() => SceneRoot.RegisterFarFarAway(this);
}
