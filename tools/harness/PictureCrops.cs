namespace Brightmoor.Tools;

/// <summary>Parts of a picture at full size, to show and measure what a downscaled picture hides.</summary>
internal static class PictureCrops
{
    extension(Picture picture)
    {
        /// <summary>
        /// The rectangle of so many pixels round a point given as shares of the width and height, moved inside the
        /// picture where it would cross an edge, and no larger than the picture.
        /// </summary>
        public (int Left, int Top, int Width, int Height) Around(Vector2 middle, Int2 size)
        {
            var (width, height) = (Math.Min(size.X, picture.Width), Math.Min(size.Y, picture.Height));
            var left = Math.Clamp((int)(middle.X * picture.Width) - width / 2, 0, picture.Width - width);
            var top = Math.Clamp((int)(middle.Y * picture.Height) - height / 2, 0, picture.Height - height);
            return (left, top, width, height);
        }

        /// <summary>A copy of a rectangle of pixels, counted from the top left.</summary>
        public Picture Crop((int Left, int Top, int Width, int Height) region)
        {
            var crop = new Picture(region.Width, region.Height);
            for (var y = 0; y < region.Height; y++)
            {
                picture
                    .Pixels.AsSpan((region.Top + y) * picture.Width + region.Left, region.Width)
                    .CopyTo(crop.Pixels.AsSpan(y * region.Width, region.Width));
            }

            return crop;
        }

        /// <summary>The picture so many times larger, each pixel a square block, so that single pixels can be told apart.</summary>
        public Picture Enlarged(int factor)
        {
            var large = new Picture(picture.Width * factor, picture.Height * factor);
            for (var y = 0; y < large.Height; y++)
            {
                for (var x = 0; x < large.Width; x++)
                {
                    large[x, y] = picture[x / factor, y / factor];
                }
            }

            return large;
        }
    }
}
