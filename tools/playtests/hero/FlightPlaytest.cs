using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The hero in the air: every take-off, speed, turn, collision and landing.</summary>
internal sealed class FlightPlaytest : HeroPlaytest
{
    private const float RecklessSpeed = 300f;

    /// <summary>In metres from the camera: the flight view's distance, and what a hold at the leap may add.</summary>
    private const float TakeOffReach = 5.6f;

    /// <summary>In seconds from the start of the take-off's strip: just after he has sprung off the ground.</summary>
    private const float SpringingOff = 0.35f;

    private static readonly Vector3 OpenSky = new(0f, 70f, -250f);

    /// <summary>The middle of the foot of the tower's face towards −Z.</summary>
    private static readonly Vector3 TowerFace = PracticeYard.TowerRoof with
    {
        Y = 0f,
        Z = PracticeYard.TowerRoof.Z - PracticeYard.TowerReach,
    };

    protected override void Play()
    {
        OpenYard();
        TakeOffFromGround();
        TakeOffFromFall();
        HoverCruiseAndTurbo();
        Bank();
        ClimbSteeply();
        TurnAbout();
        ScrapeWall();
        HitHillside();
        HitTowerHeadOn();
        HitLandmarkHeadOn();
        SlideDownTower();
        LandHard();
        Skid();
        DropOutOfBraking();
        foreach (var frameRate in (ReadOnlySpan<float>)[15f, 60f])
        {
            Host.FrameRate = frameRate;
            NeverPassThrough();
            KeepInBounds();
        }
    }

    /// <summary>Pictures his cape from beside him, behind, ahead and above, through a long lens, as he flies on.</summary>
    private void CapeAllRound(string title)
    {
        var sheet = new ContactSheet(columns: 2, cellWidth: 960);
        sheet.Add(Aside(yaw: 90f), "side");
        sheet.Add(Aside(yaw: 0f), "behind");
        sheet.Add(Aside(yaw: 150f), "ahead");
        sheet.Add(Aside(yaw: -20f, pitch: 25f, distance: 4f), "above");
        Keep(sheet.Compose(), title);
    }

    /// <summary>A picture with the main camera taken off the rig for a frame, and put back.</summary>
    private Picture Aside(float yaw, float pitch = 8f, float distance = 6f)
    {
        const float LongLens = 30f;
        var eye = Camera.Main!;
        var (parent, place, turn, lens) = (
            eye.Owner.Parent,
            eye.Owner.LocalPosition,
            eye.Owner.LocalRotation,
            eye.FieldOfView
        );
        var subject = Position + Hero.Mover.Velocity / Host.FrameRate;
        var view = Quaternion.FromEuler(pitch, Hero.Owner.Euler.Y + yaw, 0f);
        eye.Owner.SetParent(null);
        eye.Owner.SetPose(subject - view * Vector3.Forward * distance, view);
        (eye.FieldOfView, Rig.Enabled) = (LongLens, false);
        var picture = Draw();
        (eye.FieldOfView, Rig.Enabled) = (lens, true);
        eye.Owner.SetParent(parent, keepWorldPose: false);
        eye.Owner.SetLocalPose(place, turn);
        return picture;
    }

    private void FlyFrom(Xyz feet, float heading = 0f, float pitch = 0f)
    {
        HoverAt(feet, heading);
        Look(heading, pitch);
        Press("Boost");
        WaitUntil(() => IsFlying, within: 0.3f);
    }

    /// <summary>The camera holds back for a moment as he leaps, but never lets him get away.</summary>
    private void TakeOffFromGround()
    {
        Press("Boost");
        Run(0.3f);
        Expect(IsOnFoot && State.isLandBoost, "a crouch before the leap");
        var farthest = 0f;
        var (sprung, framed) = (Clock.UnscaledNow + SpringingOff, false);
        FilmStrip("take-off", seconds: 1.2f, pictures: 8, () =>
        {
            farthest = MathF.Max(farthest, Vector3.Distance(Camera.Main!.Owner.Position, Position));
            if (!framed && Clock.UnscaledNow >= sprung)
            {
                framed = true;
                ExpectFramed("springing off the ground", LeastFramedShare);
            }
        });
        Expect(IsFlying && !State.isGrounded && Speed > 30f);
        Expect(farthest < TakeOffReach, $"the camera to keep up, not fall {farthest:0.0} m behind");
    }

    private void TakeOffFromFall()
    {
        StandAt(OpenSky);
        Run(0.5f);
        Expect(IsOnFoot && !State.isGrounded);
        Press("Boost");
        WaitUntil(() => IsFlying, within: 0.1f);
        WaitUntil(() => State.isFlightClip, within: 1.5f);
    }

