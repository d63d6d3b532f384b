namespace Brightmoor.Content;

// What is only looked at.
public static partial class ScreenKit
{
    private const float BarHeight = 16f;

    extension(IUiElement parent)
    {
        /// <summary>By default in the ink of the plate that it stands on.</summary>
        public Image Icon(Sprite sprite, float size = Theme.IconSize, Color? color = null) =>
            parent.Shape("Icon", sprite, color ?? parent.InkColor).At(Anchor.Center).Sized(size, size);

        /// <summary>A sprite, or without one a plain rectangle, that fills its parent until it is placed.</summary>
        public Image Shape(string name, Sprite? sprite, Color color) =>
            parent.Part(
                name,
                new Image
                {
                    Sprite = sprite,
                    Color = color,
                    IsHitTarget = false,
                }
            );

        public Plate Rounded(string name, Color color, float radius = Plate.FullyRound) =>
            parent.Part(
                name,
                new Plate
                {
                    Color = color,
                    Radius = radius,
                    IsHitTarget = false,
                }
            );

        public RawImage Picture(string name, Texture? texture = null) =>
            parent.Part(name, new RawImage { Texture = texture, IsHitTarget = false });

        /// <summary>Cuts its children to rounded corners.</summary>
        public Plate Frame(string name, float radius = Theme.ControlRadius)
        {
            var frame = parent.Rounded(name, Color.White, radius);
            frame.Owner.Add(new StencilMask { ShowsShape = false });
            return frame;
        }

        /// <summary>An icon on a disc of the accent colour, to head a panel or a box.</summary>
        public Plate Badge(Sprite icon, float size = Theme.ControlHeight)
        {
            var badge = parent.Rounded("Badge", Theme.AccentWash).At(Anchor.Center).Sized(size, size);
            badge.Icon(icon, size * 0.56f, Theme.Accent);
            return badge;
        }

        /// <summary>A line across a column.</summary>
        public Image Divider() => parent.Shape("Divider", null, Theme.Hairline).Sized(height: 2f);

        /// <summary>A groove, which is returned, and in it a fill whose <see cref="Image.FillAmount"/> code sets.</summary>
        public Plate Bar(string name, Color color, out Image fill, float height = BarHeight)
        {
            var groove = parent.Rounded(name, Theme.Groove).Sized(height: height).Flexible(width: 1f);
            var scale = height / 2f / Shapes.Radius;
            fill = groove.Shape("Fill", Shapes.Rounded, color).Filling(-Shapes.Margin * scale);
            (fill.Fill, fill.KeepsEnds, fill.BorderScale) = (ImageFill.FromLeft, true, scale);
            return groove;
        }

        /// <summary>The same as a ring that fills clockwise from the top.</summary>
        public Image Dial(string name, Color color, out Image fill, float size)
        {
            var groove = parent.Shape(name, Shapes.Ring, Theme.Groove).At(Anchor.Center).Sized(size, size);
            fill = groove.Shape("Fill", Shapes.Ring, color);
            fill.Fill = ImageFill.Clockwise;
            return groove;
        }
    }
}
