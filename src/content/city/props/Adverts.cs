/*
 * Paints the billboard posters into one texture sheet and builds the frames of a band of light
 * that crosses a screen. Each entry of Posters is a function that draws on a SignWriter, and Sheet
 * hands them all to SignWriter.Paint with the column count that Grid also reports. Flipbook calls
 * Sweep once per frame number. Both textures are made when the class is initialised and kept from
 * then on. Static initialisers run in the order they are written, so Posters must stay above
 * Sheet.
 */
namespace Brightmoor.Content;

/// <summary>What the billboards show: posters for the city's own brands, and the light that sweeps over a screen.</summary>
public static class Adverts
{
    /// <summary>
    /// Grid finds its rows by whole-number division, so the number of posters must stay a multiple
    /// of this: eight posters in two columns make four rows.
    /// </summary>
    private const int Columns = 2;
    /// <summary>
    /// Must be at least 2, because Sweep divides by one less than this to spread the frames over
    /// the band's whole path.
    /// </summary>
    private const int FlipbookFrames = 12;
    private const int FrameSize = 32;
    private const uint Cream = 0xF8F0DC;
    private const uint Navy = 0x22304C;

    /// <summary>
    /// Coordinates run over 512 by 256, with Y downwards. Later shapes cover earlier ones, so the
    /// order of calls is part of the picture: a disc in the background colour cuts the pale moon
    /// down to a crescent, and a smaller one turns the cup's brown disc into a handle. Some discs
    /// are centred below the lower edge, so that only their tops show as hills or clouds.
    /// </summary>
    private static readonly Action<SignWriter>[] Posters =
    [
        poster =>
            poster
                .Fill(0xF08848)
                .Disc(0xF8C450, 410f, 128f, 112f)
                .Bar(Cream, 378f, 88f, 64f, 150f, 20f)
                .Bar(Cream, 398f, 32f, 24f, 80f, 6f)
                .Disc(0xF08848, 410f, 164f, 22f)
                .Words(Cream, "Zestwick", 26f, 122f, 62f)
                .Words(Navy, "Sunshine, bottled.", 28f, 168f, 28f),
        poster =>
            poster
                .Fill(0x3878C0)
                .Disc(0xF8D070, 420f, 84f, 48f)
                .Disc(Cream, 330f, 270f, 76f)
                .Disc(Cream, 424f, 244f, 84f)
                .Disc(Cream, 510f, 220f, 70f)
                .Words(Cream, "Gullwing Air", 26f, 104f, 54f)
                .Words(0xF8D070, "Let us do the flying.", 28f, 148f, 28f),
        poster =>
            poster
                .Fill(0xF0E0C0)
                .Disc(0x6C4430, 168f, 148f, 34f)
                .Disc(0xF0E0C0, 168f, 148f, 18f)
                .Bar(0x6C4430, 40f, 104f, 120f, 104f, 26f)
                .Bar(0xC8793F, 24f, 212f, 160f, 12f, 6f)
                .Steam(0xC8793F, 68f, 40f)
                .Words(0x6C4430, "Early Heron", 220f, 122f, 48f)
                .Words(0xB06030, "Coffee before all else.", 222f, 164f, 25f),
        poster =>
            poster
                .Fill(0x50286C)
                .Disc(0x8C3884, 256f, 300f, 220f)
                .Disc(0xD85888, 256f, 320f, 160f)
                .Disc(0xF8A860, 256f, 330f, 116f)
                .Words(Cream, "MOORWAVE", 256f, 96f, 70f, isCentred: true)
                .Words(Cream, "97.3 all night long", 256f, 144f, 30f, isCentred: true),
        poster =>
            poster
                .Fill(0x2C9890)
                .Bar(0x1C7474, 0f, 196f, 512f, 60f)
                .Bar(0xF8C450, 300f, 132f, 190f, 54f, 22f)
                .Bar(0xF8C450, 336f, 92f, 112f, 70f, 30f)
                .Bar(Navy, 352f, 104f, 80f, 30f, 13f)
                .Disc(Navy, 344f, 186f, 23f)
                .Disc(Navy, 448f, 186f, 23f)
                .Words(Cream, "Pipkin", 26f, 116f, 80f)
                .Words(Cream, "Small car. Big city.", 28f, 168f, 27f),
        poster =>
            poster
                .Fill(Navy)
                .Disc(0xF8E0A0, 104f, 124f, 76f)
                .Disc(Navy, 138f, 102f, 66f)
                .Disc(Cream, 176f, 60f, 5f)
                .Disc(Cream, 470f, 40f, 4f)
                .Disc(Cream, 420f, 220f, 5f)
                .Words(Cream, "Dozewell", 196f, 130f, 64f)
                .Words(0x90B0E8, "Sleep through anything.", 198f, 172f, 25f),
        poster =>
            poster
                .Fill(0xD04C44)
                .Bar(Cream, 0f, 186f, 512f, 70f)
                .Words(Cream, "Brolly & Sons", 256f, 124f, 70f, isCentred: true)
                .Words(Navy, "We insure walls. And roofs.", 256f, 232f, 30f, isCentred: true),
        poster =>
            poster
                .Fill(0xF4D468)
                .Disc(0x68A850, 440f, 290f, 130f)
                .Disc(0xD84C3C, 410f, 132f, 62f)
                .Bar(0x3C7C44, 408f, 52f, 46f, 22f, 11f)
                .Words(0x2C5C38, "Orchard Row", 24f, 112f, 50f)
                .Words(0xB04030, "Picked this morning.", 26f, 156f, 28f),
    ];

