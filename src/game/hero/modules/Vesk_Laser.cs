using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>The hero's beams: which one he carries, when it fires, where it points and what it costs.</summary>
public sealed partial class Vesk_Laser : VeskModule
{
    private const int LookRank = 10;
    private const float LookRate = 15f;
    private const float RecoilFade = 0.2f;
    private const float FiringVignette = 0.35f;
    private const float VignetteRate = 2f;
    private const float EyeGlowRise = 4f;
    private const float EyeGlowFall = 0.1f;

    public LayerSelector _LayerMask;
    public ShakeTransformLoopData LaserShake = null!;

    /// <summary>The seconds for which a beam is only seen, before it hits and costs anything.</summary>
    public float LaserStartTime = 0.5f;

    private LookPriority HeadLook = null!;
    private ShakeTransform.ShakeLoop LaserShakeLoop = null!;
    private ValuePulseModifier.PulseEvent LaserVignette = null!;
    private float LaserStartCooldown;

    /// <summary>The beam's effect, on his head.</summary>
    public ILaserInstance? VFX { get; private set; }

    public VeskProjectile? ActiveProjectile { get; private set; }

    /// <summary>Whether a beam is running.</summary>
    public bool LaserOnce { get; private set; }

    /// <summary>While it is set, a cutscene shows a harmless beam that ends there.</summary>
    [Transient]
    public SceneObject? CutsceneLaserTarget { get; set; }

    /// <summary>A finisher's beam, which costs nothing and ends at <see cref="CustomLaserTarget"/>.</summary>
    [Transient]
    public bool CustomLaserMode { get; set; }

    [Transient]
    public SceneObject? CustomLaserTarget { get; set; }

    // The rig, not the camera below it, so that shakes don't move the aim.
    private SceneObject Rig => Vesk.CameraController.Owner;

    private bool CanFire =>
        !(State.isCrashLanding || State.isHeroLanding || State.isSprintStopClip || State.isBreakAbs)
        && !(State.isDoingAction || State.isChargeAttacking || State.isLiftingSomething)
        && !(State.isEnergyDrained || State.isNulliteState);

    public override void Initialize(VeskController vesk)
    {
        base.Initialize(vesk);
        VeskProjectile.UnlockDefaults();
        HeadLook = vesk.LookIK.RegisterLookTarget("Laser Look", LookRank, individualSmooth: LookRate);
        LaserShakeLoop = GameManager.CameraShakeLoop(LaserShake);
        LaserVignette = GameManager.VignetteModifier("Laser Vignette");
        vesk.LookIK.OnPostUpdate += VFXUpdate;
    }

    public override void UpdateState(VeskState.State mode)
    {
        if (VFX == null)
        {
            return;
        }

        var isFiring = State.cutsceneMode ? FollowCutscene(VFX) : FollowPlayer(VFX);
        var (glow, rate) = isFiring && VFX.EyeVeinEffect ? (1f, EyeGlowRise) : (0f, EyeGlowFall);
        Vesk.VeskAnimator.LaserInfluence = Maths.Lerp(Vesk.VeskAnimator.LaserInfluence, glow, rate * Clock.Delta);
    }

    public override void SetCutsceneMode(bool on)
    {
        (CustomLaserTarget, CustomLaserMode, State.isLaserBlasting) = (null, false, false);
        if (!on)
        {
            CutsceneLaserTarget = null;
        }

        ResetLaser(force: true);
    }

    /// <summary>Without <paramref name="force"/>, the beam that he already carries is left as it is.</summary>
    public void LoadProjectile(VeskProjectile? projectile, bool force = false)
    {
        if (Vesk == null || Animator == null || projectile == null)
        {
            return;
        }

        if (Vesk.Head == null)
        {
            Log.Error("[Vesk Laser] Missing Head to assign Projectile", Vesk);
            return;
        }

        if (force || projectile != ActiveProjectile)
        {
            ActiveProjectile = projectile;
            VFX.OrNull()?.Owner.Destroy();
            VFX = projectile.ProjectilePrefab.Instantiate(Vesk.Head).Require<ILaserInstance>();
            VFX.Owner.SetLocalPose(projectile.Offset.Position, projectile.Offset.Rotation);
            GameplayHUD.SetProjectileButtonIcon(projectile);
        }
    }

    public void ForceLoadProjectile(int index) => LoadProjectile(VeskResource.Data.Projectiles[index], force: true);

