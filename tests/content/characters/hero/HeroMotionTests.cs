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
}
