using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities;
using HALDENUtilities.Assets;
using HALDENUtilities.LOD;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Tools;

/// <summary>
/// Some of every kind that the reset restores is wrecked, a span of a bridge and the Ferris wheel among them, and a
/// cutscene that begins with a fade to black resets the city exactly: its state, its count of active objects and its
/// pictures of the streets and of both landmarks. It is done three times: once the effects have ended, then while a
/// building, the span and the wheel are still falling, in the plain look and in the detailed one.
/// </summary>
internal sealed class WorldResetPlaytest : HeroPlaytest
{
    private const float EffectsEnd = 16f;
    private const string CutsceneKey = "World reset";

    private static readonly Lens Aside = new((3f, 2f, 6f), (0f, 1f, 0f), 45f);

    /// <summary>Where the game's camera hangs on the hero's rig, to be given back to it for the cutscenes.</summary>
    private (SceneObject Parent, Vector3 Position, Quaternion Rotation) rig;

    /// <summary>The tour's views of the wrecked streets and of the landmarks, the same for every picture.</summary>
    private readonly List<View> views = [];
    private float fieldOfView;
    private BridgeDestruction bridge = null!;
    private FerrisDestruction wheel = null!;
    private const int Margin = 2;

    /// <summary>
    /// Metres across from the bridge's middle span, and above it, and before the wheel's hub, and above it, from which
    /// each is seen whole with what it falls into, and steeply enough that no sky, whose clouds drift, is seen.
    /// </summary>
    private static readonly (float Distance, float Height) SpanWatch = (-60f, 90f);

    private static readonly (float Distance, float Height) WheelWatch = (90f, 90f);

    /// <summary>Pictures of each view besides the first, to find the pixels that an idle city changes: water ripples anew.</summary>
    private const int StillDraws = 3;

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
        bridge = BridgeDestruction.Active.MinBy(nearest => Vector3.DistanceSquared(nearest.Owner.Position, hero))!;
        wheel = FerrisDestruction.Active.Single();
        var eye = Camera.Main!.Owner;
        rig = (eye.Parent!, eye.LocalPosition, eye.LocalRotation);
        fieldOfView = Camera.Main.FieldOfView;
        KALOSkyControl.SetStaticPreset(PinnedSkies.Noon);

        // The wheel turns on its own clock, and with it its shadow, which the far cascade lays on the sand in texels a
        // few metres across: from one idle picture to the next it stays, but not for the minutes until the last reset.
        // Held still, as the sky is, the wheel is compared pixel for pixel like the rest.
        foreach (var spinner in wheel.Owner.GetAllBelow<Spinner>(includeInactive: true))
        {
            spinner.Enabled = false;
        }
        var subject = buildings[3].Owner.Position;
        views.Add(new View("streets", subject + new Vector3(0f, 260f, -90f), subject));
        views.Add(ViewOfTheBridge());
        views.Add(ViewOfTheWheel());

        // What is active depends on where the camera is, so it is counted from the view of the streets.
        List<Picture> pictures = [Look(views[0], "before")];
        var (state, objects) = (CityState.Parts(), CityState.ActiveObjects());
        pictures.AddRange(views.Skip(1).Select(view => Look(view, "before")));
        var still = views
            .Select(
                (view, index) =>
                    StillPixels(pictures[index], [.. Enumerable.Range(0, StillDraws).Select(_ => Look(view))])
            )
            .ToList();
        var world = WorldManager.Instance!;
        Wreck(buildings, first: 0, bridge.Parts[1], wheel);
        Run(EffectsEnd);
        Expect(CityState.Changes(state, CityState.Parts()).Count > 0, "the wrecking shows in the city's state");
        views.ForEach(view => Look(view, "wrecked"));
        ResetAndCompare(state, objects, pictures, still, "after");

        // In the plain look the building, the span and the wheel sink as copies of themselves, which only the reset
        // that stops their sinking takes away.
        world.DetailedDestruction = false;
        Wreck(buildings, first: 4, bridge.Parts[^2], wheel);
        Run(2f);
        ExpectFalling();
        Shot("mid-collapse-plain");
        ResetAndCompare(state, objects, pictures, still, "after-mid-collapse-plain");

