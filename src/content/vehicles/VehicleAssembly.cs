/*
 * Builds the scene objects of one vehicle under a given root, from its model's two levels of
 * detail. Assemble makes both levels first, then the lamps, then the wheels, and returns them in
 * Parts for a caller to switch and turn. Meshes go through Shown, which adds a renderer only where
 * there are vertices to draw, so an object in Parts may have none. The far level, lamps, sirens
 * and joined tyres start switched off, which leaves the near level showing.
 */
namespace Brightmoor.Content;

/// <summary>Stands a vehicle model up as objects: its two levels, its wheels, its lamps and its siren.</summary>
public static class VehicleAssembly
{
    /// <summary>The objects of one vehicle, as its template and the gallery both use them.</summary>
    public sealed record Parts(
        SceneObject Root,
        SceneObject Near,
        SceneObject Far,
        MeshRenderer NearBody,
        SceneObject Lights,
        SceneObject Siren,
        IReadOnlyList<SceneObject> FrontWheels,
        SceneObject? RearWheels,
        MeshRenderer? AllTyres,
        IReadOnlyList<(SceneObject Holder, SpinningPart Part)> Spinners,
        SceneObject FarSiren
    );

    public static Parts Assemble(VehicleModel model, SceneObject root, Material? livery = null)
    {
        // The model builds its own material once and keeps it, so vehicles without a livery are
        // all given that same instance.
        var body = livery ?? model.Material;
        var near = Level(model.Near, "LOD0", root, body, out var nearBody, out var spinners, out var siren);
        var far = Level(model.Far, "LOD1", root, body, out _, out var farSpinners, out var farSiren);
        // Shown gives an empty mesh no renderer, so this holds only for a model whose far level
        // has siren lamps.
        if (farSiren.TryGet<MeshRenderer>(out _))
        {
            // The game switches the near level's siren; the far one follows it, so that it flashes at any distance.
            root.Add(new SirenLevels { Near = siren, Far = farSiren });
        }

        Seat(model.Near, near, Detail.Near);
        Seat(model.Far, far, Detail.Middle);
        spinners = [.. spinners, .. farSpinners];
        far.SetActive(false);

        var lights = Shown(new SceneObject("Lights", root), model.Near.Lit, VehicleMaterials.Lamps);
        if (model.Near.Lit.SubMeshCount > 1)
        {
            // Materials pair with the mesh's parts by position, so this order must match the one
            // in which the lit mesh was built.
            lights.Require<MeshRenderer>().Materials =
            [
                VehicleMaterials.Lamps,
                VehicleMaterials.Beams,
                VehicleMaterials.RoadLight,
            ];
        }

        lights.SetActive(false);

        var wheels = model.Near.Wheels;
        // ToList makes the wheels here, once; a lazy query would add new ones to the root each
        // time the list was read.
        var front = wheels.Where(wheel => wheel.Steers).Select(wheel => Wheel(root, wheel, body)).ToList();
        var rearSpots = wheels.Where(wheel => !wheel.Steers).ToList();
        SceneObject? rear = null;
        MeshRenderer? allTyres = null;
        // RearWheels and AllTyres are null together, when a vehicle has no wheels or all of them
        // steer.
        if (rearSpots.Count > 0)
        {
            // The rear wheels share one object centred on their axle: hubs at X -0.8 and 0.8, Y
            // 0.35, Z -1.3 put it at (0, 0.35, -1.3), with the wheels 0.8 to either side.
            var axle = new Vector3(0f, rearSpots[0].Hub.Y, rearSpots[0].Hub.Z);
            rear = new SceneObject("Rear Wheels", root) { LocalPosition = axle };
            var mesh = new MeshBuilder($"{model.Name} rear wheels") { Sides = 16 };
            foreach (var spot in rearSpots)
            {
                mesh.At(spot.Hub - axle, part => VehicleDraft.Wheel(part, spot.Radius, spot.Width));
            }

            Shown(rear, mesh.Build(), body);
            var tyres = new MeshBuilder($"{model.Name} tyres") { Sides = 12 };
            foreach (var spot in wheels)
            {
                // Steering wheels are in this mesh too, at their full hub positions, since its
                // object stays at the root's origin.
                tyres.At(spot.Hub, part => VehicleDraft.Wheel(part, spot.Radius, spot.Width));
            }

            var all = Shown(new SceneObject("Tyres", root), tyres.Build(), body);
            allTyres = all.Require<MeshRenderer>();
            all.SetActive(false);
        }

        return new Parts(root, near, far, nearBody, lights, siren, front, rear, allTyres, spinners, farSiren);
    }

    private static SceneObject Level(
        VehicleLevel level,
        string name,
        SceneObject root,
        Material material,
        out MeshRenderer body,
        out List<(SceneObject Holder, SpinningPart Part)> spinners,
        out SceneObject siren
    )
    {
        var holder = new SceneObject(name, root);
        // Require needs the renderer that Shown adds, so a level's body must have vertices.
        body = Shown(holder, level.Body, material).Require<MeshRenderer>();
        siren = Shown(new SceneObject("Siren", holder), level.Siren, VehicleMaterials.Lamps);
        if (level.Siren.SubMeshCount > 1)
        {
            siren.Require<MeshRenderer>().Materials = [VehicleMaterials.Lamps, VehicleMaterials.SirenLight];
        }

        siren.SetActive(false);
        spinners = [];
        foreach (var part in level.Spinners)
        {
            // The object's origin is the part's pivot, so turning the object turns the part about
            // that point.
            spinners.Add(
                (Shown(new SceneObject(part.Name, holder) { LocalPosition = part.Pivot }, part.Mesh, material), part)
            );
        }

        return holder;
    }

    /// <summary>Sits a rider on a level that has a seat for one, so that the rider sways and leans with the body.</summary>
    private static void Seat(VehicleLevel level, SceneObject holder, Detail detail)
    {
        if (level.Points.TryGetValue(BikeRider.Seat, out var seat))
        {
            BikeRider.Sit(holder, seat.Position, detail);
        }
    }

    private static SceneObject Wheel(SceneObject root, WheelSpot spot, Material material)
    {
        var mesh = new MeshBuilder("Wheel") { Sides = 16 };
        VehicleDraft.Wheel(mesh, spot.Radius, spot.Width);
        // A hub at X 0 counts as right, so a lone steering wheel on the centre line is named
        // "Front Right Wheel".
        var side = spot.Hub.X < 0f ? "Left" : "Right";
        return Shown(
            new SceneObject($"Front {side} Wheel", root) { LocalPosition = spot.Hub },
            mesh.Build(),
            VehicleMaterials.Body
        );
    }

    /// <summary>
    /// Returns the same holder with or without a renderer, so callers can chain it but must test
    /// for one where a mesh may be empty.
    /// </summary>
    private static SceneObject Shown(SceneObject holder, Mesh mesh, Material material)
    {
        if (mesh.VertexCount > 0)
        {
            holder.Add(new MeshRenderer { Mesh = mesh, Material = material });
        }

        return holder;
    }
}
