/*
 * Builds small screens in a headless host and checks which faults TextFit reports about their
 * texts. Layout happens as the host steps, so each test steps it before asking for faults. Faults
 * come back as sentences, which the tests match by fragments.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools.Tests;

public sealed class TextFitTests
{
    [Fact]
    public void AClippedTextAndTwoTextsOverEachOtherAreFoundAndAFittingOneIsNot()
    {
        using var host = new HeadlessHost();
        host.Resize(1920, 1080);
        var screen = ScreenKit.Screen("Screen");
        var panel = screen.Panel("Panel").At(Anchor.Center).Sized(900f, 600f);
        panel.Box("Narrow").Sized(120f, 60f).Label("A line far too long for its box").OnOneLine();
        panel.Box("Roomy").Sized(800f, 60f).Label("Fits").OnOneLine();
        var pair = panel.Box("Pair").Sized(800f, 60f);
        // Both labels are left out of the layout, so nothing moves them apart and they share one
        // place.
        pair.Label("Stacked text").OnOneLine().OutsideLayout();
        pair.Label("Stacked text").OnOneLine().OutsideLayout();
        host.Step(6);

        var faults = TextFit.Faults("test");

        Assert.Contains(faults, fault => fault.Contains("\"A line far too long") && fault.EndsWith("is clipped."));
        Assert.Contains(faults, fault => fault.Contains("lie over each other"));
        Assert.DoesNotContain(faults, fault => fault.Contains("\"Fits\""));
    }

    [Fact]
    public void TextThatAScrollViewHidesLiesOverNothing()
    {
        using var host = new HeadlessHost();
        host.Resize(1920, 1080);
        var panel = ScreenKit.Screen("Screen").Panel("Panel").At(Anchor.Center).Sized(900f, 600f);
        panel.Title("A title over the roll");
        var roll = panel.ScrollColumn("Roll");
        // Sixty rows are far more than a panel 600 high can show, so some stay hidden.
        for (var row = 0; row < 60; row++)
        {
            roll.Label($"Row {row} of the roll").OnOneLine();
        }

        host.Step(4);
        // Scrolled halfway, hidden rows lie above the view too, where the title is, and must not
        // count as covering it.
        roll.VerticalPosition = 0.5f;
        host.Step(4);

        Assert.DoesNotContain(TextFit.Faults("test"), fault => fault.Contains("lie over each other"));
    }
}
