using Brightmoor.Game;
using Penrow;

namespace Brightmoor.Content;

/// <summary>
/// The subtitles' label at the bottom of the screen, over the city and above the lower letterbox bar, on a plate of
/// dark glass that keeps a line readable over a bright sky or a white wall.
/// </summary>
public static class SubtitleScreen
{
    private const float Width = 1400f;
    private const float Lift = 40f;

    /// <summary>The size of a line at the middle size option, in canvas units.</summary>
    private const float LineSize = 36f;

    public static SubtitlePlayer Build(GameplayHUD hud)
    {
        var canvas = ScreenKit.Screen("Subtitles", ScreenOrder.Subtitles);

        // A line that the pause stopped mid-way would hang frozen under the pause screens, and its plate with it.
        var line = canvas.Box("Subtitle line").Grouped(out _);
        line.Owner.Add(new HideCanvasGroupOnPause { respondToInternalPause = false });
        var plate = line.Rounded("Plate", Theme.Panel.WithAlpha(PlateAlpha), Theme.ControlRadius);
        (plate.Rim, plate.Halo) = (Theme.Hairline, Theme.Shadow);
        plate.At(Anchor.Bottom, 0f, Lift);
        plate.Rect.Pivot = new Vector2(0.5f, 0f);

        var label = line.Label(SubtitlePlayer.BLANK_LINE, LineSize, Theme.Ink, "Subtitle").Strong().Outlined();
        label.TextAligned(HorizontalAlignment.Center, VerticalAlignment.Bottom);
        label.At(Anchor.Bottom, 0f, Lift).Sized(Width, 240f);
        label.Rect.Pivot = new Vector2(0.5f, 0f);
        line.Owner.Add(new SubtitlePlate { Line = label, Plate = plate });
        return canvas.Owner.Add(
            new SubtitlePlayer
            {
                text = label,
                VOffset = Lift,
                LowerLetterbox = hud.Letterboxes.FirstOrDefault(),
                DesignScale = LineSize / SubtitlePlayer.FontSizeOf(1),
            }
        );
    }

    private const float PlateAlpha = 0.78f;
}

/// <summary>
/// Fits the plate to the subtitle's lines each frame, as they change, wrap, grow with the size option and rise over the
/// letterbox; with no line shown there is no plate.
/// </summary>
internal sealed class SubtitlePlate : Component
{
    private static readonly Vector2 Padding = new(Theme.Gap * 1.25f, Theme.SmallGap);

    public Lettra? Line;
    public Plate? Plate;

    protected override void OnLateFrame()
    {
        if (Line == null || Plate == null)
        {
            return;
        }

        var shown = !string.IsNullOrWhiteSpace(Line.Text) && Line.cachedPreferredHeight > 0f;
        Plate.Owner.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var width = MathF.Min(Line.cachedPreferredWidth, Line.Rect.Width);
        var size = new Vector2(width, Line.cachedPreferredHeight) + Padding * 2f;
        var position = Line.Rect.AnchoredPosition - new Vector2(0f, Padding.Y);
        if (size != Plate.Rect.Size || position != Plate.Rect.AnchoredPosition)
        {
            (Plate.Rect.Size, Plate.Rect.AnchoredPosition) = (size, position);
        }
    }
}
