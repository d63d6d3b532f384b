using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// Brings destroyed buildings down: once the hero is out, the building is hidden, a stand-in sinks where it stood
/// with a rumble and a shake, and rubble is left at its foot.
/// </summary>
public sealed partial class BuildingDestructionSystem
{
    private static readonly ShaderProperty NightAlpha = "_NightAlpha";

    private Component? runner;
    private BuildingRenderer? buildingRenderer;

    /// <summary>A collapsing building shows no lit windows.</summary>
    public PropertyBlock NoLightsMPB { get; } = new();

    public void Initialize(Component host, BuildingRenderer? renderer)
    {
        (runner, buildingRenderer) = (host, renderer);
        NoLightsMPB.Set(NightAlpha, 0f);
    }

    /// <summary>Used by the collapse templates to time their dust to the fall.</summary>
    public static void ConfigureMainModule(ParticleEmitter emitter, float duration, float lifetimeMultiplier)
    {
        emitter.Duration = duration;
        emitter.Loops = false;
        if (lifetimeMultiplier != 1f)
        {
            var lifetime = emitter.Lifetime;
            emitter.Lifetime = new FloatRange(lifetime.Min * lifetimeMultiplier, lifetime.Max * lifetimeMultiplier);
        }
    }

    /// <summary>Used by the collapse templates to fit their dust to the building.</summary>
    public static void SetupBoxShape(ParticleEmitter emitter, Vector3 scale, Vector3 position, EmitterShapeKind type)
    {
        emitter.Shape.Kind = type;
        emitter.Shape.Size = scale;
        emitter.Shape.Offset = position;
    }
}
