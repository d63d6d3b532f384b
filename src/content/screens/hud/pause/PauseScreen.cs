using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace Brightmoor.Content;

/// <summary>
/// The pause menu: the pause screen with the quest, the player's standing and the ways on, and the general menu, whose
/// pages come from <see cref="PausePages"/>. Only the pages that the game has get a tab and a button.
/// </summary>
public static class PauseScreen
{
    private const float SideWidth = 560f;
    private const float MenuWidth = 1480f;
    private const float MenuHeight = 860f;

    public static PauseMenuManager Build()
    {
        var canvas = ScreenKit.Screen("Pause menu", ScreenOrder.PauseMenu);
        var root = canvas.Part("Pause", new Image { Color = Theme.Scrim }).Filling().Grouped(out var group).Rect;
        var menu = new PauseMenuManager
        {
            PauseMenuGroup = group,
            OpenAudio = new AudioSelector("Interface", "Pause", 0),
            CloseAudio = new AudioSelector("Interface", "Pause", 1),
            LeaveMessage = PauseMessages.Leave,
            CutsceneTabMessage = PauseMessages.NoSuitsInCutscene,
            TabPlate = Theme.Raised,
            TabInk = Theme.Ink,
            ChosenTabPlate = Theme.Accent,
            ChosenTabInk = Theme.InkOnAccent,
            ReputationInk = Theme.Markup(Theme.Accent),
            RainOnPlate = Theme.Accent,
            RainOnInk = Theme.InkOnAccent,
            RainOffPlate = Theme.Raised,
            RainOffInk = Theme.Ink,
        };
        PauseMenuPage(root, menu);
        GeneralMenu(root, menu);
        canvas.Owner.Add(menu);
        QuickMenuScreen.Build(root, menu);
        return menu;
    }

    private static void PauseMenuPage(UiRect root, PauseMenuManager menu)
    {
        var page = root.Box("Pause screen").Focusing(out var focus);
        (menu.PauseMenu, menu.PauseFocus) = (page.Owner, focus);

        var center = page.Panel("Center").At(Anchor.Center).Sized(width: SideWidth).Hugging();
        menu.CenterContent = center.Rect;
        center.Title("").Centered().Owner.Add(new LocalizedLettra()).Sentence = PauseStrings.Paused;
        // In the top left in every language, where the HUD's stands in play, so that pausing never moves it: only its
        // rows turn round for a reader from the right.
        var quest = QuestBanner.Panel(page, "Quest").Inside(Anchor.TopLeft);
        menu.QuestInstruction = quest.Rect;

        var actions = center.Column("Actions");
        var resume = Action(actions, "Resume", Icons.Play, PauseStrings.Resume, ButtonStyle.Primary);
        // The ways to the pages stand in the order of the general menu's tabs; Options opens through its own call.
        Button? options = null;
        foreach (var entry in PausePages.Present)
        {
            var tab = entry.Tab;
            if (tab == PauseMenuManager.OptionsTab)
            {
                options = Action(actions, "Options", Icons.Options, PauseStrings.Options);
                continue;
            }

            Action(actions, entry.Name, entry.Icon, entry.Header).OnClick(menu, page => page.OpenFromPauseScreen(tab));
        }

        if (options == null)
        {
            options = Action(actions, "Options", Icons.Options, PauseStrings.Options);
        }

        menu.PauseScreenButton = [resume, options];

        menu.MainMenuButton = Action(actions, "Main menu", Icons.Home, PauseStrings.MainMenu, ButtonStyle.Quiet);
        focus.FirstFocus = resume;

        var lower = page.Box("Lower").Along(Anchor.Bottom, 0f);
        menu.LowerContent = lower;
        Standing(lower, menu);
    }

