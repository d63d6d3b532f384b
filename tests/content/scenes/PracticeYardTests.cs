using Brightmoor.Engine.Physics;

namespace Brightmoor.Content.Tests;

/// <summary>The yard's playtests walk and fly where it was built for them, however it is dressed.</summary>
public sealed class PracticeYardTests : HeroFixture
{
    [Fact]
    public void Nothing_solid_stands_on_the_promenade_down_the_yards_middle()
    {
        var promenade = Volume.Box(new Vector3(0f, 6f, 0f), new Vector3(6f, 5.7f, 295f));
        var found = promenade.AllOverlaps([], hitTriggers: false);
        Assert.Empty(
            found.Where(collider => !collider.Owner.IsWithin(Hero.Owner)).Select(collider => collider.Owner.Name)
        );
    }

    [Fact]
    public void The_long_wall_is_one_box_and_whatever_rises_above_it_stands_on_its_top()
    {
        var wall = Find.Named("Long Wall")!.Require<BoxCollider>().Bounds;
        Assert.Equal(new Bounds(new Vector3(78f, 25f, 150f), new Vector3(16f, 50f, 260f)), wall);

        var upper = Find.All<BoxCollider>().Where(box => box.Owner.Name == "Upper Storeys").Select(box => box.Bounds);
        Assert.NotEmpty(upper);
        Assert.All(upper, storeys =>
        {
            Assert.Equal(wall.Max.Y, storeys.Min.Y, 0.01f);
            Assert.True(
                wall.Contains(storeys.Min with { Y = wall.Center.Y })
                    && wall.Contains(storeys.Max with { Y = wall.Center.Y })
            );
        });
    }

    /// <summary>From the quay's corner, down the dry sand and into the surf, on each of the three sides with a beach.</summary>
    [Theory]
    [InlineData(0f, 302f)]
    [InlineData(0f, 315f)]
    [InlineData(306f, 0f)]
    [InlineData(-312f, 100f)]
    public void The_beach_is_sand_and_solid_from_above(float x, float z)
    {
        Assert.True(Casts.Ray(new Vector3(x, 20f, z), Vector3.Down, out var hit, 40f, hitTriggers: false));
        Assert.Equal(("Beach", Game.Tags.BeachSand), (hit.Object.Name, hit.Object.Tag));
    }
}
