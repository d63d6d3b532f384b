namespace Brightmoor.Content;

/// <summary>The water and the dust that breaking things throw out, left in the world as they go.</summary>
internal static class DebrisSprays
{
    private static readonly Color Foam = Color.Hex(0xE4F1F6);
    private static readonly Color ShadedFoam = Color.Hex(0xB8D8E4);

    /// <summary>Water that falls, billows and fades. Give it a rate and a duration, or bursts.</summary>
    public static ParticleEmitter Water(
        EmitterShape shape,
        FloatRange lifetime,
        FloatRange speed,
        FloatRange size,
        float rate = 0f,
        float duration = 2f,
        Burst[]? bursts = null,
        int maxParticles = 1000,
        float gravity = 1f,
        float drag = 0f
    )
    {
        var water = Cloud(Foam, ShadedFoam, shape, lifetime, speed, size, drag, rate, duration, bursts, maxParticles);
        water.Gravity = gravity;
        water.ColorOverLife = EffectLooks.FadingOut;
        return water;
    }

    /// <summary>A cloud that billows out, slows and fades in and out. Give it a rate and a duration, or bursts.</summary>
    public static ParticleEmitter Cloud(
        Color color,
        Color? otherColor,
        EmitterShape shape,
        FloatRange lifetime,
        FloatRange speed,
        FloatRange size,
        float drag,
        float rate = 0f,
        float duration = 2f,
        Burst[]? bursts = null,
        int maxParticles = 1000
    ) =>
        new()
        {
            Material = EffectLooks.Puff,
            Space = ParticleSpace.World,
            Rate = rate,
            Bursts = bursts ?? [],
            Duration = duration,
            MaxParticles = maxParticles,
            Lifetime = lifetime,
            Speed = speed,
            Drag = drag,
            Size = size,
            Color = color,
            OtherColor = otherColor,
            HasRandomRotation = true,
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingInAndOut,
            Shape = shape,
        };
}
