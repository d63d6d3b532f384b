namespace Brightmoor.Engine.Rendering;

/// <summary>What the last drawn frame cost.</summary>
public static class RenderStatistics
{
    private static int drawCallsSoFar;
    private static long trianglesSoFar;

    /// <summary>Of every kind: shadows, cameras, effects and the overlay.</summary>
    public static int DrawCalls { get; private set; }

    public static long Triangles { get; private set; }

    /// <summary>The size at which the 3D picture on the screen was drawn.</summary>
    public static Int2 PictureSize { get; internal set; }

    /// <summary>The graphics card's time for a recent frame; 0 until <see cref="MeasuresGpuTime"/> has been on a while.</summary>
    public static double GpuMilliseconds { get; internal set; }

    public static bool MeasuresGpuTime { get; set; }

    /// <summary>Shader variants compiled since the process began.</summary>
    public static int ShadersCompiled { get; internal set; }

    internal static void CountDraw(int triangles)
    {
        drawCallsSoFar++;
        trianglesSoFar += triangles;
    }

    internal static void EndFrame(bool wasDrawn)
    {
        if (wasDrawn)
        {
            (DrawCalls, Triangles) = (drawCallsSoFar, trianglesSoFar);
        }

        (drawCallsSoFar, trianglesSoFar) = (0, 0);
    }
}
