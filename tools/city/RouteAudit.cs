/*
 * Tests the routes of a plan and yields a sentence per fault, lazily. Faults first takes the
 * routes one by one, for their closure, their split into chunks and their clearance. It then
 * compares the traffic routes with one another in Crossings, and looks in Gaps for chunks that
 * flying routes leave empty. Legs underlies the closure, clearance and crossing tests: it turns a
 * route's points into segments, including the one back to the start.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Checks that a plan's routes are closed loops in their own element, and that lanes never meet.</summary>
internal sealed class RouteAudit(CityPlan plan)
{
    private const float Draught = 1f;
    /// <summary>
    /// The height kept above anything below, and also half the width of the square searched around
    /// routes that are neither walked nor driven.
    /// </summary>
    private const float AirClearance = 8f;
    private const float CarWidth = 2.2f;
    private const float SpireHeight = 400f;
    private const float LandmarkHeight = 90f;

    /// <summary>
    /// Both indexes return positions in the plan's own lists, so they must be built from those
    /// lists whole and in order.
    /// </summary>
    private readonly RectIndex lots = new(plan.Lots.Select(lot => lot.Footprint));
    private readonly RectIndex sites = new(plan.Sites.Select(site => site.Footprint));

    public IEnumerable<string> Faults() => plan.Routes.SelectMany(Faults).Concat(Crossings()).Concat(Gaps());

    private IEnumerable<string> Faults(Route route)
    {
        // The leg from the last point to the first is measured like the others, so an open route
        // shows up as one long leg: with a spacing of 10, anything over 20 fails.
        if (route.Points.Length < 3 || Legs(route).Any(leg => Vector3.Distance(leg.From, leg.To) > 2f * route.Spacing))
        {
            yield return $"the {route.Kind} route from {route.Points[0]} is not a closed loop.";
        }

        // The sum catches points whose chunk is missing or listed twice; the comparison catches
        // points in the wrong chunk or order. Neither is enough alone.
        bool areChunksRight =
            route.Chunks.Sum(chunk => chunk.Points.Length) == route.Points.Length
            && route.Chunks.All(chunk =>
                chunk.Points.SequenceEqual(route.Points.Where(point => CityMeasures.ChunkOf(point) == chunk.Chunk))
            );
        if (!areChunksRight)
        {
            yield return $"the chunks of the {route.Kind} route from {route.Points[0]} don't match its points.";
        }

        // The middles are tested too, so that something narrow between two points is noticed. A
        // leg's end is left out because it starts the next leg.
        var points = Legs(route).SelectMany(leg => new[] { leg.From, (leg.From + leg.To) / 2f });
        // One blocked point stands for the whole route, or a long blocked stretch would flood the
        // output.
        foreach (var point in points.Where(point => !IsClear(route.Kind, point)).Take(1))
        {
            yield return $"a {route.Kind} route is blocked or out of its element at {point}.";
        }
    }

    private bool IsClear(RouteKind kind, Vector3 point)
    {
        float ground = plan.Relief.HeightAt(point.XZ);
        var body = Rect.Centered(
            point.XZ,
            new Vector2(kind is RouteKind.Pedestrian or RouteKind.Traffic ? 0.5f : 2f * AirClearance)
        );
        SiteKind[] met = [.. sites.Overlapping(body).Select(site => plan.Sites[site].Kind)];
        // On a bridge, walkers and cars must be at height 0 instead of on the relief. A waterway
        // lies exactly at sea level, over more than 1 of water and clear of sites. The rest must
        // fly over the tallest thing near: with a roof at 50 and ground at 3, above 58. Appending
        // the ground also keeps Max from failing where there are no lots or sites.
        return kind switch
        {
            RouteKind.Pedestrian or RouteKind.Traffic => lots.IsFree(body)
                && met.All(site => site is SiteKind.Bridge or SiteKind.Station)
                && MathF.Abs(point.Y - (met.Contains(SiteKind.Bridge) ? 0f : ground)) < 0.1f,
            RouteKind.Waterway => point.Y == CityMeasures.SeaLevel && ground < point.Y - Draught && met.Length == 0,
            _ => lots.Overlapping(body)
                .Select(lot => plan.Lots[lot].Height)
                .Concat(met.Select(HeightOf))
                .Append(ground)
                .Max() + AirClearance
                < point.Y,
        };
    }

    private static float HeightOf(SiteKind site) =>
        site switch
        {
            SiteKind.Spire => SpireHeight,
            SiteKind.Fountain or SiteKind.Kiosk or SiteKind.BusShelter => 10f,
            _ => LandmarkHeight,
        };

    private IEnumerable<string> Crossings()
    {
        (Vector3 From, Vector3 To)[] legs =
        [
            .. plan.Routes.Where(route => route.Kind == RouteKind.Traffic).SelectMany(Legs),
        ];
        // Boxes around the legs, widened by half a car, pick out the few pairs worth the exact
        // test in Meet.
        var index = new RectIndex(
            legs.Select(leg =>
                Rect.FromCorners(Vector2.Min(leg.From.XZ, leg.To.XZ), Vector2.Max(leg.From.XZ, leg.To.XZ))
                    .Padded(CarWidth / 2f)
            )
        );
        foreach (var (number, leg) in legs.Index())
        {
            var others = index.Overlapping(index[number]).Where(other => other > number).Select(other => legs[other]);
            // Legs that follow one another share a point and would look like a meeting, so they
            // are skipped. This needs the shared points to be exactly equal.
            if (others.Any(other => other.From != leg.To && other.To != leg.From && Meet(leg, other)))
            {
                yield return $"two lanes meet near {leg.From}.";
            }
        }
    }

    private IEnumerable<string> Gaps()
    {
        // Shrinking the area by half a chunk puts the samples on the middles of the chunks, away
        // from the borders where ChunkOf could go either way.
        Int2[] chunks =
        [
            .. plan
                .Area.Padded(-CityMeasures.Chunk / 2f)
                .Samples(plan.Size)
                .Select(point => CityMeasures.ChunkOf(point.AtHeight(0f))),
        ];
        foreach (var kind in new[] { RouteKind.Airway, RouteKind.Birds, RouteKind.Space })
        {
            // A chunk with fewer than three points of a route doesn't count as served by it.
            var filled = plan
                .Routes.Where(route => route.Kind == kind)
                .SelectMany(route => route.Chunks)
                .Where(chunk => chunk.Points.Length >= 3);
            Int2[] served = [.. filled.Select(chunk => chunk.Chunk).Distinct()];
            // A served chunk covers itself and its eight neighbours. Only the first uncovered
            // chunk is told for each kind.
            foreach (
                var chunk in chunks
                    .Where(chunk =>
                        !served.Any(near => Math.Abs(near.X - chunk.X) <= 1 && Math.Abs(near.Y - chunk.Y) <= 1)
                    )
                    .Take(1)
            )
            {
                yield return $"no {kind} route passes near chunk {chunk}.";
            }
        }
    }

    /// <summary>
    /// Straddling must hold both ways: one way alone only says that a leg crosses the endless line
    /// through the other.
    /// </summary>
    private static bool Meet((Vector3 From, Vector3 To) first, (Vector3 From, Vector3 To) second) =>
        Vector3.Distance(first.From, second.From) < CarWidth / 2f
        || (Straddles(first, second) && Straddles(second, first));

    /// <summary>
    /// The two products are signed distances from the line, so ends on opposite sides multiply to
    /// less than zero: 2 and -3 give -6. An end on the line gives 0, and the small margin keeps
    /// such touching from counting. Heights are ignored.
    /// </summary>
    private static bool Straddles((Vector3 From, Vector3 To) line, (Vector3 From, Vector3 To) other)
    {
        var right = (line.To - line.From).XZ.Normalized.ToTheRight;
        return Vector2.Dot((other.From - line.From).XZ, right) * Vector2.Dot((other.To - line.From).XZ, right) < -1e-4f;
    }

    /// <summary>
    /// The remainder wraps the last leg to the start: four points give 0-1, 1-2, 2-3 and 3-0.
    /// </summary>
    private static IEnumerable<(Vector3 From, Vector3 To)> Legs(Route route) =>
        route.Points.Select((point, index) => (point, route.Points[(index + 1) % route.Points.Length]));
}
