using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class HeroScrapeTests : HeroFixture
{
    /// <summary>
    /// A scrape along a glazed wall crazes it as glass, and one along stone furrows it; moving from the one cladding to
    /// the other along the same wall starts the other scrape, and only one runs at a time.
    /// </summary>
    [Fact]
    public void AScrapeSuitsTheCladdingOfTheWallItRunsAlong()
    {
        var visuals = Hero.Visuals;
        var wall = Hero.Owner.Position + Vector3.Right;

        visuals.PlayWallCrack(true, wall, Vector3.Left, onGlass: true);
        Host.Run(0.1f);
        Assert.Equal(["Glass Furrow"], Running());

        visuals.PlayWallCrack(true, wall + Vector3.Forward, Vector3.Left, onGlass: false);
        Host.Run(0.1f);
        Assert.Equal(["Paving Furrow"], Running());

        visuals.PlayWallCrack(false, Vector3.Zero, Vector3.Zero);
        Host.Run(0.1f);
        Assert.Empty(Running());
    }

    /// <summary>The furrows whose particles are still being made; one left to die out makes none.</summary>
    private static string[] Running() =>
        [
            .. Find.All<ParticleEmitter>()
                .Where(emitter => emitter.Owner.Name.EndsWith(" Furrow") && emitter.IsEmitting)
                .Select(emitter => emitter.Owner.Name),
        ];
}
