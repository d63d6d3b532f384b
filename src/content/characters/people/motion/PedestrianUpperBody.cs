using static Brightmoor.Content.PedestrianPoses;

namespace Brightmoor.Content;

/// <summary>Bumps, carrying, aiming, firing and bracing: the moves that lie over the people's gaits.</summary>
internal static class PedestrianUpperBody
{
    /// <summary>Knocked from a side, so many degrees round from the front, hard or lightly, and back at ease.</summary>
    public static Move Bump(string name, float fromDegrees, bool hard)
    {
        var force = hard ? 1f : 0.45f;
        var (sideways, ahead) = MathF.SinCos(fromDegrees * Maths.DegreesToRadians);
        var knocked = AtEase.Plus(
            hips: (-0.1f * sideways * force, -0.05f * force, -0.12f * ahead * force),
            body: (-16f * ahead * force, 0f, 14f * sideways * force),
            back: (-10f * ahead * force, 8f * sideways * force, 8f * sideways * force),
            head: (-14f * ahead * force, 0f, 10f * sideways * force)
        ) with
        {
            Arms = new(Swing: 30f * ahead * force + 10f, Spread: 30f + 20f * force, Elbow: 40f, Fist: 0.1f),
        };
        var seconds = hard ? 1.6f : 0.9f;
        return new Move(name, AtEase)
            .Snap(0.12f, knocked)
            .Whip(0.12f + 0.3f * force, knocked.Plus(hips: (0f, -0.02f, 0f)))
            .To(seconds, AtEase)
            .Event(0.3f, "Footstep");
    }

    /// <summary>The right arm held down with a handle in the hand.</summary>
    public static Move CarryCase() =>
        Move.Loop("Briefcase", seconds: 2f, lap =>
            AtEase with
            {
                RightArm = new(Swing: 2f * Move.Wave(lap), Spread: 12f, Elbow: 6f, Fist: 1f, Twist: 90f),
            }
        );

    /// <summary>The right forearm up, with a cup held level before the chest.</summary>
    public static Move CarryCup() =>
        Move.Loop("Coffee cup", seconds: 2f, lap =>
            AtEase with
            {
                RightArm = new(Swing: 18f + 2f * Move.Wave(lap), Spread: 8f, Elbow: 92f, Fist: 0.75f, Twist: 80f),
            }
        );

    /// <summary>A rifle at the shoulder, aimed from straight down at -1 to straight up at 1.</summary>
    public static Move Aim(float upward)
    {
        var pitch = upward * 70f;
        var aiming = AtEase with
        {
            Back = (-pitch * 0.4f, -24f, 0f),
            Head = (-pitch * 0.4f, 18f, 0f),
            Body = (4f, 20f, 0f),
            RightArm = new(Swing: 28f + pitch * 0.6f, Spread: 40f, Elbow: 72f + pitch * 0.3f, Fist: 1f, Twist: 30f),
            LeftArm = new(Swing: 70f + pitch, Spread: -26f, Elbow: 26f, Fist: 0.8f, Twist: 50f),
        };
        return Move.Loop($"Aim {upward}", seconds: 3f, lap => aiming.Plus(back: (0.8f * Move.Wave(lap), 0f, 0f)));
    }

    /// <summary>The kick of one shot, laid over the aim.</summary>
    public static Move Recoil() =>
        new Move("Shoot", AtEase)
            .Snap(
                0.04f,
                AtEase.Plus(back: (-4f, 1f, 0f), head: (-2f, 0f, 0f)) with
                {
                    RightArm = new(Swing: 8f, Spread: 9f, Elbow: 22f, Fist: 0.3f, Twist: 8f),
                }
            )
            .To(0.16f, AtEase);

    /// <summary>Bent into a gale, with an arm before the face.</summary>
    public static Move Brace() => Move.Loop("Brace", seconds: 0.6f, lap => new Pose
        {
            Hips = (0f, -0.12f, 0.06f),
            Body = (20f, 0f, 0f),
            Back = (12f + 2f * Move.Wave(lap, 2), 0f, 0f),
            Head = (-4f, 0f, 0f),
            LeftArm = new(Swing: 90f, Spread: -20f, Elbow: 120f, Fist: 0.6f, Twist: 60f),
            RightArm = new(Swing: -20f + 6f * Move.Wave(lap), Spread: 40f, Elbow: 50f, Fist: 0.3f),
            LeftLeg = Leg.On(0.16f, 0.24f, toesOut: 6f),
            RightLeg = Leg.On(0.16f, -0.3f, point: 24f, toesOut: 12f),
        });
}
