/*
 * Registers and removes the city's holes, keeping the global list, the list of each building and
 * the segments in its facade shader in step. AddHole ignores a repeat, removes holes that share a
 * cell, builds the record and its tunnel, evicts the oldest hole above the limit and then writes
 * the shader data. The other removal methods all end in RemoveHole(HoleBuilding), which rewrites
 * that data or, with the building's last hole, clears it. A tunnel calls back here for its covers,
 * and for Refresh once its far side is open.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

public sealed partial class BuildingHoleManager
{
    /// <summary>
    /// The square of 0.1 m: centres nearer than that count as one cell, so small differences in
    /// position do not matter.
    /// </summary>
    private const float SameCellSquared = 0.01f;
    private const float ShortestRow = 0.00001f;

    /// <summary>How far beyond each face the shader's segment ends, in metres.</summary>
    private const float SegmentOverhang = BuildingHole.BASESIZE + 0.03f;

    private static readonly ShaderProperty HoleCenters = "_HoleCenters";
    private static readonly ShaderProperty HoleCount = "_HoleCount";

    /// <param name="cells">From the far face to the face that was hit.</param>
    public void AddHole(SingleBuilding building, List<Vector3> cells, int holeId, bool byVesk)
    {
        // The match ignores the order of the cells, so the same row hit from the opposite side is
        // also a repeat, and the existing hole stays as it is.
        if (HasAlreadyHole(building, cells))
        {
            return;
        }

        // The search returns a list of its own, so RemoveHole can shrink the building's list
        // during the loop.
        foreach (var crossing in FindIntersectingHoles(building, cells))
        {
            RemoveHole(crossing);
        }

        var (start, end) = GetStartEnd(cells);
        var record = new HoleBuilding
        {
            id = holeId,
            building = building,
            cells = [.. cells],
            from = start,
            to = end,
            byVesk = byVesk,
        };
        // Without a template the record has no tunnel, but the facade is still cut.
        if (hole != null)
        {
            record.visual = hole.Instantiate().Get<BuildingHole>();
            if (record.visual != null)
            {
                // The tunnel needs its record by the time a room breaks, when it reads the
                // collider id and opens the segment's far side.
                record.visual.HoleBuilding = record;
                record.visual.CreateHole(building, record.cells, start, end);
            }
        }

        globalHoles.Add(record);
        // Looked up only now, because removing a crossing hole may have dropped the building's
        // entry; a list fetched earlier would then be cut off from the dictionary.
        if (!buildingHoles.TryGetValue(building, out var holes))
        {
            buildingHoles[building] = holes = [];
        }

        holes.Add(record);
        // A sixth hole pushes out the oldest in the city, whichever building it is in. The new
        // record is last in the list, so it is not the one to go.
        while (globalHoles.Count > MAX_HOLES)
        {
            RemoveHole(globalHoles[0]);
        }

        if (buildingHoles.ContainsKey(building))
        {
            ApplyBuildingMPB(building);
        }
    }

    public void RemoveHole(HoleBuilding? record)
    {
        if (record == null)
        {
            return;
        }

        // Done before any early return, because the eviction loop in AddHole ends only when this
        // list shrinks.
        globalHoles.Remove(record);
        if (record.visual != null)
        {
            record.visual.Owner.Destroy();
        }

        var building = record.building;
        if (building == null)
        {
            return;
        }

        building.RemoveColliderHole(record.id);
        if (!buildingHoles.TryGetValue(building, out var holes))
        {
            return;
        }

        holes.Remove(record);
        // Later holes move up a slot when one goes, so the whole array is written again; with none
        // left, the building gets its plain facade back.
        if (holes.Count > 0)
        {
            ApplyBuildingMPB(building);
        }
        else
        {
            CleanupBuilding(building);
        }
    }

    /// <summary>Removes every hole of the building, the newest first.</summary>
    public void RemoveHole(SingleBuilding building)
    {
        if (!buildingHoles.TryGetValue(building, out var holes))
        {
            return;
        }

        // Counts down because RemoveHole takes records out of this same list. The last removal
        // drops the dictionary entry, but the local reference still lets the loop end normally.
        for (var index = holes.Count - 1; index >= 0 && index < holes.Count; index--)
        {
            RemoveHole(holes[index]);
        }
    }

    /// <summary>
    /// Returns false, with nothing changed, if the building has no hole of that id.
    /// </summary>
    public bool RemoveHole(SingleBuilding building, int holeId)
    {
        if (
            !buildingHoles.TryGetValue(building, out var holes)
            || holes.Find(hole => hole.id == holeId) is not { } found
        )
        {
            return false;
        }

        RemoveHole(found);
        return true;
    }

    public void ClearAllHoles()
    {
        for (var index = globalHoles.Count - 1; index >= 0; index--)
        {
            RemoveHole(globalHoles[Math.Min(index, globalHoles.Count - 1)]);
        }
    }

    /// <summary>
    /// Hands out the live list, or null if there is none; a caller that removes holes while
    /// enumerating it would break its own loop.
    /// </summary>
    public List<HoleBuilding>? HolesInTheBuilding(SingleBuilding building) => buildingHoles.GetValueOrDefault(building);

    /// <summary>A broken-wall rim seen from inside, with the room's dust.</summary>
    public SceneObject? CreateWallHoleCover(Vector3 position, Quaternion rotation, bool DoubleSized)
    {
        var cover = wallHoleCover.SpawnSelector(position, rotation);
        if (cover == null)
        {
            return null;
        }

        cover.Get<MeshRenderer>().OrNull()?.SetOverrides(VeskShader.BuildingHole._INSIDE);
        SpawnRoomParticle(cover, position, rotation, DoubleSized);
        return cover;
    }

    /// <summary>A broken-wall rim seen from outside, and, when asked, the room's dust behind it.</summary>
    public SceneObject? CreateWallEndHoleCover(
        Vector3 position,
        Quaternion rotation,
        bool alsoInside,
        bool DoubleSized,
        bool flipParticle
    )
    {
        var cover = wallHoleCover.SpawnSelector(position, rotation);
        if (cover == null)
        {
            return null;
        }

        cover.Get<MeshRenderer>().OrNull()?.SetOverrides(VeskShader.BuildingHole._OUTSIDE);
        // The cover's rotation points into the building, so the outside debris is turned half
        // round to face away from it.
        var turned = rotation * Quaternion.AboutAxis(Vector3.Up, 180f);
        var outside = OutsideHoleParticle.SpawnSelector(position, turned, cover);
        if (outside != null && outside.GetBelow<FractureCellVATPlayer>().OrNull() is { } player)
        {
            player.SetMaterialFloat(VeskShader.BuildingHole._ColorMultiplyUVXBelow1, 0.8f);
            player.SetMaterialFloat(VeskShader.BuildingHole._LightingInfluenceUVXBelow1, 1f);
        }

        if (alsoInside)
        {
            // Despite its name, flipParticle set to true keeps the cover's own rotation, and false
            // turns the dust round.
            SpawnRoomParticle(cover, position, flipParticle ? rotation : turned, DoubleSized);
        }

        return cover;
    }

    private void SpawnRoomParticle(SceneObject cover, Vector3 position, Quaternion rotation, bool doubleSized)
    {
        var particle = (doubleSized ? LargeRoomHoleParticle : SmallRoomHoleParticle).SpawnSelector(
            position,
            rotation,
            cover
        );
        if (particle != null && particle.GetBelow<FractureCellVATPlayer>().OrNull() is { } player)
        {
            player.SetMaterialFloat(VeskShader.BuildingHole._ColorMultiplyUVXBelow1, 0.5f);
            // BuildingRoom reads the same LIGHT_STATUS as night: the dust then takes no lighting
            // influence, and by day the full one.
            player.SetMaterialFloat(
                VeskShader.BuildingHole._LightingInfluenceUVXBelow1,
                CityLights.LIGHT_STATUS ? 0f : 1f
            );
        }
    }

    /// <summary>Redraws a building's openings after one of its holes has changed.</summary>
    public void Refresh(SingleBuilding? building)
    {
        // The check is needed because ApplyBuildingMPB indexes buildingHoles directly and would
        // throw for a building without holes.
        if (building != null && buildingHoles.ContainsKey(building))
        {
            ApplyBuildingMPB(building);
        }
    }

    /// <summary>Writes the segments of the building's holes, start and end in turn, for its facade shader.</summary>
    private void ApplyBuildingMPB(SingleBuilding building)
    {
        // The block and its array are made at a building's first hole and reused until
        // CleanupBuilding drops them.
        if (!buildingMPB.TryGetValue(building, out var overrides))
        {
            buildingMPB[building] = overrides = new PropertyBlock();
            buildingBuffers[building] = new Vector4[ShaderVectorCount];
        }

        var buffer = buildingBuffers[building];
        var holes = buildingHoles[building];
        var count = Math.Min(holes.Count, MAX_HOLES);
        for (var index = 0; index < count; index++)
        {
            // Each hole fills two neighbouring slots: the second hole, at index 1, goes to slots 2
            // and 3.
            buffer[2 * index] = holes[index].from;
            buffer[2 * index + 1] = holes[index].to;
        }

        // The count is in vectors, not holes, so two holes give 4. Slots beyond it may still hold
        // segments of removed holes, and only this count marks them as unused.
        overrides.SetArray(HoleCenters, buffer).Set(HoleCount, 2f * count);
        building.SetMPB(overrides);
    }

    /// <summary>
    /// The override is taken off the building before its block is forgotten; a later hole starts
    /// with a new block and array.
    /// </summary>
    private void CleanupBuilding(SingleBuilding building)
    {
        buildingHoles.Remove(building);
        building.SetMPB(null);
        buildingMPB.Remove(building);
        buildingBuffers.Remove(building);
    }

    private bool HasAlreadyHole(SingleBuilding building, List<Vector3> cells) =>
        buildingHoles.TryGetValue(building, out var holes)
        && holes.Any(hole =>
            hole.cells.Count == cells.Count
            && hole.cells.All(cell => cells.Any(other => Vector3.DistanceSquared(cell, other) <= SameCellSquared))
        );

    /// <summary>
    /// One shared cell is enough here, whereas HasAlreadyHole needs equal counts and a match for
    /// each cell.
    /// </summary>
    private List<HoleBuilding> FindIntersectingHoles(SingleBuilding building, List<Vector3> cells) =>
        buildingHoles.TryGetValue(building, out var holes)
            ?
            [
                .. holes.Where(hole =>
                    hole.cells.Any(cell => cells.Any(other => Vector3.DistanceSquared(cell, other) < SameCellSquared))
                ),
            ]
            : [];

    /// <summary>The start lies just beyond the far face and is closed; the end lies just outside the hit face, open.</summary>
    private static (Vector4 Start, Vector4 End) GetStartEnd(List<Vector3> cells)
    {
        // For cells at 0, 8 and 16 m along an axis, the start comes to -4.03 and the end to 20.03.
        // A single cell has no direction, so both ends fall on its centre.
        var row = cells[^1] - cells[0];
        var along = row.Length() < ShortestRow ? Vector3.Zero : Vector3.Normalize(row);
        return (
            new Vector4(cells[0] - along * SegmentOverhang, 0f),
            new Vector4(cells[^1] + along * SegmentOverhang, 2f)
        );
    }

    protected override void OnCreate()
    {
        Instance = this;
        // Until this runs Rooms is an empty picker, so the manager has to exist before a tunnel
        // draws its rooms.
        Rooms = new UniqueRandomPicker<Template>(RoomInstance);
        VeskShader.BuildingHole.InitializeMPB();
    }

    protected override void OnDestroy()
    {
        // If a newer manager has already taken over Instance, the end of this one must not clear
        // it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
