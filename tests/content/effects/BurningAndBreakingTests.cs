/*
 * Sets off fire and gore in a headless host, lets some seconds pass, and checks what burns, lies
 * or has gone out. Each test builds GoreService and steps the host before it calls for an effect.
 * Where things must land, the ground is a box one metre thick centred half a metre down, so its
 * top is at height 0 and resting heights are measured from there.
 */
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

        // The list is taken while the body burns, so the same emitters are looked at again once
        // the fire should be out.
        var layers = skin.Owner.GetAllBelow<ParticleEmitter>();
        Assert.True(layers.Count >= 2, "flames and smoke");
        Assert.All(layers, layer => Assert.Same(skin, layer.Shape.Surface));
        Assert.All(layers, layer => Assert.True(layer.Particles.Length > 0, $"{layer.Owner.Name} burning"));

        // Only the emission must have ended by now; particles already in the air are not checked.
        host.Run(8f);
        Assert.All(layers, layer => Assert.False(layer.IsEmitting, $"{layer.Owner.Name} still burning"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void OnlyTheLargestSplashLeavesPoolsWhereItsDropsLand(int size, bool pools)
    {
        using var host = new HeadlessHost();
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f, Layer = GameLayers.Ground }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        var gore = GoreService.Build(new SceneObject("People"));
        host.Step();

        // Three splashes give the largest size more drops to leave a pool, and the smaller one
        // more chances to leave one wrongly.
        for (var splash = 0; splash < 3; splash++)
        {
            GoreManager.CreateBloodSplash(Vector3.Up * 0.6f, size, bloodDrops: false);
        }

        host.Run(1f);
        var left = gore
            .Owner.Children.Where(child => child.Name.StartsWith("Blood Pool Small", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(pools, left.Count > 0);
        // For the smaller size the list is empty and this passes, so the line above is what
        // decides that case.
        Assert.All(left, pool => Assert.InRange(pool.Position.Y, 0f, 0.1f));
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
        // A dot product under 0.7 means a tilt of more than about 45 degrees from upright, and the
        // absolute value treats a leg on its head the same way.
        Assert.All(legs, leg =>
            Assert.True(
                MathF.Abs(Vector3.Dot(leg.Owner.Up, Vector3.Up)) < 0.7f,
                $"{leg.Owner.Name} standing on its end, {leg.Owner.Up}"
            )
        );
        // Lying down is not enough: a leg still in the air or sunk through the ground fails here.
        Assert.All(legs, leg => Assert.InRange(leg.Position.Y, -0.05f, 0.4f));
    }
}
