using static Brightmoor.Content.VeskPoses;

namespace Brightmoor.Content;

/// <summary>What the hero does in the air. Directions run from -1 to 1: to the right, and ahead or up.</summary>
internal static class VeskAirMoves
{
    private const float BankDegrees = 60f;

    /// <summary>
    /// How long the flare takes to rear his chest back from flight: quicker, and it turns faster than his cape.
    /// </summary>
    private const float FlareSeconds = 0.46f;

    /// <summary>How soon into the flare his knees are drawn up and his fists in to his chest.</summary>
    private const float KneesUpSeconds = 0.14f;

    /// <summary>How far his chin drops as he gathers, and when it is lowest.</summary>
    private const float ChinDown = 14f;

    private const float GatherSeconds = 0.1f;

    /// <summary>When his arms are thrown out furthest against the air, before they settle into the flare.</summary>
    private const float PushSeconds = 0.32f;

    /// <summary>As long as the fade out of a brake into flight was, which his cape keeps up with.</summary>
    private const float UnflareSeconds = 0.45f;

    /// <summary>The share of the way out of the flare at which his shins are folded back behind him.</summary>
    private const float KickingShare = 0.5f;

    /// <summary>Curled up like a spring, about to be let go.</summary>
    private static readonly Pose Coiled = new()
    {
        Body = (40f, 0f, 0f),
        Back = (22f, 0f, 0f),
        Head = (-48f, 0f, 0f),
        Arms = new(Swing: -20f, Spread: 24f, Elbow: 110f, Fist: 1f),
        Legs = new(Swing: 84f, Knee: 122f, Point: 30f, Spread: 8f),
    };

    /// <summary>
    /// Coiled less tightly, for springing off in mid-air while turned: the thighs stop short of his chest, where a full
    /// coil folds the jacket's hem into his hips and opens a gap at his waist.
    /// </summary>
    private static readonly Pose Gathered = Coiled with
    {
        Back = (14f, 0f, 0f),
        Legs = new(Swing: 58f, Knee: 98f, Point: 30f, Spread: 1f),
    };

    /// <summary>Gathered for the flare: fists drawn in to his chest, ready to be thrown out against the air.</summary>
    private static readonly Pose DrawnIn = Flaring with
    {
        Arms = new(Swing: 34f, Spread: 30f, Elbow: 118f, Fist: 1f, Twist: -10f),
    };

    /// <summary>The push of the flare at its fullest: arms thrown out ahead and wide, near straight, palms out.</summary>
    private static readonly Pose Thrust = Flaring with
    {
        Arms = new(Swing: 58f, Spread: 34f, Elbow: 22f, Fist: 0f, Wrist: -74f, Twist: -28f),
    };

    /// <summary>The knees tucked up higher than in the flare, before the legs open into it.</summary>
    private static readonly Pose KneesTucked = Flaring with
    {
        LeftLeg = new(Swing: 108f, Knee: 124f, Point: 30f, Spread: 20f),
        RightLeg = new(Swing: 92f, Knee: 112f, Point: 26f, Spread: 16f),
    };

    /// <summary>
    /// Crouched to spring off the ground: feet wide, chest low, both arms drawn back and bent, fists clenched beside his
    /// hips and a little out so that they show either side of his cape from behind, and his head up towards where he is
    /// going. Spread wider, the arms read from behind as held out to the sides rather than gathered for the spring.
    /// </summary>
    private static readonly Pose Sinking = Crouch with
    {
        Hips = (0f, -0.5f, -0.08f),
        Body = (32f, 0f, 0f),
        Back = (14f, 0f, 0f),
        Head = (-40f, 0f, 0f),
        Arms = new(Swing: -14f, Spread: 30f, Elbow: 56f, Fist: 1f, Twist: 16f),
        LeftLeg = Leg.On(0.34f, 0.1f, toesOut: 30f),
        RightLeg = Leg.On(0.32f, -0.14f, point: 28f, toesOut: 30f),
    };

