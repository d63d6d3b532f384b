using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// Some of every kind that the reset restores is wrecked, and the reset puts the city back exactly: its state, its
/// count of active objects and its picture. It is done twice, the second time while a building is still falling.
/// </summary>
internal sealed class WorldResetPlaytest : HeroPlaytest
{
    private const float EffectsEnd = 16f;
    private const int Margin = 2;

    /// <summary>
    /// Of the still pixels, at most one in this many may differ: edges of leaves and lights that move on their own
    /// clock. A fallen tower changes some forty times as many.
    /// </summary>
    private const int ChangedShare = 4000;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        foreach (var clouds in Find.All<KALOCloudControl>())
        {
            clouds.Enabled = false;
        }

        EmptyTheStreets();

        var hero = Position;
        var buildings = Wrecking.BuildingsNear(hero, rings: 2);
        var eye = CityTour.TakeCamera();
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        var subject = buildings[3].Owner.Position;
        CityTour.CutTo(eye, subject + new Vector3(0f, 260f, -90f), subject);
        Run(2f);
        var (state, objects, picture) = (CityState.Parts(), CityState.ActiveObjects(), Shot("before"));

        Run(EffectsEnd);
        var still = StillPixels(picture, Draw());
        Wreck(buildings, first: 0);
        Run(EffectsEnd);
        Shot("wrecked");
        Expect(CityState.Changes(state, CityState.Parts()).Count > 0, "the wrecking shows in the city's state");
        ResetAndCompare(state, objects, picture, still, "after");

        Wreck(buildings, first: 4);
        Run(2f);
        Expect(WorldManager.Instance!.BuildingDestruction.RunningCount > 0, "a building still falling");
        Shot("mid-collapse");
        ResetAndCompare(state, objects, picture, still, "after-mid-collapse");
    }

    /// <summary>
    /// The shaders' clock moves on, so trees sway and water ripples between two pictures of the same view; the pixels
    /// that an idle city changes, and their neighbours, are left out of the comparison.
    /// </summary>
    private static bool[] StillPixels(Picture first, Picture second)
    {
        var still = new bool[first.Pixels.Length];
        Array.Fill(still, true);
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                if (first[x, y] != second[x, y])
                {
                    Unsettle(still, first.Width, first.Height, x, y);
                }
            }
        }

        return still;
    }

    private static void Unsettle(bool[] still, int width, int height, int x, int y)
    {
        for (var dy = -Margin; dy <= Margin; dy++)
        {
            for (var dx = -Margin; dx <= Margin; dx++)
            {
                var (column, row) = (x + dx, y + dy);
                if (column >= 0 && column < width && row >= 0 && row < height)
                {
                    still[row * width + column] = false;
                }
            }
        }
    }

    /// <summary>Nobody comes and goes, so that what the reset leaves can be counted.</summary>
    private void EmptyTheStreets()
    {
        if (CityAliveManager.Instance.OrNull() is not { } city)
        {
            return;
        }

        AISpawner[] spawners =
        [
            city.PedestrianSpawner,
            city.TrafficSpawner,
            city.AirTrafficSpawner,
            city.WaterTrafficSpawner,
            city.SpaceTrafficSpawner,
            city.BirdsSpawner,
        ];
        foreach (var spawner in spawners)
        {
            spawner.StopSpawning = true;
            spawner.SpawnedNPCs.ToList().ForEach(spawned => spawned.Destroy());
        }

        Run(0.5f);
    }

    /// <summary>Three holes, a collapse and eight props, on buildings from the first given.</summary>
    private static void Wreck(List<SingleBuilding> buildings, int first)
    {
        foreach (var building in buildings.Skip(first).Take(3))
        {
            var (point, normal) = Wrecking.FrontWall(building);
            Expect(building.MakeHole(point, normal, byVesk: true), $"a hole in {building.Owner.Name}");
        }

        buildings[first + 3].DestroyBuilding(pushOut: true, byVesk: false);
        foreach (var (pose, kind) in Wrecking.PropsNear(buildings[first].Owner.Position, 8))
        {
            CityRenderers.Instance!.DestroyPropFromDistance(pose.Translation, pose.Rotation, kind, true, false);
        }
    }

    private void ResetAndCompare(
        Dictionary<string, ulong> state,
        List<string> objects,
        Picture picture,
        bool[] still,
        string title
    )
    {
        WorldManager.ResetWorld();
        Run(EffectsEnd);
        var changes = CityState.Changes(state, CityState.Parts());
        Expect(changes.Count == 0, $"the city as it was, but these differ: {string.Join(", ", changes.Take(8))}");
        var now = CityState.ActiveObjects();
        Expect(
            now.Count == objects.Count,
            $"{objects.Count} active objects, but {now.Count}: {string.Join(", ", CityState.Difference(objects, now).Take(8))}"
        );
        var after = Shot(title);
        var changed = Enumerable
            .Range(0, still.Length)
            .Count(index => still[index] && after.Pixels[index] != picture.Pixels[index]);
        Expect(changed <= still.Length / ChangedShare, $"{changed} pixels that stand still in the idle city changed");
    }
}
