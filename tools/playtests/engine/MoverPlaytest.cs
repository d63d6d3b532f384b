using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The mover takes steps, slopes, a corner and a lift, and at 300 m/s misses neither a thin wall nor a trigger.</summary>
internal sealed class MoverPlaytest : Playtest
{
    private const float StandingHeight = 0.95f + Mover.Skin;

    private static Mover Walker => The<Mover>();

    private static Vector3 Feet => Walker.Owner.Position - Vector3.Up * StandingHeight;

    protected override void Play()
    {
        Open(MoverCourse.SceneName);
        RideTheLift();

        WalkLane(MoverCourse.Stairs, seconds: 2f, ("stairs", 1.1f));
        ExpectNear(2.8f, Feet.Y, tolerance: 0.02f);

        WalkLane(MoverCourse.Ledge, seconds: 1.5f, ("ledge", 0.6f), ExpectAFootUp);
        Expect(Feet is { Y: < 0.02f, Z: < 2f });

        WalkLane(MoverCourse.Ramp, seconds: 2f, ("ramp", 1.2f));
        var onRamp = Feet;
        Run(1f);
        Expect(Feet.Y > 2f && Vector3.Distance(Feet, onRamp) < 0.01f, "him to climb the ramp and stand on it");

        WalkLane(MoverCourse.Cliff, seconds: 2f, ("cliff", 0.8f));
        Expect(Feet.Y < 0.3f);

        WedgeInTheCorner();
        foreach (var frameRate in (float[])[15f, 60f])
        {
            Dash(frameRate);
        }
    }

    /// <summary>Walks up a lane, and takes a picture of the walk after so many seconds if one is asked for.</summary>
    private void WalkLane(
        float lane,
        float seconds,
        (string Title, float Seconds)? picture = null,
        Action? pictured = null
    )
    {
        Walker.Owner.Position = new Vector3(lane, StandingHeight, 0f);
        if (picture is not { } taken)
        {
            Hold(Key.W, seconds);
            return;
        }

        Press(Key.W);
        Run(taken.Seconds);
        Shot(taken.Title);
        pictured?.Invoke();
        Run(seconds - taken.Seconds - 1f / Host.FrameRate);
        Release(Key.W);
        Step(2);
    }

    private static float HeightOf(HumanBone bone) => Walker.Owner.GetBelow<Animator>()!.Bone(bone)!.Position.Y - Feet.Y;

    /// <summary>Stopped by a ledge too high to step onto, he puts a foot up on it.</summary>
    private static void ExpectAFootUp() =>
        Expect(
            MathF.Max(HeightOf(HumanBone.LeftFoot), HeightOf(HumanBone.RightFoot)) > 0.45f,
            "a foot up on the ledge"
        );

    /// <summary>Stopped by a wall, he stands with both hands flat on it at about the height of his chest.</summary>
    private static void ExpectPalmsOnTheWall()
    {
        var animator = Walker.Owner.GetBelow<Animator>()!;
        foreach (var hand in (HumanBone[])[HumanBone.LeftHand, HumanBone.RightHand])
        {
            var at = animator.Bone(hand)!.Position;
            Expect(
                MoverCourse.ThinWallZ - 0.125f - at.Z is > 0f and < 0.15f && at.Y - Feet.Y is > 0.9f and < 1.6f,
                $"the {hand} on the wall, but it is at {at}"
            );
        }
    }

    private void RideTheLift()
    {
        WalkLane(MoverCourse.Lift, seconds: 0.9f);
        var lift = Named("Lift");
        Run(3f, () => ExpectNear(lift.Position.Y + 0.1f, Feet.Y, tolerance: 0.06f));
        Expect(Feet.Y > MoverCourse.LiftTravel - 0.1f);
        Shot("lift");
    }

    private void WedgeInTheCorner()
    {
        WalkLane(MoverCourse.Corner - 1f, seconds: 3f, ("corner", 2.3f));
        var wedged = Feet;
        ExpectNear(MoverCourse.Corner, wedged.X, tolerance: 0.02f);
        Hold(Key.W, seconds: 1f, () => Expect(Vector3.Distance(Feet, wedged) < 0.001f, "no jitter in the corner"));
        Hold(Key.S, seconds: 0.5f);
        ExpectNear(wedged.Z - 2f, Feet.Z, tolerance: 0.1f);
    }

    private void Dash(float frameRate)
    {
        var gate = Named("Gate").Require<TouchDiary>();
        gate.Entries.Clear();
        Host.FrameRate = frameRate;
        Press("Boost");
        if (frameRate == 60f)
        {
            // Filmed as he goes, so that the pictures show him through the gate and up against the wall.
            Walker.Owner.Position = new Vector3(MoverCourse.Dash, StandingHeight, 0f);
            Press(Key.W);
            FilmStrip("thin-wall", seconds: 0.2f, pictures: 4);
            Run(0.8f);
            Shot("thin-wall-stopped");
            ExpectPalmsOnTheWall();
            Release(Key.W);
            Step(2);
        }
        else
        {
            WalkLane(MoverCourse.Dash, seconds: 1f);
        }

        Release("Boost");
        ExpectNear(MoverCourse.ThinWallZ - 0.125f - Walker.Radius - Mover.Skin, Feet.Z, tolerance: 0.01f);
        Expect(gate.Entries is ["enter Walker", "leave Walker"]);
    }
}
