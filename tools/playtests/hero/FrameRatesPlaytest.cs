using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Walking, flight, a hero landing and the camera at 15, 30, 45 and 60 frames a second, and across a stall of two
/// seconds: he goes as fast at every rate, his and the camera's motion stay even from frame to frame, and nothing passes
/// through the ground or a wall, or is left stuck.
/// </summary>
internal sealed class FrameRatesPlaytest : HeroPlaytest
{
    private const float StallSeconds = 2f;
    private const float StalledRate = 30f;
    private const float MeasuredSeconds = 1f;

    /// <summary>The most that one frame's step may differ from the mean, as a share of it.</summary>
    private const float MostUnevenness = 0.1f;

    /// <summary>The most that the camera may move against the hero in a frame, as a share of his step.</summary>
    private const float MostWobble = 0.1f;

    /// <summary>How far the figures of one kind may spread over the rates, as a share of their mean.</summary>
    private const float EvenSpread = 0.02f;

    private static readonly float[] FrameRates = [15f, 30f, 45f, 60f];

    /// <summary>
    /// Turns and eases go a share of the way in each frame, which a longer frame takes in fewer and bigger steps: the
    /// leap's arc and the skid's length, which follow them, spread more.
    /// </summary>
    private static readonly Dictionary<string, float> Spreads = new() { ["take-off"] = 0.15f, ["skid"] = 0.12f };
    private static readonly Vector3 WalkFrom = new(0f, 0f, -60f);
    private static readonly Vector3 FlyFrom = new(0f, 70f, -250f);
    private static readonly Vector3 DiveFrom = new(0f, 80f, 0f);

    private static Vector3 Eye => GameManager.Instance.MainCamera.Owner.Position;

    protected override void Play()
    {
        OpenYard();
        var speeds = new Dictionary<string, List<float>>();
        foreach (var frameRate in FrameRates)
        {
            Host.FrameRate = frameRate;
            Note(speeds, "walking", Walk(frameRate));
            Note(speeds, "ferry", Ride(frameRate));
            Note(speeds, "take-off", TakeOff(frameRate));
            Note(speeds, "flight", Fly(frameRate));
            Note(speeds, "turbo", Turbo(frameRate));
            Note(speeds, "bank", Bank(frameRate));
            Land(frameRate);
            Note(speeds, "skid", Skid(frameRate));
            TurnAbout(frameRate);
        }

        foreach (var (what, measured) in speeds)
        {
            Console.WriteLine($"{Name}: {what}: {string.Join(", ", measured.Select(value => value.ToString("0.00")))}");
            var (mean, share) = (measured.Average(), Spreads.GetValueOrDefault(what, EvenSpread));
            Expect(
                measured.Max() - measured.Min() <= mean * share,
                $"the same {what} at every rate, within {share:P0}"
            );
        }

        Host.FrameRate = StalledRate;
        StallWhileWalking();
        StallBeforeAWall();
        StallInADive();
    }

    private static void Note(Dictionary<string, List<float>> speeds, string what, float speed)
    {
        if (!speeds.TryGetValue(what, out var list))
        {
            speeds[what] = list = [];
        }

        list.Add(speed);
    }

    private float Walk(float frameRate)
    {
        StandAt(WalkFrom, heading: 180f);
        Press(Ahead);
        Run(1.5f);
        var speed = ExpectEvenMotion($"running at {frameRate}");
        Shot($"running-{frameRate}");
        Release(Ahead);
        return speed;
    }

    private float Fly(float frameRate)
    {
        HoverAt(FlyFrom);
        Look(0f, 0f);
        Press("Boost");
        Run(2.5f);
        var speed = ExpectEvenMotion($"flying at {frameRate}");
        Shot($"flying-{frameRate}");
        return speed;
    }

