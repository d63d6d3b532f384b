using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The hero's fists against the yard's dummies: the combo, the dash and the charged punch.</summary>
internal sealed class MeleePlaytest : HeroPlaytest
{
    private const int ComboLength = 4;

    /// <summary>Degrees round from behind him.</summary>
    private const float SideOn = 70f;

    /// <summary>
    /// How far to his side, in metres, the camera stands for a picture of a blow on the ground: near enough that he spans
    /// well over half its height, with the dummy beside him.
    /// </summary>
    private const float BlowDistance = 2.9f;

    /// <summary>From his ankle to the tips of his toes, and a hand's breadth more.</summary>
    private const float Toes = 0.25f;

    private readonly List<float> blows = [];

    protected override void Play()
    {
        OpenYard();
        foreach (var target in Find.All<VeskCombatTarget>())
        {
            target.OnHit.Raised += blows.Add;
        }

        StandAt(Before(YardDummies.Standing, 2f));
        Combo("ground-combo", YardDummies.Standing);
        HoverAt(Before(YardDummies.Floating, 2f));
        Combo("hover-combo", YardDummies.Floating);
        Expect(IsHovering);
        Dash();
        SpareDummyBehindWall();
        Charge();
        LoseChargeToBigHit();
        LoseReleasedChargeToBigHit();
    }

    private static Vector3 Before(string dummy, float metres) => Named(dummy).Position + Vector3.Back * metres;

    /// <summary>Seen from his side, so that each fist and the dummy it strikes read apart, and so does the flash between them.</summary>
    private void Combo(string title, string dummy)
    {
        Look(Rig.yaw + SideOn, pitch: 8f, seconds: 0.3f);
        Run(0.4f);
        blows.Clear();
        HashSet<MotionId> punches = [];
        for (var punch = 1; punch <= ComboLength; punch++)
        {
            Tap("Attack");
            WaitUntil(() => blows.Count == punch, within: 1f);
            punches.Add(Hero.Animator.Layer(VeskAnim.Layers.Attack).Current.Name);
            ExpectOutside(dummy, $"{title} {punch}");
            if (IsOnFoot)
            {
                ShotOfTheBlow(dummy, $"{title}-{punch}");
            }
            else
            {
                Shot($"{title}-{punch}");
            }
        }

        WaitUntil(() => !State.isAttacking, within: 1f);
        Expect(blows is [20f, 20f, 20f, 20f] && punches.Count == ComboLength);
    }

    private void Dash()
    {
        var dummy = Named(YardDummies.Standing);
        StandAt(Before(YardDummies.Standing, 9f));
        blows.Clear();
        Tap("Attack");
        var last = Position.Z;
        Run(0.4f, () =>
        {
            Expect(Position.Z >= last - 0.001f, "no shudder round the goal");
            last = Position.Z;
        });
        Expect(blows is [20f] && State.LastCombatTarget == dummy.Get<VeskCombatTarget>());
        ExpectOutside(YardDummies.Standing, "after the dash");
        ShotOfTheBlow(YardDummies.Standing, "dash");
    }

    /// <summary>
    /// A blow on the ground seen square from the side, from a camera of its own: the game's camera behind him draws a
    /// fighter on foot small, and lines the dummy up behind his body.
    /// </summary>
    private void ShotOfTheBlow(string dummy, string title)
    {
        var target = Named(dummy).Position with { Y = Position.Y };
        var towards = (target - Position).Flat.Normalized;
        var middle = Vector3.Lerp(Position, target, 0.5f);
        var side = Vector3.Cross(Vector3.Up, towards);
        ShotFrom(middle + side * BlowDistance - towards * 0.6f + Vector3.Up * 0.3f, middle + Vector3.Up * 0.05f, title);
    }

    /// <summary>He strikes the dummy from outside it: neither foot on its base plate.</summary>
    private void ExpectOutside(string dummy, string when)
    {
        var middle = Named(dummy).Position.Flat;
        foreach (var foot in (ReadOnlySpan<HumanBone>)[HumanBone.LeftFoot, HumanBone.RightFoot])
        {
            var off = Vector3.Distance(Hero.Animator.Bone(foot)!.Position.Flat, middle);
            Expect(
                off > YardDummies.BaseRadius + Toes,
                $"his {foot} off the {dummy}'s base {when}, not {off:0.00} m from its middle"
            );
        }
    }

    private void SpareDummyBehindWall()
    {
        StandAt(Before(YardDummies.Sheltered, 8f));
        blows.Clear();
        Tap("Attack");
        Run(0.6f, () => Expect(!State.isMovingToTarget && Speed < 15f, "no dash at a dummy behind a wall"));
        Expect(blows.Count == 0);
        Shot("behind-a-wall");
    }

    private void Charge()
    {
        StandAt(Before(YardDummies.Standing, 6f));
        blows.Clear();
        Press("Attack");
        ExpectNear(8.6f, WaitUntil(() => State.ChargeAttackWeight >= 1f), 0.2f);
        Shot("charged");
        Release("Attack");
        Step();
        ExpectNear(60f, State.Energy, 0.5f);
        WaitUntil(() => blows.Count > 0, within: 1f);
        Shot("charged-blow");
        Expect(blows is [145f]);
        Step(2);
        Tap("Attack");
        Expect(State.Energy > 59f, "a tap in the follow-through to cost nothing");

        Run(1.5f);
        State.ConsumeEnergy(State.Energy - 25f);
        Hold("Attack", 1f, () => Expect(!State.isChargeAttacking, "no charge below 40 energy"));
        WaitUntil(() => State.Energy > 45f);
    }

    private void LoseChargeToBigHit()
    {
        Press("Attack");
        WaitUntil(() => State.ChargeAttackWeight > 0.1f);
        Expect(Hero.SFX.IsChargeSounding);
        Hero.BigHitReaction(Position + Hero.Owner.Forward);
        Run(0.4f);
        Expect(!Hero.SFX.IsChargeSounding && State.ChargeAttackWeight == 0f);
        ExpectFullControl();
    }

    /// <summary>A big hit between the release and the blow leaves nothing armed: the next tap is an ordinary punch.</summary>
    private void LoseReleasedChargeToBigHit()
    {
        StandAt(Before(YardDummies.Standing, 1.5f));
        WaitUntil(() => State.Energy > 45f);
        Press("Attack");
        WaitUntil(() => State.ChargeAttackWeight >= 1f);
        Release("Attack");
        Step();
        Hero.BigHitReaction(Position + Hero.Owner.Forward);
        Run(0.6f);
        Expect(State.ChargeAttackWeight == 0f && !Hero.Combat.ChargedPunchIntiated, "the broken release disarmed");
        StandAt(Before(YardDummies.Standing, 1.5f));
        blows.Clear();
        Tap("Attack");
        WaitUntil(() => blows.Count > 0, within: 1f);
        Expect(blows is [20f], $"an ordinary punch after a broken release, not {string.Join(", ", blows)}");
    }
}
