/*
 * Builds and runs the tunnel behind one broken wall. CreateHole turns the owner to face into the
 * building, sizes the trigger, lines up inactive rooms and opens the first. From then on the rooms
 * drive it: each one that breaks calls RoomDestroyed, which shows the next, and after the last
 * OpenFarFace cuts the other side and damages the building. The list of rooms has to run from the
 * hit face to the far face, because RoomDestroyedCount doubles as the index of the room to show.
 * Meanwhile the trigger callbacks copy the tunnel's data into VeskState for the player inside.
 */
namespace Brightmoor.Game;

public sealed partial class BuildingHole
{
    /// <summary>
    /// A shorter row, as with a single cell, has no direction to normalise, so a zero vector is
    /// used instead.
    /// </summary>
    private const float ShortestRow = 0.00001f;
    private const float TriggerShare = 0.9f;
    private const float BrightnessPulse = 0.5f;
    private const string BrightnessName = "Building Hole";
    private const float BillboardProbeBack = 0.5f;
    private const float BillboardProbeLength = 2f;
    private const int PedestriansPerHole = 3;

    /// <summary>
    /// Draws at the last cell for a room of one cell, after which it is left empty: a list without one, which lint
    /// names, would otherwise draw for ever.
    /// </summary>
    private const int OneCellDraws = 64;

    /// <summary>Places the rooms along the row, from the far face (first cell) to the face that was hit (last).</summary>
    public void CreateHole(SingleBuilding building, List<Vector3> cells, Vector4 start, Vector4 end)
    {
        AssociatedBuilding = building;
        var count = cells.Count;
        // Points from the hit face to the far one and becomes the owner's forward, on which the
        // rooms' GetPoint, the probe in OpenFarFace and the side test in OnLeft rely.
        var row = cells[0] - cells[^1];
        var inward = row.Length() < ShortestRow ? Vector3.Zero : Vector3.Normalize(row);
        Owner.SetPose((cells[0] + cells[^1]) * 0.5f, Quaternion.Facing(inward, Vector3.Up));
        if (RoomBounds != null)
        {
            RoomBounds.LocalScale = new Vector3(BASESIZE, BASESIZE, BASESIZE * count);
        }

        if (Trigger != null)
        {
            // A cell is 8 m across, so three cells give a trigger 7.2 m wide and high and 24 m
            // long.
            var width = 2f * BASESIZE * TriggerShare;
            Trigger.Size = new Vector3(width, width, 2f * BASESIZE * count);
        }

        // The segment ends already lie 4.03 m beyond the outer cell centres; another 4 m puts the
        // guide points 8.03 m beyond them, well outside both faces. With a single cell both points
        // fall just below its centre.
        A = start.XYZ + inward * BASESIZE + Vector3.Down * ERRORSIZE;
        B = end.XYZ - inward * BASESIZE + Vector3.Down * ERRORSIZE;
        PlaceRooms(cells);
        // PlaceRooms fills the list from the far face; reversed, StartRoom is the room at the hit
        // face and EndRoom the one at the far face.
        _rooms.Reverse();
        if (_rooms.Count == 0)
        {
            Log.Error($"Building hole could not create any rooms. ({Owner.Path})");
            return;
        }

        // No cover from the room itself, because the end cover made below already brings the
        // room's dust.
        StartRoom.EnteranceHole(createHoleCover: false);
        EndRoom.isLastRoom = true;
        CameraShake(isRoom: false, StartRoom.Owner.Position);
        var cover = BuildingHoleManager
            .Instance.OrNull()
            ?.CreateWallEndHoleCover(
                end.XYZ,
                Owner.Rotation,
                alsoInside: true,
                StartRoom.DoubleSized,
                flipParticle: true
            );
        cover.OrNull()?.SetParent(Owner);
        GameManager.BrightnessModifier(BrightnessPulse, BrightnessPulse, BrightnessName);
    }

    /// <summary>A two-cell room takes this cell and the next, except at the last cell, which only a one-cell room fits.</summary>
    private void PlaceRooms(List<Vector3> cells)
    {
        var rooms = BuildingHoleManager.Rooms;
        for (var index = 0; index < cells.Count; index++)
        {
            var variant = rooms.GetNext();
            var isLast = index == cells.Count - 1;
            for (var tries = 0; variant != null && isLast && IsDouble(variant) && tries < OneCellDraws; tries++)
            {
                variant = rooms.GetNext();
            }

            // The cell stays empty if nothing was drawn, or if the last cell still has a two-cell
            // room, for which index + 1 would run past the list.
            if (variant == null || (isLast && IsDouble(variant)))
            {
                continue;
            }

            var place = cells[index];
            if (IsDouble(variant))
            {
                // Centres the room between its two cells and skips the second: a double drawn at
                // cell 0 takes 0 and 1, and the next draw is for cell 2.
                place = (cells[index] + cells[index + 1]) * 0.5f;
                index++;
            }

            var room = variant.Instantiate(place, Owner.Rotation, Owner).Require<BuildingRoom>();
            room.BuildingHole = this;
            // Rooms wait inactive until EnteranceHole shows them in turn.
            room.Owner.SetActive(false);
            _rooms.Add(room);
        }
    }

