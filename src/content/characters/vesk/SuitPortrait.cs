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

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.6f));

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
                var albedo = colours.Length > a ? (Color)colours[a] : new Color(0.7f, 0.7f, 0.7f, 1f);
                var lit = 0.42f + 0.58f * MathF.Max(Vector3.Dot(normal, -Light), 0f);
                var rim = 0.25f * MathF.Pow(1f - MathF.Abs(facing), 3f);
                var shade = MathF.Min(lit + rim, 1.15f);
                into.Add(
                    (
                        (pa.Z + pb.Z + pc.Z) / 3f,
                        [pa, pb, pc],
                        new SKColor(Channel(albedo.R * shade), Channel(albedo.G * shade), Channel(albedo.B * shade))
                    )
                );
            }
        }
    }

    /// <summary>From linear light to the screen's encoding.</summary>
    private static byte Channel(float linear) =>
        (byte)Math.Clamp(MathF.Round(255f * MathF.Pow(Math.Clamp(linear, 0f, 1f), 1f / 2.2f)), 0, 255);
}
