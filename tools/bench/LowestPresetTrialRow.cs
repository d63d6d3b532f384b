namespace Brightmoor.Tools;

/// <summary><see cref="TrialRow"/> with the lowest graphics preset chosen.</summary>
internal sealed class LowestPresetTrialRow : TrialRow
{
    protected override void Choose() => LowestPresetRow.ChooseTheLowestPreset();

    protected override string Prefix => "lowest preset, ";
}
