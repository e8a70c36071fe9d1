/*
 * Opens an SDL window, through OpenGL where that can be had and otherwise for the processor, and
 * carries events and frames between SDL and the game. The constructor settles the presenter for
 * good. HandleEvents measures the letterbox anew when the size changes, and Draw and Size read
 * that same letterbox from the input, so that they agree on where the game's screen lies. Show has
 * to be called before the window can count as in sight.
 */
using System.Drawing;
using SkiaSharp;

namespace Quorvane.Desktop;

/// <summary>A resizable window with the portrait screen in its middle and bars of ink beside it. It starts hidden.</summary>
internal sealed unsafe class GameWindow : IGameWindow, IDisplay, IDisposable
{
    public const string Title = "Quorvane";
    public const int ShortestSide = 180;
    public const int LongestSide = 8192;

    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    // Wayland never says that a window is minimised, only that it is occluded.
    private const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private static readonly SKColor Ink = new(0xFF2B2250);

    private readonly SDL_Window* mWindow;
    private readonly IPresenter mPresenter;
    private readonly SdlInput mInput;

    /// <param name="size">Null for a size that suits the monitor.</param>
    /// <param name="software">Draws with the processor even where there is a graphics card.</param>
    /// <exception cref="DesktopException">The display gives no window.</exception>
    public GameWindow(Size? size, bool software)
    {
        var points = size ?? SizeForMonitor();
        // A failed attempt has already destroyed its window, so the pointer it leaves in mWindow
        // must not be used. The other branch assigns a new one.
        if (!software && TryOpenOnGpu(points, out mWindow) is { } gpu)
        {
            mPresenter = gpu;
        }
        else
        {
            mWindow = SDL_CreateWindow(Title, points.Width, points.Height, Style);
            mPresenter = mWindow is not null
                ? new CpuPresenter(mWindow)
                : throw new DesktopException($"The game's window cannot be opened: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(mWindow, ShortestSide, ShortestSide);
        SetIcon();
        // Measured at once, since Size and Draw need a letterbox even if no resize event ever
        // comes.
        mInput = new SdlInput(mWindow) { Letterbox = Measure() };
    }

    public IInputDevice Input => mInput;

    public string DrawnWith => mPresenter.Name;

    /// <summary>
    /// Counted in pixels, not points, and without the bars.
    /// </summary>
    public Vector2 Size => mInput.Letterbox.ScreenSize;

    public bool IsCloseRequested { get; private set; }

    public bool IsOutOfSight => (SDL_GetWindowFlags(mWindow) & OutOfSight) != 0;

    public void Show() => SDL_ShowWindow(mWindow);

    public void HandleEvents()
    {
        SDL_Event happened;
        // Empties the queue even after a request to close, which is never taken back once set.
        while (SDL_PollEvent(&happened))
        {
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    IsCloseRequested = true;
                    break;
                // The size in pixels can change alone, as when the window moves to a denser
                // monitor.
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    mInput.Letterbox = Measure();
                    break;
                default:
                    mInput.Handle(happened);
                    break;
            }
        }
    }

    /// <summary>
    /// With null, SDL leaves the event in the queue, where the next HandleEvents finds it.
    /// </summary>
    public void WaitForEvent() => SDL_WaitEvent(null);

    public void Draw(Engine engine)
    {
        var view = mInput.Letterbox.View;
        var canvas = mPresenter.Begin(mInput.Letterbox.WindowPixels);
        canvas.Save();
        // Only what lies outside the view is cleared. In a window of 1000 by 960 pixels the view
        // is 540 wide, which leaves a bar of 230 on either side.
        canvas.ClipRect(view, SKClipOperation.Difference);
        canvas.Clear(Ink);
        canvas.Restore();

        canvas.Save();
        canvas.Translate(view.Left, view.Top);
        engine.Draw(canvas);
        canvas.Restore();
        mPresenter.Present();
    }

    public void Dispose()
    {
        // The presenter's resources hang on the window, so they go first.
        mPresenter.Dispose();
        SDL_DestroyWindow(mWindow);
    }

    private static Size SizeForMonitor()
    {
        SDL_Rect free;
        // A free area of 1920 by 1040 gives a window of 522 by 928. The fixed size, also 9:16,
        // serves when SDL cannot tell.
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free)
            ? Letterbox.WindowFor(new Size(free.w, free.h))
            : new Size(540, 960);
    }

    /// <summary>Leaves no window behind when it fails: one made for OpenGL does not take plain pixels everywhere.</summary>
    private static GpuPresenter? TryOpenOnGpu(Size size, out SDL_Window* window)
    {
        GpuPresenter.Prepare();
        window = SDL_CreateWindow(Title, size.Width, size.Height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
        {
            return null;
        }

        var presenter = GpuPresenter.TryCreate(window, size);
        if (presenter is null)
        {
            SDL_DestroyWindow(window);
        }

        return presenter;
    }

    private Letterbox Measure()
    {
        int width, height, pixelWidth, pixelHeight;
        SDL_GetWindowSize(mWindow, &width, &height);
        SDL_GetWindowSizeInPixels(mWindow, &pixelWidth, &pixelHeight);
        return new Letterbox(new Size(width, height), new Size(pixelWidth, pixelHeight));
    }

    private void SetIcon()
    {
        using var icon = WindowIcon.Draw(256);
        // The surface borrows the bitmap's pixels, so it must be destroyed before the bitmap is,
        // which happens when the method returns. Packed ARGB lies in memory as BGRA on
        // little-endian machines, and so matches the bitmap.
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(mWindow, surface);
        SDL_DestroySurface(surface);
    }
}
