using System.Drawing;
using SkiaSharp;

namespace Quorvane.Desktop;

/// <summary>A way to get what Skia draws into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>What does the drawing, for the log.</summary>
    string Name { get; }

    /// <summary>A canvas over all of the window's pixels, good until <see cref="Present"/>.</summary>
    /// <exception cref="DesktopException">The window can no longer be drawn in.</exception>
    SKCanvas Begin(Size pixels);

    void Present();
}
