using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The hero starts on his feet in the city, and each family of building bears him when he drops onto its roof.</summary>
internal sealed class RooftopsPlaytest : HeroPlaytest
{
    protected override void Play()
    {
        var plan = CityPlan.Generate();
        Open(GameplayScene.SceneName);
        Run(3f);
        Expect(IsStanding && Vector3.Distance(Feet, plan.PlaceOf(PlaceKind.HeroStart).Position) < 1f);
        Shot("start");

        var spire = plan.Sites.First(site => site.Kind == SiteKind.Spire).Position;
        var nearSpire = plan.Lots.OrderBy(lot => MathF.Abs(Vector3.Distance(lot.Position, spire) - 300f));
        foreach (var lot in nearSpire.DistinctBy(lot => lot.Variation.Family))
        {
            var corner = (lot.Footprint.Min + Vector2.One).AtHeight(lot.Height);
            Hero.SetPositionForced(corner + Vector3.Up * 4f);
            Run(0.5f);
            WaitUntil(() => IsStanding);
            Expect(Vector3.Distance(Feet, corner) < 0.5f);
            Look((spire - corner).XZ.Heading, pitch: 10f);
            Run(1f);
            Shot(lot.Variation.Family.ToString().ToLowerInvariant());
        }
    }
}
