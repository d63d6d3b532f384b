/*
 * Holds the plane and hole settings for the deck colliders and a reference to the generated
 * object, but creates no colliders itself.
 */
namespace Brightmoor.Game;

/// <summary>A plane with rectangular holes, whose deck colliders the kit builds: a pontoon with gaps.</summary>
public sealed class PlaneHoleColliderAuthoring : Component
{
    private const float Smallest = 0.01f;

    public Vector2 planeSize = new(10f, 10f);
    public float colliderYOffset = -0.25f;
    public float colliderYSize = 0.5f;
    public float minimumHoleSize = 0.1f;
    public List<Hole> holes = [];
    public SceneObject? generatedColliders;

    /// <summary>
    /// Drops the signs and keeps each side at 0.01 or more, so a field of (-10, 0) reads as (10,
    /// 0.01).
    /// </summary>
    public Vector2 PlaneSize => Vector2.Max(Vector2.Abs(planeSize), new Vector2(Smallest));

    public float ColliderYOffset => colliderYOffset;

    public float ColliderYSize => colliderYSize;

    public float MinimumHoleSize => minimumHoleSize;

    public IReadOnlyList<Hole> Holes => holes;

    public SceneObject? GeneratedColliders
    {
        get => generatedColliders;
        set => generatedColliders = value;
    }

    /// <summary>
    /// The mesh's Z size becomes the plane's Y; without a renderer or a mesh, planeSize stays as it
    /// was.
    /// </summary>
    public void FitPlaneSizeToMesh()
    {
        if (Owner.Get<MeshRenderer>().OrNull()?.Mesh is { } mesh)
        {
            planeSize = Vector2.Max(new Vector2(mesh.Bounds.Size.X, mesh.Bounds.Size.Z), new Vector2(Smallest));
        }
    }

    public sealed class Hole
    {
        public Vector2 center;
        public Vector2 size = Vector2.One;
    }
}
