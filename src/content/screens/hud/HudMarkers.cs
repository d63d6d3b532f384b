using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The HUD's marks on things in the world: the screen marker's template, the settings of its kinds, and the arrow of the
/// off-screen indicator. The templates are anchored at the middle of the indicator panel, which fills the screen.
/// </summary>
public static class HudMarkers
{
    public const string Category = "HUD";
    public const string MarkerId = "Screen marker";

    private const float IconSize = 44f;
    private const float ArrowSize = 18f;
    private const float ArrowShadow = 5f;

    /// <summary>
    /// From the disc's middle to the arrow's: just outside its rim, so that the arrow points out of the disc, and its
    /// tip still stays short of the edge that a clamped marker keeps from the screen's (<see cref="ScreenMarker.BOUNDS"/>),
    /// so that it never seems cut off.
    /// </summary>
    private const float ArrowReach = IconSize / 2f + ArrowSize / 2f + 1f;

    public static ScreenMarkerSettings Objective { get; } =
        new()
        {
            Name = "Objective",
            Marker2D = new PrefabSelector(Category, MarkerId, 0),
            Marker = Icons.Target,
            MarkerColor = Theme.Accent,
            AeroColor = Theme.Accent,
            ClampOffScreen = true,
            Blinkable = true,
            BlinkOnStart = true,
        };

    public static ScreenMarkerSettings Interaction { get; } =
        new()
        {
            Name = "Interaction",
            Marker2D = new PrefabSelector(Category, MarkerId, 0),
            Marker = Icons.Interact,
            MarkerColor = Theme.Ink,
            AeroColor = Theme.Ink,
            DisableOnScreen = false,
        };

    public static void Install() => Registry.Prefabs(Category).Add(MarkerId, ScreenMarkerTemplate);

    /// <summary>A disc with a canvas group on the root; then the icon, the arrow that points up, and the ring that flashes.</summary>
    public static SceneObject ScreenMarkerTemplate()
    {
        var root = UiRect.Create("Screen marker").At(Anchor.Center).Sized(IconSize, IconSize);
        root.Owner.Add(new CanvasGroup { BlocksPointer = false, IsInteractable = false });
        root.Owner.Add(
            new Plate
            {
                Color = Theme.Panel.WithAlpha(0.9f),
                Rim = Theme.Hairline,
                Radius = Plate.FullyRound,
                IsHitTarget = false,
            }
        );
        root.Shape("Icon", Icons.Target, Color.White).Filling(IconSize * 0.15f);
        // The arrow stands outside the disc, toward the target, on a dark shadow of itself that keeps it clear of the sky.
        var arrow = root.Box("Arrow").Sized(IconSize, IconSize).At(Anchor.Center);
        arrow
            .Shape("Shadow", Icons.Pointer, Theme.Shadow)
            .At(Anchor.Center, 0f, ArrowReach - 1f)
            .Sized(ArrowSize + ArrowShadow, ArrowSize + ArrowShadow);
        arrow.Shape("Point", Icons.Pointer, Color.White).At(Anchor.Center, 0f, ArrowReach).Sized(ArrowSize, ArrowSize);
        arrow.Owner.SetActive(false);
        var ring = root.Shape("Ring", Shapes.ThinRing, Theme.Accent).At(Anchor.Center).Sized(0f, 0f);
        ring.Owner.SetActive(false);
        return root.Owner;
    }

    /// <summary>An arrow that points up, centred, for <see cref="HUDAeroIndicator"/>.</summary>
    public static UiRect AeroIndicator(UiRect panel)
    {
        var indicator = panel.Box("Aero indicator").At(Anchor.Center).Sized(72f, 72f);
        indicator.Rounded("Disc", Theme.Panel.WithAlpha(0.8f));
        indicator.Icon(Icons.Up, 40f, Theme.Danger);
        indicator.Owner.SetActive(false);
        return indicator;
    }
}
