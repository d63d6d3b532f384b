/*
 * Makes the city's pedestrians, takes them back, and drives how they react to danger. Crowd spawns
 * come through OnPedestrianSpawned, which wakes a sleeping walker from the pool when one has the
 * wanted outfit, and DropPedestrian refills that pool; spawns made by hand go through
 * ManualSpawnPedestrian and are then registered with the same spawner. Officers and thugs are also
 * listed in HeatNPCs and ThugsNPCs, which keeps them out of the pool. A scare moves the heat zone,
 * makes people flee and may have witnesses call the police, depending on where the last scare was.
 */
namespace Brightmoor.Game;

public sealed partial class CityAliveManager
{
    private const float FleeRadius = 120f;
    /// <summary>
    /// A scare farther than this from the previous one clears the count of interrupted police
    /// calls.
    /// </summary>
    private const float FarFromLastScare = 250f;
    private const int MostCallers = 3;

    /// <summary>Enough sleeping walkers that most outfits of a district have one.</summary>
    private const int KeptPedestrians = 32;

    /// <summary>
    /// Looked up by outfit: a walker is only reused for a spawn that wants the outfit it already
    /// wears.
    /// </summary>
    private readonly CrowdPool _pedestrianPool = new(KeptPedestrians);

    public static void ScareFlee(Vector3 from, float radius = FleeRadius) =>
        Instance.OrNull()?._ScareFlee(from, radius);

    /// <summary>A short fright for everybody within a radius.</summary>
    public static void Scare(Vector3 from, float radius)
    {
        if (Instance == null)
        {
            return;
        }

        foreach (var pedestrian in Instance.PedestrianSpawner.GetSpawnsInsideRadius<GenericPedestrian>(from, radius))
        {
            pedestrian.Scare();
        }
    }

    /// <summary>The hero lands hard: the nearest are blown apart, the others stumble.</summary>
    public static void CreateBlastWave(Vector3 from, float blastRadius, float stumbleRadius)
    {
        if (Instance == null)
        {
            return;
        }

        // With a blast radius of 3 and a stumble radius of 10, someone at 2 is blown apart,
        // someone at 6 stumbles, and someone at 15 is left alone by this loop.
        var ragdolled = false;
        foreach (
            var pedestrian in Instance.PedestrianSpawner.GetSpawnsInsideRadius<GenericPedestrian>(
                from,
                2f * stumbleRadius
            )
        )
        {
            var distance = Vector3.Distance(pedestrian.Owner.Position, from);
            if (distance < blastRadius)
            {
                NPCUtils.CreateRagdollAndExplodeSpine(pedestrian);
                ragdolled = true;
            }
            else if (distance < stumbleRadius)
            {
                pedestrian.DoBumpReaction(from, small: false);
            }
        }

        // One flight for the whole blast, and only if somebody was blown apart. It reaches as far
        // as the search above, so those beyond the stumble radius run too.
        if (ragdolled)
        {
            ScareFlee(from, 2f * stumbleRadius);
        }
    }

    /// <summary>
    /// The Y part of the alert radius is the distance used around the hero; without a hero nothing
    /// happens.
    /// </summary>
    public static void MakePedestrianAlerted()
    {
        if (Instance != null && Instance.vesk != null)
        {
            NPCUtils.MakePedestrianAlerted(Instance.vesk.Owner.Position, Instance.PedestrainAlertRadius.Y);
        }
    }

    /// <summary>A pedestrian, made by hand, that joins the crowd's spawner; none for a bad index.</summary>
    public GenericPedestrian? ManualSpawnPedestrian(
        Vector3 position,
        Quaternion rotation,
        KaloWaypoint? waypoint,
        bool autoDestroy,
        int npcIndex = -1,
        bool skipNearFilter = false,
        bool trackHeat = true
    )
    {
        // Checked before anything is instantiated, so a refused index leaves no object behind. A
        // negative index passes and leaves the outfit open.
        if (Pedestrain_Controller == null || !IsOutfitIndexValid(npcIndex))
        {
            return null;
        }

        var spawned = Pedestrain_Controller.Instantiate(position, rotation, PedParent);
        // Officers listed here are released by ClearPursuit when the heat is over; passing
        // trackHeat as false keeps one out of that.
        if (trackHeat && SwatPreset != null && SwatPreset.ContainsIndex(npcIndex))
        {
            HeatNPCs.Add(spawned);
        }

        if (ThugsPreset != null && ThugsPreset.ContainsIndex(npcIndex))
        {
            ThugsNPCs.Add(spawned);
        }

        if (!spawned.TryGet<GenericPedestrian>(out var pedestrian))
        {
            Log.Error("[City Alive] Pedestrain_Controller doens't have GenericPedestrian Component!");
            // The object already exists, so it is still registered with the spawner even though
            // the caller gets null.
            PedestrianSpawner.AddManualSpawned(spawned, !autoDestroy, skipNearFilter);
            return null;
        }

        if (waypoint != null && waypoint.isValid)
        {
            // The path index is chosen from the way the pedestrian faces, so the rotation passed
            // in affects where on the waypoint he starts.
            var forward = Vector3.Transform(Vector3.Forward, rotation);
            pedestrian.SetWaypoint(waypoint, waypoint.GetCurrentPathIndex(position, forward, false), false);
        }
        else
        {
            pedestrian.ToggleNavmesh(false);
        }

        pedestrian.RandomizeOutfit(npcIndex);
        PedestrianSpawner.AddManualSpawned(spawned, !autoDestroy, skipNearFilter);
        return pedestrian;
    }

