using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What lies over the whole picture: the violet veil of a nullite stone, and the letterbox of a cutscene.</summary>
internal static class HudOverlays
{
    /// <summary>
    /// Deep and dark, and light over the middle, so that it shades the city toward violet rather than washing it all in a
    /// milky lilac; it closes in thickest from the sides.
    /// </summary>
    private static readonly Color NulliteVeil = Color.Hex(0x33107E, 0.22f);

    private static readonly Color NulliteEdge = Color.Hex(0x33107E, 0.8f);
    private const float NulliteEdgeWidth = 520f;

    public static void Nullite(Canvas canvas, GameplayHUD hud)
    {
        var veil = canvas.Shape("Nullite", null, NulliteVeil).Filling().Grouped(out var group);
        veil.Shape("Left edge", Shapes.Fade, NulliteEdge).Along(Anchor.Left, NulliteEdgeWidth);
        // Turned round about its own middle, which only a shade that fills its box has.
        var right = veil.Box("Right edge").Along(Anchor.Right, NulliteEdgeWidth);
        right.Shape("Fade", Shapes.Fade, NulliteEdge).Filling().Owner.LocalScale = new Vector3(-1f, 1f, 1f);
        group.SetAlphaX(0f, interactable: false, blockRaycast: false);
        hud.NulliteEffect = group;
        hud.NulliteEffectCurve = Curve.EaseInOut(0f, 0f, 1f, 0.6f);
        hud.NulliteQTE_Parent = canvas.Box("Quick time").At(Anchor.Center).Sized(420f, 420f);
        hud.NulliteQTE = new PrefabSelector("Interface", QteWidgets.Id, QteWidgets.BreakFreeIndex);
    }

    /// <summary>Two black bars that stand off the screen until a cutscene calls them in.</summary>
    public static void Letterbox(Canvas canvas, GameplayHUD hud)
    {
        hud.Letterboxes = [Bar(canvas, Anchor.Bottom, -1f), Bar(canvas, Anchor.Top, 1f)];
    }

    private static UiRect Bar(Canvas canvas, Vector2 edge, float outwards)
    {
        var bar = canvas.Shape(edge == Anchor.Top ? "Top bar" : "Bottom bar", null, Color.Black);
        bar.Along(edge, GameplayHUD.LetterboxHeight);
        bar.Rect.AnchoredPosition = new Vector2(0f, outwards * GameplayHUD.LetterboxHeight);
        return bar.Rect;
    }
}
