/*
 * Punches a hole through a building near the hero and pictures the passage from the near side to
 * the far one. MakeHole must succeed before the newest entry of GlobalHoles is read, since that
 * entry's rooms give the camera its places. Game time runs between pictures, so their order
 * matters, and Shoot moves one shared camera.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>A hole punched through a building of the city: the way in, the rooms one by one, and the way out.</summary>
internal sealed class HolesSheet : GallerySheet
{
    private const int CellWidth = 480;

    protected override void DrawSheets()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        // First throws if no building near the hero has a depthCount of 3 or more.
        var building = Wrecking.BuildingsNear(hero).First(building => building.depthCount >= 3);
        var (wall, normal) = Wrecking.FrontWall(building, column: 1);
        Expect(building.MakeHole(wall, normal, byVesk: true), "a hole through the building");
        var eye = CityTour.TakeCamera();
        var sheet = new ContactSheet(columns: 3, CellWidth);
        // Level and along the wall: a normal of (0, 0, 1) gives (1, 0, 0).
        var side = Vector3.Cross(Vector3.Up, normal);
        Run(0.25f);
        Shoot(sheet, eye, wall + normal * 16f + side * 8f + Vector3.Up * 3f, wall, "the way in, as it bursts");
        Run(2f);
        Shoot(sheet, eye, wall + normal * 10f + side * 4f + Vector3.Up * 1f, wall - normal * 4f, "the way in");
        var hole = BuildingHoleManager.Instance!.GlobalHoles[^1].visual!;
        foreach (var (index, room) in hole.Rooms.Index())
        {
            var entrance = room.GetPoint(enterence: true);
            Shoot(
                sheet,
                eye,
                entrance - room.Owner.Forward * 1.2f + Vector3.Up * 0.5f,
                room.GetPoint(enterence: false),
                $"room {index + 1}: {room.Owner.Name}"
            );
            // Comes after the room's own picture. The last room is still asked for its exit point
            // later, so the list must keep it and GetPoint must go on answering.
            room.DestroyRoom(0f);
            Run(0.6f);
        }

        Run(1.5f);
        var exit = hole.Rooms[^1].GetPoint(enterence: false);
        Shoot(sheet, eye, exit - normal * 12f - side * 5f + Vector3.Up * 2f, exit, "the way out");
        Shoot(sheet, eye, wall + normal * 7f + Vector3.Up * 0.3f, exit, "straight through");
        Keep(sheet.Compose(), "tunnel");
    }

    private void Shoot(ContactSheet sheet, SceneObject eye, Vector3 from, Vector3 at, string caption)
    {
        CityTour.CutTo(eye, from, at);
        sheet.Add(Draw(), caption);
    }
}
