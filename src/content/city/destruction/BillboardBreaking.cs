using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// The screens on walls take holes that the hero fits through, two of them, and break at the third; their owner plays
/// the adverts' flipbook and shows the cracks on every screen.
/// </summary>
public static class BillboardBreaking
{
    public const string HoleEffect = "Billboard Hole";

    /// <summary>Metres: wide and tall enough for the hero to fly through.</summary>
    private static readonly Vector2 HoleSize = new(4f, 4f);

    /// <summary>The kind that takes holes; the others break as props do.</summary>
    public const StaticEntityType Holed = StaticEntityType.AnimatedBillboard;

    /// <summary>On the collider template: holes first, then a break. The laser target is its own, not the prop's.</summary>
    public static void MakeHoleable(SceneObject collider)
    {
        collider.Add(new VeskLaserTarget { CooldownInterval = 0.1f });
        collider.Add(
            new BillboardDestruction
            {
                holeVFX = new(DestructionContent.Category, HoleEffect),
                holeSize = HoleSize,
                crackRadius = 2.2f,
            }
        );
        var prop = collider.Get<PropDestruction>();
        if (prop != null)
        {
            (prop.AutoRegisterLaserTarget, prop.TouchDestruction, prop.Health, prop.HitDamage) = (false, false, 1f, 1f);
        }
    }

    /// <summary>The owner of the screens' materials, for the holed kind's renderer.</summary>
    public static AnimatedBillboard Owner(StaticGenericRenderer screens) =>
        new()
        {
            material = [PropMaterials.Screen],
            textures = Adverts.Flipbook,
            framesPerSecond = 10f,
            startFrameDelay = 1.2f,
            endFrameDelay = 0.6f,
            StaticRenderer = screens,
            CrackMaterials = [PropMaterials.Screen, PropMaterials.Poster],
        };

    /// <summary>A punch through a screen: glass, sparks and a puff of dust.</summary>
    public static SceneObject Hole()
    {
        var effect = new SceneObject("Billboard hole");
        effect.Add(
            new SoundSource
            {
                Sound = SoundShelf.Get(DestructionSounds.GlassShatter),
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 15f,
            }
        );
        DebrisEffects.Add(effect, DebrisKind.Glass, new Bounds(Vector3.Zero, new Vector3(3f, 0.5f, 3f)));
        DebrisEffects.Add(effect, DebrisKind.Sparks, new Bounds(Vector3.Zero, new Vector3(3f, 0.5f, 3f)));
        return effect;
    }
}
