using HALDENUtilities.Sequencing;

namespace Brightmoor.Content;

/// <summary>The black that cutscenes fade through, above the HUD and below the pause menu, with the manager that drives it.</summary>
public static class SequenceFader
{
    public static SequenceManager Build()
    {
        var black = ScreenKit
            .Screen("Sequence fader", ScreenOrder.SequenceFader)
            .Part("Black", new Image { Color = Color.Black, IsHitTarget = true })
            .Filling()
            .Grouped(out var group);
        return black.Owner.Add(new SequenceManager { SequenceFader = group });
    }
}