    /// <summary>A turn of the mouse in flight: where he then heads, and how steadily he stays on the screen meanwhile.</summary>
    private float Bank(float frameRate)
    {
        HoverAt(FlyFrom);
        Look(0f, 0f);
        Press("Boost");
        Run(2f);
        var eye = GameManager.Instance.MainCamera.Owner;
        var hips = Hero.Animator.Bone(HumanBone.Hips)!;
        List<(Vector3 OnScreen, float Delta)> frames = [];
        var counts = 120f / (DegreesPerMouseCount * InputManager.LookSensitivity);
        var turnFrames = Maths.RoundToInt(frameRate);
        for (var frame = 0; frame < turnFrames * 2; frame++)
        {
            if (frame < turnFrames)
            {
                Hands.MoveMouse(new Vector2(counts / turnFrames, 0f));
            }

            Step();
            frames.Add((eye.PointToLocal(hips.Position), Clock.Delta));
        }

        var shake = 0f;
        for (var index = 2; index < frames.Count; index++)
        {
            var (a, b, c) = (frames[index - 2].OnScreen, frames[index - 1].OnScreen, frames[index].OnScreen);
            var dt = frames[index].Delta;
            shake = MathF.Max(shake, (c - 2f * b + a).Length() / (dt * dt));
        }

        var heading = Hero.Owner.Rotation.Euler.Y;
        Console.WriteLine(
            $"{Name}: banking at {frameRate}: heading {heading:0.0}°, on-screen acceleration at most {shake:0.0} m/s²"
        );
        Shot($"bank-{frameRate}");
        ReleaseAll();
        WaitUntil(() => IsHovering, within: 3f);
        return heading;
    }

    private float Turbo(float frameRate)
    {
        Press("Turbo");
        Run(0.5f);
        var speed = ExpectEvenMotion($"turbo at {frameRate}", seconds: 0.5f);
        Shot($"turbo-{frameRate}");
        ReleaseAll();
        WaitUntil(() => IsHovering, within: 3f);
        return speed;
    }

    /// <summary>Standing on the ferry, he goes round with it and keeps his place on its deck.</summary>
    private float Ride(float frameRate)
    {
        var deck = The<MovablePlatform>().Owner;
        StandAt(deck.Position);
        Run(0.5f);
        var seat = deck.PointToLocal(Position);
        var speed = ExpectEvenMotion($"riding the ferry at {frameRate}");
        ExpectNear(0f, Vector3.Distance(seat, deck.PointToLocal(Position)), 0.05f);
        Shot($"ferry-{frameRate}");
        return speed;
    }

    /// <summary>From standing, Boost crouches and leaps into flight. Returns the height that he has reached a second later.</summary>
    private float TakeOff(float frameRate)
    {
        StandAt(WalkFrom);
        Press("Boost");
        WaitUntil(() => IsFlying, within: 1f, what: $"a take-off at {frameRate}");
        Run(1f);
        Shot($"take-off-{frameRate}");
        var height = Feet.Y;
        ReleaseAll();
        WaitUntil(() => IsHovering, within: 3f);
        return height;
    }

    /// <summary>Skimming the ground, letting go of Boost skids him to a halt. Returns how far.</summary>
    private float Skid(float frameRate)
    {
        HoverAt(WalkFrom + new Vector3(0f, 4f, -140f));
        Look(0f, 15f);
        Press("Boost");
        WaitUntil(() => State.isGrounded && Speed > 60f, within: 4f, what: $"flight along the ground at {frameRate}");
        Release("Boost");
        WaitUntil(() => State.isCrashLanding, within: 0.2f, what: $"a skid at {frameRate}");
        var from = Position;
        WaitUntil(() => !State.isCrashLanding, within: 3f, what: $"the end of the skid at {frameRate}");
        Shot($"skid-{frameRate}");
        ExpectFullControl();
        return Vector3.Distance(from.Flat, Position.Flat);
    }

    /// <summary>A look back in flight, and Boost again: a U-turn that leaves him at full speed the other way.</summary>
    private void TurnAbout(float frameRate)
    {
        HoverAt(FlyFrom);
        Look(0f, 0f);
        Press("Boost");
        Run(2f);
        Release("Boost");
        Look(180f, 0f, seconds: 0.3f);
        Run(0.3f);
        Press("Boost");
        WaitUntil(() => State.isTurn180, within: 0.5f, what: $"a U-turn at {frameRate}");
        Run(1.2f, () => Expect(!State.isBreakAbs, $"no braking after a U-turn at {frameRate}"));
        Expect(Hero.Mover.Velocity.Z < -55f, $"full speed the other way at {frameRate}");
        Shot($"u-turn-{frameRate}");
        ReleaseAll();
        WaitUntil(() => IsHovering, within: 3f);
    }

    /// <summary>A dive at full turbo, which must end in a hero landing on the ground and never beneath it.</summary>
    private void Land(float frameRate)
    {
        HoverAt(DiveFrom);
        Look(0f, 75f);
        Press("Boost");
        Press("Turbo");
        var lowest = float.MaxValue;
        WaitUntil(
            () =>
            {
                lowest = MathF.Min(lowest, Feet.Y);
                return State.isHeroLanding;
            },
            within: 4f,
            what: $"a hero landing at {frameRate}"
        );
        ReleaseAll();
        Release("Boost");
        Run(0.3f);
        Shot($"landed-{frameRate}");
        Expect(lowest > -0.05f, $"no dive beneath the ground at {frameRate}, but his feet reached {lowest}");
        ExpectNear(0f, Feet.Y, 0.05f);
        ExpectFullControl();
    }

