namespace Quorvane.Home;

/// <summary>
/// An offer of the home that comes up beside what it is about: its panel stands at a point of the house, and is kept
/// whole on the screen when that point is near an edge. Answered, it closes a frame on, so that the second tap of a quick
/// double tap is still the offer's, and not that of what lies beneath it.
/// </summary>
public abstract class HomeOfferWindow : WindowBase
{
    /// <summary>What moves to the point.</summary>
    public Node? Panel;

    // The panel keeps this far from the screen's edges.
    private const float Margin = 40;

    protected void PlaceAt(Vector2 worldPosition) => Panel?.WorldPosition = worldPosition;

    // After layout, which sizes the panel to its content: a point near an edge must not push the offer off the screen.
    protected override void OnLateUpdate()
    {
        if (Panel is null)
        {
            return;
        }

        var (room, half) = (Node.Rect, (Panel.Size / 2) + new Vector2(Margin));
        var (low, high) = (room.Min + half, Vector2.Max(room.Min + half, room.Max - half));
        if (Vector2.Clamp(Panel.LocalPosition, low, high) is var kept && kept != Panel.LocalPosition)
        {
            Panel.LocalPosition = kept;
        }
    }

    protected void CloseNextFrame() => StartRoutine(CloseAfterAFrame());

    private Steps CloseAfterAFrame()
    {
        yield return null;
        Node.Destroy();
    }
}
