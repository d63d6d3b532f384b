namespace Brightmoor.Content;

/// <summary>The materials of the props. Each kind that has a palette takes a copy.</summary>
public static class PropMaterials
{
    public static Material Plain { get; } = new("prop") { Name = "Prop" };

    public static Material Cloth { get; } = new Material("prop") { Name = "Prop, swaying" }.SetKeyword("SWAYS");

    public static Material Foliage { get; } = new("foliage") { Name = "Foliage" };

    /// <summary>For the second sub-mesh of a lamp post.</summary>
    public static Material LightCone { get; } =
        new Material("light-cone") { Name = "Light cone" }.Set("_Color", Palette.Lamplight.WithAlpha(0.6f));

    public static Material Poster { get; } =
        new Material("billboard") { Name = "Billboard", MainTexture = Adverts.Sheet }.Set("_Sheet", Adverts.Grid);

    public static Material Screen { get; } = Poster.Copy().SetKeyword("ANIMATED").Set("_BackTex", Adverts.Flipbook[0]);
}
