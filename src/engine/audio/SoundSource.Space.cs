namespace Brightmoor.Engine.Audio;

public sealed partial class SoundSource
{
    private const float SpeedOfSound = 340f;

    /// <summary>Anything that closes in or draws away faster than this was moved, and did not fly.</summary>
    private const float TeleportSpeed = 450f;

    private const float DopplerFollowRate = 12f;
    private const float LargestDopplerSpeed = SpeedOfSound / 2f;

    /// <summary>Within this many metres a sound moves to the middle, so that it can't flip from ear to ear.</summary>
    private const float HeadRadius = 1f;

    /// <summary>How far a sound at one side leans to that ear. The other still hears some of it, as in a room.</summary>
    private const float WidestPan = 0.8f;

    private float? lastDistance;
    private float recedingSpeed;

    /// <summary>0 sounds the same everywhere; 1 comes from its object.</summary>
    public float Spatial { get; set; }

    public RollOff RollOff { get; set; }

    /// <summary>Up to this many metres it has its full volume.</summary>
    public float NearDistance { get; set; } = 1f;

    public float FarDistance { get; set; } = 500f;

    /// <summary>The angle between its two halves as the listener hears them: at 180° it has no side, at 0° and 360° a clear one.</summary>
    public float Spread { get; set; }

    /// <summary>How much motion bends its pitch; 1 is natural.</summary>
    public float Doppler { get; set; } = 1f;

    /// <summary>The gains of the left and right channels, and the factor for the pitch.</summary>
    private (Vector2 Gains, float Doppler) Place(in Hearing hearing)
    {
        var blend = Maths.Saturate(Spatial);
        if (blend == 0f)
        {
            return (Vector2.One, 1f);
        }

        var offset = Owner.Position - hearing.Position;
        var distance = offset.Length();
        var side = Vector3.Dot(offset, hearing.Right) / MathF.Max(distance, HeadRadius);
        var pan = hearing.IsMono ? 0f : side * WidestPan * MathF.Abs(float.CosPi(Spread / 360f));
        var gains = Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan)) * GainAt(distance);
        var speed = Maths.Clamp(FollowSpeed(distance) * Doppler * blend, -LargestDopplerSpeed, LargestDopplerSpeed);
        return (Maths.Lerp(Vector2.One, gains, blend), SpeedOfSound / (SpeedOfSound + speed));
    }

    private float GainAt(float distance) =>
        distance <= NearDistance ? 1f
        : RollOff == RollOff.Linear ? Maths.InverseLerp(MathF.Max(FarDistance, NearDistance), NearDistance, distance)
        : NearDistance / MathF.Max(MathF.Min(distance, FarDistance), MathF.Max(NearDistance, Maths.TinyLength));

    private float FollowSpeed(float distance)
    {
        var speed = Clock.Delta > 0f ? (distance - lastDistance ?? 0f) / Clock.Delta : 0f;
        if (lastDistance == null)
        {
            recedingSpeed = 0f;
        }
        else if (MathF.Abs(speed) < TeleportSpeed)
        {
            recedingSpeed = Maths.Lerp(recedingSpeed, speed, DopplerFollowRate * Clock.UnscaledDelta);
        }

        lastDistance = distance;
        return recedingSpeed;
    }
}
