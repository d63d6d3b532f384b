using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>What the flying hero runs into: he breaks through what can be broken, and crashes against the land.</summary>
public sealed class Vesk_Interaction : VeskModule
{
    private const float PauseAfterHole = 0.2f;
    private const float PauseAfterCrash = 0.5f;
    private const float CrashFade = 0.1f;
    private const float LeastCrashNormalY = 0.5f;
    private const float WreckingDamage = 999f;

    /// <summary>In metres a second: slower than this in flight, a wall has stopped him.</summary>
    private const float StoppedSpeed = 3f;

    /// <summary>How far into his flight's acceleration, and within how many degrees of pressing into a wall, a stop pins him.</summary>
    private const float PinnedAcceleration = 0.5f;

    private const float PinnedAngle = 60f;

    public LayerSelector FlightCheckMask;
    public float FrontSurfaceCheckDistance = 2f;
    public float FrontSurfaceCheckRadius = 0.5f;

    private float _surfaceDamageCooldown;

    private bool IsPausing => _surfaceDamageCooldown > Clock.Now;

    /// <summary>Whether this is something that he can crash against.</summary>
    public static bool CheckWallHitSurface(Collider collider) =>
        collider.Owner.Tag
            is VeskConstants.GROUND_TAG
                or VeskConstants.TERRAIN_TAG
                or VeskConstants.SPECIAL_BUILDING_TAG;

    public override void UpdateState(VeskState.State mode)
    {
        if (mode != VeskState.State.Flight)
        {
            State.FlightHitObstucle = null;
        }
        else if (State.isFlightClipAbs && !IsPausing)
        {
            ProbeAhead();
        }
    }

    public override void SetCutsceneMode(bool on)
    {
        if (on)
        {
            (State.FlightHitObstucle, _surfaceDamageCooldown) = (null, 0f);
        }
    }

    /// <summary>Breaks what he has flown into or punched, and tells whether anything broke.</summary>
    public bool EnvironmentDamage(in CastHit hit, bool allowBuildingHole)
    {
        var target = hit.Object;
        if (target.Layer == VeskConstants.NPC_LAYER)
        {
            return false;
        }

        var mayBeHoled = allowBuildingHole && !IsPausing && target.Tag == VeskConstants.BUILDING_TAG;
        if (mayBeHoled && target.TryGet<SingleBuilding>(out var building))
        {
            return BreakInto(building, hit);
        }

        if (target.TryGet<BillboardDestruction>(out var billboard))
        {
            billboard.CreateHole(hit.Point, -hit.Normal, true);
            return true;
        }

        var isProp = target.Tag is VeskConstants.PROPCOLLIDER_TAG or VeskConstants.NO_WATER_SPLASH_TAG;
        if (isProp && target.TryGet<PropDestruction>(out var prop))
        {
            prop.DestroyPropInstant(Root.Position);
            return true;
        }

        if (target.TryGet<GenericVehicleVisual>(out var vehicle))
        {
            vehicle.TakeDamage(WreckingDamage, Root.Position, 0f, true);
            return true;
        }

        return false;
    }

    /// <summary>If the building takes the hole, he is put at its mouth, facing in.</summary>
    public bool MakeBuidlingHole_FromVesk(SingleBuilding? building, Vector3 point, Vector3 normal)
    {
        if (building == null || building.isDestroyed || !building.MakeHole(point, normal, true))
        {
            return false;
        }

        Vesk.SetPositionForced(SingleBuilding.LAST_HOLE_BLOCK_START);
        Vesk.SetRotationForced(Quaternion.Facing(-normal));
        return true;
    }

    /// <summary>The crash that ends a flight in hover.</summary>
    public void DoWallHit(in CastHit hit, bool crack)
    {
        _surfaceDamageCooldown = Clock.Now + PauseAfterCrash;
        Vesk.SetRotationForced(Quaternion.Facing(-hit.Normal.Flat.Normalized));
        Animator.CrossFade(VeskAnim.WallHit, CrashFade, VeskAnim.Layers.Air);
        GameManager.CrackGround(hit, crack);
        GameManager.CameraShake("Foley", "Land", 1);
        Vesk.CameraController.MakeCenter();
        Vesk.Flight.ForceHover();
    }

    /// <summary>Whether he meets a surface more degrees off head-on than these.</summary>
    public bool CheckFlightSurfaceAngle(Vector3 normal, float maxAngle) => Root.Forward.AngleTo(-normal) > maxAngle;

    private void ProbeAhead()
    {
        var isBlocked = Casts.Sphere(
            Root.Position - Root.Forward * FrontSurfaceCheckRadius,
            FrontSurfaceCheckRadius,
            Root.Forward.Flat.Normalized,
            out var hit,
            FrontSurfaceCheckDistance,
            FlightCheckMask.Mask
        );
        State.FlightHitObstucle = isBlocked ? hit.Object : null;
        if (isBlocked && !EnvironmentDamage(hit, allowBuildingHole: true) && IsCrash(hit))
        {
            DoWallHit(hit, crack: true);
        }
    }

    private bool IsCrash(in CastHit hit) =>
        !State.isWallHitClipAbs
        && (MathF.Abs(hit.Normal.Y) > LeastCrashNormalY ? CheckWallHitSurface(hit.Collider) : IsUnbrokenWallAhead(hit));

    /// <summary>
    /// A wall that he meets head-on and that gave way to nothing stops him dead, and holding on would pin him there; so
    /// once it has stopped him, it ends the flight as the land does. That holds for the landmarks too, which never take a
    /// hole. One met more obliquely lets him slide along it, as does a corner or a slender spire that he grazes, and so
    /// does one that he slides down on his way to a hero landing at its foot. A paused frame, or a slow coast that hasn't
    /// reached the wall, is not being stopped by it.
    /// </summary>
    private bool IsUnbrokenWallAhead(in CastHit hit) =>
        !State.isInsideBuilding
        && !Vesk.Flight.IsDivingToLand
        && Clock.Delta > 0f
        && (Vesk.Mover.Touched & MoverSides.Around) != 0
        && Vesk.Mover.Velocity.LengthSquared() < StoppedSpeed * StoppedSpeed
        && (hit.Object.Tag == VeskConstants.BUILDING_TAG || CheckWallHitSurface(hit.Collider))
        && (
            !CheckFlightSurfaceAngle(hit.Normal, VeskState.FRONT_SURFACE_BUILDING_HOLE_ANGLE_THRESHOLD) || IsPinned(hit)
        );

    /// <summary>
    /// Flown into an inner corner, he meets one wall obliquely, yet the other holds him, so he slides along neither: at
    /// full flight and barely moving while he presses into the wall, he is pinned, however obliquely he meets it.
    /// </summary>
    private bool IsPinned(in CastHit hit) =>
        Vesk.Flight._currentAcceleration > PinnedAcceleration && !CheckFlightSurfaceAngle(hit.Normal, PinnedAngle);

    private bool BreakInto(SingleBuilding building, in CastHit hit)
    {
        var isGlancing = CheckFlightSurfaceAngle(hit.Normal, VeskState.FRONT_SURFACE_BUILDING_HOLE_ANGLE_THRESHOLD);
        if (isGlancing || !MakeBuidlingHole_FromVesk(building, hit.Point, hit.Normal))
        {
            return false;
        }

        _surfaceDamageCooldown = Clock.Now + PauseAfterHole;
        return true;
    }
}
