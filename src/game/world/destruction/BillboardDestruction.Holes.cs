/*
 * Punches holes in billboards and records them by the billboard's place, so that a collider bound
 * to a place takes on its holes. CreateHole adds a hole to the state of that place, trims the
 * oldest in the city, rebuilds the colliders of the active billboards and uploads the cracks, in
 * that order. A collider with holes is replaced by smaller boxes laid around them. The states,
 * their order, the hole numbers and the manager are static and shared, and WorldCracks and
 * WorldCrackOrder must hold the same keys.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

public sealed partial class BillboardDestruction
{
    private const float HoleEffectSeconds = 3f;
    private const float LeastNormalSquared = 0.0001f;
    private const float LeastScale = 0.0001f;
    /// <summary>
    /// Also drops the empty strips that arise where two cuts fall on the same line.
    /// </summary>
    private const float ThinnestPiece = 0.001f;
    private const float BuildingProbeLength = 5f;
    /// <summary>
    /// Shared by all billboards, so the hits must be read before the next probe overwrites them.
    /// </summary>
    private static readonly CastHit[] ProbeHits = new CastHit[16];

    private const string GeneratedCollidersName = "[Generated Hole Colliders]";

    /// <param name="point">Where it was hit, in the world.</param>
    /// <param name="normal">The direction of the hit.</param>
    /// <param name="checkBehind">Whether a building behind the billboard is opened too.</param>
    public void CreateHole(Vector3 point, Vector3 normal, bool checkBehind)
    {
        if (!EnsureSourceCollider())
        {
            Log.Warning("No source BoxCollider assigned to BillboardDestruction.");
            return;
        }

        // A billboard that was never bound is recorded under its own position.
        if (!hasBoundKey)
        {
            BindStaticInstance(Owner.Position);
        }

        var state = StateOf(boundKey, create: true)!;
        boundState = state;
        if (!holeVFX.isNull())
        {
            holeVFX.SpawnSelector(point, Quaternion.Facing(normal, Vector3.Up), HoleEffectSeconds);
        }

        // A billboard with its full number of holes breaks and gets no further one. The hit effect
        // has been spawned by then, so it plays for this hit as well.
        if (state.Holes.Count >= MaxHolesPerBillboard)
        {
            Break(point);
            return;
        }

        // A direction shorter than 0.01 is too short to normalize reliably, so the billboard's
        // forward is used.
        normal = normal.LengthSquared() > LeastNormalSquared ? Vector3.Normalize(normal) : Owner.Forward;
        if (checkBehind)
        {
            point = BuildingAdjustedPosition(point, normal);
        }

        // The angle about the vertical axis, in radians: a normal along +Z gives 0 and one along
        // +X about 1.57, before the offset is added.
        var rotation = MathF.Atan2(normal.X, normal.Z) + crackRotationOffset;
        state.Holes.Add(new HoleData(point, rotation, ++nextCrackSequence));
        // Trimming may take a hole from another billboard, so it comes before the rebuild, and the
        // rebuild covers all active billboards. Colliders and shader then show the same holes.
        TrimToShaderWindow();
        RefreshAllColliders();
        UploadCracks(crackRadius);
    }

    public void TakeLaserDamage(Vector3 position, Vector3 normal, VeskState.LaserType type)
    {
        // Air and Fire lasers leave no hole. The others open the billboard only, not a building
        // behind it.
        if (type is not (VeskState.LaserType.Air or VeskState.LaserType.Fire))
        {
            CreateHole(position, normal, checkBehind: false);
        }
    }

    /// <summary>Makes this collider stand for the billboard at a place, with its holes.</summary>
    public void BindStaticInstance(Vector3 position)
    {
        EnsureSourceCollider();
        var key = BillboardKey.At(position);
        var state = StateOf(key, create: false);
        // The state is compared as well as the key, because the holes of a place may have been
        // created or forgotten since the last binding.
        if (hasBoundKey && key == boundKey && state == boundState)
        {
            return;
        }

        (boundKey, hasBoundKey, boundState) = (key, true, state);
        RestoreColliderState();
    }

    public static void RegisterManager(AnimatedBillboard? manager)
    {
        if (manager == null)
        {
            return;
        }

        Manager = manager;
        // A manager that arrives late gets the present cracks at once, not at the next hit.
        manager.SetMaterialProperties(ShaderCracks, CrackCount(), currentCrackRadius);
    }

    public static void UnregisterManager(AnimatedBillboard manager)
    {
        // A manager that has been replaced must not clear its successor when it is destroyed.
        if (ReferenceEquals(Manager, manager))
        {
            Manager = null;
        }
    }

    public static int GetWorldHoleCount() => WorldCracks.Values.Sum(state => state.Holes.Count);

    /// <summary>Forgets every hole, and gives the billboards whole colliders. The manager stays.</summary>
    public static void ClearAllHoles()
    {
        WorldCracks.Clear();
        WorldCrackOrder.Clear();
        // With the states gone, each bound billboard finds none and switches its source collider
        // on again.
        RefreshAllColliders();
        UploadCracks(currentCrackRadius);
    }

    /// <summary>Run once when the program starts.</summary>
    public static void ResetStaticState()
    {
        WorldCracks.Clear();
        WorldCrackOrder.Clear();
        ActiveInstances.Clear();
        Manager = null;
        nextCrackSequence = 0;
        currentCrackRadius = 1f;
        Array.Clear(ShaderCracks);
    }

    protected override void OnCreate()
    {
        EnsureSourceCollider();
        if (Owner.TryGet(out laserHit))
        {
            laserHit.OnProjectileHit.Raised += OnLaser;
        }
    }

    protected override void OnEnable() => ActiveInstances.Add(this);

    protected override void OnDisable() => ActiveInstances.Remove(this);

    protected override void OnDestroy()
    {
        ActiveInstances.Remove(this);
        if (laserHit != null)
        {
            laserHit.OnProjectileHit.Raised -= OnLaser;
        }
    }

    private void OnLaser((Vector3 From, Vector3 ForwardOrNormal, VeskState.LaserType Type) hit) =>
        TakeLaserDamage(hit.From, hit.ForwardOrNormal, hit.Type);

    private bool EnsureSourceCollider()
    {
        if (sourceCollider == null)
        {
            sourceCollider = Owner.Get<BoxCollider>();
        }

        return sourceCollider != null;
    }

    private void Break(Vector3 point)
    {
        if (!Owner.TryGet<PropDestruction>(out var prop))
        {
            Log.Warning("The third billboard hole requires PropDestruction on the sticky collider.");
            return;
        }

        prop.TakeHit(point);
    }

    private static BillboardState? StateOf(BillboardKey key, bool create)
    {
        // Without create, an unknown place gives null and nothing is stored.
        if (WorldCracks.TryGetValue(key, out var state) || !create)
        {
            return state;
        }

        // When the cache is full, the place that was entered first is forgotten with its holes.
        // Using a place again does not move it back in the order.
        if (WorldCracks.Count >= MaxCachedBillboards)
        {
            WorldCracks.Remove(WorldCrackOrder[0]);
            WorldCrackOrder.RemoveAt(0);
        }

        state = new BillboardState();
        WorldCracks[key] = state;
        WorldCrackOrder.Add(key);
        return state;
    }

    /// <summary>No more than three holes in the city: the oldest go, and billboards left without holes are forgotten.</summary>
    private static void TrimToShaderWindow()
    {
        // Takes one hole per pass, by its number and not by its billboard: of 4, 7, 8 and 9, hole
        // 4 goes.
        while (GetWorldHoleCount() > MaxShaderCracks)
        {
            var oldest = WorldCrackOrder
                .SelectMany(key => WorldCracks[key].Holes.Select(hole => (key, hole)))
                .MinBy(entry => entry.hole.Sequence);
            var holes = WorldCracks[oldest.key].Holes;
            holes.Remove(oldest.hole);
            if (holes.Count == 0)
            {
                // Both collections lose the key together. A key left in the order alone would make
                // the lookups by key throw.
                WorldCracks.Remove(oldest.key);
                WorldCrackOrder.Remove(oldest.key);
            }
        }
    }

    private static void RefreshAllColliders()
    {
        // Goes through a copy, so a billboard that is enabled or disabled meanwhile cannot break
        // the loop.
        foreach (var billboard in ActiveInstances.ToArray())
        {
            if (billboard.hasBoundKey)
            {
                billboard.boundState = StateOf(billboard.boundKey, create: false);
                billboard.RestoreColliderState();
            }
        }
    }

    /// <summary>The newest three holes go to the shader.</summary>
    private static void UploadCracks(float radius)
    {
        // Cleared first, so that slots beyond the present holes do not keep old cracks.
        Array.Clear(ShaderCracks);
        var newest = WorldCrackOrder
            .SelectMany(key => WorldCracks[key].Holes)
            .OrderByDescending(hole => hole.Sequence)
            .Take(MaxShaderCracks)
            .ToList();
        for (var index = 0; index < newest.Count; index++)
        {
            // The position fills X, Y and Z, and the rotation goes into W.
            ShaderCracks[index] = new Vector4(newest[index].WorldPosition, newest[index].YRotation);
        }

        // Remembered for a manager that registers later, and for ClearAllHoles.
        currentCrackRadius = radius;
        Manager.OrNull()?.SetMaterialProperties(ShaderCracks, newest.Count, radius);
    }

    private static int CrackCount() => Math.Min(GetWorldHoleCount(), MaxShaderCracks);

    private void RestoreColliderState()
    {
        foreach (var piece in segmentColliders)
        {
            // Switched off before it is destroyed, so it stops colliding even if the destruction
            // takes effect later.
            piece.Enabled = false;
            piece.Destroy();
        }

        segmentColliders.Clear();
        if (sourceCollider == null)
        {
            return;
        }

        // Colliders under a child of this name would overlap the new pieces and fill the holes, so
        // it goes too.
        var generated = sourceCollider.Owner.FindChild(GeneratedCollidersName);
        if (generated != null)
        {
            generated.SetActive(false);
            generated.Destroy();
        }

        var state = hasBoundKey ? StateOf(boundKey, create: false) : null;
        if (state is { Holes.Count: > 0 })
        {
            RebuildPieces(state);
        }
        else
        {
            sourceCollider.Enabled = true;
        }
    }

    private void RebuildPieces(BillboardState state)
    {
        var source = sourceCollider!;
        var (centre, size) = (source.Center, source.Size);
        // The axis with the smallest size is the billboard's thickness, and on a tie X comes
        // before Y and Y before Z. A size of (4, 3, 0.1) gives 2, so the holes are cut along X and
        // Y.
        var thickness =
            size.X <= size.Z && size.X <= size.Y ? 0
            : size.Y <= size.Z && size.X >= size.Y ? 1
            : 2;
        var (a, b) = thickness switch
        {
            0 => (2, 1),
            1 => (0, 2),
            _ => (0, 1),
        };
        var (minA, maxA) = (centre[a] - size[a] * 0.5f, centre[a] + size[a] * 0.5f);
        var (minB, maxB) = (centre[b] - size[b] * 0.5f, centre[b] + size[b] * 0.5f);
        var (width, height) = (holeSize.X, holeSize.Y);
        // The collider's centre and size are local, so a size in world units is divided by the
        // scale: 1 at a scale of 2 becomes 0.5. LeastScale prevents a division by zero.
        if (holeSizeIsWorldSpace)
        {
            var scale = source.Owner.WorldScale;
            width /= MathF.Max(MathF.Abs(scale[a]), LeastScale);
            height /= MathF.Max(MathF.Abs(scale[b]), LeastScale);
        }

        List<float> cutsA = [minA, maxA];
        List<float> cutsB = [minB, maxB];
        var holes = new List<LocalHole>(state.Holes.Count);
        foreach (var hole in state.Holes)
        {
            var local = source.Owner.PointToLocal(hole.WorldPosition);
            // A hole that reaches over the edge is cut off there. One wholly outside shrinks to no
            // width or height and removes nothing.
            var rectangle = new LocalHole(
                Maths.Clamp(local[a] - width * 0.5f, minA, maxA),
                Maths.Clamp(local[a] + width * 0.5f, minA, maxA),
                Maths.Clamp(local[b] - height * 0.5f, minB, maxB),
                Maths.Clamp(local[b] + height * 0.5f, minB, maxB)
            );
            holes.Add(rectangle);
            cutsA.AddRange([rectangle.MinA, rectangle.MaxA]);
            cutsB.AddRange([rectangle.MinB, rectangle.MaxB]);
        }

        cutsA.Sort();
        cutsB.Sort();
        // The cuts form a grid over the face. One hole gives four cuts each way and so nine cells;
        // with the hole well inside the face, the middle cell is left out and eight pieces remain.
        for (var i = 0; i + 1 < cutsA.Count; i++)
        {
            for (var j = 0; j + 1 < cutsB.Count; j++)
            {
                AddPiece(source, holes, a, b, (cutsA[i], cutsA[i + 1]), (cutsB[j], cutsB[j + 1]));
            }
        }

        // The source stays as the template for later rebuilds, but must not collide, or it would
        // close the holes.
        source.Enabled = false;
    }

    private void AddPiece(
        BoxCollider source,
        List<LocalHole> holes,
        int a,
        int b,
        (float From, float To) alongA,
        (float From, float To) alongB
    )
    {
        var (lengthA, lengthB) = (alongA.To - alongA.From, alongB.To - alongB.From);
        if (lengthA < ThinnestPiece || lengthB < ThinnestPiece)
        {
            return;
        }

        // Testing the middle is enough: every hole edge is also a cut, so a cell lies either
        // wholly inside a hole or wholly outside it.
        var (middleA, middleB) = ((alongA.From + alongA.To) * 0.5f, (alongB.From + alongB.To) * 0.5f);
        var isInHole = holes.Any(hole =>
            middleA > hole.MinA && middleA < hole.MaxA && middleB > hole.MinB && middleB < hole.MaxB
        );
        if (isInHole)
        {
            return;
        }

        // The copies keep the source's centre and size along the thickness, and only the two axes
        // of the face are replaced.
        var (centre, size) = (source.Center, source.Size);
        (centre[a], centre[b], size[a], size[b]) = (middleA, middleB, lengthA, lengthB);
        var piece = source.Owner.Add(
            new BoxCollider
            {
                Center = centre,
                Size = size,
                IsTrigger = source.IsTrigger,
                Surface = source.Surface,
            }
        );
        // Listed so that RestoreColliderState can remove the piece before the next rebuild.
        segmentColliders.Add(piece);
    }

    /// <summary>
    /// A billboard on a wall opens the building behind it, and the hole moves to where the building's opened.
    /// </summary>
    private Vector3 BuildingAdjustedPosition(Vector3 point, Vector3 normal)
    {
        var source = sourceCollider!;
        var local = source.Owner.PointToLocal(point);
        var size = source.Size;
        var thickness =
            size.X <= size.Z && size.X <= size.Y ? 0
            : size.Y <= size.Z && size.X >= size.Y ? 1
            : 2;
        // Moves the point to the middle of the thickness, so both probes start from the same depth
        // whichever face was hit.
        local[thickness] = source.Center[thickness];
        var onPlane = source.Owner.PointToWorld(local);
        var ahead = NearestBuilding(onPlane, normal);
        var behind = NearestBuilding(onPlane, -normal);
        // The nearer building wins, and at equal distances the one along the normal. With 2 ahead
        // and 1 behind, the one behind is chosen.
        var chosen = ahead is { } front && (behind is not { } back || front.Distance <= back.Distance) ? ahead : behind;
        if (chosen is not { } hit || GameManager.Instance.VeskController == null)
        {
            return point;
        }

        var interaction = GameManager.Instance.VeskController.Interaction;
        var building = hit.Object.GetAbove<SingleBuilding>();
        // LAST_HOLE_BLOCK_START is read only after the call reports a hole. The place is then
        // brought to the nearest point of the source collider, so the hole stays on the billboard.
        return interaction.MakeBuidlingHole_FromVesk(building, hit.Point, hit.Normal)
            ? source.ClosestPoint(SingleBuilding.LAST_HOLE_BLOCK_START)
            : point;
    }

    private static CastHit? NearestBuilding(Vector3 origin, Vector3 direction)
    {
        var hits = ProbeHits;
        var count = Casts.RayAll(origin, direction, hits, BuildingProbeLength, LayerMask.Queryable, hitTriggers: false);
        CastHit? nearest = null;
        // Only the first count entries belong to this cast. All of them are compared, so the
        // result does not depend on their order.
        foreach (var hit in hits.AsSpan(0, count))
        {
            // Both the tag and a SingleBuilding above the object are required, which lets the
            // caller use that component without a null check.
            var isBuilding = hit.Object.Tag == Tags.Building && hit.Object.GetAbove<SingleBuilding>() != null;
            if (isBuilding && (nearest is not { } best || hit.Distance < best.Distance))
            {
                nearest = hit;
            }
        }

        return nearest;
    }
}