    /// <summary>The player's reputation, with the crowd that cheers or scowls at it.</summary>
    private static void Standing(UiRect lower, PauseMenuManager menu)
    {
        var card = lower.Chip("Reputation").At(Anchor.Bottom, 0f, Theme.ScreenMargin).Sized(width: SideWidth).Hugging();
        card.Padded(new Insets(Theme.WideGap, Theme.Gap));

        // The crowd leads the words from the right; the scale keeps evil on the left, as its fill's origin says.
        card.Owner.Add(new RightToLeftMirror { Rows = [card.Owner.Require<StackLayout>()] });
        var people = card.Icon(Icons.Crowd, 56f, Theme.Accent);
        menu.ReputationPeople = people;
        (menu.PeopleCheer, menu.PeopleAngry) = (Icons.Good, Icons.Evil);
        var words = card.Column("Words", Theme.SmallGap).Flexible(width: 1f);
        var label = words.Label("", Theme.BodyText).Strong().OnOneLine();
        menu.ReputationText = label.Owner.Add(new LocalizedLettra { Sentence = PauseStrings.Reputation });
        var both = words.Box("Scale").Sized(height: 12f);
        var bad = both.Rounded("Bad", Theme.Danger.WithAlpha(0.35f));
        bad.Rect.AnchorMax = new Vector2(0.5f, 1f);
        var good = both.Rounded("Good", Theme.Good.WithAlpha(0.35f));
        good.Rect.AnchorMin = new Vector2(0.5f, 0f);
        var fillHolder = both.Box("Fill holder");
        var fill = fillHolder.Shape("Fill", Shapes.Rounded, Theme.Ink);
        (fill.Fill, fill.KeepsEnds, fill.BorderScale) = (ImageFill.FromLeft, true, 6f / Shapes.Radius);
        menu.ReputationFill = fill;
    }

    private static void GeneralMenu(UiRect root, PauseMenuManager menu)
    {
        var general = root.Panel("General menu").At(Anchor.Center).Sized(MenuWidth, MenuHeight).Focusing(out var focus);
        menu.GeneralMenu = general.Owner;
        var head = general.Row("Head");
        menu.BackButton = head.IconButton("Back", Icons.Back, ButtonStyle.Normal);
        var header = head.Box("Header holder")
            .Flexible(width: 1f)
            .Sized(height: Theme.ControlHeight)
            .Title("", "Header")
            .OnOneLine();
        menu.GeneralMenuHeader = header.Owner.Add(new LocalizedLettra());
        menu.GeneralMenuHeaderOffset = new Vector2(-40f, 0f);
        focus.BackPressed.Add(menu, static pause => pause.SetPause(false));

        var tabs = general.Row("Tabs", Theme.SmallGap * 1.5f);
        var pages = general.Box("Pages").Flexible(width: 1f, height: 1f);
        // The options page is the options screen, which the menu finds in the scene.
        var count = PausePages.Present.Select(entry => entry.Tab + 1).Append(PauseMenuManager.OptionsTab + 1).Max();
        (menu.Tabs, menu.TabGroups, menu.TabHeaders, menu.TabCharacterSenario) = (
            new Button?[count],
            new SceneObject?[count],
            new Sentence?[count],
            [.. Enumerable.Repeat(-1, count)]
        );
        foreach (var entry in PausePages.Present)
        {
            var tab = tabs.Button($"{entry.Name} tab", ButtonStyle.Normal).Flexible(width: 1f);
            // The open tab is in the accent, which the raised tints would brighten past it.
            tab.Tints = Theme.AccentTints;
            tab.Icon(entry.Icon);
            tab.Label("").Owner.Add(new LocalizedLettra()).Sentence = entry.Header;
            menu.Tabs[entry.Tab] = tab;
            var built = entry.Build(pages.Column(entry.Name));
            menu.TabGroups[entry.Tab] = built.Owner;
            entry.Wire?.Invoke(menu, built);
            menu.TabHeaders[entry.Tab] = entry.Header;
            menu.TabCharacterSenario[entry.Tab] = entry.CharacterView;
        }

        CharacterPages.Attach(menu, pages, head.Rect);
        general.Owner.Add(
            new RightToLeftMirror { Rows = [head.Owner.Require<StackLayout>(), tabs], Arrows = [menu.BackButton.Rect] }
        );

        // One page needs no tabs: the header names it.
        tabs.Owner.SetActive(PausePages.Present.Count() > 1);
        general.Owner.SetActive(false);
    }

    private static Button Action(
        IUiElement parent,
        string name,
        Sprite icon,
        Sentence text,
        ButtonStyle style = ButtonStyle.Normal
    )
    {
        var button = parent.Button(name, style);
        button.Icon(icon);
        button.Label("").Owner.Add(new LocalizedLettra()).Sentence = text;
        return button;
    }
}
