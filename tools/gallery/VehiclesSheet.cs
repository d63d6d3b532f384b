using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// Each vehicle at each of its levels of detail, with its lamps lit at night, and its wreck. The train's head is drawn on
/// the car that wears it, as the engine runs, since alone it is only a nose with an open back; its wreck is the engine's.
/// </summary>
internal sealed class VehiclesSheet : CitySheet
{
    private static readonly Int2 Cell = new(300, 220);
    private static readonly ShaderProperty BodyColor = "_BodyColor";
    private const string HeadName = "TrainHead";
    private const string WearerName = "TrainCar";

    protected override Picture Draw(bool isNight)
    {
        var sheet = new ContactSheet(columns: 6, Cell.X);
        foreach (var name in VehicleModels.Names)
        {
            var model = VehicleModels.Of(name);
            VehicleModel[] models = name == HeadName ? [VehicleModels.Of(WearerName), model] : [model];
            var paint = new PropertyBlock().Set(BodyColor, model.Colors[0]);
            var whole = models.Skip(1).Aggregate(models[0].Bounds, (bounds, next) => bounds.Including(next.Bounds));
            var lift = Vector3.Up * MathF.Max(-whole.Min.Y, 0f);
            var root = new SceneObject(name) { Position = lift };
            var parts = models
                .Select(each => VehicleAssembly.Assemble(each, new SceneObject(each.Name, root)))
                .ToList();
            Paint(root, paint);
            foreach (var each in parts)
            {
                each.Lights.SetActive(isNight);
                each.Siren.SetActive(isNight);
                each.FarSiren.SetActive(isNight);
            }

            var bounds = new Bounds(whole.Center + lift, whole.Size);
            var label = models.Length > 1 ? $"{name} on its car" : name;
            sheet.Add(Portrait(bounds, Cell, yaw: -140f, pitch: 14f), $"{label}, {TrianglesOf(model.Near.Body)}");
            foreach (var each in parts)
            {
                each.Near.SetActive(false);
                each.Far.SetActive(true);
                foreach (var wheel in each.FrontWheels.Append(each.RearWheels))
                {
                    wheel.OrNull()?.SetActive(false);
                }
            }

            sheet.Add(Portrait(bounds, Cell, yaw: 40f, pitch: 14f), $"far, {TrianglesOf(model.Far.Body)}");
            root.DestroyNow();

            var wreck = Alight(VehicleBlast.Wreck(models[0], [.. models.Skip(1)]), at: lift);
            Paint(wreck, paint);
            Run(WreckBurning);
            sheet.Add(Portrait(bounds, Cell, yaw: -120f, pitch: 20f), "wreck");
            wreck.DestroyNow();
        }

        return sheet.Compose();
    }

    /// <summary>
    /// A wreck as it burns once the fireball has gone, held still where it was drawn, with its smoke and flung parts
    /// left out so that its shape reads.
    /// </summary>
    private static SceneObject Alight(SceneObject wreck, Vector3 at)
    {
        wreck.Position = at;
        wreck.Get<PhysicsBody>().OrNull()?.IsKinematic = true;
        wreck.Get<SoundSource>().OrNull()?.Enabled = false;
        foreach (var layer in wreck.Children.Where(layer => HiddenLayers.Contains(layer.Name)))
        {
            layer.SetActive(false);
        }

        return wreck;
    }

    private static readonly string[] HiddenLayers = ["Smoke", "Trail", "Parts", "Wheels", "Sparks"];

    /// <summary>Seconds after the blast at which a wreck is drawn: its fireball has gone, and its flames still burn.</summary>
    private const float WreckBurning = 1.6f;

    private static void Paint(SceneObject vehicle, PropertyBlock paint)
    {
        foreach (var renderer in vehicle.GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            renderer.SetOverrides(paint);
        }
    }
}
