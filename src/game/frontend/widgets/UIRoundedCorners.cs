/*
 * Feeds a rounded-corner shader by two routes. ModifyMesh writes the geometry the shader measures
 * against into the vertices, and GetModifiedMaterial swaps the incoming material for the
 * component's own, which carries the radii and softness. The property setters just store a value
 * and mark the graphic stale, so a change shows once the graphic asks for its mesh and material
 * again. While the component is not live, both hooks leave their input as it came.
 */
namespace Brightmoor.Game;

/// <summary>
/// Rounds the corners of any graphic on its object, through a material of its own of the rounded-image shader and two
/// extra texture coordinates: the rectangle's size, and each corner's place from its centre.
/// </summary>
public sealed class UIRoundedCorners : Component, IMeshModifier, IMaterialModifier
{
    public const string ShaderName = "Brightmoor/UI/RoundedImage";

    private const float MostSoftness = 32f;

    public static readonly ShaderProperty RadiusID = "_Radius";
    public static readonly ShaderProperty SoftnessID = "_Softness";

    /// <summary>What a mask's or a clip's base material sets, which the own material keeps.</summary>
    public static readonly ShaderProperty[] CopiedIDs =
    [
        "_Stencil",
        "_StencilComp",
        "_StencilOp",
        "_StencilReadMask",
        "_StencilWriteMask",
        "_ColorMask",
        "_UseUIAlphaClip",
    ];

    /// <summary>
    /// Shared by all instances, so one successful lookup by name serves every label or image that
    /// has no shader assigned.
    /// </summary>
    private static Shader? _sharedShader;
    private static bool _shaderMissingLogged;

    public float m_Radius = 16f;
    public bool m_PerCorner;
    public Vector4 m_Corners = new(16f);
    public float m_Softness;
    public Shader? m_Shader;

    private Material? _material;

    public float Radius
    {
        get => m_Radius;
        set
        {
            if (!Maths.NearlyEqual(value, m_Radius))
            {
                m_Radius = MathF.Max(value, 0f);
                MarkDirty();
            }
        }
    }

    public Vector4 Corners
    {
        get => m_Corners;
        set
        {
            // The threshold is a squared distance, so changes shorter than 0.00001 are ignored and
            // cause no rebuild.
            if (Vector4.DistanceSquared(value, m_Corners) >= 1e-10f)
            {
                m_Corners = Vector4.Max(value, Vector4.Zero);
                MarkDirty();
            }
        }
    }

    public bool PerCorner
    {
        get => m_PerCorner;
        set
        {
            if (value != m_PerCorner)
            {
                m_PerCorner = value;
                MarkDirty();
            }
        }
    }

    public float Softness
    {
        get => m_Softness;
        set
        {
            if (!Maths.NearlyEqual(value, m_Softness))
            {
                // Limits the stored value to 0 to 32: setting 50 stores 32.
                m_Softness = Maths.Clamp(value, 0f, MostSoftness);
                MarkDirty();
            }
        }
    }

    /// <summary>
    /// Clamps again because the public fields can be set without passing through the setters. A
    /// uniform radius of 16 becomes (16, 16, 16, 16).
    /// </summary>
    public Vector4 ActiveRadii => m_PerCorner ? Vector4.Max(m_Corners, Vector4.Zero) : new(MathF.Max(m_Radius, 0f));

    private Graphic? Target => Owner.Get<Graphic>();

    public void ModifyMesh(UiGeometry geometry)
    {
        if (!IsLive || Target.OrNull() is not { } graphic)
        {
            return;
        }

        EnsureCanvasChannels();
        var area = graphic.Rect.Area;
        var center = area.Center;
        var size = new Vector4(area.Width, area.Height, 0f, 0f);
        // The ref variable writes into the geometry itself. For a 200 by 100 rectangle each vertex
        // gets (200, 100) in Uv1, and one at the top right corner gets (100, 50) in Uv2.
        foreach (ref var vertex in geometry.Vertices)
        {
            vertex.Uv1 = size;
            vertex.Uv2 = new Vector4(vertex.Position - center, 0f, 0f);
        }
    }

    public Material GetModifiedMaterial(Material material)
    {
        if (!IsLive)
        {
            return material;
        }

        // An assigned shader wins, then the shared one, then a lookup. A failed lookup stays null
        // and is tried again on the next call, which is why the error is guarded by a flag.
        var shader = m_Shader ??= _sharedShader ??= Shader.Find(ShaderName);
        if (shader == null)
        {
            if (!_shaderMissingLogged)
            {
                _shaderMissingLogged = true;
                Log.Error($"[UIRoundedCorners] Shader \"{ShaderName}\" was not found.");
            }

            return material;
        }

        // Built on first need and then reused, so a different m_Shader takes effect after
        // disabling has dropped this material.
        _material ??= new Material(shader) { Name = $"{Owner.Name} rounded" };
        // Copied on each call, so the own material follows the base one when its mask settings
        // change.
        foreach (var id in CopiedIDs)
        {
            if (material.Has(id))
            {
                _material.Set(id, material.GetFloat(id));
            }
        }

        _material.MainTexture = material.MainTexture;
        return _material.Set(RadiusID, ActiveRadii).Set(SoftnessID, m_Softness);
    }

    protected override void OnEnable()
    {
        EnsureCanvasChannels();
        MarkDirty();
    }

    protected override void OnDisable()
    {
        // Dropped before the graphic is marked stale; when it next asks, the component is no
        // longer live and the base material is returned.
        _material = null;
        Target.OrNull()?.MarkMaterialStale();
    }

    protected override void OnDestroy() => _material = null;

    private void MarkDirty()
    {
        if (Target.OrNull() is { } graphic)
        {
            graphic.MarkMeshStale();
            graphic.MarkMaterialStale();
        }
    }

    private void EnsureCanvasChannels()
    {
        // Adds the channels to the nearest canvas and its root without clearing others. With no
        // canvas above, both entries are null and skipped.
        var canvas = Owner.GetAbove<Canvas>();
        foreach (var each in new[] { canvas, canvas.OrNull()?.Root })
        {
            if (each != null)
            {
                each.Channels |= VertexChannels.Uv1 | VertexChannels.Uv2;
            }
        }
    }
}
