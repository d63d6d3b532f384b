using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content.Tests;

public sealed class BurningAndBreakingTests
{
    [Fact]
    public void ABodySetAlightBurnsFromItsWholeSkinAndGoesOut()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        GoreService.Build(new SceneObject("People"));
        var ragdoll = RagdollTemplate.Build();
        ragdoll.SetActive(true);
        host.Step();
        var body = ragdoll.Require<NPCRagdoll>();
        var skin = ragdoll.GetBelow<SkinnedRenderer>()!;

        body.BodyFire();
        host.Run(1f);

        var layers = skin.Owner.GetAllBelow<ParticleEmitter>();
        Assert.True(layers.Count >= 2, "flames and smoke");
        Assert.All(layers, layer => Assert.Same(skin, layer.Shape.Surface));
        Assert.All(layers, layer => Assert.True(layer.Particles.Length > 0, $"{layer.Owner.Name} burning"));

        host.Run(8f);
        Assert.All(layers, layer => Assert.False(layer.IsEmitting, $"{layer.Owner.Name} still burning"));
    }

    [Fact]
    public void SeveredLegsAreFlungOutAndComeToRestLyingDown()
    {
        using var host = new HeadlessHost();
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f, Layer = GameLayers.Ground }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        var gore = GoreService.Build(new SceneObject("People"));
        host.Step();

        GoreManager.CreateGore(Vector3.Zero, null, false, false, true, true);
        host.Run(4f);

        var legs = gore
            .Owner.GetAllBelow<PhysicsBody>()
            .Where(body => body.Owner.Name.StartsWith("Leg", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(2, legs.Count);
        Assert.All(legs, leg =>
            Assert.True(
                MathF.Abs(Vector3.Dot(leg.Owner.Up, Vector3.Up)) < 0.7f,
                $"{leg.Owner.Name} standing on its end, {leg.Owner.Up}"
            )
        );
        Assert.All(legs, leg => Assert.InRange(leg.Position.Y, -0.05f, 0.4f));
    }

    [Fact]
    public void ABrokenLampPostLeavesNoPieceOfItsBeam()
    {
        var post = PropModels.Of(StaticEntityType.Pole).Levels[0].Mesh;
        var solid = post.Indices(0).ToArray().Select(index => post.Positions[index]).ToList();
        var (low, high) = (
            solid.Aggregate(Vector3.Min) - Vector3.One * 0.05f,
            solid.Aggregate(Vector3.Max) + Vector3.One * 0.05f
        );

        var debris = PropDebris.Bake(StaticEntityType.Pole).Mesh;

        Assert.True(post.SubMeshCount > 1, "the lamp post's model has its beam apart");
        Assert.All(debris.Positions.ToArray(), point =>
            Assert.True(point == Vector3.Clamp(point, low, high), $"a piece at {point}, beyond the post")
        );
    }
}
