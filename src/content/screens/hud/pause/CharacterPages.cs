/*
 * Registers the suits and skills tabs of the pause menu and builds their interface, with one
 * character preview shared by both. Install registers the entry templates, the shop sounds, the
 * two pages and their translations. SuitsPage and SkillsPage each lay out a page with an empty
 * room on the left and add a menu component filled with references. Attach then finds those
 * components below the pages, puts the preview panel where the empty rooms are and links it all to
 * the pause menu, so the pages must be built first. PreviewFade softens the preview's lower edge
 * as the suits view zooms in.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The suits and skills pages of the pause menu, with the character preview that both share: a card on the left in
/// which the hero, in a rig of his own, wears the suit being looked at or powers up when a skill is bought.
/// </summary>
internal sealed class CharacterPages : IContentModule
{
    /// <summary>
    /// Shared by the selectors below and the registrations in Install; a selector finds its
    /// template only while category and name agree in both places.
    /// </summary>
    public const string Category = "Character pages";

    /// <summary>
    /// Used for the panel in Attach and for the empty room on both pages, so the pages' own content
    /// stays clear of the panel whatever the width.
    /// </summary>
    private const float PreviewWidth = 400f;
    private const float DetailsWidth = 440f;
    private const float SuitCell = 168f;
    private const float SkillRowHeight = 92f;
    private const float SkillIconSize = 44f;
    /// <summary>
    /// Half of this is the strip's corner radius in BuildSkillEntry: a strip 6 high gets corners of
    /// 3, so its ends are fully round.
    /// </summary>
    private const float LevelHeight = 6f;
    /// <summary>
    /// Measured from the row's lower edge to the strip's, since the strip is anchored and pivoted
    /// at the bottom. In a row 92 high the strip covers 16 to 22.
    /// </summary>
    private const float LevelLift = 16f;
    private const float TileRadius = 22f;
    /// <summary>
    /// A border scale is the wanted corner radius divided by the radius the rounded sprite is drawn
    /// with. The tile's plate and its frame share this one, so that their corners follow each
    /// other.
    /// </summary>
    private const float TileCorners = TileRadius / Shapes.Radius;

    /// <summary>
    /// The default text of each sentence also heads its row in Install's translations. Rewording
    /// one here carries over to that row, but the German and Arabic beside it have to be changed by
    /// hand.
    /// </summary>
    private static readonly Sentence SuitsHeader = "Suits";
    private static readonly Sentence SkillsHeader = "Skills";
    private static readonly Sentence Wear = "Wear";
    private static readonly Sentence Buy = "Buy";
    private static readonly Sentence HowToGet = "How to get it";
    private static readonly Sentence TryIt = "Try it";
    private static readonly Sentence Upgrade = "Upgrade";
    private static readonly Sentence AllBought = "Fully upgraded";
    private static readonly Sentence Price = "Price";
    private static readonly Sentence Level = "Level";

    /// <summary>The floor and light of the tutorials' previews, so that he stands on the same stage on every page.</summary>
    private static readonly Color StageFloor = new(0.36f, 0.28f, 0.45f, 1f);
    private static readonly Color StageLight = new(0.27f, 0.2f, 0.35f, 0.9f);
    private static readonly Color FeetShadow = new(0.05f, 0.03f, 0.08f, 0.75f);

    public static PrefabSelector SuitEntry => new(Category, "Suit", 0);

    public static PrefabSelector GroupBlock => new(Category, "Group", 0);

    public static PrefabSelector SkillEntry => new(Category, "Skill", 0);

    /// <summary>A soft light behind him, and a lit floor ringed in the accent with his shadow at its middle.</summary>
    private static void Stage(IUiElement panel)
    {
        // The light is made before the floor, so it lies behind it. The rim and the shadow are
        // children of the floor and move with it.
        panel.Shape("Stage light", Shapes.Glow, StageLight).At(Anchor.Bottom, 0f, 40f).Sized(520f, 560f);
        var floor = panel.Shape("Stage", Shapes.Disc, StageFloor).At(Anchor.Bottom, 0f, 36f).Sized(300f, 70f);
        floor.Shape("Rim", Shapes.ThinRing, Theme.Accent.WithAlpha(0.4f)).Filling(6f);
        floor.Shape("Shadow", Shapes.Glow, FeetShadow).At(Anchor.Center).Sized(170f, 34f);
    }

    public void Install()
    {
        // What is registered is a function that wraps the build method, not a finished object. The
        // names must match those in SuitEntry, GroupBlock and SkillEntry.
        Registry
            .Prefabs(Category)
            .Add("Suit", () => new Template(BuildSuitEntry) { Name = "Suit entry" })
            .Add("Group", () => new Template(BuildGroupBlock) { Name = "Skill group" })
            .Add("Skill", () => new Template(BuildSkillEntry) { Name = "Skill entry" });
        // The order matters: the pages' audio selectors pick the purchase sound by index 0 and the
        // equip sound by index 1.
        Registry.Sounds("Interface").Add("Shop", ShopSounds.Purchase, ShopSounds.Equip);
        // Neither of these pages passes a Wire callback, as the tutorial page does, because Attach
        // links both menus in one go. The last argument is the view of the preview that belongs to
        // the page; PreviewFade tells the suits view by the same constant.
        PausePages.Add(
            new PausePage(
                PauseMenuManager.SuitsTab,
                "Suits",
                Icons.Suit,
                SuitsHeader,
                SuitsPage,
                SuitCustomRenderer.SuitsView
            )
        );
        PausePages.Add(
            new PausePage(
                PauseMenuManager.SkillsTab,
                "Skills",
                Icons.Star,
                SkillsHeader,
                SkillsPage,
                SuitCustomRenderer.SkillsView
            )
        );
        // Each row holds the default text, the German and the Arabic. The wording of WornMark is
        // registered here too, although the sentence is declared there.
        Translations.Add(
            (SuitsHeader.DefaultText, "Anzüge", "البدلات"),
            (SkillsHeader.DefaultText, "Fähigkeiten", "المهارات"),
            (Wear.DefaultText, "Anziehen", "ارتدِ"),
            (WornMark.Worn.DefaultText, "Angezogen", "ترتديها"),
            (Buy.DefaultText, "Kaufen", "اشترِ"),
            (HowToGet.DefaultText, "So bekommst du ihn", "كيف تحصل عليها"),
            (TryIt.DefaultText, "Ausprobieren", "جرّبها"),
            (Upgrade.DefaultText, "Verbessern", "طوّر"),
            (AllBought.DefaultText, "Voll ausgebaut", "مطوّرة بالكامل"),
            (Price.DefaultText, "Preis", "السعر"),
            (Level.DefaultText, "Stufe", "المستوى")
        );
    }

    /// <summary>Puts the preview beside the pages and links both pages and the pause menu to it.</summary>
    public static void Attach(PauseMenuManager menu, UiRect pages, UiRect head)
    {
        // Inactive objects are searched as well, since the menu of a page that is switched off
        // would otherwise be missed.
        var outfits = pages.Owner.GetBelow<OutfitMenuManager>(includeInactive: true);
        var skills = pages.Owner.GetBelow<SkillMenuManager>(includeInactive: true);
        // Only when both menus are missing is there nothing to preview, and then the panel and the
        // credits chip are not built either. With one of them missing the rest goes ahead, and the
        // link to the missing one is skipped further down.
        if (outfits == null && skills == null)
        {
            return;
        }

        var panel = pages
            .Rounded("Character panel", Theme.Card, Theme.PanelRadius)
            .Along(Anchor.Left, PreviewWidth)
            .OutsideLayout();
        // First among its siblings, so the pages come after the panel and their content isn't
        // covered by it.
        panel.Owner.SiblingIndex = 0;
        // The panel is pinned to a side and not part of a row, so it is listed under Placed. The
        // pages mirror their rows, which moves the empty room to the same side as the panel.
        panel.Owner.Add(new RightToLeftMirror { Placed = [panel.Rect] });
        // The stage goes in before the preview window, so that the hero's picture lies over the
        // floor and light and not beneath them.
        Stage(panel);
        var window = panel.Part("Preview window", new RectClip()).Filling(new Insets(8f, 8f));
        var picture = window.Picture("Preview").Filling();
        // The drag area fills the whole panel, while the window is inset by 8 on each side, so a
        // drag may also begin on the card's margin.
        var drag = panel.Part("Drag area", new HitArea()).Filling().Rect;
        var preview = CharacterPreview.Build(picture, drag);
        window.Owner.Add(new PreviewFade { Clip = window.Owner.Require<RectClip>(), Preview = preview });
        menu.CharacterPanel = panel.Owner;
        menu.suitCustomRenderer = preview;
        menu.outfitMenu = outfits;
        menu.skillMenu = skills;
        outfits.OrNull()?.PreviewSuit = preview;
        skills.OrNull()?.characterRenderer = preview;

        var wallet = head.Chip("Credits");
        wallet.Icon(Icons.Credits, size: 30f, color: Theme.Accent);
        wallet.Label("0", Theme.BodyText, name: "Balance").Strong().OnOneLine();
        wallet.Owner.Add(new CreditsText());
        menu.CreditsPanel = wallet.Owner;
        // Hidden only once its parts are in place; the menu holds the chip as CreditsPanel.
        wallet.Owner.SetActive(false);
    }

    private static StackLayout SuitsPage(StackLayout page)
    {
        var row = page.Row("Shop", Theme.WideGap).Flexible(width: 1f, height: 1f);
        // Left empty on purpose: it holds the space over which Attach lays the shared panel.
        row.Box("Preview room").Sized(width: PreviewWidth);
        var list = row.ScrollColumn("Suits");
        var grid = list.Grid("Entries", new Vector2(SuitCell, SuitCell), columns: 3, spacing: Theme.Gap);
        // Lets the grid grow as tall as its rows need, so that the scroll column has a true height
        // to scroll through. Across, three tiles of 168 take 504, plus two gaps.
        grid.Owner.Add(new SizeFitter { Vertical = FitMode.Preferred });
        var details = row.Panel("Details").Sized(width: DetailsWidth).Flexible(height: 1f);
        var name = details.Title("", "Name").OnOneLine().Shrinking().Owner.Add(new LocalizedLettra());
        var text = details
            .Label("", name: "Description")
            .TextAligned(Penrow.HorizontalAlignment.Left, Penrow.VerticalAlignment.Top)
            .Flexible(height: 1f);
        var description = text.Owner.Add(new LocalizedLettra());
        var (priceRow, price) = PriceTag(details);
        page.Owner.Add(new RightToLeftMirror { Rows = [row, priceRow], Grids = [grid] });
        // The four buttons are created inside this initialiser, which runs from top to bottom, so
        // the order of these lines is their order in the details panel: wear, buy, how to get it,
        // try it. They come below the price row because PriceTag has already been called.
        var menu = page.Owner.Add(
            new OutfitMenuManager
            {
                OutfitContainer = grid.Rect,
                OutfitUI_Template = SuitEntry,
                EquipButton = details.Button(Wear, Icons.Check, ButtonStyle.Primary),
                UnlockButton = details.Button(Buy, Icons.Credits, ButtonStyle.Primary),
                LockedButton = details.Button(HowToGet, Icons.Lock, ButtonStyle.Normal),
                TryNowButton = details.Button(TryIt, Icons.Clock, ButtonStyle.Normal),
                CreditsLabel = price,
                PurchaseAudio = new AudioSelector("Interface", "Shop", 0),
                EquipAudio = new AudioSelector("Interface", "Shop", 1),
                SuitName = name,
                SuitDescription = description,
                MenuRoot = page.Rect,
                TrialReplaceMessage = Suits.TrialReplaced,
                TrialEndedMessage = Suits.TrialEnded,
            }
        );
        // Set afterwards because the button only exists once the initialiser has run, and its
        // label is a part that the kit made inside it.
        menu.TryNowLabel = menu.TryNowButton!.Owner.GetBelow<LocalizedLettra>();
        var wear = menu.EquipButton!;
        // The mark works on parts that the kit made inside the button, found by type or by the
        // child name "Icon", so this button has to keep both its icon and its label.
        wear.Owner.Add(
            new WornMark
            {
                Button = wear,
                Plate = wear.Owner.Require<Plate>(),
                Check = wear.Owner.FindChild("Icon")!.Require<Image>(),
                Label = wear.Owner.GetBelow<Penrow.Lettra>()!,
                Words = wear.Owner.GetBelow<LocalizedLettra>()!,
                Wear = Wear,
            }
        );
        // The amount alone went to the menu as CreditsLabel; the tag gets the whole row, caption
        // and icon included.
        page.Owner.Add(new SuitPriceTag { Menu = menu, Tag = priceRow.Owner });
        return page;
    }

    private static StackLayout SkillsPage(StackLayout page)
    {
        var row = page.Row("Shop", Theme.WideGap).Flexible(width: 1f, height: 1f);
        row.Box("Preview room").Sized(width: PreviewWidth);
        var list = row.ScrollColumn("Skills", spacing: Theme.WideGap);
        var details = row.Panel("Details").Sized(width: DetailsWidth).Flexible(height: 1f);
        var head = details.Row("Head", Theme.SmallGap);
        var title = head.Heading("", "Title").OnOneLine().Flexible(width: 1f).Owner.Add(new LocalizedLettra());
        head.Caption(Level.DefaultText).OnOneLine().Says(Level);
        var level = head.Label("0/0", Theme.BodyText, Theme.Accent, "Reached").Strong().OnOneLine();
        var picture = details.Picture("Preview video").Sized(height: 140f);
        // Full markup is on here, unlike in the suits' description, to go with TailColor, which
        // the menu is given as markup.
        var text = details
            .Label("", name: "Description")
            .WithFullMarkup()
            .TextAligned(Penrow.HorizontalAlignment.Left, Penrow.VerticalAlignment.Top)
            .Flexible(height: 1f);
        var description = text.Owner.Add(new LocalizedLettra());
        var (priceRow, price) = PriceTag(details);
        // The head is a row of its own inside the details, so it has to be listed beside the
        // page's row and the price row to be mirrored.
        page.Owner.Add(new RightToLeftMirror { Rows = [row, head, priceRow] });
        var upgrade = details.Button(Upgrade, Icons.Unlocked, ButtonStyle.Primary);
        var maxed = details.Button(AllBought, Icons.Check, ButtonStyle.Normal);
        // A notice in the shape of a button: it says that nothing is left to buy, so it can't be
        // pressed.
        maxed.IsInteractable = false;
        // One button serves both unlocking and upgrading, so the menu gets its label and icon
        // together with the words and pictures for either case. The label is the first
        // LocalizedLettra found on the button or below it; First throws if there is none, which
        // stops the page while it is being built.
        page.Owner.Add(
            new SkillMenuManager
            {
                Container = list.Content,
                SubContainer_Template = GroupBlock,
                Skill_Template = SkillEntry,
                preview = picture,
                preview_title = title,
                preview_description = description,
                credits = price,
                preview_level = level,
                UnlockButton = upgrade,
                UnlockButtonLabel = upgrade
                    .Owner.SelfAndDescendants()
                    .Select(part => part.Get<LocalizedLettra>())
                    .OfType<LocalizedLettra>()
                    .First(),
                UnlockText = MapStrings.Unlock,
                UpgradeText = Upgrade,
                UnlockButtonIcon = upgrade.Owner.FindDescendant("Icon")!.Require<Image>(),
                UnlockIcon = Icons.Unlocked,
                UpgradeIcon = Icons.Up,
                MaxedButton = maxed,
                PurchaseAudio = new AudioSelector("Interface", "Shop", 0),
                MenuRoot = page.Rect,
                ScrollArea = list,
                NormalBackground = Theme.Raised,
                SelectedBackground = Theme.Raised.Brightened(Theme.ChosenLift),
                TailColor = Theme.Markup(Theme.Accent),
            }
        );
        return page;
    }

    private static (StackLayout Row, Penrow.Lettra Amount) PriceTag(IUiElement details)
    {
        var row = details.Row("Price", Theme.SmallGap);
        row.Caption(Price.DefaultText).OnOneLine().Says(Price);
        // The spacer takes up the slack, which keeps the caption at the near edge and the icon and
        // amount at the far one.
        row.Spacer();
        row.Icon(Icons.Credits, 30f, Theme.Accent);
        var amount = row.Label("0", Theme.HeadingText, Theme.Ink, "Amount").Strong().OnOneLine();
        return (row, amount);
    }

    /// <summary>A tile: its plate tells the suit he wears, child 0 lights up behind the chosen one, child 1 is its icon.</summary>
    private static SceneObject BuildSuitEntry()
    {
        var tile = Detached(holder =>
            holder
                .Part(
                    "Suit entry",
                    new Image
                    {
                        Sprite = Shapes.Rounded,
                        Color = Color.White,
                        BorderScale = TileCorners,
                    }
                )
                .Sized(SuitCell, SuitCell)
                .Rect
        );
        var plate = tile.Require<Image>();
        // The order of creation sets the child index. The frame and then the icon must be the
        // first parts made on the plate; anything added before them would shift both.
        var frame = plate.Shape("Frame", Shapes.Outline(3f, TileRadius), Color.White);
        frame.BorderScale = TileCorners;
        // Made without a sprite, as the template stands for no suit in particular.
        plate.Shape("Icon", null, Color.White).Filling(new Insets(12f, 12f));
        var badge = plate.Rounded("Lock", Theme.Groove).At(Anchor.TopRight, -12f, -12f).Sized(40f, 40f);
        badge.Icon(Icons.Lock, 22f, Theme.Ink);
        tile.Add(new SuitTileBadge { Lock = badge.Owner });
        tile.Add(new RightToLeftMirror { Placed = [badge.Rect] });
        var ring = plate.Rounded("Ring", Color.Clear, TileRadius).OutsideLayout();
        var button = tile.Add(new Button { Target = plate, Tints = Theme.GlassTints });
        ScreenKit.Dress(button, ring, sinking: tile);
        return tile;
    }

    /// <summary>A group: child 0 holds its title, and its skills follow in a column.</summary>
    private static SceneObject BuildGroupBlock()
    {
        var block = Detached(holder => holder.Column("Skill group", Theme.SmallGap * 1.5f).Flexible(width: 1f).Rect);
        var head = block.Require<UiRect>().Row("Head", Theme.SmallGap);
        // As wide as the group, so that a title that reads from the right starts at the right edge.
        head.Heading("", "Title").OnOneLine().Flexible(width: 1f).Owner.Add(new LocalizedLettra());
        // Insets the title from the sides only, adding no height to the head.
        head.Rect.Owner.Get<StackLayout>()!.Padding = new Insets(Theme.SmallGap, 0f);
        return block;
    }

    /// <summary>A row: its plate brightens when chosen, child 0 fills with its progress, child 1 is its icon, then its name.</summary>
    private static SceneObject BuildSkillEntry()
    {
        var row = Detached(holder =>
            holder
                .Part("Skill entry", new Image { Sprite = Shapes.Rounded, Color = Color.White })
                .AsRow(Theme.Gap)
                .Padded(new Insets(Theme.WideGap, Theme.SmallGap))
                .Sized(height: SkillRowHeight)
                .Flexible(width: 1f)
                .Rect
        );
        // The strip is made ahead of the icon and the name so that it is child 0. It stands
        // outside the layout, otherwise the row would give it a place of its own and push the icon
        // along.
        var plate = row.Require<Image>();
        // The level is a thin strip under the name, from where the name starts to the row's far edge.
        var fill = plate
            .Part(
                "Fill",
                new LevelStrip
                {
                    Sprite = Shapes.Rounded,
                    Color = Theme.Accent,
                    IsHitTarget = false,
                }
            )
            .OutsideLayout();
        (fill.Fill, fill.KeepsEnds, fill.BorderScale) = (ImageFill.FromLeft, true, LevelHeight / 2f / Shapes.Radius);
        // The start repeats what the row's layout adds up to before the name: its side padding,
        // the icon and one gap. A change to the row's padding, gap or icon size has to be made
        // here as well.
        var (start, end) = (Theme.WideGap + SkillIconSize + Theme.Gap, Theme.WideGap * 2f);
        fill.Rect.AnchorMin = Vector2.Zero;
        fill.Rect.AnchorMax = Vector2.UnitX;
        fill.Rect.Pivot = new Vector2(0.5f, 0f);
        // The anchors span the row, so a negative width offset shortens the strip, and the shift
        // below moves its centre to make the two insets uneven. If the gaps were 24 and 16, start
        // would be 84 and end 48: the strip is 132 narrower than the row and 18 right of centre,
        // which puts its edges 84 from the left and 48 from the right.
        fill.Rect.SizeOffset = new Vector2(-(start + end), LevelHeight);
        fill.Rect.AnchoredPosition = new Vector2((start - end) / 2f, LevelLift);
        plate.Icon(Icons.Star, SkillIconSize, Theme.Ink);
        plate
            .Label("", Theme.BodyText, Theme.Ink, "Name")
            .Strong()
            .OnOneLine()
            .Flexible(width: 1f)
            .Owner.Add(new LocalizedLettra());
        var button = row.Add(new Button { Target = plate, Tints = Theme.RaisedTints });
        // The ring is kept outside the layout too, or it would take up room in the row after the
        // name.
        ScreenKit.Dress(button, plate.Rounded("Ring", Color.Clear, Theme.ControlRadius).OutsideLayout(), sinking: row);
        // The strip is listed twice: under Fills because it fills from one side, and under Placed
        // because its insets differ from left to right.
        row.Add(
            new RightToLeftMirror
            {
                Rows = [row.Require<StackLayout>()],
                Fills = [fill],
                Placed = [fill.Rect],
            }
        );
        return row;
    }

    /// <summary>Builds a part on a holder for the kit's sake, and takes it off as a root of its own.</summary>
    private static SceneObject Detached(Func<UiRect, UiRect> build)
    {
        var holder = UiRect.Create("Holder");
        var part = build(holder).Owner;
        // The part must leave the holder before the holder is destroyed, or it would go with it.
        // Its local values are kept rather than its world pose, so it comes away as it was built.
        part.SetParent(null, keepWorldPose: false);
        holder.Owner.DestroyNow();
        return part;
    }
}

/// <summary>
/// As the suits' preview is drawn in closer, the frame's lower edge climbs up his legs; they fade out into the card
/// over a band that deepens with the zoom, rather than being sliced across by the edge.
/// </summary>
internal sealed class PreviewFade : Component
{
    /// <summary>The band at the closest zoom, in canvas units.</summary>
    private const float Deepest = 170f;

    public RectClip? Clip;
    public SuitCustomRenderer? Preview;

    protected override void OnLateFrame()
    {
        // Both references are set from outside, by Attach; until they are, there is nothing to
        // fade.
        if (Clip == null || Preview == null)
        {
            return;
        }

        // Outside the suits view the zoom counts as 0, so changing to the skills page clears the
        // fade even if the suits were left zoomed in. At a zoom of 0.5 the band is 85 deep.
        var zoom = Preview.currentSenario == SuitCustomRenderer.SuitsView ? Preview.DragZoom : 0f;
        var fades = new Insets(0f, Deepest * zoom, 0f, 0f);
        // The clip is written to only when the band changes, not on every frame.
        if (fades != Clip.Fades)
        {
            Clip.Fades = fades;
        }
    }
}
