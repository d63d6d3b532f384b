/*
 * Waits on a piece of debris, then shrinks a shader distance to nothing and destroys the owner.
 * OnStart gathers the renderers and emitters, and OnFrame moves through three states: waiting,
 * fading, and draining particles. The first two run on sampled frames with the time summed since
 * the last sample, while draining is polled every frame.
 */
namespace Brightmoor.Game;

/// <summary>Dissolves debris after its life, or once it lies far from the camera, and lets its particles finish.</summary>
public sealed class PropFadeout : DispatchedComponent
{
    private static readonly ShaderProperty FadeDistanceId = "_FadeDistance";

    /// <summary>Seconds.</summary>
    public float LifeDuration = 10f;

    /// <summary>Metres.</summary>
    public float FadeDistance = 100f;

    /// <summary>Seconds.</summary>
    public float FadeDuration = 1f;

    /// <summary>It looks every this many frames; a power of two.</summary>
    public int FrameStride = 4;

    private SceneObject? _camera;
    private readonly List<MeshRenderer> _renderers = [];
    private PropertyBlock? _mpb;
    private readonly List<ParticleEmitter> particleSystems = [];
    private float _lifeTimer;
    private float _fadeTimer;
    private float _fadeDistanceSqr;
    private bool _fading;
    private bool _waitingForParticles;
    private float _accumulatedTime;

    public void SetMaterialPropertyBlock(PropertyBlock? overrides) => _mpb = overrides;

    protected override void OnStart()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Enabled = false;
            return;
        }

        _camera = camera.Owner;
        _fadeDistanceSqr = FadeDistance * FadeDistance;
        _renderers.AddRange(Owner.GetAllBelow<MeshRenderer>().Where(renderer => renderer.IsLive));
        particleSystems.AddRange(Owner.GetAllBelow<ParticleEmitter>().Where(emitter => emitter.IsLive));
        // Must come before ApplyFade, which uses the block without a null check. A block handed
        // over earlier is kept and written into.
        _mpb ??= new PropertyBlock();
        ApplyFade(FadeDistance);
    }

    protected override void OnFrame()
    {
        if (_waitingForParticles)
        {
            // An emitter that has already been destroyed counts as finished, so it can't hold the
            // owner back.
            if (particleSystems.All(emitter => emitter == null || !emitter.IsAlive()))
            {
                Owner.Destroy();
            }

            return;
        }

        _accumulatedTime += Clock.Delta;
        // The mask works only for powers of two: a stride of 4 gives mask 3, so frames 4, 8 and 12
        // pass. Time from skipped frames stays in the sum.
        if ((Clock.Frame & (FrameStride - 1)) != 0)
        {
            return;
        }

        if (_fading)
        {
            AdvanceFade(_accumulatedTime);
        }
        else
        {
            _lifeTimer += _accumulatedTime;
            var isFar = _camera != null && Vector3.DistanceSquared(_camera.Position, Owner.Position) > _fadeDistanceSqr;
            if (_lifeTimer >= LifeDuration || isFar)
            {
                (_fading, _fadeTimer) = (true, 0f);
            }
        }

        _accumulatedTime = 0f;
    }

    private void AdvanceFade(float delta)
    {
        _fadeTimer += delta;
        var progress = Maths.Saturate(_fadeTimer / FadeDuration);
        // With a distance of 100 and a duration of 1, 0.25 seconds gives 75, and the end gives 0.
        ApplyFade(FadeDistance * (1f - progress));
        if (progress < 1f)
        {
            return;
        }

        if (particleSystems.Count == 0)
        {
            Owner.Destroy();
            return;
        }

        foreach (var emitter in particleSystems.Where(emitter => emitter != null))
        {
            emitter.StopEmitting();
        }

        // The owner has to outlive its meshes while the last particles die, so the meshes are only
        // switched off.
        foreach (var renderer in _renderers.Where(renderer => renderer != null))
        {
            renderer.Enabled = false;
        }

        _waitingForParticles = true;
    }

    private void ApplyFade(float distance)
    {
        _mpb!.Set(FadeDistanceId, distance);
        foreach (var renderer in _renderers.Where(renderer => renderer != null))
        {
            renderer.SetOverrides(_mpb);
        }
    }
}
