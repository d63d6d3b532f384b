using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// Makes each vehicle model a template that the population spawns: the body, the controller, the level of detail, the
/// target that the hero's fists find, and the wreck it leaves. See "Vehicles" in docs/content.md.
/// </summary>
internal static class VehicleTemplates
{
    /// <summary>Below a pedestrian's −1, so that the hero's aim prefers people.</summary>
    private const int TargetPriority = -2;

    /// <summary>An acceleration, as the controller takes it; the default would be 24 m/s in one step.</summary>
    private const float EngineForce = 12f;

    /// <summary>
    /// Metres a second; the brake sheds only some 17 m/s over its probe, and the corner brake acts only once the next
    /// point has swung aside, so a car any faster runs wide of a tight right turn into the oncoming lane.
    /// </summary>
    private const float TopSpeed = 9f;
    private const float CarTurnSpeed = 2.5f;

    /// <summary>
    /// A motorbike's righting takes half of every spin away each step, its yaw too, so it needs far more than a car's to
    /// take a street corner at speed; at 8 it runs wide of the tight right turns and circles back.
    /// </summary>
    private const float BikeTurnSpeed = 24f;
    private const float SuspensionTravel = 0.5f;

    /// <summary>
    /// Metres within which a lane's point counts as reached. The points of a tight corner lie some 3 m apart, and a car
    /// that misses one by more than this must turn back for it across the traffic.
    /// </summary>
    private const float ArrivalDistance = 4.5f;

    /// <summary>Metres; longer vehicles take their corners slower and tighter, or their middles cut across the lane.</summary>
    private const float LongVehicle = 7f;

    /// <summary>
    /// Metres that the probe looks ahead of the bumper. The brake sheds 5 / 3 of this in metres a second, which is more
    /// than a car's top speed at 10 m, and a slower long vehicle's at 6 m. A long vehicle swings its nose across the
    /// oncoming lane as it turns, and a longer look would meet the cars that wait there, which then wait for it.
    /// </summary>
    private const float CarLookAhead = 10f;
    private const float LongVehicleLookAhead = 6f;

    /// <summary>
    /// Metres, the most that a probe is wide: a car's. Parked cars stand less than a metre beside a lane, and a truck's
    /// or a bus's own width would meet them as soon as it pointed a degree or two off its lane, and hold it there.
    /// </summary>
    private const float WidestProbe = 1.75f;

    /// <summary>Metres of a trailer's box that reach forward of its coupling, over the truck's back.</summary>
    private const float TrailerOverhang = 0.3f;

    /// <summary>Each sound is made once, and all the templates that play it share it.</summary>
    /// <summary>The first voices of the cast speak for drivers.</summary>
    private const int DriverVoices = 2;

    /// <summary>
    /// Makes, on any thread, the sounds of the vehicles that a city has in its first seconds: the aeroplane on the
    /// runway, the trains and the road traffic. Their drivers speak with the voices of <see cref="Outfits"/>.
    /// </summary>
    public static void PrepareStartingSounds() =>
        SoundShelf.Prepare(
            VehicleSounds.JetEngineLoop,
            VehicleSounds.TrainRollLoop,
            VehicleSounds.TrainFall,
            VehicleSounds.CarEngineLoop,
            VehicleSounds.SportsEngineLoop,
            VehicleSounds.DieselEngineLoop,
            VehicleSounds.BikeEngineLoop,
            VehicleSounds.Brake,
            VehicleSounds.SirenLoop
        );

