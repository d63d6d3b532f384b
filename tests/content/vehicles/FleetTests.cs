using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content.Tests;

public sealed class FleetTests
{
    private static readonly string[] SeatStates = ["Jetski", "Drive", "Sit"];

    [Fact]
    public void EveryVehicleIsDamageableAndLeavesAWreckInItsOwnPaint()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        foreach (var template in Fleet.Road.Concat(Fleet.Air).Concat(Fleet.Water).Append(Fleet.TrainCar))
        {
            var root = template.Root;
            var destruction = root.Get<PropDestruction>()!;
            Assert.False(destruction.AutoRegisterLaserTarget, root.Name);
            Assert.True(destruction.ApplyInternalMPB, root.Name);
            Assert.NotNull(Registry.Prefabs(VehicleBlast.Category).GetAsset(root.Name, 0));
            Assert.Equal(-2, root.Get<VeskCombatTarget>()!.Priority);
            Assert.True(root.Get<VeskCombatTarget>()!.OnHit.IsConnected, root.Name);
            Assert.NotNull(root.Get<LODComponent>()!.lodProfile);
            Assert.NotNull(root.Get<PhysicsBody>());
            if (root.TryGet<GenericVehicleVisual>(out var body))
            {
                Assert.NotEmpty(body.ColorPalette!.palettes[0].Colors);
                Assert.NotNull(body.VehicleLight);
                Assert.NotNull(body.VehicleBodyForFire);
            }
        }
    }

    [Fact]
    public void ARoadVehicleFloatsOnItsSpringsWithItsTyresReadyForACrash()
    {
        using var host = new HeadlessHost();
        foreach (var template in Fleet.Road)
        {
            var root = template.Root;
            if (root.TryGet<FourWheeler>(out var car))
            {
                var rideHeight = car.wheelRadius + car.suspensionTravel / 2f;
                Assert.Equal(rideHeight, car.Front.Y, 3);
                Assert.Equal(rideHeight, car.Back.Y, 3);
                Assert.True(car.Front.Z > 0f && car.Back.Z < 0f, root.Name);
                Assert.False(car.TyreMeshes[0].Owner.IsSwitchedOn, root.Name);
                Assert.Equal(Vector3.Zero, car.TyreMeshes[0].Owner.LocalPosition);
                Assert.Equal(car.rearWheelsMesh, car.TyreMeshes[1].Owner);
                Assert.NotEmpty(car.TyreMaterials);
            }
            else
            {
                var bike = root.Get<TwoWheeler>()!;
                var levels = root.Get<ModelLevels>()!;
                Assert.Equal(bike.VehicleBody, levels.Near);
                Assert.NotNull(levels.Far);
                Assert.Contains(bike.frontWheel!, levels.NearParts);
            }

            var driver = root.Get<AIVehicleController>()!;
            Assert.InRange(driver.engineForce, 5f, 30f);
            Assert.False(driver.obstacleLayers.Contains(GameLayers.Ground));
            Assert.InRange(root.Get<GenericVehicleVisual>()!.LiftCameraDistance, 2f, 8f);
        }

        Assert.All(new[] { "Bus", "Truck", "Motorbike" }, name => Assert.False(Body(name).CanPark));
        var police = Body("PoliceCar");
        var siren = police.VehicleBodyForFire!.Owner.Children[0];
        Assert.True(police.PursuitVehicle);
        Assert.False(siren.IsSwitchedOn);
        Assert.NotNull(siren.Get<SoundSource>());
        Assert.NotNull(
            Fleet
                .Road.Single(template => template.Name == "Truck")
                .Root.GetAllBelow<TruckTrailerController>(true)
                .Single()
                .fourWheeler
        );

        static GenericVehicleVisual Body(string name) =>
            Fleet.Road.Single(template => template.Name == name).Root.Get<GenericVehicleVisual>()!;
    }

    /// <summary>
    /// A vehicle that sees something ahead brakes, so its probe, swept along its heading from its lane, must pass the
    /// widest car that parks beside the lane while it points a few degrees off, as it does coming out of a corner.
    /// </summary>
    [Fact]
    public void ARoadVehicleTurnedALittleOffItsLaneLooksPastTheCarsParkedBesideIt()
    {
        using var host = new HeadlessHost();
        var widestParked = Fleet
            .Road.Select(template => template.Root)
            .Where(root => root.Get<GenericVehicleVisual>()!.CanPark)
            .Max(root => root.Get<BoxCollider>()!.Size.X);
        var room = CityMeasures.ParkingOffset - CityMeasures.LaneOffset - widestParked / 2f;
        var offHeading = MathF.Sin(3f * MathF.PI / 180f);
        foreach (var template in Fleet.Road)
        {
            var driver = template.Root.Get<AIVehicleController>()!;
            var reach = driver.boxSize.Z / 2f + driver.detectionDistance;
            Assert.True(
                driver.boxSize.X / 2f + reach * offHeading < room,
                $"{template.Name}'s probe, {driver.boxSize.X} m wide, meets a parked car"
            );
        }
    }

    [Fact]
    public void BoatsKeepTheirKeelsInTheSeaAndLayTheirFoamFlatOnIt()
    {
        using var host = new HeadlessHost();
        foreach (var template in Fleet.Water)
        {
            var boat = template.Root;
            var skipper = boat.Get<AIBoatController>()!;
            // The float is a damped spring driven by the swell: its steady rise over the swell's.
            var (stiffness, rate) = (skipper.floatStrength, skipper.waveFrequency);
            var damping = 0.1f * stiffness * rate;
            var gain = stiffness / MathF.Sqrt(MathF.Pow(stiffness - rate * rate, 2f) + damping * damping);
            var crest = skipper.yOffset + skipper.waveHeight * gain;
            var keel = VehicleModels.Of(boat.Name).Bounds.Min.Y;
            Assert.True(keel + crest < -0.1f, $"{boat.Name}'s keel lifts to {keel + crest:0.00} m on the swell");

            var wake = boat.Get<WaterWheeler>()!.WaterWake!;
            wake.SetPose(Vector3.Zero, Quaternion.FromEuler(90f, 37f, 0f));
            var foam = wake.SelfAndDescendants()
                .Single(layer => layer.TryGet<ParticleEmitter>(out var emitter) && emitter.Look == ParticleLook.Flat);
            Assert.Equal(0f, foam.Right.Y, 3);
            Assert.Equal(0f, foam.Forward.Y, 3);
        }
    }

    [Fact]
    public void AircraftBoatsAndSpacecraftCarryWhatTheirKindNeeds()
    {
        using var host = new HeadlessHost();
        var airliner = Fleet.Air[0].Root.Get<AirWheeler>()!;
        Assert.True(airliner.UseRandomMaterial);
        Assert.Equal(3, airliner.RandomMaterials.Length);
        var police = Fleet.Air[Fleet.PoliceHelicopter].Root;
        Assert.Equal(150f, police.Get<VeskCombatTarget>()!.Health);
        Assert.All(new[] { "Door", "Muzzle" }, point => Assert.Contains(police.Children, child => child.Name == point));
        Assert.All(Fleet.Air, template => Assert.False(template.Root.Get<PhysicsBody>()!.HasGravity));
        Assert.True(
            Fleet.RunwayPlane(new SceneObject("Runway"))!.Children[0].Get<AirWheeler>()!.AutoSetupMaterialProperty
        );

        foreach (var boat in Fleet.Water.Select(template => template.Root))
        {
            var body = boat.Get<WaterWheeler>()!;
            Assert.Equal("Boat", boat.Tag);
            Assert.False(body.NPC_RagdollOnCollide);
            Assert.NotNull(body.WaterWake);
            Assert.Contains(body.PedPoint!.Name, SeatStates);
        }

        foreach (var craft in Fleet.Space.Select(template => template.Root))
        {
            Assert.Null(craft.Get<PhysicsBody>());
            Assert.Equal(["LOD0", "LOD1"], craft.Children.ToArray()[..2].Select(child => child.Name));
            Assert.NotNull(craft.Get<SpaceWheeler>());
        }

        var train = Fleet.TrainCar.Root;
        Assert.False(train.Children.Single(child => child.Name == "HeadExtension").IsSwitchedOn);
        Assert.NotNull(train.Get<MovablePlatform>());
        var driver = train.Get<AIRailController>()!;
        Assert.False(driver.Enabled);
        Assert.Equal("HeadExtension", driver.HeadExtension!.Name);
        var car = train.Get<RailWheeler>()!;
        Assert.NotNull(car.LoopTrack!.Sound);
        Assert.NotNull(car.FallTrack!.Sound);
        Assert.NotSame(car.LoopTrack, car.FallTrack);
    }

    [Fact]
    public void AWreckLeavesItsRiderOutAndAnEnginesWreckKeepsItsNose()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var bike = VehicleModels.Of("Motorbike");
        Assert.True(bike.Far.Reach.Max.Y > VehicleWrecks.Hull(bike).Bounds.Max.Y + 0.3f);
        Assert.Null(
            Registry.Prefabs(VehicleBlast.Category).GetAsset("Motorbike", 0)!.Root.GetBelow<SkinnedRenderer>(true)
        );

        var car = VehicleModels.Of("TrainCar");
        var engine = VehicleWrecks.Hull(car, VehicleModels.Of("TrainHead"));
        Assert.True(engine.Bounds.Max.Z > VehicleWrecks.Hull(car).Bounds.Max.Z + 1f);
        Assert.NotNull(Registry.Prefabs(VehicleBlast.Category).GetAsset("TrainCar" + AIRailController.EngineWreck, 0));
    }

    [Fact]
    public void AMotorbikesRiderIsAPersonOfTheKitAstrideItWithHandsOnTheBarsAndFeetOnThePegs()
    {
        using var host = new HeadlessHost();
        foreach (var template in Fleet.Road)
        {
            var root = template.Root;
            var figures = root.GetAllBelow<SkinnedRenderer>(includeInactive: true);
            if (template.Name != "Motorbike")
            {
                Assert.Empty(figures);
                continue;
            }

            Assert.Equal(
                [
                    PedestrianFigure.SkinOf(BikeRider.Person, Detail.Near),
                    PedestrianFigure.SkinOf(BikeRider.Person, Detail.Middle),
                ],
                figures.Select(figure => figure.Skin)
            );
            foreach (var figure in figures)
            {
                var rig = figure.Owner.Parent!;
                Vector3 Joint(HumanBone bone) =>
                    root.PointToLocal(
                        rig.FindDescendant(
                            figure.Skin!.Skeleton.Bones[figure.Skin.Skeleton.IndexOf(bone)].Name
                        )!.Position
                    );

                // The grips are the bars' outer ends, and the pegs stand over the swinging arm's pivot.
                foreach (
                    var (hand, foot, side) in new[]
                    {
                        (HumanBone.LeftHand, HumanBone.LeftFoot, -1f),
                        (HumanBone.RightHand, HumanBone.RightFoot, 1f),
                    }
                )
                {
                    var grip = new Vector3(0.3f * side, 1.02f, 0.45f);
                    Assert.True(Vector3.Distance(Joint(hand), grip) < 0.16f, $"{hand} at {Joint(hand)}");
                    Assert.InRange(Joint(foot).Y, 0.25f, 0.6f);
                    Assert.InRange(Joint(foot).Z, -0.4f, 0.15f);
                    Assert.InRange(Joint(foot).X * side, 0.1f, 0.35f);
                }
            }
        }
    }

    [Fact]
    public void ATrailersWreckKeepsItsFootprintAndCavesInRatherThanBendingAsATwoWheeler()
    {
        // A trailer has two wheels, but on one axle: its wreck is a box burnt out, not a motorbike's bent frame.
        var trailer = VehicleModels.Of("Trailer");
        Assert.Same(trailer.Far, VehicleWrecks.SourceOf(trailer));
        var wreck = VehicleWrecks.Hull(trailer).Positions.ToArray();
        var whole = trailer.Far.Body.Positions.ToArray();

        // Its footprint is kept, its sides buckle in and never bulge out, and its roof falls in along its middle.
        static float Widest(Vector3[] points) => points.Max(at => MathF.Abs(at.X));
        static float Length(Vector3[] points) => points.Max(at => at.Z) - points.Min(at => at.Z);
        static float Roof(Vector3[] points) =>
            points.Where(at => MathF.Abs(at.Z) < 0.3f && MathF.Abs(at.X) < 0.5f).Max(at => at.Y);
        Assert.InRange(Length(wreck), Length(whole) * 0.97f, Length(whole) * 1.01f);
        Assert.True(Widest(wreck) <= Widest(whole) + 0.01f, $"{Widest(wreck)} m wide against {Widest(whole)} m");
        Assert.True(Roof(whole) - Roof(wreck) > 0.3f, $"the roof caves {Roof(whole) - Roof(wreck)} m");
    }

    [Fact]
    public void APoliceCarsSirenFlashesAtEitherLevelAndLightsTheRoadRoundIt()
    {
        using var host = new HeadlessHost();
        var parts = VehicleAssembly.Assemble(VehicleModels.Of("PoliceCar"), new SceneObject("Police car"));
        parts.Near.SetActive(false);
        parts.Far.SetActive(true);
        host.Step();
        Assert.False(parts.FarSiren.IsActive);

        // The game switches on the near level's siren; the far level's follows it, and goes off with it.
        parts.Siren.SetActive(true);
        host.Step();
        Assert.True(parts.FarSiren.IsActive);
        parts.Siren.SetActive(false);
        host.Step();
        Assert.False(parts.FarSiren.IsActive);

        // Its light is drawn apart from its lamps, and some of it lies on the road round the car.
        foreach (var siren in new[] { parts.Siren, parts.FarSiren })
        {
            var renderer = siren.Get<MeshRenderer>()!;
            Assert.Equal([VehicleMaterials.Lamps, VehicleMaterials.SirenLight], renderer.Materials);
            var light = renderer.Mesh!.Indices(1).ToArray().Select(index => renderer.Mesh.Positions[index]).ToList();
            Assert.Contains(light, at => at.Y < 0.1f && MathF.Abs(at.X) > 1.5f);
        }
    }

    [Fact]
    public void AnAirshipsWreckBreaksItsBackAndBaresItsFrame()
    {
        var airship = VehicleModels.Of("Airship");
        var wreck = VehicleWrecks.Hull(airship).Positions.ToArray();
        var whole = airship.Far.Body.Positions.ToArray();

        // Its middle, with the gondola, kinks down well below its nose and tail.
        float Sunk(float from, float to) => Lowest(whole, from, to) - Lowest(wreck, from, to);
        static float Lowest(Vector3[] points, float from, float to) =>
            points.Where(at => at.Z > from && at.Z < to).Min(at => at.Y);
        var (tail, middle, nose) = (Sunk(-14f, -11f), Sunk(-1f, 3f), Sunk(9f, 15f));
        Assert.True(middle - tail > 1f && middle - nose > 1f, $"sunk {tail}, {middle} and {nose} m");

        // The skin has burnt off its top: between two rings over the middle, a line dropped from the sky meets nothing
        // of the wreck above the axis, where it meets the whole envelope's top.
        Assert.True(HighestBelow(airship.Far.Body, 0f, 7.5f) > 17f);
        Assert.True(HighestBelow(VehicleWrecks.Hull(airship), 0f, 7.5f) < 12f);
    }

    /// <summary>The highest point at which a mesh's triangles cross the upright line through a place on the ground.</summary>
    private static float HighestBelow(Mesh mesh, float x, float z) =>
        MeshTriangles.HeightsAt(mesh, x, z).DefaultIfEmpty(float.MinValue).Max();

    [Fact]
    public void ARailwayCarsWreckBucklesInTheMiddleRatherThanStayingABox()
    {
        var car = VehicleModels.Of("TrainCar");
        var wreck = VehicleWrecks.Hull(car).Positions.ToArray();
        var whole = car.Far.Body.Positions.ToArray();

        // The roof over the middle sinks below the roof at the ends, and the middle is bowed aside.
        static float Top(Vector3[] points, Func<float, bool> where) => points.Where(at => where(at.Z)).Max(at => at.Y);
        static float Aside(Vector3[] points) => points.Where(at => MathF.Abs(at.Z) < 0.5f).Average(at => at.X);
        var middle = Top(wreck, z => MathF.Abs(z) < 0.5f);
        var ends = Top(wreck, z => MathF.Abs(z) > 2f);
        Assert.True(ends - middle > 0.15f, $"the roof sags {ends - middle} m");
        Assert.True(Aside(wreck) - Aside(whole) > 0.15f, $"bowed {Aside(wreck) - Aside(whole)} m");
    }

    [Fact]
    public void AModelIsSimplerFarAwayAndItsWreckIsCharredThroughout()
    {
        foreach (var model in VehicleModels.Names.Select(VehicleModels.Of))
        {
            var near = model.Near.Body.VertexCount + model.Near.Wheels.Count * WheelVertices;
            Assert.True(model.Far.Body.VertexCount < near, model.Name);
            var hull = VehicleWrecks.Hull(model);

            // Every vertex is marked charred, under half alpha, and the mark rises from the bottom to the top, so that
            // a tall wreck smoulders up its sides as a car's does.
            var colors = hull.Colors.ToArray();
            Assert.All(colors, color => Assert.True(color.A < 128, model.Name));
            var heights = hull.Positions.ToArray().Select(position => position.Y).ToList();
            var (lowest, highest) = (heights.IndexOf(heights.Min()), heights.IndexOf(heights.Max()));
            Assert.True(colors[lowest].A < 13 && colors[highest].A > 90, model.Name);

            // The wreck is the same vehicle, burnt, with nobody aboard and its rotors bent: every part keeps what it
            // is made of, so that the paint, glass and tyres each char in their own way, and it keeps its height
            // rather than slumping into a box. A two-wheeler's is made of its near level. It keeps the wheels that the
            // blast doesn't fling off.
            var source = VehicleWrecks.SourceOf(model);
            var shell = VehicleWrecks.ShellOf(model);
            var spinners = model.Far.Spinners.Sum(spinner => spinner.Mesh.VertexCount);
            var flung = VehicleWrecks.Flung(model);
            var wheels = source.Wheels.Where(wheel => !flung.Contains(wheel)).Sum(WreckWheelVertices);
            Assert.True(source == model.Far || model.Kind == VehicleKind.Road, model.Name);
            if (VehicleWrecks.IsRefined(model))
            {
                // A tall road vehicle's shell is cut finer before it is bent: more vertices, each made of what the
                // shell's are.
                var bent = hull.VertexCount - wheels - spinners;
                Assert.True(bent > shell.VertexCount, model.Name);
                var made = Enumerable.Range(0, shell.VertexCount).Select(vertex => shell.Uv(1, vertex)).ToHashSet();
                Assert.All(Enumerable.Range(0, bent), vertex => Assert.Contains(hull.Uv(1, vertex), made));
            }
            else
            {
                Assert.Equal(shell.VertexCount + wheels + spinners, hull.VertexCount);
                for (var vertex = 0; vertex < shell.VertexCount; vertex++)
                {
                    Assert.Equal(shell.Uv(1, vertex), hull.Uv(1, vertex));
                }
            }

            Assert.True(hull.Bounds.Size.Y > source.Body.Bounds.Size.Y * 0.85f, model.Name);
            if (model.Kind == VehicleKind.Road && model.Near.Wheels.Count > 0)
            {
                Assert.All(model.Near.Wheels, wheel => Assert.Equal(wheel.Radius, wheel.Hub.Y, 3));
                Assert.True(model.Near.Lit.VertexCount > 0, model.Name);
            }
        }
    }

    [Fact]
    public void ACarsWheelRimsStandProudOfTheBodyAndTheDarkWellsOverThem()
    {
        foreach (
            var model in VehicleModels.Names.Select(VehicleModels.Of).Where(model => model.Kind == VehicleKind.Road)
        )
        {
            foreach (var wheel in model.Near.Wheels.Where(wheel => wheel.Hub.X > 0.1f))
            {
                // Seen square from the side, just off the hub: the rim must come before any of the body.
                var rim = new MeshBuilder();
                VehicleDraft.Wheel(rim, wheel.Radius, wheel.Width);
                foreach (var (up, along) in (ReadOnlySpan<(float, float)>)[(0.25f, 0f), (-0.2f, 0.15f), (0f, -0.25f)])
                {
                    var off = new Vector3(0f, up * wheel.Radius, along * wheel.Radius);
                    var rimFace = OutermostAlong(rim.Build(), off) + wheel.Hub.X;
                    var body = OutermostAlong(model.Near.Body, wheel.Hub + off);
                    Assert.True(
                        rimFace > body,
                        $"{model.Name}: a rim at {rimFace:0.000} m behind a body at {body:0.000} m"
                    );
                }
            }
        }
    }

    /// <summary>Where a ray along -X, through a point's height and place along the length, first meets a mesh.</summary>
    private static float OutermostAlong(Mesh mesh, Vector3 through)
    {
        var most = float.MinValue;
        foreach (var (a, b, c) in MeshTriangles.Of(mesh))
        {
            // The triangle's footprint in the plane of Y and Z, and where the ray's point lies in it.
            var (ab, ac, ap) = (b - a, c - a, through - a);
            var area = ab.Y * ac.Z - ab.Z * ac.Y;
            if (MathF.Abs(area) < 1e-9f)
            {
                continue;
            }

            var u = (ap.Y * ac.Z - ap.Z * ac.Y) / area;
            var v = (ab.Y * ap.Z - ab.Z * ap.Y) / area;
            if (u >= 0f && v >= 0f && u + v <= 1f)
            {
                most = MathF.Max(most, a.X + ab.X * u + ac.X * v);
            }
        }

        return most;
    }

    /// <summary>
    /// A blast flings a car's wheels off from their arches, and the wreck has none left there: a car never seems to have
    /// six. A two-wheeler keeps its own, and an aircraft its gear.
    /// </summary>
    [Theory]
    [InlineData("Saloon", 2)]
    [InlineData("Bus", 2)]
    [InlineData("Truck", 2)]
    [InlineData("Motorbike", 0)]
    [InlineData("Trailer", 0)]
    [InlineData("PoliceHelicopter", 0)]
    [InlineData("Airliner", 0)]
    [InlineData("Speedboat", 0)]
    public void AWrecksFlungWheelsLeaveTheirArchesEmpty(string name, int flings)
    {
        using var host = new HeadlessHost();
        var model = VehicleModels.Of(name);
        var wreck = VehicleBlast.Wreck(model);
        var thrown = wreck.Children.Where(child => child.Name == "Wheels").ToList();
        Assert.Equal(flings, thrown.Count);

        // The wheel on the other side of the same axle stays on, drawn in the hull; the flung one's place is bare.
        // Counted by their tyres' rubber, so that a body cut finer before it was bent doesn't count as a wheel.
        var mesh = VehicleWrecks.Hull(model);
        var hull = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(vertex => mesh.Uv(1, vertex).Y < 0.1f)
            .Select(vertex => mesh.Positions[vertex])
            .ToArray();
        foreach (var wheel in VehicleWrecks.Flung(model))
        {
            Assert.Contains(thrown, child => Vector3.Distance(child.LocalPosition, wheel.Hub) < 0.01f);
            var other = wheel.Hub with { X = -wheel.Hub.X };
            Assert.Contains(VehicleWrecks.SourceOf(model).Wheels, spot => Vector3.Distance(spot.Hub, other) < 0.01f);
            var (bare, kept) = (Near(wheel.Hub), Near(other));
            Assert.True(bare * 4 < kept, $"{name}: {bare} points where a wheel was flung, {kept} where one stays");

            int Near(Vector3 hub) =>
                hull.Count(at =>
                    MathF.Abs(at.X - hub.X) < wheel.Width * 0.6f
                    && new Vector2(at.Y - hub.Y, at.Z - hub.Z).Length() < wheel.Radius * 1.1f
                );
        }
    }

    [Fact]
    public void TheTrailerStandsOnAnAxleWhoseWheelsTheTrucksCopyReplacesWhenCoupled()
    {
        using var host = new HeadlessHost();
        var model = VehicleModels.Of("Trailer");
        Assert.Equal(2, model.Near.Wheels.Count);
        Assert.Equal(2, model.Far.Wheels.Count);
        Assert.All(model.Near.Wheels, wheel => Assert.Equal(wheel.Radius, wheel.Hub.Y, 3));

        // Coupled, it has no wheels of its own beside the copy that its controller makes of the truck's at start, at
        // the place of its own axle.
        var truck = Fleet.Road.Single(template => template.Name == "Truck").Root;
        var controller = truck.GetAllBelow<TruckTrailerController>(true).Single();
        Assert.Equal(RoadDesigns.TrailerAxle, controller.WheelPoint.Z, 3);
        Assert.DoesNotContain(controller.Owner.Children, child =>
            child.Name is "Rear Wheels" or "Tyres" || child.Name.EndsWith("Wheel", StringComparison.Ordinal)
        );
    }

    private static int WreckWheelVertices(WheelSpot spot)
    {
        var wheel = new MeshBuilder();
        VehicleDraft.Wheel(wheel, spot.Radius, spot.Width, hasSpokes: false);
        return wheel.VertexCount;
    }

    private static int WheelVertices
    {
        get
        {
            var wheel = new MeshBuilder();
            VehicleDraft.Wheel(wheel, 0.3f, 0.2f);
            return wheel.VertexCount;
        }
    }
}
