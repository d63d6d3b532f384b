/*
 * Checks an open message box: the order of its answers in each reading direction, and the line
 * that names its subject. Both tests create real boxes through MessageBoxInstance, run the host so
 * that the layout settles, and then read positions, active flags and texts. The language is set
 * through a static call, so Dispose puts English back for whatever runs next.
 */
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
        // One box stays open through all three languages, so it has to turn round in place. German
        // after Arabic shows that it also turns back.
        List<bool> okayOnTheRight = [];
        foreach (var language in (LanguageCode[])[LanguageCode.EN, LanguageCode.AR, LanguageCode.DE])
        {
            LanguageManager.SaveLanguage(language);
            host.Run(0.3f);
            // Centres are compared in screen space, so the result tells where the buttons are
            // seen, whatever their order among their siblings.
            okayOnTheRight.Add(CentreOf(box.OkayButton!) > CentreOf(box.CancleButton!));
        }

        Assert.Equal([true, false, true], okayOnTheRight);
    }

    /// <summary>
    /// A box that names what it asks about shows the name with the detail and the price it is given, and drops those it
    /// isn't; one that names nothing shows no such line.
    /// </summary>
    [Fact]
    public void ABoxNamesWhatItAsksAboutWithWhatItIsGiven()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var plain = MessageBoxInstance.CreateMessageBox(new MessageBoxData { Title = "Leave to the menu?" })!;
        var suit = MessageBoxInstance.CreateMessageBox(new MessageBoxData { Title = "Confirm purchase" })!;
        // The price is passed by name to skip the detail, so this box should show the name and the
        // price tag but no detail. That is the single false in the flags below.
        suit.Names("Courier", price: "100");
        var skill = MessageBoxInstance.CreateMessageBox(new MessageBoxData { Title = "Confirm purchase" })!;
        skill.Names("Turbo", "Level 2/3", "450");
        // All three boxes are open at once here, so what one is given must not show up in another.
        host.Run(0.5f);

        Assert.False(plain.Subject!.IsActive);
        Assert.Equal(
            [true, false, true, true, true, true],
            [
                suit.Subject!.IsActive,
                suit.SubjectDetail!.Owner.IsActive,
                suit.SubjectPriceTag!.IsActive,
                skill.Subject!.IsActive,
                skill.SubjectDetail!.Owner.IsActive,
                skill.SubjectPriceTag!.IsActive,
            ]
        );
        Assert.Equal(
            ["Courier", "100", "Turbo", "Level 2/3", "450"],
            [
                suit.SubjectName!.Owner.Require<Penrow.Lettra>().Text,
                suit.SubjectPrice!.Text,
                skill.SubjectName!.Owner.Require<Penrow.Lettra>().Text,
                skill.SubjectDetail!.Text,
                skill.SubjectPrice!.Text,
            ]
        );
        // Overlapping the panel would still let a name run out past its side, so the right edge is
        // checked as well, with one unit to spare for rounding.
        var (panel, name) = (suit.LayoutRoot!.ScreenArea, suit.SubjectName!.Owner.Require<UiRect>().ScreenArea);
        Assert.True(
            panel.Padded(1f).Overlaps(name) && name.Max.X <= panel.Max.X + 1f,
            $"the name in the panel, at {name}"
        );
    }

    private static float CentreOf(Button button) => button.Owner.Require<UiRect>().ScreenArea.Center.X;
}
