using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>All that describes one kind of prop: its levels of detail, its colours and the boxes that make it solid.</summary>
public sealed class PropModel(string name, Material material)
{
    private readonly List<PropLevel> levels = [];
    private readonly List<Bounds> solids = [];

    public string Name => name;

    /// <summary>One to three, from the nearest.</summary>
    public IReadOnlyList<PropLevel> Levels => levels;

    /// <summary>
    /// The colours among which each instance picks by where it stands, in one list and as one row of a texture. Most
    /// kinds have none. The renderers bind it to their batches, so the materials stay shared between kinds.
    /// </summary>
    public ColorHolder? ColorPalette { get; private set; }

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
        var palette = new ColorHolder.Palette { Name = name, Colors = [.. colors.Select(color => Color.Hex(color))] };
        var texture = new Texture(colors.Length, 1) { Name = $"{name} palette", Filter = TextureFilter.Nearest };
        texture.SetPixels<Color32>([.. palette.Colors.Select(color => (Color32)color)]);
        ColorPalette = new ColorHolder
        {
            Name = $"{name} palette",
            palettes = [palette],
            generatedTextures = [texture],
        };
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
