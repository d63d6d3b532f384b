using SkiaSharp;

namespace Brightmoor.Content;

/// <summary>
/// A suit's icon, drawn from its own meshes at rest: seen from the front and a little to the side, shaded by one soft
/// light, head to knee, on a clear ground. It is painted on any thread, with no camera.
/// </summary>
internal static class SuitPortrait
{
    private const int Size = 256;

    /// <summary>In degrees from the front, so that the cape shows beside him.</summary>
    private const float Turn = 28f;

    /// <summary>The share of his height, from the top of his head down, that the icon frames: head, chest and hands.</summary>
    private const float Framed = 0.52f;

    /// <summary>Room above his hair, as a share of what is framed.</summary>
    private const float Headroom = 0.05f;

    // Lit as the preview lights him: a warm key from above and in front, a cool fill from the other side, and a rim that
    // draws his outline off the dark tile.
    private static readonly Vector3 Key = Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.6f));
    private static readonly Vector3 Fill = Vector3.Normalize(new Vector3(0.8f, 0.1f, -0.4f));
    private static readonly Vector3 KeyColour = new(1.08f, 1f, 0.9f);
    private static readonly Vector3 FillColour = new(0.3f, 0.34f, 0.46f);
    private static readonly Vector3 RimColour = new(0.55f, 0.5f, 0.6f);
    private const float Ambient = 0.16f;

    public static Sprite Paint(string name, params Skin[] parts)
    {
        var triangles = new List<(float Depth, Vector3[] Corners, SKColor Colour)>();
        var turn = Quaternion.FromEuler(0f, 180f + Turn, 0f);
        foreach (var skin in parts)
        {
            Collect(skin.Mesh, turn, triangles);
        }

        var corners = triangles.SelectMany(triangle => triangle.Corners).ToArray();
        var (top, bottom) = (corners.Max(point => point.Y), corners.Min(point => point.Y));
        var span = (top - bottom) * Framed;
        var scale = Size / (span * (1f + Headroom));
        var low = top + span * Headroom - span * (1f + Headroom);
        var middle = (corners.Min(point => point.X) + corners.Max(point => point.X)) / 2f;

        var sorted = triangles.OrderByDescending(triangle => triangle.Depth).ToArray();
        var points = sorted
            .SelectMany(triangle => triangle.Corners)
            .Select(point => new SKPoint(Size / 2f + (point.X - middle) * scale, (point.Y - low) * scale))
            .ToArray();
        var colours = sorted.SelectMany(triangle => Enumerable.Repeat(triangle.Colour, 3)).ToArray();

        // Drawn twice as large and then halved, since triangles have no smooth edges of their own.
        using var large = new SKBitmap(new SKImageInfo(Size * 2, Size * 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(large))
        using (var paint = new SKPaint { Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(2f);
            canvas.DrawVertices(SKVertexMode.Triangles, points, colours, paint);
        }

        using var bitmap = large.Resize(
            new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul),
            new SKSamplingOptions(SKCubicResampler.Mitchell)
        );
        var texture = new Texture(Size, Size, mipmaps: true) { Name = $"Suit icon, {name}" }.SetPixels<byte>(
            bitmap.GetPixelSpan()
        );
        return new Sprite(texture, new Rect(0, 0, Size, Size)) { Name = name };
    }

    private static void Collect(Mesh mesh, Quaternion turn, List<(float Depth, Vector3[] Corners, SKColor Colour)> into)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colours = mesh.Colors;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var indices = mesh.Indices(subMesh);
            for (var corner = 0; corner + 2 < indices.Length; corner += 3)
            {
                var (a, b, c) = (indices[corner], indices[corner + 1], indices[corner + 2]);
                var (pa, pb, pc) = (
                    Vector3.Transform(positions[a], turn),
                    Vector3.Transform(positions[b], turn),
                    Vector3.Transform(positions[c], turn)
                );
                var normal =
                    normals.Length > a
                        ? Vector3.Normalize(Vector3.Transform(normals[a] + normals[b] + normals[c], turn))
                        : Vector3.Normalize(Vector3.Cross(pb - pa, pc - pa));

                // A face turned away is hidden by those in front, except where a lining shows.
                var facing = -normal.Z;
                // Mesh colours are stored as the screen shows them: into linear light before they are shaded.
                var albedo = colours.Length > a ? ToLinear((Color)colours[a]) : new Vector3(0.45f);
                // The key and the fill are the ways towards their lights, so a face turned to one is lit by it.
                var key = KeyColour * MathF.Max(Vector3.Dot(normal, Key), 0f);
                var fill = FillColour * MathF.Max(Vector3.Dot(normal, Fill), 0f);
                var rim = RimColour * MathF.Pow(1f - MathF.Abs(facing), 3f);
                var shade = new Vector3(Ambient) + key + fill + rim;
                into.Add(
                    (
                        (pa.Z + pb.Z + pc.Z) / 3f,
                        [pa, pb, pc],
                        new SKColor(
                            Channel(albedo.X * shade.X),
                            Channel(albedo.Y * shade.Y),
                            Channel(albedo.Z * shade.Z)
                        )
                    )
                );
            }
        }
    }

    private static Vector3 ToLinear(Color encoded) =>
        new(MathF.Pow(encoded.R, 2.2f), MathF.Pow(encoded.G, 2.2f), MathF.Pow(encoded.B, 2.2f));

    /// <summary>From linear light to the screen's encoding.</summary>
    private static byte Channel(float linear) =>
        (byte)Math.Clamp(MathF.Round(255f * MathF.Pow(Math.Clamp(linear, 0f, 1f), 1f / 2.2f)), 0, 255);
}
