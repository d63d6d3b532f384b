/*
 * Places each kind of site, pictures its first level of detail and then its last, and destroys it
 * before the next.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Each kind of site, at its nearest and its farthest level of detail.</summary>
internal sealed class LandmarksSheet : CitySheet
{
    private static readonly Int2 Cell = new(280, 300);

    protected override Picture Draw(bool isNight)
    {
        var sheet = new ContactSheet(columns: 8, Cell.X);
        foreach (var kind in Enum.GetValues<SiteKind>())
        {
            var meshes = LandmarkModels.Of(kind);
            // Brings the lowest point to zero, but lifts by 3 at most: a lowest point of -2 lifts
            // it 2, while -10 leaves 7 below.
            var standing = Vector3.Up * MathF.Min(-meshes[0].Bounds.Min.Y, 3f);
            var landmark = Landmarks.Place(new Site(kind, standing, Yaw: 180f, Size: default));
            // Measured on the first level and kept for the last, so both are framed alike.
            var bounds = landmark.Levels[0].Require<MeshRenderer>().Bounds;
            if (kind == SiteKind.FerrisWheel)
            {
                bounds = new Bounds(Vector3.Up * bounds.Size.Y, Vector3.One * bounds.Size.Y * 1.8f);
            }

            landmark.NightLights.OrNull()?.SetActive(isNight);
            sheet.Add(Portrait(bounds, Cell, yaw: -35f, pitch: 22f), $"{kind}, {TrianglesOf(meshes[0])}");
            // Off before on, so that a kind with a single level stays visible.
            landmark.Levels[0].SetActive(false);
            landmark.Levels[^1].SetActive(true);
            sheet.Add(Portrait(bounds, Cell, yaw: -35f, pitch: 22f), $"far, {TrianglesOf(meshes[^1])}");
            landmark.Root.DestroyNow();
        }

        return sheet.Compose();
    }
}
