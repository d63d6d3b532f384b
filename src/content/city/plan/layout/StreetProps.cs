/*
 * Places street furniture, trees, lamps and parked cars along both sides of the streets, then
 * lamps on the shore road and rubbish in the yards of building blocks outside housing. LineSide
 * divides a side into slots and gives each at most one item on the pavement. Placing goes through
 * the draft's TryPut and TryAddSite, so what is placed earlier may decide what still fits. The
 * railway must be laid first, since its first point tells which street runs beneath it.
 */
namespace Brightmoor.Content;

/// <summary>Furnishes the pavements and parking strips, and leaves rubbish in the alleys.</summary>
internal sealed class StreetProps(Draft draft)
{
    private const float KerbSide = CityMeasures.KerbOffset + 0.8f;
    private const float WallSide = CityMeasures.HalfStreet - 0.55f;
    private const float SlotLength = 7f;
    private const int SlotsBetweenLamps = 8;
    private const float ParkedChance = 0.11f;
    private const float FurnitureChance = 0.19f;

    private static readonly PropKind[] Furniture =
    [
        PropKind.FireHydrant,
        PropKind.FireHydrant,
        PropKind.TrashBin,
        PropKind.TrashBin,
        PropKind.MailBox,
        PropKind.Bench,
        PropKind.GarbageBag,
    ];

    /// <summary>
    /// Shared with the draft, so adding or reordering rolls here changes whatever is drawn
    /// afterwards.
    /// </summary>
    private readonly Rng rng = draft.Rng;

    public void Scatter()
    {
        float railway = draft.Plan.Railway[0].Z;
        // Streets longer than 21 have at least three slots, so there is one that isn't next to a
        // crossing.
        foreach (var street in draft.Plan.Streets.Where(street => street.Length > 3f * SlotLength))
        {
            bool hasTrees = IsAvenue(street) && street.Area.Center.Y != railway;
            LineSide(street, street.From, street.Direction, hasTrees);
            // Starting from the far end and facing back puts the opposite pavement on the right,
            // so one method serves both sides.
            LineSide(street, street.To, -street.Direction, hasTrees);
        }

        foreach (var road in draft.Plan.Ways.Where(way => way.Kind == WayKind.ShoreRoad))
        {
            LightShoreRoad(road.Points);
        }

        foreach (
            var block in draft.Plan.Blocks.Where(block =>
                block is { Use: BlockUse.Buildings, District: not District.Housing }
            )
        )
        {
            LeaveRubbish(block.Area.Padded(-3f));
        }
    }

    /// <summary>Whole lines of the grid are planted, so that an avenue runs on from block to block.</summary>
    private bool IsAvenue(Street street)
    {
        bool runsEast = street.Direction.X != 0f;
        int line = Maths.RoundToInt((runsEast ? street.From.Y : street.From.X) / CityMeasures.StreetSpacing);
        return street.District != District.Docks
            && (line + (runsEast ? 1 : 0)) % (street.District == District.Housing ? 6 : 3) == 0;
    }

    private void LineSide(Street street, Vector2 start, Vector2 ahead, bool hasTrees)
    {
        var outwards = ahead.ToTheRight;
        float facingRoad = (-outwards).Heading;
        // A street of 60 gets eight slots, which are stretched to 7.5 each so that they fill its
        // whole length.
        int slots = (int)(street.Length / SlotLength);
        for (int slot = 0; slot < slots; slot++)
        {
            var middle = start + ahead * (slot + 0.5f) * street.Length / slots;
            var kerb = middle + outwards * KerbSide;
            bool isByCrossing = slot == 0 || slot == slots - 1;
            // Lamps take slots 2, 10, 18 and so on. They are tested first, so they win over a tree
            // at slot 10 and may stand by a crossing.
            if (slot % SlotsBetweenLamps == 2)
            {
                draft.TryPut(PropKind.LightPole, kerb, facingRoad);
            }
            else if (hasTrees && slot % 3 == 1 && !isByCrossing)
            {
                draft.TryPut(PropKind.Tree, kerb, rng.Range(0f, 360f), rng.Range(0.7f, 0.9f));
            }
            else if (slot == 5 && rng.Chance(0.035f))
            {
                // Only slot 5 can hold a shelter, so a side has one at most.
                draft.TryAddSite(SiteKind.BusShelter, kerb + outwards * 0.2f, facingRoad);
            }
            else if (!isByCrossing && rng.Chance(FurnitureChance))
            {
                var kind = rng.Pick(Furniture);
                draft.TryPut(
                    kind,
                    kind is PropKind.Bench or PropKind.GarbageBag ? middle + outwards * WallSide : kerb,
                    facingRoad
                );
            }

            // Rolled apart from the chain above, so a car can stand beside whatever the pavement
            // got, though never in the slots next to a crossing.
            if (!isByCrossing && rng.Chance(ParkedChance))
            {
                draft.TryPut(PropKind.ParkedCar, middle + outwards * CityMeasures.ParkingOffset, ahead.Heading);
            }
        }
    }

    private void LightShoreRoad(Vector2[] road)
    {
        for (int index = 1; index < road.Length; index += 3)
        {
            var seawards = road.DirectionAt(index).ToTheRight;
            draft.TryPut(PropKind.LightPole, road[index] + seawards * KerbSide, (-seawards).Heading);
        }
    }

    private void LeaveRubbish(Rect yard)
    {
        const int Tries = 4;
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            var at = rng.PointIn(yard);
            // The first dumpster that fits ends the tries, and the bag goes down only beside it.
            // If all four spots fail, the yard stays empty.
            if (draft.TryPut(PropKind.Dumpster, at, 90f * rng.Range(0, 4)))
            {
                draft.TryPut(PropKind.GarbageBag, at + rng.OnCircle() * 2.2f, rng.Range(0f, 360f));
                return;
            }
        }
    }
}
