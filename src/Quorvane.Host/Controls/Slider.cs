namespace Quorvane.Host;

/// <summary>A bar that fills with its value. With no graphic that stops the pointer, it is a progress bar.</summary>
public sealed class Slider : TrackControl
{
    /// <summary>Stretched by its anchors from the start of its parent to the value; a filled image on it is filled instead.</summary>
    public Node? Fill;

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
            Span(Fill, 0, Value);
        }
    }
}
