using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The bar of a boss, across the top of the screen under its name. Its fourth child is the fill.</summary>
public static class HudBossBar
{
    public const string Id = "Boss bar";

    private const float Width = 780f;
    private const float Height = 100f;
    private const float BarHeight = 22f;
    private const float Inset = 24f;
    private const float SkullSize = 34f;

    /// <summary>From the plate's left edge to the bar's, with the skull between them.</summary>
    private const float BarStart = Inset + SkullSize + Theme.Gap;

    private const float BarWidth = Width - BarStart - Inset;
    private const float BarLift = 20f;

    public static PrefabSelector Preset => new(HudMarkers.Category, Id, 0);

    public static void Install() => Registry.Prefabs(HudMarkers.Category).Add(Id, Build);

    /// <summary>A plate of dark glass, on which the name stands over the bar, and the skull at the bar's head.</summary>
    private static SceneObject Build()
    {
        var root = UiRect.Create("Boss bar").Sized(Width, Height);
        root.Owner.Add(
            new Plate
            {
                Color = Theme.Panel,
                Radius = Theme.PanelRadius,
                Sheen = 0.22f,
                Rim = Theme.Hairline,
                Halo = Theme.Shadow,
                IsHitTarget = false,
            }
        );
        root.Owner.Add(new CanvasGroup { BlocksPointer = false, IsInteractable = false });
        var barMiddle = BarStart + BarWidth / 2f - Width / 2f;
        var name = root.Label("", Theme.BodyText, Theme.Ink, "Name").Strong().Centered().OnOneLine().Shrinking();
        name.At(Anchor.Top, barMiddle, -12f).Sized(BarWidth, 40f);
        name.Owner.Add(new LocalizedLettra());
        var scale = BarHeight / 2f / Shapes.Radius;
        var reach = -Shapes.Margin * scale;
        var groove = root.Rounded("Groove", Theme.Groove)
            .At(Anchor.Bottom, barMiddle, BarLift)
            .Sized(BarWidth, BarHeight);
        groove.Rim = Theme.Hairline;
        var skull = root.Icon(Icons.Skull, SkullSize, Theme.Danger)
            .At(Anchor.BottomLeft, Inset, BarLift + (BarHeight - SkullSize) / 2f);
        skull.Owner.SiblingIndex = 2;
        var fill = root.Shape("Fill", Shapes.Rounded, Theme.Danger)
            .At(Anchor.Bottom, barMiddle, BarLift)
            .Sized(BarWidth, BarHeight);
        fill.Rect.SizeOffset -= new Vector2(reach * 2f);
        fill.Rect.AnchoredPosition += new Vector2(0f, reach);
        (fill.Fill, fill.KeepsEnds, fill.BorderScale) = (ImageFill.FromLeft, true, scale);
        return root.Owner;
    }
}
