/*
 * Builds one-shot clips of fright, jeering, cheering, throwing and falling by setting poses at
 * rising times, in seconds from the clip's start. Poses come from PedestrianPoses: Plus offsets
 * one, and a with block then replaces chosen parts outright. Boo and Cheer pick a clip by number,
 * mostly made by Repeated, which beats a motion between two extremes; the Terrified clips share
 * Trembling. Every clip starts from AtEase, but Stumble ends in its half turn and the LegsGone
 * clips end on the ground, so whatever plays next has to take over from those poses.
 */
using static Brightmoor.Content.PedestrianPoses;

namespace Brightmoor.Content;

/// <summary>What people do when they see the hero: each starts and ends at ease, so that it can leave by itself.</summary>
internal static class PedestrianReactions
{
    /// <summary>When a thrown thing leaves the hand, in seconds; the game lets go of it then.</summary>
    public const float ThrowRelease = 1.5f;

    /// <summary>
    /// The event at 1.3 falls within the quick jolt from 1.25 to 1.32, so a change to the Snap
    /// key's time should move the event too.
    /// </summary>
    public static Move Photo() =>
        new Move("Photo", AtEase)
            .To(0.45f, Snapping.Plus(back: (4f, 0f, 0f)))
            .To(0.8f, Snapping)
            .To(1.25f, Snapping.Plus(head: (-3f, 4f, 0f)))
            .Snap(1.32f, Snapping.Plus(back: (-3f, 0f, 0f), head: (-5f, 0f, 0f)))
            .To(1.7f, Snapping)
            .To(2.2f, Snapping.Plus(head: (6f, 0f, 0f)))
            .To(2.8f, AtEase)
            .Event(1.3f, "OnlyPed_Photo");

    /// <summary>A big wind-up over the shoulder, the throw, and a follow-through that nearly topples them.</summary>
    public static Move Throw()
    {
        // The head's -40 turns against the 28 and 18 of body and back, so the face stays nearly
        // forward while the trunk winds up.
        var windUp = AtEase with
        {
            Hips = (0f, -0.06f, -0.08f),
            Body = (-6f, 28f, 0f),
            Back = (-12f, 18f, 0f),
            Head = (-6f, -40f, 0f),
            LeftArm = new(Swing: 70f, Spread: 10f, Elbow: 30f, Fist: 0.2f),
            RightArm = new(Swing: 150f, Spread: 40f, Elbow: 110f, Fist: 0.9f, Twist: -60f),
            LeftLeg = Leg.On(0.14f, 0.22f, toesOut: 2f),
            RightLeg = Leg.On(0.16f, -0.2f, point: 8f, toesOut: 30f),
        };
        // Built from windUp so that the left leg, which is not replaced, stays planted through the
        // throw. The trunk's twist changes sign, the elbow opens from 110 to 6 and the fist goes
        // to 0, which opens the hand.
        var thrown = windUp with
        {
            Hips = (0f, -0.1f, 0.1f),
            Body = (18f, -24f, 0f),
            Back = (14f, -14f, 0f),
            Head = (-10f, 20f, 0f),
            LeftArm = new(Swing: -20f, Spread: 20f, Elbow: 40f, Fist: 0.5f),
            RightArm = new(Swing: 70f, Spread: -10f, Elbow: 6f, Fist: 0f, Twist: 20f),
            RightLeg = Leg.On(0.14f, -0.2f, point: 40f, toesOut: 10f),
        };
        // The thrown pose is keyed at ThrowRelease itself, so the hand is open at the moment the
        // game lets go. Changing the constant moves both, but it must stay between 1.25 and 1.9 to
        // keep the keys in order.
        return new Move("Throw", AtEase)
            .To(0.4f, AtEase.Plus(body: (4f, 0f, 0f), head: (10f, 0f, 0f)))
            .To(1.25f, windUp)
            .Whip(ThrowRelease, thrown)
            .To(1.9f, thrown.Plus(body: (4f, 0f, 0f)))
            .To(2.6f, AtEase);
    }

    /// <summary>A jolt of fright: they shrink, then shake it off.</summary>
    public static Move Jerk() =>
        new Move("Scared", AtEase)
            .Snap(0.12f, Cowering.Plus(hips: (0f, 0.1f, -0.05f)))
            .To(0.5f, Cowering)
            .To(1.3f, AtEase);

    /// <summary>
    /// Any number other than 1 or 2 gives the thumbs down, whose clip is named Boo3.
    /// </summary>
    public static Move Boo(int variant) =>
        variant switch
        {
            1 => ShakingFist(),
            2 => Cupped(),
            _ => ThumbsDown(),
        };

    public static Move Cheer(int variant) =>
        variant switch
        {
            1 => Jumping(),
            2 => Clapping(),
            _ => Waving(),
        };

    /// <summary>Ducking with the arms over the head, trembling.</summary>
    public static Move Terrified1() => Trembling("Terrified_1", Ducking, seconds: 3f);

