using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Twelve bodies from the character kit at each level of detail, and their faces.</summary>
internal sealed class PeopleSheet : FigureSheet
{
    private static readonly Int2 Tall = new(156, 360);
    private static readonly Int2 Square = new(280, 280);

    protected override void DrawSheets()
    {
        OpenStudio();
        var (bodies, faces) = (
            new ContactSheet(SamplePeople.All.Count, Tall.X),
            new ContactSheet(columns: 6, Square.X)
        );
        foreach (var detail in (Detail[])[Detail.Near, Detail.Middle, Detail.Far])
        {
            foreach (var person in SamplePeople.All)
            {
                var rig = Stand(person, detail);
                bodies.Add(Turned(rig, -20f, WholeFigure, Tall), $"{person.Name}, {TrianglesOf(rig)}");
                if (detail == Detail.Near)
                {
                    var head = new Bounds(HeadAndCollar.Center * person.Physique.Scale, HeadAndCollar.Size);
                    faces.Add(Turned(rig, -30f, head, Square), person.Name);
                }

                rig.DestroyNow();
            }
        }

        Keep(bodies.Compose(), "bodies");
        Keep(faces.Compose(), "faces");
    }

    private static SceneObject Stand(Person person, Detail detail)
    {
        var (rig, skin) = (new SceneObject(person.Name), person.Whole(detail));
        skin.Skeleton.Build(rig);
        new SceneObject("Body", rig).Add(new SkinnedRenderer { Skin = skin, Material = Person.Material });
        StandAtEase(rig);
        return rig;
    }
}
