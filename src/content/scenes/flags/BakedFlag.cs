/*
 * Computes a waving cloth from sine waves and stores it as a texture, a mesh and a material that
 * together form one animation. Bake lays out a grid of spots, and both FramesOf and Cloth walk
 * that same array, so a vertex's number also tells where its texels lie. PositionOf is the only
 * source of the shape; normals, frames and the resting mesh derive from it.
 */
using HALDENUtilities.GPUAnim;

namespace Brightmoor.Content;

/// <summary>The city's flag, waving in a loop that is baked into a texture. Its hoist runs down from the origin.</summary>
internal static class BakedFlag
{
    private const int Columns = 25;
    private const int Rows = 15;
    private const int Frames = 24;
    private const float Seconds = 1.4f;
    private const float Length = 2.4f;
    private const float Height = 1.4f;
    private const float Swing = 0.26f;

    public static GPUAnimationData Bake()
    {
        // Row by row from the top of the hoist: index 26 is column 1, row 1, so its spot is (1/24,
        // 1/14).
        var spots = Enumerable
            .Range(0, Columns * Rows)
            .Select(index => new Vector2(index % Columns / (Columns - 1f), index / Columns / (Rows - 1f)))
            .ToArray();
        var frames = FramesOf(spots);
        // The material and the frame data get the same vector, so frame count and duration agree
        // in both.
        var waving = new Vector3(0f, Frames, Seconds);
        return new GPUAnimationData
        {
            Name = "Flag",
            bakedTexture = frames,
            bakedMesh = Cloth(spots),
            bakedMaterial = new Material("baked-animation") { Cull = CullMode.Off }
                .SetKeyword("TWO_SIDED")
                .Set("_BakedFrames", frames)
                .Set("_Animation", waving),
            animationFrameData = [waving],
        };
    }

    /// <param name="spot">The shares of the way from the hoist, and from the top.</param>
    /// <param name="phase">From 0 to 1 through the loop.</param>
    private static Vector3 PositionOf(Vector2 spot, float phase)
    {
        // The phase enters here once and in the flutter twice. Both are whole turns, so phase 1
        // equals phase 0 and the loop closes without a jump. Sag and swing are scaled by X, which
        // pins the hoist edge at X = 0.
        var wave = MathF.Sin(MathF.Tau * (spot.X * 1.5f + spot.Y * 0.35f - phase));
        var flutter = MathF.Sin(MathF.Tau * (spot.X * 3f - spot.Y * 0.6f - phase * 2f));
        var sag = spot.X * spot.X * (0.25f - 0.08f * wave);
        return new Vector3(spot.X * Length, -spot.Y * Height - sag, Swing * spot.X * (wave + 0.25f * flutter));
    }

    private static Vector3 NormalOf(Vector2 spot, float phase)
    {
        // Slopes are taken by a small step along each share. Flat cloth would give a normal along
        // -Z.
        const float step = 0.01f;
        var here = PositionOf(spot, phase);
        return Vector3
            .Cross(
                PositionOf(spot + Vector2.UnitX * step, phase) - here,
                PositionOf(spot + Vector2.UnitY * step, phase) - here
            )
            .Normalized;
    }

    private static Texture FramesOf(Vector2[] spots)
    {
        // One row per frame, two texels per vertex: vertex 3 has its position at texel 6 and its
        // normal at 7. The phase stops at 23/24, as 1 would repeat the first frame.
        var texels =
            from frame in Enumerable.Range(0, Frames)
            let phase = (float)frame / Frames
            from spot in spots
            from vector in new[] { PositionOf(spot, phase), NormalOf(spot, phase) }
            select new Vector4(vector, 0f);
        return new Texture(spots.Length * 2, Frames, TextureFormat.Float4).SetPixels<Vector4>([.. texels]);
    }

    /// <summary>Each vertex has its own number as its first texture coordinate.</summary>
    private static Mesh Cloth(Vector2[] spots)
    {
        var builder = new MeshBuilder("Flag");
        foreach (var (index, spot) in spots.Index())
        {
            builder.Vertex(PositionOf(spot, 0f), NormalOf(spot, 0f), ColorOf(spot), new Vector2(index, 0f));
        }

        // The last column is skipped, or index 24 would be joined to the start of the next row.
        foreach (var corner in Enumerable.Range(0, Columns * (Rows - 1)).Where(index => index % Columns < Columns - 1))
        {
            builder.Join(corner, corner + 1, corner + Columns);
            builder.Join(corner + 1, corner + Columns + 1, corner + Columns);
        }

        var mesh = builder.Build();
        // The mesh holds only the pose at phase 0, so its bounds grow by 0.26 on every side for
        // the movement.
        mesh.Bounds = new Bounds(mesh.Bounds.Center, mesh.Bounds.Size + new Vector3(Swing * 2f));
        return mesh;
    }

    /// <summary>A sun that rises out of the lower corner of the hoist.</summary>
    private static Color ColorOf(Vector2 spot) =>
        new Vector2(spot.X * Length, (1f - spot.Y) * Height).Length() switch
        {
            < 0.75f => Palette.SignalYellow,
            < 1.15f => Palette.Apricot,
            _ => Palette.Plum,
        };
}