    /// <summary>Frozen on the spot, shaking, with the hands at the mouth.</summary>
    public static Move Terrified2() =>
        Trembling(
            "Terrified_2",
            Cowering with
            {
                Arms = new(Swing: 76f, Spread: -16f, Elbow: 140f, Fist: 0.2f, Twist: 60f),
            },
            seconds: 3f
        );

    /// <summary>A stagger back from the hero, a half turn, and the first strides of a run.</summary>
    public static Move Stumble(int variant)
    {
        // Variant 1 turns one way and any other number the opposite way; the number itself only
        // goes into the clip's name.
        var side = variant == 1 ? 1f : -1f;
        var reeling = Cowering.Plus(hips: (0f, 0.06f, -0.16f), body: (-14f, 0f, 0f), head: (-14f, 0f, 0f)) with
        {
            LeftLeg = Leg.On(0.14f, -0.1f, toesOut: 10f),
            RightLeg = Leg.On(0.14f, -0.32f, point: 20f, toesOut: 20f),
        };
        // The head turns 50 against the body's 40, so the person keeps looking back the way they
        // faced. The legs carry over from reeling.
        var turning = reeling.Plus(body: (16f, 40f * side, 0f), back: (6f, 0f, 0f), head: (0f, -50f * side, 0f)) with
        {
            LeftArm = new(Swing: 60f, Spread: 30f, Elbow: 90f, Fist: 0.8f),
            RightArm = new(Swing: -30f, Spread: 30f, Elbow: 90f, Fist: 0.8f),
        };
        return new Move($"Stumble_{variant}", AtEase)
            .Snap(0.18f, reeling)
            .To(0.45f, reeling.Plus(hips: (0f, -0.04f, 0f)))
            .To(0.75f, turning)
            .Event(0.2f, "Footstep")
            .Event(0.5f, "Footstep");
    }

    /// <summary>The legs are gone: the body drops forward onto the hands and belly.</summary>
    public static Move LegsGoneFront() =>
        new Move("LegsGone_Front", AtEase)
            .Snap(0.12f, AtEase.Plus(hips: (0f, -0.2f, 0f), back: (-10f, 0f, 0f), head: (-20f, 0f, 0f)))
            .To(0.45f, Sprawled.Plus(hips: (0f, 0.3f, -0.2f), body: (-30f, 0f, 0f)))
            .Snap(0.6f, Sprawled)
            .To(1.1f, Sprawled.Plus(hips: (0f, 0.05f, 0f), head: (-30f, -50f, 0f)))
            .Event(0.6f, "Smoke");

    /// <summary>The legs are gone: the body drops back and lands sitting, then lies back on the elbows.</summary>
    public static Move LegsGoneBack()
    {
        // The same numbers as CrawlBack has when its push is zero, so the fall can pass into the
        // crawl without a jump. Change the two together.
        var lying = new Pose
        {
            Hips = (0f, -0.84f, -0.2f),
            Body = (-70f, 0f, 0f),
            Back = (34f, 0f, 0f),
            Head = (24f, 0f, 0f),
            Arms = new(Swing: -40f, Spread: 26f, Elbow: 90f, Fist: 0.4f),
            Legs = new(Swing: 10f, Knee: 10f, Point: 30f, Spread: 10f),
        };
        // The body goes back to -30 at 0.5, overshoots to -78 on landing at 0.65 and settles at
        // -70. The smoke event shares the landing's time.
        return new Move("LegsGone_Back", AtEase)
            .Snap(0.15f, AtEase.Plus(hips: (0f, -0.25f, -0.05f), back: (14f, 0f, 0f), head: (20f, 0f, 0f)))
            .To(0.5f, lying.Plus(hips: (0f, 0.25f, 0f), body: (40f, 0f, 0f)))
            .Snap(0.65f, lying.Plus(body: (-8f, 0f, 0f)))
            .To(1.1f, lying)
            .Event(0.65f, "Smoke");
    }

    /// <summary>
    /// The elbow beats between 70 and 10 and the swing between 138 and 162, centred on the 40 and
    /// 150 of Jeering, the pose held before and after.
    /// </summary>
    private static Move ShakingFist() =>
        Repeated("Boo1", AtEase, Jeering, times: 4, beat: 0.32f, shake =>
            Jeering.Plus(back: (shake * 4f, 0f, 0f)) with
            {
                RightArm = Jeering.RightArm with { Elbow = 40f + 30f * shake, Swing = 150f - 12f * shake },
            }
        );

    private static Move Cupped()
    {
        var booing = AtEase.Plus(body: (8f, 0f, 0f), back: (-8f, 0f, 0f), head: (-10f, 0f, 0f)) with
        {
            Arms = new(Swing: 74f, Spread: 10f, Elbow: 146f, Fist: 0.1f, Twist: 28f, Wrist: 20f),
        };
        // Only the back rocks, between -4 and -16; the arms stay fixed.
        return Repeated("Boo2", AtEase, booing, times: 3, beat: 0.5f, shake => booing.Plus(back: (6f * shake, 0f, 0f)));
    }

