using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Each vehicle at each of its levels of detail, with its lamps lit at night, and its wreck.</summary>
internal sealed class VehiclesSheet : CitySheet
{
    private static readonly Int2 Cell = new(300, 220);
    private static readonly ShaderProperty BodyColor = "_BodyColor";

    protected override Picture Draw(bool isNight)
    {
        var sheet = new ContactSheet(columns: 6, Cell.X);
        foreach (var name in VehicleModels.Names)
        {
            var model = VehicleModels.Of(name);
            var paint = new PropertyBlock().Set(BodyColor, model.Colors[0]);
            var lift = Vector3.Up * MathF.Max(-model.Bounds.Min.Y, 0f);
            var parts = VehicleAssembly.Assemble(model, new SceneObject(name) { Position = lift });
            Paint(parts.Root, paint);
            parts.Lights.SetActive(isNight);
            parts.Siren.SetActive(isNight);
            var bounds = new Bounds(model.Bounds.Center + lift, model.Bounds.Size);
            sheet.Add(Portrait(bounds, Cell, yaw: -140f, pitch: 14f), $"{name}, {TrianglesOf(model.Near.Body)}");
            parts.Near.SetActive(false);
            parts.Far.SetActive(true);
            foreach (var wheel in parts.FrontWheels.Append(parts.RearWheels))
            {
                wheel.OrNull()?.SetActive(false);
            }

            sheet.Add(Portrait(bounds, Cell, yaw: 40f, pitch: 14f), $"far, {TrianglesOf(model.Far.Body)}");
            parts.Root.DestroyNow();

            var wreck = VehicleWrecks.Hull(model).Show(at: lift, material: model.Material);
            Paint(wreck, paint);
            sheet.Add(Portrait(bounds, Cell, yaw: -60f, pitch: 20f), "wreck");
            wreck.DestroyNow();
        }

        return sheet.Compose();
    }

    private static void Paint(SceneObject vehicle, PropertyBlock paint)
    {
        foreach (var renderer in vehicle.GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            renderer.SetOverrides(paint);
        }
    }
}
