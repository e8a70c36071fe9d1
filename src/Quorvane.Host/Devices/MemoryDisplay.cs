namespace Quorvane.Host;

/// <summary>A display that is only its measurements, for running without a window.</summary>
public sealed class MemoryDisplay(int width, int height) : IDisplay
{
    public Vector2 Size { get; set; } = new(width, height);

    /// <summary>The pixels at each side that a notch or a system bar would cover.</summary>
    public Insets Notch { get; set; }

    public Rect SafeArea => Notch.Shrink(new Rect(Vector2.Zero, Size));
}