    /// <summary>
    /// A thumb jabbed down at the hero from a bent arm, the other hand on the hip, leaning back with the chin out: both
    /// fists held straight out read as something offered.
    /// </summary>
    private static Move ThumbsDown()
    {
        var pointing = AtEase.Plus(body: (-4f, 0f, 0f), head: (-12f, 0f, 0f)) with
        {
            RightArm = new(Swing: 52f, Spread: 10f, Elbow: 34f, Fist: 1f, Twist: -90f),
        };
        // The arm's swing goes from 52 to 30 and then up to 74 in each beat.
        return Repeated("Boo3", AtEase, pointing, times: 3, beat: 0.45f, shake =>
            pointing with
            {
                RightArm = pointing.RightArm with { Swing = 52f - 22f * shake },
            }
        );
    }

    private static Move Jumping()
    {
        var crouch = Jubilant.Plus(hips: (0f, -0.14f, 0f), body: (10f, 0f, 0f)) with
        {
            Legs = Leg.On(0.14f, 0f, toesOut: 12f),
        };
        var airborne = Jubilant.Plus(hips: (0f, 0.14f, 0f)) with
        {
            Legs = new(Swing: 14f, Knee: 40f, Point: 40f, Spread: 6f),
        };
        // The crouch at 0.7 is both the first landing and the second take-off. The footsteps share
        // the times of the two landings, 0.7 and 1.1.
        return new Move("Cheer1", AtEase)
            .To(0.3f, crouch)
            .Snap(0.5f, airborne)
            .To(0.7f, crouch)
            .Snap(0.9f, airborne)
            .To(1.1f, crouch)
            .To(1.4f, Jubilant)
            .To(2f, AtEase)
            .Event(0.7f, "Footstep")
            .Event(1.1f, "Footstep");
    }

    private static Move Clapping()
    {
        // Adds the gap to a spread of 2: the beats run from 17, hands apart, to -1, hands
        // together, so each beat ends in a clap.
        Pose Hands(float apart) =>
            AtEase.Plus(back: (-6f, 0f, 0f), head: (-10f, 0f, 0f)) with
            {
                Arms = new(Swing: 48f, Spread: 2f + apart, Elbow: 84f, Fist: 0f, Twist: 30f, Wrist: 20f),
            };
        return Repeated("Cheer2", AtEase, Hands(14f), times: 6, beat: 0.22f, beat => Hands(6f + 9f * beat));
    }

    private static Move Waving()
    {
        var raised = AtEase.Plus(body: (0f, -4f, 0f), head: (-12f, 0f, 0f)) with
        {
            RightArm = new(Swing: 20f, Spread: 96f, Elbow: 80f, Fist: 0f, Twist: -80f),
        };
        // The spread runs from 140 to 100 and the elbow from 15 to 65, so each wave ends close to
        // the raised pose and the return to it is small.
        return Repeated("Cheer3", AtEase, raised, times: 4, beat: 0.3f, wave =>
            raised with
            {
                RightArm = raised.RightArm with { Spread = 120f + 20f * wave, Elbow = 40f - 25f * wave },
            }
        );
    }

    /// <summary>Goes into a pose, beats a motion so many times, and comes back.</summary>
    private static Move Repeated(string name, Pose rest, Pose held, int times, float beat, Func<float, Pose> beating)
    {
        var move = new Move(name, rest).To(0.35f, held);
        // Must equal the time of the held key above, as the beats are counted on from it.
        var time = 0.35f;
        for (var count = 0; count < times; count++)
        {
            // Each beat is two keys, first at 1 and then at -1, half a beat apart. The result is
            // dropped, so this relies on To adding to the move itself.
            move.To(time += beat / 2f, beating(1f)).To(time += beat / 2f, beating(-1f));
        }

        // With 4 beats of 0.32 the beating ends at 1.63, the held pose returns at 1.83 and rest at
        // 2.38.
        return move.To(time + 0.2f, held).To(time + 0.75f, rest);
    }

    /// <summary>
    /// Snaps into a pose, shivers about ten times a second and returns to ease. Seconds must be
    /// above 0.6 for the key times to keep rising.
    /// </summary>
    private static Move Trembling(string name, Pose pose, float seconds)
    {
        var move = new Move(name, AtEase).Snap(0.2f, pose);
        // Stops short of the closing keys: for 3 seconds the shivers end before 2.4, the still
        // pose comes at 2.6 and ease at 3.
        for (var time = 0.3f; time < seconds - 0.6f; time += 0.1f)
        {
            // The sign comes from whether the count of tenths is even: 0.3 gives 3 and so -1, 0.4
            // gives 4 and so 1.
            var shiver = (int)(time * 10f) % 2 == 0 ? 1f : -1f;
            move.To(time, pose.Plus(back: (0f, 1.5f * shiver, 1f * shiver), head: (1.5f * shiver, 0f, 0f)));
        }

        return move.To(seconds - 0.4f, pose).To(seconds, AtEase);
    }
}
