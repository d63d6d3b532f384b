namespace Brightmoor.Engine.Rendering;

/// <summary>What the last drawn frame cost.</summary>
public static class RenderStatistics
{
    private static readonly List<string> compiledForms = [];
    private static int drawCallsSoFar;
    private static long trianglesSoFar;
    private static int targetChangesSoFar;
    private static bool isTargetChanged;

    /// <summary>Of every kind: shadows, cameras, effects and the overlay.</summary>
    public static int DrawCalls { get; private set; }

    public static long Triangles { get; private set; }

    /// <summary>
    /// How many times the calls went on in another target, or with another depth buffer, than the last call's. The
    /// software renderer hands each such stretch of calls to its workers apart, and they all meet at its end.
    /// </summary>
    public static int TargetChanges { get; private set; }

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

    internal static void NoteTargetChange() => isTargetChanged = true;

    internal static void CountDraw(int triangles)
    {
        targetChangesSoFar += isTargetChanged ? 1 : 0;
        isTargetChanged = false;
        drawCallsSoFar++;
        trianglesSoFar += triangles;
    }

    internal static void EndFrame(bool wasDrawn)
    {
        if (wasDrawn)
        {
            (DrawCalls, Triangles, TargetChanges) = (drawCallsSoFar, trianglesSoFar, targetChangesSoFar);
        }

        PassTimer.EndFrame(wasDrawn);
        (drawCallsSoFar, trianglesSoFar, targetChangesSoFar) = (0, 0, 0);
        // A frame's first call begins a stretch of its own, whatever target it goes to.
        isTargetChanged = true;
    }
}
