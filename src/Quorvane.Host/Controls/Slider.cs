namespace Quorvane.Host;

/// <summary>A bar that fills with its value. With no graphic that stops the pointer, it is a progress bar.</summary>
public sealed class Slider : TrackControl
{
    /// <summary>Stretched by its anchors from the start of its parent to the value; a filled image on it is filled instead.</summary>
    public Node? Fill;

    /// <summary>
    /// For a round bar: a fill that is not empty is at least as long as the bar is thick, so that a small value shows a
    /// whole round end rather than a sliver of one. It grows from there to the bar's length.
    /// </summary>
    public bool WholeCap;

    private protected override Node Track => (Handle ?? Fill)?.Parent ?? Node;

    private protected override void Show()
    {
        base.Show();
        if (Fill?.Get<Image>() is { Mode: not (ImageMode.Simple or ImageMode.Sliced) } image)
        {
            image.FillAmount = Value;
        }
        else
        {
            Span(Fill, 0, WholeCap && Value > 0 ? CapShare + (Value * (1 - CapShare)) : Value);
        }
    }

    /// <summary>The share of the track's length that its thickness takes.</summary>
    private float CapShare => Track.Size[Along] is > 0 and var length ? Math.Min(1, Track.Size[1 - Along] / length) : 0;
}
