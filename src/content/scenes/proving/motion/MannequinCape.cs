using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>A lined cape for the mannequin, pinned round its shoulders.</summary>
public static class MannequinCape
{
    public const int Columns = 17;
    public const int Rows = 22;

    /// <summary>In metres, from the collar to the hem.</summary>
    public const float Length = 1.25f;

    private const float CollarHeight = 1.535f;
    private const float PinnedAbove = 1.5f;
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
                HeldOpen = 1f,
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

    /// <summary>In metres, from the collar to the hem down one column of the outer face, which is shorter in the middle.</summary>
    public static float LengthAt(int column) => Length * SwallowTail(column * 2f / (Columns - 1) - 1f, down: 1f);

    /// <summary>In metres, from corner to corner of the hem as it hangs at rest.</summary>
    public static float HemWidth => Vector3.Distance(PointAt(-1f, 1f), PointAt(1f, 1f));

    /// <summary>The index among the cloth's vertices of a point of its outer face, counted from the collar and the left.</summary>
    public static int PointIndex(int row, int column) => row * Columns + column;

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
            var (across, down) = (index % Columns * 2f / (Columns - 1) - 1f, index / Columns / (Rows - 1f));
            builder.Vertex(PointAt(across, down), Vector3.Back, color * Shade(across, down));
        }

        for (var cell = 0; cell < (Rows - 1) * (Columns - 1); cell++)
        {
            var corner = first + cell + cell / (Columns - 1);
            var (right, below) = isLining ? (corner + Columns, corner + 1) : (corner + 1, corner + Columns);
            builder.Join(corner, right, corner + Columns + 1);
            builder.Join(corner, corner + Columns + 1, below);
        }
    }

    private static float SwallowTail(float across, float down) => 1f - 0.14f * down * (1f - MathF.Abs(across));

    /// <param name="across">From -1 at the left edge to 1 at the right.</param>
    /// <param name="down">From 0 at the collar to 1 at the hem.</param>
    private static Vector3 PointAt(float across, float down)
    {
        var shoulder = 1f - MathF.Exp(-down * 14f);
        var (sine, cosine) = MathF.SinCos(across * 1.15f);
        var width = 0.17f + 0.08f * shoulder + 0.22f * down;
        var depth = 0.09f + 0.07f * shoulder + 0.12f * down + Fold(across, down);

        // Under the collar the sides fall away over the shoulders, so that its top is a curve rather than a bar.
        var drape = 0.06f * across * across * shoulder * (1f - down);
        return new Vector3(
            sine * width,
            CollarHeight - down * Length * SwallowTail(across, down) - drape,
            -cosine * depth - 0.035f * shoulder
        );
    }

    /// <summary>How far a fold stands out behind, from nothing at the collar to deep ridges at the hem.</summary>
    private static float Fold(float across, float down) =>
        0.045f * Falloff.Step(0.1f, 0.8f, down) * MathF.Cos(across * Pleats * MathF.PI);

    /// <summary>Hollows between the folds are a little darker, and the cloth under the collar too.</summary>
    private static Color Shade(float across, float down)
    {
        var hollow = 0.5f * (1f - MathF.Cos(across * Pleats * MathF.PI)) * Falloff.Step(0.1f, 0.8f, down);
        var light = (1f - 0.18f * hollow) * (1f - 0.12f * MathF.Exp(-down * 10f));
        return new Color(light, light * light, MathF.Pow(light, 2.2f));
    }
}
