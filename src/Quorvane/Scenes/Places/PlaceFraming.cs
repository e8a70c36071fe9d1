namespace Quorvane.Scenes;

/// <summary>Beside a scene's map: limits its zoom so that the picture covers the view, and frames the first look.</summary>
public sealed class PlaceFraming : Component
{
    /// <summary>The scale at the start. At 0 the picture fills the screen from the top down to the HUD's bar.</summary>
    public float Zoom;

    /// <summary>What is in the middle at the start, from the picture's top left corner with y down. By default its bottom.</summary>
    public Vector2? Focus;

    public float MaxZoom = 2;

    /// <summary>Frames the map's picture, as it does by itself for one that the template gives.</summary>
    public void Frame()
    {
        var map = Node.Require<MapScrollView>();
        var (picture, view) = (map.Content, map.View.BoundsIn(Node));
        var least = Math.Max(view.Width / picture.Size.X, view.Height / picture.Size.Y);
        var most = Math.Max(least, MaxZoom);
        (map.MinScaleLimit, map.MinScaleRatio, map.MaxScaleRatio, map.MaxScaleLimit) = (least, least, most, most);

        var filling = (Node.Rect.Max.Y - view.Min.Y) / picture.Size.Y;
        picture.Scale = new Vector2(Math.Clamp(Zoom > 0 ? Zoom : filling, least, most));
        var focus = Focus / picture.Size ?? new Vector2(0.5f, 1);
        map.LookAt(picture.ToWorld(picture.Rect.PointAt(focus with { Y = 1 - focus.Y })));
    }

    // A map whose picture comes later, as a logic makes it, is framed then.
    protected override void OnCreate()
    {
        if (Node.Require<MapScrollView>().Content is { Size: { X: > 0, Y: > 0 } })
        {
            Frame();
        }
    }
}
