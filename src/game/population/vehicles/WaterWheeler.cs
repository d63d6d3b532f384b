/*
 * Seats a spawned driver at the start, parents him to the boat and listens for the two events that
 * tell of his leaving. Either one hands him to the crowd and sets the boat adrift. Each frame the
 * wake is laid back on the water. When the boat is destroyed in a live scene, a driver still
 * aboard becomes a ragdoll thrown upwards, and the wake is left behind to fade.
 */
namespace Brightmoor.Game;

/// <summary>The body of a boat: its seated driver, its wake on the water, and its two models.</summary>
public sealed class WaterWheeler : GenericVehicleVisual
{
    /// <summary>Metres a second upwards given to a driver who is thrown out of a boat that goes.</summary>
    private const float DriverFling = 80f;

    public SceneObject? LOD0;
    public SceneObject? LOD1;

    /// <summary>Nobody steers: the boat drifts.</summary>
    public bool NoController;
    public SceneObject? WaterWake;

    /// <summary>The driver's seat; its object's name is the seated pose that the driver plays.</summary>
    public SceneObject? PedPoint;

    public GenericPedestrian? SpawnedPed { get; private set; }

    /// <summary>The driver has left the boat.</summary>
    public void OnNPCLift()
    {
        // Two events lead here, so the first call clears the driver and unsubscribes from both,
        // and a second finds nobody and does nothing.
        if (SpawnedPed == null)
        {
            return;
        }

        var driver = SpawnedPed;
        SpawnedPed = null;
        driver.OnVeskLift -= OnNPCLift;
        driver.OnUnregisterDestroy -= OnNPCLift;
        var manager = CityAliveManager.Instance;
        if (manager != null)
        {
            manager.ManualToAutoPedestrian(driver);
        }

        NoController = true;
    }

    protected override void OnStart()
    {
        SeatDriver();
        if (lODComponent != null)
        {
            lODComponent.OnLODChanged += OnLODChanged;
            // The event tells only of later changes, so the present level is applied by hand. A
            // negative level counts as 0, since it would otherwise hide both models.
            OnLODChanged(lODComponent.CurrentLOD < 0 ? 0 : lODComponent.CurrentLOD);
        }
    }

    protected override void OnFrame()
    {
        UpdateEffects(Clock.Delta);
        if (WaterWake != null)
        {
            var position = WaterWake.Position;
            // Height and tilt are overwritten each frame, so the wake stays flat at water level
            // however the boat bobs or rolls; only its heading and place across the water are
            // kept.
            WaterWake.SetPose(
                new Vector3(position.X, WaterManager.WATER_LEVEL, position.Z),
                Quaternion.FromEuler(90f, WaterWake.Euler.Y, 0f)
            );
        }
    }

    protected override void OnDestroy()
    {
        if (lODComponent != null)
        {
            lODComponent.OnLODChanged -= OnLODChanged;
        }

        base.OnDestroy();
        // An unloading scene or an inactive root gets no ragdoll and no loose wake. The
        // unsubscribing above has to come before this return.
        if (!Owner.Root.IsActive || Scenes.IsUnloading)
        {
            return;
        }

        ThrowDriver();
        LetWakeFade();
    }

    private void SeatDriver()
    {
        var manager = CityAliveManager.Instance;
        if (PedPoint == null || manager == null)
        {
            return;
        }

        SpawnedPed = manager.ManualSpawnPedestrian(PedPoint.Position, PedPoint.Rotation, false, -1, false, true);
        if (SpawnedPed == null)
        {
            return;
        }

        SpawnedPed.Owner.SetParent(Owner, keepWorldPose: true);
        SpawnedPed.PlayInOverrideLayer(PedPoint.Name, 0.01f, 0f);
        SpawnedPed.OnVeskLift += OnNPCLift;
        SpawnedPed.OnUnregisterDestroy += OnNPCLift;
    }

    private void ThrowDriver()
    {
        var driver = SpawnedPed;
        if (driver == null)
        {
            return;
        }

        SpawnedPed = null;
        // Unsubscribed before the ragdoll is made, so that nothing raised meanwhile can run
        // OnNPCLift and give this driver to the crowd.
        driver.OnVeskLift -= OnNPCLift;
        driver.OnUnregisterDestroy -= OnNPCLift;
        var ragdoll = NPCUtils.CreateRagdoll(driver, false);
        if (ragdoll != null && ragdoll.Hips != null)
        {
            ragdoll.Hips.Push(Vector3.Up * DriverFling, PushKind.VelocityChange);
        }
    }

    private void LetWakeFade()
    {
        if (WaterWake == null || !WaterWake.TryGet<ParticleEmitter>(out var wake))
        {
            return;
        }

        // Taken off the boat first, or it would be destroyed along with it and vanish at once.
        WaterWake.SetParent(null, keepWorldPose: true);
        wake.StopEmitting();
        WaterWake.Destroy(LongestLife(WaterWake));
    }

    /// <summary>Seconds until the last particle of the wake's layers has faded.</summary>
    private static float LongestLife(SceneObject wake)
    {
        // The longest layer decides: maximum lifetimes of 2 and 5 seconds give 5.
        var longest = 0f;
        foreach (var layer in wake.SelfAndDescendants())
        {
            if (layer.TryGet<ParticleEmitter>(out var emitter))
            {
                longest = MathF.Max(longest, emitter.Lifetime.Max);
            }
        }

        return longest;
    }

    private void OnLODChanged(int level)
    {
        if (LOD0 != null)
        {
            // Level 0 shows the first model, 1 and 2 the second, and from 3 on neither is shown.
            LOD0.SetActive(level == 0);
        }

        if (LOD1 != null)
        {
            LOD1.SetActive(level is 1 or 2);
        }
    }
}
