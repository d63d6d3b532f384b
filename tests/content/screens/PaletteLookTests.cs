using Brightmoor.Game;
using Brightmoor.Testing;

namespace Brightmoor.Content.Tests;

public sealed class PaletteLookTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The list paints its chosen row white whenever it likes; the row shows the theme, and a colour it doesn't know stays.</summary>
    [Fact]
    public void ARowThatCodePaintsShowsTheThemesColourForEachColourItKnows()
    {
        var row = ScreenKit.Screen("Rows").Button("Row", ButtonStyle.Quiet);
        var plate = row.Target!;
        var shown = Theme.Raised.Brightened(Theme.ChosenLift);
        row.Owner.Add(
            new PaletteLook
            {
                Graphic = plate,
                Palette = [(TutorialEntry.SELECTED, shown), (TutorialEntry.DESELECTED, Theme.Card)],
            }
        );
        List<Color> seen = [];
        foreach (var written in (Color[])[TutorialEntry.SELECTED, TutorialEntry.DESELECTED, Theme.Danger])
        {
            plate.Color = written;
            host.Run(0.05f);
            seen.Add(plate.Color);
        }

        Assert.Equal([shown, Theme.Card, Theme.Danger], seen);
    }
}
