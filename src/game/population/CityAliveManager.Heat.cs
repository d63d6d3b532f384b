using HALDENUtilities;
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

// The police heat: crimes raise it, the zone follows the trouble, helicopters and officers come, and leaving the zone
// for long enough ends it.
public sealed partial class CityAliveManager
{
    /// <summary>Seconds outside the zone after which the police give up.</summary>
    private const float HeatEscapeSeconds = 30f;

    /// <summary>Crimes farther apart than this, in metres and on the ground, start the count again.</summary>
    private const float CrimeResetDistance = VeskConstants.CRIME_RESET_DISTANCE;

    /// <summary>A helicopter farther than this from the hero, on the ground, leaves the pursuit.</summary>
    private const float CopterLeaveDistance = 300f;

    private const float CopterSpawnRadius = 20f;
    private const float CopterAltitude = 100f;
    private const float CopterRandomOffset = 200f;
    private const float CopterSearchDistance = 50f;
    private const float EscapePulse = 0.2f;
    private const float EscapePulseSeconds = 1f;
    private const float EscapeSoundVolume = 0.6f;
    private const int HighestHeat = 3;

    /// <summary>Helicopters kept at each heat level.</summary>
    private static readonly int[] CoptersAtHeat = [0, 0, 2, 4];

    private static readonly ShaderProperty CircleParams = "_CircleParams";

    private float _heatResetCooldown;
    private bool _flyLimitFromHeat;

    public int HeatLevel { get; private set; }

    public bool inHeat => HeatLevel > 0;

    /// <summary>Where the last crime was counted.</summary>
    public Vector3 LastTryIncreasingHeat { get; private set; }

    /// <summary>Moves the zone, and with a level of 1 or more sets the heat; a negative level only moves it.</summary>
    public static void SetHeatZone(Vector3 position, int level = -1) => Instance.OrNull()?.SetHeatzone(position, level);

    /// <summary>Starts a pursuit at level 1 round the hero, unless one runs or he can't be pursued.</summary>
    public static void TryAddHeat()
    {
        var manager = Instance;
        if (manager == null || manager.HeatLevel > 0 || !VeskState.Instance.CanBePursuit)
        {
            return;
        }

        var hero = manager.vesk != null ? manager.vesk.Owner.Position : manager.LastTryIncreasingHeat;
        manager.SetHeatzone(hero, 1);
    }

    /// <summary>Counts one crime; enough of them near each other raise the heat by a level.</summary>
    public void TryIncreasingHeat(Vector3 from)
    {
        if (!VeskState.Instance.CanBePursuit)
        {
            return;
        }

        var tracker = NPCUtils.BEHAVIOR_TRACKER;
        if ((from - LastTryIncreasingHeat).Flat.Length() > CrimeResetDistance)
        {
            tracker.CRIME_RATE = 0;
        }

        LastTryIncreasingHeat = from;
        tracker.CRIME_RATE++;
        var draw = HeatLevel <= 0 ? Rng.Shared.Range(5, 15) : Rng.Shared.Range(8, 15);
        if (draw < tracker.CRIME_RATE)
        {
            SetHeatzone(from, HeatLevel + 1);
            tracker.CRIME_RATE = 0;
        }
    }

    /// <summary>The heat's tick, once a second: the zone, the helicopters, and the escape.</summary>
    public void UpdateWhenHeat(bool force = false)
    {
        if (HeatZone != null)
        {
            HeatZone.Radius = HeatRadius(HeatLevel);
        }

        var heroPosition = vesk != null ? vesk.Owner.Position : Vector3.Zero;
        if (HeatLevel > 0 && !VeskState.Instance.CanBePursuit)
        {
            SetHeatzone(heroPosition, 0);
        }

        if (HeatLevel != 0)
        {
            PursueHero(heroPosition);
        }

        if (HeatLevel == 0)
        {
            ClearPursuit(force);
        }
    }

    /// <summary>The police give up: a flash, the announcement, and a sound.</summary>
    public void EscapeHeat()
    {
        if (GameManager.IsInitiated && GameManager.Instance.CameraController != null)
        {
            GameManager.BrightnessModifier(EscapePulse, EscapePulseSeconds, VeskConstants.SmoothUCurve, "Heat Reset");
        }

        CelebrationBox.PursuitEnded();
        SetHeatzone(vesk != null ? vesk.Owner.Position : LastTryIncreasingHeat, 0);
        AudioUtils.PlayAudio("Effects", "ScreenEffects", 2, EscapeSoundVolume, 1f);
    }

    /// <summary>Brings one police helicopter near a point, facing the hero.</summary>
    public void SpawnSwatCopter(Vector3 from)
    {
        if (
            !GetNavSpawnPoint(
                from,
                CopterSpawnRadius,
                VeskConstants.HumanoidAgentId,
                out var point,
                CopterAltitude,
                CopterRandomOffset,
                CopterSearchDistance
            )
            || point == Vector3.Zero
        )
        {
            return;
        }

        var toHero = vesk != null ? (vesk.Owner.Position - point).Flat : Vector3.Forward;
        var direction = toHero.LengthSquared() > 0f ? Vector3.Normalize(toHero) : Vector3.Forward;
        var index = SwatCopterPreset != null ? SwatCopterPreset.GetRandomPresetIndex() : -1;
        var copter = ManualSpawnAirVehicle(point, direction, null, true, index);
        if (copter != null)
        {
            HeatVehicles.Add(copter.Owner);
        }
    }