    private void HoverCruiseAndTurbo()
    {
        HoverAt(OpenSky);
        Shot("hover");
        CapeAllRound("hover-cape");
        Press(Ahead);
        Run(1f);
        ExpectNear(12f, MeanSpeed(), 0.1f);
        Shot("drifting");
        Release(Ahead);
        Press("Boost");
        Run(2f);
        ExpectNear(65f, MeanSpeed(), 0.5f);
        ExpectFramed("cruising", LeastFramedShare);
        Shot("cruise");
        ExpectCapeStreaming("cruising", "cruise-cape");
        CapeAllRound("cruise-cape-all-round");
        Press("Turbo");
        Run(0.6f);
        ExpectNear(130f, MeanSpeed(), 1f);
        Expect(State.isFlightBoostAbs && State.Energy < 70f);
        ExpectFramed("at turbo", LeastFramedShare);
        Shot("turbo");
        ExpectCapeStreaming("at turbo", "turbo-cape");
        CapeAllRound("turbo-cape-all-round");
        Brake();
        BoostOutOfBrake();
        ReleaseAll();
        WaitUntil(() => IsHovering, within: 2.5f);
    }

    /// <summary>
    /// He flares to a stop, his chest turning no faster than his cape can follow: anything faster turns the cape along
    /// with him as a whole, which throws its tails up at the camera behind him.
    /// </summary>
    private void Brake()
    {
        ReleaseAll();
        var flare = FastestChestTurn(watch => FilmStrip("brake", seconds: 0.5f, pictures: 12, watch));
        Expect(State.isBreakAbs);
        ExpectCapeCanFollow("flare", flare);
        ExpectSeenAside("flaring to a stop");
        Shot("brake");
    }

    /// <summary>Out of the flare he lies down along his course again, as slowly as he reared up into it.</summary>
    private void BoostOutOfBrake()
    {
        Press("Boost");
        var boost = FastestChestTurn(watch => FilmStrip("brake-to-flight", seconds: 0.6f, pictures: 8, watch));
        Expect(IsFlying && !State.isBreakAbs, "flight again out of the brake");
        ExpectCapeCanFollow("boost out of the brake", boost);
        Release("Boost");
    }

    /// <summary>
    /// From behind him, his cape hides a pose that shows in his knees: the camera must see him from the side, no higher
    /// than his head, with all of him in the picture.
    /// </summary>
    private void ExpectSeenAside(string during)
    {
        var eye = Camera.Main!.Owner.Position;
        var aside = (-Hero.Owner.Forward).Flat.AngleTo((eye - Position).Flat);
        var over = eye.Y - Hero.Head!.Position.Y;
        Console.WriteLine(
            $"{Name}: {during} the camera sees him {aside:0}° round from behind, {over:0.00} m over his head"
        );
        Expect(aside is > 35f and < 110f, $"him seen from the side {during}, not {aside:0}° round from behind");
        Expect(over < 0f, $"the camera no higher than his head {during}, not {over:0.00} m over it");
        ExpectFramed(during, LeastFramedShare);
    }

    /// <summary>Lets something run with a watch on each frame, and gives the fastest that his chest turned in it, in °/s.</summary>
    private float FastestChestTurn(Action<Action> act)
    {
        var chest = Hero.Animator.Bone(HumanBone.UpperChest)!;
        var (turn, frame, fastest) = (chest.Rotation, Clock.Frame, 0f);
        act(() =>
        {
            fastest = MathF.Max(fastest, turn.AngleTo(chest.Rotation) * Host.FrameRate / (Clock.Frame - frame));
            (turn, frame) = (chest.Rotation, Clock.Frame);
        });
        return fastest;
    }

    private void ExpectCapeCanFollow(string move, float fastest)
    {
        Console.WriteLine($"{Name}: the {move} turns his chest at most {fastest:0}°/s");
        Expect(
            fastest < Cloth.FastestTurn,
            $"the {move} to turn his chest at most {Cloth.FastestTurn:0}°/s, not {fastest:0}"
        );
    }

