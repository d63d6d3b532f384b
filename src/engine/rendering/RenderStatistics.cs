namespace Brightmoor.Engine.Rendering;

/// <summary>What the last drawn frame cost.</summary>
public static class RenderStatistics
{
    private static readonly List<string> compiledForms = [];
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

    /// <summary>Times each pass of a drawn frame apart, waiting for the graphics card at each boundary.</summary>
    public static bool MeasuresPasses { get; set; }

    /// <summary>What each pass of the last drawn frame cost, by <see cref="RenderPass"/>, while passes are measured.</summary>
    public static ReadOnlySpan<PassCost> PassCosts => Passes;

    internal static PassCost[] Passes { get; } = new PassCost[Enum.GetValues<RenderPass>().Length];

    /// <summary>
    /// While passes are measured, also times apart each shader's batches and each image effect. Each is then waited
    /// for on its own, which slows its pass by the rasteriser's set-up for every call, so the passes no longer add up
    /// to a frame.
    /// </summary>
    public static bool MeasuresParts { get; set; }

    /// <summary>
    /// What each part of the last drawn frame's passes cost, while parts are measured: each shader's batches, named
    /// "Shadows: SHADER", "Opaque: SHADER" or "Transparent: SHADER", and each image effect, "Effect: TYPE".
    /// </summary>
    public static IReadOnlyDictionary<string, PassCost> PartCosts => Parts;

    internal static Dictionary<string, PassCost> Parts { get; } = [];

    internal static int CallsSoFar => drawCallsSoFar;

    internal static long TrianglesSoFar => trianglesSoFar;

    /// <summary>Shader variants compiled since the process began.</summary>
    public static int ShadersCompiled => CompiledForms.Count;

    /// <summary>Each shader variant compiled since the process began, in order, as its shader's name and macros.</summary>
    public static IReadOnlyList<string> CompiledForms => compiledForms;

    internal static void CountCompile(string shaderName, IEnumerable<string> macros) =>
        compiledForms.Add($"{shaderName} ({string.Join(' ', macros)})");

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

        PassTimer.EndFrame(wasDrawn);
        (drawCallsSoFar, trianglesSoFar) = (0, 0);
    }
}
