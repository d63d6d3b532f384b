using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The minimap in the top right corner, which opens the map, with the pause button beside it and the heat under it.</summary>
internal static class HudMap
{
    private const float Size = 248f;
    private const float Radius = 36f;
    private const float BezelWidth = 7f;
    private const float PauseSize = 76f;
    private const float SignBadge = 76f;

    public static void Build(UiRect controls, GameplayHUD hud)
    {
        var corner = controls
            .Column("Map corner", Theme.Gap)
            .Inside(Anchor.TopRight)
            .Hugging()
            .Aligned(Anchor.TopRight);
        var top = corner.Row("Map and pause", Theme.Gap).Aligned(Anchor.TopRight);
        var buttons = top.Column("Buttons", Theme.Gap).Aligned(Anchor.Top);
        PauseButton(buttons);
        hud.VeskButton = QuickMenuButton(buttons);

        var holder = top.Box("Minimap holder").Sized(Size, Size).Grouped(out var readout);
        HudScreen.AmongTheControls(hud, readout);
        var minimap = holder.Box("Minimap").Grouped(out var group);
        hud.MinimapHud = group;

        // A bezel of the panels' glass round the picture, so that the map stands framed against a pale sky or street.
        var bezel = minimap.Rounded("Bezel", Theme.Panel, Radius + BezelWidth).Filling(-BezelWidth);
        (bezel.Rim, bezel.Halo) = (Theme.Hairline, Theme.Shadow);
        var frame = minimap.Frame("Frame", Radius);
        var picture = frame.Picture("Picture");
        (picture.Material, picture.IsHitTarget) = (HudMaterials.Minimap(), true);
        hud.GameplayMinimap = picture;
        hud.MinimapNoiseMaterial = picture.Material;
        picture.Owner.Add(new Button { Target = picture, Tints = Theme.CardTints });
        var rim = minimap.Shape("Rim", Shapes.Outline(Theme.HairlineWidth * 1.5f, Radius), Theme.Ink.WithAlpha(0.3f));
        rim.BorderScale = Radius / Shapes.Radius;
        hud.MinimapHud_NoSignal = [NoSignal(minimap).Owner];

        // As wide as the map and under it, so that the stars read as the map's own.
        HudVitals.HeatStars(corner, hud, width: Size);
    }

    private static Button PauseButton(IUiElement parent)
    {
        var holder = parent.Column("Pause holder", Theme.SmallGap).Aligned(Anchor.Top);
        var button = holder.IconButton("Pause", Icons.Pause, ButtonStyle.Floating, size: PauseSize);
        button.Owner.Add(new ScreenButton { ButtonName = "Pause" });
        HudKeys.Hint(holder, "Pause");
        return button;
    }

    /// <summary>Opens the hero's quick menu, where a finger has no Tab key.</summary>
    private static CanvasGroup QuickMenuButton(IUiElement parent)
    {
        var holder = parent.Column("Quick menu holder", Theme.SmallGap).Aligned(Anchor.Top).Grouped(out var group);
        var button = holder.IconButton("Quick menu", Icons.Spark, ButtonStyle.Floating, size: PauseSize);
        button.Owner.Add(new ScreenButton { ButtonName = "VeskMenu" });
        HudKeys.Hint(holder, "VeskMenu");
        return group;
    }

    /// <summary>Over the static: the lost signal's mark in a dark badge, and its name on a pill of glass under it.</summary>
    private static UiRect NoSignal(IUiElement minimap)
    {
        var sign = minimap.Column("No signal", Theme.SmallGap).At(Anchor.Center).Hugging().Aligned(Anchor.Center);
        var badge = sign.Rounded("Badge", Theme.RaisedPanel).Sized(SignBadge, SignBadge);
        (badge.Rim, badge.RimWidth, badge.Halo) = (Theme.Danger.WithAlpha(0.55f), 3f, Theme.Shadow);
        var icon = badge.Icon(Icons.NoSignal, SignBadge * 0.56f, Theme.Danger);
        icon.Owner.Add(
            new ImageColorPingPong
            {
                colorA = Theme.Danger,
                colorB = Theme.MutedInk,
                speed = 0.8f,
            }
        );
        var name = sign.Chip("Name");
        name.Color = Theme.RaisedPanel;
        name.Label("", Theme.CaptionText, Theme.Ink).Strong().OnOneLine().Owner.Add(new LocalizedLettra()).Sentence =
            HudStrings.NoSignal;
        sign.Owner.SetActive(false);
        return sign.Rect;
    }
}