    private void Bank()
    {
        FlyFrom(OpenSky);
        Run(1.5f);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            Look(Rig.yaw + side * 150f, 0f, seconds: 1.2f);
            Expect(Hero.Animator.GetFloat(VeskAnim.X) * side > 0.2f, "a bank into the turn");
            ExpectNear(0f, Hero.Owner.Right.Y, 0.05f);
            ExpectFramed(side > 0f ? "banking right" : "banking left", LeastFramedShare);
            Shot(side > 0f ? "bank-right" : "bank-left");
        }
    }

    /// <summary>Nearly straight up, the camera looking up after him still sees his back, and not only his soles.</summary>
    private void ClimbSteeply()
    {
        FlyFrom(OpenSky, pitch: -80f);
        Run(1.2f);
        Expect(Hero.Owner.Forward.Y > 0.9f, "a steep climb");
        ExpectFramed("climbing steeply", LeastFramedShare);
        var eye = Camera.Main!.Owner.Position;
        var body = Hero.Animator.Bone(HumanBone.Head)!.Position - Hero.Animator.Bone(HumanBone.Hips)!.Position;
        var slant = body.AngleTo(Position - eye);
        Console.WriteLine($"{Name}: climbing steeply, the camera sees him {slant:0}° off the line of his body");
        Expect(slant > 40f, $"his back in view as he climbs steeply, not only his soles: {slant:0}° off his line");
        Shot("steep-climb");
    }

    private void TurnAbout()
    {
        FlyFrom(OpenSky + Vector3.Forward * 200f);
        Run(2f);
        var cruising = Speed;
        Release("Boost");
        Look(175f, 0f, seconds: 0.3f);
        Run(0.3f);
        Expect(Speed < cruising * 0.85f, $"a brake before the U-turn, not {Speed:0} m/s from {cruising:0}");
        Press("Boost");
        WaitUntil(() => State.isTurn180, within: 0.5f);
        // Half a second in he has sprung off at full speed, and the camera must have closed in behind him.
        var (sprung, framed) = (Clock.UnscaledNow + 0.5f, false);
        FilmStrip("u-turn", seconds: 0.8f, pictures: 8, eachFrame: () =>
        {
            if (!framed && Clock.UnscaledNow >= sprung)
            {
                framed = true;
                ExpectFramed("springing off out of a U-turn", LeastFramedShare);
            }
        });
        Run(0.3f, () => Expect(!State.isBreakAbs, "no braking after a U-turn"));
        Expect(Hero.Mover.Velocity.Z < -55f, "full speed the other way");
    }

    private void ScrapeWall()
    {
        FlyFrom(PracticeYard.WallFoot + new Vector3(-6f, 20f, 5f), heading: 8f);
        WaitUntil(() => PracticeYard.WallFoot.X - Position.X < 0.6f, within: 3f);
        var touched = 0;
        Run(0.5f, () => touched += Hero.Visuals.IsScrapingWall ? 1 : 0);
        Expect(IsFlying && Speed > 45f && Position.X < PracticeYard.WallFoot.X);
        Expect(touched > 0 && Hero.Visuals.IsScrapingWall, "the wall to scrape along his side");
        Shot("wall-scrape");
    }

    private void HitHillside()
    {
        FlyFrom(PracticeYard.HillFoot + new Vector3(0f, 12f, -60f));
        WaitUntil(() => State.isWallHitClipAbs, within: 4f);
        Expect(IsHovering);
        Run(0.2f);
        Shot("wall-hit");
        Release("Boost");
        WaitUntil(() => !State.isWallHitClipAbs, within: 2f);
        Run(1f);
        Press(Key.S);
        WaitUntil(() => Speed > 6f, within: 1.5f);
        Release(Key.S);
    }

    /// <summary>The tower takes no hole, and stops a flight that meets it head-on.</summary>
    private void HitTowerHeadOn()
    {
        FlyFrom(TowerFace + new Vector3(0f, 40f, -60f));
        var (glass, stone) = (Impacts("Glass"), Impacts("Paving"));
        WaitUntil(() => State.isWallHitClipAbs, within: 3f);
        Expect(IsHovering && TowerFace.Z - Position.Z > 0f);
        Expect(Impacts("Glass") > glass && Impacts("Paving") == stone, "the glass tower's wall cracked as glass");
        Run(0.2f);
        Shot("tower-hit");
        Release("Boost");
        WaitUntil(() => !State.isWallHitClipAbs, within: 2f);
    }

    /// <summary>How many marks of blows on one kind of surface lie in the scene.</summary>
    private static int Impacts(string surface) =>
        Scenes
            .Roots.SelectMany(root => root.SelfAndDescendants())
            .Count(thing => thing.IsActive && thing.Name.StartsWith($"{surface} Impact", StringComparison.Ordinal));

    /// <summary>A landmark takes no hole either: met head-on, it ends the flight in a crash on its near side.</summary>
    private void HitLandmarkHeadOn()
    {
        var face = PracticeYard.SlabFoot.Z;
        FlyFrom(PracticeYard.SlabFoot + new Vector3(0f, 25f, -60f));
        var (glass, stone) = (Impacts("Glass"), Impacts("Paving"));
        WaitUntil(() => State.isWallHitClipAbs, within: 3f);
        Expect(IsHovering && face - Position.Z > 0f, "a crash in front of the landmark");
        Expect(Impacts("Paving") > stone && Impacts("Glass") <= glass, "the landmark's stone cracked as stone");
        Run(0.2f);
        Shot("landmark-hit");
        Release("Boost");
        WaitUntil(() => !State.isWallHitClipAbs, within: 2f);
        Expect(face - Position.Z > 0f, "still on the near side");
    }

    /// <summary>A dive at the tower too steep to stop him slides him down its face, to a crash at its foot.</summary>
    private void SlideDownTower()
    {
        FlyFrom(TowerFace + new Vector3(0f, 100f, -60f), pitch: 50f);
        var stalled = 0f;
        WaitUntil(
            () =>
            {
                stalled = IsFlying && Speed < 2f ? stalled + Clock.Delta : 0f;
                Expect(stalled < 0.5f, $"no pinning against the tower, but he hangs at {Position}");
                return State.isWallHitClipAbs;
            },
            within: 5f
        );
        Expect(Position.Y < 20f, "a slide down the face before the crash");
        Run(0.2f);
        Shot("tower-slide");
        Release("Boost");
        WaitUntil(() => !State.isWallHitClipAbs, within: 2f);
    }

    private void LandHard()
    {
        FlyFrom((0f, 80f, 0f), pitch: 70f);
        WaitUntil(() => State.isHeroLanding, within: 5f);
        Release("Boost");
        var seen = false;
        ExpectCapeBelowHead("hero landing", watch => FilmStrip("hero-landing", seconds: 1.2f, pictures: 8, () =>
            {
                watch();
                if (!seen && State.isHeroLanding && Rig.PoseShare >= 1f)
                {
                    seen = true;
                    ExpectSeenAside("landing on one knee");
                }
            }));
        Expect(seen, "the camera to swing round to the landing's crouch");
        ExpectNear(0f, Feet.Y, 0.05f);
        ExpectFullControl();
    }

    private void Skid()
    {
        FlyFrom((0f, 4f, -200f), pitch: 15f);
        WaitUntil(() => State.isGrounded && Speed > 60f, within: 4f);
        Release("Boost");
        WaitUntil(() => State.isCrashLanding, within: 0.2f);
        var from = Position;
        ExpectCapeBelowHead("skid", watch => Run(0.5f, watch));
        Shot("skid");
        WaitUntil(() => !State.isCrashLanding, within: 1.5f);
        ExpectNear(45f, Position.Z - from.Z, 8f);
        ExpectFullControl();
    }

    private void DropOutOfBraking()
    {
        FlyFrom((0f, 15f, -200f));
        Run(1.5f);
        Release("Boost");
        WaitUntil(() => State.isBreakAbs, within: 0.5f);
        Tap("Hover");
        Expect(IsOnFoot);
        ExpectCapeBelowHead("drop", watch => Run(0.8f, watch));
        Shot("drop");
        ExpectFullControl();
    }

    private void NeverPassThrough()
    {
        var usualSpeed = Hero.Flight.FlightSpeed;
        Hero.Flight.FlightSpeed = new Vector2(RecklessSpeed);
        Ram((0f, 200f, 0f), heading: 0f, pitch: 80f, () => Feet.Y);
        Ram((0f, 60f, -200f), heading: 0f, pitch: 30f, () => Feet.Y);
        var wall = PracticeYard.WallFoot;
        Ram(wall + new Vector3(-20f, 20f, 0f), heading: 20f, pitch: 0f, () => wall.X - Position.X, seconds: 0.7f);
        var slab = PracticeYard.SlabFoot;
        Ram(slab + new Vector3(0f, 20f, -150f), heading: 0f, pitch: 0f, () => slab.Z - Position.Z);
        Hero.Flight.FlightSpeed = usualSpeed;
    }

    /// <summary>Flies at a surface, which he must reach and never get behind.</summary>
    private void Ram(Xyz from, float heading, float pitch, Func<float> gap, float seconds = 1.5f)
    {
        FlyFrom(from, heading, pitch);
        var nearest = gap();
        Run(seconds, () => nearest = MathF.Min(nearest, gap()));
        ExpectNear(0.5f, nearest, 0.52f);
    }

    private void KeepInBounds()
    {
        FlyFrom((PracticeYard.BoundaryReach - 60f, 50f, 0f), heading: 90f);
        Run(3f, () => Expect(Position.X <= PracticeYard.BoundaryReach));
        Expect(Hero.Owner.Forward.X < -0.5f, "the boundary to turn him back");

        FlyFrom((0f, PracticeYard.Ceiling - 60f, 0f), pitch: -80f);
        Run(3f, () => Expect(Position.Y <= PracticeYard.Ceiling + 0.1f));
        ExpectNear(PracticeYard.Ceiling, Position.Y, 6f);
    }
}
