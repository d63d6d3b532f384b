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
}