    /// <summary>A cutscene starts: the pursuit ends at once, and the shots in flight are gone.</summary>
    public void OnEnterSequence()
    {
        if (HeatLevel > 0)
        {
            SetHeatzone(vesk != null ? vesk.Owner.Position : LastTryIncreasingHeat, 0);
            UpdateWhenHeat(force: true);
        }

        foreach (var projectile in Find.All<ProjectileBase>())
        {
            if (projectile.IsLive)
            {
                projectile.Destroy();
            }
        }
    }

    private static float HeatRadius(int level) =>
        VeskConstants.HEAT_ZONE_SIZE[Math.Clamp(level, 0, VeskConstants.HEAT_ZONE_SIZE.Length - 1)];

    /// <summary>Advances the shared heat timer by a physics step, and ticks the heat each time it fires.</summary>
    private void TickHeat(float step)
    {
        if (UpdateInterval.HEAT_UPDATE.Check(step))
        {
            UpdateWhenHeat();
        }
    }

    private void SetHeatzone(Vector3 position, int level)
    {
        if (HeatZone != null)
        {
            HeatZone.Owner.Position = position;
        }

        if (level > 0)
        {
            var pursuit = VeskState.Instance.CanBePursuit;
            if (HeatLevel == 0 && pursuit)
            {
                EnableSirens();
            }

            if (pursuit)
            {
                if (level <= HighestHeat && level != HeatLevel)
                {
                    UIScreenEffectsManager.TriggerHeatEffect();
                }

                HeatLevel = Math.Min(level, HighestHeat);
            }
        }
        else if (level == 0)
        {
            HeatLevel = 0;
            NPCUtils.BEHAVIOR_TRACKER.CRIME_RATE = 0;
        }

        DrawMapCircle(new Vector4(position.X, position.Z, HeatRadius(HeatLevel), 0f));

        GameplayHUD.Instance.OrNull()?.SetHeatUI(HeatLevel);
        if (HeatLevel > 0 != _flyLimitFromHeat)
        {
            _flyLimitFromHeat = HeatLevel > 0;
            WorldManager.SetFlyHeightLimit(_flyLimitFromHeat);
        }
    }

    /// <summary>The minimap's circle round the zone, once the minimap has filed its materials.</summary>
    private static void DrawMapCircle(Vector4 circle)
    {
        var minimap = AssetManager.PathOf(typeof(MaterialHolder), VeskPrefabs.MinimapMaterials.category);
        if (!Resources.Has(minimap))
        {
            return;
        }

        foreach (var material in VeskPrefabs.MinimapMaterials.Assets ?? [])
        {
            material?.Set(CircleParams, circle);
        }
    }

    private void PursueHero(Vector3 heroPosition)
    {
        HeatVehicles.RemoveAll(static vehicle => vehicle == null);
        HeatNPCs.RemoveAll(static pedestrian => pedestrian == null);
        if (HeatZone != null && HeatZone.Contains(heroPosition))
        {
            if (HeatVehicles.Count < CoptersAtHeat[Math.Clamp(HeatLevel, 0, HighestHeat)])
            {
                SpawnSwatCopter(HeatZone.Owner.Position);
            }

            _heatResetCooldown = Clock.Now + HeatEscapeSeconds;
        }
        else if (Clock.Now > _heatResetCooldown)
        {
            EscapeHeat();
        }

        for (var index = HeatVehicles.Count - 1; index >= 0; index--)
        {
            var vehicle = HeatVehicles[index];
            if (vehicle == null)
            {
                HeatVehicles.RemoveAt(index);
            }
            else if ((vehicle.Position - heroPosition).Flat.Length() > CopterLeaveDistance)
            {
                FadeOutVehicle(vehicle, destroy: false);
                HeatVehicles.RemoveAt(index);
            }
        }
    }

    private void ClearPursuit(bool force)
    {
        foreach (var vehicle in HeatVehicles)
        {
            if (vehicle != null)
            {
                FadeOutVehicle(vehicle, force);
            }
        }

        foreach (var pedestrian in HeatNPCs)
        {
            if (pedestrian != null && pedestrian.TryGet<GenericPedestrian>(out var officer))
            {
                officer.UnRegisterDestroy();
            }
        }

        HeatVehicles.Clear();
        HeatNPCs.Clear();
    }

    /// <summary>Every road vehicle about switches its siren on; a police car's starts the pursuit at once.</summary>
    private void EnableSirens()
    {
        foreach (var vehicle in TrafficSpawner.SpawnedNPCs.ToArray())
        {
            if (vehicle != null && vehicle.TryGet<GenericVehicleVisual>(out var body))
            {
                body.EnableSiren();
            }
        }
    }

    private static void FadeOutVehicle(SceneObject vehicle, bool destroy)
    {
        if (!vehicle.TryGet<GenericVehicleVisual>(out var body))
        {
            return;
        }

        if (destroy)
        {
            body.Destroy();
        }
        else
        {
            body.StartFade(fadeIn: false);
        }
    }
}
