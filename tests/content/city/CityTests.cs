/*
 * Checks the generated city plan and what is built from it: repeatable generation, signal lamps,
 * solid ground, and the routes that people walk. The tests read one static plan, generated once,
 * so none of them may change it. Those that need physics or navigation make their own headless
 * host and add the ground or the navigation mesh to it before they query. Below casts a ray down
 * on the built ground, and TagUnder uses it to read the tag of what lies under a place.
 */
using System.Diagnostics;
using System.Globalization;

namespace Brightmoor.Content.Tests;

public sealed class CityTests
{
    private static readonly CityPlan Plan = CityPlan.Generate();

    [Fact]
    public void TheSeedAloneDecidesThePlan()
    {
        // One thread must give the same hash as the default number, so the plan can't depend on
        // the order in which parallel work finishes.
        Assert.Equal(PlanHash.Of(Plan), PlanHash.Of(CityPlan.Generate(threads: 1)));
        Assert.NotEqual(PlanHash.Of(Plan), PlanHash.Of(CityPlan.Generate(seed: 2)));
    }

    /// <summary>
    /// Runs this test assembly as a child process, where PlanHashProgram generates the plan for the
    /// same seed and prints its hash. The seed is written in the invariant culture because the
    /// child parses it so.
    /// </summary>
    [Fact]
    public void TheRuntimesOptimisationsLeaveThePlanAsItIs()
    {
        // Optimised from the first call, the same code must draw the same city that this mostly unoptimised run did.
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [
                typeof(CityTests).Assembly.Location,
                PlanHashProgram.Verb,
                Plan.Seed.ToString(CultureInfo.InvariantCulture),
            ]
        )
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_TieredCompilation"] = "0" },
        };
        using var child = Process.Start(start)!;
        // The output is read to its end before the wait, since a child blocked on a full pipe
        // would never exit. Trim removes the line break that WriteLine adds.
        string hash = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();

        // Checked before the hash, so that a child that failed is reported as such and not as a
        // different plan.
        Assert.Equal(0, child.ExitCode);
        Assert.Equal(PlanHash.Of(Plan), hash);
    }

    [Fact]
    public void EachSignalShinesOneLampAndTheCityShowsBothStopAndGo()
    {
        int signals = Plan.Junctions.Count(junction => junction.HasSignals) * 2;
        // A lone panel shows how many vertices one lens takes, so lamps can be counted by
        // vertices. If a lens took 4, ten junctions with signals would need 10 * 2 * 4 = 80, and a
        // signal with two lamps lit would exceed that.
        int lensVertices = new MeshBuilder("Lens").Panel(Palette.Teal, 0.26f, 0.26f).Build().VertexCount;
        var lamps = GroundScenery.SignalLamps(Plan);

        Assert.True(signals > 0);
        Assert.Equal(signals * lensVertices, lamps.Sum(mesh => mesh.VertexCount));
        var shining = lamps.SelectMany(mesh => mesh.Colors.ToArray()).Distinct().ToArray();
        Assert.Equal(2, shining.Length);
        Assert.Contains((Color32)Palette.SignalRed, shining);
        Assert.Contains((Color32)Palette.Teal, shining);
    }

    [Fact]
    public void TheGroundIsSolidWhereverThePlanSaysItIs()
    {
        using var host = new HeadlessHost();
        var ground = CityGround.Prepare(Plan);
        ground.Build();
        host.Step();

        // The fixed seed draws the same 4000 points on each run, so a failure can be repeated.
        var rng = new Rng(1);
        for (int sample = 0; sample < 4000; sample++)
        {
            var point = rng.PointIn(Plan.Area.Padded(CityMeasures.BoundaryMargin));
            float expected = Plan.Relief.HeightAt(point);
            // Heights are compared only where the plan is more than 0.5 m above the sea and over 1
            // m from the coastline. Wet points must still have something beneath them, because
            // Below asserts a hit.
            bool isDry = expected > CityMeasures.SeaLevel + 0.5f && MathF.Abs(Plan.Coast.Inland(point)) > 1f;
            float found = Below(point).Point.Y;
            Assert.True(
                !isDry || MathF.Abs(found - expected) < 0.5f,
                $"At {point} the ground is at {found}, not {expected}."
            );
        }

        Assert.Equal("Ground", TagUnder(PlaceKind.HeroStart));
        Assert.Equal("Terrain", TagUnder(PlaceKind.Arena));
        Assert.Equal("BeachSand", TagUnder(PlaceKind.Beach));
        Assert.True(ground.WaterVolume.Bounds.Contains(Plan.PlaceOf(PlaceKind.WaterRescue).Position + Vector3.Down));
    }

    [Theory]
    [InlineData(PlaceKind.Beach)]
    [InlineData(PlaceKind.Grave)]
    [InlineData(PlaceKind.Airfield)]
    [InlineData(PlaceKind.Statue)]
    public void AWalkerFindsTheWayFromTheStart(PlaceKind goal)
    {
        using var host = new HeadlessHost();
        new SceneObject("Navigation").Add(
            new NavSurface { Mesh = new NavMesh(Plan.WalkAreas.Select(area => new NavPolygon(area.Corners))) }
        );

        Assert.True(Routes.TryFindPath(Plan.PlaceOf(PlaceKind.HeroStart).Position, Plan.PlaceOf(goal).Position, []));
    }

    /// <summary>
    /// The people's routes are laid for them on pavements, park footpaths and the promenade; a point that lies off the
    /// ground they walk could never be spawned on, and a spawner would spend its tests on it in vain.
    /// </summary>
    [Fact]
    public void EveryPedestrianRouteRunsOnGroundThatPedestriansWalk()
    {
        using var host = new HeadlessHost();
        new CityNavigation().Install();
        new SceneObject("Navigation").Add(new NavSurface { Mesh = CityNavigation.MeshOf(Plan) });

        var off = Plan
            .Routes.Where(route => route.Kind == RouteKind.Pedestrian)
            .SelectMany(route => route.Points)
            .Where(point => !Routes.TryFindNearest(point, Routes.SnapDistance, out _, CityNavigation.PedestrianAreas))
            .ToList();
        // The message is built even when the test passes, so it needs FirstOrDefault: First would
        // throw on an empty list.
        Assert.True(
            off.Count == 0,
            $"{off.Count} route points off the pedestrians' ground, first at {off.FirstOrDefault()}"
        );
    }

    [Fact]
    public void WalkersSpreadAcrossThePavementsWidthOnBothSidesOfAStreet()
    {
        var walks = Plan.Routes.Where(route => route.Kind == RouteKind.Pedestrian).SelectMany(route => route.Points);
        var street = Plan.Streets.Where(street => !street.IsSpur).MaxBy(street => street.Length)!;
        var middle = (street.From + street.To) / 2f;
        // The street's direction turned by a quarter, so a dot product with it gives a signed
        // distance from the centre line, one sign for each pavement.
        var across = new Vector2(street.Direction.Y, -street.Direction.X);
        // Points down the middle half of the street's length, away from the bends at its corners.
        var offsets = walks
            .Select(point => point.XZ - middle)
            .Where(offset => MathF.Abs(Vector2.Dot(offset, street.Direction)) < street.Length / 4f)
            .Select(offset => Vector2.Dot(offset, across))
            .Where(offset => MathF.Abs(offset) < CityMeasures.HalfStreet)
            .ToList();

        foreach (var side in (float[])[-1f, 1f])
        {
            // Multiplying by the side makes its distances positive, and rounding to 0.1 m merges
            // points of one lane: -7.23 on side -1 becomes 7.2.
            var lanes = offsets.Where(offset => offset * side > 0f).Select(offset => MathF.Round(offset * side, 1));
            Assert.All(lanes, lane =>
                Assert.InRange(lane, CityMeasures.KerbOffset + 0.5f, CityMeasures.HalfStreet - 0.5f)
            );
            // This also catches a side with no points at all, which the range check above would
            // let through.
            Assert.True(
                lanes.Distinct().Count() >= 2,
                $"lanes {string.Join(", ", lanes.Distinct())} on one side of the street from {street.From} to {street.To}"
            );
        }
    }

    private static string TagUnder(PlaceKind place) => Below(Plan.PlaceOf(place).Position.XZ).Collider.Owner.Tag;

    /// <summary>
    /// Returns the first thing hit from 900 m up, so the ground must be built and the host stepped
    /// before the call.
    /// </summary>
    private static CastHit Below(Vector2 point)
    {
        Assert.True(
            Casts.Ray(new Ray(point.AtHeight(900f), Vector3.Down), out var hit),
            $"There is no ground at {point}."
        );
        return hit;
    }
}
