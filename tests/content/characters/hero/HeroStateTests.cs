/*
 * Checks the hero's health, energy, cape shadow and zone crossings by driving the live scene that
 * the fixture loads. Tests change the state directly, run the host so that components can react,
 * then read the result back.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class HeroStateTests : HeroFixture
{
    [Fact]
    public void DeathIsAnnouncedOnceAndOnlyTheDeadAreRevived()
    {
        List<bool> announced = [];
        State.OnDead += announced.Add;

        // Reviving the living must announce nothing, and negative damage must not lift health
        // above 100.
        State.Revive();
        State.TakeDamage(-20f);
        Assert.Equal((100f, false), (State.Health, State.RevivedOnce));

        // The first blow takes more than the full 100 and kills; the second lands on a dead hero
        // and must not announce death again.
        State.TakeDamage(150f);
        State.TakeDamage(10f);
        State.Revive();
        Assert.Equal([true, false], announced);
    }

    /// <summary>Laid out on the ground while he lies dead, the cape casts no sun shadow, which streaked down its folds.</summary>
    [Fact]
    public void TheCapeCastsItsShadowExceptWhileHeLiesDead()
    {
        // Single throws if the cape's renderers disagree, so each reading also proves that they
        // share one setting.
        ShadowCasting CapeShadows() =>
            Hero.VeskAnimator.cape!.Owner.GetAllBelow<Renderer>().Select(part => part.Shadows).Distinct().Single();

        Assert.Equal(ShadowCasting.On, CapeShadows());
        State.TakeDamage(150f);
        Host.Run(0.1f);
        Assert.Equal(ShadowCasting.Off, CapeShadows());
        Assert.All(
            Hero.VeskAnimator.Owner.GetAllBelow<SkinnedRenderer>()
                .Where(part => !part.Owner.IsWithin(Hero.VeskAnimator.cape!.Owner)),
            part => Assert.Equal(ShadowCasting.On, part.Shadows)
        );

        State.Revive();
        Host.Run(0.1f);
        Assert.Equal(ShadowCasting.On, CapeShadows());
    }

    [Fact]
    public void APriceIsPaidWholeOrNotAtAllButARateEmptiesTheBar()
    {
        // 98 of 100 leaves 2, so a price of 3 is refused and the 2 stay unspent.
        Assert.True(State.ConsumeEnergy(98f));
        Assert.False(State.ConsumeEnergy(3f));
        Assert.Equal((2f, false), (State.Energy, State.isEnergyDrained));

        // A rate of 3 against the same 2 also returns false, but takes what is left and marks the
        // bar drained. Nothing has come back after 4.9 s; by 6 s about 10 has.
        Assert.False(VeskState.EnergyConsumption.ConsumeRate(3f));
        Host.Run(4.9f);
        Assert.Equal((0f, true), (State.Energy, State.isEnergyDrained));

        Host.Run(1.1f);
        Assert.Equal(10f, State.Energy, 0.3f);
    }

    [Fact]
    public void EachSceneHasAStateOfItsOwn()
    {
        // Leaves 60 health, so the 100 read after the reload can only come from a fresh state.
        State.TakeDamage(40f);
        Scenes.Load(new SceneRecipe("Empty"));
        Host.Step();
        Assert.False(VeskState.TryGetInstance(out _));

        Scenes.Load(PracticeYard.SceneName);
        Host.Step();
        Assert.Equal(100f, State.Health);
    }

    [Fact]
    public void AZoneAnnouncesEachCrossingOnce()
    {
        // The size of 4 is doubled by the object's scale, so the box spans x from 6 to 14 around
        // its centre at 10.
        var box = new SceneObject("Box") { Position = Vector3.Right * 10f, LocalScale = new Vector3(2f) };
        var boxZone = box.Add(new VeskInsideCheck { BoxShape = true, BoxSize = new Vector3(4f) });
        var sphereZone = GameManager.CreateVeskCheckRadius(new SceneObject("Quest"), 5f, Hero.Owner.Position);
        List<string> crossings = [];
        boxZone.OnInsideStateChanged += isInside => crossings.Add($"box {isInside}");
        sphereZone.OnInsideStateChanged += isInside => crossings.Add($"sphere {isInside}");

        // 4.9 is inside the sphere of radius 5 and 5.1 outside it; 6.1 and 13.9 are both in the
        // box, so the second adds no crossing; 14.1 leaves it.
        foreach (var x in (float[])[4.9f, 5.1f, 6.1f, 13.9f, 14.1f])
        {
            Hero.SetPositionForced(Hero.Owner.Position with { X = x });
            Host.Run(1f);
        }

        Assert.Equal(["sphere True", "sphere False", "box True", "box False"], crossings);
    }
}
