/*
 * Photographs each room design whole and then wrecked, from just inside its hole, four pictures to
 * a row. Day and night differ in the shader properties set on the room. The main camera is
 * borrowed for this, and its field of view is put back at the end.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Each room behind a broken wall, whole and wrecked, seen from the hole that the hero comes in by.</summary>
internal sealed class RoomsSheet : CitySheet
{
    private const float InteriorFieldOfView = 75f;

    private static readonly Int2 Cell = new(320, 220);

    protected override Picture Draw(bool isNight)
    {
        var sheet = new ContactSheet(columns: 4, Cell.X);
        var camera = Engine.Rendering.Camera.Main!;
        var fieldOfView = camera.FieldOfView;
        camera.FieldOfView = InteriorFieldOfView;
        foreach (var (index, design) in RoomDesigns.All.Index())
        {
            var (whole, wrecked) = RoomTemplates.MeshesOf(index);
            // Half of this length sets the end with the hole: z is -8 for a double room and -4 for
            // a single one.
            var length = design.IsDouble ? 16f : 8f;
            foreach (var (mesh, state) in (ReadOnlySpan<(Mesh, string)>)[(whole, "whole"), (wrecked, "wrecked")])
            {
                var room = mesh.Show(at: (0f, 30f, 0f), RoomTemplates.Material);
                room.Require<MeshRenderer>()
                    .SetOverrides(
                        new PropertyBlock()
                            .Set("_BakedDiffuseChannel", isNight ? 2f : 0f)
                            .Set("_DirectionalColorInfluence", isNight ? 0f : 1f)
                            .Set("_Color", isNight ? 0.4f : 0.2f)
                            .SetArray("_HoleCenters", [new Vector4(0f, 30f, -length / 2f, 2f), Vector4.Zero])
                            .Set("_HoleCount", 1)
                    );
                // Stands 0.15 inside the hole, at z = -3.85 in a single room. The height of 30 is
                // that of the room and the hole, so the three must change together.
                camera.Owner.SetPose(new Vector3(0.4f, 30.6f, -length / 2f + 0.15f), Quaternion.FromEuler(8f, 4f, 0f));
                camera.NearPlane = 0.05f;
                sheet.Add(camera.Capture(Cell.X, Cell.Y), $"{design.Name}, {state}, {TrianglesOf(mesh)}");
                room.DestroyNow();
            }
        }

        camera.FieldOfView = fieldOfView;
        return sheet.Compose();
    }
}
