using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>
/// A lined, floor-length cape for the mannequin: a standing collar behind her neck and a yoke over her shoulders, which
/// are sewn on, and a fall from there to the hem that widens into soft folds.
/// </summary>
public static class MannequinCape
{
    public const int Columns = 19;
    public const int Rows = 26;

    /// <summary>The rows of the collar and the yoke, which hold it on.</summary>
    public const int SewnRows = 4;

    private const int CollarRows = 2;

    /// <summary>
    /// How far from the middle towards either edge the yoke is sewn on, below the collar. Only its tips lie free: wider
    /// flaps over the shoulders turn up in a stream and show their lining.
    /// </summary>
    private const float SewnAcross = 0.8f;

    /// <summary>In metres, from the shoulders to the corners of the hem.</summary>
    public const float Length = 1.45f;

    // Heights in metres: the top of the collar, its foot, the yoke between it and the shoulders, and the line over them.
    private static readonly float[] SewnHeights = [1.585f, 1.552f, 1.525f, 1.495f];
    private const float ShoulderSlope = 0.02f;
    private const float Pleats = 3f;

    /// <summary>In metres: how far the ridges of its folds stand out behind, at the hem.</summary>
    private const float PleatDepth = 0.11f;
    private const float TailNotch = 0.1f;

    private static ClothPattern Pattern => field ??= new ClothPattern(BuildSkin(), pins: SewnPoints().Contains);

