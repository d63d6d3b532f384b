using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class RagdollTests
{
    [Fact]
    public void TheRagdollFallsInAHeapAndSettlesWithItsLimbsOn()
    {
        using var host = new HeadlessHost();
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        var ragdoll = RagdollTemplate.Build();
        ragdoll.SetActive(true);
        ragdoll.Require<NPCRagdoll>().Spine!.Push(new Vector3(0f, 2f, -5f), PushKind.VelocityChange);
        var bodies = ragdoll.GetAllBelow<PhysicsBody>();
        var span = Distance(ragdoll, "Head", "LeftLeg");

        host.Run(4f);

        Assert.Equal(11, bodies.Count);
        Assert.All(bodies, body => Assert.True(body.Position.IsAllFinite));
        Assert.All(bodies, body => Assert.InRange(body.Position.Y, -0.05f, 0.6f));
        Assert.All(bodies, body => Assert.InRange(body.Velocity.Length(), 0f, 0.5f));
        Assert.InRange(Distance(ragdoll, "Head", "LeftLeg"), span * 0.6f, span * 1.1f);
        Assert.All(ragdoll.GetAllBelow<Collider>(), collider => Assert.Equal("Ragdoll", collider.Owner.Tag));
    }

    [Fact]
    public void ABackBlownOpenLeavesItsBloodOnTheGroundAndNoneInTheAir()
    {
        using var host = new HeadlessHost();
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f, Layer = GameLayers.Ground }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        var gore = GoreService.Build(new SceneObject("People"));
        var ragdoll = RagdollTemplate.Build();
        ragdoll.SetActive(true);
        host.Step();

        // As a punch does: the back bursts, and the body is thrown away from the fist through the parts torn from it.
        var body = ragdoll.Require<NPCRagdoll>();
        var fist = body.Spine!.Position + Vector3.Back;
        NPCUtils.RagdollLetLose(body.Spine, fist, radius: 3f, force: 20f);
        body.AddExplosionForce(20f, fist, 10f, 0.35f, 500f);
        host.Run(1.5f);

        var pools = gore.Owner.Children.Where(child => child.Name.Contains("Pool", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(pools);
        Assert.All(pools, pool => Assert.InRange(pool.Position.Y, -0.05f, 0.2f));
    }

    private static float Distance(SceneObject ragdoll, string from, string to) =>
        Vector3.Distance(
            ragdoll.FindDescendant(HumanRig.Prefix + from)!.Position,
            ragdoll.FindDescendant(HumanRig.Prefix + to)!.Position
        );
}
