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

    /// <summary>Metres from a face to the middle of the street that runs along it.</summary>
    private const float StreetSetback = 7f;

    /// <summary>Metres: a building this tall or taller raises the whole cloud; a lower one raises less of it.</summary>
    private const float TallestDust = 90f;

    /// <summary>
    /// Degrees of the fan of dust out of a corner, between the two streets that leave the crossing there away from the
    /// block, and a little more, so that its edges pour down them.
    /// </summary>
    private const float StreetFan = 100f;

    /// <summary>Seconds into the detailed fall at which its base gives way, where the plain sink starts.</summary>
    private const float DetailedGivesWay = 0.9f;

    /// <summary>Storeys whose plain sink lasts about as long as the detailed fall throws dust, unstretched.</summary>
    private const float DetailedSinks = 6f;

    private static readonly (float X, float Z)[] Corners = [(1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f)];

    /// <summary>The dust of the detailed fall, timed to its baked frames.</summary>
    public static void Add(SceneObject fall, BuildingVariation variation) => Add(fall, variation, DustTiming.Detailed);

    public static void Add(SceneObject fall, BuildingVariation variation, DustTiming timing)
    {
        var size = variation.Size;
        var dust = DustOf(variation.Family);
        var foot = Math.Max(size.X, size.Z);
        var bulk = Maths.Clamp(size.Y / TallestDust, 0.4f, 1f);
        var (grit, chunks, breaking) = (Grit(size, timing), Chunks(size, timing), Breaking(size, timing));
        var breakHeight = size.Y * 0.6f;
        fall.Layered("Flash", Flash(foot, timing), at: (0f, 2f, 0f))
            .Layered("Flash at the break", BreakFlash(foot, timing), at: (0f, breakHeight, 0f))
            .Layered("Breaking", breaking, turn: (-90f, 0f, 0f))
            .Layered("Blast", Blast(dust, foot, bulk, timing), at: (0f, 1f, 0f), turn: (-90f, 0f, 0f))
            .Layered("Rolling cloud", RollingCloud(dust, foot, bulk, timing), at: (0f, 1.5f, 0f), turn: (-90f, 0f, 0f))
            .Layered("Grit", grit, at: (0f, 0.5f, 0f), turn: (-90f, 0f, 0f))
            .Layered("Chunks", chunks, at: (0f, 2f, 0f), turn: (-90f, 0f, 0f))
            .Layered("Glass", Glass(size, variation.Family, timing), turn: (-90f, 0f, 0f))
            .Layered("Settling", Settling(dust, size, timing), at: (0f, 1f, 0f), turn: (-90f, 0f, 0f));
        foreach (var (name, plume) in Plume(dust, size, bulk, timing))
        {
            fall.Layered(name, plume, turn: (-90f, 0f, 0f));
        }

        foreach (var (corner, turn) in CornersOf(size))
        {
            fall.Layered(
                $"Out of the corner {turn}",
                OutOfTheCorner(dust, size, bulk, timing),
                at: corner,
                turn: (0f, turn, 0f)
            );
        }

        fall.Add(new FallenChunkLook { Row = variation.Index, Emitters = [chunks, grit, breaking] });
    }

    /// <summary>
    /// The dust of a building that sinks whole into its foot, as every building falls in the plain look: the same clouds
    /// as the detailed fall's, without the glass and the chunks that fly from its pieces, drawn out over the sink, which
    /// takes a second a storey and starts at once. It stands where the building stood, as the building goes down
    /// through it, and goes once it has settled.
    /// </summary>
    public static Template Sinking(BuildingVariation variation) =>
        new(() =>
        {
            var root = new SceneObject($"{variation.Name}, sinking dust") { Layer = GameLayers.Building };
            var timing = new DustTiming(-DetailedGivesWay, MathF.Max(1f, variation.High / DetailedSinks));
            var size = variation.Size;
            var dust = DustOf(variation.Family);
            var grit = Grit(size, timing);
            var (foot, bulk) = (Math.Max(size.X, size.Z), Maths.Clamp(size.Y / TallestDust, 0.4f, 1f));
            root.Layered("Flash", Flash(foot, timing), at: (0f, 2f, 0f))
                .Layered("Blast", Blast(dust, foot, bulk, timing), at: (0f, 1f, 0f), turn: (-90f, 0f, 0f))
                .Layered(
                    "Rolling cloud",
                    RollingCloud(dust, foot, bulk, timing),
                    at: (0f, 1.5f, 0f),
                    turn: (-90f, 0f, 0f)
                )
                .Layered("Grit", grit, at: (0f, 0.5f, 0f), turn: (-90f, 0f, 0f))
                .Layered("Settling", Settling(dust, size, timing), at: (0f, 1f, 0f), turn: (-90f, 0f, 0f));
            foreach (var (name, plume) in Plume(dust, size, bulk, timing))
            {
                root.Layered(name, plume, turn: (-90f, 0f, 0f));
            }

            root.Add(new FallenChunkLook { Row = variation.Index, Emitters = [grit] });
            foreach (var (corner, turn) in CornersOf(size))
            {
                root.Layered(
                    $"Out of the corner {turn}",
                    OutOfTheCorner(dust, size, bulk, timing),
                    at: corner,
                    turn: (0f, turn, 0f)
                );
            }

            var settled = root.GetAllBelow<ParticleEmitter>(includeInactive: true)
                .Max(emitter => emitter.Delay + emitter.Duration + emitter.Lifetime.Max);
            root.Add(
                new AutoDestroy
                {
                    DestroyTime = MathF.Max(settled, variation.High + CollapseTemplates.AfterTheLastFrame),
                }
            );
            return root;
        });

    /// <summary>
    /// The dust of something that comes down on open ground rather than into its own foot, as the Ferris wheel does on
    /// the beach: the cloud that rolls out where it lands, a plume over it and the veil that settles on what it
    /// leaves. The size is that of the ground that it covers and the height that it falls from.
    /// </summary>
    public static void Landing(SceneObject fall, Vector3 size, Color dust, DustTiming timing, Xyz at)
    {
        var foot = Math.Max(size.X, size.Z);
        var bulk = Maths.Clamp(size.Y / TallestDust, 0.4f, 1f);
        var middle = (Vector3)at;
        fall.Layered(
                "Rolling cloud",
                RollingCloud(dust, foot, bulk, timing),
                at: middle + Vector3.Up * 1.5f,
                turn: (-90f, 0f, 0f)
            )
            .Layered("Settling", Settling(dust, size, timing), at: middle + Vector3.Up, turn: (-90f, 0f, 0f));
        foreach (var (name, plume) in Plume(dust, size, bulk, timing))
        {
            fall.Layered(name, plume, at: middle, turn: (-90f, 0f, 0f));
        }
    }

    /// <summary>Times an emitter by the detailed fall's seconds at which it starts and stops.</summary>
    private static void Time(ParticleEmitter emitter, float start, float end, DustTiming timing)
    {
        var (from, to) = timing.Span(start, end);
        emitter.Delay = from;
        BuildingDestructionSystem.ConfigureMainModule(emitter, to - from, lifetimeMultiplier: 1f);
    }

    /// <summary>
    /// The crossings at the corners of the block, in the middle of the streets round it, each with the turn that points
    /// a fan's middle, its X, out of the block between the two streets that leave the crossing, which the cloud rolls down.
    /// </summary>
    private static IEnumerable<(Xyz Corner, float Turn)> CornersOf(Vector3 size)
    {
        var (x, z) = (size.X / 2f + StreetSetback, size.Z / 2f + StreetSetback);
        foreach (var (sideX, sideZ) in Corners)
        {
            yield return ((sideX * x, 1f, sideZ * z), MathF.Atan2(sideX, sideZ) * Maths.RadiansToDegrees - 90f);
        }
    }

    private static Color DustOf(FacadeFamily family) =>
        family switch
        {
            FacadeFamily.Brick => Color.Hex(0xD3C7BC),
            FacadeFamily.Stone => Color.Hex(0xD8D2C4),
            FacadeFamily.Glass => Color.Hex(0xC9C6BE),
            _ => Color.Hex(0xC8C2B8),
        };

    /// <summary>The dust in its own shadow, cooler and darker, which the billows take some of so that they stand apart.</summary>
    private static Color Shaded(Color dust) => Color.Lerp(dust.Brightened(0.68f), Color.Hex(0x8C92A0), 0.25f);

    /// <summary>A brief warm glare at the foot as the lowest floors give way, before the dust hides it.</summary>
    private static ParticleEmitter Flash(float foot, DustTiming timing) =>
        Glare(
            timing,
            count: 3,
            lifetime: (0.3f, 0.45f),
            size: (foot * 0.6f + 8f, foot * 0.9f + 12f),
            colors: (Color.Hex(0xFFE6BC).WithAlpha(0.9f), Color.Hex(0xFFC88A).WithAlpha(0.8f)),
            radius: foot * 0.3f,
            between: (0.9f, 1.1f)
        );

    /// <summary>
    /// A glare where the frame snaps up the tower as its storeys start to part, long enough to be seen through the first
    /// of the dust.
    /// </summary>
    private static ParticleEmitter BreakFlash(float foot, DustTiming timing) =>
        Glare(
            timing,
            count: 4,
            lifetime: (0.5f, 0.75f),
            size: (foot * 0.5f + 8f, foot * 0.8f + 12f),
            colors: (Color.Hex(0xFFF0D2).WithAlpha(0.95f), Color.Hex(0xFFD29A).WithAlpha(0.85f)),
            radius: foot * 0.35f,
            between: (0.7f, 0.9f)
        );

    /// <summary>A burst of glowing sprites that spread and fade, in a sphere of the radius, between two of the fall's times.</summary>
    private static ParticleEmitter Glare(
        DustTiming timing,
        int count,
        (float, float) lifetime,
        (float, float) size,
        (Color First, Color Other) colors,
        float radius,
        (float From, float To) between
    )
    {
        var glare = new ParticleEmitter
        {
            Material = EffectLooks.Glow,
            Space = ParticleSpace.World,
            Bursts = [new Burst(count)],
            MaxParticles = count,
            Lifetime = lifetime,
            Size = size,
            Color = colors.First,
            OtherColor = colors.Other,
            SizeOverLife = EffectLooks.Spreading,
            ColorOverLife = EffectLooks.FadingOut,
        };
        glare.Shape = EmitterShape.Sphere(radius);
        Time(glare, between.From, between.To, timing);
        return glare;
    }

    /// <summary>
    /// The first blow of the fall on its foot: a ring of dense, darker puffs thrown out low and fast, which slow sharply
    /// and are swallowed by the rolling cloud behind them.
    /// </summary>
    private static ParticleEmitter Blast(Color dust, float foot, float bulk, DustTiming timing)
    {
        var blast = new ParticleEmitter
        {
            Material = EffectLooks.Dust,
            Space = ParticleSpace.World,
            Bursts = [new Burst(Maths.RoundToInt(26f * bulk))],
            MaxParticles = 30,
            Lifetime = (1.6f, 2.4f),
            Speed = (18f + foot * 0.3f, 26f + foot * 0.5f),
            Drag = 1.6f,
            Size = ((foot * 0.35f + 6f) * bulk, (foot * 0.55f + 9f) * bulk),
            Color = Color.Lerp(dust, Shaded(dust), 0.35f),
            OtherColor = Shaded(dust),
            Gravity = -0.02f,
            Turbulence = 0.6f,
            EddySize = 6f,
            HasRandomRotation = true,
            Spin = (-30f, 30f),
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingInAndOut,
        };
        blast.Shape = EmitterShape.Ring(radius: foot * 0.5f);
        Time(blast, 1f, 1.2f, timing);
        return blast;
    }

    /// <summary>The floors pancaking at the foot push a wall of dust out on every side, higher than the street is wide.</summary>
    private static ParticleEmitter RollingCloud(Color dust, float foot, float bulk, DustTiming timing)
    {
        var cloud = new ParticleEmitter
        {
            Material = EffectLooks.Dust,
            Space = ParticleSpace.World,
            Rate = 34f * bulk,
            Bursts = [new Burst(Maths.RoundToInt(24f * bulk), 0.6f)],
            MaxParticles = 220,
            Lifetime = (4f, 5.5f),
            Speed = (8f + foot * 0.2f, 14f + foot * 0.4f),
            Drag = 0.75f,
            Size = ((foot * 0.7f + 10f) * bulk, (foot * 1.1f + 14f) * bulk),
            Color = dust,
            OtherColor = Shaded(dust),
            Gravity = -0.05f,
            Turbulence = 0.9f,
            EddySize = 8f,
            HasRandomRotation = true,
            Spin = (-18f, 18f),
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingInAndOut,
        };
        cloud.Shape = EmitterShape.Ring(radius: foot * 0.55f);
        Time(cloud, 1f, Emitting, timing);
        return cloud;
    }

    /// <summary>
    /// Dust that pours out of a corner of the block along both streets that meet there, low and fast, and slows as it
    /// spreads: one fan, wide enough to reach down each street, rather than a stream for each.
    /// </summary>
    private static ParticleEmitter OutOfTheCorner(Color dust, Vector3 size, float bulk, DustTiming timing)
    {
        var reach = Math.Clamp(size.Y * 0.5f, 30f, 90f);
        var along = (size.X + size.Z) / 2f;
        var streets = new ParticleEmitter
        {
            Material = EffectLooks.Dust,
            Space = ParticleSpace.World,
            Rate = 20f * bulk,
            MaxParticles = 110,
            Lifetime = (3.5f, 4.5f),
            Speed = (reach * 0.6f, reach * 0.9f),
            Drag = 0.7f,
            Size = (7f + along * 0.15f, 11f + along * 0.25f),
            Color = dust * 0.95f,
            OtherColor = Shaded(dust),
            Gravity = -0.01f,
            Turbulence = 0.7f,
            EddySize = 6f,
            HasRandomRotation = true,
            Spin = (-15f, 15f),
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingInAndOut,
        };
        streets.Shape = EmitterShape.Ring(radius: 4f).Upward();
        streets.Shape.Arc = StreetFan;
        Time(streets, 1.4f, Emitting, timing);
        return streets;
    }

    /// <summary>
    /// Pieces of wall and floor slab flung out of the foot as the storeys come down on it, from the size of a door to
    /// that of a car, in the building's own facade.
    /// </summary>
    private static ParticleEmitter Chunks(Vector3 size, DustTiming timing)
    {
        var chunks = new ParticleEmitter
        {
            Material = FallenChunks.Material,
            Look = ParticleLook.Mesh,
            Mesh = FallenChunks.Slab,
            Space = ParticleSpace.World,
            Rate = 7f,
            Bursts = [new Burst(14, 0f), new Burst(10, 1.2f)],
            MaxParticles = 60,
            Lifetime = (2.2f, 3f),
            Speed = (10f, 22f),
            Size = (0.8f, 3.8f),
            Gravity = 1f,
            HasRandomRotation = true,
            Spin = (40f, 200f),
            SizeOverLife = EffectLooks.Shrinking,
        };
        chunks.Shape = EmitterShape.Cone(angle: 65f, radius: Math.Max(size.X, size.Z) * 0.45f);
        Time(chunks, 1.2f, Emitting - 1.3f, timing);
        return chunks;
    }

    /// <summary>
    /// Pieces of wall and slab torn off the faces as the upper storeys part and drop, thrown out and tumbling down the
    /// height of the tower, in the building's own facade.
    /// </summary>
    private static ParticleEmitter Breaking(Vector3 size, DustTiming timing)
    {
        var breaking = new ParticleEmitter
        {
            Material = FallenChunks.Material,
            Look = ParticleLook.Mesh,
            Mesh = FallenChunks.Slab,
            Space = ParticleSpace.World,
            Rate = 16f,
            Bursts = [new Burst(24, 0f)],
            MaxParticles = 80,
            Lifetime = (2.2f, 3.2f),
            Speed = (6f, 14f),
            Size = (2f, 6.5f),
            Gravity = 1f,
            HasRandomRotation = true,
            Spin = (40f, 180f),
            SizeOverLife = EffectLooks.Shrinking,
        };
        breaking.Shape.Scatter = 0.9f;
        BuildingDestructionSystem.SetupBoxShape(
            breaking,
            new Vector3(size.X * 1.05f, size.Z * 1.05f, size.Y * 0.5f),
            new Vector3(0f, 0f, size.Y * 0.65f),
            EmitterShapeKind.Box
        );
        Time(breaking, 0.7f, 2.6f, timing);
        return breaking;
    }

    /// <summary>
    /// Over the falling mass, rising slowly as the tower drops through it: a dark, dense core low down, in the dust's own
    /// shade, under billows lit by the sun at its top. Both are born round the faces rather than within them, since dust
    /// inside the footprint is hidden by the falling pieces until they have gone, and of the rest only the edges showed.
    /// </summary>
    private static IEnumerable<(string Name, ParticleEmitter Emitter)> Plume(
        Color dust,
        Vector3 size,
        float bulk,
        DustTiming timing
    )
    {
        var height = Math.Min(size.Y * 0.5f, 50f);
        var foot = Math.Max(size.X, size.Z);
        var billow = ((foot * 0.7f + 6f) * bulk, (foot * 1.1f + 10f) * bulk);
        yield return (
            "Plume core",
            PlumeLayer(
                Shaded(dust),
                Color.Lerp(Shaded(dust), dust, 0.3f),
                size,
                billow,
                (0f, height * 0.6f),
                60,
                timing
            )
        );
        yield return (
            "Plume",
            PlumeLayer(Color.Lerp(dust, Color.White, 0.12f), dust, size, billow, (height * 0.4f, height), 50, timing)
        );
    }

    /// <summary>
    /// One band of the plume, between two heights over the foot, in a box wider than the building by most of a billow on
    /// every side, so that most of its dust stands in front of the faces.
    /// </summary>
    private static ParticleEmitter PlumeLayer(
        Color color,
        Color otherColor,
        Vector3 size,
        (float Min, float Max) billow,
        (float From, float To) band,
        int count,
        DustTiming timing
    )
    {
        var plume = new ParticleEmitter
        {
            Material = EffectLooks.Dust,
            Space = ParticleSpace.World,
            Rate = count * 0.3f,
            MaxParticles = count,
            Lifetime = (3.5f, 4.5f),
            Speed = (2f, 5f),
            Drag = 0.4f,
            Size = billow,
            Color = color,
            OtherColor = otherColor,
            Gravity = -0.03f,
            Turbulence = 1.2f,
            EddySize = 10f,
            HasRandomRotation = true,
            Spin = (-12f, 12f),
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingInAndOut,
        };
        var wider = billow.Max * 0.8f;
        var deep = band.To - band.From;
        BuildingDestructionSystem.SetupBoxShape(
            plume,
            new Vector3(size.X + wider, size.Z + wider, deep),
            new Vector3(0f, 0f, band.From + deep * 0.5f),
            EmitterShapeKind.Box
        );

        Time(plume, 0.9f, Emitting - 0.1f, timing);
        return plume;
    }

    /// <summary>
    /// The last of the cloud, sinking back over the foot as the fall comes to rest, so that the heap it leaves is first
    /// seen under a veil of settling dust. It is born low and wide and lives long, and is gone with the rest.
    /// </summary>
    private static ParticleEmitter Settling(Color dust, Vector3 size, DustTiming timing)
    {
        var foot = Math.Max(size.X, size.Z);
        var settling = new ParticleEmitter
        {
            Material = EffectLooks.Dust,
            Space = ParticleSpace.World,
            Rate = 5f,
            MaxParticles = 12,
            Lifetime = (3.5f, 5f),
            Speed = (0.2f, 0.8f),
            Drag = 0.5f,
            Size = (foot * 0.3f + 6f, foot * 0.45f + 9f),
            Color = Color.Lerp(dust, Color.White, 0.15f),
            OtherColor = Shaded(dust),
            Gravity = 0.01f,
            Turbulence = 0.4f,
            EddySize = 12f,
            HasRandomRotation = true,
            Spin = (-6f, 6f),
            SizeOverLife = EffectLooks.Spreading,
            ColorOverLife = EffectLooks.FadingInAndOut,
        };
        BuildingDestructionSystem.SetupBoxShape(
            settling,
            new Vector3(size.X, size.Z, 6f),
            new Vector3(0f, 0f, 3f),
            EmitterShapeKind.Box
        );
        settling.Shape.Scatter = 1f;
        Time(settling, 3.8f, Emitting, timing);
        return settling;
    }

    /// <summary>Broken concrete and brick from the foot, the size of a fist to that of a crate.</summary>
    private static ParticleEmitter Grit(Vector3 size, DustTiming timing)
    {
        var grit = new ParticleEmitter
        {
            Material = FallenChunks.Material,
            Look = ParticleLook.Mesh,
            Mesh = FallenChunks.Lump,
            Space = ParticleSpace.World,
            Rate = 22f,
            Bursts = [new Burst(30, 0.1f), new Burst(20, 1.5f)],
            MaxParticles = 140,
            Lifetime = (1.8f, 2.6f),
            Speed = (4f, 11f),
            Size = (0.3f, 1.4f),
            Gravity = 1f,
            HasRandomRotation = true,
            Spin = (90f, 360f),
            SizeOverLife = EffectLooks.Shrinking,
        };
        grit.Shape.Scatter = 0.5f;
        BuildingDestructionSystem.SetupBoxShape(
            grit,
            new Vector3(size.X, size.Z, 1f),
            Vector3.Zero,
            EmitterShapeKind.Box
        );
        Time(grit, 0.3f, Emitting - 1.7f, timing);
        return grit;
    }

    /// <summary>Panes bursting from every storey as the frame twists, a little before the fall shows.</summary>
    private static ParticleEmitter Glass(Vector3 size, FacadeFamily family, DustTiming timing)
    {
        var glass = new ParticleEmitter
        {
            Material = EffectLooks.Streak,
            Look = ParticleLook.Stretched,
            StretchSeconds = 0.04f,
            Space = ParticleSpace.World,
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
        Time(glass, 0.2f, 2.7f, timing);
        return glass;
    }
}
