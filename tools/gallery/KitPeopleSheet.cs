/*
 * Builds a fresh rig for each cell, poses and pictures it, then destroys it before the next. With
 * as many columns as people, each person keeps to one column, and each row holds one pair of
 * detail and angle.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The twelve sample people of the character kit, at each level of detail, and from behind.</summary>
internal sealed class KitPeopleSheet : FigureSheet
{
    private static readonly Int2 Tall = new(156, 360);

    protected override void DrawSheets()
    {
        OpenStudio();
        var sheet = new ContactSheet(columns: SamplePeople.All.Count, Tall.X);
        (Detail Detail, float Angle)[] rows =
        [
            (Detail.Near, -20f),
            (Detail.Near, 160f),
            (Detail.Middle, -20f),
            (Detail.Far, -20f),
        ];
        foreach (var (row, (detail, angle)) in rows.Index())
        {
            foreach (var person in SamplePeople.All)
            {
                var rig = Modelled(person, detail);
                // Only the top row carries names; the second, also Near but turned 180 degrees
                // further, is labelled "near".
                var label = row == 0 ? person.Name : detail.ToString().ToLowerInvariant();
                sheet.Add(Turned(rig, angle, WholeFigure, Tall), $"{label}, {TrianglesOf(rig)}");
                rig.DestroyNow();
            }
        }

        Keep(sheet.Compose(), "bodies");
    }

    private static SceneObject Modelled(Person person, Detail detail)
    {
        var rig = new SceneObject(person.Name);
        var skin = person.Whole(detail);
        // The bones must hang below the rig before StandAtEase poses it.
        skin.Skeleton.Build(rig);
        new SceneObject("Body", rig).Add(new SkinnedRenderer { Skin = skin, Material = Person.Material });
        StandAtEase(rig);
        return rig;
    }
}
