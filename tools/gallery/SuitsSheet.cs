/*
 * Photographs the hero's suits from four angles, with up to four suits on a sheet and two to a
 * row. Each suit gets its own rig, which is put at ease once and then turned for each picture.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Each of the hero's suits from four sides.</summary>
internal sealed class SuitsSheet : FigureSheet
{
    private static readonly Int2 Cell = new(230, 420);

    protected override void DrawSheets()
    {
        OpenStudio();
        foreach (var suits in SuitDesigns.All.Chunk(4))
        {
            var sheet = new ContactSheet(columns: 8, Cell.X);
            foreach (var suit in suits)
            {
                var rig = new SceneObject(suit.Name);
                VeskFigure.Build(rig, suit);
                StandAtEase(rig);
                foreach (var angle in (float[])[0f, -40f, 90f, 180f])
                {
                    sheet.Add(Turned(rig, angle, WholeFigure, Cell), $"{suit.Name}, {TrianglesOf(rig)} triangles");
                }

                rig.DestroyNow();
            }

            // The last chunk may hold fewer than four suits, so the name takes its end from the
            // chunk itself.
            Keep(sheet.Compose(), $"{suits[0].Name}-to-{suits[^1].Name}".ToLowerInvariant());
        }
    }
}