    public static SceneObject Road(string name, float mass, Func<Sound> engine, bool canPark = true)
    {
        var model = VehicleModels.Of(name);
        var (root, parts) = Frame(model, Spawners.Profiles.Road, mass);
        var front = model.Near.Wheels.First(wheel => wheel.Steers);
        var rear = model.Near.Wheels.Last(wheel => !wheel.Steers);
        var rideHeight = front.Radius + SuspensionTravel / 2f;
        var ground = LayerMask.Of(GameLayers.Default, GameLayers.Ground, GameLayers.Building, GameLayers.Prop);
        var isBike = parts.FrontWheels.Count == 1;
        GenericVehicleVisual body;
        if (isBike)
        {
            body = root.Add(
                new TwoWheeler
                {
                    com = new Vector3(0f, 0.45f, 0f),
                    Front = new Vector3(0f, rideHeight, front.Hub.Z),
                    Back = new Vector3(0f, rideHeight, rear.Hub.Z),
                    layerMask = ground,
                    wheelReference = parts.FrontWheels[0].Require<MeshRenderer>(),
                    suspensionTravel = SuspensionTravel,
                    frontWheel = parts.FrontWheels[0],
                    rearWheel = parts.RearWheels,
                    VehicleBody = parts.Near,
                }
            );
            root.Add(
                new ModelLevels
                {
                    Near = parts.Near,
                    Far = parts.Far,
                    NearParts = [parts.FrontWheels[0], parts.RearWheels!],
                }
            );
        }
        else
        {
            var tyres = new List<MeshRenderer> { parts.AllTyres!, parts.RearWheels!.Require<MeshRenderer>() };
            tyres.AddRange(parts.FrontWheels.Select(wheel => wheel.Require<MeshRenderer>()));
            body = root.Add(
                new FourWheeler
                {
                    TyreMeshes = [.. tyres],
                    TyreMaterials = [model.Material],
                    LOD0 = parts.Near,
                    LOD1 = parts.Far,
                    com = new Vector3(0f, front.Radius * 0.9f, 0f),
                    Front = new Vector3(0f, rideHeight, front.Hub.Z),
                    Back = new Vector3(0f, rideHeight, rear.Hub.Z),
                    layerMask = ground,
                    wheelRadius = front.Radius,
                    suspensionLimit = new Vector2(front.Radius - 0.15f, front.Radius + 0.12f),
                    suspensionTravel = SuspensionTravel,
                    frontLeftWheel = parts.FrontWheels.First(wheel => wheel.LocalPosition.X < 0f),
                    frontRightWheel = parts.FrontWheels.First(wheel => wheel.LocalPosition.X > 0f),
                    rearWheelsMesh = parts.RearWheels,
                    VehicleBody = parts.Near,
                }
            );
        }

        Dress(body, model, parts);
        body.CanPark = canPark && !isBike;
        body.PursuitVehicle = parts.Siren.TryGet<MeshRenderer>(out _);
        if (body.PursuitVehicle)
        {
            Sounding(parts.Siren, VehicleSounds.SirenLoop, near: 15f, far: 250f, loops: true, plays: true);
        }

        var size = model.Bounds.Size;
        root.Add(
            new AIVehicleController
            {
                NPCVoiceSource = Sounding(
                    new SceneObject("Driver", root) { LocalPosition = Vector3.Up * 1.2f },
                    null,
                    3f,
                    40f
                ),
                voiceData = Outfits.VoiceOf(Voices.All[(name.Length + (int)mass) % DriverVoices]),
                engineSound = Sounding(new SceneObject("Engine", root), engine, near: 4f, far: 70f, loops: true),
                brakeSound = Sounding(new SceneObject("Brakes", root), VehicleSounds.Brake, near: 5f, far: 80f),
                isTwoWheeler = isBike,
                engineForce = EngineForce,
                maxSpeed = size.Z > LongVehicle ? TopSpeed * 0.65f : TopSpeed,
                arrivalDistance = size.Z > LongVehicle ? 2f : ArrivalDistance,
                turnSpeed =
                    isBike ? BikeTurnSpeed
                    : size.Z > LongVehicle ? CarTurnSpeed * 1.5f
                    : CarTurnSpeed,
                obstacleLayers = LayerMask.Of(GameLayers.Vehicle, GameLayers.NPC, GameLayers.Player),
                boxSize = new Vector3(MathF.Min(size.X * 0.9f, WidestProbe), 1f, size.Z),
                boxHeight = 0.9f,
                detectionDistance = size.Z > LongVehicle ? LongVehicleLookAhead : CarLookAhead,
            }
        );
        if (name == "Truck")
        {
            Couple(root, (FourWheeler)body, rear);
        }

        return root;
    }

    public static SceneObject Air(string name, float mass, Func<Sound> engine, float health = 100f)
    {
        var model = VehicleModels.Of(name);
        var (root, parts) = Frame(model, Spawners.Profiles.Air, mass, health);
        var turned = parts.Spinners.Count > 0 ? parts.Spinners[0] : default;
        var body = root.Add(
            new AirWheeler
            {
                LOD0 = parts.Near,
                LOD1 = parts.Far,
                UseRandomMaterial = model.Liveries.Count > 0,
                RandomMaterials = [.. model.Liveries],
                Propeller = turned.Holder,
                PropellerRotation = turned.Part?.Spin ?? Vector3.Zero,
            }
        );
        Dress(body, model, parts);
        foreach (var (holder, part) in parts.Spinners.Skip(1))
        {
            holder.Add(new Spinner { DegreesPerSecond = part.Spin });
        }

        root.Require<PhysicsBody>().HasGravity = false;
        root.Add(
            new AIAirController
            {
                COM = model.Bounds.Center,
                forwardForce = 20f,
                maxSpeed = mass > 20000f ? 40f : 25f,
            }
        );
        Sounding(new SceneObject("Engine", root), engine, near: 20f, far: 450f, loops: true, plays: true);
        foreach (var (point, mount) in model.Near.Points)
        {
            new SceneObject(point, root) { LocalPosition = mount.Position, LocalEuler = mount.Euler };
        }

        return root;
    }

