using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// What a falling building throws off, carried by its collapse template and left in the world as the building moves:
/// glass from the windows, grit from the foot, a plume over the fall and a cloud that rolls out along the ground.
/// Each is fitted to the building and timed to the fall, and all are gone four seconds after the last frame.
/// </summary>
public static class CollapseDust
{
    /// <summary>Seconds after the start that the dust keeps coming; its lifetimes end it well before the template goes.</summary>
    private const float Emitting = 5.5f;

    public static void Add(SceneObject fall, BuildingVariation variation)
    {
        var size = variation.Size;
        var dust = DustOf(variation.Family);
        var foot = Math.Max(size.X, size.Z);
        fall.Layered("Rolling cloud", RollingCloud(dust, foot), at: (0f, 1.5f, 0f), turn: (-90f, 0f, 0f))
            .Layered("Plume", Plume(dust, size), turn: (-90f, 0f, 0f))
            .Layered("Grit", Grit(size), at: (0f, 0.5f, 0f), turn: (-90f, 0f, 0f))
            .Layered("Glass", Glass(size, variation.Family), turn: (-90f, 0f, 0f));
    }

    private static Color DustOf(FacadeFamily family) =>
        family switch
        {
            FacadeFamily.Brick => Color.Hex(0xB8A08C),
            FacadeFamily.Stone => Color.Hex(0xC9BFAE),
            FacadeFamily.Glass => Color.Hex(0xB9B9B4),
            _ => Color.Hex(0xB3AFA6),
        };

    private static ParticleEmitter RollingCloud(Color dust, float foot)
    {
        var cloud = new ParticleEmitter
        {
            Material = EffectLooks.Puff,
            Space = ParticleSpace.World,
            Delay = 0.4f,
            Rate = 20f,
            MaxParticles = 110,
            Lifetime = (3f, 4.2f),
            Speed = (4f + foot * 0.1f, 8f + foot * 0.2f),
            Drag = 0.9f,
            Size = (foot * 0.45f + 6f, foot * 0.7f + 9f),
            Color = dust,
            OtherColor = dust * 0.85f,
            Gravity = -0.015f,
            Turbulence = 0.8f,
            EddySize = 6f,
            HasRandomRotation = true,
            Spin = (-20f, 20f),
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingInAndOut,
        };
        cloud.Shape = EmitterShape.Ring(radius: foot * 0.5f);
        BuildingDestructionSystem.ConfigureMainModule(cloud, Emitting, lifetimeMultiplier: 1f);
        return cloud;
    }

    /// <summary>Over the falling mass, rising slowly as the tower drops through it.</summary>
    private static ParticleEmitter Plume(Color dust, Vector3 size)
    {
        var plume = new ParticleEmitter
        {
            Material = EffectLooks.Puff,
            Space = ParticleSpace.World,
            Delay = 0.9f,
            Rate = 11f,
            MaxParticles = 60,
            Lifetime = (3.5f, 4.5f),
            Speed = (2f, 5f),
            Drag = 0.4f,
            Size = (Math.Max(size.X, size.Z) * 0.7f + 6f, Math.Max(size.X, size.Z) * 1.1f + 10f),
            Color = dust * 0.92f,
            Gravity = -0.03f,
            Turbulence = 1.2f,
            EddySize = 10f,
            HasRandomRotation = true,
            Spin = (-12f, 12f),
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingInAndOut,
        };
        var height = Math.Min(size.Y * 0.4f, 40f);
        BuildingDestructionSystem.SetupBoxShape(
            plume,
            new Vector3(size.X, size.Z, height),
            new Vector3(0f, 0f, height * 0.5f),
            EmitterShapeKind.Box
        );
        BuildingDestructionSystem.ConfigureMainModule(plume, Emitting - 1f, lifetimeMultiplier: 1f);
        return plume;
    }

    private static ParticleEmitter Grit(Vector3 size)
    {
        var grit = new ParticleEmitter
        {
            Material = Staging.Matt,
            Look = ParticleLook.Mesh,
            Mesh = EffectLooks.Chip,
            Space = ParticleSpace.World,
            Delay = 0.3f,
            Rate = 22f,
            Bursts = [new Burst(30, 0.1f), new Burst(20, 1.5f)],
            MaxParticles = 140,
            Lifetime = (1.8f, 2.6f),
            Speed = (4f, 11f),
            Size = (0.5f, 1.6f),
            Gravity = 1f,
            HasRandomRotation = true,
            Spin = (90f, 360f),
            Color = Palette.Concrete * 0.8f,
            OtherColor = Color.Hex(0x8A8378),
            SizeOverLife = EffectLooks.Shrinking,
        };
        grit.Shape.Scatter = 0.5f;
        BuildingDestructionSystem.SetupBoxShape(
            grit,
            new Vector3(size.X, size.Z, 1f),
            Vector3.Zero,
            EmitterShapeKind.Box
        );
        BuildingDestructionSystem.ConfigureMainModule(grit, Emitting - 2f, lifetimeMultiplier: 1f);
        return grit;
    }

    /// <summary>Panes bursting from every storey as the frame twists, a little before the fall shows.</summary>
    private static ParticleEmitter Glass(Vector3 size, FacadeFamily family)
    {
        var glass = new ParticleEmitter
        {
            Material = EffectLooks.Streak,
            Look = ParticleLook.Stretched,
            StretchSeconds = 0.04f,
            Space = ParticleSpace.World,
            Delay = 0.2f,
            Rate = family == FacadeFamily.Glass ? 70f : 35f,
            MaxParticles = 200,
            Lifetime = (1.2f, 2f),
            Speed = (3f, 9f),
            Size = (0.12f, 0.3f),
            Gravity = 1f,
            Color = Color.Hex(0xDDEBF2),
            OtherColor = Color.Hex(0x9FB8C8),
            ColorOverLife = EffectLooks.FadingOut,
        };
        glass.Shape.Scatter = 0.8f;
        BuildingDestructionSystem.SetupBoxShape(
            glass,
            new Vector3(size.X, size.Z, size.Y * 0.8f),
            new Vector3(0f, 0f, size.Y * 0.5f),
            EmitterShapeKind.Box
        );
        BuildingDestructionSystem.ConfigureMainModule(glass, 2.5f, lifetimeMultiplier: 1f);
        return glass;
    }
}