    private void StallWhileWalking()
    {
        StandAt(WalkFrom, heading: 180f);
        Press(Ahead);
        Run(1.5f);
        var from = Position;
        Stall();
        Expect(IsOnFoot && State.isGrounded, "on his feet after a stall");
        ExpectNear(0f, Feet.Y, 0.05f);
        Expect(Vector3.Distance(from, Position) < 8f * Clock.LongestFrame + 1f, "no leap across a stall");
        ExpectEvenMotion("running after a stall");
        Shot("running-after-a-stall");
        Release(Ahead);
    }

    /// <summary>At turbo toward the slab that nothing breaks, a stall comes just before he reaches it.</summary>
    private void StallBeforeAWall()
    {
        var slab = PracticeYard.SlabFoot;
        HoverAt(slab + new Vector3(0f, 20f, -150f));
        Look(0f, 0f);
        Press("Boost");
        Run(2.5f);
        Press("Turbo");
        WaitUntil(() => slab.Z - Position.Z < 25f, within: 3f);
        Stall();
        Run(1f, () => Expect(Position.Z < slab.Z, "no passing through the slab across a stall"));
        Shot("slab-after-a-stall");
        ReleaseAll();
        WaitUntil(() => IsHovering && !State.isWallHitClipAbs, within: 3f);
        Press(Key.S);
        WaitUntil(() => Speed > 6f, within: 1.5f, what: "backing away from the slab after a stall");
        Release(Key.S);
    }

    private void StallInADive()
    {
        HoverAt(DiveFrom);
        Look(0f, 75f);
        Press("Boost");
        WaitUntil(() => Feet.Y < 12f, within: 4f);
        Stall();
        WaitUntil(() => State.isHeroLanding, within: 2f, what: "a hero landing after a stall");
        Expect(Feet.Y > -0.05f, "no dive beneath the ground across a stall");
        ReleaseAll();
        Run(0.3f);
        Shot("landed-after-a-stall");
        ExpectFullControl();
    }

    /// <summary>One frame that took two seconds, and the frame after it.</summary>
    private void Stall()
    {
        Host.Stall(StallSeconds);
        Step();
        Expect(Position.IsAllFinite && Eye.IsAllFinite, "finite places after a stall");
    }

    /// <summary>
    /// Over a while of steady motion, each frame's step of his and the camera's is the mean speed times that frame's
    /// time, and the camera keeps its place behind him. Returns the mean speed.
    /// </summary>
    private float ExpectEvenMotion(string what, float seconds = MeasuredSeconds)
    {
        List<(Vector3 Hero, Vector3 Eye, float Delta)> frames = [(Position, Eye, 0f)];
        Run(seconds, () => frames.Add((Position, Eye, Clock.Delta)));
        var steps = frames.Zip(frames.Skip(1)).ToList();
        var time = steps.Sum(step => step.Second.Delta);
        var speed = Vector3.Distance(frames[0].Hero, frames[^1].Hero) / time;
        var (unevenHero, unevenEye, wobble) = (0f, 0f, 0f);
        foreach (var (before, after) in steps)
        {
            var travel = speed * after.Delta;
            unevenHero = MathF.Max(unevenHero, MathF.Abs(Vector3.Distance(before.Hero, after.Hero) - travel) / travel);
            unevenEye = MathF.Max(unevenEye, MathF.Abs(Vector3.Distance(before.Eye, after.Eye) - travel) / travel);
            var shift = (after.Eye - after.Hero) - (before.Eye - before.Hero);
            wobble = MathF.Max(wobble, shift.Length() / travel);
        }

        Console.WriteLine(
            $"{Name}: {what}: {speed:0.00} m/s, steps uneven by {unevenHero:P1} (hero) and {unevenEye:P1} (camera), camera wobble {wobble:P1}"
        );
        Expect(unevenHero < MostUnevenness, $"even steps of his when {what}, but they differ by {unevenHero:P1}");
        Expect(unevenEye < MostUnevenness, $"even steps of the camera when {what}, but they differ by {unevenEye:P1}");
        Expect(wobble < MostWobble, $"a steady camera when {what}, but it wobbles by {wobble:P1} of his step");
        return speed;
    }
}
