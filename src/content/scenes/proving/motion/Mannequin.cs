using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>An artist's lay figure, on which the small scenes show animation, timelines and cloth.</summary>
public static class Mannequin
{
    public const string SmileShape = "Smile";

    private const float MouthHeight = 1.655f;

    /// <summary>The length over which the skin passes from one bone to the next.</summary>
    private const float JointWidth = 0.12f;

    private static readonly Color Wood = Color.Hex(0xD9A873);

    public static Skeleton Skeleton { get; } = BuildSkeleton();

    public static Skin Body => field ??= BuildBody();

    public static Animator Stand(Xyz at, float yaw = 0f, MotionGraph? graph = null, SceneObject? parent = null)
    {
        var rig = new SceneObject("Mannequin", parent) { LocalPosition = at, LocalEuler = Vector3.Up * yaw };
        Skeleton.Build(rig);
        new SceneObject("Body", rig).Add(new SkinnedRenderer { Skin = Body, Material = Staging.Matt });
        return rig.Add(new Animator { Skeleton = Skeleton, Graph = graph });
    }

    /// <summary>Daylight, and a floor with a ring to stand in.</summary>
    public static void BuildStage()
    {
        Staging.Daylight().Owner.Add<CloseShadows>();
        new MeshBuilder("Stage") { Sides = 64 }
            .Cylinder(Palette.Grass, radius: 300f, length: 0.2f, at: (0f, -0.2f, 0f))
            .Cylinder(Palette.Slate, radius: 4.2f, length: 0.2f, at: (0f, -0.11f, 0f))
            .Cylinder(Palette.Concrete, radius: 4f, length: 0.2f, at: (0f, -0.1f, 0f))
            .Build()
            .Show();
    }

    private static Skeleton BuildSkeleton()
    {
        List<Bone> bones = [];
        Chain(null, 1f, (Hips, 0f, 0.98f), (Spine, 0f, 0.12f), (Chest, 0f, 0.18f), (Neck, 0f, 0.25f), (Head, 0f, 0.1f));
        Chain(Hips, -1f, (LeftUpperLeg, 0.09f, -0.04f), (LeftLowerLeg, 0f, -0.44f), (LeftFoot, 0f, -0.42f));
        Chain(Hips, 1f, (RightUpperLeg, 0.09f, -0.04f), (RightLowerLeg, 0f, -0.44f), (RightFoot, 0f, -0.42f));
        Chain(Chest, -1f, (LeftUpperArm, 0.21f, 0.17f), (LeftLowerArm, 0.02f, -0.29f), (LeftHand, 0.01f, -0.26f));
        Chain(Chest, 1f, (RightUpperArm, 0.21f, 0.17f), (RightLowerArm, 0.02f, -0.29f), (RightHand, 0.01f, -0.26f));
        return new Skeleton(bones);

        void Chain(HumanBone? from, float side, params (HumanBone Role, float Out, float Up)[] joints)
        {
            var parent = bones.FindIndex(bone => bone.Role == from);
            foreach (var (role, outwards, up) in joints)
            {
                bones.Add(new Bone($"rig:{role}", parent, new Vector3(outwards * side, up, 0f), role));
                parent = bones.Count - 1;
            }
        }
    }

    private static Skin BuildBody()
    {
        var builder = new MeshBuilder("Mannequin");
        List<(int End, HumanBone[] Chain)> parts = [];
        Part(Torso, Hips, Spine, Chest);
        Part(Face, Head);
        Part(mesh => Leg(mesh, -0.09f), LeftFoot, LeftLowerLeg, LeftUpperLeg);
        Part(mesh => Leg(mesh, 0.09f), RightFoot, RightLowerLeg, RightUpperLeg);
        Part(mesh => Arm(mesh, -1f), LeftHand, LeftLowerArm, LeftUpperArm);
        Part(mesh => Arm(mesh, 1f), RightHand, RightLowerArm, RightUpperArm);

        var body = builder.Build();
        var positions = body.Positions.ToArray();
        body.SetBoneWeights([
            .. positions.Select((at, vertex) => Weigh(at.Y, parts.First(part => vertex < part.End).Chain)),
        ]);
        return new Skin(body, Skeleton, new BlendShape(SmileShape, [.. positions.Select(SmileAt)]));

        void Part(Action<MeshBuilder> shapes, params HumanBone[] chain)
        {
            shapes(builder);
            parts.Add((builder.VertexCount, chain));
        }
    }

