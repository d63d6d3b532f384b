using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Content;

/// <summary>
/// The templates of the options screen: a page panel, whose scroll view holds the rows, a choice row, a slider row and a
/// separator. A row's root is the button that selects it; child 0 is its title, child 1 its value.
/// </summary>
internal static class OptionRows
{
    public const string Category = "Options";
    public const string Panel = "Panel";
    public const string Choice = "Choice";
    public const string Slider = "Slider";
    public const string Separator = "Separator";

    private const float DividerWidth = 2f;
    private const float ValueWidth = 430f;
    private const float ValueHeight = Theme.ControlHeight - Theme.Gap;
    private const float ValueTextWidth = 96f;
    private const float TrackWidth = ValueWidth - ValueTextWidth - Theme.Gap;
    private const float TrackHeight = 10f;
    private const float KnobSize = 30f;

    public static void Install() =>
        Registry
            .Prefabs(Category)
            .Add(Panel, () => PanelTemplate)
            .Add(Choice, () => ChoiceTemplate)
            .Add(Slider, () => SliderTemplate)
            .Add(Separator, () => SeparatorTemplate);

    private static Template PanelTemplate => new(BuildPanel) { Name = "Options panel" };

    private static Template ChoiceTemplate => new(BuildChoice) { Name = "Choice row" };

    private static Template SliderTemplate => new(BuildSlider) { Name = "Slider row" };

    private static Template SeparatorTemplate => new(BuildSeparator) { Name = "Separator row" };

    /// <summary>The panel is a scroll view: its first child is the viewport, and the viewport's first child the rows.</summary>
    private static SceneObject BuildPanel() =>
        Detached(holder => holder.ScrollColumn("Panel", spacing: Theme.SmallGap).Rect);

    private static SceneObject BuildChoice()
    {
        var row = Row("Choice row");
        // As high as a slider's value, so that the rows of a page are all of one height.
        var stepper = row.Button("Value", ButtonStyle.Normal).Sized(ValueWidth, ValueHeight);
        var back = stepper.Icon(Icons.Left, Theme.IconSize * 0.7f, Theme.MutedInk);
        stepper.Label("Value").Centered().OnOneLine().Flexible(width: 1f);
        var onwards = stepper.Icon(Icons.Right, Theme.IconSize * 0.7f, Theme.Accent);
        row.Owner.Add(
            new RightToLeftMirror
            {
                Rows = [row.Owner.Require<StackLayout>(), stepper.Owner.Require<StackLayout>()],
                Arrows = [back.Rect, onwards.Rect],
            }
        );
        return row.Owner;
    }

    private static SceneObject BuildSlider()
    {
        var row = Row("Slider row");
        var area = row.Part("Value", new HitArea()).AsRow(Theme.Gap).Sized(ValueWidth, ValueHeight);
        var figure = area.Label("0", color: Theme.Accent, name: "Value text")
            .TextAligned(Penrow.HorizontalAlignment.Right)
            .OnOneLine()
            .Sized(width: ValueTextWidth);
        var travel = area.Box("Travel").Sized(width: TrackWidth);
        var track = travel.Rounded("Track", Theme.Groove).At(Anchor.Center).Sized(TrackWidth - KnobSize, TrackHeight);
        var fill = track.Rounded("Fill", Theme.Accent);
        var knob = track.Rounded("Knob", Theme.Ink).At(Anchor.Center).Sized(KnobSize, KnobSize);
        knob.Sheen = 0.05f;
        var slider = area.Owner.Add(
            new Slider
            {
                Fill = fill.Rect,
                Handle = knob.Rect,
                Target = fill,
                Tints = Theme.AccentTints,
            }
        );
        ScreenKit.Dress(slider, knob, sinking: knob.Owner);
        row.Owner.Add(
            new RightToLeftMirror
            {
                Rows = [row.Owner.Require<StackLayout>(), area.Owner.Require<StackLayout>()],
                EdgeLabels = [figure],
                Sliders = [slider],
            }
        );
        return row.Owner;
    }

    private static SceneObject BuildSeparator()
    {
        var line = UiRect.Create("Separator row").Sized(height: Theme.WideGap).Flexible(width: 1f);
        line.Divider().Filling(new Insets(Theme.WideGap * 2f, (Theme.WideGap - DividerWidth) / 2f));
        return line.Owner;
    }

    /// <summary>A quiet button with the title's side. The caller adds the value's side after it.</summary>
    private static Button Row(string name)
    {
        var row = Detached(holder => holder.Button(name, ButtonStyle.Quiet).Flexible(width: 1f).Rect).Require<Button>();
        var title = row.Box("Title").Flexible(width: 1f).AsRow();
        title.Label("Option").OnOneLine().Flexible(width: 1f).Owner.Add<LocalizedLettra>();
        return row;
    }

    /// <summary>Builds a part on a holder for the kit's sake, and takes it off as a root of its own.</summary>
    private static SceneObject Detached(Func<UiRect, UiRect> build)
    {
        var holder = UiRect.Create("Holder");
        var part = build(holder).Owner;
        part.SetParent(null, keepWorldPose: false);
        holder.Owner.DestroyNow();
        return part;
    }
}
