using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The bar of a boss, across the top of the screen under its name. Its fourth child is the fill.</summary>
public static class HudBossBar
{
    public const string Id = "Boss bar";

    private const float Width = 720f;
    private const float BarHeight = 22f;

    public static PrefabSelector Preset => new(HudMarkers.Category, Id, 0);

    public static void Install() => Registry.Prefabs(HudMarkers.Category).Add(Id, Build);

    private static SceneObject Build()
    {
        var root = UiRect.Create("Boss bar").Sized(Width, 84f);
        root.Owner.Add(new CanvasGroup { BlocksPointer = false, IsInteractable = false });
        var name = root.Label("", Theme.BodyText, Theme.Ink, "Name").Strong().Outlined().Centered().OnOneLine();
        name.At(Anchor.Top).Sized(Width, 40f);
        name.Owner.Add(new LocalizedLettra());
        var scale = BarHeight / 2f / Shapes.Radius;
        var reach = -Shapes.Margin * scale;
        var groove = root.Rounded("Groove", Theme.Groove).At(Anchor.Bottom, 0f, 8f).Sized(Width, BarHeight);
        groove.Rim = Theme.Hairline;
        var skull = root.Icon(Icons.Skull, 30f, Theme.Danger).At(Anchor.BottomLeft, -48f, 4f);
        skull.Owner.SiblingIndex = 2;
        var fill = root.Shape("Fill", Shapes.Rounded, Theme.Danger).At(Anchor.Bottom, 0f, 8f).Sized(Width, BarHeight);
        fill.Rect.SizeOffset -= new Vector2(reach * 2f);
        fill.Rect.AnchoredPosition += new Vector2(0f, reach);
        (fill.Fill, fill.KeepsEnds, fill.BorderScale) = (ImageFill.FromLeft, true, scale);
        return root.Owner;
    }
}
