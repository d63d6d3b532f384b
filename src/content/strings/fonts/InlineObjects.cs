/*
 * Describes the coin and the key cap that Markup gives to the obj modifier. Each method pairs a
 * name and measurements with a template, whose builder makes the scene object to be drawn.
 */
using Penrow;

namespace Brightmoor.Content;

/// <summary>What the obj tag can put into a line. Bearings count twice, so they are half of what is seen.</summary>
internal static class InlineObjects
{
    public static InlineObject Coin() =>
        new()
        {
            name = "coin",
            template = new Template(BuildCoin),
            width = 1.1f,
            height = 1.1f,
            bearingY = -0.095f,
            advance = 1.1f,
        };

    /// <summary>
    /// The advance leaves equal room on both sides: a bearingX of 0.025 is seen as 0.05, and 0.05 +
    /// 1.2 + 0.05 = 1.3.
    /// </summary>
    public static InlineObject KeyCap() =>
        new()
        {
            name = "key",
            template = new Template(BuildKeyCap),
            width = 1.2f,
            height = 1.2f,
            bearingX = 0.025f,
            bearingY = -0.12f,
            advance = 1.3f,
        };

    private static SceneObject BuildCoin()
    {
        var coin = UiRect.Create("Coin");
        coin.Shape("Icon", Icons.Credits, Palette.SignalYellow);
        return coin.Owner;
    }

    /// <summary>
    /// The face stops 3 short of the bottom, so the side shows beneath it as the key's edge.
    /// </summary>
    private static SceneObject BuildKeyCap()
    {
        var key = UiRect.Create("Key cap");
        var face = key.Rounded("Side", Theme.MutedInk, Theme.SmallGap)
            .Rounded("Face", Theme.Ink, Theme.SmallGap)
            .Filling(new Insets(Left: 0f, Bottom: 3f, Right: 0f, Top: 0f));
        face.Label("F", Theme.CaptionText, Theme.InkOnAccent).Strong().Centered().Shrinking();
        return key.Owner;
    }
}
