namespace Brightmoor.Game;

/// <summary>Keeps an emitter on the ground under what it follows, turned to the surface: dust under a falling tank.</summary>
public sealed class GroundParticleEmitter : Component
{
    private const float ProbeLift = 0.2f;

    /// <summary>The object's own when unset.</summary>
    public ParticleEmitter? _particleSystem;
    public SceneObject Follow = null!;

    /// <summary>Metres.</summary>
    public float raycastDistance = 2f;
    public LayerSelector Layer = new();

    /// <summary>Degrees.</summary>
    public Vector3 rotationOffsetMin;

    /// <summary>Degrees.</summary>
    public Vector3 rotationOffsetMax;

    /// <summary>Metres above the surface.</summary>
    public float heightOffset = 0.02f;

    /// <summary>Metres that it must move before it looks again.</summary>
    public float updateDistance = 0.2f;

    /// <summary>Seconds.</summary>
    public float updateInterval = 0.1f;

    private Vector3 lastPosition;
    private float nextUpdateTime;

    /// <summary>Stops emitting, and goes once its last particles have lived out.</summary>
    public void Detatch()
    {
        if (_particleSystem == null)
        {
            return;
        }

        _particleSystem.EmissionOn = false;
        _particleSystem.Owner.SetParent(null);
        _particleSystem.Owner.Destroy(_particleSystem.Lifetime.Max);
    }

    protected override void OnStart()
    {
        if (_particleSystem == null)
        {
            _particleSystem = Owner.Get<ParticleEmitter>();
        }

        lastPosition = Owner.Position;
    }

    protected override void OnLateFrame()
    {
        if (Clock.Now < nextUpdateTime || _particleSystem == null || Follow == null)
        {
            return;
        }

        nextUpdateTime = Clock.Now + updateInterval;
        if (Vector3.Distance(Owner.Position, lastPosition) < updateDistance)
        {
            return;
        }

        lastPosition = Owner.Position;
        if (
            !Casts.Ray(Follow.Position + Vector3.Up * ProbeLift, Vector3.Down, out var hit, raycastDistance, Layer.Mask)
        )
        {
            SetEmission(false);
            return;
        }

        var offset = new Vector3(
            Rng.Shared.Range(rotationOffsetMin.X, rotationOffsetMax.X),
            Rng.Shared.Range(rotationOffsetMin.Y, rotationOffsetMax.Y),
            Rng.Shared.Range(rotationOffsetMin.Z, rotationOffsetMax.Z)
        );
        var facing = Quaternion.Facing(-hit.Normal, Follow.Forward) * Quaternion.FromEuler(offset);
        _particleSystem.Rotation = facing.Euler * (MathF.PI / 180f);
        Owner.Position = hit.Point + hit.Normal * heightOffset;
        SetEmission(true);
    }

    private void SetEmission(bool on)
    {
        if (_particleSystem!.EmissionOn != on)
        {
            _particleSystem.EmissionOn = on;
        }
    }
}
