/*
 * Turns the card grid with the screen: scroll axis and constraint change at once, while a routine
 * moves the grid a frame later, with mIgnoreOnCenter set until the frame after.
 */
namespace Quorvane.Frontend;

// The carousel runs along the screen's long side.
public sealed partial class SceneSelectorWindow
{
    public void OnDeviceOrientation(ScreenOrientation orientation)
    {
        var portrait = orientation == ScreenOrientation.Portrait;
        (Scroll.Vertical, Scroll.Horizontal) = (portrait, !portrait);
        Grid.Constraint = portrait ? GridConstraint.Columns : GridConstraint.Rows;
        var old = Grid.Node.Position;
        // A quarter turn that the opposite turn undoes: (-300, 0) in landscape becomes (0, 300) in
        // portrait, then (-300, 0) again.
        StartRoutine(MoveGridQuietly(portrait ? new Vector2(old.Y, -old.X) : new Vector2(-old.Y, old.X)));
        GridChildOnCenter.SetupPadding();
    }

    private Steps MoveGridQuietly(Vector2 position)
    {
        mIgnoreOnCenter = true;
        yield return null;
        Grid.Node.Position = position;
        yield return null;
        mIgnoreOnCenter = false;
    }
}