        // In the detailed look, what falls is a fracture, and it carries its dust.
        world.DetailedDestruction = true;
        Wreck(buildings, first: 8, bridge.Parts[2], wheel);
        Run(2f);
        ExpectFalling();
        Expect(Find.All<FallenChunkLook>().Count > 0, "the building's dust rising");
        Shot("mid-collapse-detailed");
        ResetAndCompare(state, objects, pictures, still, "after-mid-collapse-detailed");
    }

    /// <summary>A place, and what is seen there.</summary>
    private sealed record View(string Name, Vector3 From, Vector3 Subject);

    private View ViewOfTheBridge()
    {
        var deck = bridge.Parts[bridge.Parts.Length / 2].PartDestruction.Owner.Get<Collider>()!.Bounds.Center;
        return new View("bridge", deck + bridge.Owner.Right * SpanWatch.Distance + Vector3.Up * SpanWatch.Height, deck);
    }

    private View ViewOfTheWheel()
    {
        var hub = wheel.Collider.Bounds.Center;
        return new View("wheel", hub + wheel.Owner.Forward * WheelWatch.Distance + Vector3.Up * WheelWatch.Height, hub);
    }

    /// <summary>
    /// Cuts to a view and draws it, or keeps it under a title, once the exposure has settled. The eye adapts afresh at
    /// each cut, since where it eases to in half precision depends on the side it comes from, and so on the view before.
    /// </summary>
    private Picture Look(View view, string? title = null)
    {
        CityTour.CutTo(CityTour.TakeCamera(), view.From, view.Subject);
        var camera = Camera.Main!;
        camera.FieldOfView = fieldOfView;
        var eye = camera.Owner.Require<HALDENGraphicsEnhancer>();
        eye.Enabled = false;
        eye.Enabled = true;
        Run(EffectsEnd);
        return title == null ? Draw() : Shot($"{title}-{view.Name}");
    }

    private void ExpectFalling()
    {
        Expect(WorldManager.Instance!.BuildingDestruction.RunningCount > 0, "a building still falling");
        var landmarks = LandmarksFalling();
        Expect(landmarks.Count == 2, $"the span and the wheel still falling, not only {string.Join(", ", landmarks)}");
    }

    /// <summary>What stands in for a span or the wheel as it falls, sinking or playing its fracture.</summary>
    private List<string> LandmarksFalling()
    {
        var standIns = bridge
            .Parts.SelectMany(part => new[] { part.PartSwap.Name, part.Destruction?.Root.Name })
            .Append(wheel.Owner.Name)
            .Append(wheel.Owner.Require<FerrisLink>().Destruction?.Root.Name)
            .OfType<string>()
            .ToHashSet();
        return
        [
            .. PrefabExtensions
                .Parent.Children.Where(child => child.IsActive && standIns.Contains(child.Name))
                .Select(child => child.Name),
        ];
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
            WorldManager.Instance!.BuildingDestruction.RunningCount == 0
                && Find.All<FallenChunkLook>().Count == 0
                && LandmarksFalling().Count == 0,
            "no fall going on, nor its dust, over the restored city"
        );
        WaitUntil(() => cutscene == null && !State.cutsceneMode && SequenceManager.Instance.IsFaderClear, within: 15f);
        Run(3f);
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
    private static bool[] StillPixels(Picture first, List<Picture> others)
    {
        var still = new bool[first.Pixels.Length];
        Array.Fill(still, true);
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                if (others.Any(other => other[x, y] != first[x, y]))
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

    /// <summary>Three holes, a collapse and eight props, on buildings from the first given; a span and the wheel.</summary>
    private static void Wreck(
        List<SingleBuilding> buildings,
        int first,
        BridgeDestruction.Part span,
        FerrisDestruction wheel
    )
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

        span.PartDestruction.DestroyPropInstant(span.PartDestruction.Owner.Position);
        wheel.PropDestruction.DestroyPropInstant(wheel.Owner.Position);
        Expect(span.Destroyed && wheel.Destroyed, "the span and the wheel down");
    }

    private void ResetAndCompare(
        Dictionary<string, ulong> state,
        List<string> objects,
        List<Picture> pictures,
        List<bool[]> still,
        string title
    )
    {
        PlayFadedCutscene();
        List<Picture> after = [Look(views[0], title)];
        var changes = CityState.Changes(state, CityState.Parts());
        Expect(changes.Count == 0, $"the city as it was, but these differ: {string.Join(", ", changes.Take(8))}");
        var active = CityState.ActiveObjects();
        Expect(
            active.Count == objects.Count,
            $"{objects.Count} active objects, but {active.Count}: {string.Join(", ", CityState.Difference(objects, active).Take(8))}"
        );
        after.AddRange(views.Skip(1).Select(view => Look(view, title)));
        foreach (var (index, view) in views.Index())
        {
            var (before, steady, now) = (pictures[index], still[index], after[index]);
            var changed = Enumerable
                .Range(0, steady.Length)
                .Count(pixel => steady[pixel] && now.Pixels[pixel] != before.Pixels[pixel]);
            Expect(
                changed <= steady.Length / ChangedShare,
                $"{changed} pixels of the {view.Name} that stand still in the idle city changed"
            );
        }
    }
}
