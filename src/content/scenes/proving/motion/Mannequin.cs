namespace Brightmoor.Content;

/// <summary>
/// The figure on which the small scenes show animation, timelines and cloth: a townsperson, whose clips are baked here
/// on their own skeleton, and the stage that they stand on.
/// </summary>
public static class Mannequin
{
    public const string SmileShape = nameof(FaceShape.Smile);

    private static readonly Finish Dyed = Finish.Cloth(0xF4F2EE);

    /// <summary>
    /// The traveller's figure in a jumper and trousers, with dark hair in a bun: nothing hangs below the waist to show
    /// through a cape, and the head reads as a head from behind.
    /// </summary>
    private static Townsperson Sitter =>
        field ??= Townsfolk.All[12] with
        {
            Person = Townsfolk.All[12].Person with
            {
                Name = "Mannequin",
                Looks = Townsfolk.All[12].Person.Looks with { Hair = HairStyles.Bun, HairColor = Color.Hex(0x5F3B28) },
                Outfit = new Outfit(
                    [
                        .. Garments.Jumper(Dyed.Tinted(Tint.Top), Dyed.Tinted(Tint.Accent)),
                        .. Garments.Trousers(Dyed.Tinted(Tint.Bottom), Finish.Leather(0x4C3226)),
                    ],
                    Shoes: Finish.Leather(0x3A2A22),
                    Soles: Finish.Cloth(0x2A2A2E)
                ),
            },
            Tints = TintLists.Of([0x2F5F86], [0x30343E], [0x7A3048]),
        };

    public static Skeleton Skeleton => PedestrianFigure.SkeletonOf(Sitter);

    public static Animator Stand(Xyz at, float yaw = 0f, MotionGraph? graph = null, SceneObject? parent = null)
    {
        var rig = new SceneObject("Mannequin", parent) { LocalPosition = at, LocalEuler = Vector3.Up * yaw };
        Skeleton.Build(rig);
        var skin = PedestrianFigure.SkinOf(Sitter, Detail.Near);
        new SceneObject("Body", rig)
            .Add(new SkinnedRenderer { Skin = skin, Material = PedestrianFigure.Material })
            .SetOverrides(PedestrianFigure.Tinted(Sitter, 0));
        return rig.Add(new Animator { Skeleton = Skeleton, Graph = graph });
    }

    /// <summary>Daylight over a paved yard, in a lawn whose trees stand as far out as the clearing reaches.</summary>
    public static SunLight BuildStage(float clearing = 16f, float width = 14f) => Solids.Yard(width, clearing);
}