    public static Cloth Dress(Animator wearer)
    {
        var cape = new SceneObject("Cape", wearer.Owner);
        cape.Add(new SkinnedRenderer { Skin = Pattern.Skin, Material = Staging.Matt });
        return cape.Add(
            new Cloth
            {
                Pattern = Pattern,
                HeldOpen = 1f,
                // Its sides are turned and stitched, so that in a stream they flutter with the hem rather than
                // flicking its corners up as stiff spikes.
                BoundEdges = 0.2f,
                Thickness = 0.01f,
                // Her sides may take little of the cape round in front of her back: flying face down, more lets the near
                // edge hang below her as a flap, its lining turned up.
                Slack = 0.2f,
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

    /// <summary>In metres, from the shoulders to the hem down one column of the outer face, which is shorter in the middle.</summary>
    public static float LengthAt(int column) => Length * SwallowTail(Across(column), fall: 1f);

    /// <summary>In metres, from corner to corner of the hem as it hangs at rest.</summary>
    public static float HemWidth => Vector3.Distance(PointAt(Rows - 1, 0), PointAt(Rows - 1, Columns - 1));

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
        // The collar turns with the neck, so that a head thrown back to look ahead in flight never sinks into it.
        var (neck, chest) = (Mannequin.Skeleton.IndexOf(Neck), Mannequin.Skeleton.IndexOf(Chest));
        mesh.SetBoneWeights([
            .. Enumerable
                .Range(0, mesh.VertexCount)
                .Select(vertex => BoneWeights.Single(vertex % (Rows * Columns) < CollarRows * Columns ? neck : chest)),
        ]);
        return new Skin(mesh, Mannequin.Skeleton);
    }

    /// <summary>
    /// The collar, and the yoke across the back; over the shoulders it lies free, so that an arm thrown up lifts it.
    /// </summary>
    private static HashSet<Vector3> SewnPoints() =>
        [
            .. Enumerable
                .Range(0, SewnRows * Columns)
                .Where(index => index < CollarRows * Columns || MathF.Abs(Across(index % Columns)) <= SewnAcross)
                .Select(index => PointAt(index / Columns, index % Columns)),
        ];

    private static void AddSide(MeshBuilder builder, Color color, bool isLining)
    {
        var first = builder.VertexCount;
        for (var index = 0; index < Rows * Columns; index++)
        {
            var (row, column) = (index / Columns, index % Columns);
            var isFacing = isLining && IsFacing(row, column);
            builder.Vertex(
                PointAt(row, column),
                Vector3.Back,
                (isFacing ? Palette.Plum : color) * Shade(Across(column), Fall(row))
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

    /// <summary>
    /// Whether the lining at a point is the outer cloth turned in along its edges as a facing, so that an edge seen side
    /// on, or curled a little at the shoulders, shows the outer colour rather than a fleck of the lining: two columns
    /// wide down the sides, where the yoke's tips curl over the shoulders, two rows deep along the hem, widening into a
    /// broad corner where its tails curl over as they flutter, and along the top of the collar.
    /// </summary>
    public static bool IsFacing(int row, int column)
    {
        var fromCorner = Math.Min(column, Columns - 1 - column) + (Rows - 1 - row);
        return column is 0 or 1 or Columns - 2 or Columns - 1 || row is 0 or Rows - 2 or Rows - 1 || fromCorner < 6;
    }

    /// <summary>From -1 at the left edge to 1 at the right.</summary>
    private static float Across(int column) => column * 2f / (Columns - 1) - 1f;

    /// <summary>From 0 along the shoulders to 1 at the hem; nothing in the collar and the yoke.</summary>
    private static float Fall(int row) => MathF.Max(row - (SewnRows - 1), 0) / (Rows - SewnRows);

    private static float SwallowTail(float across, float fall) => 1f - TailNotch * fall * (1f - MathF.Abs(across));

    /// <summary>
    /// The collar stands round the back of the neck, the yoke widens from its foot over the tops of the shoulders, and
    /// from there the cloth falls away from the arms, wrapping less round the body and widening towards the hem.
    /// </summary>
    private static Vector3 PointAt(int row, int column)
    {
        var across = Across(column);
        if (row < SewnRows)
        {
            // Half widths and depths behind the neck, and how far round the sides the collar and yoke reach, in radians.
            ReadOnlySpan<float> widths = [0.115f, 0.1f, 0.17f, 0.25f];
            ReadOnlySpan<float> depths = [0.118f, 0.095f, 0.11f, 0.118f];
            ReadOnlySpan<float> wraps = [1.3f, 1.35f, 1.45f, 1.5f];
            var (sine, cosine) = MathF.SinCos(across * wraps[row]);

            // Over the shoulders the yoke's sides follow their slope down towards the arms.
            var slope = row < 2 ? 0f : ShoulderSlope * across * across * (row - 2);
            return new Vector3(sine * widths[row], SewnHeights[row] - slope, -cosine * depths[row] - 0.01f);
        }

        var fall = Fall(row);
        var eased = Falloff.Step(0f, 0.35f, fall);
        var (side, behind) = MathF.SinCos(across * Maths.Lerp(1.5f, 1.18f, eased));
        var width = 0.25f + 0.05f * eased + 0.14f * fall;
        var depth = 0.118f + 0.05f * eased + 0.12f * fall + Fold(across, fall);
        var shoulders = SewnHeights[^1] - ShoulderSlope * across * across * (1f - fall);
        return new Vector3(
            side * width,
            shoulders - fall * Length * SwallowTail(across, fall),
            -behind * depth - 0.01f
        );
    }

    /// <summary>How far a fold stands out behind, from nothing at the shoulders to deep ridges at the hem.</summary>
    private static float Fold(float across, float fall) =>
        PleatDepth * Falloff.Step(0.05f, 0.75f, fall) * MathF.Cos(across * Pleats * MathF.PI);

    /// <summary>
    /// Hollows between the folds are a little darker, and the cloth under the yoke too: only a little, since the folds
    /// flatten out as it streams, and deeper painted hollows lay muddy dark stripes down a cape that lies smooth.
    /// </summary>
    private static Color Shade(float across, float fall)
    {
        var hollow = 0.5f * (1f - MathF.Cos(across * Pleats * MathF.PI)) * Falloff.Step(0.05f, 0.75f, fall);
        var light = (1f - 0.12f * hollow) * (1f - 0.12f * MathF.Exp(-fall * 10f));
        return new Color(light, light * light, MathF.Pow(light, 2.2f));
    }
}
