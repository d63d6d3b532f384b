/*
 * Checks a generated plan and reports what is wrong as sentences, one per fault, so an empty
 * sequence means nothing was found. The static Faults builds one audit and chains its four checks,
 * then those of RouteAudit. The checks are iterators, so they do their work only while the caller
 * enumerates the result, and they go over the plan without changing it. They share an index of the
 * lots' footprints and two ground tests, which decide what counts as standing on the relief.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Finds what overlaps, floats or can't be reached in a plan.</summary>
internal sealed class CityAudit(CityPlan plan)
{
    /// <summary>
    /// Used three ways: the height difference still taken as touching the ground, the strip trimmed
    /// from either side of the lanes, and the side of the square that looks for a roof.
    /// </summary>
    private const float Tolerance = 0.3f;

    /// <summary>
    /// The numbers this index gives back are used as positions in plan.Lots, so it must hold every
    /// lot in the plan's order, unfiltered.
    /// </summary>
    private readonly RectIndex lots = new(plan.Lots.Select(lot => lot.Footprint));

    public static IEnumerable<string> Faults(CityPlan plan)
    {
        var audit = new CityAudit(plan);
        return audit
            .Overlaps()
            .Concat(audit.Buildings())
            .Concat(audit.Floating())
            .Concat(audit.Places())
            .Concat(new RouteAudit(plan).Faults());
    }

    /// <summary>
    /// Stations and bridges are left out, so they may share ground with streets and other things.
    /// Props off the ground are left out too, or one on a roof would count as overlapping its
    /// building.
    /// </summary>
    private IEnumerable<string> Overlaps()
    {
        (string Name, Rect Area)[] things =
        [
            .. plan.Lots.Select(lot => (lot.Variation.Name, lot.Footprint)),
            .. plan
                .Sites.Where(site => site.Kind is not (SiteKind.Station or SiteKind.Bridge))
                .Select(site => ($"{site.Kind}", site.Footprint)),
            .. plan.Props.Where(IsOnGround).Select(prop => ($"{prop.Kind}", prop.Footprint)),
        ];
        var index = new RectIndex(things.Select(thing => thing.Area));
        // The strip reaches two lane offsets to either side of the street's middle, less 0.3 at
        // both edges, so that a thing just touching the edge is not in a lane.
        var lanes = new RectIndex(
            plan.Streets.Select(street =>
                street.Strip(-2f * CityMeasures.LaneOffset + Tolerance, 2f * CityMeasures.LaneOffset - Tolerance)
            )
        );
        foreach (var (number, (name, area)) in things.Index())
        {
            // Only higher numbers count, so a thing never meets itself and a pair is told once: if
            // 3 and 7 overlap, it is reported at 3.
            foreach (int other in index.Overlapping(area).Where(other => other > number))
            {
                yield return $"{name} overlaps {things[other].Name} at {area.Center}.";
            }

            if (!lanes.IsFree(area))
            {
                yield return $"{name} stands in a lane at {area.Center}.";
            }
        }
    }

    private IEnumerable<string> Buildings()
    {
        // Single throws unless the plan has exactly one spire.
        var spireChunk = CityMeasures.ChunkOf(plan.Sites.Single(site => site.Kind == SiteKind.Spire).Position);
        foreach (var lot in plan.Lots)
        {
            if (!BuildingCatalogue.All.Contains(lot.Variation))
            {
                yield return $"the building at {lot.Position} has no variation in the catalogue.";
            }

            // The sampled points are compared with the building's own height, not with one
            // another: for a building at 10, ground at 9.8 and 10.2 passes, and 10.4 does not.
            if (!lot.Footprint.Samples(2).All(corner => IsGroundAt(corner.AtHeight(lot.Position.Y))))
            {
                yield return $"the building at {lot.Position} is not on level ground.";
            }

            if (CityMeasures.ChunkOf(lot.Position) == spireChunk)
            {
                yield return $"the building at {lot.Position} shares the spire's chunk, so it would get its collider late.";
            }
        }
    }

    private IEnumerable<string> Floating()
    {
        var sites = plan.Sites.Where(site =>
            site.Kind is not (SiteKind.Bridge or SiteKind.Pier or SiteKind.TunnelMouth)
        );
        foreach (var site in sites.Where(site => !IsGroundAt(site.Position)))
        {
            yield return $"{site.Kind} floats at {site.Position}.";
        }

        // Keyed by the exact X and Z, so containers belong to one stack only if they line up
        // precisely. A key without containers gives an empty group, not an exception.
        var stacks = plan.Props.Where(prop => prop.Kind == PropKind.Container).ToLookup(prop => prop.Position.XZ);
        foreach (var prop in plan.Props.Where(prop => !IsOnGround(prop)))
        {
            // A track must lie exactly on a point of the railway. A container needs another less
            // than 3 below it: at heights 0, 2.6 and 5.2 the third is held by the second, not the
            // first. Animated billboards hang on a wall, so a roof must be above them. Anything
            // else must match a roof's height exactly, with no tolerance.
            bool isHeld = prop.Kind switch
            {
                PropKind.TrainTrack => plan.Railway.Contains(prop.Position),
                PropKind.Container => stacks[prop.Position.XZ]
                    .Any(below => prop.Position.Y - below.Position.Y is > 0f and < 3f),
                PropKind.AnimatedBillboard or PropKind.CornerAnimatedBillboard => RoofsAt(prop.Position)
                    .Any(roof => roof > prop.Position.Y),
                _ => RoofsAt(prop.Position).Contains(prop.Position.Y),
            };
            if (!isHeld)
            {
                yield return $"{prop.Kind} floats at {prop.Position}.";
            }
        }

        // Both ends must be buried at least 5 deep: an end at height 8 needs ground at 13 or
        // higher.
        foreach (
            var end in new[] { plan.Railway[0], plan.Railway[^1] }.Where(end =>
                plan.Relief.HeightAt(end.XZ) < end.Y + 5f
            )
        )
        {
            yield return $"the railway ends in the open at {end}.";
        }
    }

    private IEnumerable<string> Places()
    {
        // The walk starts from the hero's start, so a walk area cut off from there counts as
        // unreachable even if it is sound in itself.
        var reached = new RectIndex(
            WalkNetwork
                .ReachableFrom(plan.WalkAreas, plan.PlaceOf(PlaceKind.HeroStart).Position.XZ)
                .Select(area => area.Area)
        );
        foreach (var missing in Enum.GetValues<PlaceKind>().Except(plan.Places.Select(place => place.Kind)))
        {
            yield return $"there is no {missing}.";
        }

        foreach (
            var place in plan.Places.Where(place =>
                place.Kind is not (PlaceKind.Space or PlaceKind.PlaneArea or PlaceKind.MeteorArea)
            )
        )
        {
            // The room is a square with sides of twice the radius. Places in the water need its
            // sampled points below sea level. The others need it clear of lots, and a unit square
            // at its centre touching a reached walk area, which is what the negated IsFree says.
            var room = Rect.Centered(place.Position.XZ, new Vector2(place.Radius * 2f));
            bool isSound = place.Kind is PlaceKind.WaterRescue or PlaceKind.Pontoon
                ? room.Samples(2).All(corner => plan.Relief.HeightAt(corner) < CityMeasures.SeaLevel)
                : lots.IsFree(room) && !reached.IsFree(Rect.Centered(place.Position.XZ, Vector2.One));
            if (!isSound)
            {
                yield return $"{place.Kind} at {place.Position} is blocked or out of reach.";
            }
        }
    }

    private IEnumerable<float> RoofsAt(Vector3 point) =>
        lots.Overlapping(Rect.Centered(point.XZ, new Vector2(Tolerance))).Select(lot => plan.Lots[lot].Height);

    /// <summary>
    /// Tracks never count as grounded, even at ground level, which sends them to the railway test
    /// in Floating and keeps them out of Overlaps.
    /// </summary>
    private bool IsOnGround(PropPlacement prop) => prop.Kind != PropKind.TrainTrack && IsGroundAt(prop.Position);

    private bool IsGroundAt(Vector3 point) => MathF.Abs(plan.Relief.HeightAt(point.XZ) - point.Y) < Tolerance;
}
