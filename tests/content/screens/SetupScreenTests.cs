/*
 * Builds the setup screen, changes the language afterwards and reads each page's step label, so
 * the labels must follow the change.
 */
using Brightmoor.Testing;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Content.Tests;

public sealed class SetupScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The language is saved through a static class, so it is set back to English for the tests
        // that run later.
        LanguageManager.SaveLanguage(LanguageCode.EN);
        host.Dispose();
    }

    [Theory]
    [InlineData(LanguageCode.EN, "Step 2 of 3")]
    [InlineData(LanguageCode.DE, "Schritt 2 von 3")]
    [InlineData(LanguageCode.AR, "الخطوة 2 من 3")]
    public void EachPageSaysWhichStepItIsInTheLanguageShown(LanguageCode language, string second)
    {
        GameContent.Install();
        var canvas = UiRect.Create("Canvas").Owner.Add<Canvas>();
        var (_, setup) = SetupScreen.Build(canvas, null!);
        // The label search below doesn't ask for inactive objects, so each page is switched on
        // first.
        foreach (var page in setup.Pages)
        {
            page.Root!.SetActive(true);
        }

        LanguageManager.SaveLanguage(language);
        var steps = setup
            .Pages.Select(page => page.Root!.GetAllBelow<Lettra>().Single(label => label.Owner.Name == "Step").Text)
            .ToList();
        Assert.Equal(second, steps[1]);
        Assert.Equal(3, steps.Distinct().Count());
    }
}
