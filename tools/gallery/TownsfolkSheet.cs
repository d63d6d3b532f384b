/*
 * Draws the crowd as contact sheets: whole bodies at each level of detail, then faces, colourways
 * and props. The faces are gathered during the pass over the bodies, at the near level alone, so
 * their sheet is made before the loops and kept after them. Each figure or prop is built, drawn
 * and destroyed before the next is built.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Every outfit of the crowd at each level of detail, in two of its colourways, and their faces close up.</summary>
internal sealed class TownsfolkSheet : FigureSheet
{
    private static readonly Int2 Tall = new(156, 360);
    private static readonly Int2 Square = new(240, 240);

    protected override void DrawSheets()
    {
        OpenStudio();
        var faces = new ContactSheet(columns: 8, Square.X);
        foreach (var (level, detail) in PedestrianFigure.Levels.Index())
        {
            var bodies = new ContactSheet(columns: 11, Tall.X);
            foreach (var (index, person) in Townsfolk.All.Index())
            {
                var rig = Dressed(person, level, draw: index);
                bodies.Add(Turned(rig, -20f, WholeFigure, Tall), $"{index} {Short(person)}, {TrianglesOf(rig)}");
                if (detail == Detail.Near)
                {
                    // The centre follows the person's scale but the size does not, so at a scale
                    // of 1.1 the frame moves a tenth further up while a bigger head fills more of
                    // it.
                    var head = new Bounds(HeadAndCollar.Center * person.Person.Physique.Scale, HeadAndCollar.Size);
                    faces.Add(Turned(rig, -30f, head, Square), person.Name);
                }

                rig.DestroyNow();
            }

            Keep(bodies.Compose(), $"bodies {detail.ToString().ToLowerInvariant()}");
        }

        Keep(faces.Compose(), "faces");
        DrawColourways();
        DrawProps();
    }

    private void DrawProps()
    {
        var sheet = new ContactSheet(columns: PedestrianProps.All.Count, Square.X);
        foreach (var (id, build, _, _) in PedestrianProps.All)
        {
            var prop = build();
            prop.SetActive(true);
            prop.Position = Vector3.Up;
            sheet.Add(Portrait(prop, Square, yaw: -40f, pitch: 20f), id);
            prop.DestroyNow();
        }

        Keep(sheet.Compose(), "props");
    }

    private void DrawColourways()
    {
        var sheet = new ContactSheet(columns: 12, Tall.X);
        // Takes every second person before the first officer, at two draws each, so a row of 12
        // holds six people.
        foreach (var person in Townsfolk.All.Take(Townsfolk.FirstOfficer).Where((_, index) => index % 2 == 0))
        {
            foreach (var draw in (int[])[1, 5])
            {
                var rig = Dressed(person, level: 0, draw);
                sheet.Add(Turned(rig, 20f, WholeFigure, Tall), Short(person));
                rig.DestroyNow();
            }
        }

        Keep(sheet.Compose(), "colourways");
    }
}
