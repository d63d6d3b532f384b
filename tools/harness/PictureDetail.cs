namespace Brightmoor.Tools;

/// <summary>How much fine detail a picture holds: what a blur takes away and a sharpening adds.</summary>
internal static class PictureDetail
{
    extension(Picture picture)
    {
        /// <summary>The mean difference in brightness between neighbouring pixels, from 0 to 255, over the whole picture.</summary>
        public float Detail() => picture.Detail((0, 0, picture.Width, picture.Height));

        /// <summary>The same within a rectangle of pixels, counted from the top left.</summary>
        public float Detail((int Left, int Top, int Width, int Height) region)
        {
            long sum = 0;
            var count = 0;
            for (var y = region.Top; y < region.Top + region.Height - 1; y++)
            {
                for (var x = region.Left; x < region.Left + region.Width - 1; x++)
                {
                    var here = Brightness(picture[x, y]);
                    sum +=
                        Math.Abs(Brightness(picture[x + 1, y]) - here) + Math.Abs(Brightness(picture[x, y + 1]) - here);
                    count += 2;
                }
            }

            return count == 0 ? 0f : (float)sum / count;
        }
    }

    private static int Brightness(Color32 color) => (color.R * 2 + color.G * 5 + color.B) / 8;
}
