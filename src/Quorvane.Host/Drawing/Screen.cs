namespace Quorvane.Host;

/// <summary>
/// The screen, in pixels from its lower left corner, and the world that it shows. The world has its origin at the
/// screen's centre, and <see cref="ReferenceSize"/> of it always fits.
/// </summary>
public static class Screen
{
    private static readonly PerRun<Color> RunBackground = new(() => Color.Black);

    public static Vector2 ReferenceSize => new(1080, 1920);

    public static Vector2 Size => Engine.Current.Machine.Display.Size;

    /// <summary>The pixels that no notch or system bar covers.</summary>
    public static Rect SafeArea => Engine.Current.Machine.Display.SafeArea;

    public static ScreenOrientation Orientation => Engine.Current.Machine.Display.Orientation;

    /// <summary>What shows where nothing is drawn.</summary>
    public static Color Background
    {
        get => RunBackground.Value;
        set => RunBackground.Value = value;
    }

    /// <summary>Pixels to a unit of the world.</summary>
    public static float PixelsPerUnit => Math.Min(Size.X / ReferenceSize.X, Size.Y / ReferenceSize.Y);

    public static Vector2 ToWorld(Vector2 pixel) => (pixel - (Size / 2)) / PixelsPerUnit;

    public static Vector2 FromWorld(Vector2 world) => (world * PixelsPerUnit) + (Size / 2);
}
