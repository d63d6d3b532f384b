/*
 * Runs one officer's descent from the door to the pavement. The constructor lays a street, makes
 * templates for an officer and his outfit, gives them to a city and hangs a copter 40 m above the
 * road. The test then steps the host frame by frame for as long as the copter names the same
 * CurrentOfficer, comparing his model with his collider, and finally checks where and how he
 * stands. The pavement mask is shared by the copter's LandingAreas and the officer's NavAgent, so
 * that he lands where he can walk.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

/// <summary>A police helicopter over a road between two pavements lets its officers down a rope.</summary>
public sealed class SwatCopterTests : IDisposable
{
    private const int PavementArea = 1;
    private const float DoorHeight = 40f;

    /// <summary>Metres from the road's middle to the inner edge of each pavement.</summary>
    private const float Kerb = 8f;

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly SwatCopter copter;

    public SwatCopterTests()
    {
        Resources.Register(VeskResource.ResourceName, () => new VeskResource { Name = VeskResource.ResourceName });
        NavAreas.Define(PavementArea, "Pavement");
        // Looked up by name, so the area has to be defined first.
        var pavements = NavAreas.MaskOf("Pavement");
        // The road is plain walkable ground, which the officers' agents leave alone, as the city's people do.
        var road = NavPolygon.Level(Rect.Centered(Vector2.Zero, new Vector2(2f * Kerb, 60f)), 0f);
        // Centred at -10 and 4 m wide, so it runs from -12 to the kerb at -8; the right one
        // mirrors it.
        var left = NavPolygon.Level(
            Rect.Centered(new Vector2(-Kerb - 2f, 0f), new Vector2(4f, 60f)),
            0.15f,
            PavementArea
        );
        var right = NavPolygon.Level(
            Rect.Centered(new Vector2(Kerb + 2f, 0f), new Vector2(4f, 60f)),
            0.15f,
            PavementArea
        );
        new SceneObject("Street").Add(new NavSurface { Mesh = new NavMesh([road, left, right]) });

        var person = new Template(() =>
        {
            var root = new SceneObject("Pedestrian") { Layer = GameLayers.NPC };
            // Centre at 0.9 and height 1.8 put the foot of the capsule at the object's origin, so
            // the position of the object is that of the feet.
            root.Add(
                new CapsuleCollider
                {
                    Center = Vector3.Up * 0.9f,
                    Radius = 0.3f,
                    Height = 1.8f,
                }
            );
            root.Add(new NavAgent { Areas = pavements });
            root.Add(new LODComponent { lodProfile = new LODProfile() });
            root.Add<SoundSource>();
            var target = root.Add(new VeskCombatTarget { Health = 1f });
            // The controller is handed the same target component that sits on its object.
            root.Add(new AIPedestrianController { TargetCombat = target });
            return root;
        });
        var outfit = new Template(() =>
        {
            // The test follows the officer through his Animator, so the outfit's model needs one
            // with a graph.
            var graph = new MotionGraph("Officer").Ints("State", "RunMode", "LayerMode").Floats("Speed");
            graph.Layer("Base").State("Idle");
            var model = new SceneObject("Swat_Officer");
            model.Add(new Animator { Graph = graph });
            var tints = new ColorHolder.Palette { Colors = [Color.Black, Color.White] };
            model.Add(new ApplyColorPalette { ColorPalette = new ColorHolder { palettes = [tints, tints, tints] } });
            new SceneObject("Skeleton", model);
            foreach (var level in new[] { "LOD0", "LOD1", "LOD2" })
            {
                new SceneObject(level, model);
            }

            return model;
        });
        var zones = new SceneObject("Zones").Add(new AISpawnerZone { Presets = [outfit], PresetIndices = [0] });
        new SceneObject("City").Add(new CityAliveManager { Pedestrain_Controller = person, PedestrainZones = zones });

        // Its door hangs over the middle of the road, a little to the right, so that the road is the nearest ground.
        var helicopter = new SceneObject("Police helicopter") { Position = new Vector3(1f, DoorHeight, 0f) };
        // The door has no offset, so it hangs at x = 1: the right kerb is 7 m away and the left
        // one 9 m, while the road lies straight below.
        var door = new SceneObject("Door", helicopter);
        copter = helicopter.Add(new SwatCopter { spawnPoint = door, LandingAreas = pavements });
        host.Step();
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AnOfficerSlidesDownWithHisColliderAndLandsOnThePavementOnFoot()
    {
        host.Step(2);
        var officer = copter.CurrentOfficer;
        Assert.True(officer != null && copter.IsLanding, "nobody on the rope");
        // The model that slides down the rope, as opposed to officer.Owner, which carries the
        // capsule and the agent.
        var body = officer!.Animator!.Owner;
        var capsule = officer.Owner.Require<CapsuleCollider>();
        var heights = new List<float>();
        // The copter lets go of an officer once he is down, which ends the loop; the limit of 1000
        // frames stops it if he never gets there.
        while (copter.CurrentOfficer == officer && heights.Count < 1000)
        {
            heights.Add(body.Position.Y);
            // What a car or a blow meets is where he hangs, not on the ground under him.
            var middle = officer.Owner.PointToWorld(capsule.Center);
            Near.Equal(body.Position + Vector3.Up * 0.9f, middle, 0.01f);
            host.Step();
        }

        // The variable is not reassigned in the loop, but a destroyed component compares equal to
        // null.
        Assert.True(officer != null, "the officer did not live to land");
        // He must start within 5 m of the door and not rise between two frames; standing still for
        // a frame is allowed.
        Assert.True(
            heights[0] > DoorHeight - 5f && heights.Zip(heights.Skip(1)).All(pair => pair.Second <= pair.First)
        );
        var feet = officer!.Owner.Position;
        // The absolute value accepts either pavement.
        Assert.True(MathF.Abs(feet.X) >= Kerb, $"landed in the road at {feet}");
        // On landing the model and the object must be back together, or he would walk beside his
        // own body.
        Near.Equal(feet, body.Position, 0.01f);
        Assert.True(officer.IsAgentOnMesh, "his agent has no ground to walk on");
        Assert.Empty(log.Errors);
    }
}