    /// <summary>
    /// The size is that of the space one poster draws in, and must match the coordinates used
    /// above.
    /// </summary>
    public static Texture Sheet { get; } =
        SignWriter.Paint("Adverts", new Int2(512, 256), Columns, Posters, static (writer, poster) => poster(writer));

    /// <summary>The sheet's columns and rows.</summary>
    public static Vector2 Grid => new(Columns, Posters.Length / Columns);

    /// <summary>The frames for an animated billboard's "_BackTex".</summary>
    public static Texture[] Flipbook { get; } = [.. Enumerable.Range(0, FlipbookFrames).Select(Sweep)];

    /// <summary>
    /// Three upright bars that all end at y + 50, the middle one starting 12 higher. With y at 40
    /// they stop at 90, a little above the cup's rim at 104.
    /// </summary>
    private static SignWriter Steam(this SignWriter poster, uint color, float x, float y) =>
        poster
            .Bar(color, x, y + 12f, 9f, 38f, 5f)
            .Bar(color, x + 28f, y, 9f, 50f, 5f)
            .Bar(color, x + 56f, y + 12f, 9f, 38f, 5f);

    /// <summary>
    /// Draws one frame of the slanted band, brightest along its middle and fading to nothing 0.2 of
    /// the width to either side.
    /// </summary>
    private static Texture Sweep(int frame)
    {
        // Clamping keeps one edge of the screen from blending with the opposite edge.
        var texture = new Texture(FrameSize, FrameSize, TextureFormat.Alpha)
        {
            Name = "Screen sweep",
            Wrap = TextureWrap.Clamp,
        };
        // The alpha format holds one byte a pixel, which is why the pixels are edited as bytes.
        var pixels = texture.Edit<byte>();
        // The path starts and ends outside the picture, where positions run from 0 to about 1.26.
        // In the first frame the middle is at -0.2 and in the last at 1.5, so both are dark and
        // the loop has no visible jump.
        var middle = Maths.Lerp(-0.2f, 1.5f, frame / (FlipbookFrames - 1f));
        for (var pixel = 0; pixel < pixels.Length; pixel++)
        {
            // The quotient is the row and the remainder the column.
            var (y, x) = Math.DivRem(pixel, FrameSize);
            // The share of the row makes the band lean, by 3 pixels for every 10 rows.
            var across = (x + 0.3f * y) / FrameSize;
            // At a distance of 0.1 from the middle the value is 1 - 0.5, stored as 127. Saturate
            // keeps pixels farther than 0.2 from going negative, which a byte could not hold.
            pixels[pixel] = (byte)(255f * Maths.Saturate(1f - 5f * MathF.Abs(across - middle)));
        }

        return texture;
    }
}
