using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Puts the city's people, traffic and birds in the gameplay scene: the walkways, the gore, the outfits zoned by
/// district, the fleet's pools, the railway, and the population manager with its spawners.
/// </summary>
public static class CityPopulation
{
    /// <summary>Where the preset zones lie, so far below the city that nothing is ever spawned inside them.</summary>
    private static readonly Vector3 OutOfTheWay = new(0f, -5000f, 0f);

    /// <summary>The radius of each of the runway's clearances, as a share of its width: just over the half.</summary>
    private const float RunwayClearanceShare = 0.6f;

    /// <summary>Metres from the middle of the hospital's drop-off towards its door, where the doctor stands.</summary>
    private const float DoctorBeforeTheDoor = 5f;

    /// <summary>Models everyone and bakes their moves, on the workers.</summary>
    public static void Prepare() =>
        Parallel.Invoke(
            BuildTimeline.Timed("the pedestrians' figure", PedestrianFigure.Prepare),
            BuildTimeline.Timed("the pedestrians' motion", () => _ = PedestrianMotion.Graph),
            BuildTimeline.Timed("the combat services", CombatServices.Prepare),
            BuildTimeline.Timed("the navigation", CityNavigation.Prepare),
            BuildTimeline.Timed("the vehicles' sounds", VehicleTemplates.PrepareStartingSounds),
            BuildTimeline.Timed("the voices", Outfits.PrepareVoices)
        );

    public static CityAliveManager Build(CityPlan plan, SceneObject parent)
    {
        var root = new SceneObject("Population", parent);
        CityNavigation.Build(root);
        GoreService.Build(root);
        CombatServices.Build(plan, root);
        var outfits = OutfitZones(plan, root);
        var air = Pool(root, "Air Vehicles", Fleet.Air, [Fleet.PoliceHelicopter]);
        Railways.Build(plan, root);
        RunwayClearance(plan, root);
        HospitalDoctor(plan, root);
        return root.Add(
            new CityAliveManager
            {
                PedestrianSpawner = Spawners.Pedestrians(),
                Pedestrain_Controller = PedestrianTemplate.Template,
                PedestrainZones = outfits,
                PedestrainAlertRadius = new Vector2(20f, 400f),
                FemaleOnly = Preset(outfits, "Female Only", Civilians(physique => physique.IsFemale)),
                MaleOnly = Preset(outfits, "Male Only", Civilians(physique => !physique.IsFemale)),
                SwatPreset = Preset(outfits, "Swat", Townsfolk.Officers),
                ThugsPreset = Preset(outfits, "Thugs", Townsfolk.Thugs),
                ResearchersPreset = Preset(outfits, "Researchers", Townsfolk.Researchers),
                DoctorBPreset = Preset(outfits, "DoctorB", [Townsfolk.Doctor]),
                TrafficSpawner = Spawners.Road(),
                VehicleZones = Pool(root, "Road Vehicles", Fleet.Road, []),
                GenericVehicleCollideSFX = CrashSounds,
                AirTrafficSpawner = Spawners.Air(),
                AirVehicleZones = air,
                AirPlanePreset = Preset(air, "Aeroplanes", Fleet.Aeroplanes),
                SwatCopterPreset = Preset(air, "Police Helicopter", [Fleet.PoliceHelicopter]),
                WaterTrafficSpawner = Spawners.Water(),
                WaterVehicleZones = Pool(root, "Boats", Fleet.Water, []),
                SpaceTrafficSpawner = Spawners.Space(),
                SpaceTrafficZones = Pool(root, "Spacecraft", Fleet.Space, []),
                AeroplaneRunwayTemplate = Fleet.RunwayPlane(root, plan),
                BirdsSpawner = Spawners.Birds(),
                BirdsZones = Flocks.Zone(plan, root),
                HeatZone = HeatZone(root),
            }
        );
    }

    /// <summary>The crashes of a vehicle that has lost control, from a knock to a smash.</summary>
    private static CollideSFXData CrashSounds { get; } =
        new()
        {
            Volume = 0.8f,
            Impacts =
            [
                new(new AudioSelector("Vehicle", "Crash", 0), 2f),
                new(new AudioSelector("Vehicle", "Crash", 1), 6f),
                new(new AudioSelector("Vehicle", "Crash", 2), 12f),
            ],
            SpacialDistance = (3f, 80f),
            Cooldown = 0.25f,
        };

    /// <summary>A master zone of templates that draws from all but the named exceptions.</summary>
    private static AISpawnerZone Pool(SceneObject root, string name, IReadOnlyList<Template> templates, int[] apart) =>
        new SceneObject(name, root).Add(
            new AISpawnerZone
            {
                Presets = [.. templates],
                PresetIndices = [.. Enumerable.Range(0, templates.Count).Except(apart)],
            }
        );

