namespace Brightmoor.Engine.UI;

/// <summary>
/// Draws a mesh on the canvas above it, in its object's space, faded by the groups above it. A <see cref="Graphic"/>
/// fills, clips and masks its own renderer; a bare one is clipped and masked only as it is told.
/// </summary>
public sealed class UiRenderer : Component
{
    private readonly List<Material?> materials = [];
    private Mesh? mesh;

    /// <summary>Multiplies the colours of the vertices. A channel may lie above 1, to brighten.</summary>
    [Transient]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Replaces "_MainTex" in all its materials.</summary>
    [Transient]
    public Texture? Texture { get; set; }

    /// <summary>In screen pixels; null for no clipping.</summary>
    [Transient]
    public Rect? ClipRect { get; set; }

    /// <summary>
    /// How many pixels it takes to fade in from each edge of <see cref="ClipRect"/>: left, bottom, right and top.
    /// </summary>
    [Transient]
    public Vector4 ClipSoftness { get; set; }

    [Transient]
    public bool IsCulled { get; set; }

    /// <summary>How many stencil masks it must lie inside, unless a material says so: see <see cref="StencilVariants"/>.</summary>
    [Transient]
    public int MaskDepth { get; set; }

    /// <summary>Material k draws sub-mesh k, or the last one if there are fewer.</summary>
    public int MaterialCount
    {
        get => materials.Count;
        set
        {
            materials.RemoveRange(Math.Min(value, materials.Count), Math.Max(0, materials.Count - value));
            while (materials.Count < value)
            {
                materials.Add(null);
            }
        }
    }

    /// <summary>Its own copy, to be read only; null while it has no vertices.</summary>
    public Mesh? Mesh => mesh is { VertexCount: > 0 } ? mesh : null;

    public Material? GetMaterial(int index = 0) => index < materials.Count ? materials[index] : null;

    public void SetMaterial(Material? material, int index = 0)
    {
        MaterialCount = Math.Max(MaterialCount, index + 1);
        materials[index] = material;
    }

    /// <summary>Takes a copy, so the caller can use its mesh again at once.</summary>
    public void SetMesh(Mesh source) => (mesh ??= new Mesh("UI")).CopyFrom(source);

    public void SetMesh(UiGeometry geometry) => geometry.WriteTo(mesh ??= new Mesh("UI"));

    /// <summary>Drops the mesh, the materials and the texture.</summary>
    public void Clear()
    {
        mesh?.Clear();
        materials.Clear();
        Texture = null;
    }
}
