namespace Brightmoor.Content;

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

    public void FillBlocks()
    {
        foreach (var block in draft.Plan.Blocks.Where(block => block.Use == BlockUse.Buildings))
        {
            inBlock.Clear();
            var cells = Int2.Floor(block.Area.Size / Cell + new Vector2(0.01f));
            var area = Rect.Centered(block.Area.Center, (Vector2)cells * Cell);
            int firstSide = rng.Range(0, 4);
            foreach (int turn in (int[])[0, 2, 1, 3])
            {
                LineSide(area, (firstSide + turn) % 4, block.District);
            }

            draft.Plan.Lots.AddRange(inBlock);
            inBlock.ForEach(lot => draft.Taken.Add(lot.Footprint));
        }
    }

    private void LineSide(Rect area, int side, District district)
    {
        Vector2 outwards = StreetGrid.Compass[side];
        var along = outwards.ToTheRight;
        var corner = area.Center + (outwards - along) * area.Size / 2f;
        float length = MathF.Abs(Vector2.Dot(along, area.Size));
        bool hasGardens = district == District.Housing;
        float frontGarden = hasGardens ? 3f : 0f;
        for (float start = frontGarden; start < length; )
        {
            var candidates = BuildingCatalogue.All.Select(variation =>
            {
                var center =
                    corner + along * (start + variation.Size.X / 2f) - outwards * (frontGarden + variation.Size.Z / 2f);
                return new Lot(variation, center.AtHeight(0f), side, district);
            });
            float gap = hasGardens ? 2f : 0f;
            float height = draft.Zoning.HeightAt(corner + along * start, district) * MathF.Exp(rng.Range(-0.5f, 0.35f));
            var lot = Choose([.. candidates.Where(lot => Fits(lot.Footprint, area.Padded(-frontGarden), gap))], height);
            if (lot is { } chosen)
            {
                inBlock.Add(chosen);
            }

            start += lot?.Variation.Size.X + gap ?? Cell;
        }
    }

    private bool Fits(Rect footprint, Rect area, float gap) =>
        area.Padded(0.01f).Contains(footprint.Min)
        && area.Padded(0.01f).Contains(footprint.Max)
        && !inBlock.Exists(other => footprint.Padded(gap).Intrudes(other.Footprint));

    private Lot? Choose(Lot[] candidates, float height)
    {
        const float LeastAppeal = 0.004f;
        float[] appeals = [.. candidates.Select(lot => Appeal(lot, height))];
        float left = appeals.Sum() * rng.Value();
        if (appeals.Sum() < LeastAppeal)
        {
            return null;
        }

        return candidates
            .Where((_, index) => appeals[index] > 0f && (left -= appeals[index]) <= 0f)
            .Cast<Lot?>()
            .FirstOrDefault();
    }

    private float Appeal(Lot lot, float height)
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
        float novelty = inBlock.Exists(other => other.Variation.Index == variation.Index) ? 0.1f : 1f;
        return Tastes[lot.District][(int)variation.Family] * MathF.Exp(-misfit * misfit) * bulk * novelty;
    }
}
