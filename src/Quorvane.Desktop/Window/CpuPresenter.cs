using System.Drawing;
using SkiaSharp;

namespace Quorvane.Desktop;

/// <summary>Draws with the processor, straight into the window's own pixels where they have the usual format.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    private readonly SDL_Window* mWindow;

    // Drawn on in place of a window of another format, and then converted.
    private SDL_Surface* mStandIn;
    private SKSurface? mSurface;
    private SKCanvas? mCanvas;
    private (nint Pixels, int Width, int Height) mWrapped;

    public CpuPresenter(SDL_Window* window)
    {
        mWindow = window;

        // These show plain pixels by themselves; SDL would otherwise pass them through the OpenGL that we are avoiding.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows" or "offscreen")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    public string Name => "the processor";

    public SKCanvas Begin(Size pixels)
    {
        var target = Require(SDL_GetWindowSurface(mWindow));
        if (mWrapped != (target->pixels, target->w, target->h))
        {
            Dispose();
            mWrapped = (target->pixels, target->w, target->h);
            if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            {
                target = mStandIn = Require(SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888));
            }

            var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            mSurface = SKSurface.Create(format, target->pixels, target->pitch);
            mCanvas = mSurface.Canvas;
        }

        return mCanvas!;
    }

    public void Present()
    {
        if (mStandIn is not null)
        {
            SDL_BlitSurface(mStandIn, null, SDL_GetWindowSurface(mWindow), null);
        }

        SDL_UpdateWindowSurface(mWindow);
    }

    public void Dispose()
    {
        mSurface?.Dispose();
        SDL_DestroySurface(mStandIn);
        mStandIn = null;
    }

    private static SDL_Surface* Require(SDL_Surface* surface) =>
        surface is not null ? surface : throw new DesktopException($"The game's window cannot be drawn in: {SDL_GetError()}");
}
