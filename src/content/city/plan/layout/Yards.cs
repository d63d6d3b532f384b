/*
 * Lays a centred grid of slots over a yard or car park and tries to fill each slot through the
 * draft, which can refuse a prop. Slots does the geometry for both entry points, and its column
 * and row numbers decide which lanes stay empty and which way cars face.
 */
namespace Brightmoor.Content;

/// <summary>Fills the blocks that hold rows of things: container yards and car parks.</summary>
internal static class Yards
{
    /// <summary>A parking bay with its half of the aisle.</summary>
    public static readonly Vector2 Bay = new(2.8f, 8f);

    private const float ContainerHeight = 2.6f;
    private static readonly Vector2 Berth = new(2.9f, 17f);

    public static void StackContainers(Draft draft, Rect yard)
    {
        foreach (var (slot, at) in Slots(yard.Padded(-2f), Berth))
        {
            // Neighbouring slots share one noise cell, three berths wide, so heights rise and fall
            // in groups. A noise of 0.8 and a draw of 0.5 give 2.72 - 0.45, cut to 2.
            var stack = Int2.Floor(at / new Vector2(Berth.X * 3f, Berth.Y));
            int height = (int)(Noise.Cell(stack.X, stack.Y, draft.Plan.Seed) * 3.4f - draft.Rng.Value() * 0.9f);
            // Four columns of containers, then two left free as a lane.
            if (slot.X % 6 >= 4 || height < 1 || !draft.TryPut(PropKind.Container, at, 0f))
            {
                continue;
            }

            for (int level = 1; level < height; level++)
            {
                // Upper containers skip TryPut, since the one on the ground has already claimed
                // the spot.
                draft.Plan.Props.Add(new PropPlacement(PropKind.Container, at.AtHeight(level * ContainerHeight), 0f));
            }
        }
    }

    public static void ParkCars(Draft draft, Rect park)
    {
        foreach (var (slot, at) in Slots(park, Bay).Where(_ => draft.Rng.Chance(0.2f)))
        {
            // Even rows shift towards +Y with heading 0, odd rows towards -Y with heading 180.
            float side = slot.Y % 2 == 0 ? 1f : -1f;
            draft.TryPut(PropKind.ParkedCar, at + new Vector2(0f, 1.2f * side), 90f - 90f * side);
        }
    }

    private static IEnumerable<(Int2 Slot, Vector2 At)> Slots(Rect area, Vector2 size)
    {
        // The small addition keeps a rounding error from losing a slot that fits exactly.
        var count = Int2.Floor(area.Size / size + new Vector2(0.01f));
        var first = area.Center - (Vector2)(count - new Int2(1, 1)) * size / 2f;
        return Enumerable
            .Range(0, count.X * count.Y)
            .Select(index => new Int2(index % count.X, index / count.X))
            .Select(slot => (slot, first + (Vector2)slot * size));
    }
}
