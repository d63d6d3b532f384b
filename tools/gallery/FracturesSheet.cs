using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The baked falls of buildings, of a span of the bridge and of the Ferris wheel, as film strips.</summary>
internal sealed class FracturesSheet : CitySheet
{
    private const int Frames = 8;

    private static readonly Int2 Cell = new(240, 260);

    /// <summary>A building of each family and height, since every variation falls the same way.</summary>
    private static readonly int[] Collapses = [0, 5, 13, 19, 26, 33, 37];

    protected override Picture Draw(bool isNight)
    {
        var sheet = new ContactSheet(columns: Frames, Cell.X);
        foreach (var index in Collapses)
        {
            var variation = BuildingCatalogue.All[index];
            var bake = CollapseFractures.Bake(variation);
            var place = Vector3.Right * variation.Index;
            var fallen = bake.Mesh.Show(place, CollapseFractures.Material);
            var view = new Bounds(
                place + Vector3.Up * (variation.Size.Y * 0.5f),
                variation.Size * new Vector3(1.5f, 1.08f, 1.5f)
            );
            Strip(sheet, fallen, bake, view, variation.Name);
        }

        Landmark(sheet, LandmarkFalls.Bakes[2].Name);
        Landmark(sheet, LandmarkFalls.Bakes[^1].Name);
        return sheet.Compose();
    }

    /// <summary>Lifted to where it stands over the water or the beach, below which its pieces sink away.</summary>
    private static void Landmark(ContactSheet sheet, string name)
    {
        var bake = LandmarkFalls.Bakes.First(fall => fall.Name == name).Bake();
        var (standing, lift) = LandmarkFalls.StandOf(name);
        var shown = bake.Mesh.Show(Vector3.Up * lift, DebrisLooks.Pieces);
        var view = new Bounds(
            standing.Center + Vector3.Up * (lift * 0.5f),
            standing.Size + new Vector3(20f, lift, 20f)
        );
        Strip(sheet, shown, bake, view, name);
    }

    private static void Strip(ContactSheet sheet, SceneObject shown, FractureBake bake, Bounds view, string name)
    {
        var overrides = new PropertyBlock()
            .Set("_AnimTex", bake.Motion)
            .Set("_CellCount", bake.CellCount)
            .Set("_FrameCount", bake.FrameCount);
        var renderer = shown.Require<MeshRenderer>();
        for (var picture = 0; picture < Frames; picture++)
        {
            var seconds = bake.Duration * picture / (Frames - 1);
            renderer.SetOverrides(overrides.Set("_AnimFrame", seconds * bake.FramesPerSecond));
            sheet.Add(
                Portrait(view, Cell, yaw: 35f, pitch: 3f),
                picture == 0 ? $"{name}, {bake.CellCount} cells" : $"{seconds:0.0} s"
            );
        }

        shown.DestroyNow();
    }
}
