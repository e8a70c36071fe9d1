namespace Quorvane.UI;

/// <summary>
/// Keeps a picture or a label on a turning parent, such as a prize wheel, from standing on its head: whenever it would lean
/// past a quarter turn, it turns half round on its own middle.
/// </summary>
public sealed class Upright : Component
{
    private float mOwn;

    protected override void OnCreate() => mOwn = Node.Rotation;

    protected override void OnLateUpdate()
    {
        var around = 0f;
        for (var parent = Node.Parent; parent is not null; parent = parent.Parent)
        {
            around += parent.Rotation;
        }

        // The lean on the screen, from -180 to 180 degrees.
        var lean = ((((around + mOwn) % 360) + 540) % 360) - 180;
        Node.Rotation = Math.Abs(lean) > 90 ? mOwn + 180 : mOwn;
    }
}