    public void ForceLoadSavedProjectile() => LoadProjectile(VeskResource.Data.SavedProjectiles);

    public void VFXUpdate() => VFX.OrNull()?.ManualUpdate();

    /// <summary>Ends the beam. With <paramref name="force"/>, the vignette and the glow of his eyes go at once too.</summary>
    public void ResetLaser(bool force)
    {
        if (VFX == null)
        {
            return;
        }

        VFX.ReleaseEffect();
        VFX.ReleaseTrail(false);
        VFX.ReleaseImpactEffect();
        (HeadLook.weight, LaserOnce, LaserShakeLoop.shake) = (0f, false, false);
        Vesk.PlayOneShotAdditive(VeskAnim.Null, weight: 1f, overwrite: true, RecoilFade);
        if (force)
        {
            LaserVignette.SetValue(0f);
            Vesk.VeskAnimator.LaserInfluence = 0f;
        }
    }

    private bool FollowCutscene(ILaserInstance beam)
    {
        if (CutsceneLaserTarget != null)
        {
            beam.SetTarget(CutsceneLaserTarget.Position);
            LaserOnce = true;
        }
        else if (LaserOnce)
        {
            ResetLaser(force: true);
        }

        return LaserOnce;
    }

    private bool FollowPlayer(ILaserInstance beam)
    {
        var isHeld = Vesk.Input.Laser;
        if (isHeld && State.isEnergyDrained)
        {
            VeskState.HealthEnergyBarShake();
        }

        var isFiring = State.isLaserBlasting = isHeld && CanFire;
        if (isFiring || CustomLaserMode)
        {
            Run(beam, isPaidFor: isFiring);
        }
        else
        {
            Rest();
        }

        LaserShakeLoop.shake = isFiring;
        LaserVignette.LerpValue(isFiring ? FiringVignette : 0f, VignetteRate * Clock.Delta);
        return isFiring;
    }

    private void Run(ILaserInstance beam, bool isPaidFor)
    {
        if (!LaserOnce)
        {
            Ignite();
        }

        var target = CustomLaserMode ? CustomLaserTarget : null;
        var aim = target != null ? target.Position : Sight(beam);
        if (Clock.Now > LaserStartCooldown)
        {
            aim = Project(beam, aim, target != null ? Vector3.Distance(beam.Owner.Position, aim) : beam.Distance);
            if (isPaidFor)
            {
                VeskState.EnergyConsumption.Laser(ActiveProjectile);
            }
        }

        (HeadLook.lookPosition, HeadLook.weight) = (aim, 1f);
    }

    private void Ignite()
    {
        LaserOnce = true;
        LaserStartCooldown = Clock.Now + LaserStartTime;
        Vesk.Combat.ResetCombatMode();
        if (!CustomLaserMode)
        {
            GameManager.CameraShake("Foley", "Miscs", 0);
            Vesk.PlayOneShotAdditive(VeskAnim.LaserStart, weight: 1f, overwrite: true);
        }
    }

    private void Rest()
    {
        if (LaserOnce)
        {
            ResetLaser(force: false);
        }

        VeskShader.ResetBlowWind();
    }

    /// <summary>
    /// Where the middle of the picture looks, as far as the beam reaches: the first thing on the rig's line of sight
    /// beyond him. Aimed at the far end of that line, the ray from his eyes, above and ahead of the rig's, would cross it
    /// and strike the ground nearer him, where the camera sees it at his neck. What lies on the line between the
    /// camera and him can't be aimed at.
    /// </summary>
    private Vector3 Sight(ILaserInstance beam)
    {
        var (from, along) = (Rig.Position, Rig.Forward);
        from += along * MathF.Max(Vector3.Dot(beam.Owner.Position - from, along), 0f);
        return Casts.Ray(from, along, out var hit, beam.Distance, _LayerMask.Mask)
            ? hit.Point
            : from + along * beam.Distance;
    }

    /// <summary>Lets the beam act on the world, and returns where it ends.</summary>
    private Vector3 Project(ILaserInstance beam, Vector3 aim, float reach)
    {
        var direction = (aim - beam.Owner.Position).Normalized;
        switch (beam.LaserType)
        {
            case VeskState.LaserType.Normal or VeskState.LaserType.Freeze:
                return CastRay(beam, aim, direction, reach);
            case VeskState.LaserType.Air or VeskState.LaserType.Fire:
                Breathe(beam, direction, reach);
                break;
        }

        return aim;
    }
}
