namespace Brightmoor.Content;

/// <summary>
/// Loops for cars and walkers. Each takes every right turn that it is offered, so it circles one face of the street
/// network and can't cross another. Cars are denied some streets, which gives them longer runs.
/// </summary>
internal static class StreetRoutes
{
    private const float QuietStreetChance = 0.3f;

    /// <summary>
    /// Metres from the middle of the street of the walkers' lanes round each block: one on the kerb's side of the
    /// pavement, clear of the backs of the bus shelters, and one on the shops' side, clear of the benches by the walls.
    /// They lie two walkers' breadths apart, so that two who walk abreast on them read as a pair, and the crowd spreads
    /// across the pavement rather than walking it in single file.
    /// </summary>
    public static readonly float[] WalkLanes = [CityMeasures.WalkOffset - 0.25f, CityMeasures.WalkOffset + 0.45f];

    public static void Lay(Draft draft, StreetGrid grid)
    {
        List<(Int2 Node, int Direction)> ways =
        [
            .. grid
                .Nodes.SelectMany(_ => Enumerable.Range(0, 4), (node, direction) => (node, direction))
                .Where(way => grid.HasStreet(way.node, way.direction)),
        ];
        foreach (var turns in Faces(ways, [.. ways]))
        {
            foreach (var lane in WalkLanes)
            {
                var loop = Rounded(grid, turns, lane, leftRadius: lane, steps: 2);
                draft.Plan.Routes.Add(Route.Level(RouteKind.Pedestrian, loop, Route.WalkSpacing));
            }
        }

        foreach (var turns in Faces(ways, BusyStreets(ways, draft.Rng)))
        {
            var loop = Rounded(
                grid,
                turns,
                CityMeasures.LaneOffset,
                CityMeasures.HalfStreet + CityMeasures.LaneOffset,
                steps: 4
            );
            draft.Plan.Routes.Add(Route.Level(RouteKind.Traffic, loop, Route.LaneSpacing));
        }
    }

    /// <summary>Only streets between two crossroads are dropped, so no dead end is left.</summary>
    private static HashSet<(Int2, int)> BusyStreets(List<(Int2 Node, int Direction)> ways, Rng rng)
    {
        HashSet<(Int2, int)> busy = [.. ways];
        foreach (var (node, direction) in ways)
        {
            var end = node + StreetGrid.Compass[direction];
            bool joinsCrossroads = Enumerable
                .Range(0, 4)
                .All(side => busy.Contains((node, side)) && busy.Contains((end, side)));
            if (joinsCrossroads && rng.Chance(QuietStreetChance))
            {
                busy.Remove((node, direction));
                busy.Remove((end, (direction + 2) % 4));
            }
        }

        return busy;
    }

    private static IEnumerable<List<(Int2 Node, int In, int Out)>> Faces(
        List<(Int2 Node, int Direction)> ways,
        HashSet<(Int2, int)> open
    )
    {
        HashSet<(Int2, int)> travelled = [];
        foreach (var start in ways.Where(way => open.Contains(way) && !travelled.Contains(way)))
        {
            List<(Int2, int, int)> turns = [];
            var (node, direction) = start;
            while (travelled.Add((node, direction)))
            {
                node += StreetGrid.Compass[direction];
                int next = (direction + 1) % 4;
                while (!open.Contains((node, next)))
                {
                    next = (next + 3) % 4;
                }

                if (next != direction)
                {
                    turns.Add((node, direction, next));
                }

                direction = next;
            }

            yield return turns;
        }
    }

    private static List<Vector2> Rounded(
        StreetGrid grid,
        List<(Int2 Node, int In, int Out)> turns,
        float offset,
        float leftRadius,
        int steps
    )
    {
        List<Vector2> loop = [];
        foreach (var turn in turns)
        {
            Vector2 arriving = StreetGrid.Compass[turn.In];
            Vector2 leaving = StreetGrid.Compass[turn.Out];
            float radius = leaving == arriving.ToTheRight ? CityMeasures.HalfStreet - offset : leftRadius;
            var corner = grid.PositionOf(turn.Node) + (arriving.ToTheRight + leaving.ToTheRight) * offset;
            var center = corner + (leaving - arriving) * radius;
            for (int step = 0; step <= steps; step++)
            {
                var (sine, cosine) = MathF.SinCos(MathF.PI / 2f * step / steps);
                loop.Add(center + (arriving * sine - leaving * cosine) * radius);
            }
        }

        return loop;
    }
}
