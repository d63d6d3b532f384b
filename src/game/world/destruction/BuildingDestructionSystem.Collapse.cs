using System.Runtime.InteropServices;
using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class BuildingDestructionSystem
{
    private const float DetailedSinkDepth = 24f;
    private const float CellHeight = 8f;
    private const float PlainSinkMargin = 4f;
    private const float SoundRadiusPerCell = 40f;
    private const float AreaNear = 100f;
    private const float AreaFar = 200f;
    /// <summary>
    /// Seconds the fracture takes to sink, laid over the last part of its own playback.
    /// </summary>
    private const float SinkAfterFracture = 2f;
    private const float RumbleFadeSeconds = 2f;
    private const float ImposterLinger = 2f;
    private const float TrembleDegrees = 2f;
    private const float TrembleFollowRate = 5f;
    /// <summary>
    /// Taken off the footprint's width and depth, half at each side, so rubble keeps 4 m inside the
    /// edges.
    /// </summary>
    private const float DebrisCell = 8f;
    private const float DebrisSpacing = 20f;
    private const float SmallDebrisScale = 0.6f;

    /// <summary>Collapses that wait for the hero to leave or are under way, in the order in which they began.</summary>
    private readonly List<Collapse> collapses = [];

    /// <summary>Collapses that are under way or still waiting for the hero to leave.</summary>
    public int RunningCount => collapses.Count;

    public void CreateBuildingDestruction(SingleBuilding building)
    {
        if (building.isDestroyed || runner == null)
        {
            return;
        }

        var collapse = new Collapse(building);
        // Listed before its routine starts, so RunningCount and CancelAll know of it while it
        // still waits.
        collapses.Add(collapse);
        collapse.Routine = runner.StartRoutine(WaitForBuildingDestruction(collapse));
    }

    /// <summary>
    /// Ends every collapse at once, for the reset that puts their buildings back: one still waiting for the hero would
    /// later hide its restored building, and one under way would go on sinking, rumbling and raising its dust over it.
    /// </summary>
    public void CancelAll()
    {
        // The routine is stopped before its objects are cleared, so it can't spawn or move
        // anything afterwards.
        foreach (var collapse in collapses.ToArray())
        {
            collapse.Routine?.Stop();
            collapse.Clear();
        }

        collapses.Clear();
    }

    private Steps WaitForBuildingDestruction(Collapse collapse)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.While(static () => VeskState.Instance.isInsideBuilding);
        var building = collapse.Building;
        // The building may have been destroyed during the wait; then nothing is shown and the
        // entry is just dropped.
        if (building == null)
        {
            collapses.Remove(collapse);
            yield break;
        }

        KaloChunksGlobal.Instance.OrNull()?.CullBuilding(building.Owner);
        // Stored at once, because TriggerDestroy reads it and CancelAll needs it to remove the
        // imposter.
        collapse.Imposter = CreateBuildingImposter(building, collapse);
        BuildingHoleManager.Instance.OrNull()?.RemoveHole(building);
        CreateDebris(building);
        yield return Wait.For(TriggerDestroy(building, collapse));
        collapses.Remove(collapse);
    }

    private SceneObject CreateBuildingImposter(SingleBuilding building, Collapse collapse)
    {
        var (position, rotation) = (building.Owner.Position, building.Owner.Rotation);
        // An index of -1 means there is no renderer to ask. Any negative index rules out both the
        // fracture and the dust, which are looked up by it.
        var variation = buildingRenderer == null ? -1 : buildingRenderer.GetBuildingIndex(building.Owner);
        var template =
            WorldManager.DETAILED_DESTRUCTION && buildingRenderer != null && variation >= 0
                ? buildingRenderer.buildingInstances[variation].DESTRUCTION
                : null;
        SceneObject imposter;
        if (template != null)
        {
            imposter = template.Instantiate(position, rotation, PrefabExtensions.Parent);
        }
        else
        {
            var dust = variation >= 0 ? buildingRenderer!.buildingInstances[variation].SinkingDust : null;
            if (dust != null)
            {
                // Kept on the collapse so that a cancel can remove the dust; TriggerDestroy leaves
                // it alone.
                collapse.Dust = dust.Instantiate(position, rotation, PrefabExtensions.Parent);
                collapse.Dust.SetActive(true);
            }

            imposter = new SceneObject(building.Owner.Name + "_Destroyed", PrefabExtensions.Parent);
            imposter.SetPose(position, rotation);
            var source = building.Owner.Get<MeshRenderer>();
            // A building without a renderer still gets an imposter, with no mesh and no materials,
            // so the timing and sound run as usual.
            imposter.Add(
                new MeshRenderer { Mesh = source.OrNull()?.Mesh, Materials = source.OrNull()?.Materials ?? [] }
            );
            if (building.boxCollider != null)
            {
                var box = building.boxCollider;
                imposter.Add(
                    new BoxCollider
                    {
                        Size = box.Size,
                        Center = box.Center,
                        IsTrigger = box.IsTrigger,
                    }
                );
            }
        }

        // Inactive children are included, so pieces that a fracture shows later have the same
        // overrides.
        foreach (var renderer in imposter.GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            renderer.SetOverrides(NoLightsMPB);
        }

        imposter.SetActive(true);
        return imposter;
    }

    /// <summary>Rubble on a grid over the foot, about one heap for each 20 m beyond the outer cells.</summary>
    public static List<Matrix4x4> DebrisGrid(SingleBuilding building, Rng random)
    {
        var extents = building.localBounds.HalfSize;
        // Clamped at zero, so a footprint narrower than 8 m puts its heaps on the centre line
        // instead of giving a negative width.
        var width = MathF.Max(0f, 2f * extents.X - DebrisCell);
        var depth = MathF.Max(0f, 2f * extents.Z - DebrisCell);
        var across = Math.Max(1, (int)MathF.Round(width / DebrisSpacing, MidpointRounding.ToEven));
        var along = Math.Max(1, (int)MathF.Round(depth / DebrisSpacing, MidpointRounding.ToEven));
        // A single line of heaps gets one more, each at 0.6 scale. Half sizes of 24 by 34 give 40
        // by 60 m, so 2 by 3 full heaps; 9 by 34 gives 10 by 60 m, where 0.5 rounds to 0, is
        // raised to 1, and the result is 1 by 4 small heaps. A 1 by 1 footprint takes the first
        // case and gets two.
        var (columns, rows, scale) = (across, along) switch
        {
            (1, _) => (1, along + 1, SmallDebrisScale),
            (_, 1) => (across + 1, 1, SmallDebrisScale),
            _ => (across, along, 1f),
        };
        var owner = building.Owner;
        var corner = owner.Position - owner.Right * width * 0.5f - owner.Forward * depth * 0.5f;
        var (columnStep, rowStep) = (width / columns, depth / rows);
        var matrices = new List<Matrix4x4>(columns * rows);
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                // The half step centres each heap in its grid cell: with steps of 20 m they lie at
                // 10, 30 and 50 m. Each is then lowered by up to 1 m, so the heights vary.
                var position =
                    corner
                    + owner.Right * (columnStep * (column + 0.5f))
                    + owner.Forward * (rowStep * (row + 0.5f))
                    + Vector3.Down * random.Range(0f, 1f);
                // The -90 degree pitch turns the heap's z axis upright, which is why the height
                // goes into the third scale below.
                var rotation = Quaternion.FromEuler(new Vector3(-90f, random.Range(0f, 360f), random.Range(-5f, 5f)));
                var spread = random.Range(0.95f, 1.15f) * scale;
                var height = random.Range(0.6f, 1f) * scale;
                matrices.Add(Matrix4x4.FromPose(position, rotation, new Vector3(spread, spread, height)));
            }
        }

        return matrices;
    }

    /// <summary>
    /// Without a chunk no rubble is added, and the grid isn't even worked out.
    /// </summary>
    private static void CreateDebris(SingleBuilding building) =>
        building.FetchRelativeChunk().OrNull()?.AddDebries(CollectionsMarshal.AsSpan(DebrisGrid(building, Rng.Shared)));

    private Steps TriggerDestroy(SingleBuilding building, Collapse collapse)
    {
        var imposter = collapse.Imposter!;
        // A fracture template without a player in it counts as plain, and sinks like a copied
        // mesh.
        var detailed = WorldManager.DETAILED_DESTRUCTION && imposter.GetBelow<FractureCellVATPlayer>() != null;
        var duration = (float)building.heightCount;
        if (detailed)
        {
            // A 10 s fracture gives 9 s of shake. The sink then waits 8 s and takes 2 s, so it
            // ends together with the fracture.
            duration = FractureSeconds(imposter) - 1f;
        }

        var start = imposter.Position;
        // A plain building sinks 8 m for each cell of height plus 4 m, over one second per cell: 5
        // cells go down 44 m in 5 s.
        var depth = detailed ? DetailedSinkDepth : CellHeight * building.heightCount + PlainSinkMargin;
        var target = start + Vector3.Down * depth;
        var size = Math.Max(building.heightCount, Math.Max(building.widthCount, building.depthCount));
        var world = runner as WorldManager;
        // The largest of the three cell counts sets the reach, so 5 by 3 by 2 cells are heard to
        // 200 m. A runner that isn't a WorldManager gives neither rumble nor shake.
        var rumble = world == null ? null : world.DestructionSFX(start, SoundRadiusPerCell * size);
        collapse.Rumble = rumble;
        var camera = GameManager.Instance.CameraController;
        if (world != null && camera != null)
        {
            WorldManager.AddDestuctionShake(
                new ShakeTransform.ShakeArea(camera.Owner, duration, building.Owner.Position, AreaNear, AreaFar)
            );
        }
        if (detailed)
        {
            yield return Wait.Seconds(duration - 1f);
            duration = SinkAfterFracture;
        }

        for (var time = 0f; time < duration && imposter != null; )
        {
            // Time is added before the move, so the last step reaches 1 and lands on the target.
            // The loop also ends if the imposter is destroyed meanwhile.
            time += Clock.Delta;
            imposter.Position = Vector3.Lerp(start, target, Maths.Saturate(time / duration));
            if (!detailed)
            {
                // Each frame draws a new tilt of up to 2 degrees on x and z and keeps the heading;
                // following it only part of the way makes a tremble instead of jumps.
                var tremble = new Vector3(
                    Rng.Shared.Range(-TrembleDegrees, TrembleDegrees),
                    imposter.Euler.Y,
                    Rng.Shared.Range(-TrembleDegrees, TrembleDegrees)
                );
                imposter.Rotation = Maths.Slerp(
                    imposter.Rotation,
                    Quaternion.FromEuler(tremble),
                    Clock.Delta * TrembleFollowRate
                );
            }

            yield return Wait.Frame;
        }

        if (rumble != null)
        {
            yield return Wait.For(AudioUtils.FadeOutRoutine(rumble, RumbleFadeSeconds));
            // Tested again because the rumble may have gone during the fade.
            if (rumble != null)
            {
                rumble.Owner.Destroy();
            }
        }

        yield return Wait.Seconds(ImposterLinger);
        if (imposter != null)
        {
            imposter.Destroy();
        }
    }

    /// <summary>The authored length of the fall; the frames only where it was left unfilled.</summary>
    private static float FractureSeconds(SceneObject imposter)
    {
        var player = imposter.GetBelow<FractureCellVATPlayer>()!;
        // A missing asset fails the pattern too, so it also falls back to the player's own length.
        // Called only once a player is known to exist.
        return player.asset is { duration: > 0f } asset ? asset.duration : player.GetDuration();
    }

    /// <summary>One building's collapse, with what it has put in the world so far.</summary>
    private sealed class Collapse(SingleBuilding building)
    {
        public SingleBuilding Building => building;

        /// <summary>
        /// Set after construction, because the routine needs the collapse as its argument.
        /// </summary>
        public Routine? Routine { get; set; }

        public SceneObject? Imposter { get; set; }

        public SoundSource? Rumble { get; set; }

        /// <summary>The dust of a plain sink, which outlives the building that raised it.</summary>
        public SceneObject? Dust { get; set; }

        /// <summary>Takes away whatever of it is still there.</summary>
        public void Clear()
        {
            // Each object is tested because a collapse cancelled early hasn't made it yet, and a
            // later one may already have destroyed it.
            if (Imposter != null)
            {
                Imposter.Destroy();
            }

            if (Rumble != null)
            {
                Rumble.Owner.Destroy();
            }

            if (Dust != null)
            {
                Dust.Destroy();
            }
        }
    }
}
