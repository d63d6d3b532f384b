/*
 * Cracks the ground at three places on the map and checks that each throws up the impact of its
 * own surface, and only that one.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

/// <summary>A blow on the ground throws up what that ground is made of.</summary>
public sealed class GroundImpactTests : HeroFixture
{
    [Theory]
    [InlineData(0f, -100f, "Paving Impact")]
    [InlineData(-46f, 150f, "Soil Impact")]
    [InlineData(-150f, 90f, "Sand Impact")]
    public void AnImpactInTheYardTakesTheGroundItFallsOn(float x, float z, string impact)
    {
        GameManager.CrackGround(new Vector3(x, 0f, z));

        var spawned = Scenes.AllObjects().Where(thing => thing.Name.Contains(" Impact", StringComparison.Ordinal));
        // Spawned copies may carry "(Clone)" in their names, so it is removed before comparing.
        Assert.Equal(impact, Assert.Single(spawned).Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim());
    }
}
