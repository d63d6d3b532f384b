namespace Brightmoor.Content;

/// <summary>
/// The progression panel's two effects, sparks that rise off the bar while it fills and a burst when it is full, and the
/// light that the hero gathers in the character preview as he powers up.
/// </summary>
internal static class HudSparks
{
    private static readonly Vector3 Upward = new(-90f, 0f, 0f);
    private static readonly Color PowerUpGold = Color.Hex(0xFFD27A);

    /// <summary>Turns a ring's arc, which is centred on its right, to centre on its bottom.</summary>
    private static readonly Vector3 Downward = new(0f, 0f, -90f);

    /// <summary>Pixels from the hero's middle at which the power-up's motes are born.</summary>
    private const float MotesRing = 70f;

    /// <summary>Degrees of the ring, about straight up, out of which no mote flies, which keeps his face clear.</summary>
    private const float FaceClearance = 100f;

    /// <summary>A round spark with a soft edge; without a texture of its own each would be drawn as a square.</summary>
    private static Texture Spark =>
        field ??= EffectLooks.Paint(64, point =>
            Color.White.WithAlpha(Maths.Smooth(Maths.InverseLerp(1f, 0.3f, point.Length())))
        );

    /// <summary>
    /// Sparks that rise off the filled part of a bar, and none off the groove that is still empty. They rise no higher
    /// than the gap over the bar, so that they glint along it rather than drift up into the badge and the words above.
    /// </summary>
    public static ParticleEmitter Rising(IUiElement fill)
    {
        var sparks = fill.Box("Rising sparks").Owner;
        var emitter = sparks.Add(
            new ParticleEmitter
            {
                PlaysOnEnable = false,
                Loops = true,
                Shape = new EmitterShape
                {
                    Kind = EmitterShapeKind.Box,
                    Size = new Vector3(520f, 4f, 0f),
                    Turn = Upward,
                },
                Rate = 60f,
                Lifetime = (0.3f, 0.55f),
                Speed = (20f, 55f),
                Drag = 2f,
                Size = (4f, 8f),
                Color = Theme.Accent,
                OtherColor = Theme.Ink,
                ColorOverLife = Gradient.Even(Color.White, Color.White.WithAlpha(0f)),
            }
        );
        sparks.Add(new CanvasParticles { Texture = Spark });
        sparks.Add(new SparksAlongFill { Emitter = emitter, Fill = fill.Rect });
        return emitter;
    }

    public static ParticleEmitter Burst(IUiElement badge)
    {
        var burst = badge.Box("Burst").Owner;
        var emitter = burst.Add(
            new ParticleEmitter
            {
                PlaysOnEnable = false,
                Duration = 0.2f,
                Shape = EmitterShape.Sphere(12f),
                Bursts = [new Burst(48)],
                Lifetime = (0.6f, 1.1f),
                Speed = (220f, 520f),
                Drag = 2.2f,
                Size = (6f, 14f),
                HasRandomRotation = true,
                Color = Theme.Accent,
                OtherColor = Color.White,
                ColorOverLife = Gradient.Even(Color.White, Color.White.WithAlpha(0f)),
            }
        );
        burst.Add(new CanvasParticles { Texture = Spark });
        return emitter;
    }

    /// <summary>
    /// A warm bloom that swells behind him and fades, with motes of gold and white that swirl up round his middle and
    /// flare out, as the power-up raises his fists. Both lie under the picture, whose background is clear, so that they
    /// glow round his outline and he stands whole and unwashed in front of them. The bloom is the parent, so that it
    /// lies under the motes and starts them.
    /// </summary>
    public static ParticleEmitter PowerUp(UiRect picture)
    {
        var box = picture.Parent!.Box("Power-up light");
        var light = box.Owner;
        light.SiblingIndex = picture.Owner.SiblingIndex;
        var bloom = light.Add(
            new ParticleEmitter
            {
                PlaysOnEnable = false,
                Duration = 0.2f,
                Shape = EmitterShape.Sphere(0f),
                Bursts = [new Burst(1)],
                Lifetime = (1.5f, 1.5f),
                Speed = (0f, 0f),
                Size = (380f, 380f),
                Color = PowerUpGold.WithAlpha(0.4f),
                OtherColor = PowerUpGold.WithAlpha(0.4f),
                SizeOverLife = Curve.Through((0f, 0.5f), (0.3f, 1f), (1f, 1.15f)),
                ColorOverLife = new Gradient(
                    (0f, Color.White.WithAlpha(0f)),
                    (0.2f, Color.White),
                    (0.55f, Color.White.WithAlpha(0.7f)),
                    (1f, Color.White.WithAlpha(0f))
                ),
            }
        );
        light.Add(new CanvasParticles { Texture = Spark });

        var motes = box.Box("Motes").Owner;
        motes.Add(
            new ParticleEmitter
            {
                PlaysOnEnable = false,
                Duration = 0.9f,
                // Out of a ring round his middle, in every way but the one straight up past his face, so that the
                // burst is round and soft-edged and flares out past his outline.
                Shape = new EmitterShape
                {
                    Kind = EmitterShapeKind.Ring,
                    Radius = MotesRing,
                    Thickness = 0.5f,
                    Arc = 360f - FaceClearance,
                    Turn = Downward,
                },
                Rate = 60f,
                Bursts = [new Burst(40)],
                Lifetime = (0.6f, 1.1f),
                Speed = (90f, 300f),
                Drag = 2.2f,
                Size = (8f, 18f),
                Color = Theme.Accent,
                OtherColor = PowerUpGold,
                ColorOverLife = Gradient.Even(Color.White, Color.White, Color.White.WithAlpha(0f)),
            }
        );
        motes.Add(new CanvasParticles { Texture = Spark });
        return bloom;
    }
}

/// <summary>Keeps an emitter's box as long as the filled part of its bar, which grows as the bar fills.</summary>
public sealed class SparksAlongFill : Component
{
    public ParticleEmitter? Emitter;
    public UiRect? Fill;

    protected override void OnLateFrame()
    {
        if (Emitter == null || Fill == null)
        {
            return;
        }

        var length = MathF.Max(Fill.Size.X, 0f);
        if (Emitter.Shape.Size.X != length)
        {
            Emitter.Shape.Size = Emitter.Shape.Size with { X = length };
        }
    }
}
