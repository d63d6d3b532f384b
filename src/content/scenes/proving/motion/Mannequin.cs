namespace Brightmoor.Content;

/// <summary>
/// The figure on which the small scenes show animation, timelines and cloth: a townsperson, whose clips are baked here
/// on their own skeleton, and the stage that they stand on.
/// </summary>
public static class Mannequin
{
    public const string SmileShape = nameof(FaceShape.Smile);

    private static Townsperson Sitter => Townsfolk.All[12];

    public static Skeleton Skeleton => PedestrianFigure.SkeletonOf(Sitter);

    public static Animator Stand(Xyz at, float yaw = 0f, MotionGraph? graph = null, SceneObject? parent = null)
    {
        var rig = new SceneObject("Mannequin", parent) { LocalPosition = at, LocalEuler = Vector3.Up * yaw };
        Skeleton.Build(rig);
        var skin = PedestrianFigure.SkinOf(Sitter, Detail.Near);
        new SceneObject("Body", rig)
            .Add(new SkinnedRenderer { Skin = skin, Material = PedestrianFigure.Material })
            .SetOverrides(PedestrianFigure.Tinted(Sitter, 1));
        return rig.Add(new Animator { Skeleton = Skeleton, Graph = graph });
    }

    /// <summary>Daylight over a small paved yard, in a lawn whose trees stand as far out as the clearing reaches.</summary>
    public static void BuildStage(float clearing = 16f) => Solids.Yard(width: 14f, clearing);
}
