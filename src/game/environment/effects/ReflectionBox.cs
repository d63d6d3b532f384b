namespace Brightmoor.Game;

/// <summary>
/// A box of the world whose baked cube map its materials mirror, corrected for the box so that a room's reflections
/// lie where its walls are. It hands the box and the probe point to the materials themselves, or to each renderer.
/// </summary>
public sealed class ReflectionBox : Component
{
    private static readonly ShaderProperty ReflCubeId = "_ReflCube";
    private static readonly ShaderProperty ReflBoxMinId = "_ReflBoxMin";
    private static readonly ShaderProperty ReflBoxMaxId = "_ReflBoxMax";
    private static readonly ShaderProperty ReflProbePosId = "_ReflProbePos";

    /// <summary>From the object's position, along the world's axes.</summary>
    public Vector3 boundsCenter;

    public Vector3 boundsSize = new(20f, 6f, 20f);

    /// <summary>The point that the cube map was seen from, from the object's position.</summary>
    public Vector3 captureOffset = new(0f, 1.6f, 0f);

    // How the cube map is baked, by a tool outside the game. Only the baked map is used in play.
    public int faceResolution = 128;
    public float nearClip = 0.05f;
    public float farClip = 200f;
    public LayerMask cullingMask = LayerMask.All;
    public bool hideTargetsWhileBaking = true;
    public float verticalBlurDegrees = 4f;
    public float horizontalBlurDegrees = 0.5f;
    public bool blurInLinearSpace = true;
    public bool specularConvolvedMips = true;
    public string outputFolder = "cubemaps/Baked";

    public Texture? bakedCubemap;

    public ApplyMode applyMode = ApplyMode.SharedMaterials;

    public Renderer?[] targetRenderers = [];

    public Material?[] targetMaterials = [];

    private PropertyBlock? _block;

    /// <summary>Where the box's values go.</summary>
    public enum ApplyMode
    {
        /// <summary>Into the materials, for every renderer that shares them.</summary>
        SharedMaterials = 0,

        /// <summary>Into each renderer's own values, leaving the materials alone.</summary>
        PropertyBlock = 1,
    }

    public Vector3 BoundsCenterWorld => Owner.Position + boundsCenter;

    public Vector3 CapturePositionWorld => Owner.Position + captureOffset;

    public Bounds WorldBounds => new(BoundsCenterWorld, boundsSize);

    public void ApplyToTargets()
    {
        if (applyMode == ApplyMode.PropertyBlock)
        {
            _block ??= new PropertyBlock();
            foreach (var renderer in targetRenderers)
            {
                if (renderer != null)
                {
                    renderer.GetOverrides(_block);
                    WriteInto(_block);
                    renderer.SetOverrides(_block);
                }
            }
        }
        else
        {
            foreach (var renderer in targetRenderers)
            {
                if (renderer != null)
                {
                    foreach (var material in renderer.Materials)
                    {
                        ApplyToMaterial(material);
                    }
                }
            }
        }

        foreach (var material in targetMaterials)
        {
            ApplyToMaterial(material);
        }
    }

    /// <summary>Leaves alone a material whose shader has no box to correct by.</summary>
    public void ApplyToMaterial(Material? material)
    {
        if (material != null && material.Shader.Declares(ReflBoxMinId))
        {
            WriteInto(material);
        }
    }

    /// <summary>Makes the box the union of the renderers on the object and below it, if there are any.</summary>
    public void FitBoundsToChildren()
    {
        var renderers = Owner.GetAllBelow<Renderer>();
        if (renderers.Count == 0)
        {
            return;
        }

        var union = renderers[0].Bounds;
        foreach (var renderer in renderers.Skip(1))
        {
            union = union.Including(renderer.Bounds);
        }

        (boundsCenter, boundsSize) = (union.Center - Owner.Position, union.Size);
    }

    protected override void OnEnable() => ApplyToTargets();

    private void WriteInto<T>(T values)
        where T : IHasProperties
    {
        var bounds = WorldBounds;
        if (bakedCubemap != null)
        {
            values.Set(ReflCubeId, bakedCubemap);
        }

        values.Set(ReflBoxMinId, new Vector4(bounds.Min, 0f));
        values.Set(ReflBoxMaxId, new Vector4(bounds.Max, 0f));
        values.Set(ReflProbePosId, new Vector4(CapturePositionWorld, 0f));
    }
}
