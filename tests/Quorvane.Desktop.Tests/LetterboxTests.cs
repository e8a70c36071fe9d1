/*
 * Checks how a portrait screen of 9 to 16 is placed in a window, how points are converted between
 * the two, and which size the first window gets.
 */
using System.Drawing;
using SkiaSharp;

namespace Quorvane.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1920x1080 the width is 607.5, rounded to 608, which leaves 656 at the left. An empty
    /// window still gets a view of one pixel.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(360, 1000, 0, 180, 360, 640)]
    [InlineData(562, 1000, 0, 0, 562, 1000)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void TheScreenIsTheLargestPortraitThatFits(int width, int height, int left, int top, int viewWidth, int viewHeight)
    {
        var window = new Size(width, height);

        Assert.Equal(SKRectI.Create(left, top, viewWidth, viewHeight), new Letterbox(window, window).View);
    }

    /// <summary>
    /// There are two pixels to a window unit, and the view starts at pixel 730. So x 500 becomes
    /// 1000 - 730 = 270, and y 360 becomes 960 - 720 = 240, counted from the bottom. The right
    /// edge, 540, is already outside.
    /// </summary>
    [Theory]
    [InlineData(365, 0, 0, 960, true)]
    [InlineData(500, 360, 270, 240, true)]
    [InlineData(634.5f, 479.5f, 539, 1, true)]
    [InlineData(635, 240, 540, 480, false)]
    [InlineData(-10, 500, -750, -40, false)]
    public void PointsOfADenseWindowBecomeScreenPixels(float x, float y, float screenX, float screenY, bool isOnScreen)
    {
        var letterbox = new Letterbox(new Size(1000, 480), new Size(2000, 960));
        var (point, screen) = (new Vector2(x, y), new Vector2(screenX, screenY));

        Assert.Equal((screen, point), (letterbox.ToScreen(point), letterbox.ToWindow(screen)));
        Assert.Equal(isOnScreen, letterbox.IsOnScreen(screen));
    }

    /// <summary>
    /// The expected sizes are multiples of 180x320, and the next multiple would not fit the
    /// monitor.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(1366, 728, 360, 640)]
    [InlineData(1005, 2400, 900, 1600)]
    public void TheFirstWindowFitsTheMonitorWithoutBars(int monitorWidth, int monitorHeight, int width, int height) =>
        Assert.Equal(new Size(width, height), Letterbox.WindowFor(new Size(monitorWidth, monitorHeight)));
}
