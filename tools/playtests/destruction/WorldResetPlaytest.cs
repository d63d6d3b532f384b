using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities;
using HALDENUtilities.LOD;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>
/// Some of every kind that the reset restores is wrecked, and a cutscene that begins with a fade to black resets the
/// city exactly: its state, its count of active objects and its picture. It is done twice, the second time while a
/// building is still falling.
/// </summary>
internal sealed class WorldResetPlaytest : HeroPlaytest
{
    private const float EffectsEnd = 16f;
    private const string CutsceneKey = "World reset";

    private static readonly Lens Aside = new((3f, 2f, 6f), (0f, 1f, 0f), 45f);

    /// <summary>Where the game's camera hangs on the hero's rig, to be given back to it for the cutscenes.</summary>
    private (SceneObject Parent, Vector3 Position, Quaternion Rotation) rig;

    /// <summary>The tour's view of the wrecked streets, the same for every picture.</summary>
    private (Vector3 From, Vector3 Subject, float FieldOfView) view;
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
        FileTheCutscene();
        ClearTheStreets();
        foreach (var clouds in Find.All<KALOCloudControl>())
        {
            clouds.Enabled = false;
        }

        EmptyTheStreets();

        // Contrast turns about the grey that the eye has adapted to, which moves with the view and the cutscene's
        // shots; held flat, the picture after the reset can be compared pixel for pixel with the one before.
        var grading = Camera.Main!.Owner.Require<HALDENGraphicsEnhancer>();
        grading.Contrast = 1f - grading.InternalContrast;

        // The minimap turns with the hero, whose heading the cutscene of the reset may leave a little changed.
        GameplayHUD.Instance!.MinimapHud!.Alpha = 0f;

        var hero = Position;
        var buildings = Wrecking.BuildingsNear(hero, rings: 2);
        var eye = Camera.Main!.Owner;
        rig = (eye.Parent!, eye.LocalPosition, eye.LocalRotation);
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);
        var subject = buildings[3].Owner.Position;
        view = (subject + new Vector3(0f, 260f, -90f), subject, Camera.Main.FieldOfView);
        CityTour.CutTo(CityTour.TakeCamera(), view.From, view.Subject);

        // The exposure adapts to the view, and has to settle before the first picture as after every cutscene.
        Run(EffectsEnd);
        var (state, objects, picture) = (CityState.Parts(), CityState.ActiveObjects(), Shot("before"));

        Run(EffectsEnd);
        var still = StillPixels(picture, Draw());
        Wreck(buildings, first: 0);
        Run(EffectsEnd);
        Shot("wrecked");
        Expect(CityState.Changes(state, CityState.Parts()).Count > 0, "the wrecking shows in the city's state");
        ResetAndCompare(state, objects, picture, still, "after");

        // The plain look's dust stands apart from the sinking building, so it is the one that a reset could leave behind.
        WorldManager.Instance!.DetailedDestruction = false;
        Wreck(buildings, first: 4);
        Run(2f);
        Expect(WorldManager.Instance.BuildingDestruction.RunningCount > 0, "a building still falling");
        Expect(Find.All<FallenChunkLook>().Count > 0, "its dust rising");
        Shot("mid-collapse");
        ResetAndCompare(state, objects, picture, still, "after-mid-collapse");
        WorldManager.Instance.DetailedDestruction = true;
    }

    /// <summary>A short one in which he hovers where he is, and ends as it began.</summary>
    private static void FileTheCutscene()
    {
        var cutscene = Cutscene
            .Named(CutsceneKey, seconds: 2)
            .Shot(0, 2, Aside)
            .HeroPath((0.0, (0f, 0f, 0f), 0f), (2.0, (0f, 0f, 0f), 0f))
            .HeroHovers(at: 0, until: 2)
            .EndsHovering(poseSpeed: 3f, cameraSpeed: 1.5f)
            .Build();
        Cutscenes.File(CutsceneKey, cutscene, "Practice");
        SequenceHolder.Instance!.RebuildCache();
    }

    /// <summary>The fade to black before a cutscene is where the world is reset; the tour's camera is given back after.</summary>
    private void PlayFadedCutscene()
    {
        var eye = Camera.Main!.Owner;
        eye.SetParent(rig.Parent, keepWorldPose: false);
        eye.SetLocalPose(rig.Position, rig.Rotation);
        Rig.Enabled = true;
        var cutscene = SequenceHolder.Spawn(CutsceneKey, startAsleep: true)!;
        cutscene.Owner.SetPose(Hero.Owner.Position, Hero.Owner.Rotation);
        SequenceManager.Instance!.FadeToSequenceInstanced(cutscene);
        WaitUntil(() => State.cutsceneMode, within: 5f);
        Expect(
            WorldManager.Instance!.BuildingDestruction.RunningCount == 0 && Find.All<FallenChunkLook>().Count == 0,
            "no fall going on, nor its dust, over the restored city"
        );
        WaitUntil(() => cutscene == null && !State.cutsceneMode && SequenceManager.Instance.IsFaderClear, within: 15f);
        Run(3f);
        CityTour.CutTo(CityTour.TakeCamera(), view.From, view.Subject);
        Camera.Main!.FieldOfView = view.FieldOfView;
        Run(0.5f);
    }

    /// <summary>The people and birds come and go by themselves, and no reset restores them, so they are sent away.</summary>
    private void ClearTheStreets()
    {
        new SceneObject("Empty streets").Add(
            new AIRuntimeRadius
            {
                Global = true,
                BlockedTypes = AISpawnType.Pedestrians | AISpawnType.Birds,
                ClearOnStart = true,
            }
        );
        Run(1f);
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
        PlayFadedCutscene();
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