    /// <summary>The aeroplane that the runway sends off: child 0 of its holder, which dresses itself.</summary>
    public static SceneObject RunwayPlane()
    {
        var holder = new SceneObject("Runway Aeroplane");
        var plane = Air("Airliner", 60000f, VehicleSounds.JetEngineLoop);
        plane.SetParent(holder);
        plane.Require<AirWheeler>().AutoSetupMaterialProperty = true;
        plane.Add<RunwayTakeoff>();
        return holder;
    }

    /// <param name="floatHeight">Metres of the boat's waterline above the sea's level; below 0 it sits deeper.</param>
    /// <param name="swell">Metres of the rise and fall that the boat rides.</param>
    public static SceneObject Water(string name, float mass, Func<Sound> engine, float floatHeight, float swell)
    {
        var model = VehicleModels.Of(name);
        var (root, parts) = Frame(model, Spawners.Profiles.Water, mass);
        root.Tag = "Boat";
        var wake = new SceneObject("Wake", root) { LocalPosition = model.Near.Points["Wake"].Position };
        wake.Add(Churn(model.Bounds.Size.X));
        var foam = new SceneObject("Foam", wake) { LocalEuler = new Vector3(-90f, 0f, 0f) };
        foam.Add(Foam(MathF.Max(model.Bounds.Size.X, SmallestWake)));
        var seat = model.Near.Points.FirstOrDefault(point => point.Key != "Wake");
        var body = root.Add(
            new WaterWheeler
            {
                LOD0 = parts.Near,
                LOD1 = parts.Far,
                WaterWake = wake,
                PedPoint =
                    seat.Key == null
                        ? null
                        : new SceneObject(seat.Key, root)
                        {
                            LocalPosition = seat.Value.Position,
                            LocalEuler = seat.Value.Euler,
                        },
            }
        );
        Dress(body, model, parts);
        body.NPC_RagdollOnCollide = false;
        body.CanPark = false;
        root.Require<PhysicsBody>().HasGravity = false;
        var size = model.Bounds.Size;
        root.Add(
            new AIBoatController
            {
                COM = new Vector3(0f, -0.2f, 0f),
                obstacleLayers = LayerMask.Of(
                    GameLayers.Vehicle,
                    GameLayers.Building,
                    GameLayers.Prop,
                    GameLayers.Player
                ),
                boxSize = new Vector3(size.X, 2f, MathF.Min(size.Z, 8f)),
                EngineSource = Sounding(new SceneObject("Engine", root), engine, near: 6f, far: 200f, loops: true),
                yOffset = floatHeight,
                waveHeight = swell,
            }
        );
        if (name == "Ferry")
        {
            root.Add<MovablePlatform>();
        }

        return root;
    }

    public static SceneObject Space(string name)
    {
        var model = VehicleModels.Of(name);
        var root = new SceneObject(name) { Layer = GameLayers.Vehicle };
        var parts = VehicleAssembly.Assemble(model, root);
        parts.Lights.SetActive(true);
        parts.Lights.SetParent(parts.Near);
        parts.Near.SetActive(true);
        root.Add(new LODComponent { lodProfile = Spawners.Profiles.Space });
        root.Add(new SpaceWheeler());
        Sounding(
            new SceneObject("Engine", root),
            VehicleSounds.SpacecraftLoop,
            near: 20f,
            far: 300f,
            loops: true,
            plays: true
        );
        return root;
    }

    /// <summary>
    /// One car of a train: its platform, its rolling and falling sounds, and the engine's nose, hidden, for the railway to
    /// show on the engine alone. The railway's body and driver go on its root.
    /// </summary>
    public static SceneObject TrainCar()
    {
        var model = VehicleModels.Of("TrainCar");
        var (root, parts) = Frame(model, RailProfile, mass: 12000f);
        root.Require<PhysicsBody>().IsKinematic = true;
        root.Require<PhysicsBody>().HasGravity = false;
        var head = VehicleAssembly.Assemble(VehicleModels.Of("TrainHead"), new SceneObject("HeadExtension", root));
        head.Root.SetActive(false);
        var body = root.Add(
            new RailWheeler
            {
                LoopTrack = Sounding(
                    new SceneObject("Rolling", root),
                    VehicleSounds.TrainRollLoop,
                    near: 8f,
                    far: 160f,
                    loops: true
                ),
                FallTrack = Sounding(new SceneObject("Falling", root), VehicleSounds.TrainFall, near: 10f, far: 220f),
                CanPark = false,
            }
        );
        Dress(body, model, parts);
        var solid = model.Far.Body.Bounds;
        root.Add(
            new AIRailController
            {
                Enabled = false,
                HeadExtension = head.Root,
                platformSize = solid.Size,
                platformCenter = solid.Center,
            }
        );
        root.Add<MovablePlatform>();
        parts.Lights.SetActive(false);
        return root;
    }

