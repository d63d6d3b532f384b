using System.Runtime.InteropServices;
using Brightmoor.Game;

namespace HALDENUtilities.LOD;

/// <summary>Draws every prop of one kind that the chunks have submitted, in a batch for each level of detail.</summary>
public sealed partial class StaticGenericRenderer : Component
{
    public const int MAX_MEMORY_COUNT = 256;
    public const int MAX_LOD2_MEMORY_COUNT = 512;

    /// <summary>Within about this distance props are drawn in full, even behind the camera.</summary>
    public const float RADIUS = 40f;

    /// <summary>One to three, from the nearest.</summary>
    public PropDetail[] Levels = [];
    public int layer;
    public bool ditherFade;
    public float additionalMaxDistance;
    public float biasOffset;

    /// <summary>Whether each level is drawn with the first palette of <see cref="ColorPalette"/>.</summary>
    public bool useColorPalette;
    public ColorHolder? ColorPalette;

    private const int OVERALL_MAX_MEMORY_COUNT = 1023;
    private const float MIN_BIAS = 0.05f;
    private const float FadeBand = 125f;
    private const float NearestFade = 10f;

    private static readonly ShaderProperty FadeDistance = "_FadeDistance";
    private static readonly ShaderProperty _ColorPalette = "_ColorPalette";
    private static readonly ShaderProperty _ColorPaletteSize = "_ColorPaletteSize";

    private readonly List<Matrix4x4> points = new(OVERALL_MAX_MEMORY_COUNT);
    private GPURenderBatch[] batches = [];

    public static float BIAS { get; set; } = 1f;

    public float Bias => MathF.Max(BIAS + biasOffset, MIN_BIAS);

    /// <summary>For the second sub-mesh of the nearest level.</summary>
    public Material? material_0_sub
    {
        get => Levels[0].SubMaterial;
        set => Levels[0].SubMaterial = value;
    }

    public LODType lODType => (LODType)(Levels.Length - 1);

    /// <summary>The squared reach of each level. Levels that it lacks repeat the last.</summary>
    public Vector3 LOD_Distance { get; private set; }

    /// <summary>The submitted instances, in the order in which they came.</summary>
    public ReadOnlySpan<Matrix4x4> Points => CollectionsMarshal.AsSpan(points);

    public int InstanceCount => points.Count;

    /// <summary>One for each level, from the start on.</summary>
    public IReadOnlyList<GPURenderBatch> Batches => batches;

    /// <summary>Submits the instances that aren't culled.</summary>
    public void Add(List<Matrix4x4> matrices, List<bool> culled)
    {
        for (var index = 0; index < matrices.Count; index++)
        {
            if (!culled[index])
            {
                points.Add(matrices[index]);
            }
        }
    }

    /// <summary>Withdraws what the same lists submitted. That lies in their order, so one pass finds it all.</summary>
    public void Remove(List<Matrix4x4> matrices, List<bool> culled)
    {
        var sought = culled.IndexOf(false);
        var kept = 0;
        var all = CollectionsMarshal.AsSpan(points);
        foreach (ref var point in all)
        {
            if (sought >= 0 && point == matrices[sought])
            {
                sought = culled.IndexOf(false, sought + 1);
            }
            else
            {
                all[kept++] = point;
            }
        }

        CollectionsMarshal.SetCount(points, kept);
    }

    public void Add(List<Matrix4x4> matrices) => points.AddRange(matrices);

    /// <summary>Appends each that it doesn't have yet, so a matrix listed twice comes in once.</summary>
    public void Add_Safe(List<Matrix4x4> matrices) => points.AddRange([.. matrices.Except(points)]);

    /// <summary>Removes the first instance equal to it, if there is one.</summary>
    public void Remove(Matrix4x4 matrix) => points.Remove(matrix);

    /// <summary>As <see cref="Remove_Safe"/>: those that it doesn't have are passed over.</summary>
    public void Remove(List<Matrix4x4> matrices) => Remove_Safe(matrices);

    /// <summary>
    /// Removes an instance for each matrix that it has, and passes over the rest, so that the count falls only by what
    /// went.
    /// </summary>
    public void Remove_Safe(List<Matrix4x4> matrices) => matrices.ForEach(Remove);

    public void Clear() => points.Clear();

    /// <summary>Switches the second sub-mesh of the two nearer levels, such as a lamp's cone of light.</summary>
    public void AddRemoveSubmesh(bool add)
    {
        foreach (var (batch, level) in batches.Zip(Levels).Take(2))
        {
            batch.ClearSubmeshes();
            if (add && level.SubMaterial != null)
            {
                batch.AddSubmesh(1, level.SubMaterial);
            }
        }
    }

    public void RecalculateLOD_Distance()
    {
        var metresPerPercent = (KaloChunksGlobal.MAX_DISTANCE + additionalMaxDistance) * Bias / 100f;
        var reaches = new Vector3(Percent(0), Percent(1), Percent(2)) * metresPerPercent;
        LOD_Distance = reaches * reaches;
        if (ditherFade)
        {
            batches[^1].propertyBlock.Set(FadeDistance, MathF.Max(reaches.Z - FadeBand, NearestFade));
        }

        float Percent(int level) => Levels[Math.Min(level, Levels.Length - 1)].Distance;
    }

    /// <summary>Refills the batches. Each result is 0 for a culled instance, or else its level counted from 1.</summary>
    public void ConsumeResults(ReadOnlySpan<byte> results)
    {
        Array.ForEach(batches, static batch => batch.Clear());
        for (var index = 0; index < Math.Min(results.Length, points.Count); index++)
        {
            if (results[index] > 0 && results[index] <= batches.Length)
            {
                batches[results[index] - 1].Add(points[index]);
            }
        }

        MoveColliders();
    }

    /// <summary>
    /// Puts a palette's first generated texture and the size of its first list on a batch's values, or on anything else
    /// that draws a prop. A palette without either, or with an empty first list, binds nothing.
    /// </summary>
    public static bool BindColorPalette(IHasProperties overrides, ColorHolder? palette)
    {
        if (
            palette == null
            || palette.generatedTextures.Count == 0
            || palette.generatedTextures[0] == null
            || palette.palettes.Length == 0
            || palette.palettes[0].Colors.Length == 0
        )
        {
            return false;
        }

        overrides.Set(_ColorPalette, palette.generatedTextures[0]);
        overrides.Set(_ColorPaletteSize, palette.palettes[0].Colors.Length);
        return true;
    }

    protected override void OnStart()
    {
        batches = [.. Levels.Select(CreateBatch)];
        if (useColorPalette)
        {
            Array.ForEach(batches, batch => BindColorPalette(batch.propertyBlock, ColorPalette));
        }

        AddRemoveSubmesh(add: true);
        CreateColliders();
        RecalculateLOD_Distance();
        StaticLODManager.Instance!.RegisterRenderer(this);
    }

    private GPURenderBatch CreateBatch(PropDetail level, int index) =>
        GPURendererManager.Instance!.CreateBatch(
            level.Mesh,
            new DrawOptions(level.Material)
            {
                Layer = layer,
                CastsShadows = level.CastsShadows,
                ReceivesShadows = level.ReceivesShadows,
            },
            index < 2 ? MAX_MEMORY_COUNT : MAX_LOD2_MEMORY_COUNT
        );
}