    /// <summary>
    /// The leap off the ground: a fist thrust up past his head, the other arm flung out and down, one knee drawn up and
    /// out and the other shin kicked back, his back arched into the climb. From behind, the legs apart tell it from turbo.
    /// </summary>
    private static readonly Pose Leaping = Turbo with
    {
        Body = (54f, 0f, 10f),
        Back = (-20f, 0f, 4f),
        Head = (-50f, 0f, -4f),
        LeftArm = new(Swing: -30f, Spread: 62f, Elbow: 24f, Fist: 1f, Twist: -10f),
        LeftLeg = new(Swing: 70f, Knee: 100f, Point: 50f, Spread: 16f),
        RightLeg = new(Swing: -18f, Knee: 64f, Point: 70f, Spread: 6f),
    };

    /// <summary>He leans the way he goes, and his limbs trail.</summary>
    public static Move Hovering(float right, float ahead, float rise, float lean)
    {
        var trailing = Hover with
        {
            Arms = Hover.LeftArm with
            {
                Swing = -8f - 22f * ahead,
                Spread = 24f - 14f * rise + 10f * MathF.Abs(right) + 18f * MathF.Max(-rise, 0f),
            },
            LeftLeg = Hover.LeftLeg with
            {
                Swing = 34f - 12f * ahead - 20f * rise,
                Knee = 78f - 44f * MathF.Max(rise, 0f),
            },
            RightLeg = Hover.RightLeg with
            {
                Swing = 1f - 8f * ahead + 16f * MathF.Max(-rise, 0f),
                Knee = 10f + 14f * MathF.Abs(ahead) + 24f * MathF.Max(-rise, 0f),
            },
        };
        var pose = trailing.Plus(
            body: (ahead > 0f ? 32f * ahead : 16f * ahead, 0f, -20f * right - 12f * lean),
            head: (-22f * ahead - 24f * rise, 18f * lean, 10f * right)
        );
        return Move.Loop("Hover", seconds: 2.6f, lap =>
            Adrift(pose, lap, degrees: 3f)
                .Plus(hips: (0f, 0.045f * Move.Wave(lap), 0f), back: (1.5f * Move.Wave(lap, lag: 0.2f), 0f, 0f))
        );
    }

    /// <summary>
    /// He banks into a turn, since his root never rolls, and arches into a climb. In a bank he lies long and straight:
    /// legs together and trailing, the inner arm low along his side, the outer one a swept wing, and his head held level
    /// against the roll, looking into the turn.
    /// </summary>
    public static Move Flying(bool isTurbo, float right, float up)
    {
        var pose = Glide(isTurbo, right, up);
        return Move.Loop(isTurbo ? "Turbo" : "Flight", seconds: 1.6f, lap =>
            Adrift(pose, lap, degrees: isTurbo ? 0.8f : 2.2f, waves: isTurbo ? 5 : 2)
                .Plus(hips: (0f, 0.02f * Move.Wave(lap), 0f), body: (0f, 0f, 2f * Move.Wave(lap, lag: 0.3f)))
        );
    }

    /// <summary>The pose of flight, at cruise or turbo, banked to the right and arched up by shares from -1 to 1.</summary>
    private static Pose Glide(bool isTurbo, float right, float up)
    {
        var glide = isTurbo ? Turbo : Cruise;
        var bank = MathF.Abs(right);
        var banked = glide with
        {
            LeftArm = right > 0f ? Wing(glide.LeftArm, bank) : Tucked(glide.LeftArm, bank),
            RightArm = right < 0f ? Wing(glide.RightArm, bank) : Tucked(glide.RightArm, bank),
            LeftLeg = Trailing(glide.LeftLeg, bank),
            RightLeg = Trailing(glide.RightLeg, bank),
        };
        return banked.Plus(
            body: (-14f * up, 0f, -BankDegrees * right),
            back: (-18f * up, 0f, -4f * right),
            head: (-6f * up, 24f * right, 40f * right)
        );
    }

