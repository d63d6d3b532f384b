using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>A lined cape for the mannequin, pinned round its shoulders.</summary>
public static class MannequinCape
{
    private const int Columns = 17;
    private const int Rows = 22;
    private const float CollarHeight = 1.535f;
    private const float PinnedAbove = 1.5f;
    private const float Length = 1.25f;
    private const float Pleats = 3f;

    private static ClothPattern Pattern =>
        field ??= new ClothPattern(BuildSkin(), pins: point => point.Y > PinnedAbove);

    public static Cloth Dress(Animator wearer)
    {
        var cape = new SceneObject("Cape", wearer.Owner);
        cape.Add(new SkinnedRenderer { Skin = Pattern.Skin, Material = Staging.Matt });
        return cape.Add(
            new Cloth
            {
                Pattern = Pattern,
                Capsules =
                [
                    new(LeftUpperArm, RightUpperArm, 0.08f, 0.08f),
                    new(Hips, Chest, 0.11f, 0.125f) { ToOffset = Vector3.Up * 0.11f },
                    new(Head, Head, 0.1f, 0.1f)
                    {
                        FromOffset = new(0f, 0.08f, 0.035f),
                        ToOffset = new(0f, 0.09f, 0.035f),
                    },
                    .. Side(-1f, LeftUpperLeg, LeftLowerLeg, LeftFoot, LeftUpperArm, LeftLowerArm, LeftHand),
                    .. Side(1f, RightUpperLeg, RightLowerLeg, RightFoot, RightUpperArm, RightLowerArm, RightHand),
                ],
            }
        );
    }

    private static BodyCapsule[] Side(
        float side,
        HumanBone hip,
        HumanBone knee,
        HumanBone foot,
        HumanBone shoulder,
        HumanBone elbow,
        HumanBone hand
    ) =>
        [
            new(Hips, Chest, 0.11f, 0.115f)
            {
                FromOffset = new(0.055f * side, 0f, 0f),
                ToOffset = new(0.065f * side, 0.11f, 0f),
            },
            new(hip, knee, 0.095f, 0.07f),
            new(knee, foot, 0.07f, 0.085f) { ToOffset = new(0f, -0.02f, 0.02f) },
            new(shoulder, elbow, 0.06f, 0.05f),
            new(elbow, hand, 0.05f, 0.05f) { ToOffset = Vector3.Down * 0.06f },
        ];

    private static Skin BuildSkin()
    {
        var builder = new MeshBuilder("Cape");
        AddSide(builder, Palette.Plum, isLining: false);
        AddSide(builder, Palette.Apricot, isLining: true);
        var mesh = builder.Build().ComputeNormals();
        mesh.SetBoneWeights([
            .. Enumerable.Repeat(BoneWeights.Single(Mannequin.Skeleton.IndexOf(Chest)), mesh.VertexCount),
        ]);
        return new Skin(mesh, Mannequin.Skeleton);
    }

    private static void AddSide(MeshBuilder builder, Color color, bool isLining)
    {
        var first = builder.VertexCount;
        for (var index = 0; index < Rows * Columns; index++)
        {
            builder.Vertex(
                PointAt(index % Columns * 2f / (Columns - 1) - 1f, index / Columns / (Rows - 1f)),
                Vector3.Back,
                color
            );
        }

        for (var cell = 0; cell < (Rows - 1) * (Columns - 1); cell++)
        {
            var corner = first + cell + cell / (Columns - 1);
            var (right, below) = isLining ? (corner + Columns, corner + 1) : (corner + 1, corner + Columns);
            builder.Join(corner, right, corner + Columns + 1);
            builder.Join(corner, corner + Columns + 1, below);
        }
    }

    /// <param name="across">From -1 at the left edge to 1 at the right.</param>
    /// <param name="down">From 0 at the collar to 1 at the hem.</param>
    private static Vector3 PointAt(float across, float down)
    {
        var shoulder = 1f - MathF.Exp(-down * 14f);
        var (sine, cosine) = MathF.SinCos(across * 1.15f);
        var pleat = 0.04f * down * MathF.Cos(across * Pleats * MathF.PI);
        var width = 0.17f + 0.08f * shoulder + 0.22f * down;
        var depth = 0.09f + 0.07f * shoulder + 0.12f * down + pleat;
        var swallowTail = 1f - 0.14f * down * (1f - MathF.Abs(across));
        return new Vector3(
            sine * width,
            CollarHeight - down * Length * swallowTail,
            -cosine * depth - 0.035f * shoulder
        );
    }
}
