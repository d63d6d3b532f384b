namespace Brightmoor.Tools;

/// <summary>
/// <see cref="LowestPresetPassesRow"/> with the larger parts of each pass below it, as <see cref="CityPartsRow"/> splits
/// them: what the lowest preset still draws, shader by shader.
/// </summary>
internal sealed class LowestPresetPartsRow : CityPassesRow
{
    protected override bool SplitsPasses => true;

    protected override void Choose() => LowestPresetRow.ChooseTheLowestPreset();
}
