using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class HeroMotionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The laser clears the firing stance when its beam stops; the stance must not give out first.</summary>
    [Fact]
    public void TheFiringStanceOutlastsAFullBarOfEveryBeam()
    {
        var stance = VeskMotion.Graph.Layers[VeskAnim.Layers.OneShotAdditive].Find("LaserStart")!;
        var longest = Beams
            .All()
            .SelectMany(beam => beam.EnergyConsumption)
            .Max(cost => VeskState.MaxEnergy / (cost - VeskState.ENERGY_RECOVERY_SPEED));
        Assert.True(stance.Motion!.Clips.Max(clip => clip.Length) > longest, $"a beam can fire for {longest:0.0} s");
        Assert.Contains(stance.Transitions, transition => transition.Target == VeskAnim.Null);
    }

    /// <summary>Held after the impact, a hero landing has one knee and one fist on the ground, and the head up.</summary>
    [Fact]
    public void AHeroLandingKneelsOnOneKneeWithAFistDown()
    {
        var rig = new SceneObject("Vesk");
        HumanRig.Standard.Build(rig);
        var animator = rig.Add(new Animator { Skeleton = HumanRig.Standard, Graph = VeskMotion.Graph });
        animator.Enabled = false;
        var landing = VeskMotion.Graph.Layers[VeskAnim.Layers.Base].Find("HeroLand")!;
        animator.Play("HeroLand", VeskAnim.Layers.Base, 0.45f / landing.Motion!.Clips.Max(clip => clip.Length));
        animator.Step(0f);

        float Height(HumanBone bone) => animator.Bone(bone)!.Position.Y - rig.Position.Y;
        Assert.InRange(Height(HumanBone.RightLowerLeg), 0f, 0.12f);
        Assert.InRange(Height(HumanBone.RightHand), 0f, 0.22f);
        Assert.InRange(Height(HumanBone.LeftLowerLeg), 0.3f, 0.7f);
        Assert.True(animator.Bone(HumanBone.Head)!.Forward.Y > -0.3f, "his head up, looking ahead");
    }

    /// <summary>He meets the ground on his feet, both knees still well off it, before the impact drives him onto one.</summary>
    [Fact]
    public void AHeroLandingMeetsTheGroundFeetFirst()
    {
        var rig = new SceneObject("Vesk");
        HumanRig.Standard.Build(rig);
        var animator = rig.Add(new Animator { Skeleton = HumanRig.Standard, Graph = VeskMotion.Graph });
        animator.Enabled = false;
        animator.Play("HeroLand", VeskAnim.Layers.Base, 0f);
        animator.Step(0f);

        float Height(HumanBone bone) => animator.Bone(bone)!.Position.Y - rig.Position.Y;
        Assert.All([HumanBone.LeftLowerLeg, HumanBone.RightLowerLeg], knee => Assert.True(Height(knee) > 0.3f));
        Assert.All([HumanBone.LeftFoot, HumanBone.RightFoot], foot => Assert.InRange(Height(foot), 0f, 0.2f));
    }

    /// <summary>
    /// A brake from turbo reads at once: a tenth of a second in, both knees are well bent, though his chest, which must not
    /// outrun his cape, is still turning up out of flight.
    /// </summary>
    [Fact]
    public void ABrakeDrawsHisKneesUpBeforeHisChestHasTurned()
    {
        var animator = AirborneAnimator(VeskAnim.Flight);
        animator.SetFloat(VeskAnim.BrakeVelocity, 1f);
        animator.Play(VeskAnim.Flight, VeskAnim.Layers.Air, 0f);
        animator.Step(0.5f);
        Assert.All(KneeBends(animator), bend => Assert.InRange(bend, 0f, 25f));

        animator.SetBool(VeskAnim.Brake, true);
        for (var step = 0; step < 6; step++)
        {
            animator.Step(1f / 60f);
        }

        Assert.Equal(VeskAnim.Brake, animator.Layer(VeskAnim.Layers.Air).Current.Tag);
        Assert.All(KneeBends(animator), bend => Assert.True(bend > 55f, $"a knee bent by {bend:0}°"));
        var chest = animator.Bone(HumanBone.UpperChest)!;
        Assert.True(
            chest.Up.Z > 0.3f,
            $"his chest still turning up out of flight after a tenth of a second: {chest.Up}"
        );

        animator.Step(0.6f);
        Assert.Equal(VeskAnim.Brake, animator.Layer(VeskAnim.Layers.Air).Current.Name);
        Assert.True(chest.Up.Z < -0.4f, $"his chest thrown back in the flare: {chest.Up}");
    }

    /// <summary>
    /// The flare has its anticipation and its push: his fists are first drawn in to his chest, then thrown out ahead
    /// further than they stay while he brakes.
    /// </summary>
    [Fact]
    public void TheFlareGathersHisFistsInBeforeThrowingThemOut()
    {
        var animator = AirborneAnimator(VeskAnim.Brake);
        var flare = VeskMotion.Graph.Layers[VeskAnim.Layers.Air].Find("Flare")!;
        var length = flare.Motion!.Clips.Max(clip => clip.Length);
        float Reach(float seconds)
        {
            animator.Play("Flare", VeskAnim.Layers.Air, seconds / length);
            animator.Step(0f);
            var chest = animator.Bone(HumanBone.UpperChest)!.Position;
            return (HumanBone[])[HumanBone.LeftHand, HumanBone.RightHand] switch
            {
                var hands => hands.Max(hand => Vector3.Distance(animator.Bone(hand)!.Position, chest)),
            };
        }

        var (gathered, pushed, held) = (Reach(0.14f), Reach(0.32f), Reach(length * 0.999f));
        Assert.True(
            gathered < held - 0.1f,
            $"his fists drawn in to {gathered:0.00} m from his chest, not the held {held:0.00} m"
        );
        Assert.True(pushed > held + 0.05f, $"the push reaching {pushed:0.00} m, past the held {held:0.00} m");
    }

    /// <summary>Springing off the ground, one knee is drawn up and one fist is high above his head.</summary>
    [Fact]
    public void TheLeapOffTheGroundDrawsAKneeUpUnderAFistHeldHigh()
    {
        var animator = AirborneAnimator(VeskAnim.Brake);
        var boost = VeskMotion.Graph.Layers[VeskAnim.Layers.Air].Find("LandBoost")!;
        animator.Play("LandBoost", VeskAnim.Layers.Air, 0.6f / boost.Motion!.Clips.Max(clip => clip.Length));
        animator.Step(0f);

        var bends = KneeBends(animator);
        Assert.True(
            bends.Max() > 70f && bends.Min() < bends.Max() - 20f,
            $"one knee drawn up: {bends[0]:0}°, {bends[1]:0}°"
        );
        var head = animator.Bone(HumanBone.Head)!.Position;
        var fist = animator.Bone(HumanBone.RightHand)!.Position;
        var along = animator.Bone(HumanBone.Hips)!.Up;
        Assert.True(Vector3.Dot(fist - head, along) > 0.3f, "his fist thrust out past his head");
    }

    /// <summary>His animator, stepped by hand, in the air under the given mode's flag.</summary>
    private static Animator AirborneAnimator(MotionId flag)
    {
        var rig = new SceneObject("Vesk");
        HumanRig.Standard.Build(rig);
        var animator = rig.Add(new Animator { Skeleton = HumanRig.Standard, Graph = VeskMotion.Graph });
        animator.Enabled = false;
        animator.Layer(VeskAnim.Layers.Air).Weight = 1f;
        animator.SetInt(VeskAnim.Mode, 2);
        animator.SetBool(flag, true);
        animator.SetFloat(VeskAnim.Yaw, 1f);
        return animator;
    }

    /// <summary>In hover every punch of the combo is thrown with his legs hanging as they do in hover: one knee drawn up, the other leg near straight, not a stride planted on a ground that isn't there.</summary>
    [Theory]
    [InlineData("Punch1")]
    [InlineData("Punch2")]
    [InlineData("Punch3")]
    [InlineData("Punch4")]
    public void InHoverThePunchesAreThrownWithHisLegsHanging(string punch)
    {
        var rig = new SceneObject("Vesk");
        HumanRig.Standard.Build(rig);
        var animator = rig.Add(new Animator { Skeleton = HumanRig.Standard, Graph = VeskMotion.Graph });
        animator.Enabled = false;
        animator.Layer(VeskAnim.Layers.Air).Weight = 1f;
        animator.SetInt(VeskAnim.Mode, 1);
        animator.Play(punch, VeskAnim.Layers.Attack, 0.5f);
        animator.Step(0f);

        var (left, right) = (KneeBends(animator)[0], KneeBends(animator)[1]);
        Assert.True(left > 55f, $"his left knee drawn up, bent by {left:0}°");
        Assert.True(right < 30f, $"his right leg hanging near straight, bent by {right:0}°");
    }

    private static float[] KneeBends(Animator animator) =>
        [
            KneeBend(animator, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
            KneeBend(animator, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        ];

    private static float KneeBend(Animator animator, HumanBone hip, HumanBone knee, HumanBone ankle)
    {
        var at = animator.Bone(knee)!.Position;
        var thigh = at - animator.Bone(hip)!.Position;
        var shin = animator.Bone(ankle)!.Position - at;
        return thigh.AngleTo(shin);
    }
}