    /// <summary>
    /// The same spawn without a waypoint, which leaves the pedestrian's navmesh switched off.
    /// </summary>
    public GenericPedestrian? ManualSpawnPedestrian(
        Vector3 position,
        Quaternion rotation,
        bool autoDestroy,
        int npcIndex = -1,
        bool skipNearFilter = false,
        bool trackHeat = true
    ) => ManualSpawnPedestrian(position, rotation, null, autoDestroy, npcIndex, skipNearFilter, trackHeat);

    /// <summary>Somebody falling from the sky, whom the hero may catch.</summary>
    public static GenericPedestrian? SpawnFallingPedestrain(Vector3 pos, Quaternion rot, int npcIndex = -1)
    {
        // Spawned with autoDestroy false, so he stays exempt from the spawner's automatic removal
        // until ManualToAutoPedestrian hands him over.
        var pedestrian = Instance.OrNull()?.ManualSpawnPedestrian(pos, rot, null, false, npcIndex, false, true);
        pedestrian.OrNull()?.FallState(true);
        return pedestrian;
    }

    public GenericPedestrian? SpawnThug(
        Vector3 position,
        Quaternion rotation,
        bool autoDestroy,
        bool skipNearFilter = false
    )
    {
        // Without a thug preset the index is -1, so the spawn still goes ahead, with no particular
        // outfit asked for.
        var index = ThugsPreset != null ? ThugsPreset.GetRandomPresetIndex() : -1;
        return ManualSpawnPedestrian(position, rotation, null, autoDestroy, index, skipNearFilter, true);
    }

    /// <summary>Gives a pedestrian made by hand back to the crowd.</summary>
    public void ManualToAutoPedestrian(GenericPedestrian pedestrian)
    {
        var spawned = pedestrian.Owner;
        PedestrianSpawner.UnSkipNearFilter(spawned);
        // Reparented only when the spawner reports that the exemption was lifted; the world pose
        // is kept so that he doesn't jump.
        if (PedestrianSpawner.UnSkipAutoDestroy(spawned))
        {
            spawned.SetParent(PedParent, keepWorldPose: true);
        }
    }

    public void OnPedestrianDestroyed(SceneObject spawned) => spawned.Destroy();

    /// <summary>A template of a zone: one drawn for the place, or the pool's entry; a bad entry logs why and gives none.</summary>
    public static Template? GetSpawnPreset(AISpawnerZone zone, Vector3 position, int npcIndex)
    {
        // The position matters only here. With five presets, -1 draws one for the place, 0 to 4
        // name an entry, and 5 is logged and gives null.
        if (npcIndex < 0)
        {
            return zone.GetPreset(position);
        }

        if (npcIndex >= zone.Presets.Length)
        {
            Log.Error($"[City Alive] NPC index {npcIndex} is outside the preset range for {zone.Owner.Name}.");
            return null;
        }

        var preset = zone.Presets[npcIndex];
        if (preset == null)
        {
            Log.Error($"[City Alive] NPC preset {npcIndex} is not assigned on {zone.Owner.Name}.");
        }

        return preset;
    }

    /// <summary>A look index outside the pool logs why, and makes nothing.</summary>
    private bool IsOutfitIndexValid(int npcIndex) =>
        npcIndex < 0 || PedestrainZones == null || GetSpawnPreset(PedestrainZones, Vector3.Zero, npcIndex) != null;

