using static Brightmoor.Game.NPCUtils;

namespace Brightmoor.Game;

/// <summary>
/// A person of the city. Each has an attitude to the hero, notices him within a radius and a view cone, and reacts by
/// that attitude and by the sign of his reputation; it can also be scared, bumped, dropped and held still by missions.
/// </summary>
public sealed partial class AIPedestrianController : GenericPedestrian, IInteractionTarget
{
    private const float FallSpeed = 12f;
    private const float LandingProbe = 1.5f;
    private const float LandingSpeed = 9f;
    private const float FacingHeroTurnSpeed = 200f;
    private const float LowestHeight = -100f;

    public Gender gender;
    public NPCAttitude attitude;
    public PedestrianState state;

    /// <summary>Never alerted, and deaf to scares. Gunmen are.</summary>
    public bool Fearless;

    /// <summary>Killing it costs no reputation, and a punch that kills it scares nobody. Gunmen are.</summary>
    public bool Attacker;
    public float WalkSpeed = 3f;
    public float RunSpeed = 5f;
    public bool isAlerted;

    /// <summary>The second part is the squared distance at which the hero is seen.</summary>
    public Vector2 DetectionRadius = new(10f, 100f);

    /// <summary>The second part is the squared distance at which an alerted pedestrian sees the hero.</summary>
    public Vector2 DetectionAlertRadius = new(20f, 400f);

    /// <summary>Degrees across the whole cone.</summary>
    public float ViewAngle = 90f;

    private float _timer;
    private float _cosThreshold;
    private bool _isReactingClip;
    private Quaternion LookRotation;
    private float LookWeight;
    private Vector3 AdditionalMoveDir;
    private int _civilianTargetPriority;

    public bool isReacting { get; private set; }

    /// <summary>
    /// Holds its own turning and steering still, while something else places it. The facing it had is kept as the one it
    /// turns towards, since the turn goes on while this is set: one never aimed, as a pedestrian's made that moment, would
    /// swing it round to face the same way as the world's axes.
    /// </summary>
    public bool dontMoveRot
    {
        get;
        set
        {
            if (value && !field)
            {
                LookRotation = Owner.Rotation;
            }

            field = value;
        }
    }

    public SceneObject? LOD0 { get; private set; }

    public SceneObject? LOD1 { get; private set; }

    public SceneObject? LOD2 { get; private set; }

    public SoundSource? audioSource { get; private set; }

    public BloodTrailParticleEmitter? bloodTrail { get; private set; }

    public CapsuleCollider? CharacterCollider { get; private set; }

    public ShooterPedestrianAddon? shooter { get; private set; }

    public GenericEventReceiver? EventReceiver { get; private set; }

    public PedestrianFace? face { get; private set; }

    public PedestrianReaction activeReaction { get; private set; }

    public bool CutsceneSuppressed => VeskState.Instance.cutsceneMode && state != PedestrianState.Custom;

    public override bool CanCrowdScream =>
        gender is Gender.Unknown or Gender.Male or Gender.Female
        && state != PedestrianState.Custom
        && !CutsceneSuppressed;

    public bool CanInteract => gender is Gender.Male or Gender.Female && state != PedestrianState.Custom;

    public override bool CanCallSWAT => gender is Gender.Male or Gender.Female && state != PedestrianState.Custom;

    public bool CanJudgeVesk => gender != Gender.Unknown;

    public void MakeAlerted()
    {
        if (!Fearless)
        {
            isAlerted = true;
        }
    }

    /// <summary>Whether the hero is within sight: anywhere near once alerted, else inside the view cone.</summary>
    public bool IsTargetVisible(Vector3 targetPos)
    {
        var offset = targetPos - Owner.Position;
        var squaredDistance = offset.LengthSquared();
        if (isAlerted)
        {
            return squaredDistance <= DetectionAlertRadius.Y;
        }

        return squaredDistance <= DetectionRadius.Y && Vector3.Dot(Owner.Forward, offset.Normalized) >= _cosThreshold;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CharacterCollider = Owner.Get<CapsuleCollider>();
        if (TargetCombat != null)
        {
            _civilianTargetPriority = TargetCombat.Priority;
        }

        audioSource = Owner.Get<SoundSource>();
        if (audioSource != null)
        {
            audioSource.Pitch = Rng.Shared.Range(0.95f, 1f);
        }
    }

    protected override void OnStart()
    {
        if (Agent != null && state is not (PedestrianState.Custom or PedestrianState.Fall))
        {
            Agent.Enabled = IsOnMeshHere();
        }

        _cosThreshold = MathF.Cos(ViewAngle / 2f * Maths.DegreesToRadians);
        attitude = RandomAttitude;
        if (TargetCombat != null)
        {
            TargetCombat.OnHit.Raised += TakeDamage;
        }
    }