    /// <summary>Shares a vertex between the two bones of a chain, listed upwards, whose joint is nearest in height.</summary>
    private static BoneWeights Weigh(float height, HumanBone[] chain)
    {
        int[] bones = [.. chain.Select(Skeleton.IndexOf)];
        if (bones.Length == 1)
        {
            return BoneWeights.Single(bones[0]);
        }

        var (lower, upper) = bones.Zip(bones.Skip(1)).MinBy(pair => MathF.Abs(JointHeight(pair) - height));
        return BoneWeights.Between(
            lower,
            upper,
            Maths.Smooth((height - JointHeight((lower, upper))) / JointWidth + 0.5f)
        );

        static float JointHeight((int A, int B) pair) => Skeleton.RestMatrix(Math.Max(pair.A, pair.B)).Translation.Y;
    }

    private static Vector3 SmileAt(Vector3 position) =>
        position.Z > 0.08f && MathF.Abs(position.Y - MouthHeight) < 0.007f
            ? new Vector3(position.X * 0.4f, position.X * position.X * 20f - 0.004f, 0.002f)
            : Vector3.Zero;

    private static void Torso(MeshBuilder mesh) =>
        mesh.At(
                default,
                trunk =>
                    trunk.Lathe(
                        Palette.Plum,
                        (0f, 0.86f),
                        (0.12f, 0.88f),
                        (0.165f, 0.97f),
                        (0.15f, 1.06f),
                        (0.135f, 1.14f),
                        (0.16f, 1.26f),
                        (0.19f, 1.38f),
                        (0.18f, 1.46f),
                        (0.12f, 1.51f),
                        (0f, 1.54f)
                    ),
                scale: (1f, 1f, 0.62f)
            )
            .Cylinder(Wood, radius: 0.045f, length: 0.14f, at: (0f, 1.57f, 0f));

    private static void Face(MeshBuilder mesh) =>
        mesh.Ellipsoid(Wood, radii: (0.088f, 0.115f, 0.1f), at: (0f, 1.71f, 0.005f))
            .Mirrored(side => side.Sphere(Palette.Ink, radius: 0.012f, at: (0.034f, 1.725f, 0.092f)))
            .Tube(
                Palette.Ink,
                0.005f,
                [
                    .. Enumerable
                        .Range(-2, 5)
                        .Select(step => (Xyz)(step * 0.014f, MouthHeight, 0.093f - step * step * 0.001f)),
                ]
            );

    private static void Leg(MeshBuilder mesh, float x) =>
        mesh.Tube(
                Palette.Slate,
                Limb(
                    x,
                    x,
                    (0.96f, 0.08f),
                    (0.78f, 0.082f),
                    (0.56f, 0.06f),
                    (0.5f, 0.056f),
                    (0.44f, 0.056f),
                    (0.34f, 0.06f),
                    (0.12f, 0.038f)
                )
            )
            .Ellipsoid(Palette.Copper, radii: (0.05f, 0.055f, 0.125f), at: (x, 0.05f, 0.05f))
            .Sphere(Palette.Copper, radius: 0.046f, at: (x, 0.11f, 0f));

    private static void Arm(MeshBuilder mesh, float side) =>
        mesh.Sphere(Palette.Plum, radius: 0.06f, at: (0.205f * side, 1.44f, 0f))
            .Tube(
                Wood,
                Limb(
                    0.21f * side,
                    0.24f * side,
                    (1.44f, 0.05f),
                    (1.32f, 0.05f),
                    (1.21f, 0.04f),
                    (1.16f, 0.038f),
                    (1.1f, 0.042f),
                    (0.91f, 0.027f)
                )
            )
            .Ellipsoid(Wood, radii: (0.027f, 0.07f, 0.042f), at: (0.24f * side, 0.85f, 0f));

    private static List<(Vector3 Point, float Radius)> Limb(
        float topX,
        float bottomX,
        params (float Height, float Radius)[] rings
    ) =>
        [
            .. rings.Select(
                (ring, index) =>
                    (new Vector3(Maths.Lerp(topX, bottomX, index / (rings.Length - 1f)), ring.Height, 0f), ring.Radius)
            ),
        ];
}
