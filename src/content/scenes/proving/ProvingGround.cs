/*
 * Registers a scene of a round islet under a flying camera. BuildScenery is also called by
 * WidgetGround, which adds no flying camera, so the flight is attached in Install. One
 * IsletOutline is handed to the sea, land, rocks and trees, so that they agree on where the shore
 * runs. The trees and rocks draw from generators with fixed seeds.
 */
namespace Brightmoor.Content;

/// <summary>An islet with a lighthouse, which shows what the renderer and the mesh kit can do, under a flying camera.</summary>
public sealed class ProvingGround : IContentModule
{
    public const string SceneName = "ProvingGround";

    private const float LawnHeight = 2f;
    private const float PlazaRadius = 15f;
    private const float ShoreRadius = 62f;
    private const int TreeCount = 150;
    private const int LanternCount = 9;

    public void Install() =>
        Scenes.Register(new SceneRecipe(SceneName, () => BuildScenery().Owner.Add<FlyingCamera>()));

    /// <summary>Builds the islet, and returns the camera that looks at it.</summary>
    internal static Camera BuildScenery()
    {
        Staging.Daylight(hazeDistance: 900f);
        var outline = new IsletOutline(ShoreRadius, steadyRadius: PlazaRadius + 4f);
        ProvingModels.Sea().Show(material: ProvingModels.SeaMaterial(outline));
        ProvingModels.Land(outline, PlazaRadius, LawnHeight).Show(material: Terrain);
        ProvingModels.Plaza(PlazaRadius, LawnHeight).Show();
        ProvingModels.ShoreRocks(outline, new Rng(11)).Show();
        ProvingModels.Lighthouse().Show(at: (0f, LawnHeight, 0f));
        // Shares the tower's position because its profile is already measured from the tower's
        // foot, 18.6 to 21.8 up; it is a mesh apart because it needs blended glass.
        ProvingModels.LampRoom().Show(at: (0f, LawnHeight, 0f), material: Glass(Palette.Glass));
        PlantTrees(new Rng(7), outline);
        FloatLanterns();
        return Staging.Camera(from: (-10f, 9f, -52f), lookingAt: (0f, 11f, 0f));
    }

    private static Material Terrain => new Material("terrain").Set("_Grain", GroundTextures.Grain());

    private static Material Glass(Color tint) =>
        new Material("lit").Set("_Color", tint.WithAlpha(0.45f)).Set("_Gloss", 0.95f).Set("_Rim", 1.2f).Blended();

    private static void PlantTrees(Rng random, IsletOutline outline)
    {
        // The oaks draw their boughs from the same generator as the places below, so a change here
        // moves the trees too.
        Mesh[] kinds = [ProvingModels.Pine(), ProvingModels.Oak(random), ProvingModels.Oak(random)];
        var grove = new SceneObject("Grove");
        // Counts trees planted, not tries: a rejected place adds no child and is drawn again.
        while (grove.Children.Count < TreeCount)
        {
            // From 20 to 52 out, inside the lawn's level part, which ends at 55.
            var place = random.OnCircle() * random.Range(PlazaRadius + 5f, ShoreRadius - 10f);
            place = outline.Wander(place.AtHeight(0f)).XZ;
            // Keeps a lane open from the camera to the lighthouse, widening towards the camera: at
            // Y = -40 it rejects X between -23 and 11.
            var blocksTheView = place.Y < 0f && MathF.Abs(place.X - place.Y * 0.15f) < 9f - place.Y * 0.2f;
            if (!blocksTheView)
            {
                var tree = random.Pick(kinds).Show(at: place.AtHeight(LawnHeight), parent: grove);
                tree.LocalEuler = Vector3.Up * random.Range(0f, 360f);
                tree.LocalScale = new Vector3(random.Range(0.7f, 1.25f));
            }
        }
    }

    private static void FloatLanterns()
    {
        var ring = new SceneObject("Lanterns") { Position = new Vector3(0f, 11f, 0f), Euler = new Vector3(9f, 0f, 6f) };
        ring.Add(new Spinner { DegreesPerSecond = Vector3.Up * 8f });
        var globe = new MeshBuilder("Lantern") { Sides = 32 }
            .Sphere(Color.White, radius: 1.2f)
            .Build();
        Material[] glasses = [Glass(Palette.Apricot), Glass(Palette.Teal), Glass(Palette.Plum)];
        for (var index = 0; index < LanternCount; index++)
        {
            // Nine lanterns stand 40 degrees apart; as nine divides by three, no two neighbours
            // share a colour.
            var place = Quaternion.FromEuler(0f, 360f * index / LanternCount, 0f) * Vector3.Forward * 12f;
            globe.Show(place, glasses[index % glasses.Length], ring);
        }
    }
}
