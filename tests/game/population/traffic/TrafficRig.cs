/*
 * Builds ground, paths and vehicles out of plain boxes for the traffic tests. Each vehicle method
 * creates an object, sets its pose, adds its collider or meshes and then its components, and
 * returns the parts a test needs to drive or inspect. Vehicles come without a route, so a car
 * stands still as an obstacle until its driver is given a path from Loop or Oval. The sizes and
 * speeds chosen here are what the tests' distances and limits are worked out from, so changing one
 * means checking those as well.
 */
namespace Brightmoor.Game.Tests;

/// <summary>Plain boxes that carry the vehicles' components, on flat ground, with loops to follow.</summary>
internal static class TrafficRig
{
    /// <summary>
    /// Ground is left out, as a driver looking for obstacles would otherwise find the road itself.
    /// </summary>
    public static readonly LayerMask Obstacles = LayerMask.Of(GameLayers.Vehicle, GameLayers.NPC, GameLayers.Player);

    public static SceneObject Ground(float size = 600f)
    {
        var ground = new SceneObject("Ground")
        {
            Layer = GameLayers.Ground,
            Tag = Tags.Ground,
            Position = new Vector3(0f, -0.5f, 0f),
        };
        ground.Add(new BoxCollider { Size = new Vector3(size, 1f, size) });
        return ground;
    }

    public static KaloWaypoint Loop(KaloWaypoint.PathType type, params Vector3[] points) =>
        new SceneObject("Path").Add(new KaloWaypoint { Type = type, Waypoints = points });

    /// <summary>A stadium of two straights and two half circles, driven clockwise seen from above, one point every 8 m.</summary>
    public static KaloWaypoint Oval(float length, float radius, float height = 0f)
    {
        List<Vector3> points = [];
        // Each straight stops short of its end and each half circle short of its last angle,
        // because the next piece begins there. No point is therefore doubled, and a length of 120
        // gives 15 + 8 + 15 + 8 = 46 points.
        for (var z = -length / 2f; z < length / 2f; z += 8f)
        {
            points.Add(new Vector3(radius, height, z));
        }

        for (var step = 0; step < 8; step++)
        {
            // Eight steps of 22.5° whatever the radius, so the spacing on the curve follows from
            // it: about 9.8 m for a radius of 25.
            var angle = MathF.PI * step / 8f;
            points.Add(new Vector3(radius * MathF.Cos(angle), height, length / 2f + radius * MathF.Sin(angle)));
        }

        for (var z = length / 2f; z > -length / 2f; z -= 8f)
        {
            points.Add(new Vector3(-radius, height, z));
        }

        for (var step = 0; step < 8; step++)
        {
            var angle = MathF.PI + MathF.PI * step / 8f;
            points.Add(new Vector3(radius * MathF.Cos(angle), height, -length / 2f + radius * MathF.Sin(angle)));
        }

        return Loop(KaloWaypoint.PathType.Traffic, [.. points]);
    }

    public static (FourWheeler Body, AIVehicleController Driver) Car(Vector3 position, Quaternion rotation)
    {
        var car = new SceneObject("Car") { Layer = GameLayers.Vehicle, Tag = Tags.Vehicle };
        car.SetPose(position, rotation);
        // The box reaches from 0.4 to 1.5 m above the car's origin, so on level ground it stays
        // clear and the suspension carries the car.
        car.Add(new BoxCollider { Center = new Vector3(0f, 0.95f, 0f), Size = new Vector3(1.8f, 1.1f, 4.2f) });
        var tyres = new SceneObject("Tyres", car) { LocalPosition = new Vector3(0f, 0.6f, 0f) };
        tyres.Add(new MeshRenderer { Mesh = Primitives.Cube });
        tyres.SetActive(false);
        var axle = new SceneObject("Rear axle", car) { LocalPosition = new Vector3(0f, 0.35f, -1.4f) };
        axle.Add(new MeshRenderer { Mesh = Primitives.Cube });
        car.Add(new PhysicsBody { Mass = 1200f, AngularDamping = 3f });
        // Wheels look for the Ground layer alone, so anything they should stand on needs that
        // layer. The tyre meshes are filled in because a car without them logs an error, and one
        // test demands an empty log.
        var body = car.Add(
            new FourWheeler
            {
                Front = new Vector3(0f, 0.6f, 1.4f),
                Back = new Vector3(0f, 0.6f, -1.4f),
                layerMask = LayerMask.Of(GameLayers.Ground),
                wheelRadius = 0.35f,
                suspensionLimit = new Vector2(0.2f, 0.6f),
                rearWheelsMesh = axle,
                TyreMeshes = [tyres.Get<MeshRenderer>()!, axle.Get<MeshRenderer>()!],
            }
        );
        // The box has the collider's width and length, so what the driver checks for obstacles
        // matches what would really collide. Its top speed of 12 sets the speed limits in the
        // tests.
        var driver = car.Add(
            new AIVehicleController
            {
                engineForce = 12f,
                maxSpeed = 12f,
                turnSpeed = 2.5f,
                boxSize = new Vector3(1.8f, 1f, 4.2f),
                obstacleLayers = Obstacles,
            }
        );
        return (body, driver);
    }

