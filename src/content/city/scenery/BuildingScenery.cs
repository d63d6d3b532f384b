/*
 * Gives each lot a solid object up front, then picks one of three looks for it every frame by
 * distance from the main camera: its own detailed model, an instanced simpler mesh, or an
 * instanced box. OnLateFrame calls Sort, which switches the models and fills the instance lists,
 * then draws the lists and empties them for the next frame. The arrays built from plan.Lots share
 * its order, so the lots must keep their order and number.
 */
using System.Runtime.InteropServices;
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Stands a solid building on every lot, and shows each in the form that suits its distance.</summary>
internal sealed class BuildingScenery(CityPlan plan, SceneObject parent) : Component
{
    private const float RealReach = 130f;
    private const float SimplifiedReach = 400f;

    private static readonly ShaderProperty TileId = "_TileID";

    private readonly SceneObject[] models = [.. plan.Lots.Select(lot => Stand(lot, parent))];
    private readonly Matrix4x4[] poses =
    [
        .. plan.Lots.Select(lot => Matrix4x4.FromPose(lot.Position, lot.Rotation, Vector3.One)),
    ];
    /// <summary>
    /// One shared box is stretched to the building's size, so it is placed by the middle and not by
    /// the ground point that poses uses.
    /// </summary>
    private readonly Matrix4x4[] boxPoses =
    [
        .. plan.Lots.Select(lot => Matrix4x4.FromPose(MiddleOf(lot), lot.Rotation, lot.Variation.Size)),
    ];
    /// <summary>
    /// One list per entry of BuildingModels.All, picked by Variation.Index, so that index must
    /// match the entry's position there.
    /// </summary>
    private readonly List<Matrix4x4>[] simplified = [.. BuildingModels.All.Select(_ => new List<Matrix4x4>())];
    private readonly List<Matrix4x4> boxes = [];
    private readonly float[] tiles = new float[plan.Lots.Count];
    private readonly PropertyBlock boxValues = new();

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            // Leaves before Sort, so the lists stay empty and the models keep their last state.
            return;
        }

        Sort(camera.Owner.Position);
        for (var variation = 0; variation < simplified.Length; variation++)
        {
            var instances = CollectionsMarshal.AsSpan(simplified[variation]);
            Drawing.Instanced(
                BuildingModels.All[variation].Middle,
                0,
                instances,
                new DrawOptions(FacadeMaterials.Instanced)
            );
            // Cleared only after drawing, as the span looks straight into the list's storage.
            simplified[variation].Clear();
        }

        var options = new DrawOptions(FacadeMaterials.Box)
        {
            Overrides = boxValues.SetArray(TileId, tiles),
            CastsShadows = false,
        };
        Drawing.Instanced(BuildingModels.Box, 0, CollectionsMarshal.AsSpan(boxes), options);
        boxes.Clear();
    }

    private static Vector3 MiddleOf(Lot lot) => lot.Position + Vector3.Up * lot.Height / 2f;

    /// <summary>
    /// The collider sits on the outer object and stays when the model is hidden, so distant
    /// buildings remain solid. Renderer and signs belong to the inner model, which starts switched
    /// off until Sort turns it on.
    /// </summary>
    private static SceneObject Stand(Lot lot, SceneObject parent)
    {
        var mesh = BuildingModels.All[lot.Variation.Index].Near;
        var building = new SceneObject(mesh.Name, parent) { Tag = Tags.Building, Layer = GameLayers.Building };
        building.SetPose(lot.Position, lot.Rotation);
        building.Add(new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size });
        var model = new SceneObject("Model", building);
        model.SetActive(false);
        model.Add(new MeshRenderer { Mesh = mesh, Materials = FacadeMaterials.Real });
        ShopSigns.Hang(model, lot.Variation);
        return model;
    }

    private void Sort(Vector3 eye)
    {
        for (var index = 0; index < models.Length; index++)
        {
            var lot = plan.Lots[index];
            // Measures to the building's upright axis at eye height, or to its top when the eye is
            // higher, so a tall building seen from the street is not judged by its base alone. An
            // eye 100 above the roof and 100 to the side is about 141 away, which is past
            // RealReach.
            var distance = Vector3.Distance(eye, lot.Position with { Y = MathF.Min(eye.Y, lot.Height) });
            var isReal = distance < RealReach;
            if (models[index].IsSwitchedOn != isReal)
            {
                models[index].SetActive(isReal);
            }

            // A distance of exactly 400 gives a box, and exactly 130 the simplified mesh.
            if (distance >= SimplifiedReach)
            {
                // Written before the box is added, so boxes.Count is still the slot that box will
                // take. Entries beyond the final count are left over from earlier frames.
                tiles[boxes.Count] = lot.Variation.Index;
                boxes.Add(boxPoses[index]);
            }
            else if (!isReal)
            {
                simplified[lot.Variation.Index].Add(poses[index]);
            }
        }
    }
}
