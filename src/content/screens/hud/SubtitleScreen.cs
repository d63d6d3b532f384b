using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The subtitles' label at the bottom of the screen, over the city and above the lower letterbox bar.</summary>
public static class SubtitleScreen
{
    private const float Width = 1400f;
    private const float Lift = 40f;

    /// <summary>The size of a line at the middle size option, in canvas units.</summary>
    private const float LineSize = 36f;

    public static SubtitlePlayer Build(GameplayHUD hud)
    {
        var canvas = ScreenKit.Screen("Subtitles", ScreenOrder.Subtitles);
        var label = canvas.Label(SubtitlePlayer.BLANK_LINE, LineSize, Theme.Ink, "Subtitle").Strong().Outlined();
        label.TextAligned(Penrow.HorizontalAlignment.Center, Penrow.VerticalAlignment.Bottom);
        label.At(Anchor.Bottom, 0f, Lift).Sized(Width, 240f);
        label.Rect.Pivot = new Vector2(0.5f, 0f);

        // A line that the pause stopped mid-way would hang frozen under the pause screens.
        label.Grouped(out _).Owner.Add(new HideCanvasGroupOnPause { respondToInternalPause = false });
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
}
