namespace Quorvane.UI;

/// <summary>Turns a node by sideways drags: clockwise for a drag to the right.</summary>
public sealed class RotationObject : Component
{
    private const float DegreesPerPixel = -0.1f;

    [TemplateField]
    private Node mRotationObject = null!;

    public void OnDrag(Vector2 delta) => mRotationObject.Rotation += delta.X * DegreesPerPixel;
}
