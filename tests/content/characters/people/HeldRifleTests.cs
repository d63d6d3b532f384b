namespace Brightmoor.Content.Tests;

public sealed class HeldRifleTests
{
    /// <summary>
    /// Shots and their flashes leave from the rifle's muzzle, so in the aiming pose it must lie well ahead of the
    /// shooter with the barrel along the way that they face, not across the body by the far hip.
    /// </summary>
    [Theory]
    [InlineData(Townsfolk.FirstOfficer)]
    [InlineData(Townsfolk.FirstOfficer + 1)]
    [InlineData(Townsfolk.FirstThug)]
    public void TheAimedRiflePointsAheadOfTheShooter(int person)
    {
        using var host = new HeadlessHost();
        var root = Outfits.Build(Townsfolk.All[person]);
        var animator = root.Require<Animator>();
        animator.Enabled = false;
        animator.Layer(1).Weight = 1f;
        animator.Play("Aim", 1, 0f);
        animator.Step(0f);
        var rifle = PedestrianProps.Registry().GetById("m4")!.InstantiateAndAttach(animator)!;
        var muzzle = rifle.Children[0].Position;
        var barrel = (muzzle - rifle.Position).Normalized;

        Assert.InRange(muzzle.Z, 0.6f, 1.5f);
        Assert.InRange(MathF.Abs(muzzle.X), 0f, 0.3f);
        Assert.InRange(Vector3.Dot(barrel, Vector3.Forward), MathF.Cos(20f * Maths.DegreesToRadians), 1f);
    }
}
