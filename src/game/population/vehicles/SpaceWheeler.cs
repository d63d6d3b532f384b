/*
 * Moves a craft from point to point along a looping path by writing its position and rotation
 * directly, with no physics. Each frame FollowPath picks the target point, asks
 * CalculateTrafficAvoidance for a sideways push and a share of speed, then moves, turns and bobs
 * the craft. Craft find each other through the static ActiveSpaceVehicles list, which they join
 * when enabled and leave when disabled, and judge each other by the velocity of the last path
 * step. Fading writes a draw distance to the renderers and destroys the craft once a fade out
 * ends.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// A spacecraft: it glides its own pose along a space lane, bobbing and rolling gently, keeps clear of the other craft
/// in all three dimensions, and fades in and out by its draw distance. It has no body, health or physics.
/// </summary>
public sealed class SpaceWheeler : Component
{
    public const string MissingModelsMessage = "[SpaceWheeler] Expected LOD0 at child 0 and LOD1 at child 1.";

    public static readonly List<SpaceWheeler> ActiveSpaceVehicles = [];

    public KaloWaypoint? waypoint;

    /// <summary>Metres a second.</summary>
    public float FloatingSpeed = 20f;
    public float ArrivalDistance = 5f;

    /// <summary>Share of the turn towards the heading taken each second.</summary>
    public float TurnSpeed = 3f;
    public float FloatAmplitude = 0.5f;

    /// <summary>Radians a second, of the bobbing and the rolling.</summary>
    public float FloatFrequency = 0.75f;

    /// <summary>Degrees.</summary>
    public float RollAmplitude = 3f;
    public float AvoidanceDetectionRadius = 40f;
    public float MinimumSeparation = 10f;
    public float AvoidanceLookAhead = 2.5f;
    public float AvoidanceStrength = 1.5f;
    /// <summary>
    /// Share of speed kept behind a craft ahead when the avoidance is at full strength.
    /// </summary>
    public float FollowingSpeedMultiplier = 0.25f;

    /// <summary>Metres drawn when there is no level-of-detail component.</summary>
    public float FadeDistance = 300f;
    public float FadeDuration = 3f;

    private readonly PropertyBlock mpb = new();
    private Renderer[] meshRenderers = [];
    private Routine? fadeCoroutine;
    private LODComponent? lodComponent;
    private int currentPointIndex;
    private float floatPhase;
    /// <summary>
    /// Bob already contained in the position, so that the next frame adds only the change.
    /// </summary>
    private float previousFloatOffset;
    private float _FadeDistance;
    private bool joined;

    public SceneObject? LOD0 { get; private set; }

    public SceneObject? LOD1 { get; private set; }

    /// <summary>
    /// Heading times speed from the last path step, without the bob or the shortened step near a
    /// target; other craft read it to foresee how the gap will change.
    /// </summary>
    public Vector3 velocity { get; private set; }

    public int CurrentPointIndex => currentPointIndex;

    public float FullFadeDistance => _FadeDistance;

    public void SetWaypoint(KaloWaypoint? path, int targetIndex)
    {
        waypoint = path;
        // A missing or empty path gives 0, since clamping to an upper bound of −1 would throw.
        currentPointIndex =
            path == null || path.TotalWaypoints == 0 ? 0 : Math.Clamp(targetIndex, 0, path.TotalWaypoints - 1);
    }

    public void RefreshFadeDistance()
    {
        // A biased distance of zero, or no component at all, falls back to FadeDistance.
        var biased = lodComponent != null ? lodComponent.BiasedMaxDistance : 0f;
        _FadeDistance = biased > 0f ? biased : FadeDistance;
        SetFadeDistance(_FadeDistance);
    }

    public void StartFade(bool fadeIn)
    {
        // The full distance must be up to date before the fade takes it as its start or its goal.
        RefreshFadeDistance();
        SetFadeDistance(fadeIn ? 0f : _FadeDistance);
        fadeCoroutine?.Stop();
        fadeCoroutine = Owner.IsActive ? StartRoutine(Fade(fadeIn)) : null;
        // No routine runs on an inactive object, so a fade out ends at once by destroying it.
        if (fadeCoroutine == null && !fadeIn)
        {
            Owner.Destroy();
        }
    }

    /// <summary>The way round the craft near this one, and the share of speed to keep while following one ahead.</summary>
    public Vector3 CalculateTrafficAvoidance(out float speedMultiplier)
    {
        speedMultiplier = 1f;
        var away = Vector3.Zero;
        var position = Owner.Position;
        // Walking backwards lets RemoveAt drop a destroyed craft without skipping the next entry.
        for (var index = ActiveSpaceVehicles.Count - 1; index >= 0; index--)
        {
            var other = ActiveSpaceVehicles[index];
            if (other == null)
            {
                ActiveSpaceVehicles.RemoveAt(index);
                continue;
            }

            if (other == this || !other.Enabled || !other.Owner.IsActive)
            {
                continue;
            }

            // Position and velocity of the other craft as seen from this one; a negative dot
            // product of the two means the gap is shrinking.
            var apart = other.Owner.Position - position;
            var closing = other.velocity - velocity;
            var miss = TrafficAvoidance.Closest(
                apart,
                closing,
                AvoidanceDetectionRadius,
                MinimumSeparation,
                AvoidanceLookAhead,
                0.001f
            );
            if (miss is not { } predicted)
            {
                continue;
            }

            var strength = TrafficAvoidance.Strength(predicted, AvoidanceDetectionRadius, MinimumSeparation);
            // A predicted miss near zero gives no direction to flee, so the dodge goes sideways to
            // the line between the craft. That line is reversed for the other craft, which sends
            // it to the opposite side.
            var dodge = predicted.LengthSquared() < 0.001f ? Vector3.Cross(apart, Vector3.Up) : -predicted;
            if (dodge.LengthSquared() < 0.001f)
            {
                // With the other craft straight above or below, the cross product vanishes too.
                // The ids then break the tie: of 4 and 9, craft 4 goes to its left and 9 to its
                // right, which parts them if they face the same way.
                dodge = Owner.Right * (InstanceId < other.InstanceId ? -1f : 1f);
            }

            away += dodge.Normalized * strength;
            var sameWay =
                velocity.LengthSquared() > 0f
                && other.velocity.LengthSquared() > 0f
                && Vector3.Dot(velocity.Normalized, other.velocity.Normalized) > 0.5f;
            // Slowing applies only behind a craft that is ahead, getting closer and heading within
            // 60 degrees of this one's course (cosine above 0.5).
            if (Vector3.Dot(apart, closing) < 0f && Vector3.Dot(apart, Owner.Forward) > 0f && sameWay)
            {
                // With a multiplier of 0.25, strength 1 keeps 0.25 of the speed and strength 0.5
                // keeps 0.625. The minimum lets the strongest case win over several neighbours.
                speedMultiplier = MathF.Min(
                    speedMultiplier,
                    1f + (FollowingSpeedMultiplier - 1f) * Maths.Saturate(strength)
                );
            }
        }

        // The limit keeps a crowd of neighbours from adding up to an ever larger push.
        return away.Limited(1f);
    }

    protected override void OnCreate()
    {
        meshRenderers = [.. Owner.GetAllBelow<Renderer>(includeInactive: true)];
        lodComponent = Owner.Get<LODComponent>();
        if (Owner.Children.Count >= 2)
        {
            LOD0 = Owner.Children[0];
            LOD1 = Owner.Children[1];
        }
        else
        {
            Log.Error(MissingModelsMessage, Owner);
        }

        // Seconds from 0 to 9.99 added to the clock, so that craft do not bob in unison: id 1234
        // gives 2.34.
        floatPhase = Math.Abs(InstanceId % 1000) * 0.01f;
        // Needs the renderers and the level-of-detail component found above.
        RefreshFadeDistance();
    }

    protected override void OnEnable()
    {
        // The event is static and would keep hold of this craft, so OnDisable must undo each
        // subscription made here.
        KaloLODManager.OnLODRecalculate += RefreshFadeDistance;
        if (lodComponent != null)
        {
            lodComponent.OnLODChanged += OnLODChanged;
        }

        if (!joined)
        {
            ActiveSpaceVehicles.Add(this);
            joined = true;
        }
    }

    protected override void OnDisable()
    {
        KaloLODManager.OnLODRecalculate -= RefreshFadeDistance;
        if (lodComponent != null)
        {
            lodComponent.OnLODChanged -= OnLODChanged;
        }

        ActiveSpaceVehicles.Remove(this);
        joined = false;
    }

    protected override void OnFrame()
    {
        if (waypoint == null || !waypoint.isValid)
        {
            return;
        }

        FollowPath(waypoint, Clock.Delta);
    }

    /// <summary>
    /// Needs a path of at least one point, because the clamp and the remainder both fail on a count
    /// of zero.
    /// </summary>
    private void FollowPath(KaloWaypoint path, float delta)
    {
        currentPointIndex = Math.Clamp(currentPointIndex, 0, path.TotalWaypoints - 1);
        var target = path.GetPath(currentPointIndex);
        if (Vector3.Distance(target, Owner.Position) <= ArrivalDistance)
        {
            // After the last point the index wraps to 0, so the path is flown as a loop.
            currentPointIndex = (currentPointIndex + 1) % path.TotalWaypoints;
            target = path.GetPath(currentPointIndex);
        }

        var wave = (Clock.Now + floatPhase) * FloatFrequency;
        var offset = target - Owner.Position;
        if (offset.LengthSquared() > 1e-4f)
        {
            var avoid = CalculateTrafficAvoidance(out var share);
            // The direction to the target has length 1, so at the default strength of 1.5 a full
            // push can outweigh it.
            var heading = (offset.Normalized + avoid * AvoidanceStrength).Normalized;
            var speed = FloatingSpeed * share;
            // Capping the step at the remaining distance prevents overshooting: 20 metres a second
            // over 0.1 seconds would be 2 metres, but with 1.2 left it moves 1.2.
            Owner.Position += heading * MathF.Min(speed * delta, offset.Length());
            velocity = heading * speed;
            var roll = RollAmplitude * MathF.Sin(wave);
            var goal = Quaternion.Facing(heading) * Quaternion.FromEuler(0f, 0f, roll);
            Owner.Rotation = Maths.Slerp(Owner.Rotation, goal, TurnSpeed * delta);
        }
        else
        {
            velocity = Vector3.Zero;
        }

        var bob = FloatAmplitude * MathF.Sin(wave);
        // Adding the whole bob each frame would pile up. Going from 0.3 to 0.35 raises the craft
        // by only 0.05.
        Owner.Position += Vector3.Up * (bob - previousFloatOffset);
        previousFloatOffset = bob;
    }

    private void SetFadeDistance(float value)
    {
        foreach (var renderer in meshRenderers)
        {
            if (renderer != null)
            {
                // Reading the renderer's overrides first keeps its other values, as the one block
                // is reused for all the renderers.
                renderer.GetOverrides(mpb);
                mpb.Set(VeskShader._FadeDistance, value);
                renderer.SetOverrides(mpb);
            }
        }
    }

    private Steps Fade(bool fadeIn)
    {
        var (from, to) = fadeIn ? (0f, _FadeDistance) : (_FadeDistance, 0f);
        for (var elapsed = 0f; elapsed < FadeDuration; )
        {
            elapsed += Clock.Delta;
            SetFadeDistance(Maths.LerpUnclamped(from, to, Maths.Saturate(elapsed / FadeDuration)));
            yield return Wait.Frame;
        }

        // Lands exactly on the goal, also when FadeDuration is zero and the loop never runs.
        SetFadeDistance(to);
        fadeCoroutine = null;
        if (!fadeIn)
        {
            Owner.Destroy();
        }
    }

    private void OnLODChanged(int level)
    {
        if (LOD0 == null || LOD1 == null)
        {
            return;
        }

        // Levels 1 and 2 share the second model; any other level above 0 hides both.
        LOD0.SetActive(level == 0);
        LOD1.SetActive(level is 1 or 2);
    }
}
