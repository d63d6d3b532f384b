using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// The process's one OpenGL context. It outlives hosts, so that shared assets and compiled shaders stay good. Without
/// a window of its own it is made on first use, on a surface that nobody sees.
/// </summary>
internal static class Gpu
{
    private static readonly Lock Access = new();
    private static SdlWindow? window;
    private static int scopeDepth;

    public static GL Api { get; private set; } = null!;

    /// <summary>Whether clip-space depth runs from 0 to 1, which keeps the precision of a reversed float buffer.</summary>
    public static bool HasUnitDepthRange { get; private set; }

    public static bool CanSkipSrgbDecoding { get; private set; }

    public static float MaxAnisotropy { get; private set; } = 1f;

    public static bool IsOnScreen => window is { IsVisible: true };

    /// <summary>Draws in this window from now on. Must come before anything is drawn.</summary>
    public static void Attach(SdlWindow target)
    {
        if (window != null)
        {
            throw new InvalidOperationException("The graphics context already has a window.");
        }

        window = target;
        Api = GL.GetApi(SdlWindow.FindFunction);
        EnableExtensions();
        GpuState.Initialise();
    }

    /// <summary>Makes the context current on this thread until the scope ends. Scopes nest.</summary>
    public static GpuScope Enter()
    {
        Access.Enter();
        try
        {
            if (window == null)
            {
                Attach(SdlWindow.OpenOffscreen());
            }

            if (scopeDepth == 0)
            {
                window!.MakeCurrent();
                GpuHandle.DeleteAbandoned();
            }
        }
        catch
        {
            Access.Exit();
            throw;
        }

        scopeDepth++;
        return default;
    }

    public static void Leave()
    {
        // Headless hosts come and go on any thread, and a context can be current on only one.
        if (--scopeDepth == 0 && !IsOnScreen)
        {
            window!.ReleaseCurrent();
        }

        Access.Exit();
    }

    private static unsafe void EnableExtensions()
    {
        CanSkipSrgbDecoding = Api.IsExtensionPresent("GL_EXT_texture_sRGB_decode");
        HasUnitDepthRange = Api.IsExtensionPresent("GL_ARB_clip_control");
        if (HasUnitDepthRange)
        {
            Api.ClipControl(GLEnum.LowerLeft, GLEnum.ZeroToOne);
        }

        if (Api.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
        {
            MaxAnisotropy = Api.GetFloat(GLEnum.MaxTextureMaxAnisotropy);
        }
    }
}
