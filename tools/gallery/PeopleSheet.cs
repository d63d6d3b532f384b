/*
 * Photographs the whole of the townsfolk list at each level of detail, and at the near level adds
 * a close-up of each head to a second sheet. Both sheets fill in the same loop and are kept after
 * it. Each person is dressed, pictured and destroyed before the next.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// Every kind of person that the game spawns, civilians, officers, thugs, researchers and the doctor, at each level of
/// detail and by kind, and their faces close up.
/// </summary>
internal sealed class PeopleSheet : FigureSheet
{
    private const int Columns = 11;

    private static readonly Int2 Tall = new(190, 380);
    private static readonly Int2 Square = new(240, 240);

    protected override void DrawSheets()
    {
        OpenStudio();
        var (bodies, faces) = (new ContactSheet(Columns, Tall.X), new ContactSheet(Columns, Square.X));
        foreach (var (level, detail) in PedestrianFigure.Levels.Index())
        {
            foreach (var (index, person) in Townsfolk.All.Index())
            {
                var rig = Dressed(person, level, draw: index);
                // The first level names the person; later levels follow in the same order and name
                // just the detail. TrimStart drops the space left by a civilian's empty kind.
                var label = level == 0 ? $"{KindOf(index)} {Short(person)}".TrimStart() : detail.ToString();
                bodies.Add(Turned(rig, -20f, WholeFigure, Tall), $"{label}, {TrianglesOf(rig)}");
                if (detail == Detail.Near)
                {
                    var head = new Bounds(HeadAndCollar.Center * person.Person.Physique.Scale, HeadAndCollar.Size);
                    faces.Add(Turned(rig, -30f, head, Square), Short(person));
                }

                rig.DestroyNow();
            }
        }

        Keep(bodies.Compose(), "bodies");
        Keep(faces.Compose(), "faces");
    }

    /// <summary>
    /// Relies on the order of the list, as each arm tests just an upper bound and the first match
    /// wins.
    /// </summary>
    private static string KindOf(int index) =>
        index switch
        {
            < Townsfolk.FirstOfficer => "",
            < Townsfolk.FirstThug => "officer",
            < Townsfolk.FirstResearcher => "thug",
            < Townsfolk.Doctor => "researcher",
            _ => "doctor",
        };
}
