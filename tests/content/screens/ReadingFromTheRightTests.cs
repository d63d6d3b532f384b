using Brightmoor.Testing;
using HALDENUtilities.Assets;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Content.Tests;

/// <summary>Rows that a reader from the right expects the other way round, and figures that must not turn with them.</summary>
public sealed class ReadingFromTheRightTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        LanguageManager.SaveLanguage(LanguageCode.EN);
        host.Dispose();
    }

    [Fact]
    public void TheQuestBannersIconAndBarTurnRoundWithTheLanguage()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var banner = QuestBanner.Panel(ScreenKit.Screen("HUD"), "Quest banner");
        var hud = banner.Owner.Get<Brightmoor.Game.QuestInstructionHUD>()!;
        hud.Icon!.Sprite = Icons.Flight;
        hud.Icon.Owner.SetActive(true);
        List<(bool IconOnTheRight, ImageFill Fill)> seen = [];
        foreach (var language in (LanguageCode[])[LanguageCode.EN, LanguageCode.AR, LanguageCode.DE])
        {
            LanguageManager.SaveLanguage(language);
            host.Run(0.2f);
            var text = banner.Owner.FindChild("Text")!.Require<UiRect>();
            seen.Add((CentreOf(hud.Icon.Rect) > CentreOf(text), hud.FillBar!.Fill));
        }

        Assert.Equal([(false, ImageFill.FromLeft), (true, ImageFill.FromRight), (false, ImageFill.FromLeft)], seen);
    }

    /// <summary>Pausing leaves the quest's block in the top left, where the HUD's stands in play, in any language.</summary>
    [Fact]
    public void ThePauseScreensQuestBlockKeepsTheHudsSide()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var menu = PauseScreen.Build();
        List<bool> onTheLeft = [];
        foreach (var language in (LanguageCode[])[LanguageCode.EN, LanguageCode.AR])
        {
            LanguageManager.SaveLanguage(language);
            host.Run(0.2f);
            var area = menu.QuestInstruction!.ScreenArea;
            onTheLeft.Add(area.Width > 0f && area.Max.X < 640f);
        }

        Assert.Equal([true, true], onTheLeft);
    }

    /// <summary>The stepper's chevrons point away from the value, towards the side that each one steps to.</summary>
    [Fact]
    public void AChoiceRowsChevronsPointOutwardsInEitherDirection()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var row = new PrefabSelector(OptionRows.Category, OptionRows.Choice, 0).Asset!.Instantiate(
            ScreenKit.Screen("Options").Owner
        );
        var chevrons = row.GetAllBelow<Image>()
            .Where(image => image.Sprite == Icons.Left || image.Sprite == Icons.Right);
        foreach (var language in (LanguageCode[])[LanguageCode.EN, LanguageCode.AR])
        {
            LanguageManager.SaveLanguage(language);
            host.Run(0.2f);
            foreach (var chevron in chevrons)
            {
                // A chevron drawn for the right points right unless it is turned over.
                var pointsRight = (chevron.Sprite == Icons.Right) == (chevron.Owner.WorldMatrix.M11 > 0f);
                var value = chevron.Owner.Parent!.Require<UiRect>().ScreenArea.Center.X;
                Assert.Equal(CentreOf(chevron.Rect) > value, pointsRight);
            }
        }
    }

    [Fact]
    public void ABossBarKeepsItsFillFourthAndAllItsPartsOnItsPlate()
    {
        GameContent.Install();
        host.Resize(1920, 1080);
        var bar = HudBossBar.Preset.Asset!.Instantiate(ScreenKit.Screen("HUD").Owner);
        host.Run(0.1f);
        var fill = bar.Children[Brightmoor.Game.BossHealthBar.FillChildIndex].Require<Image>();
        Assert.Equal(ImageFill.FromLeft, fill.Fill);
        var plate = bar.Require<UiRect>().ScreenArea;
        Assert.All(bar.Children, part => Assert.True(Holds(plate, part.Require<UiRect>().ScreenArea), part.Name));
    }

    /// <summary>Without an isolate, "(45/s)" at the end of an Arabic sentence would show as "(s/45)".</summary>
    [Fact]
    public void ASkillsFigureAndUnitReadFromTheLeftInASentenceReadFromTheRight()
    {
        var tails = HeroSkills
            .All()
            .SelectMany(group => group.Skills)
            .SelectMany(skill => skill!.Levels)
            .Select(step => step.Tail)
            .Where(tail => tail.Length > 0)
            .Distinct()
            .ToList();
        Assert.Contains(tails, tail => tail.Contains("/s"));
        Assert.Contains(tails, tail => tail.Contains("\u00A0s"));

        // Bound to the word before it, or a wrapped line could start with the figure alone.
        Assert.All(tails, tail => Assert.StartsWith("\u00A0", tail));
        var bidi = new BidiEngine();
        foreach (var tail in tails)
        {
            var logical = "طاقة أقل" + tail;
            var points = logical.Select(letter => (int)letter).ToArray();
            var shown = string.Concat(
                bidi.GetVisualOrder(points, BidiParagraphDirection.RightToLeft).Select(i => logical[i])
            );
            var figure = new string([
                .. tail.Where(letter => char.IsAsciiLetterOrDigit(letter) || letter is '/' or '.' or '\u00A0'),
            ]).Trim();
            Assert.Contains(figure, shown);
        }
    }

    /// <summary>
    /// A button's icon leads its label in the order of reading, whether the button was made with its words or put
    /// together piece by piece: on the left for a reader from the left, on the right for one from the right.
    /// </summary>
    [Fact]
    public void AButtonsIconLeadsItsLabelInTheOrderOfReading()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var screen = ScreenKit.Screen("Buttons");
        var worded = screen.Button((Sentence)"Main menu", Icons.Home).At(Anchor.Top, 0f, -100f);
        var pieced = screen.Button("Pieced", ButtonStyle.Normal).At(Anchor.Center);
        pieced.Icon(Icons.Star);
        pieced.Label("Skills");
        List<bool> iconsOnTheRight = [];
        foreach (var language in (LanguageCode[])[LanguageCode.EN, LanguageCode.AR, LanguageCode.DE])
        {
            LanguageManager.SaveLanguage(language);
            host.Run(0.2f);
            foreach (var button in (Button[])[worded, pieced])
            {
                var (icon, label) = (button.Owner.GetBelow<Image>()!, button.Owner.GetBelow<Lettra>()!);
                iconsOnTheRight.Add(CentreOf(icon.Rect) > CentreOf(label.Owner.Require<UiRect>()));
            }
        }

        Assert.Equal([false, false, true, true, false, false], iconsOnTheRight);
    }

    /// <summary>The menu's chips, the title's prompt and the footer's key hints, lead with their icon as buttons do.</summary>
    [Fact]
    public void TheMenusChipsLeadWithTheirIconInTheOrderOfReading()
    {
        GameContent.Install();
        host.Resize(1280, 720);
        var menu = new SceneObject("Menu").Add<Brightmoor.Game.MainMenuManager>();
        MenuScreens.Build(menu);
        var chips = new[]
        {
            ("Prompt", menu.TouchToStartPanel!),
            ("Enter", menu.MainMenuCanvas!),
            ("Esc", menu.MainMenuCanvas!),
        };
        List<bool> iconsOnTheRight = [];
        foreach (var language in (LanguageCode[])[LanguageCode.EN, LanguageCode.AR])
        {
            LanguageManager.SaveLanguage(language);
            host.Run(0.2f);
            foreach (var (name, screen) in chips)
            {
                var chip = screen.Owner.FindDescendant(name)!;
                var (icon, label) = (chip.GetBelow<Image>()!, chip.GetBelow<Lettra>()!);
                iconsOnTheRight.Add(CentreOf(icon.Rect) > CentreOf(label.Owner.Require<UiRect>()));
            }
        }

        Assert.Equal([false, false, false, true, true, true], iconsOnTheRight);
    }

    /// <summary>A limited box keeps its width, centred, on a very wide screen, and its margins where the screen is narrower.</summary>
    [Theory]
    [InlineData(3440, 1440, 2200f)]
    [InlineData(1024, 576, 2200f)]
    [InlineData(1280, 720, 1000f)]
    public void AWidthLimitHoldsABoxToItsWidthInTheMiddle(int width, int height, float most)
    {
        GameContent.Install();
        host.Resize(width, height);
        var screen = ScreenKit.Screen("Wide");
        var box = screen.Box("Row").Filling(new Insets(56f, 0f));
        box.Owner.Add(new WidthLimit { Most = most, Margin = 56f });
        host.Run(0.2f);

        var canvas = screen.Rect.Width;
        Assert.Equal(MathF.Min(most, canvas - 112f), box.Width, 1);
        Assert.Equal(0f, box.AreaIn(screen.Owner).Center.X - screen.Rect.Area.Center.X, 1);
    }

    private static float CentreOf(UiRect rect) => rect.ScreenArea.Center.X;

    private static bool Holds(Rect outer, Rect inner) =>
        Vector2.GreaterThanOrEqualAll(inner.Min, outer.Min) && Vector2.LessThanOrEqualAll(inner.Max, outer.Max);
}