    /// <summary>A train is seen from across the city, so it is drawn farther than the road's traffic.</summary>
    private static LODProfile RailProfile { get; } =
        new()
        {
            Name = "Trains",
            MaxDistance = 320f,
            lodDistances = new Vector4(0.2f, 0.35f, 0.45f, 0f),
            biasOffset = 0.3f,
            Radius = new Vector2(5f, 25f),
        };

    private static (SceneObject Root, VehicleAssembly.Parts Parts) Frame(
        VehicleModel model,
        LODProfile profile,
        float mass,
        float health = 100f
    )
    {
        var root = new SceneObject(model.Name) { Layer = GameLayers.Vehicle };
        var parts = VehicleAssembly.Assemble(model, root);
        var bounds = model.Far.Reach;
        root.Add(
            new PhysicsBody
            {
                Mass = mass,
                AngularDamping = 3f,
                MaxAngularSpeed = 20f,
            }
        );
        root.Add(Solid(bounds, model));
        root.Add(new LODComponent { lodProfile = profile });
        var target = root.Add(
            new VeskCombatTarget
            {
                Priority = TargetPriority,
                Health = health,
                SnapRadiusOffset = new Vector2(bounds.Size.X / 2f, bounds.Center.Y),
            }
        );
        root.Add(
            new PropDestruction
            {
                GenericMode = true,
                Health = 1f,
                DestructionPrefab = new(VehicleBlast.Category, model.Name),
                AutoRegisterLaserTarget = false,
                ApplyInternalMPB = true,
                useDestroyNearby = true,
                DestroyNearbyRadius = 10f,
                CameraShake = new(DestructionContent.Category, "Destruction", 0),
                CameraShakeRadius = 60f,
            }
        );
        target.OnHit.Add(root, static (vehicle, damage) => Hurt(vehicle, damage));
        return (root, parts);
    }

    /// <summary>
    /// The box that makes a vehicle solid. A road vehicle's stops short of the road by most of a wheel, since its springs
    /// hold it up and a box that touched the ground would drag it.
    /// </summary>
    private static BoxCollider Solid(Bounds bounds, VehicleModel model)
    {
        var wheels = model.Near.Wheels;
        var bottom =
            model.Kind == VehicleKind.Road && wheels.Count > 0
                ? wheels.Min(wheel => wheel.Radius) * 1.1f
                : bounds.Min.Y;
        bottom = MathF.Max(bottom, bounds.Min.Y);
        var top = bounds.Max.Y;
        return new BoxCollider
        {
            Center = new Vector3(bounds.Center.X, (bottom + top) / 2f, bounds.Center.Z),
            Size = new Vector3(bounds.Size.X, top - bottom, bounds.Size.Z),
        };
    }

    private static void Hurt(SceneObject vehicle, float damage)
    {
        if (vehicle.TryGet<GenericVehicleVisual>(out var body))
        {
            body.TakeDamage(damage, Vector3.Zero, 0f, true);
        }
    }

    private static void Dress(GenericVehicleVisual body, VehicleModel model, VehicleAssembly.Parts parts)
    {
        body.ColorPalette = PaletteOf(model);
        body.VehicleLight = parts.Lights;
        body.VehicleBodyForFire = parts.NearBody;
        body.FireScale = MathF.Max(model.Bounds.Size.Z / 2.2f, 1.5f);
        // Room for a bus held overhead; any more, on top of the lift's own zoom, leaves him small behind a hatchback.
        body.LiftCameraDistance = Math.Clamp(model.Bounds.Size.Z * 0.5f, 2f, 8f);
        body.LiftOffset = model.Bounds.Size.Y * 0.4f;
    }

    private static ColorHolder PaletteOf(VehicleModel model) =>
        new() { Name = $"{model.Name} colours", palettes = [new() { Name = "Body", Colors = model.Colors }] };

