/*
 * Checks how an option row ties one option of the audio page to its widgets. A scene object built
 * by Template stands in for the screen's row, GO_OptionRow binds to it, and the tests then drive
 * the slider or the button and read the page and the shown text back.
 */
using HALDENGameOptions;
using Penrow;

namespace Brightmoor.Game.Tests;

public sealed class OptionRowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASliderRowSnapsWhatIsDraggedAndShowsIt()
    {
        var page = new SceneObject("Page").Add<GO_AudioSettings>();
        var changes = 0;
        var row = new GO_OptionRow();
        row.Bind(page.Find(GO_AudioSettings.MASTER_VOLUME)!, Template(out var slider, out var value), null, changed =>
        {
            changes++;
            changed.Refresh();
        });

        // 0.43 is not kept: the page stores 0.45, the slider moves to that value and the text
        // reads 45%. The count of 1 proves that neither the slider's correction nor the Refresh
        // inside the callback reports a second change.
        slider.Value = 0.43f;
        Assert.Equal(0.45f, page.MasterVolumeValue, 0.0001f);
        Assert.Equal(page.MasterVolumeValue, slider.Value);
        Assert.Equal(("45%", 1), (value.Text, changes));
        row.Refresh();
        Assert.Equal(1, changes);
    }

    [Fact]
    public void AChoiceRowStepsAndTitlesItselfWithItsKeyWithoutAText()
    {
        var page = new SceneObject("Page").Add<GO_AudioSettings>();
        var root = Template(out _, out var value, withSlider: false);
        var row = new GO_OptionRow();
        // With null for the title text, the row falls back to the option's key.
        row.Bind(page.Find(GO_AudioSettings.SPEAKER_MODE)!, root, null, null);
        Assert.Equal(("SPEAKER_MODE", "Stereo"), (root.Children[0].Require<Lettra>().Text, value.Text));

        row.ValueButton!.Click();
        Assert.Equal(("Mono", true), (value.Text, page.isMono));
    }

    /// <summary>A row as the screen's templates make it: a button, its title side, and its value side.</summary>
    private static SceneObject Template(out Slider slider, out Lettra value, bool withSlider = true)
    {
        var root = new SceneObject("Row");
        root.Add<Button>();
        new SceneObject("Title", root).Add<Lettra>();
        var side = new SceneObject("Value", root);
        // Without a slider the out value is null despite its type, so such callers must discard
        // it.
        slider = withSlider ? side.Add<Slider>() : null!;
        if (!withSlider)
        {
            side.Add<Button>();
        }

        value = new SceneObject("Text", side).Add<Lettra>();
        return root;
    }
}
