/*
 * Checks when a health restore point offers its service, what it charges and how its marker shows
 * that. The constructor builds a point that costs 250 with a child marker, and steps the host once
 * so that tests start from a running point. Health and credits are shared state, so a test sets
 * the values it relies on before it calls the point.
 */
namespace Brightmoor.Game.Tests;

public sealed class HealthPointTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly HealthRestorePoint point;
    private readonly SceneObject marker;

    public HealthPointTests()
    {
        Resources.Register(VeskResource.ResourceName, () => new VeskResource { Name = VeskResource.ResourceName });
        var root = new SceneObject("Health Point");
        marker = new SceneObject("Marker", root);
        point = root.Add(new HealthRestorePoint { Visual = marker, Cost = 250 });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AHeroAtFullHealthIsOfferedNothingAndTheMarkerHides()
    {
        VeskState.Instance.Health = VeskState.MaxHealth;
        point.Offer();
        // The marker follows the hero's health on a step, not inside Offer, so the host must
        // advance before it is read.
        host.Step();
        Assert.False(point.IsOfferOpen);
        Assert.False(marker.IsSwitchedOn);

        VeskState.Instance.Health = 40f;
        host.Step();
        Assert.True(marker.IsSwitchedOn);
    }

    [Fact]
    public void AHurtHeroAtAPointWithoutAnOfferIsWarnedAndChargedNothing()
    {
        VeskState.Instance.Health = 40f;
        // With 1000 added the price of 250 is covered, so a lack of credits cannot be why nothing
        // is charged.
        GameSave.AddCredits(1000);
        var credits = GameSave.Credits;
        using var log = new LogCapture();
        point.Offer();
        Assert.False(point.IsOfferOpen);
        Assert.Contains(log.Warnings, line =>
            line.Contains("'Health Point' has no offer message, nothing was charged.")
        );
        Assert.Equal(credits, GameSave.Credits);
    }

    [Fact]
    public void AHeroWhoCantPayKeepsHisCreditsAndHisHealth()
    {
        VeskState.Instance.Health = 40f;
        GameSave.RestoreCredits(100);
        point.Purchase();
        // Three seconds are left to pass so that a charge or a healing that came with a delay
        // would show too.
        host.Run(3f);
        Assert.Equal(100, GameSave.Credits);
        Assert.Equal(40f, VeskState.Instance.Health);
    }

    [Fact]
    public void ItsTriggerIsASphereOfItsRadius()
    {
        // The constructor adds no collider, so the sphere found here comes from the restore point
        // itself.
        var sphere = point.Owner.Require<SphereCollider>();
        Assert.True(sphere.IsTrigger);
        Assert.Equal(3f, sphere.Radius);
    }
}
