using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The hero's health and energy in the top left corner, and the police's heat under the map.</summary>
internal static class HudVitals
{
    internal const float Width = 440f;
    private const float BarHeight = 18f;
    private const float FrameRadius = 26f;
    private const float StarSize = 44f;
    private const int HeatLevels = 3;

    /// <summary>Darker than a menu's groove, so that over the glass an empty bar reads as empty and not as a dim fill.</summary>
    private static readonly Color EmptyTrack = Color.Hex(0x06040A, 0.88f);

    /// <summary>How much of the health colour the ghost of a restore takes.</summary>
    private const float GhostAlpha = 0.45f;

    public static void Build(UiRect controls, GameplayHUD hud)
    {
        var vitals = controls.Chip("Vitals").Inside(Anchor.TopLeft).Sized(width: Width).Hugging();
        vitals.Padded(new Insets(Theme.WideGap, Theme.Gap)).Grouped(out var fading);
        hud.HealthBarCanvas = fading;

        var meters = vitals.Column("Meters", Theme.SmallGap * 1.5f).Flexible(width: 1f);
        hud.HealthFill = Meter(meters, "Health", Icons.Heart, Theme.Good);
        hud.HealthFakeFill = Ghost(hud.HealthFill, Theme.Good);
        hud.EnergyBar = Meter(meters, "Energy", Icons.Bolt, Theme.Energy);

        var frame = vitals
            .Shape("Frame", Shapes.Outline(Theme.HairlineWidth * 1.6f, FrameRadius), Color.White)
            .Filling(-Theme.HairlineWidth)
            .OutsideLayout();
        (frame.BorderScale, frame.Material) = (FrameRadius / Shapes.Radius, HudMaterials.BarFrame());
        hud.BarContainer = frame;
    }

    public static void HeatStars(IUiElement parent, GameplayHUD hud, float width)
    {
        var backing = parent.Chip("Heat").Sized(width: width).Grouped(out var readout);
        HudScreen.AmongTheControls(hud, readout);
        var row = backing.Owner.Require<StackLayout>().Aligned(Anchor.Center);
        hud.HeatStars = [.. Enumerable.Range(1, HeatLevels).Select(level => Star(row, level))];
        hud.HeatBacking = backing.Owner;
        backing.Owner.SetActive(false);
        hud.HeatGlowMat = HudMaterials.StarGlow;
    }

    private static Image Star(StackLayout row, int level)
    {
        var star = row.Shape($"Star {level}", Icons.Star, Color.White).Sized(StarSize, StarSize);

        // A pale rim, so that a star not yet lit still shows against a dark wall; on a lit one it sinks into the white.
        star.Shape("Rim", Icons.EmptyStar, Theme.Ink.WithAlpha(0.85f)).Filling();
        return star;
    }

    /// <summary>An icon and a bar.</summary>
    private static Image Meter(IUiElement parent, string name, Sprite icon, Color color)
    {
        var row = parent.Row(name, Theme.Gap);
        row.Icon(icon, Theme.IconSize * 0.8f, color);
        var groove = row.Bar("Bar", color, out var fill, BarHeight);
        groove.Color = EmptyTrack;
        return fill;
    }

    /// <summary>
    /// A paler fill under the bar's own, hidden until a restore shows how far it will go. Only health has one: on the
    /// energy bar it would stand, always full, for a fill that isn't there.
    /// </summary>
    private static Image Ghost(Image fill, Color color)
    {
        var groove = fill.Owner.Parent!.Require<UiRect>();
        var reach = -Shapes.Margin * fill.BorderScale;
        var ghost = groove
            .Shape("Ghost", Shapes.Rounded, color.WithAlpha(GhostAlpha))
            .Filling(new Insets(reach, reach));
        (ghost.Fill, ghost.KeepsEnds, ghost.BorderScale) = (ImageFill.FromLeft, true, fill.BorderScale);
        ghost.Owner.SiblingIndex = fill.Owner.SiblingIndex;
        ghost.Owner.SetActive(false);
        return ghost;
    }
}