    /// <summary>The pool of every outfit, whose own draw is the civilians; each block of the city draws from its district's.</summary>
    private static AISpawnerZone OutfitZones(CityPlan plan, SceneObject root)
    {
        var master = new SceneObject("Outfits", root).Add(
            new AISpawnerZone { Presets = [.. Outfits.All], PresetIndices = [.. Townsfolk.Civilians] }
        );
        if (plan.Places.Any(place => place.Kind == PlaceKind.Beach))
        {
            var beach = plan.PlaceOf(PlaceKind.Beach);
            Zone(master, "Beach", beach.Position, new Vector3(beach.Radius * 2f, 60f, beach.Radius * 2f), ByTheSea());
        }

        foreach (var block in plan.Blocks)
        {
            var size = new Vector3(block.Area.Width, 120f, block.Area.Height);
            Zone(master, block.District.ToString(), block.Area.Center.AtHeight(0f), size, From(block.District));
        }

        return master;
    }

    /// <summary>
    /// Keeps walkers, cars and flocks from appearing on the runway, where the aeroplane rolls out and climbs away: a row
    /// of upright cylinders along it, a little wider than the runway, so that none reaches past the airfield's fence.
    /// </summary>
    private static void RunwayClearance(CityPlan plan, SceneObject root)
    {
        var runway = plan.Ways.FirstOrDefault(way => way.Kind == WayKind.Runway);
        if (runway == null)
        {
            return;
        }

        var (start, end) = (runway.Points[0], runway.Points[^1]);
        var reach = runway.Width * RunwayClearanceShare;
        var stretches = (int)MathF.Ceiling(Vector2.Distance(start, end) / reach);
        var clearance = new SceneObject("Runway Clearance", root);
        for (var stretch = 0; stretch <= stretches; stretch++)
        {
            var at = Vector2.Lerp(start, end, (float)stretch / stretches);
            new SceneObject($"Stretch {stretch}", clearance) { Position = at.AtHeight(plan.Relief.HeightAt(at)) }.Add(
                new AIRuntimeRadius
                {
                    Radius = reach,
                    _2DMode = true,
                    BlockedTypes = AISpawnType.Pedestrians | AISpawnType.LandVehicle | AISpawnType.Birds,
                }
            );
        }
    }

    /// <summary>The hospital's doctor, who waits before its door from the start and stays there while the hero is away.</summary>
    private static void HospitalDoctor(CityPlan plan, SceneObject root)
    {
        var dropOff = plan.Places.FirstOrDefault(place => place.Kind == PlaceKind.HospitalDropOff);
        if (dropOff.Kind != PlaceKind.HospitalDropOff)
        {
            return;
        }

        // The hospital stands on the far side of the drop-off, along +Z, with its door towards it.
        var door = Vector3.Transform(Vector3.Forward, Quaternion.FromEuler(0f, dropOff.Yaw, 0f));
        var doctor = new SceneObject("Hospital Doctor", root)
        {
            Position = dropOff.Position + door * DoctorBeforeTheDoor,
            Rotation = Quaternion.Facing(-door),
        };
        doctor.Add(
            new RuntimeManualSpawner
            {
                PedPreset = RuntimeManualSpawner.PedestrianPreset.DoctorB,
                AutoSpawnOnStart = true,
                AutoDestroy = false,
            }
        );
    }

    /// <summary>The police's circle, flat, with no radius until a pursuit gives it one.</summary>
    private static ZoneInstance HeatZone(SceneObject root) =>
        new SceneObject("Heat Zone", root).Add(
            new ZoneInstance
            {
                zoneType = ZoneInstance.ZoneType.HeatZone,
                Radius = 0f,
                _2DMode = true,
            }
        );

    private static AISpawnerZone Preset(AISpawnerZone master, string name, IEnumerable<int> indices) =>
        Zone(master, name, OutOfTheWay, Vector3.One, [.. indices]);

    private static AISpawnerZone Zone(AISpawnerZone master, string name, Vector3 center, Vector3 size, int[] indices)
    {
        var zone = new SceneObject(name, master.Owner) { LocalScale = size };
        zone.Position = center;
        return zone.Add(new AISpawnerZone { PresetIndices = indices });
    }

    private static int[] From(District district) =>
        [.. Townsfolk.Civilians.Where(index => Townsfolk.All[index].Districts.Contains(district))];

    private static int[] ByTheSea() =>
        [
            .. Townsfolk.Civilians.Where(index =>
                Townsfolk.All[index].ByTheSea || Townsfolk.All[index].Person.Physique.Age < 30f
            ),
        ];

    private static IEnumerable<int> Civilians(Func<Physique, bool> which) =>
        Townsfolk.Civilians.Where(index => which(Townsfolk.All[index].Person.Physique));
}