    public static (AirWheeler Body, AIAirController Pilot) Aircraft(Vector3 position, Quaternion rotation)
    {
        var plane = new SceneObject("Aircraft") { Layer = GameLayers.Vehicle, Tag = Tags.Vehicle };
        plane.SetPose(position, rotation);
        plane.Add(new BoxCollider { Size = new Vector3(8f, 2f, 10f) });
        plane.Add(new PhysicsBody { Mass = 3000f });
        var body = plane.Add(new AirWheeler());
        var pilot = plane.Add(new AIAirController());
        return (body, pilot);
    }

    public static (WaterWheeler Body, AIBoatController Skipper) Boat(Vector3 position, Quaternion rotation)
    {
        var boat = new SceneObject("Boat") { Layer = GameLayers.Vehicle, Tag = Tags.Boat };
        boat.SetPose(position, rotation);
        boat.Add(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(2.5f, 1f, 6f) });
        boat.Add(new PhysicsBody { Mass = 800f });
        var body = boat.Add(new WaterWheeler { NPC_RagdollOnCollide = false });
        // Only the Vehicle layer counts as an obstacle for boats, unlike cars, which also look out
        // for people.
        var skipper = boat.Add(new AIBoatController { obstacleLayers = LayerMask.Of(GameLayers.Vehicle) });
        return (body, skipper);
    }

    public static SpaceWheeler Spacecraft(Vector3 position, Vector3 heading)
    {
        var craft = new SceneObject("Spacecraft");
        // Takes a direction to face instead of a rotation, and the craft gets neither a collider
        // nor a physics body.
        craft.SetPose(position, Quaternion.Facing(heading));
        new SceneObject("Detailed", craft).Add(new MeshRenderer { Mesh = Primitives.Cube });
        new SceneObject("Simple", craft).Add(new MeshRenderer { Mesh = Primitives.Cube });
        return craft.Add(new SpaceWheeler());
    }

    /// <summary>Metres from a point to the nearest leg of a closed loop, on the flat.</summary>
    public static float FlatDistanceToLoop(KaloWaypoint path, Vector3 point)
    {
        // A path without points leaves this at float.MaxValue.
        var least = float.MaxValue;
        for (var index = 0; index < path.TotalWaypoints; index++)
        {
            var from = path.GetPath(index).Flat;
            // The modulo joins the last point to the first, so the closing leg is measured too.
            var to = path.GetPath((index + 1) % path.TotalWaypoints).Flat;
            var span = to - from;
            // How far along the leg the nearest spot lies, held between its ends. On a leg from z
            // = 0 to 8, a point 3 m aside at z = 4 gives 32 / 64 = 0.5 and a distance of 3, while
            // at z = 12 the share of 1.5 is cut to 1 and the distance is 5. The small floor avoids
            // dividing by zero when two points coincide.
            var share = Maths.Saturate(Vector3.Dot(point.Flat - from, span) / MathF.Max(span.LengthSquared(), 1e-6f));
            least = MathF.Min(least, Vector3.Distance(point.Flat, from + span * share));
        }

        return least;
    }
}
