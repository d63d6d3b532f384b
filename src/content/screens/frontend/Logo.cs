using Penrow;
using static Brightmoor.Content.IconPen;

namespace Brightmoor.Content;

/// <summary>The game's mark: a four-pointed star rising out of a ring, over the name in wide capitals.</summary>
public static class Logo
{
    public static readonly Sprite Emblem = Draw(
        line: Circle(12f, 12f, 10.2f),
        solid: "M12 2.6L14.2 9.8 21.4 12 14.2 14.2 12 21.4 9.8 14.2 2.6 12 9.8 9.8z"
    );

    private const float EmblemSize = 190f;
    private const string Name = "<cspace=0.32em>BRIGHTMOOR</cspace>";

    /// <summary>
    /// The mark in a column, centred, as tall as it needs. Over the bright sky of the menu the name is set in dark ink
    /// with a light halo, as cream letters would melt into the clouds behind them.
    /// </summary>
    public static StackLayout Build(IUiElement parent, float scale = 1f, bool overSky = false)
    {
        var column = parent.Column("Logo", Theme.Gap * scale).Aligned(Anchor.Center);
        var emblem = column.Box("Emblem").Sized(EmblemSize * scale, EmblemSize * scale);
        emblem.Shape("Glow", Shapes.Glow, Theme.Accent.WithAlpha(0.3f)).Filling(-EmblemSize * 0.6f * scale);
        emblem.Shape("Star", Emblem, Theme.Accent);
        var name = column
            .Label(Name, Theme.DisplayText * scale, overSky ? Theme.InkOnAccent : Theme.Ink, "Name")
            .Strong()
            .Centered()
            .OnOneLine()
            .WithFullMarkup();
        if (overSky)
            name.Haloed();
        name.IsHitTarget = false;
        return column;
    }
}
