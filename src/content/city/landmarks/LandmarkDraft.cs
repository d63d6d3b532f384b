namespace Brightmoor.Content;

/// <summary>One level of detail of a landmark, as it is being modelled. Level 0 is the nearest.</summary>
internal sealed class LandmarkDraft(string name, int level)
{
    private static readonly int[] SidesByLevel = [16, 10, 6];

    /// <summary>Takes the shapes that are painted in their vertex colours.</summary>
    public MeshBuilder Mesh { get; } = new($"{name} {level}") { Sides = SidesByLevel[level] };

    public bool IsNear => level == 0;

    public bool IsFar => level == SidesByLevel.Length - 1;

    /// <summary>
    /// Whether it models the shape that is solid to the touch, which leaves out the trim that hangs or stands just proud of
    /// a wall, such as banners and door jambs: the hero's capsule can slip into the gap behind such a thing, or catch on
    /// its edge, and be held there.
    /// </summary>
    public bool IsSolid { get; init; }

    /// <summary>Adds parts that the facade shader paints.</summary>
    public void Facade(FacadeStyle style, Action<FacadeBuilder> parts, Xyz at = default) =>
        Mesh.InSubMesh(1)
            .At(at, mesh => parts(new FacadeBuilder(mesh, FacadeLooks.RowOf(style))))
            .InSubMesh(0)
            .WithExtra(Vector4.Zero);

    /// <summary>Adds a block of storeys with a parapet.</summary>
    public void Wing(FacadeStyle style, Vector2[] outline, float bottom, float top, Xyz at = default) =>
        Facade(
            style,
            wing =>
            {
                wing.Storeys(outline, bottom, top);
                if (!IsFar)
                {
                    wing.Moulding(
                        outline,
                        (0f, top - 1f),
                        (0.4f, top - 0.6f),
                        (0.4f, top + 0.6f),
                        (-0.5f, top + 0.6f),
                        (-0.5f, top)
                    );
                }
            },
            at
        );
}
