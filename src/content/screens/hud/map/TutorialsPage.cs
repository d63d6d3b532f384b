/*
 * Builds the tutorial tab of the pause menu and hands its parts to the component that runs it.
 * Page describes the tab and carries two callbacks: Build lays out the list and the preview card
 * and adds a TutorialMenuManager to the page's owner, and Wire looks that component up by type and
 * stores it on the pause menu, so it relies on Build having run on the same page. Entry makes the
 * row that the manager gets as its preset.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The pause menu's tutorial page: the instructions in a list on the left, and the chosen one's preview, its words and
/// the button that shows it again on the right.
/// </summary>
public static class TutorialsPage
{
    public const int Tab = 4;

    private const float ListWidth = 500f;
    private const float PreviewHeight = 330f;

    public static PausePage Page =>
        new(Tab, "Tutorials", Icons.Book, MapStrings.Tutorials, Build, Wire: static (menu, page) => Wire(menu, page));

    private static StackLayout Build(StackLayout page)
    {
        var body = page.Row("Tutorial page", Theme.WideGap).Flexible(width: 1f, height: 1f);
        var list = body.Box("List").Sized(width: ListWidth).Flexible(height: 1f).AsColumn();
        var scroll = list.ScrollColumn("Entries");
        // The preset sits inside the list's own content, so the manager gets it as EntryPreset and
        // its parent as Content.
        var preset = Entry(scroll.Content);

        body.Owner.Add(new RightToLeftMirror { Rows = [body] });
        var preview = body.Card("Preview").Flexible(width: 1f, height: 1f).AsColumn(Theme.Gap);
        preview.Padded(new Insets(Theme.WideGap, Theme.WideGap));
        // Only the height is fixed. A preview of 832 by 360 drawn 330 high is about 763 wide, so a
        // narrower frame loses the sides of the picture and not his head or feet.
        var frame = preview.Frame("Video frame").Flexible(width: 1f).Sized(height: PreviewHeight);
        frame.Color = Theme.Groove;
        var video = frame.Picture("Video").Filling();
        video.Owner.Add(new PictureCover { Picture = video });
        var description = preview.Label("", Theme.BodyText, Theme.Ink, "Description").Flexible(width: 1f);
        preview.Spacer();
        var view = preview.Button(MapStrings.View, Icons.Play, ButtonStyle.Primary).Aligned(Anchor.Right).Hugging();

        page.Owner.Add(
            new TutorialMenuManager
            {
                EntryPreset = preset.Owner,
                Content = scroll.Content,
                Scroll = scroll,
                PreviewContainer = preview.Owner,
                PreviewVideoImage = video,
                DescriptionText = description.Owner.Add(new LocalizedLettra()),
                ViewButton = view,
                ViewAudio = new AudioSelector("Interface", MapContent.TutorialSound, 0),
            }
        );
        return page;
    }

    private static void Wire(PauseMenuManager menu, StackLayout page) =>
        menu.tutorialMenu = page.Owner.Get<TutorialMenuManager>();

    /// <summary>
    /// An entry: its icon and title on a plate that the menu paints white when chosen and black otherwise, shown as a
    /// lifted row and a faint card.
    /// </summary>
    private static Button Entry(UiRect content)
    {
        var button = content.Button("Entry", ButtonStyle.Quiet).Flexible(width: 1f);
        var icon = button.Icon(Icons.Book);
        var title = button.Label("", name: "Title").OnOneLine().Flexible(width: 1f);
        // Each pair turns a colour that the entry paints into the theme colour to show, so the
        // keys have to be the entry's own constants.
        button.Owner.Add(
            new PaletteLook
            {
                Graphic = button.Target!,
                Palette =
                [
                    (TutorialEntry.SELECTED, Theme.Raised.Brightened(Theme.ChosenLift)),
                    (TutorialEntry.DESELECTED, Theme.Card),
                ],
            }
        );
        title.Owner.Add(
            new PaletteLook
            {
                Graphic = title,
                Palette = [(TutorialEntry.TEXT_SELECTED, Theme.Ink), (TutorialEntry.TEXT_DESELECTED, Theme.MutedInk)],
            }
        );
        // Keyed by the text colours, not the plate's, so the icon changes along with the title.
        icon.Owner.Add(
            new PaletteLook
            {
                Graphic = icon,
                Palette =
                [
                    (TutorialEntry.TEXT_SELECTED, Theme.Accent),
                    (TutorialEntry.TEXT_DESELECTED, Theme.Accent.WithAlpha(0.7f)),
                ],
            }
        );
        // The page's mirror lists only its two columns, so each row needs its own.
        button.Owner.Add(new RightToLeftMirror { Rows = [button.Owner.Require<StackLayout>()] });
        button.Owner.Add(
            new TutorialEntry
            {
                Button = button,
                Background = button.Target,
                Icon = icon,
                Title = title.Owner.Add(new LocalizedLettra()),
            }
        );
        return button;
    }
}
