/*
 * Makes an OpenGL context for a window, starts Skia on it and wraps the back buffer as a surface
 * to draw on. The order is Prepare, then the making of the window, then TryCreate, which gives a
 * presenter only if the renderer is worth using, Skia starts and the buffer can be wrapped. For
 * each frame Begin gives the canvas and Present shows it. The window stays the caller's to
 * destroy, while the context and the Skia objects are released here.
 */
using System.Drawing;
using SkiaSharp;

namespace Quorvane.Desktop;

/// <summary>Draws with OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class GpuPresenter : IPresenter
{
    /// <summary>With this environment variable at 1, OpenGL is used even where it is software: for testing without a GPU.</summary>
    public const string ForceVariable = "QUORVANE_FORCE_GL";

    private const uint GlRenderer = 0x1F01;
    /// <summary>
    /// Asked of SDL in Prepare and told to Skia in TryWrapBackBuffer, so the two must agree.
    /// </summary>
    private const int StencilBits = 8;

    /// <summary>
    /// Sought anywhere in Name, whatever the case. Name begins with "OpenGL on", so an entry such
    /// as "GL" would rule out every renderer.
    /// </summary>
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    private readonly SDL_Window* mWindow;
    private readonly SDL_GLContextState* mGl;
    private GRGlInterface? mFunctions;
    private GRContext? mContext;
    private GRBackendRenderTarget? mTarget;
    private SKSurface? mSurface;
    private SKCanvas? mCanvas;
    private Size mPixels;

    private GpuPresenter(SDL_Window* window, SDL_GLContextState* gl)
    {
        mWindow = window;
        mGl = gl;
        // The question is answered for the current context, which SDL_GL_CreateContext has just
        // made this one. Without an answer, Name ends after "on" and matches no software renderer.
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        Name = $"OpenGL on {(getString is null ? null : PtrToStringUTF8(getString(GlRenderer)))}";
    }

    public string Name { get; }

    /// <summary>Says what kind of buffer is needed. It must be called before the window is made.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        if (OperatingSystem.IsMacOS())
        {
            // Anything else gets OpenGL 2.1 there.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    /// <summary>Null where OpenGL does not work, or is itself software and so slower than drawing without it.</summary>
    public static GpuPresenter? TryCreate(SDL_Window* window, Size size)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        var presenter = new GpuPresenter(window, gl);
        // The checks stop at the first that fails, so Skia is not started for a renderer that is
        // turned down.
        if (presenter.IsWorthUsing() && presenter.TryStartSkia() && presenter.TryWrapBackBuffer(size))
        {
            SDL_GL_SetSwapInterval(1);
            return presenter;
        }

        // Some fields may still be null here, which Dispose allows for.
        presenter.Dispose();
        return null;
    }

    /// <summary>
    /// A lost context fails even at an unchanged size. At a new size the buffer is wrapped before
    /// mCanvas is read, so the canvas belongs to the new surface.
    /// </summary>
    public SKCanvas Begin(Size pixels) =>
        !mContext!.IsAbandoned && (pixels == mPixels || TryWrapBackBuffer(pixels))
            ? mCanvas!
            : throw new DesktopException("The graphics card stopped drawing. If it does so again, start the game with --software.");

    public void Present()
    {
        // Skia holds drawing commands back, so they must reach OpenGL before the buffers are
        // swapped.
        mContext!.Flush();
        SDL_GL_SwapWindow(mWindow);
    }

    public void Dispose()
    {
        // Goes from the surface down to the context it was made from. Skia frees its OpenGL
        // resources while the OpenGL context still exists, so that one is destroyed last.
        mSurface?.Dispose();
        mTarget?.Dispose();
        mContext?.AbandonContext(releaseResources: true);
        mContext?.Dispose();
        mFunctions?.Dispose();
        SDL_GL_DestroyContext(mGl);
    }

    // GLX answers any name at all with a stub, and Skia would call those of EGL.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private bool IsWorthUsing() =>
        Environment.GetEnvironmentVariable(ForceVariable) == "1"
        || !SoftwareRenderers.Any(renderer => Name.Contains(renderer, StringComparison.OrdinalIgnoreCase));

    private bool TryStartSkia()
    {
        mFunctions = GRGlInterface.Create(FindFunction);
        mContext = mFunctions is null ? null : GRContext.CreateGl(mFunctions);
        return mContext is not null;
    }

    private bool TryWrapBackBuffer(Size pixels)
    {
        mSurface?.Dispose();
        mTarget?.Dispose();
        // Framebuffer 0 is the window's own.
        var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        mTarget = new GRBackendRenderTarget(pixels.Width, pixels.Height, sampleCount: 0, StencilBits, backBuffer);
        // OpenGL counts rows from the bottom; with the other origin the picture would stand on its
        // head.
        mSurface = SKSurface.Create(mContext, mTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        mCanvas = mSurface?.Canvas;
        mPixels = pixels;
        return mSurface is not null;
    }
}