    private SceneObject? OnPedestrianSpawned(Vector3 position, Vector3 direction, KaloWaypoint? waypoint)
    {
        if (Pedestrain_Controller == null || waypoint == null)
        {
            return null;
        }

        // Flipped on each spawn that gets this far, so successive walkers set off in opposite
        // directions along their paths.
        isReverseNPC = !isReverseNPC;
        var index = waypoint.GetCurrentPathIndex(position, isReverseNPC);
        var first = isReverseNPC ? waypoint.GetReversedPath(index) : waypoint.GetPath(index);
        var facing = (first - position).Flat.Normalized;
        // If the path point is straight above or below the spawn there is no level direction left,
        // so Forward stands in.
        var rotation = Quaternion.Facing(facing.LengthSquared() > 0f ? facing : Vector3.Forward);
        // Inside the heat zone the crowd's spawn becomes an officer. He is always instantiated
        // afresh and listed in HeatNPCs, so the end of the pursuit can find him.
        if (HeatZone != null && HeatZone.Contains(position) && SwatPreset != null)
        {
            var officer = Pedestrain_Controller.Instantiate(position, rotation, PedParent);
            HeatNPCs.Add(officer);
            if (officer.TryGet<GenericPedestrian>(out var pursuer))
            {
                pursuer.SetWaypoint(waypoint, index, isReverseNPC);
                pursuer.RandomizeOutfit(SwatPreset.GetRandomPresetIndex());
            }

            return officer;
        }

        // The outfit is settled first because the pool is searched by it; the same outfit dresses
        // a new walker if none is asleep.
        var outfit = GetPedestrianVariation(position);
        var kept = _pedestrianPool.Take(outfit);
        if (kept != null && kept.TryGet<AIPedestrianController>(out var woken))
        {
            // Placed before being activated, so he doesn't come to life where he last stood. The
            // waypoint follows the waking, which starts him again from the template's own
            // controller.
            kept.SetPose(position, rotation);
            kept.SetActive(true);
            woken.WakeAsNew(Pedestrain_Controller.Root.Get<AIPedestrianController>()!);
            woken.SetWaypoint(waypoint, index, isReverseNPC);
            return kept;
        }

        var spawned = Pedestrain_Controller.Instantiate(position, rotation, PedParent);
        if (spawned.TryGet<GenericPedestrian>(out var pedestrian))
        {
            pedestrian.SetWaypoint(waypoint, index, isReverseNPC);
            // Only this type can go back to the pool, so only it is dressed as keepable; any other
            // gets a random outfit and is destroyed when dropped.
            if (pedestrian is AIPedestrianController walker)
            {
                walker.Dress(outfit, keepable: true);
            }
            else
            {
                pedestrian.RandomizeOutfit(-1);
            }
        }

        return spawned;
    }

    /// <summary>The crowd's own drop: a plain walker sleeps in the pool, any other is destroyed.</summary>
    private void DropPedestrian(SceneObject spawned)
    {
        // Officers and thugs are refused because their lists still hold the object: if it were
        // reused, ClearPursuit could treat an ordinary walker as an officer.
        if (
            spawned.TryGet<AIPedestrianController>(out var walker)
            && walker.IsRecyclable
            && !HeatNPCs.Contains(spawned)
            && !ThugsNPCs.Contains(spawned)
        )
        {
            walker.PrepareToSleep();
            // The pool may decline him, and then he falls through to be destroyed like the rest.
            if (_pedestrianPool.Keep(walker.Outfit!, spawned))
            {
                return;
            }
        }

        OnPedestrianDestroyed(spawned);
    }

    /// <summary>
    /// Level -1 moves the heat zone without changing the heat.
    /// </summary>
    private void _ScareFlee(Vector3 from, float radius)
    {
        SetHeatZone(from, -1);
        var scared = PedestrianSpawner.GetSpawnsInsideRadius<GenericPedestrian>(from, radius);
        foreach (var pedestrian in scared)
        {
            pedestrian.FleeScare();
        }

        CityAmbience.Instance.OrNull()?.TryCrowdScream(radius);
        var callers = scared.FindAll(static pedestrian => pedestrian.CanCallSWAT);
        // A lone witness never calls: at least two people must have been scared, one of them able
        // to call.
        if (scared.Count > 1 && callers.Count > 0)
        {
            CallThePolice(from, callers);
        }

        // Written last, since CallThePolice measures from the previous scare; set earlier, that
        // distance would always be zero.
        LastScaredPosition = from;
    }

    private void CallThePolice(Vector3 from, List<GenericPedestrian> callers)
    {
        var tracker = NPCUtils.BEHAVIOR_TRACKER;
        if (Vector3.Distance(from, LastScaredPosition) > FarFromLastScare)
        {
            tracker.SWAT_CALL_INTERRUPTED = 0;
        }

        // After two or more interrupted calls several witnesses ring at once. With 2
        // interruptions, 5 callers and a start of 4, the count is 2 and callers 4 and 0 ring; the
        // remainder wraps round the list, and the cap by its size stops anyone being picked twice.
        if (tracker.SWAT_CALL_INTERRUPTED > 1)
        {
            var start = Rng.Shared.Range(0, callers.Count);
            var count = Math.Min(Math.Min(MostCallers, tracker.SWAT_CALL_INTERRUPTED), callers.Count);
            for (var index = 0; index < count; index++)
            {
                callers[(start + index) % callers.Count].CallSWAT();
            }
        }
        else if (tracker.CheckBehavior("CallSWAT"))
        {
            // With fewer interruptions a single random witness calls, and only if the tracker's
            // check allows it.
            Rng.Shared.Pick(callers).CallSWAT();
        }
    }
}
