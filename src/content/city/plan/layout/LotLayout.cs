using System.Runtime.CompilerServices;

namespace Brightmoor.Content;

// Made once, as the scene loads, before the runtime has optimised much of anything: so the loops that run per
// cell, vertex or candidate are compiled optimised from their first call.
/// <summary>Lines each block with buildings that front its streets. What is left over becomes alleys, yards and gardens.</summary>
internal sealed class LotLayout(Draft draft)
{
    private const float Cell = CityMeasures.BuildingCell;

    /// <summary>How much each district favours glass, stone, brick and concrete.</summary>
    private static readonly Dictionary<District, float[]> Tastes = new()
    {
        [District.Downtown] = [1f, 0.2f, 0f, 0.25f],
        [District.Midtown] = [0.12f, 1f, 0.15f, 0.3f],
        [District.OldTown] = [0f, 0.15f, 1f, 0f],
        [District.Housing] = [0f, 0.4f, 0.6f, 0.8f],
        [District.Docks] = [0f, 0f, 0.4f, 1f],
    };

    private readonly Rng rng = draft.Rng;
    private readonly List<Lot> inBlock = [];

    // Beside the block's lots, what each step asks of them: their footprints, and which variations stand there.
    private readonly List<Rect> footprints = [];
    private readonly bool[] standing = new bool[BuildingCatalogue.All.Count];

    // The lots that fit at a step, and how much each appeals.
    private readonly List<Lot> fitting = [];
    private readonly List<float> appeals = [];

    public void FillBlocks()
    {
        foreach (var block in draft.Plan.Blocks.Where(block => block.Use == BlockUse.Buildings))
        {
            inBlock.Clear();
            footprints.Clear();
            Array.Clear(standing);
            var cells = Int2.Floor(block.Area.Size / Cell + new Vector2(0.01f));
            var area = Rect.Centered(block.Area.Center, (Vector2)cells * Cell);
            int firstSide = rng.Range(0, 4);
            foreach (int turn in (int[])[0, 2, 1, 3])
            {
                LineSide(area, (firstSide + turn) % 4, block.District);
            }

            draft.Plan.Lots.AddRange(inBlock);
            foreach (var footprint in footprints)
            {
                draft.Taken.Add(footprint);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LineSide(Rect area, int side, District district)
    {
        Vector2 outwards = StreetGrid.Compass[side];
        var along = outwards.ToTheRight;
        var corner = area.Center + (outwards - along) * area.Size / 2f;
        float length = MathF.Abs(Vector2.Dot(along, area.Size));
        bool hasGardens = district == District.Housing;
        float frontGarden = hasGardens ? 3f : 0f;
        var within = area.Padded(-frontGarden).Padded(0.01f);
        var tastes = Tastes[district];
        for (float start = frontGarden; start < length; )
        {
            float gap = hasGardens ? 2f : 0f;
            float height = draft.Zoning.HeightAt(corner + along * start, district) * MathF.Exp(rng.Range(-0.5f, 0.35f));
            fitting.Clear();
            foreach (var variation in BuildingCatalogue.All)
            {
                var center =
                    corner + along * (start + variation.Size.X / 2f) - outwards * (frontGarden + variation.Size.Z / 2f);
                var candidate = new Lot(variation, center.AtHeight(0f), side, district);
                if (Fits(candidate.Footprint, within, gap))
                {
                    fitting.Add(candidate);
                }
            }

            var lot = Choose(height, tastes);
            if (lot is { } chosen)
            {
                inBlock.Add(chosen);
                footprints.Add(chosen.Footprint);
                standing[chosen.Variation.Index] = true;
            }

            start += lot?.Variation.Size.X + gap ?? Cell;
        }
    }

    /// <summary>Whether a footprint lies within the area (already padded by a hundredth), clear of the block's lots.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Fits(Rect footprint, Rect within, float gap)
    {
        if (!within.Contains(footprint.Min) || !within.Contains(footprint.Max))
        {
            return false;
        }

        var spaced = footprint.Padded(gap);
        foreach (var other in footprints)
        {
            if (spaced.Intrudes(other))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Draws one of the fitting lots, each as likely as it appeals; none where none appeals enough.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Lot? Choose(float height, float[] tastes)
    {
        const float LeastAppeal = 0.004f;
        appeals.Clear();
        foreach (var lot in fitting)
        {
            appeals.Add(Appeal(lot, height, tastes));
        }

        float total = appeals.Sum();
        float left = total * rng.Value();
        if (total < LeastAppeal)
        {
            return null;
        }

        for (int index = 0; index < appeals.Count; index++)
        {
            if (appeals[index] > 0f && (left -= appeals[index]) <= 0f)
            {
                return fitting[index];
            }
        }

        return null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Appeal(Lot lot, float height, float[] tastes)
    {
        var variation = lot.Variation;
        float misfit = MathF.Log(variation.High / height) / 0.3f;
        float footprint = variation.Wide * variation.Deep;
        float bulk = lot.District switch
        {
            District.Housing => 1f / (footprint * footprint) * 16f,
            District.Docks => footprint * footprint / 100f,
            _ => 9f / footprint,
        };
        float novelty = standing[variation.Index] ? 0.1f : 1f;
        return tastes[(int)variation.Family] * MathF.Exp(-misfit * misfit) * bulk * novelty;
    }
}
