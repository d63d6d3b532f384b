namespace Brightmoor.Tools;

/// <summary>
/// <see cref="CityPassesRow"/> with the larger parts of each pass below it: each shader's batches and each image
/// effect. Those are waited for one by one, which charges every call with the rasteriser's set-up, so they tell where
/// to look rather than what a frame would save.
/// </summary>
internal sealed class CityPartsRow : CityPassesRow
{
    protected override bool SplitsPasses => true;
}
