using SDL;
using static SDL.SDL3;

namespace Brightmoor.Engine;

/// <summary>A native window with an OpenGL 3.3 core context. A process has one.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const int OffscreenSize = 16;

    private readonly SDL_GLContextState* context;

    private SdlWindow(string title, Int2 size, bool isVisible)
    {
        IsVisible = isVisible;
        RequestContextAttributes();
        var flags = isVisible
            ? SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            : SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(title, size.X, size.Y, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new PlatformException(
                $"This game needs OpenGL 3.3, which the graphics driver doesn't offer. ({reason})"
            );
        }
    }

    public SDL_Window* Handle { get; }

    public bool IsVisible { get; }

    /// <summary>In real pixels, of which a high-density display has more than the window's size says.</summary>
    public Int2 PixelSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Int2(width, height);
        }
    }

    /// <summary>Opens the game's window, in which all drawing then takes place.</summary>
    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public static SdlWindow Open(string title, Int2 size)
    {
        const string noDisplay = "This game needs a display to open its window on, and none was found.";
        StartVideo(noDisplay);

        // SDL falls back on these when there is no display, and the game would then run unseen.
        if (
            SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"
            && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER))
        )
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new PlatformException(noDisplay);
        }

        var window = new SdlWindow(title, size, isVisible: true);
        Gpu.Attach(window);
        return window;
    }

    /// <summary>A context that needs no display. Its own surface is never drawn into.</summary>
    public static SdlWindow OpenOffscreen()
    {
        // SDL would turn Ctrl+C into an event that nobody here reads.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Elsewhere that driver has no OpenGL, and a hidden window does as well.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        StartVideo("Drawing without a window could not be set up.");
        return new SdlWindow("", new Int2(OffscreenSize, OffscreenSize), isVisible: false);
    }

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public static void SetVerticalSync(bool isOn) => SDL_GL_SetSwapInterval(isOn ? 1 : 0);

    public void MakeCurrent()
    {
        if (!SDL_GL_MakeCurrent(Handle, context))
        {
            throw new PlatformException($"The graphics context was lost. ({SDL_GetError()})");
        }
    }

    public void ReleaseCurrent() => SDL_GL_MakeCurrent(Handle, null);

    /// <summary>Shows the frame that was just drawn.</summary>
    public void Swap()
    {
        // Some systems swap nothing while another framebuffer is bound.
        GpuState.BindFramebuffer(0);
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        if (context != null)
        {
            SDL_GL_DestroyContext(context);
        }

        if (Handle != null)
        {
            SDL_DestroyWindow(Handle);
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(string failure)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new PlatformException($"{failure} ({SDL_GetError()})");
        }
    }

    private static void RequestContextAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        // The scene has its own depth buffer; the window needs only a stencil, for the overlay's masks.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }
}
