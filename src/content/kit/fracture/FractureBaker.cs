namespace Brightmoor.Content;

/// <summary>Cuts a mesh, simulates its cells and packs the motion for a fracture shader, on any thread.</summary>
public static class FractureBaker
{
    /// <summary>The most cells of one fracture: twice this is the width of its texture.</summary>
    public const int MaxCells = 1024;

    public static FractureBake Bake(FracturedMesh cut, FractureMotion motion, long seed)
    {
        if (cut.Cells.Length > MaxCells)
        {
            throw new ArgumentException(
                $"A fracture has at most {MaxCells} cells, not {cut.Cells.Length}.",
                nameof(cut)
            );
        }

        var frames = new CellWorld(cut.Cells, motion, seed).Run();
        var texture = Pack(cut.Mesh.Name, frames, cut.Cells.Length);
        cut.Mesh.Bounds = BoundsOf(cut, frames);
        return new FractureBake(cut.Mesh, texture, cut.Cells.Length, frames.Length, motion.FramesPerSecond);
    }

    private static Texture Pack(string name, (Vector3 Position, Quaternion Rotation)[][] frames, int cells)
    {
        var texture = new Texture(Math.Max(1, cells * 2), frames.Length, TextureFormat.Float4)
        {
            Name = $"{name}, motion",
            Filter = TextureFilter.Nearest,
        };
        var texels = new Vector4[texture.Width * texture.Height];
        for (var frame = 0; frame < frames.Length; frame++)
        {
            for (var cell = 0; cell < cells; cell++)
            {
                var (position, rotation) = frames[frame][cell];
                texels[frame * texture.Width + cell * 2] = new Vector4(position, 1f);
                texels[frame * texture.Width + cell * 2 + 1] = new Vector4(
                    rotation.X,
                    rotation.Y,
                    rotation.Z,
                    rotation.W
                );
            }
        }

        return texture.SetPixels<Vector4>(texels);
    }

    /// <summary>Round every place that each cell passes through, so that the moving mesh is never culled.</summary>
    private static Bounds BoundsOf(FracturedMesh cut, (Vector3 Position, Quaternion Rotation)[][] frames)
    {
        var bounds = cut.Mesh.Bounds;
        foreach (var frame in frames)
        {
            for (var cell = 0; cell < cut.Cells.Length; cell++)
            {
                var reach = new Vector3(cut.Cells[cell].Size.Length() * 0.5f);
                bounds = bounds.Including(new Bounds(frame[cell].Position, reach * 2f));
            }
        }

        return bounds;
    }
}
