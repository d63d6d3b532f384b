/*
 * Flies the camera across the city and back under three detail settings while checking the chunks'
 * state during the flight. Play takes the camera from the rig, applies a setting, and calls
 * CrossAndReturn for a straight and a diagonal line. On each update of the flight, ExpectSound
 * looks at every chunk and its buildings, and ExpectOneFormEach compares the renderers' totals
 * with the chunks' levels. The room for props is checked at the default setting alone.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace Brightmoor.Tools;

/// <summary>The city keeps up with a camera that crosses it at turbo speed and turns about, at every detail setting.</summary>
internal sealed class CityStreamingPlaytest : Playtest
{
    private const float Speed = 170f;
    private const float NeverCulledWithin = 250f;
    private const float SolidWithin = 3f;

    private static readonly (string Name, CHUNK_LOD_PROFILE Rings, float Bias)[] Settings =
    [
        ("lowest", new(1, 2, 8, 3), 0.6f),
        ("default", new(1, 3, 8, 4), 0.7f),
        ("highest", new(4, 5, 12, 6), 1.5f),
    ];

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        // This also disables the camera controller, which would otherwise compete with the script
        // for the camera's position.
        var eye = CityTour.TakeCamera();
        foreach (var (name, rings, bias) in Settings)
        {
            APPLY_LOD_PROFILE(rings);
            GPURendererManager.AnnounceBias(bias);
            CrossAndReturn(eye, new Vector3(0f, 8f, -800f), new Vector3(0f, 8f, 800f), name);
            CrossAndReturn(eye, new Vector3(-700f, 40f, -700f), new Vector3(700f, 40f, 700f), name);
        }
    }

    private static void ExpectSound(SingleChunk chunk, Vector3 eye)
    {
        var isReal = chunk.CurrentLOD == LODLevels.High;
        // A chunk may be culled only if its centre is more than 250 from the eye.
        Expect(chunk.CurrentLOD != LODLevels.Cull || Vector3.Distance(chunk.bounds.center, eye) > NeverCulledWithin);
        foreach (var building in chunk.BuildingsData)
        {
            Expect(building.Owner.IsActive == isReal);
            // A building that is not real has its object inactive, so the eye must not be inside
            // its bounds, even when they are padded by 3.
            Expect(isReal || !building.localBounds.Padded(SolidWithin).Contains(building.Owner.PointToLocal(eye)));
        }
    }

    private static void ExpectOneFormEach()
    {
        var renderer = CityRenderers.Instance!.BuildingRenderer;
        Expect(renderer.buildingInstances.Sum(variation => variation.LOD1_GPU!.Count) == BuildingsAt(LODLevels.Medium));
        // The two lowest levels share one renderer, so their buildings are added up before
        // comparing.
        Expect(renderer.cube_BuildingsRenderer.Count == BuildingsAt(LODLevels.Low) + BuildingsAt(LODLevels.VeryLow));

        static int BuildingsAt(LODLevels level) =>
            Instance!.ChunkList.Where(chunk => chunk.CurrentLOD == level).Sum(chunk => chunk.Buildings.Count);
    }

    private static void ExpectRoomForProps()
    {
        foreach (var slot in CityRenderers.Instance!.staticRenderers)
        {
            // A batch that is exactly full fails too: at least one slot must stay free.
            Expect(slot.renderer.Batches.All(batch => batch.Count < batch.Capacity));
        }
    }

    private void CrossAndReturn(SceneObject eye, Vector3 from, Vector3 to, string setting)
    {
        CityTour.CutTo(eye, from, to);
        // The cut moves the eye across the city at once, so the chunks get two frames to catch up
        // before the checks begin.
        Step(2);
        foreach (var goal in new[] { to, from })
        {
            eye.Face(goal);
            // The time follows from the distance still to go: 1600 at speed 170 takes about 9.4
            // seconds. It is measured anew for the way back, so a small overshoot doesn't add up.
            Run(Vector3.Distance(eye.Position, goal) / Speed, () =>
            {
                eye.Position += eye.Forward * Speed * Clock.Delta;
                Instance!.ChunkList.ForEach(chunk => ExpectSound(chunk, eye.Position));
                ExpectOneFormEach();
                if (setting == "default")
                {
                    ExpectRoomForProps();
                }
            });
        }
    }
}