    /// <summary>The arm on the high side of a bank, swept back and a little lower than in level flight.</summary>
    private static Arm Wing(Arm arm, float bank) =>
        arm.Swing > 90f
            ? arm
            : arm with
            {
                Spread = float.Lerp(arm.Spread, 30f, bank),
                Swing = float.Lerp(arm.Swing, -6f, bank),
            };

    /// <summary>The arm on the low side, drawn in along his flank so that it reads as a lean and not as a reach.</summary>
    private static Arm Tucked(Arm arm, float bank) =>
        arm.Swing > 90f
            ? arm
            : arm with
            {
                Spread = float.Lerp(arm.Spread, 10f, bank),
                Swing = float.Lerp(arm.Swing, 4f, bank),
                Elbow = float.Lerp(arm.Elbow, 8f, bank),
            };

    private static Leg Trailing(Leg leg, float bank) =>
        leg with
        {
            Swing = float.Lerp(leg.Swing, 2f, bank),
            Knee = float.Lerp(leg.Knee, 6f, bank),
            Point = float.Lerp(leg.Point, 72f, bank),
            Spread = float.Lerp(leg.Spread, 0f, bank),
        };

    /// <summary>
    /// From flight into the flare, with its anticipation: first he gathers, fists drawn in to his chest, chin down and
    /// knees tucked up under him, and then he throws his arms out ahead against the air, a little past where they stay;
    /// all the while his chest rears back no faster than his cape can follow. His knees come up at once, so that the brake reads
    /// before his chest has turned.
    /// </summary>
    public static Move FlaringUp(bool isTurbo, float right, float up)
    {
        var (from, to) = (Glide(isTurbo, right, up), Flaring);
        return Move.Once("Flare", FlareSeconds, share =>
        {
            var time = share * FlareSeconds;
            // His chin drops as he gathers and comes up as he pushes.
            var nod = MathF.Max(1f - MathF.Abs(time - GatherSeconds) / GatherSeconds, 0f);
            var chest = Pose.Between(from, to, Maths.Smooth(share)).Plus(head: (ChinDown * nod, 0f, 0f));
            var (arms, legs) = (
                Limbs(from, DrawnIn, Thrust, to, time),
                Limbs(from, KneesTucked, KneesTucked, to, time)
            );
            return chest with
            {
                LeftArm = arms.LeftArm,
                RightArm = arms.RightArm,
                LeftLeg = legs.LeftLeg,
                RightLeg = legs.RightLeg,
            };
        });
    }

    /// <summary>
    /// His limbs through the flare: snapped into the gathered pose by the time his knees are up, out to the push, and
    /// settled into the flare as his chest comes to rest.
    /// </summary>
    private static Pose Limbs(Pose from, Pose gathered, Pose pushed, Pose to, float time) =>
        time < KneesUpSeconds ? Pose.Between(from, gathered, 1f - MathF.Pow(1f - time / KneesUpSeconds, 3f))
        : time < PushSeconds
            ? Pose.Between(gathered, pushed, Maths.Smooth((time - KneesUpSeconds) / (PushSeconds - KneesUpSeconds)))
        : Pose.Between(pushed, to, Maths.Smooth((time - PushSeconds) / (FlareSeconds - PushSeconds)));

    /// <summary>
    /// Out of the flare and into flight: he lies back down along his course, and his knees stay bent all the way, so that
    /// he never hangs upright on straight legs on the way. No quicker than the flare, for his cape.
    /// </summary>
    public static Move Unflaring(bool isTurbo, float right, float up)
    {
        var (flare, glide) = (Flaring, Glide(isTurbo, right, up));
        var kicking = flare with
        {
            LeftLeg = new(Swing: 4f, Knee: 104f, Point: 44f, Spread: 14f),
            RightLeg = new(Swing: -6f, Knee: 84f, Point: 48f, Spread: 10f),
        };
        return Move.Once("Unflare", UnflareSeconds, share =>
        {
            // The knees drop under him and the shins fold back behind, and only then do they stretch out along his
            // course: from behind, thighs drawn up ahead of him with the shins hanging read as legs straight down.
            var legs =
                share < KickingShare
                    ? Pose.Between(flare, kicking, Maths.Smooth(share / KickingShare))
                    : Pose.Between(kicking, glide, Maths.Smooth((share - KickingShare) / (1f - KickingShare)));
            return Pose.Between(flare, glide, Maths.Smooth(share)) with
            {
                LeftLeg = legs.LeftLeg,
                RightLeg = legs.RightLeg,
            };
        });
    }

