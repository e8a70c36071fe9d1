namespace Quorvane.Host;

/// <summary>Shows and moves the place of a <see cref="ScrollRect"/>. An upright one runs from bottom to top.</summary>
public sealed class Scrollbar : TrackControl
{
    /// <summary>The share of the track that the handle covers, from 0 to 1.</summary>
    [TemplateField]
    public float Size
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Refresh();
        }
    } = 0.2f;

    private protected override float HandleShare => Size;
}