    protected override void OnFrame()
    {
        if (state == PedestrianState.Fall)
        {
            Owner.Position += Vector3.Down * FallSpeed * Clock.Delta;
        }
        else if (isShooter && shooter != null)
        {
            shooter.UpdateAimOffset();
        }

        if (Animator != null && IsAgentLive)
        {
            Animator.SetFloat(VeskAnim.Pedestrian.Speed, Agent!.Velocity.XZ.Length());
        }
    }

    protected override void OnPhysicsStep()
    {
        if (Animator == null || _alreadyRemoved)
        {
            return;
        }

        if (state == PedestrianState.Fall)
        {
            CheckLanding();
            return;
        }

        if (state == PedestrianState.Custom)
        {
            HoldStill();
            return;
        }

        if (isReacting && CutsceneSuppressed)
        {
            CancelReaction();
            if (state is not (PedestrianState.Scared or PedestrianState.Fall))
            {
                state = PedestrianState.Locomotion;
            }
        }

        var step = Clock.Delta;
        _timer += step;
        if (LookWeight > 0f)
        {
            Owner.Rotation = Maths.TurnTowards(Owner.Rotation, LookRotation, LookWeight * step);
        }

        UpdateBlowPush(step);
        if (_timer < UPDATE_INTERVAL)
        {
            return;
        }

        _timer = 0f;
        _isReactingClip = Animator.Layer(0).Current.Tag == VeskAnim.Pedestrian.Reaction;
        if (isShooter && shooter != null)
        {
            shooter.Shoot();
        }

        UpdatePath();
    }

    protected override void OnRemoved()
    {
        if (bloodTrail != null)
        {
            bloodTrail.Detatch();
            bloodTrail = null;
        }
    }

    /// <summary>An agent enabled off the mesh would snap somewhere; it stays inert until it stands on one.</summary>
    private bool IsOnMeshHere() => Routes.TryFindNearest(Owner.Position, Routes.SnapDistance, out _, Agent!.Areas);

    private void CheckLanding()
    {
        var position = Owner.Position;
        if (
            position.Y >= LowestHeight
            && !Casts.Ray(position, Vector3.Down, out _, LandingProbe, VeskPrefabs.GroundMask)
        )
        {
            return;
        }

        var ragdoll = NPCUtils.CreateRagdoll(this, scream: false);
        if (ragdoll != null && ragdoll.Hips != null)
        {
            ragdoll.Hips.Velocity = Vector3.Down * LandingSpeed;
        }
    }

    private void UpdatePath()
    {
        if (!IsAgentOnMesh || Vesk == null)
        {
            return;
        }

        var heroPosition = Vesk.Owner.Position;
        if (isShooter)
        {
            var wasMoving = !isStopped;
            LookWeight = FacingHeroTurnSpeed;
            if (dontMoveRot)
            {
                Agent!.SetDestination(Owner.Position + AdditionalMoveDir);
            }
            else
            {
                if (isStopped)
                {
                    Agent!.SetDestination(ShooterWaypoint());
                }

                LookRotation = FacingFlat(heroPosition);
            }

            SetState(wasMoving ? 1 : 0);
            return;
        }

        if (state == PedestrianState.Scared)
        {
            if (isStopped)
            {
                Agent!.SetDestination(FleeWaypoint());
            }

            LookWeight = 0f;
            SetState(2);
            return;
        }

        if (isReacting || dontMoveRot || IsTargetVisible(heroPosition))
        {
            Agent!.SetDestination(Owner.Position + AdditionalMoveDir);
            if (!isReacting && !dontMoveRot)
            {
                TryStartReaction(PedestrianReaction.Automatic, Rng.Shared.Range(0f, 5f));
            }

            LookWeight = FacingHeroTurnSpeed;
            if (!dontMoveRot)
            {
                LookRotation = FacingFlat(heroPosition);
            }

            SetState(0);
            return;
        }

        SetState(UpdateWaypoint() ? 1 : 0);
        LookWeight = 0f;
        if (TempProp)
        {
            DestroyProp();
        }
    }

    private Quaternion FacingFlat(Vector3 target)
    {
        var direction = (target - Owner.Position).Flat;
        return direction.LengthSquared() > 0f ? Quaternion.Facing(direction.Normalized) : Owner.Rotation;
    }

    private void SetState(int value) => Animator.OrNull()?.SetInt(VeskAnim.State, value);
}
