using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>A cape hangs, billows, and streams at 130 m/s; it stays outside its wearer, and survives a teleport and slow frames.</summary>
internal sealed class ClothPlaytest : Playtest
{
    /// <summary>In metres from the neck: the cape's length, and the yoke over the shoulders that it hangs from.</summary>
    private const float LongestReach = 1.7f;

    /// <summary>The least share of the cape's length that its hem lies behind the neck in a full stream.</summary>
    private const float StreamingReach = 0.85f;

    /// <summary>The least share of its width at rest that the hem keeps from corner to corner in a stream.</summary>
    private const float OpenHem = 0.7f;

    /// <summary>
    /// The least share of the outer face, within its edges, that looks up in a stream: a ripple or the fold over a
    /// shoulder may tip a little of it over, a tail rolled over to show its lining tips much more.
    /// </summary>
    private const float LeastFaceUp = 0.85f;

    /// <summary>How far, in metres, a point may lie ahead of the one above it, as a ripple lifts the cloth.</summary>
    private const float Crumple = 0.04f;

    /// <summary>In metres: how far above her feet the middle of the hem flies in a full stream, clear of her legs.</summary>
    private const float HemLift = 0.2f;

    private Cloth cape = null!;
    private Animator wearer = null!;

    /// <summary>The middle of the hem, relative to the neck and in the wearer's axes.</summary>
    private Vector3 Hem => FromNeck(MannequinCape.PointIndex(MannequinCape.Rows - 1, MannequinCape.Columns / 2));

    private Vector3 FromNeck(int point) =>
        cape.Vertices[point] - cape.Owner.PointToLocal(wearer.Bone(HumanBone.Neck)!.Position);

    protected override void Play()
    {
        Open(ClothStage.SceneName);
        (cape, wearer) = (The<Cloth>(), The<Animator>());
        var (journey, wind) = (The<ClothStage.Journey>(), The<WindZone>());

        journey.Speed = 0f;
        Watch("hanging", seconds: 1.6f);
        Expect(Hem.Y < -1f);

        // A gusty wind from behind that only just carries the cape against its weight, so that it lifts and falls, its
        // folds running out to the hem: a harder, steeper one would hold it out as one taut sheet.
        var calm = wind.Turbulence;
        (wind.Strength, wind.AngleX, wind.Turbulence) = (15f, 15f, 1f);
        Watch("billowing", seconds: 1.2f);
        Expect(Hem.Z < -0.3f);
        wind.Turbulence = calm;

        journey.Speed = 5f;
        Watch("running", seconds: 0.66f);

        (journey.Speed, wind.Strength, wind.Turbulence) = (130f, 30f, 0.75f);
        Run(2.5f, ExpectSound);
        StreakedStrip("streaming", seconds: 0.3f);
        Expect(MathF.Abs(Hem.Y) < 0.5f);

        Teleport(ClothStage.Journey.OnTheCircle(heading: -20f), Quaternion.FromEuler(0f, -20f, 0f));

        Host.FrameRate = 10f;
        journey.Speed = 0f;
        wind.Enabled = false;
        Run(8f, ExpectSound);
        Expect(Hem.Y < -1f);
        Shot("at-rest-again");
    }

    /// <summary>
    /// A film strip of the cape streaming, each picture drawn straight after the frame before it, so that the motion blur
    /// sees how far everything has gone.
    /// </summary>
    private void StreakedStrip(string title, float seconds, int pictures = 4)
    {
        var sheet = new ContactSheet(columns: pictures, cellWidth: 1920 / pictures);
        var start = Clock.UnscaledNow;
        for (var index = 0; index < pictures; index++)
        {
            Run(start + seconds * index / pictures - Clock.UnscaledNow, ExpectStreaming);
            Draw();
            ExpectStreaming();
            sheet.Add(Draw(), $"{Clock.UnscaledNow - start:0.00} s");
            ExpectStreaming();
            ExpectClearOfHerLegs();
        }

        Keep(sheet.Compose(), title);
    }

    /// <summary>
    /// A strip of the stream just before a jump to another place on the circle, in the frame after it and a moment later:
    /// the cape comes through whole, still streaming, and settles behind her again.
    /// </summary>
    private void Teleport(Vector3 position, Quaternion rotation)
    {
        var sheet = new ContactSheet(columns: 3, cellWidth: 1920 / 3);
        Draw();
        sheet.Add(Draw(), "before");
        The<ClothStage.Journey>().Owner.SetPose(position, rotation);
        // A jump is a cut, across which the motion blur must not streak the whole picture.
        Camera.Main!.MarkCut();
        sheet.Add(Draw(), "the frame after");
        ExpectStreaming();
        Run(0.2f, ExpectStreaming);
        Expect(MathF.Abs(Hem.X) < 0.4f);
        Draw();
        sheet.Add(Draw(), "0.2 s after");
        Keep(sheet.Compose(), "teleport");
    }

