namespace Brightmoor.Tools;

/// <summary>Where the city's frame goes with the lowest graphics preset: <see cref="CityPassesRow"/> with that chosen.</summary>
internal sealed class LowestPresetPassesRow : CityPassesRow
{
    protected override void Choose() => LowestPresetRow.ChooseTheLowestPreset();
}
