using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The hero's health and energy in the top left corner, and the police's heat under the map.</summary>
internal static class HudVitals
{
    private const float Width = 440f;
    private const float BarHeight = 18f;
    private const float FrameRadius = 26f;
    private const float StarSize = 44f;
    private const int HeatLevels = 3;

    /// <summary>How much of the health colour the ghost of a restore takes.</summary>
    private const float GhostAlpha = 0.45f;

    public static void Build(UiRect controls, GameplayHUD hud)
    {
        var vitals = controls.Chip("Vitals").Inside(Anchor.TopLeft).Sized(width: Width).Hugging();
        vitals.Padded(new Insets(Theme.WideGap, Theme.Gap)).Grouped(out var fading);
        hud.HealthBarCanvas = fading;

        var meters = vitals.Column("Meters", Theme.SmallGap * 1.5f).Flexible(width: 1f);
        hud.HealthFill = Meter(meters, "Health", Icons.Heart, Theme.Good, out var ghost);
        hud.HealthFakeFill = ghost;
        hud.EnergyBar = Meter(meters, "Energy", Icons.Bolt, Theme.Energy, out _);
        ghost.Owner.SetActive(false);

        var frame = vitals
            .Shape("Frame", Shapes.Outline(Theme.HairlineWidth * 1.6f, FrameRadius), Color.White)
            .Filling(-Theme.HairlineWidth)
            .OutsideLayout();
        (frame.BorderScale, frame.Material) = (FrameRadius / Shapes.Radius, HudMaterials.BarFrame());
        hud.BarContainer = frame;
    }

    public static void HeatStars(IUiElement parent, GameplayHUD hud)
    {
        var row = parent.Row("Heat", Theme.SmallGap).Aligned(Anchor.Center).Sized(height: StarSize);
        hud.HeatStars = [.. Enumerable.Range(1, HeatLevels).Select(level => Star(row, level))];
        hud.HeatGlowMat = HudMaterials.StarGlow;
    }

    private static Image Star(StackLayout row, int level)
    {
        var star = row.Shape($"Star {level}", Icons.Star, Color.White).Sized(StarSize, StarSize);

        // A pale rim, so that a star not yet lit still shows against a dark wall; on a lit one it sinks into the white.
        star.Shape("Rim", Icons.EmptyStar, Theme.Ink.WithAlpha(0.85f)).Filling();
        return star;
    }

    /// <summary>An icon and a bar; the ghost lies under the fill, to show how far a restore will go.</summary>
    private static Image Meter(IUiElement parent, string name, Sprite icon, Color color, out Image ghost)
    {
        var row = parent.Row(name, Theme.Gap);
        row.Icon(icon, Theme.IconSize * 0.8f, color);
        var groove = row.Bar("Bar", color, out var fill, BarHeight);
        var reach = -Shapes.Margin * fill.BorderScale;
        ghost = groove.Shape("Ghost", Shapes.Rounded, color.WithAlpha(GhostAlpha)).Filling(new Insets(reach, reach));
        (ghost.Fill, ghost.KeepsEnds, ghost.BorderScale) = (ImageFill.FromLeft, true, fill.BorderScale);
        ghost.Owner.SiblingIndex = fill.Owner.SiblingIndex;
        return fill;
    }
}
