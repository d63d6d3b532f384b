using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>A cape hangs, billows, and streams at 130 m/s; it stays outside its wearer, and survives a teleport and slow frames.</summary>
internal sealed class ClothPlaytest : Playtest
{
    private const float LongestReach = 1.5f;

    /// <summary>The least share of the cape's length that its hem lies behind the neck in a full stream.</summary>
    private const float StreamingReach = 0.85f;

    /// <summary>The least share of its width at rest that the hem keeps from corner to corner in a stream.</summary>
    private const float OpenHem = 0.6f;

    /// <summary>How far, in metres, a point may lie ahead of the one above it, as a ripple lifts the cloth.</summary>
    private const float Crumple = 0.04f;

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

        (wind.Strength, wind.AngleX) = (15f, 45f);
        Watch("billowing", seconds: 1.2f);
        Expect(Hem.Z < -0.3f);

        journey.Speed = 5f;
        Watch("running", seconds: 0.66f);

        (journey.Speed, wind.Strength, wind.Turbulence) = (130f, 30f, 0.75f);
        Run(2.5f, ExpectSound);
        FilmStrip("streaming", seconds: 0.2f, pictures: 4, eachFrame: ExpectStreaming);
        Expect(MathF.Abs(Hem.Y) < 0.5f);

        journey.Owner.SetPose(ClothStage.Journey.OnTheCircle(heading: -20f), Quaternion.FromEuler(0f, -20f, 0f));
        Run(0.2f, ExpectSound);
        ExpectStreaming();
        Expect(MathF.Abs(Hem.X) < 0.4f);
        Shot("after-teleport");

        Host.FrameRate = 10f;
        journey.Speed = 0f;
        wind.Enabled = false;
        Run(8f, ExpectSound);
        Expect(Hem.Y < -1f);
        Shot("at-rest-again");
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

    private Vector3 HemPoint(int column) => FromNeck(MannequinCape.PointIndex(MannequinCape.Rows - 1, column));

    private void ExpectSound()
    {
        var neck = wearer.Bone(HumanBone.Neck)!.Position;
        foreach (var vertex in cape.Vertices)
        {
            var point = cape.Owner.PointToWorld(vertex);
            Expect(Vector3.Distance(point, neck) < LongestReach, "the cape to stay on its wearer");
            Expect(cape.Capsules.All(capsule => !IsInside(capsule, point)), "the cape to stay outside its wearer");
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
