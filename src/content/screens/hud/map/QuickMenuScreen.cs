/*
 * Builds the quick menu's widgets and hands them to a VeskMenuManager, which drives them from then
 * on. Build makes the panel and the manager first, because the later steps store widgets in the
 * manager's fields and attach handlers that take it as their argument. PowerMenu and the two lists
 * fill one box on the left, and Preview fills the rest of the row. The only input wired here is
 * the back presses and the lists' Back buttons; the other buttons reach the manager as fields. The
 * panel, the lists, the preview and each entry's marks are built switched off.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The hero's quick menu, over the paused game: the two lists and the side on the left, the chosen entry's preview on
/// the right, and a close button, since the HUD is hidden behind it.
/// </summary>
internal static class QuickMenuScreen
{
    private const float Width = 1400f;
    private const float Height = 780f;
    private const float SideWidth = 470f;
    /// <summary>
    /// Three cells of 112 take 336 of the side's 470, which leaves 134 for the two gaps between
    /// them and whatever the scroll column needs. Raise this, or the column count in List, only
    /// with SideWidth in mind.
    /// </summary>
    private const float EntrySize = 112f;
    private const float LockBadge = 42f;
    private const float LockInset = 6f;
    private const float ListButtonHeight = 132f;
    private const float PreviewHeight = 300f;
    private const float IdleIconSize = 120f;

    /// <summary>
    /// Returns the manager as well as storing it on the pause menu, so a caller need not look it
    /// up. The panel comes back closed, and showing it is the manager's work.
    /// </summary>
    public static VeskMenuManager Build(UiRect root, PauseMenuManager pause)
    {
        var panel = root.Panel("Quick menu").At(Anchor.Center).Sized(Width, Height).Focusing(out var focus);
        // The manager sits on the pause menu's object, not on the panel, so that switching the
        // panel off does not switch off the component that has to open it again. The two shuffle
        // previews differ only in the flag given to StatesOf: true for the good side's finishers,
        // false for the evil side's.
        var menu = pause.Owner.Add(
            new VeskMenuManager
            {
                VeskMenu = panel.Owner,
                MenuRoot = panel.Rect,
                EquipAudio = new AudioSelector("Interface", MapContent.EquipSound, 0),
                RandomInteractionIcon = Icons.Shuffle,
                NoInteractionIcon = Icons.None,
                RandomInteractionName = MapStrings.Random,
                RandomInteractionDescription = MapStrings.RandomText,
                GoodShufflePreview = TutorialPreviews.Showing(
                    "Random",
                    HeroTakes.Shuffle(HeroFinishers.StatesOf(true))
                ),
                EvilShufflePreview = TutorialPreviews.Showing(
                    "Random evil",
                    HeroTakes.Shuffle(HeroFinishers.StatesOf(false))
                ),
            }
        );
        pause.veskMenuManager = menu;

        var head = panel.Row("Head");
        head.Badge(Icons.Spark, Theme.ControlHeight * 0.9f);
        head.Title("", "Header").OnOneLine().Flexible(width: 1f).Owner.Add(new LocalizedLettra()).Sentence =
            MapStrings.Powers;
        menu.CloseButton = head.IconButton("Close", Icons.Close, ButtonStyle.Normal);
        head.Owner.Add(new RightToLeftMirror { Rows = [head] });
        // The manager is passed in as the handler's argument, which lets the lambda be static and
        // capture nothing.
        focus.BackPressed.Add(menu, static quick => quick.ToggleVeskMenu(false));

        var body = panel.Row("Body", Theme.WideGap).Flexible(width: 1f, height: 1f);
        // The box has a fixed width and takes the body's full height. The power menu and both
        // lists each fill the whole of it, so they lie on top of one another and only one should
        // be on at a time; the lists therefore start off.
        var side = body.Box("Left").Sized(width: SideWidth).Flexible(height: 1f);
        PowerMenu(side, menu);
        menu.BeamList = List(side, "Beam list", MapStrings.Beams, menu, VeskMenuManager.TAB_BEAM, out var beams);
        // The out value is the list's grid, so the entry made here becomes a cell of that grid and
        // the manager gets it with its place already set. The finisher list follows the same
        // pattern.
        menu.VeskProjectileInstance = Entry(beams, "Beam");
        menu.InteractionList = List(
            side,
            "Finisher list",
            MapStrings.Finishers,
            menu,
            VeskMenuManager.TAB_INTERACTION,
            out var finishers
        );
        menu.InteractionInstance_Template = Entry(finishers, "Finisher");
        Preview(body, menu);
        body.Owner.Add(new RightToLeftMirror { Rows = [body] });
        panel.Owner.SetActive(false);
        return menu;
    }

    /// <summary>The two list buttons, each with the icon of what is equipped, and the side under them.</summary>
    private static void PowerMenu(UiRect side, VeskMenuManager menu)
    {
        var power = side.Column("Power menu", Theme.Gap).Filling();
        menu.PowerMenu = power.Owner;
        menu.VeskBeamButton = ListButton(power, MapStrings.Beams, Icons.Laser);
        menu.InteractionButton = ListButton(power, MapStrings.Finishers, Icons.Lift);
        power.Spacer();

        var toggle = power.Card("Side").AsColumn(Theme.SmallGap).Flexible(width: 1f);
        toggle.Padded(new Insets(Theme.WideGap, Theme.Gap));
        toggle.Caption("").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = MapStrings.Side;
        var both = toggle.Row("Both", Theme.WideGap).Aligned(Anchor.Center);
        // The order matters to whoever indexes this array: good is 0 and evil is 1. It holds the
        // buttons' images, not the buttons.
        menu.GoodEvilToggle = [SideButton(both, "Good", Icons.Good), SideButton(both, "Evil", Icons.Evil)];
    }

    private static Button ListButton(IUiElement parent, Sentence text, Sprite fallback)
    {
        var button = parent
            .Button(text.DefaultText, ButtonStyle.Normal)
            .Flexible(width: 1f)
            .Sized(height: ListButtonHeight);
        // The icon is moved to the front of the button's children, so it comes first whatever the
        // button helper has already put there. The label and the arrow are added after it and
        // follow it in the row.
        var icon = button.Icon(fallback, Theme.IconSize * 1.8f, Theme.Accent);
        icon.Owner.SiblingIndex = 0;
        button.Label(text.DefaultText, Theme.HeadingText).Strong().Says(text);
        var arrow = button.Icon(Icons.Right, Theme.IconSize * 0.8f, Theme.MutedInk);
        button.Owner.Add(new RightToLeftMirror { Rows = [button.Owner.Require<StackLayout>()], Arrows = [arrow.Rect] });
        return button;
    }

    private static Image SideButton(IUiElement parent, string name, Sprite icon)
    {
        var button = parent.IconButton(name, icon, ButtonStyle.Quiet, size: Theme.ControlHeight * 1.4f);
        // Relies on IconButton making its icon the button's first child, as List does for its back
        // arrow. White then replaces the colour that the button's style gave the icon.
        var image = button.Owner.Children[0].Require<Image>();
        image.Color = Color.White;
        return image;
    }

    /// <summary>A list with its own Back, so that Escape closes the list first and the menu after.</summary>
    private static SceneObject List(
        UiRect side,
        string name,
        Sentence title,
        VeskMenuManager menu,
        int tab,
        out UiRect entries
    )
    {
        // The list takes a focus of its own, apart from the panel's, so a back press inside it can
        // toggle just its tab while the panel's handler closes the whole menu.
        var list = side.Column(name, Theme.Gap).Filling().Focusing(out var focus);
        var head = list.Row("Head", Theme.SmallGap);
        var back = head.IconButton("Back", Icons.Back, ButtonStyle.Normal);
        head.Heading("").OnOneLine().Owner.Add(new LocalizedLettra()).Sentence = title;
        var scroll = list.ScrollColumn("Entries");
        var grid = scroll.Content.Grid("Grid", new Vector2(EntrySize, EntrySize), columns: 3, spacing: Theme.Gap);
        // Hands out the grid and not the scroll column round it, since entries parented to the
        // column would miss the three-column layout.
        entries = grid.Rect;
        head.Owner.Add(
            new RightToLeftMirror
            {
                Rows = [head],
                Arrows = [back.Owner.Children[0].Require<UiRect>()],
                Grids = [grid],
            }
        );
        // A static lambda cannot capture the tab parameter, so each branch spells out its own
        // constant. Any tab other than TAB_BEAM is treated as the finishers', so a third list
        // would need a branch of its own.
        if (tab == VeskMenuManager.TAB_BEAM)
        {
            back.Clicked.Add(menu, static quick => quick.ToggleVeskMenuOptions(VeskMenuManager.TAB_BEAM));
            focus.BackPressed.Add(menu, static quick => quick.ToggleVeskMenuOptions(VeskMenuManager.TAB_BEAM));
        }
        else
        {
            back.Clicked.Add(menu, static quick => quick.ToggleVeskMenuOptions(VeskMenuManager.TAB_INTERACTION));
            focus.BackPressed.Add(menu, static quick => quick.ToggleVeskMenuOptions(VeskMenuManager.TAB_INTERACTION));
        }

        list.Owner.SetActive(false);
        return list.Owner;
    }

    /// <summary>
    /// An entry: its icon first, then the mark of the previewed one, white as the suit tiles' mark of the chosen one and
    /// the focus ring are, so that one look means one thing on every page. The menu paints the equipped entry's plate
    /// white and the others black, which show as a lifted row and a faint card.
    /// </summary>
    private static Button Entry(UiRect grid, string name)
    {
        var button = grid.Button(name, ButtonStyle.Quiet).Sized(EntrySize, EntrySize);
        // The icon, the mark and the badge all stay outside the button's layout, so they can
        // overlap within the square and showing one never shifts another. The icon is half the
        // cell, 56 of 112.
        var icon = button.Icon(Icons.Laser, EntrySize * 0.5f, Color.White).OutsideLayout().At(Anchor.Center);
        icon.Owner.SiblingIndex = 0;
        var mark = button.Shape("Marker", Shapes.Outline(Theme.FocusWidth, Theme.ControlRadius), Theme.Ink);
        mark.OutsideLayout().Filling();
        // Scales the outline's corners from the radius the shape is drawn at to the controls'
        // radius; a control radius half of Shapes.Radius would give 0.5.
        mark.BorderScale = Theme.ControlRadius / Shapes.Radius;
        mark.Owner.SiblingIndex = 1;
        mark.Owner.SetActive(false);
        // A padlock in a dark badge at the corner, on an entry not yet unlocked.
        var badge = button.Rounded(VeskMenuManager.LockName, Theme.RaisedPanel).OutsideLayout();
        // The anchor is the top right corner, so both offsets are negative to bring the badge 6
        // units in from each edge.
        badge.At(Anchor.TopRight, x: -LockInset, y: -LockInset).Sized(LockBadge, LockBadge);
        (badge.Rim, badge.Halo) = (Theme.Hairline, Theme.Shadow);
        badge.Icon(Icons.Lock, LockBadge * 0.6f, Theme.Ink).OutsideLayout().At(Anchor.Center);
        badge.Owner.SetActive(false);
        // The pairs are matched on the colours that the manager paints, so a change to either
        // VeskColors value there has to be made here too.
        button.Owner.Add(
            new PaletteLook
            {
                Graphic = button.Target!,
                Palette =
                [
                    (VeskColors.Black07, Theme.Card),
                    (VeskColors.White01, Theme.Raised.Brightened(Theme.ChosenLift)),
                ],
            }
        );
        return button;
    }

    /// <summary>
    /// The right side: a hint while no list is open, and over it the preview, which fades and rises in on a plate of its
    /// own so that the layout never fights its motion.
    /// </summary>
    private static void Preview(StackLayout body, VeskMenuManager menu)
    {
        var holder = body.Card("Right").Flexible(width: 1f, height: 1f);
        var idle = holder.Column("Idle", Theme.Gap).OutsideLayout().Filling().Aligned(Anchor.Center);
        idle.Icon(Icons.Spark, IdleIconSize, Theme.Accent.WithAlpha(0.4f));
        idle.Caption("").Centered().Owner.Add(new LocalizedLettra()).Sentence = MapStrings.PickPower;

        // Made after the idle hint and filling the same card, so it draws over the hint, which can
        // stay on beneath it. The group gives the manager one alpha for the whole plate.
        var preview = holder
            .Rounded("Preview", Theme.Raised, Theme.ControlRadius)
            .OutsideLayout()
            .Filling()
            .Grouped(out var group);
        preview.AsColumn(Theme.Gap).Padded(new Insets(Theme.WideGap, Theme.WideGap));
        (menu.RightPanel, menu.PreviewContainer) = (group, preview.Owner);
        var frame = preview.Frame("Video frame").Flexible(width: 1f).Sized(height: PreviewHeight);
        frame.Color = Theme.Groove;
        menu.PreviewVideo = frame.Picture("Video").Filling();
        menu.PreviewVideo.Owner.Add(new PictureCover { Picture = menu.PreviewVideo });
        // Title and description get no sentence here, unlike the fixed captions, because their
        // text depends on the entry the manager is previewing.
        menu.PreviewTitle = preview.Heading("").OnOneLine().Owner.Add(new LocalizedLettra());
        menu.PreviewDescription = preview
            .Label("", Theme.BodyText, Theme.MutedInk, "Description")
            .Flexible(width: 1f)
            .Owner.Add(new LocalizedLettra());
        // Takes up the height left over, which keeps the buttons at the foot of the plate however
        // long the description runs.
        preview.Spacer();
        var actions = preview.Row("Actions").Aligned(Anchor.Right);
        menu.UnlockButton = actions.Button(MapStrings.Unlock, Icons.Lock, ButtonStyle.Normal);
        menu.EquipButton = actions.Button(MapStrings.Equip, Icons.Check, ButtonStyle.Primary);
        actions.Owner.Add(new RightToLeftMirror { Rows = [actions], Aligned = [actions] });
        preview.Owner.SetActive(false);
    }
}
