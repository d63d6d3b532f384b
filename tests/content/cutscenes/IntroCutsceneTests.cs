using HALDENUtilities.Sequencing;

namespace Brightmoor.Content.Tests;

public sealed class IntroCutsceneTests
{
    /// <summary>Metres that the hero's body and the camera keep from every wall and roof.</summary>
    private const float Clearance = 2f;

    /// <summary>Landmarks have no height in the plan, so each counts as a tower.</summary>
    private const float LandmarkHeight = 60f;

    private const double Step = 0.05;

    /// <summary>Metres that make a tower, and the metres and degrees inland of a place within which it stands behind him.</summary>
    private const float TowerHeight = 50f;

    private const float TowerReach = 400f;

    private const float TowerAngle = 35f;

    private const int LeastTowers = 5;

    private static readonly CityPlan Plan = CityPlan.Generate();

    /// <summary>The places are chosen from the plan, so a city of another seed and size has its own.</summary>
    [Theory]
    [InlineData(CityPlan.DefaultSeed, CityPlan.DefaultSize)]
    [InlineData(5, CityPlan.DoubleSize)]
    public void EveryPlaceKeepsTheHeroAndTheCameraClearOfTheBuildings(int seed, int size)
    {
        var plan = CityPlan.Generate(seed, size);
        using var host = new HeadlessHost();
        var timeline = IntroCutscene.Cutscene.Root.GetBelow<TimelinePlayer>()!.Timeline!;
        var path = timeline.Tracks.OfType<PathTrack>().Single();
        var camera = timeline.Tracks.OfType<CameraTrack>().Single();
        var places = IntroCutscene.Places(plan);
        var tower = plan.Lots.MaxBy(lot => lot.Height);
        Assert.True(IsWithin(tower.Position + Vector3.Up * tower.Height / 2f, tower.Footprint, tower.Height));
        Assert.Equal(3, places.Length);
        foreach (var place in places)
        {
            for (var time = 0.0; time <= timeline.Duration; time += Step)
            {
                var feet = place.Position + place.Rotation * path.At(time).Position;
                AssertClear(plan, feet + Vector3.Up, $"the hero at {time:0.00} s");
                AssertClear(
                    plan,
                    place.Position + place.Rotation * camera.LensAt(time)!.Value.Position,
                    $"the camera at {time:0.00} s"
                );
            }
        }
    }

    /// <summary>His arrival at each place comes in towards towers, not over low roofs: the city shows behind him.</summary>
    [Fact]
    public void TowersRiseBehindEveryArrival()
    {
        using var host = new HeadlessHost();
        foreach (var place in IntroCutscene.Places(Plan))
        {
            var inland = (place.Rotation * Vector3.Forward).XZ;
            var towers = Plan.Lots.Count(lot =>
            {
                var offset = lot.Position.XZ - place.Position.XZ;
                return lot.Height > TowerHeight
                    && offset.Length() < TowerReach
                    && Vector2.Dot(offset.Normalized, inland) > MathF.Cos(TowerAngle * Maths.DegreesToRadians);
            });
            Assert.True(towers >= LeastTowers, $"{towers} towers behind the arrival at {place.Position}");
        }
    }

    [Fact]
    public void ItIsFiledAndHandsTheHeroOverHovering()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var intro = SequenceHolder.GetSequence(IntroCutscene.Key)!;

        Assert.True(intro.LetterboxStart && intro.usePlayerEndAnimationTransition);
        Assert.Equal(SequenceInstance.EndType.Hover, intro.EndAnimationType);
        Assert.True(intro.PlayerEndAnimationTransition > 0f && intro.CameraEndTransition > 0f);
        Assert.Equal(intro.autoBinds.Length, intro.autoBinds.Select(bind => bind.bindLayer).Distinct().Count());
    }

    private static void AssertClear(CityPlan plan, Vector3 point, string what)
    {
        foreach (var lot in plan.Lots)
        {
            Assert.False(
                IsWithin(point, lot.Footprint, lot.Position.Y + lot.Height),
                $"{what} is inside a building at {lot.Position}"
            );
        }

        foreach (var site in plan.Sites)
        {
            Assert.False(
                IsWithin(point, site.Footprint, site.Position.Y + LandmarkHeight),
                $"{what} is inside the {site.Kind}"
            );
        }
    }

    private static bool IsWithin(Vector3 point, Rect footprint, float top) =>
        point.Y < top + Clearance
        && point.X > footprint.X - Clearance
        && point.X < footprint.Max.X + Clearance
        && point.Z > footprint.Y - Clearance
        && point.Z < footprint.Max.Y + Clearance;
}