    /// <summary>The truck's trailer, jointed at the coupling over the truck's rear axle.</summary>
    private static void Couple(SceneObject truck, FourWheeler cab, WheelSpot axle)
    {
        var model = VehicleModels.Of("Trailer");
        var hitch = new Vector3(0f, 1.05f, axle.Hub.Z + 0.3f);
        var reach = model.Bounds.Max.Z - TrailerOverhang;
        var trailer = new SceneObject("Trailer", truck)
        {
            Layer = GameLayers.Vehicle,
            LocalPosition = new Vector3(0f, 0f, hitch.Z - reach),
        };
        // The trailer's own wheels give way to the copy of the truck's that its controller sets in their place, which
        // turns with the truck's.
        var parts = VehicleAssembly.Assemble(model, trailer);
        parts.RearWheels.DestroyNow();
        parts.AllTyres.OrNull()?.Owner.DestroyNow();
        var body = trailer.Add(
            new PhysicsBody
            {
                Mass = 3000f,
                AngularDamping = 3f,
                MaxAngularSpeed = 20f,
            }
        );
        trailer.Add(Solid(model.Far.Body.Bounds, model));
        trailer.Add(
            new PhysicsJoint
            {
                ConnectedBody = truck.Require<PhysicsBody>(),
                Anchor = new Vector3(0f, hitch.Y, reach),
                Axis = Vector3.Up,
                SecondaryAxis = Vector3.Forward,
                SwingLimit = 12f,
                TwistLimits = (-70f, 70f),
            }
        );
        trailer.Add(
            new TruckTrailerController
            {
                joint = body,
                WheelPoint = new Vector3(0f, cab.wheelRadius + SuspensionTravel / 2f, RoadDesigns.TrailerAxle),
                fourWheeler = cab,
            }
        );
    }

    /// <summary>
    /// The white water churned up at the stern: small low puffs that sink back into the sea within a second. The boat
    /// holds its wake turned on its side, so these face the camera.
    /// </summary>
    private static ParticleEmitter Churn(float width) =>
        new()
        {
            Material = EffectLooks.SoftPuff,
            Space = ParticleSpace.World,
            Loops = true,
            RatePerMetre = 1.5f,
            Shape = EmitterShape.Sphere(width * 0.15f),
            Lifetime = (0.6f, 1.1f),
            Speed = (0.1f, 0.3f),
            Drag = 2f,
            Size = (width * 0.18f, width * 0.3f),
            HasRandomRotation = true,
            Color = Palette.Ivory.WithAlpha(0.5f),
            SizeOverLife = EffectLooks.Spreading,
            ColorOverLife = EffectLooks.FadingOut,
        };

    /// <summary>
    /// Foam that lies flat on the sea behind the boat. Each patch spreads outwards from where the stern passed, so the
    /// patches' outer edges draw a V that opens behind the boat, and fades as it widens.
    /// </summary>
    private static ParticleEmitter Foam(float width) =>
        new()
        {
            Material = FoamLook,
            Look = ParticleLook.Flat,
            // A seed of its own keeps the wake from drawing on the game's stream of random numbers, which every boat
            // would shift for whatever is made after it.
            Seed = FoamSeed,
            Space = ParticleSpace.World,
            Loops = true,
            RatePerMetre = 3f,
            Shape = new EmitterShape
            {
                Kind = EmitterShapeKind.Ring,
                Radius = width * 0.3f,
                Thickness = 0.3f,
                Turn = new Vector3(90f, 0f, 0f),
            },
            Lifetime = (2.2f, 3.4f),
            Speed = (1.6f, 2.4f),
            Drag = 0.6f,
            Size = (width * 0.45f, width * 0.8f),
            HasRandomRotation = true,
            Color = Palette.Ivory.WithAlpha(0.6f),
            SizeOverLife = EffectLooks.Spreading,
            ColorOverLife = EffectLooks.FadingOut,
        };

    private const int FoamSeed = 0x0F0A;

    /// <summary>Metres across the foam of the narrowest boat's wake, so that a small craft's trail still reads as foam.</summary>
    private const float SmallestWake = 2.2f;

    /// <summary>Foam in broad lumps that thin gently, so that a wake reads as one sheet rather than scattered chips.</summary>
    private static Material FoamLook => field ??= EffectLooks.Puff.Copy().Set("_Erosion", 0.3f);

    private static SoundSource Sounding(
        SceneObject holder,
        Func<Sound>? sound,
        float near,
        float far,
        bool loops = false,
        bool plays = false
    ) =>
        holder.Add(
            new SoundSource
            {
                Sound = sound == null ? null : SoundShelf.Get(sound),
                Loops = loops,
                PlaysOnEnable = plays,
                Spatial = 1f,
                NearDistance = near,
                FarDistance = far,
            }
        );
}
