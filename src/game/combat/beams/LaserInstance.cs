/*
 * Draws two rays to one shared target and keeps at most one impact effect and one scorch trail
 * current. SetTarget stores the point and marks the beam as firing; ManualUpdate then eases the
 * width and redraws both rays. HandleImpactEffects and AddTrail compare each hit with the last one
 * to decide whether to go on with the present effect or trail or to release it and start another.
 * Quenching releases both, while the rays go on narrowing.
 */
namespace Brightmoor.Game;

/// <summary>A ray from each eye, with sparks where they land and a scorch mark along the way that they sweep.</summary>
public sealed class LaserInstance : ILaserInstance
{
    /// <summary>A hit farther than this from the last one starts a new mark.</summary>
    public const float LASER_DISTANCE_THRESHOLD = 5f;

    /// <summary>
    /// Normals up to about 45 degrees apart count as one face, so a right-angled corner, with a dot
    /// of 0, starts a new mark.
    /// </summary>
    private const float SameFaceDot = 0.7f;
    /// <summary>
    /// Easing only approaches zero, so a quenched ray at or below this width is cut to 0, which
    /// lets Draw switch it off.
    /// </summary>
    private const float ThinnestWidth = 0.001f;
    private const float ImpactAfterlife = 3f;

    public float Width = 0.5f;
    public float LerpSpeed = 15f;
    public Line? Left;
    public Line? Right;
    public ParticleEmitter? LeftParticle;
    public ParticleEmitter? RightParticle;
    public ParticleEmitter[] AdditionalParticles = [];

    /// <summary>Holds a <see cref="ScorchTrail"/>.</summary>
    public Template? LaserScorch;

    /// <summary>Of two for one tag, the later holds.</summary>
    public LaserHit[] LaserHits = [];
    public LaserHit? DefaultLaserHit;

    private readonly Dictionary<string, LaserHit> _hitCache = [];
    private ParticleEmitter[] particles = [];
    private float _currentWidth;
    private SceneObject? currentImpactEffect;
    private string? currentImpactTag;
    private ScorchTrail? currentTrail;
    private SceneObject? lastHitObject;
    private Vector3 lastHitPoint;
    private Vector3 lastHitNormal;

    public Vector3 LaserTarget { get; private set; }

    /// <summary>
    /// A tag without an entry gets the default, which may be null and then means neither effect nor
    /// scorch.
    /// </summary>
    public LaserHit? GetLaserHit(string tag) => _hitCache.GetValueOrDefault(tag) ?? DefaultLaserHit;

    public bool CanScorch(SceneObject? hitObject) =>
        LaserScorch != null && hitObject != null && GetLaserHit(hitObject.Tag) is { scorch: true };

    public override void SetTarget(Vector3 point)
    {
        LaserTarget = point;
        base.SetTarget(point);
    }

    public override void ManualUpdate()
    {
        base.ManualUpdate();
        var isOut = !IsFiring && _currentWidth <= ThinnestWidth;
        // With a speed of 15 and a frame of 1/60 s, each step covers a quarter of what is left: 0,
        // 0.125, then about 0.219 on the way to 0.5.
        _currentWidth = isOut ? 0f : Maths.Lerp(_currentWidth, IsFiring ? Width : 0f, LerpSpeed * Clock.Delta);
        Draw(Left);
        Draw(Right);
    }

    public override void HandleImpactEffects(CastHit hit)
    {
        var (surface, facing) = (hit.Object, Quaternion.Facing(hit.Normal));
        var impact = GetLaserHit(surface.Tag);
        // The tag decides, not the object: passing to another object with the same tag keeps the
        // effect, which is only moved and given a new parent below.
        if (currentImpactEffect == null || surface.Tag != currentImpactTag)
        {
            ReleaseImpactEffect();
            (currentImpactEffect, currentImpactTag) = (impact?.prefab?.Instantiate(hit.Point, facing), surface.Tag);
        }

        if (currentImpactEffect != null)
        {
            currentImpactEffect.SetPose(hit.Point, facing);
            if (currentImpactEffect.Parent != surface)
            {
                currentImpactEffect.SetParent(surface);
            }
        }

        // Also true when there is no entry at all, so the mark ends as soon as the beam crosses a
        // surface that doesn't scorch.
        if (impact is not { scorch: true })
        {
            ReleaseTrail(destroy: false);
        }
    }

