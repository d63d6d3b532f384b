namespace Brightmoor.Game;

/// <summary>A unit box or sphere, scaled by its object, that pulls the fog to its own look as the camera nears it.</summary>
public sealed class HALDENFogZone : Component
{
    private const float LeastBlendDistance = 0.001f;
    private const float FadedWeight = 0.02f;

    public VolumeShape shape;
    public KALOFogPreset? preset;
    public float weight = 1f;

    /// <summary>Metres outside the shape over which the pull fades.</summary>
    public float blendDistance = 0.5f;
    public float lerpSpeed = 0.5f;
    public bool FadeAndDestroy;

    private float _weight;

    public enum VolumeShape
    {
        Box,
        Sphere,
    }

    /// <summary>Whether the zone pulls. It hides the component's own switch, which would stop the fading too.</summary>
    public new bool Enabled { get; set; } = true;

    public float GetWeight(Vector3 cameraPosition)
    {
        var distance = DistanceTo(cameraPosition);
        if (distance <= 0f)
        {
            return _weight;
        }

        return blendDistance <= LeastBlendDistance ? 0f : Maths.Saturate(_weight * (1f - distance / blendDistance));
    }

    protected override void OnEnable() => HALDENFog.RegisterZone(this);

    protected override void OnDisable() => HALDENFog.UnregisterZone(this);

    protected override void OnFrame()
    {
        if (FadeAndDestroy)
        {
            Enabled = false;
            if (_weight < FadedWeight)
            {
                Owner.Destroy();
            }
        }

        _weight = Maths.Lerp(_weight, Enabled ? weight : 0f, lerpSpeed * Clock.Delta);
    }

    private float DistanceTo(Vector3 point)
    {
        var local = Owner.PointToLocal(point);
        var scale = Owner.WorldScale;
        return shape == VolumeShape.Sphere
            ? MathF.Max(local.Length() - 0.5f, 0f) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))
            : (Vector3.Max(Vector3.Abs(local) - new Vector3(0.5f), Vector3.Zero) * scale).Length();
    }
}
