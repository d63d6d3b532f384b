/*
 * Builds the meshes for traffic signals, gravestones and runway lights from the city plan alone.
 * Junctions with signals are grouped by the chunk their middle lies in, and each group becomes one
 * mesh of masts and housings and, through a separate call, one of lit lamps. Both calls group
 * alike and take the lit lamp and the turn from the junction's position, so the two arrays match
 * index by index and each lit lens fills the gap left in its housing. A change to the grouping or
 * placing of one must be made to the other.
 */
namespace Brightmoor.Content;

/// <summary>The small fixed things that belong to the ground: traffic signals, gravestones and the runway's lights.</summary>
internal static class GroundScenery
{
    private const float SignalHeight = 5.6f;
    /// <summary>
    /// Metres across from the junction's middle to the mast; SignalAlong is the metres along. Both
    /// are measured before the junction's turn.
    /// </summary>
    private const float SignalMast = 6.1f;
    private const float SignalAlong = 10f;

    /// <summary>Stop, wait and go, top to bottom.</summary>
    private static readonly Color[] LampColors = [Palette.SignalRed, Palette.SignalYellow, Palette.Teal];
    private const float GraveSpacing = 5f;
    private const float RunwayLightSpacing = 24f;

    /// <summary>One mesh for each chunk that has signals, and one for the cemetery.</summary>
    public static Mesh[] Build(CityPlan plan) =>
        [
            .. plan
                .Junctions.Where(junction => junction.HasSignals)
                .GroupBy(junction => Int2.Floor(junction.Center / CityMeasures.Chunk))
                .Select(Signals),
            Gravestones(plan),
        ];

    /// <summary>The lit lamp of each signal, one mesh for each chunk, in the same order as the signals.</summary>
    public static Mesh[] SignalLamps(CityPlan plan) =>
        [
            .. plan
                .Junctions.Where(junction => junction.HasSignals)
                .GroupBy(junction => Int2.Floor(junction.Center / CityMeasures.Chunk))
                .Select(Lamps),
        ];

    public static Mesh RunwayLights(CityPlan plan)
    {
        var lights = new MeshBuilder("Runway lights");
        foreach (var runway in plan.Ways.Where(way => way.Kind == WayKind.Runway))
        {
            // Runs down the right side and back up the left, 1 m outside the edges, so a runway 40
            // m wide has its lights 21 m from the middle. Without the reversal, the step from one
            // side to the other would cut diagonally across the runway.
            Vector2[] edges =
            [
                .. runway.Points.Shifted(runway.Width / 2f + 1f),
                .. runway.Points.Shifted(-runway.Width / 2f - 1f).AsEnumerable().Reverse(),
            ];
            foreach (var point in edges.Subdivided(RunwayLightSpacing))
            {
                lights.Block(Palette.Lamplight, (1f, 0.5f, 1f), on: point.AtHeight(0f));
            }
        }

        return lights.Build();
    }

    private static Mesh Signals(IEnumerable<Junction> junctions)
    {
        var signals = new MeshBuilder("Signals");
        foreach (var junction in junctions)
        {
            // Worked out from the position, so Lamps arrives at the same index: a middle at (100,
            // 50) gives 37 + 30.5 = 67.5, floored to 67, which is odd, so the last lamp is lit.
            int lit = LitLampOf(junction);
            signals.At(
                junction.Center.AtHeight(0f),
                crossroads => crossroads.Around(2, signal => Signal(signal, lit)),
                turn: TurnOf(junction)
            );
        }

        return signals.Build();
    }

    private static Mesh Lamps(IEnumerable<Junction> junctions)
    {
        var lamps = new MeshBuilder("Signal lamps");
        foreach (var junction in junctions)
        {
            int lit = LitLampOf(junction);
            lamps.At(
                junction.Center.AtHeight(0f),
                crossroads => crossroads.Around(2, signal => Lens(signal, lit, LampColors[lit])),
                turn: TurnOf(junction)
            );
        }

        return lamps.Build();
    }

    /// <summary>
    /// Only an X of an exact even number of metres leaves the signals unturned; 101 or 100.5 turns
    /// them by 90 degrees.
    /// </summary>
    private static Xyz TurnOf(Junction junction) => (0f, junction.Center.X % 2f == 0f ? 0f : 90f, 0f);

    /// <summary>Red at some junctions and go at the others, so that a street shows both.</summary>
    private static int LitLampOf(Junction junction) =>
        (int)MathF.Floor(junction.Center.X * 0.37f + junction.Center.Y * 0.61f) % 2 == 0 ? 0 : LampColors.Length - 1;

    private static void Signal(MeshBuilder signal, int lit)
    {
        signal
            .Block(Palette.Steel, (0.18f, SignalHeight + 0.2f, 0.18f), on: (SignalMast, 0f, SignalAlong))
            .Beam(Palette.Steel, (SignalMast, SignalHeight, SignalAlong), (1.5f, SignalHeight, SignalAlong), 0.12f)
            .Box(Palette.SignalYellow, (0.42f, 1.15f, 0.3f), at: (1.7f, SignalHeight - 0.2f, SignalAlong));
        // The lit lens is left out because Lamps draws it at the same spot, where two panels would
        // coincide.
        foreach (var (index, color) in LampColors.Index().Where(lamp => lamp.Index != lit))
        {
            Lens(signal, index, Color.Lerp(color, Palette.Ink, 0.65f));
        }
    }

    /// <summary>
    /// Index 0 is the top: the lenses sit at heights of 5.75, 5.4 and 5.05 m.
    /// </summary>
    private static void Lens(MeshBuilder signal, int index, Color color) =>
        signal.Panel(color, 0.26f, 0.26f, at: (1.7f, SignalHeight + 0.15f - 0.35f * index, SignalAlong - 0.16f));

    private static Mesh Gravestones(CityPlan plan)
    {
        var stones = new MeshBuilder("Gravestones");
        var rng = new Rng(plan.Seed);
        // First throws if the plan has no cemetery block, so every plan that reaches Build needs
        // one.
        var area = plan.Blocks.First(block => block.Use == BlockUse.Cemetery).Area.Padded(-6f);
        var grave = plan.PlaceOf(PlaceKind.Grave);
        var plants = new RectIndex(
            plan.Props.Where(prop => area.Contains(prop.Position.XZ)).Select(prop => prop.Footprint)
        );
        stones.Block(Palette.Ivory, (1.1f, 1.5f, 0.3f), on: grave.Position + Vector3.Forward * 2f, bevel: 0.08f);
        for (float north = area.Y; north < area.Max.Y; north += GraveSpacing)
        {
            for (float east = area.X; east < area.Max.X; east += GraveSpacing)
            {
                var at = new Vector2(east, north);
                // Distances from the cemetery's two middle lines. The smaller must exceed 4 m,
                // which keeps a cross of strips 8 m wide free of stones.
                var fromPaths = Vector2.Abs(at - area.Center);
                bool isClear =
                    MathF.Min(fromPaths.X, fromPaths.Y) > 4f && Vector2.Distance(at, grave.Position.XZ) > grave.Radius;
                // The chance is drawn only for spots that pass the tests before it, so moving one
                // plant can change all the stones after it, even with the same seed.
                if (isClear && plants.IsFree(Rect.Centered(at, Vector2.One)) && rng.Chance(0.7f))
                {
                    stones.Block(
                        Color.Lerp(Palette.Concrete, Palette.Slate, rng.Value() * 0.6f),
                        (0.8f, rng.Range(0.7f, 1.3f), 0.2f),
                        on: at.AtHeight(-0.05f)
                    );
                }
            }
        }

        return stones.Build();
    }
}
