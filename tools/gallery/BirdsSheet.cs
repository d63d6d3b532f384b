/*
 * Draws pigeons and gulls into one contact sheet, a row for each kind. The six columns are the two
 * materials times three pairings of wing offset and camera angle.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Each kind of bird resting and in flight, from the side and from above, at points of its wing beat.</summary>
internal sealed class BirdsSheet : GallerySheet
{
    private static readonly Int2 Cell = new(240, 200);

    protected override void DrawSheets()
    {
        OpenStudio();
        var sheet = new ContactSheet(columns: 6, Cell.X);
        foreach (var kind in (Birds[])[Birds.Pigeon, Birds.Gull])
        {
            var mesh = kind.Model();
            foreach (
                var (material, name) in (ReadOnlySpan<(Material, string)>)
                    [(Birds.Resting, "resting"), (Birds.Flying, "flying")]
            )
            {
                foreach (
                    var (offset, yaw, pitch) in (ReadOnlySpan<(float, float, float)>)
                        [(0f, -60f, 12f), (0.25f, -30f, 40f), (0.6f, 0f, 10f)]
                )
                {
                    var bird = mesh.Show(material: material);
                    bird.Position = Vector3.Up * 0.5f;
                    // The offset goes into the renderer's own overrides, so the material shared by
                    // the other pictures stays as it was.
                    bird.Require<MeshRenderer>().SetOverrides(new PropertyBlock().Set("_Offset", offset));
                    Run(0.02f);
                    // Rendered at 480 by 400, twice the cell's size in both directions.
                    sheet.Add(
                        Portrait(bird, new Int2(Cell.X * 2, Cell.Y * 2), yaw, pitch),
                        $"{kind.Name} {name} {offset}"
                    );
                    // Birds stand on the same spot in turn, so one left behind would show in the
                    // next portrait.
                    bird.DestroyNow();
                }
            }
        }

        Keep(sheet.Compose(), "birds");
    }
}
