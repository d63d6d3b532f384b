using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace Brightmoor.Content;

/// <summary>
/// The banner that says what the story asks next. It slides into the bars' place as they give way to it, as wide as
/// they are, so that the corner trades one for the other rather than stacking a panel over them.
/// </summary>
public static class QuestBanner
{
    private const float Width = HudVitals.Width;
    private const float IconSize = 56f;

    public static QuestInstructionHUD Build(UiRect controls, GameplayHUD hud)
    {
        var banner = Panel(controls, "Quest banner").Inside(Anchor.TopLeft);
        hud.QuestInstructionUI = banner.Rect;
        hud.QuestInstruction_X_Position = new Vector2(-Width - Theme.ScreenMargin, Theme.ScreenMargin);
        return banner.Owner.Get<QuestInstructionHUD>()!;
    }

    /// <summary>A banner with its labels, icon and fill bar, where its parent puts it; the pause screen has one too.</summary>
    public static Plate Panel(IUiElement parent, string name)
    {
        var banner = parent.Chip(name).Sized(width: Width).Hugging().Grouped(out _);
        banner.Radius = Theme.PanelRadius;
        var icon = banner.Shape("Icon", null, Theme.Accent).Sized(IconSize, IconSize);
        var text = banner.Column("Text", Theme.SmallGap).Flexible(width: 1f);
        var title = text.Label("", Theme.BodyText).Strong().Shrinking();
        var content = text.Label("", Theme.CaptionText, Theme.MutedInk, "Content");
        text.Bar("Progress", Theme.Accent, out var fill, 10f);
        banner.Owner.Add(new RightToLeftMirror { Rows = [banner.Owner.Require<StackLayout>()], Fills = [fill] });
        banner.Owner.Add(
            new QuestInstructionHUD
            {
                Title = title.Owner.Add(new LocalizedLettra()),
                Content = content.Owner.Add(new LocalizedLettra()),
                Icon = icon,
                FillBar = fill,
                AllSidePadding = Theme.WideGap,
                IconPadding = 0f,
                FillBarPadding = 0f,
            }
        );
        return banner;
    }
}
