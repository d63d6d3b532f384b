namespace Brightmoor.Game;

/// <summary>
/// A box that gives the materials inside it a baked picture of their surroundings, projected onto the box, so that a
/// room's floor mirrors its own walls. The picture is baked ahead of time; here it is only handed out.
/// </summary>
public sealed class ReflectionBox : Component
{
    private static readonly ShaderProperty ReflCubeId = "_ReflCube";
    private static readonly ShaderProperty ReflBoxMinId = "_ReflBoxMin";
    private static readonly ShaderProperty ReflBoxMaxId = "_ReflBoxMax";
    private static readonly ShaderProperty ReflProbePosId = "_ReflProbePos";

    /// <summary>From the object's position, along the world's axes.</summary>
    public Vector3 boundsCenter = Vector3.Zero;

    public Vector3 boundsSize = new(20f, 6f, 20f);

    /// <summary>Where the picture is taken from, from the object's position.</summary>
    public Vector3 captureOffset = new(0f, 1.6f, 0f);

    // How the picture is baked; read only by the tool that bakes it.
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

    /// <summary>All directions, folded into one square as a <see cref="ReflectionProbe"/> keeps them.</summary>
    public Texture? bakedCubemap;

    public ApplyMode applyMode = ApplyMode.SharedMaterials;
    public Renderer?[] targetRenderers = [];
    public Material?[] targetMaterials = [];

    private static PropertyBlock? _block;

    public enum ApplyMode
    {
        /// <summary>Writes into the materials themselves.</summary>
        SharedMaterials = 0,

        /// <summary>Writes into each renderer's overrides, leaving the materials as they are.</summary>
        PropertyBlock = 1,
    }

    public Vector3 BoundsCenterWorld => Owner.Position + boundsCenter;

    public Vector3 CapturePositionWorld => Owner.Position + captureOffset;

    public Bounds WorldBounds => new(BoundsCenterWorld, boundsSize);

    protected override void OnEnable() => ApplyToTargets();

    public void ApplyToTargets()
    {
        foreach (var renderer in targetRenderers)
        {
            if (renderer == null)
            {
                continue;
            }

            if (applyMode == ApplyMode.PropertyBlock)
            {
                var block = _block ??= new PropertyBlock();
                renderer.GetOverrides(block);
                Fill(block);
                renderer.SetOverrides(block);
            }
            else
            {
                foreach (var material in renderer.Materials)
                {
                    ApplyToMaterial(material);
                }
            }
        }

        foreach (var material in targetMaterials)
        {
            ApplyToMaterial(material);
        }
    }

    /// <summary>Gives a material the box, unless its shader doesn't read one.</summary>
    public void ApplyToMaterial(Material? material)
    {
        if (material != null && material.Shader.HasProperty(ReflBoxMinId))
        {
            Fill(material.Properties);
        }
    }

    /// <summary>Fits the box round the renderers of the object and its children, if it has any.</summary>
    public void FitBoundsToChildren()
    {
        var renderers = Owner.GetAllBelow<Renderer>(includeInactive: true);
        if (renderers.Count == 0)
        {
            return;
        }

        var union = renderers[0].Bounds;
        foreach (var renderer in renderers)
        {
            union = union.Including(renderer.Bounds);
        }

        (boundsCenter, boundsSize) = (union.Center - Owner.Position, union.Size);
    }

    private void Fill(PropertyBlock block)
    {
        var bounds = WorldBounds;
        if (bakedCubemap != null)
        {
            block.Set(ReflCubeId, bakedCubemap);
        }

        block.Set(ReflBoxMinId, new Vector4(bounds.Min, 0f));
        block.Set(ReflBoxMaxId, new Vector4(bounds.Max, 0f));
        block.Set(ReflProbePosId, new Vector4(CapturePositionWorld, 0f));
    }
}
