using System.Drawing;
using SkiaSharp;

namespace Quorvane.Desktop;

/// <summary>
/// Where the game's portrait screen lies in a window of any shape. The system measures a window in points from its upper
/// left corner, and on a dense monitor a point is several pixels; the game counts pixels from its screen's lower left.
/// </summary>
internal readonly struct Letterbox
{
    private const int Across = 9;
    private const int Down = 16;
    private const float MonitorShare = 0.9f;

    private readonly Vector2 mPixelsPerPoint;

    public Letterbox(Size points, Size pixels)
    {
        WindowPoints = Vector2.Max(new Vector2(points.Width, points.Height), Vector2.One);
        WindowPixels = new Size(Math.Max(pixels.Width, 1), Math.Max(pixels.Height, 1));
        var (width, height) = (WindowPixels.Width, WindowPixels.Height);
        mPixelsPerPoint = new Vector2(width, height) / WindowPoints;

        // Rounded up, so that a window that is as near to 9:16 as whole pixels allow has no bar one pixel wide.
        var viewWidth = Math.Min(width, ((height * Across) + Down - 1) / Down);
        var viewHeight = Math.Min(height, ((width * Down) + Across - 1) / Across);
        View = SKRectI.Create((width - viewWidth) / 2, (height - viewHeight) / 2, viewWidth, viewHeight);
    }

    public Vector2 WindowPoints { get; }

    public Size WindowPixels { get; }

    /// <summary>The game's screen, in the window's pixels.</summary>
    public SKRectI View { get; }

    public Vector2 ScreenSize => new(View.Width, View.Height);

    /// <summary>A window without bars that leaves room for its frame in the free part of a monitor.</summary>
    public static Size WindowFor(Size monitor)
    {
        var unit = (int)(MonitorShare * Math.Min(monitor.Width / (float)Across, monitor.Height / (float)Down));
        return new Size(Across, Down) * Math.Max(unit, 1);
    }

    public Vector2 ToScreen(Vector2 point)
    {
        var pixel = point * mPixelsPerPoint;
        return new Vector2(pixel.X - View.Left, View.Bottom - pixel.Y);
    }

    public Vector2 ToWindow(Vector2 screen) => new Vector2(View.Left + screen.X, View.Bottom - screen.Y) / mPixelsPerPoint;

    /// <summary>False for a position in the bars or outside the window.</summary>
    public bool IsOnScreen(Vector2 screen) => screen.X >= 0 && screen.X < View.Width && screen.Y > 0 && screen.Y <= View.Height;
}