    /// <summary>
    /// Held in the flare, he keeps pushing against the air: his arms press out and give back, and his chest leans back
    /// into each push, harder the faster he still goes.
    /// </summary>
    public static Move Braking(float force) => Move.Loop("Brake", seconds: 0.8f, lap =>
        {
            var held = Adrift(
                Pose.Between(Hover, Flaring, 0.65f + 0.35f * force),
                lap,
                degrees: 1f + 2f * force,
                waves: 3
            );
            var push = (0.4f + 0.6f * force) * Move.Wave(lap);
            return held with
            {
                Body = held.Body.Value + new Vector3(-4f * push, 0f, 0f),
                Head = held.Head.Value + new Vector3(3f * push, 0f, 0f),
                LeftArm = held.LeftArm with
                {
                    Swing = held.LeftArm.Swing + 12f * push,
                    Elbow = held.LeftArm.Elbow - 20f * push,
                },
                RightArm = held.RightArm with
                {
                    Swing = held.RightArm.Swing + 12f * push,
                    Elbow = held.RightArm.Elbow - 20f * push,
                },
                LeftLeg = held.LeftLeg with { Knee = held.LeftLeg.Knee + 8f * push },
            };
        });

    public static Move FlyStart() =>
        new Move("Fly start", Coiled)
            .Whip(0.22f, Turbo)
            .To(0.38f, Turbo)
            .To(0.62f, Cruise)
            .Event(0f, "StartFlight")
            .Event(0f, "SFX_SonicBoom");

    /// <summary>
    /// From the ground: he drops at once into a deep crouch, arms swept back and out past his cape and his head up to the
    /// sky, and springs off with one fist high, the other arm flung down and back and one knee drawn up, before he lies
    /// out along his course.
    /// </summary>
    public static Move LandBoost() =>
        new Move("Land boost", Proud)
            .Snap(0.16f, Sinking)
            .To(0.43f, Sinking.Plus(hips: (0f, -0.08f, 0f), back: (6f, 0f, 0f), head: (-8f, 0f, 0f)))
            .Snap(0.6f, Leaping)
            .To(0.78f, Turbo)
            .To(1f, Cruise)
            .Event(0.45f, "StartFlight")
            .Event(0.45f, "SFX_SonicBoom");

    /// <summary>He rears up and twists round to look back; his root is turned at the event, and he springs off.</summary>
    public static Move UTurn(float side) =>
        new Move("U-turn", Cruise)
            .Snap(
                0.18f,
                Flaring.Plus(
                    body: (0f, 35f * side, -16f * side),
                    back: (0f, 36f * side, 0f),
                    head: (0f, 50f * side, 0f)
                )
            )
            .To(0.3f, Gathered.Plus(body: (0f, 12f * side, -24f * side)))
            .Whip(0.48f, Turbo.Plus(body: (0f, 0f, -35f * side)))
            .To(0.75f, Cruise)
            .Event(0.3f, "UTurnFlightForce");

    /// <summary>He takes the wall on hands and feet, and kicks off it.</summary>
    public static Move WallHit()
    {
        var braced = Coiled with
        {
            Body = (-6f, 0f, 0f),
            Head = (-12f, 0f, 0f),
            Arms = new(Swing: 84f, Spread: 30f, Elbow: 70f, Fist: 0f, Wrist: -50f),
        };
        return new Move("Wall hit", Flaring)
            .Snap(0.1f, braced)
            .To(0.26f, braced.Plus(hips: (0f, 0f, 0.08f), back: (10f, 0f, 0f)))
            .Snap(0.5f, Flaring.Plus(body: (-16f, 0f, 0f)))
            .To(0.9f, Hover)
            .Event(0.27f, "WallHit_Push");
    }
}
