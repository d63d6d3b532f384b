/*
 * Wears the hero down in one unbroken session in the practice yard, checking his state after each
 * ordeal. The acts share his health, so their order matters: the hits expect it full at first,
 * nullite measures only its own loss, and death comes last because he ends it beyond revival.
 * While nullite or death holds him, the same helper presses his controls and expects nothing to
 * happen.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>What the hero can't do: fly on without energy, shrug off hits and nullite, or die twice.</summary>
internal sealed class HeroLimitsPlaytest : HeroPlaytest
{
    protected override void Play()
    {
        OpenYard();
        RunOutOfEnergy();
        TakeHits();
        SufferNullite();
        DieTwice();
    }

    private static float DamageOf(string key) => VeskResource.Data.DamageLookup.GetFloat(key);

    private void RunOutOfEnergy()
    {
        HoverAt((0f, 150f, -400f));
        Press("Boost");
        WaitUntil(() => State.isFlightClip);
        Press("Turbo");
        // Turbo on top of boost must empty his energy in 2.3 to 2.7 seconds.
        ExpectNear(2.5f, WaitUntil(() => State.isEnergyDrained), 0.2f);
        Press("Laser");
        // Checked throughout with boost, turbo and laser still held, so energy must stay at
        // exactly zero until he lets go.
        Run(4.8f, () => Expect(Speed < 66f && !State.isLaserBlasting && State.Energy == 0f));
        Shot("drained");
        ReleaseAll();
        Run(1.2f);
        ExpectNear(11f, State.Energy, 1.5f);
    }

    private void TakeHits()
    {
        StandAt(PracticeYard.Start);
        Hero.SmallHitReaction();
        Run(0.1f);
        var health = VeskState.MaxHealth - DamageOf("Default_SmallHit");
        Expect(State.Health == health && health < VeskState.MaxHealth && IsStanding);
        Shot("small-hit");

        // The hit comes from a point on the world's right, and he must turn to face it within a
        // degree.
        Hero.BigHitReaction(Position + Vector3.Right);
        Run(0.25f);
        Expect(State.isHurting && State.Health == health - DamageOf("Default_BigHit"));
        ExpectNear(0f, Hero.Owner.Forward.AngleTo(Vector3.Right), 1f);
        Shot("big-hit");
        WaitUntil(() => IsStanding);
        ExpectNear(13.3f, PracticeYard.Start.Z - Position.Z, 1f);
        ExpectFullControl();
    }

    private void SufferNullite()
    {
        HoverAt((0f, 5f, 0f));
        var health = State.Health;
        Hero.TriggerNulliteState();
        Run(2f);
        // The looked-up damage counts per second, hence twice it for two seconds.
        ExpectNear(DamageOf("Default_Nullite") * 2f, health - State.Health, 0.2f);
        // The strict drop in health matters too: were the looked-up damage zero, the check above
        // would pass with no harm done.
        Expect(State.Health < health && IsPlaying(VeskAnim.NulliteState, VeskAnim.Layers.Base));
        Shot("nullite");
        ExpectNoAnswerToInput();
        State.SetNulliteState(false, forceClear: true);
        ExpectFullControl();
    }

    private void DieTwice()
    {
        Hero.TakeDamage(150f);
        Run(1f);
        Expect(State.Health == 0f && Hero.Input.DisableInputs);
        ExpectNoAnswerToInput();
        Run(1f);
        ExpectCapeOnTheGround();
        ExpectShadeRoundBody();
        Shot("dead");
        Run(1.5f);
        State.Revive();
        Expect(State.Health == VeskState.MaxHealth);
        ExpectFullControl();
        Shot("revived");

        // No frame passes between this death and the revive, which must leave him dead although
        // the first one restored full health.
        Hero.TakeDamage(150f);
        State.Revive();
        Expect(State.IsDead && Hero.Input.DisableInputs, "no second revive");
    }

    /// <summary>
    /// Lying on the street he covers all of a standing figure's shade: it must run under him from his feet past his head,
    /// so that some of it shows round him.
    /// </summary>
    private static void ExpectShadeRoundBody()
    {
        var shade = Hero.Owner.GetBelow<VeskContactShadow>()!.Owner;
        var patch = shade.Require<MeshRenderer>();
        Expect(patch.Enabled, "a shade under him as he lies dead");
        // Half the patch's size in metres along its own axes. With a reach of 1.5, a head 1.1 from
        // the centre gives a share of 0.73 and passes; at 1.3 it gives 0.87 and fails.
        var reach = patch.Mesh!.Bounds.HalfSize * shade.LocalScale;
        foreach (var bone in (ReadOnlySpan<HumanBone>)[HumanBone.Head, HumanBone.LeftFoot, HumanBone.RightFoot])
        {
            var at = shade.Rotation.Inverted * (Hero.Animator.Bone(bone)!.Position - shade.Position);
            var share = MathF.Max(MathF.Abs(at.X) / reach.X, MathF.Abs(at.Z) / reach.Z);
            Expect(share < 0.8f, $"the shade to reach well past his {bone} as he lies dead, not {share:P0} of its way");
        }
    }

    /// <summary>Fallen on his face, his cape lies over him and on the street round him, never down through it.</summary>
    private static void ExpectCapeOnTheGround()
    {
        var cape = Hero.VeskAnimator.cape!;
        var lowest = float.MaxValue;
        foreach (var point in cape.Vertices)
        {
            lowest = MathF.Min(lowest, (cape.Owner.Rotation * point + cape.Owner.Position).Y);
        }

        Expect(
            lowest > Feet.Y - 0.05f,
            $"the cape on the ground as he lies dead, not {Feet.Y - lowest:0.00} m under it"
        );
    }

    private void ExpectNoAnswerToInput()
    {
        // Leftover motion has to die down first, or it would count as an answer to the keys.
        WaitUntil(() => Speed < 0.05f);
        Press(Ahead);
        Press("Boost");
        Press("Laser");
        Tap("Hover");
        Tap("Attack");
        Run(0.6f, () => Expect(IsOnFoot && Speed < 0.05f && !State.isAttacking && !State.isLaserBlasting));
        ReleaseAll();
    }
}
