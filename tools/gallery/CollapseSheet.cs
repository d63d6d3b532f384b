using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Collapse templates playing for real, with their dust, as film strips by day and by night.</summary>
internal sealed class CollapseSheet : GallerySheet
{
    private const int Pictures = 10;
    private const float Seconds = 11f;

    private static readonly Int2 Cell = new(300, 300);

    /// <summary>A slender glass tower, a stone block and a low brick one.</summary>
    private static readonly int[] Falls = [3, 15, 24];

    protected override void DrawSheets()
    {
        OpenStudio();
        foreach (var index in Falls)
        {
            var variation = BuildingCatalogue.All[index];
            var fall = CollapseTemplates.AssetOf(CollapseFractures.Bake(variation), CollapseFractures.Material);
            var building = CollapseTemplates.For(variation, fall).Instantiate();
            building.SetActive(true);
            var view = new Bounds(Vector3.Up * (variation.Size.Y * 0.5f), variation.Size * new Vector3(3f, 1.2f, 3f));
            var sheet = new ContactSheet(columns: 5, Cell.X);
            for (var picture = 0; picture < Pictures; picture++)
            {
                sheet.Add(Portrait(view, Cell, yaw: 30f, pitch: 6f), $"{Seconds * picture / Pictures:0.0} s");
                Run(Seconds / Pictures);
            }

            Keep(sheet.Compose(), variation.Name.Replace(' ', '-'));
            building.DestroyNow();
        }
    }
}