    private static bool IsDouble(Template variant) => variant.Root.Get<BuildingRoom>() is { DoubleSized: true };

    /// <summary>A room has broken: the next is shown, or, after the last, the far face opens.</summary>
    public void RoomDestroyed(bool isLastRoom)
    {
        if (isLastRoom && AssociatedBuilding != null)
        {
            AssociatedBuilding.RemoveHoleEndCollider(HoleBuilding.id);
        }

        // With three rooms, the first break shows _rooms[1], the second _rooms[2], and the third
        // opens the far face.
        RoomDestroyedCount++;
        if (RoomDestroyedCount < _rooms.Count)
        {
            _rooms[RoomDestroyedCount].EnteranceHole(createHoleCover: true);
            return;
        }

        OpenFarFace();
    }

    private void OpenFarFace()
    {
        var far = EndRoom.GetPoint(enterence: false);
        CameraShake(isRoom: false, EndRoom.Owner.Position);
        GameManager.BrightnessModifier(BrightnessPulse, BrightnessPulse, BrightnessName);
        // End covers take a rotation that points into the building, which at the far face is the
        // reverse of the tunnel's forward.
        var backward = Owner.Rotation * Quaternion.AboutAxis(Vector3.Up, 180f);
        var cover = BuildingHoleManager
            .Instance.OrNull()
            ?.CreateWallEndHoleCover(far, backward, alsoInside: false, EndRoom.DoubleSized, flipParticle: false);
        cover.OrNull()?.SetParent(Owner);
        // The ray starts 0.5 m inside the far face and reaches 1.5 m beyond it, so a billboard
        // lying close against the wall is still in front of its start.
        var probeStart = far - Owner.Forward * BillboardProbeBack;
        if (
            Casts.Ray(probeStart, Owner.Forward, out var hit, BillboardProbeLength, hitTriggers: false)
            && hit.Object.TryGet<BillboardDestruction>(out var billboard)
        )
        {
            billboard.CreateHole(hit.Point, hit.Normal, checkBehind: true);
        }

        // The segment has to be opened before Refresh, which copies it into the facade's buffer;
        // the other way round the far side would stay closed until the next redraw.
        HoleBuilding.MakeHoleOnAnotherSide();
        BuildingHoleManager.Instance.OrNull()?.Refresh(AssociatedBuilding);
        GameManager.Instance.OrNull()?.VeskController.OrNull()?.Visuals.Create_FlightImpactSmokeTail();
        AssociatedBuilding.OrNull()?.TakeDamage(BuildingDamage, HoleBuilding.byVesk);
    }

    /// <summary>Whether one more pedestrian may wait in this tunnel.</summary>
    public bool CanSpawnNPC_Inside()
    {
        // A true answer takes one of the places at once, whether or not a pedestrian then appears,
        // so BuildingRoom asks this after its other conditions.
        if (
            !VeskSettings.SPAWN_NPC_INSIDE_BUILDING
            || SpawnedNPCCount >= PedestriansPerHole
            || Rng.Shared.Value() <= 0.5f
        )
        {
            return false;
        }

        SpawnedNPCCount++;
        return true;
    }

    public static void CameraShake(bool isRoom, Vector3 position)
    {
        var selector = isRoom ? VeskPrefabs.Shake.BuildingRoomHole : VeskPrefabs.Shake.BuildingHole;
        if (selector.Asset is { } shake)
        {
            GameManager.CameraShake(shake, position, VeskPrefabs.Shake.BuildingHoleRadius);
        }
    }

    /// <summary>
    /// Staying writes the state again, so if leaving another tunnel has cleared the flag, the
    /// tunnel that still holds the player restores it.
    /// </summary>
    void ITriggerListener.OnStaying(Collider other) => OnEntered(other);

    void ITriggerListener.OnEntered(Collider other) => OnEntered(other);

    private void OnEntered(Collider other)
    {
        if (other.Owner.Tag != Tags.Player)
        {
            return;
        }

        var state = VeskState.Instance;
        state.isInsideBuilding = true;
        state.InsideBuildingOf = AssociatedBuilding;
        state.BuildingHoleDirection = Owner.Forward;
        state.BuildingHoleA = A;
        state.BuildingHoleB = B;
    }

    void ITriggerListener.OnLeft(Collider other)
    {
        if (other.Owner.Tag != Tags.Player)
        {
            return;
        }

        // Only the flag is cleared; the building, direction and guide points keep their last
        // values and count only while it is set.
        VeskState.Instance.isInsideBuilding = false;
        // The owner sits at the middle of the row, so a positive product means that the player
        // left on the far side. Rooms still whole are then broken at once, near to far, which ends
        // in OpenFarFace; leaving by the hit face keeps them.
        if (Vector3.Dot(other.Owner.Position - Owner.Position, Owner.Forward) > 0f)
        {
            foreach (var room in _rooms.ToArray())
            {
                room.DestroyRoom(0f);
            }
        }
    }
}
