namespace Brightmoor.Game;

/// <summary>Spins, bobs, pulses, sways and drifts its object; a zero vector switches its motion off.</summary>
public sealed class AutoRotMove : Component
{
    private const float ZeroSquared = 1e-10f;

    public bool unscaledTime;
    public bool randomStart;

    /// <summary>Degrees a second about its own axes.</summary>
    public Vector3 Degree;

    /// <summary>Metres a second.</summary>
    public Vector3 Translate;
    public bool DriftInWorld;

    /// <summary>Sway amplitude in degrees on each axis.</summary>
    public Vector3 axis;

    /// <summary>x divides the time, y is the sway's span.</summary>
    public Vector2 rotateLength;

    /// <summary>Bob offset in metres.</summary>
    public Vector3 move;
    public Vector2 moveLength;

    /// <summary>Pulse offset of the scale.</summary>
    public Vector3 scale;
    public Vector2 scaleLength;

    private Vector3 startPos;
    private Vector3 startRot;
    private Vector3 startScale;
    private float _random;

    protected override void OnStart()
    {
        startPos = Owner.LocalPosition;
        startScale = Owner.LocalScale;
        if (randomStart)
        {
            _random = Rng.Shared.Range(0.05f, 5f);
            if (!IsZero(Degree))
            {
                Owner.Turn(Degree * _random * 360f);
            }
        }

        if (!IsZero(axis))
        {
            startRot = Owner.LocalEuler;
        }
    }

    protected override void OnFrame()
    {
        var (time, delta) = unscaledTime ? (Clock.UnscaledNow, Clock.UnscaledDelta) : (Clock.Now, Clock.Delta);
        if (!IsZero(Degree))
        {
            Owner.Turn(Degree * delta);
        }

        if (!IsZero(move))
        {
            Owner.LocalPosition = startPos + move * Fraction(time, moveLength);
        }

        if (!IsZero(scale))
        {
            Owner.LocalScale = startScale + scale * Fraction(time, scaleLength);
        }

        if (!IsZero(axis))
        {
            var swing = PingPong((time + _random) / rotateLength.X, rotateLength.Y) - rotateLength.Y * 0.5f;
            Owner.LocalEuler = startRot + axis * swing;
        }

        if (!IsZero(Translate))
        {
            var step = Translate * delta;
            Owner.LocalPosition += DriftInWorld
                ? Owner.Parent.OrNull()?.VectorToLocal(step) ?? step
                : Owner.LocalRotation * step;
        }
    }

    /// <summary>Rises from 0 to the length and back.</summary>
    public static float PingPong(float value, float length) =>
        length - MathF.Abs(value - 2f * length * MathF.Floor(value / (2f * length)) - length);

    private float Fraction(float time, Vector2 length) =>
        Maths.Saturate(PingPong((time + _random) / length.X, length.Y) / length.Y);

    private static bool IsZero(Vector3 vector) => vector.LengthSquared() < ZeroSquared;
}
