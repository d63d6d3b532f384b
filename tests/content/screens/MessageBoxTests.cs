using Brightmoor.Game;
using Brightmoor.Testing;
using HALDENUtilities.Translator;

namespace Brightmoor.Content.Tests;

public sealed class MessageBoxTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        LanguageManager.SaveLanguage(LanguageCode.EN);
        host.Dispose();
    }

    /// <summary>The answers read in the language's direction: OK last, which is on the left where text runs from the right.</summary>
    [Fact]
    public void AnOpenBoxTurnsItsAnswersRoundWhenTheLanguageReadsFromTheRight()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var box = MessageBoxInstance.CreateMessageBox(new MessageBoxData { Title = "Leave to the menu?" })!;
        List<bool> okayOnTheRight = [];
        foreach (var language in (LanguageCode[])[LanguageCode.EN, LanguageCode.AR, LanguageCode.DE])
        {
            LanguageManager.SaveLanguage(language);
            host.Run(0.3f);
            okayOnTheRight.Add(CentreOf(box.OkayButton!) > CentreOf(box.CancleButton!));
        }

        Assert.Equal([true, false, true], okayOnTheRight);
    }

    private static float CentreOf(Button button) => button.Owner.Require<UiRect>().ScreenArea.Center.X;
}
