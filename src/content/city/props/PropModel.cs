namespace Brightmoor.Content;

/// <summary>All that describes one kind of prop: its levels of detail, its colours and the boxes that make it solid.</summary>
public sealed class PropModel(string name, Material material)
{
    private readonly List<PropLevel> levels = [];
    private readonly List<Bounds> solids = [];

    public string Name => name;

    /// <summary>One to three, from the nearest.</summary>
    public IReadOnlyList<PropLevel> Levels => levels;

    /// <summary>The colours among which each instance picks by where it stands. Most kinds have none.</summary>
    public Color[] Palette { get; private set; } = [];

    /// <summary>The palette as the shaders read it.</summary>
    public Texture? PaletteTexture { get; private set; }

    /// <summary>How many of the instances nearest the hero are solid at once.</summary>
    public int Colliders { get; private set; }

    /// <summary>Gives an object the colliders of one instance.</summary>
    public void AddCollider(SceneObject holder)
    {
        foreach (var solid in solids)
        {
            holder.Add(new BoxCollider { Center = solid.Center, Size = solid.Size });
        }
    }

    internal PropModel Tinted(params uint[] colors)
    {
        Palette = [.. colors.Select(color => Color.Hex(color))];
        PaletteTexture = new Texture(colors.Length, 1) { Name = $"{name} palette", Filter = TextureFilter.Nearest };
        PaletteTexture.SetPixels<Color32>([.. Palette.Select(color => (Color32)color)]);
        material = material.Copy().Set("_ColorPalette", PaletteTexture).Set("_ColorPaletteSize", colors.Length);
        return this;
    }

    internal PropModel Level(
        float reach,
        int sides,
        Action<MeshBuilder> shapes,
        bool shadows = false,
        string? keyword = null
    )
    {
        var mesh = new MeshBuilder($"{name} {levels.Count}") { Sides = sides };
        shapes(mesh);
        levels.Add(
            new PropLevel(
                mesh.Build(),
                keyword == null ? material : material.Copy().SetKeyword(keyword),
                reach,
                shadows
            )
        );
        return this;
    }

    internal PropModel Solid(Xyz size, Xyz on = default, int pool = 3)
    {
        solids.Add(new Bounds(on.Value + Vector3.Up * size.Value.Y / 2f, size));
        Colliders = Math.Max(Colliders, pool);
        return this;
    }
}
