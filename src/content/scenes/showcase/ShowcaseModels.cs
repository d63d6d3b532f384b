/*
 * Builds, in code, the meshes, the cloud texture, the flare preset and the sky gradients that the
 * showcase uses. Dome and Globe both walk a grid of rings from pole to pole and sides around the
 * axis, then join neighbouring rings with triangles; they differ in winding, because one is seen
 * from inside and the other from outside. CloudLayers and Globe both read layered noise, the first
 * for pixels and the second for vertex colours. Nothing is cached here: a call builds its result
 * anew, so callers should hold on to what they get.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The meshes, textures and looks that only the showcase uses.</summary>
internal static class ShowcaseModels
{
    /// <summary>
    /// The edge in pixels. CloudLayers makes three layered noise reads for each of 256 * 256 =
    /// 65,536 pixels, so doubling this makes the work four times as large.
    /// </summary>
    private const int CloudTextureSize = 256;

    /// <summary>The noise height above which a globe is land.</summary>
    private const float Shore = 0.5f;

    /// <summary>
    /// The far end of the sea's colour ramp in Globe, reached where the noise lies 0.125 or more
    /// below Shore.
    /// </summary>
    private static readonly Color DeepSea = Color.Hex(0x163A6B);

    /// <summary>
    /// A sphere seen from inside, with texture coordinates that lay the zenith in the middle and the horizon on the
    /// rim; below it they fold back in, so that a sun under the horizon still lies somewhere on the texture.
    /// </summary>
    public static Mesh Dome(float radius, int rings = 24, int sides = 40)
    {
        // The three lists grow in step: a vertex has the same index in positions and uvs, and the
        // triangles below count on it. The default 24 rings and 40 sides give 25 * 41 = 1,025
        // vertices, as both loops include their end.
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var ring = 0; ring <= rings; ring++)
        {
            // Runs from 0 at the zenith to pi at the nadir, so the mesh is a whole sphere. Rings
            // must be above zero, or this divides zero by zero.
            var fromZenith = ring / (float)rings * MathF.PI;
            for (var side = 0; side <= sides; side++)
            {
                var around = side / (float)sides * MathF.Tau;
                var direction = new Vector3(
                    MathF.Sin(fromZenith) * MathF.Cos(around),
                    MathF.Cos(fromZenith),
                    MathF.Sin(fromZenith) * MathF.Sin(around)
                );
                positions.Add(direction * radius);
                // The distance from the texture's centre: 0 at the zenith, 0.5 at the horizon and
                // 0 again at the nadir. With 24 rings, ring 6 gives 0.25 and so does ring 18, so a
                // direction below the horizon shares its texel with its mirror image above it.
                var reach = 0.5f - MathF.Abs(0.5f - ring / (float)rings);
                uvs.Add(new Vector2(0.5f + MathF.Cos(around) * reach, 0.5f + MathF.Sin(around) * reach));
            }
        }

        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                // A row holds sides + 1 vertices, so b lies straight below a on the next ring.
                // With 40 sides, ring 1 and side 2 give a = 43 and b = 84, and the triangles 43,
                // 84, 44 and 44, 84, 85. The order is the reverse of Globe's, which turns the
                // faces inward.
                var a = ring * (sides + 1) + side;
                var b = a + sides + 1;
                indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }

        var mesh = new Mesh("Cloud dome").SetPositions([.. positions]).SetUvs(0, [.. uvs]).SetIndices([.. indices]);
        // The normals point at the centre, to agree with the inward faces. They come from the
        // positions, so the radius must not be zero: a zero vector has no direction to normalise.
        mesh.SetNormals([.. positions.Select(position => -Vector3.Normalize(position))]);
        return mesh;
    }

    /// <summary>Two tiling cloud layers in red and green, and in blue the mask that mixes them.</summary>
    public static Texture CloudLayers()
    {
        var pixels = new Color32[CloudTextureSize * CloudTextureSize];
        // Both the noise's period and the number of noise units across the texture. The two must
        // stay equal for the puffs to meet at the edges when the texture repeats.
        const int Period = 8;
        for (var y = 0; y < CloudTextureSize; y++)
        {
            for (var x = 0; x < CloudTextureSize; x++)
            {
                var (u, v) = (x * Period / (float)CloudTextureSize, y * Period / (float)CloudTextureSize);
                var puffs = Noise.Layered(u, v, layers: 5, period: Period);
                // Half the step along x and twice the step along y draw the shapes out to four
                // times the length along x that they have along y.
                var streaks = Noise.Layered(u * 0.5f + 17f, v * 2f + 5f, layers: 4, period: Period);
                // Half the step covers 4 units over the texture, so the period is halved too and
                // the mask still closes on itself. Two layers keep it broader and plainer than the
                // puffs.
                var mask = Noise.Layered(u * 0.5f + 41f, v * 0.5f + 3f, layers: 2, period: Period / 2);
                pixels[y * CloudTextureSize + x] = new Color32(Byte(puffs), Byte(streaks), Byte(mask), 255);
            }
        }

        return new Texture(CloudTextureSize, CloudTextureSize, mipmaps: true)
        {
            Name = "Cloud layers",
            Wrap = TextureWrap.Repeat,
            Filter = TextureFilter.Smooth,
        }.SetPixels<Color32>(pixels);
    }

    /// <summary>A globe whose vertex colours paint sea and land, with land in the alpha for the night lights.</summary>
    public static Mesh Globe(float radius, int rings = 32, int sides = 64)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color32>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var latitude = ring / (float)rings * MathF.PI;
            // The last side repeats the first one's place, because its texture coordinate must be
            // 1 where the first has 0. Sharing one vertex would squeeze the whole texture
            // backwards into the last strip.
            for (var side = 0; side <= sides; side++)
            {
                var longitude = side / (float)sides * MathF.Tau;
                var direction = new Vector3(
                    MathF.Sin(latitude) * MathF.Cos(longitude),
                    MathF.Cos(latitude),
                    MathF.Sin(latitude) * MathF.Sin(longitude)
                );
                positions.Add(direction * radius);
                uvs.Add(new Vector2(side / (float)sides, ring / (float)rings));
                // Once around the globe spans 6 noise units, the same as the period, so the coast
                // meets itself where side 0 and the last side touch. Change the two together.
                var height = Noise.Layered(side / (float)sides * 6f, ring / (float)rings * 3f, layers: 4, period: 6);
                var isLand = height > Shore;
                // Covers the caps within about 28 degrees of each pole: with 32 rings, rings 0 to
                // 5 and 27 to 32. The vertices of a pole share one point but read different noise,
                // and the single colour hides that.
                var polar = MathF.Abs(direction.Y) > 0.88f;
                // Ice wins over land and sea. Land goes from leaf at height 0.5 to sand from about
                // 0.667 up; sea goes from teal at 0.5 down to DeepSea at 0.375 and below.
                var color =
                    polar ? Palette.Ivory
                    : isLand ? Color.Lerp(Palette.Leaf, Palette.Sand, Maths.Saturate((height - Shore) * 6f))
                    : Color.Lerp(DeepSea, Palette.Teal, Maths.Saturate(1f - (Shore - height) * 8f));
                // Ice gets alpha 0 even where the noise says land, so the polar caps carry no
                // night lights.
                colors.Add(color.WithAlpha(isLand && !polar ? 1f : 0f));
            }
        }

        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                var a = ring * (sides + 1) + side;
                var b = a + sides + 1;
                // Wound the other way round from Dome, so that the faces look outward. With 64
                // sides, ring 1 and side 2 give a = 67 and b = 132.
                indices.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        }

        return new Mesh("Globe")
            .SetPositions([.. positions])
            .SetNormals([.. positions.Select(Vector3.Normalize)])
            .SetColors([.. colors])
            .SetUvs(0, [.. uvs])
            .SetIndices([.. indices]);
    }

    /// <summary>Five ghosts along the row, the last mirrored past the centre.</summary>
    public static KaloFlarePreset BeaconFlare() =>
        new()
        {
            Name = "Beacon flare",
            elements =
            [
                new KaloFlarePreset.Element { position = 0f, scale = 0.9f },
                new KaloFlarePreset.Element
                {
                    position = 0.45f,
                    scale = 0.25f,
                    rotateWithCamera = true,
                },
                new KaloFlarePreset.Element
                {
                    position = 0.8f,
                    scale = 0.4f,
                    rotation = 15f,
                },
                new KaloFlarePreset.Element { position = 1.3f, scale = 0.18f },
                new KaloFlarePreset.Element
                {
                    position = 1.9f,
                    scale = 0.6f,
                    rotateWithCamera = true,
                },
            ],
        };

    /// <summary>
    /// Turns hours of the day into gradient positions from 0 to 1: 6 becomes 0.25 and 18 becomes
    /// 0.75. Stops are passed on in the order given, neither sorted nor wrapped, so keep them
    /// ascending and within 0 to 24.
    /// </summary>
    public static Gradient Sky(params (float Hours, Color Color)[] stops) =>
        new(stops.Select(stop => (stop.Hours / 24f, stop.Color)));

    /// <summary>
    /// Scales 0 to 1 up to 0 to 255 and drops the fraction, so 0.5 gives 127. The clamp must come
    /// before the cast to byte: 1.2 scales to 306, which would otherwise wrap to 50 instead of
    /// staying at 255.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp((int)(value * 255f), 0, 255);
}