    public override void ReleaseImpactEffect()
    {
        if (currentImpactEffect != null)
        {
            // Taken off the surface first, so that its last sparks can die out over three seconds
            // even if the surface is destroyed meanwhile.
            currentImpactEffect.SetParent(null);
            currentImpactEffect.Get<SoundSource>().OrNull()?.Stop();
            currentImpactEffect.Get<ParticleEmitter>().OrNull()?.StopEmitting();
            currentImpactEffect.Destroy(ImpactAfterlife);
        }

        (currentImpactEffect, currentImpactTag) = (null, null);
    }

    public override void AddTrail(Vector3 point, Vector3 normal, SceneObject? hitObject)
    {
        if (!CanScorch(hitObject))
        {
            ReleaseTrail(destroy: false);
            return;
        }

        // Distance is measured from the last hit, not from the start of the mark: hits at 0, 4 and
        // 8 metres along one face share a mark, but a jump from 4 to 10 starts another.
        var isSameStroke =
            currentTrail != null
            && hitObject == lastHitObject
            && Vector3.Distance(point, lastHitPoint) <= LASER_DISTANCE_THRESHOLD
            && Vector3.Dot(normal, lastHitNormal) >= SameFaceDot;
        if (!isSameStroke)
        {
            ReleaseTrail(destroy: false);
            // CanScorch has already ruled out a null template; the template must carry a
            // ScorchTrail.
            currentTrail = LaserScorch!.Instantiate(point, Quaternion.Identity).Require<ScorchTrail>();
            currentTrail.Owner.SetParent(hitObject);
        }

        currentTrail!.AddPoint(point, normal);
        (lastHitObject, lastHitPoint, lastHitNormal) = (hitObject, point, normal);
    }

    public override void ReleaseTrail(bool destroy)
    {
        // The last point and normal may stay as they are, since AddTrail doesn't compare them
        // without a current trail.
        if (currentTrail != null)
        {
            currentTrail.isEmitting = false;
            if (destroy)
            {
                currentTrail.Owner.Destroy();
            }
        }

        (currentTrail, lastHitObject) = (null, null);
    }

    protected override void OnCreate()
    {
        // Missing eye emitters are dropped here, but AdditionalParticles is taken as it is and
        // must hold no nulls. The list is built once, so later changes to those fields have no
        // effect on it.
        particles = [.. new[] { LeftParticle, RightParticle }.OfType<ParticleEmitter>(), .. AdditionalParticles];
        foreach (var impact in LaserHits.Where(impact => impact.tag != ""))
        {
            _hitCache[impact.tag] = impact;
        }

        // The width is still 0, so this switches the rays off until the beam first fires.
        Draw(Left);
        Draw(Right);
    }

    protected override void OnIgnited() => Array.ForEach(particles, static emitter => emitter.Play());

    protected override void OnQuenched()
    {
        Array.ForEach(particles, static emitter => emitter.StopEmitting());
        ReleaseTrail(destroy: false);
        ReleaseImpactEffect();
    }

    /// <summary>A beam that is swapped for another while it fires must not leave its sparks burning.</summary>
    protected override void OnDestroy()
    {
        // Trail and impact effect hang under the surface that was hit, not under this beam, so
        // they wouldn't go with it.
        if (!Scenes.IsUnloading)
        {
            ReleaseTrail(destroy: false);
            ReleaseImpactEffect();
        }
    }

    private void Draw(Line? ray)
    {
        // The target is turned into each ray's own space, so both meet at one world point. After
        // quenching they still point at the last target while they narrow.
        if (ray != null)
        {
            ray.Enabled = _currentWidth > 0f;
            ray.StartWidth = ray.EndWidth = _currentWidth;
            (ray.Points[0], ray.Points[1]) = (Vector3.Zero, ray.Owner.PointToLocal(LaserTarget));
        }
    }

    /// <summary>What a ray does to surfaces with a tag.</summary>
    [SharedByCopies]
    public sealed record LaserHit(string tag, Template? prefab, bool scorch);
}
