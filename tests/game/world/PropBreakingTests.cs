/*
 * Checks when a prop breaks, who is told, and how the damage to static instances is remembered.
 * Most tests build a prop with Crate, count onDestroy calls and strike it through one of its entry
 * points. Static instances have no object of their own: their health is kept in static collections
 * under a key of type and position, which the constructor clears so that no test inherits
 * another's damage.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

public sealed class PropBreakingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PropBreakingTests() => PropDestruction.ClearStaticHealth();

    public void Dispose() => host.Dispose();

    private static PropDestruction Crate(float health = 1f, bool cooldown = true)
    {
        var crate = new SceneObject("Crate") { Tag = Tags.PropCollider };
        return crate.Add(
            new PropDestruction
            {
                Health = health,
                UseHitCooldown = cooldown,
                AutoRegisterLaserTarget = false,
            }
        );
    }

    [Fact]
    public void HitsInsideTheCooldownAreIgnored()
    {
        // The hits land at 0, 0.06, 0.12 and 0.18 s, and the last at 0.24 s. With 3 health the
        // prop breaks on the last only if every other hit counts, so the cooldown must be longer
        // than 0.06 s and at most 0.12 s.
        var crate = Crate(health: 3f);
        var broken = 0;
        crate.onDestroy += (_, _) => broken++;
        host.Step();

        for (var hit = 0; hit < 4; hit++)
        {
            crate.TakeHit(Vector3.Zero);
            host.Run(0.06f);
        }

        Assert.Equal(0, broken);
        crate.TakeHit(Vector3.Zero);
        Assert.Equal(1, broken);
    }

    [Theory]
    [InlineData(Tags.Player, 1)]
    [InlineData(Tags.PropCollider, 0)]
    public void OnlyTheHeroBreaksAPropByTouchingItsTrigger(string tag, int breaks)
    {
        var bird = Crate();
        bird.Owner.Add(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        var broken = 0;
        bird.onDestroy += (_, _) => broken++;
        var visitor = new SceneObject("Visitor") { Tag = tag, Position = new Vector3(0f, 0f, -3f) };
        visitor.Add(new Mover { Radius = 0.4f, Height = 1.8f });
        host.Step();

        // The move ends on the prop itself, so both visitors enter the trigger and only the tag
        // makes the difference.
        visitor.Require<Mover>().Move(Vector3.Forward * 3f);
        host.Run(0.1f);

        Assert.Equal(breaks, broken);
    }

    /// <summary>Without a cooldown an unlinked prop could be struck twice in one frame, by its own blast among others.</summary>
    [Fact]
    public void AnUnlinkedPropBreaksOnceEvenWithoutACooldown()
    {
        var crate = Crate(cooldown: false);
        var broken = 0;
        crate.onDestroy += (_, _) => broken++;
        host.Step();

        // Three different ways of breaking the prop in one frame, with no step between them, must
        // share one broken state.
        crate.DestroyPropInstant(Vector3.Zero);
        crate.DestroyProp(Vector3.Zero, useCooldown: false);
        crate.DamageGeneric(5f);

        Assert.Equal(1, broken);
    }

    [Fact]
    public void ALinkedPropIsHandedToItsOwner()
    {
        var crate = Crate();
        var owner = crate.Owner.Add(new FerrisLinkStandIn());
        crate.DestructionLinkSource = owner;
        host.Step();

        crate.DestroyPropInstant(Vector3.Zero);
        // A further frame gives a delayed destruction time to show, so the check below proves that
        // the prop was left to its owner.
        host.Step();

        Assert.Equal(1, owner.Calls);
        Assert.True(crate.Owner != null);
    }

    [Fact]
    public void TheHealthOfOnlyFiveDamagedInstancesIsRemembered()
    {
        var kind = Crate(health: 2f);
        kind.GenericMode = false;

        for (var index = 0; index < 6; index++)
        {
            // One damage out of 2 health leaves each instance standing, hence false.
            Assert.False(kind.DamageStaticRenderer(new Vector3(index, 0f, 0f), Quaternion.Identity, 1f));
        }

        Assert.Equal(5, PropDestruction.StaticHealth.Count);
        // The sixth entry pushed out the oldest, which was the instance at the origin.
        Assert.DoesNotContain(
            new PropDestruction.StaticHealthKey(kind.staticEntityType, Vector3.Zero),
            PropDestruction.StaticHealthOrder
        );
        // Being forgotten, the instance starts again from 2 health and drops to 1. Had its first
        // hit been remembered, this second one would have broken it.
        Assert.False(kind.DamageStaticRenderer(Vector3.Zero, Quaternion.Identity, 1f));
        Assert.Equal(1f, PropDestruction.StaticHealth[new(kind.staticEntityType, Vector3.Zero)]);
    }

    /// <summary>
    /// In centimetres 0.4 and 0.6 round to 0 and 1, while 0.49 rounds to 0. The halves go to the
    /// even neighbour: 12.5 becomes 12 and 37.5 becomes 38. Rounding halves up would fail the third
    /// case, and rounding them down the fourth.
    /// </summary>
    [Theory]
    [InlineData(0.004f, 0.006f, false)]
    [InlineData(0.004f, 0.0049f, true)]
    [InlineData(0.125f, 0.12f, true)]
    [InlineData(0.375f, 0.38f, true)]
    public void InstancesAreKnownByTheirPositionToTheCentimetreRoundedToEven(float one, float other, bool same)
    {
        var first = new PropDestruction.StaticHealthKey(StaticEntityType.Bench, new Vector3(one, 0f, 0f));
        var second = new PropDestruction.StaticHealthKey(StaticEntityType.Bench, new Vector3(other, 0f, 0f));
        Assert.Equal(same, first == second);
    }

    private sealed class FerrisLinkStandIn : Component, IOnPropDestroy
    {
        public int Calls { get; private set; }

        public Action<PropDestruction>? OnPropDestroy { get; set; }

        public Action<Vector3, Quaternion>? OnPropDestroyInstance { get; set; }

        /// <summary>
        /// Takes over the callback that a linked prop calls instead of breaking itself, and counts
        /// the calls.
        /// </summary>
        protected override void OnCreate() => OnPropDestroy = _ => Calls++;
    }
}