    private void Watch(string title, float seconds)
    {
        Run(2.5f, ExpectSound);
        FilmStrip(title, seconds, pictures: 4);
    }

    /// <summary>
    /// Expects the cape to lie out behind along nearly its whole length, each row farther back than the one above it and
    /// its hem held open, as a cape folded over itself or crumpled on the wearer's back is not.
    /// </summary>
    private void ExpectStreaming()
    {
        ExpectSound();
        var (left, right) = (HemPoint(0), HemPoint(MannequinCape.Columns - 1));
        Expect(Vector3.Distance(left, right) > OpenHem * MannequinCape.HemWidth, "the hem to stay open");
        Expect(MathF.Max(left.Z, right.Z) < FeetZ, "the hem's corners to stream out past her feet");
        Expect(FaceUp() > LeastFaceUp, $"the cape to lie face up, not turned over to its lining ({FaceUp():0.00})");
        for (var column = 0; column < MannequinCape.Columns; column++)
        {
            Expect(
                -HemPoint(column).Z > StreamingReach * MannequinCape.LengthAt(column),
                "the hem to stream out behind at the cape's length"
            );
            for (var row = 1; row < MannequinCape.Rows; row++)
            {
                var (above, below) = (MannequinCape.PointIndex(row - 1, column), MannequinCape.PointIndex(row, column));
                Expect(
                    FromNeck(below).Z < FromNeck(above).Z + Crumple,
                    "each row of the cape to stream behind the last"
                );
            }
        }
    }

    /// <summary>Expects the hem to fly out behind over her feet, as a flag does, rather than lying along her legs.</summary>
    private void ExpectClearOfHerLegs()
    {
        var hem = cape.Owner.PointToWorld(
            cape.Vertices[MannequinCape.PointIndex(MannequinCape.Rows - 1, MannequinCape.Columns / 2)]
        );
        var feet = MathF.Max(wearer.Bone(HumanBone.LeftFoot)!.Position.Y, wearer.Bone(HumanBone.RightFoot)!.Position.Y);
        Expect(
            hem.Y - feet > HemLift,
            $"the hem to fly clear over her feet, not lie on her legs ({hem.Y - feet:0.00} m)"
        );
    }

    /// <summary>The share of the outer face, between its edges, that looks up at the sky.</summary>
    private float FaceUp()
    {
        var (up, all) = (0, 0);
        for (var row = 1; row < MannequinCape.Rows - 1; row++)
        {
            for (var column = 1; column < MannequinCape.Columns - 1; column++)
            {
                var across = At(row, column + 1) - At(row, column - 1);
                var down = At(row + 1, column) - At(row - 1, column);
                (up, all) = (up + (Vector3.Cross(across, down).Y > 0f ? 1 : 0), all + 1);
            }
        }

        return (float)up / all;
    }

    private Vector3 At(int row, int column) => cape.Vertices[MannequinCape.PointIndex(row, column)];

    /// <summary>How far behind the neck, in metres, her feet lie.</summary>
    private float FeetZ =>
        MathF.Min(
            cape.Owner.PointToLocal(wearer.Bone(HumanBone.LeftFoot)!.Position).Z,
            cape.Owner.PointToLocal(wearer.Bone(HumanBone.RightFoot)!.Position).Z
        ) - cape.Owner.PointToLocal(wearer.Bone(HumanBone.Neck)!.Position).Z;

    private Vector3 HemPoint(int column) => FromNeck(MannequinCape.PointIndex(MannequinCape.Rows - 1, column));

    private void ExpectSound()
    {
        var neck = wearer.Bone(HumanBone.Neck)!.Position;
        for (var index = 0; index < cape.Vertices.Length; index++)
        {
            var point = cape.Owner.PointToWorld(cape.Vertices[index]);
            Expect(Vector3.Distance(point, neck) < LongestReach, "the cape to stay on its wearer");
            var inside = Array.FindIndex(cape.Capsules, capsule => IsInside(capsule, point));
            Expect(inside < 0, $"the cape to stay outside its wearer, but point {index} is inside capsule {inside}");
        }
    }

    private bool IsInside(BodyCapsule capsule, Vector3 point)
    {
        var from = wearer.Bone(capsule.From)!.PointToWorld(capsule.FromOffset);
        var axis = wearer.Bone(capsule.To)!.PointToWorld(capsule.ToOffset) - from;
        var along = Maths.Saturate(Vector3.Dot(point - from, axis) / axis.LengthSquared());
        return Vector3.Distance(point, from + axis * along) < Maths.Lerp(capsule.FromRadius, capsule.ToRadius, along);
    }
}
