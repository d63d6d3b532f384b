using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>A cape hangs, billows, and streams at 130 m/s; it stays outside its wearer, and survives a teleport and slow frames.</summary>
internal sealed class ClothPlaytest : Playtest
{
    private const float LongestReach = 1.5f;

    private Cloth cape = null!;
    private Animator wearer = null!;

    /// <summary>The middle of the hem, relative to the neck and in the wearer's axes.</summary>
    private Vector3 Hem => cape.Vertices[^9] - cape.Owner.PointToLocal(wearer.Bone(HumanBone.Neck)!.Position);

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
        Watch("streaming", seconds: 0.2f);
        Expect(Hem.Z < -0.9f && MathF.Abs(Hem.Y) < 0.5f);

        journey.Owner.SetPose(ClothStage.Journey.OnTheCircle(heading: -20f), Quaternion.FromEuler(0f, -20f, 0f));
        Run(0.2f, ExpectSound);
        Expect(Hem.Z < -0.9f && MathF.Abs(Hem.X) < 0.4f);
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
