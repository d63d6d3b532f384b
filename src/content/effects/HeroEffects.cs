/*
 * Builds the particle, sound and wind effects that surround the hero as he flies, skids, punches
 * and skims water. Install enters the ones spawned by name into the registries, while AddTo hangs
 * the ones that follow him under the object at his feet and hands them to Vesk_Visuals together
 * with the scrape, furrow and fist templates. Those templates are static, so one set serves each
 * call of AddTo. Prepare readies the leaf sound that AddTo later asks SoundShelf for under the
 * same maker. Ground marks and their chips come from GroundEffects, so a change of look there
 * shows here as well. DashTrail stands apart: it only builds an emitter, and whoever calls it must
 * attach it.
 */
using Brightmoor.Game;
using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>The air, water and light that the hero stirs up.</summary>
internal sealed class HeroEffects : IContentModule
{
    /// <summary>
    /// Shared by the speed lines, the boost wind and the blast's wisps, so a change here tints all
    /// three. The boost wind sets an alpha of its own on top.
    /// </summary>
    private static readonly Color Air = Color.White.WithAlpha(0.45f);
    /// <summary>
    /// An offset of 1.1 m up from the feet, because the effects hang from the object at his feet
    /// but belong round his body. WindBlast measures it from its own origin, so its rings and wisps
    /// sit 1.1 m above wherever the blast is placed.
    /// </summary>
    private static readonly Vector3 Chest = Vector3.Up * 1.1f;
    /// <summary>
    /// Euler angles in degrees: half a turn about the upright axis, so that a shape placed ahead of
    /// him throws its streaks back past him instead of away.
    /// </summary>
    private static readonly Vector3 Backwards = Vector3.Up * 180f;

    /// <summary>Lays a flat particle across the way ahead.</summary>
    private static readonly Vector3 Across = Vector3.Left * 90f;

    /// <summary>
    /// Furrow is written for level ground. The quarter turn stands its flat cracks up against a
    /// wall, and also swings their 0.04 m lift from straight up to straight out of the wall face.
    /// Without it the cracks would lie level and be seen edge-on. Across must stay declared above
    /// this field, since static fields are set in the order they are written.
    /// </summary>
    private static readonly Template WallScrape = new(() =>
        GroundEffects.Paving.Furrow(HeroSounds.ScrapeLoop, turn: Across)
    );
    /// <summary>
    /// The same furrow and sound as on a wall, but with the pale cracks of glass and finer chips:
    /// Chips scales DebrisSize by 0.2 to 0.65, which gives 0.032 to 0.104 m for glass against 0.06
    /// to 0.195 m for paving.
    /// </summary>
    private static readonly Template GlassScrape = new(() =>
        GroundEffects.Glass.Furrow(HeroSounds.ScrapeLoop, turn: Across)
    );
    /// <summary>
    /// The glow while a punch is held. The burst where it lands is a separate prefab, registered as
    /// "Punch" and built by ChargedStrike.
    /// </summary>
    private static readonly Template ChargedFist = new(BuildChargedFist);

    /// <summary>Makes the sounds of his effects, on any thread.</summary>
    public static void Prepare() => SoundShelf.Prepare(HeroSounds.Leaves);

    /// <summary>
    /// Pairs each skid furrow with the names of the surfaces it serves: one paving furrow covers
    /// four, while soil and sand have one each. No turn is passed, so the cracks lie level, 0.04 m
    /// above the ground. A new kind of surface needs its name added here to have a furrow of its
    /// own.
    /// </summary>
    private static readonly FloorCrackPrefab[] Furrows =
    [
        new(
            new(() => GroundEffects.Paving.Furrow(HeroSounds.SkidLoop)),
            "Ground",
            "Building",
            "Special Building",
            "Bridge"
        ),
        new(new(() => GroundEffects.Soil.Furrow(HeroSounds.SkidLoop)), "Terrain"),
        new(new(() => GroundEffects.Sand.Furrow(HeroSounds.SkidLoop)), "BeachSand"),
    ];

    /// <summary>
    /// Registers the builders themselves rather than built objects. The group and name "Effects"
    /// and "Wake" are repeated in the WaterSplash selector in AddTo, so rename both together or the
    /// splash will no longer be found.
    /// </summary>
    public void Install()
    {
        // The order of the GroundImpact builders matters, since a PrefabSelector picks a variation
        // by its index: 0 is paving, 1 soil, 2 sand and 3 glass. Add a new ground at the end, or
        // the later indices shift.
        Registry
            .Prefabs("Effects")
            .Add("Wind", WindBlast)
            .Add("Punch", ChargedStrike)
            .Add("Wake", Wake)
            .Add(
                "GroundImpact",
                GroundEffects.Paving.Impact,
                GroundEffects.Soil.Impact,
                GroundEffects.Sand.Impact,
                GroundEffects.Glass.Impact
            );
        Registry.Sounds("Foley").Add("Boundary", HeroSounds.Boundary);
    }

    /// <summary>Gives the object at his feet its effects.</summary>
    public static Vesk_Visuals AddTo(SceneObject feet) =>
        feet.Add(
            new Vesk_Visuals
            {
                SpeedLines = Child("Speed Lines", feet, SpeedLines()),
                BoostWind = Child("Boost Wind", feet, BoostWind()),
                FlightImpactSmokeTrail = Child("Smoke Tail", feet, SmokeTail()),
                VegetationLeaves = Child("Leaves", feet, Leaves())
                    .Owner.Add(new SoundSource { Sound = SoundShelf.Get(HeroSounds.Leaves) })
                    .Owner.Require<ParticleEmitter>(),
                CrashLandShake = Shakes.CrashLanding,
                FloorCracks = Furrows,
                WallCrack = WallScrape,
                GlassWallCrack = GlassScrape,
                ChargePunchVFX = ChargedFist,
                WaterSplash = new PrefabSelector("Effects", "Wake", 0),
                localWind = new SceneObject("Cape Wind", feet).Add(new WindZone { AngleY = 180f }),
            }
        );

    /// <summary>
    /// Streaks are laid by distance, 14 to the metre, so a dash of 10 m leaves about 140 however
    /// fast it goes, and standing still leaves none. It does not play when enabled, so the caller
    /// has to start it, and stop it too, since it loops.
    /// </summary>
    public static ParticleEmitter DashTrail() =>
        new()
        {
            Material = DashStreak,
            Look = ParticleLook.Stretched,
            PlaysOnEnable = false,
            Loops = true,
            RatePerMetre = 14f,
            Shape = EmitterShape.Sphere(0.6f),
            InheritedVelocity = 0.25f,
            Lifetime = 0.35f,
            Size = (0.05f, 0.1f),
            StretchSeconds = 0.1f,
            Color = Palette.Apricot.WithAlpha(0.8f),
            OtherColor = Color.White.WithAlpha(0.6f),
            ColorOverLife = FadingOut,
        };

    /// <summary>
    /// Streaks of torn air that shine, rather than lie over what is behind them: drawn in plain colour they read as strokes
    /// of paint on the paving.
    /// </summary>
    private static Material DashStreak => field ??= Streak.Copy().Blended(BlendMode.Additive);

    /// <summary>
    /// Puts the emitter on an object of its own at chest height, so that each effect can play and
    /// stop alone. Add returns the component it was given, not the object, which is why AddTo goes
    /// through Owner and Require to get the leaves' emitter back after adding their sound.
    /// </summary>
    private static ParticleEmitter Child(string name, SceneObject feet, ParticleEmitter emitter) =>
        new SceneObject(name, feet) { LocalPosition = Chest }.Add(emitter);

    /// <summary>
    /// Streaks start 16 m ahead in a wide ring and fly back past him. At 70 to 95 m/s for 0.24 s
    /// they cover 16.8 to 22.8 m, so they die 0.8 to 6.8 m behind his chest. Change speed, lifetime
    /// or offset together, or they will vanish before they reach him. Local space keeps them round
    /// him at any flight speed.
    /// </summary>
    private static ParticleEmitter SpeedLines() =>
        new()
        {
            Material = Streak,
            Look = ParticleLook.Stretched,
            Space = ParticleSpace.Local,
            Loops = true,
            Shape = new()
            {
                Radius = 9f,
                Thickness = 0.65f,
                Offset = Vector3.Forward * 16f,
                Turn = Backwards,
            },
            Lifetime = 0.24f,
            Speed = (70f, 95f),
            Size = (0.025f, 0.05f),
            StretchSeconds = 0.05f,
            Color = Air,
            ColorOverLife = FadingInAndOut,
        };

    /// <summary>
    /// A sheath of thin white streaks that slides back along the body at turbo. They die within a body's length
    /// behind him, since one that reached the camera would fill the screen.
    /// </summary>
    private static ParticleEmitter BoostWind() =>
        new()
        {
            Material = Streak,
            Look = ParticleLook.Stretched,
            Space = ParticleSpace.Local,
            PlaysOnEnable = false,
            Loops = true,
            Rate = 90f,
            Shape = new()
            {
                Radius = 0.55f,
                Angle = 10f,
                Thickness = 0.2f,
                Offset = Vector3.Forward * 1.2f,
                Turn = Backwards,
            },
            Lifetime = (0.1f, 0.14f),
            Speed = (16f, 22f),
            Size = (0.03f, 0.06f),
            StretchSeconds = 0.05f,
            Color = Air.WithAlpha(0.6f),
            OtherColor = Color.Hex(0xDDEBF2).WithAlpha(0.3f),
            ColorOverLife = FadingInAndOut,
        };

    /// <summary>
    /// Does not loop: each play lays puffs for 1.2 s and then ends. At 0.6 to the metre that is one
    /// puff about every 1.7 m, so at 20 m/s a play covers 24 m with some 14 puffs. The last of them
    /// is gone about 2.4 s after the start. The colour is that of paving dust, whatever he struck.
    /// </summary>
    private static ParticleEmitter SmokeTail() =>
        new()
        {
            Material = Puff,
            PlaysOnEnable = false,
            Duration = 1.2f,
            RatePerMetre = 0.6f,
            Lifetime = 1.2f,
            Size = (2f, 3f),
            HasRandomRotation = true,
            Color = GroundEffects.Paving.Dust,
            SizeOverLife = Billowing,
            ColorOverLife = FadingOut,
        };

    /// <summary>
    /// One burst of 36 for each play, and it has to be started, as it does not play when enabled.
    /// The leaves outlive the 0.1 s duration by far, since each lasts 1 to 1.8 s. They are solid
    /// meshes, so they go by shrinking rather than by fading. Low gravity and strong turbulence
    /// make them flutter instead of dropping like chips.
    /// </summary>
    private static ParticleEmitter Leaves() =>
        new()
        {
            Material = Staging.Matt,
            Look = ParticleLook.Mesh,
            Mesh = Chip,
            PlaysOnEnable = false,
            Duration = 0.1f,
            Bursts = [new(36)],
            Shape = EmitterShape.Sphere(1.2f),
            Lifetime = (1f, 1.8f),
            Speed = (2f, 6f),
            Drag = 2f,
            Gravity = 0.3f,
            Turbulence = 5f,
            Size = (0.1f, 0.2f),
            HasRandomRotation = true,
            Spin = (100f, 400f),
            Color = Palette.Leaf,
            OtherColor = Palette.Grass,
            SizeOverLife = Shrinking,
        };

    /// <summary>
    /// In metres from his chest: the blast's wisps start out beyond him, since those that set off over his body veil his
    /// legs from the camera behind him as he takes off.
    /// </summary>
    private const float WispsClearance = 2.2f;

    /// <summary>
    /// The rings' shape throws upward, and the turn Across tips the whole layer over, so they stand
    /// across his path and travel along it. The second ring follows 0.06 s after the first. Each
    /// draws its own speed, from 2 to 7 m/s, and so drifts 0.9 to 3.15 m in its 0.45 s, which
    /// spreads the pair apart.
    /// </summary>
    private static SceneObject WindBlast() =>
        new SceneObject("Wind Blast")
            .Layered(
                "Rings",
                new()
                {
                    Material = Ring,
                    Look = ParticleLook.Flat,
                    Bursts = [new(1), new(1, Time: 0.06f)],
                    Shape = new EmitterShape().Upward(),
                    Speed = (2f, 7f),
                    Lifetime = 0.45f,
                    Size = (7f, 10f),
                    HasRandomRotation = true,
                    Color = Color.White.WithAlpha(0.7f),
                    SizeOverLife = Spreading,
                    ColorOverLife = FadingOut,
                },
                Chest,
                Across
            )
            .Layered(
                "Wisps",
                new()
                {
                    Material = Puff,
                    Bursts = [new(10)],
                    Shape = EmitterShape.Ring(WispsClearance),
                    Speed = (8f, 11f),
                    Drag = 4f,
                    Lifetime = 0.55f,
                    Size = (1f, 1.5f),
                    HasRandomRotation = true,
                    Color = Air,
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                },
                Chest
            );

    /// <summary>Two sheets of spray and a line of foam, behind one who skims the sea.</summary>
    private static SceneObject Wake()
    {
        // Add returns the sound source, so Owner is needed to get back to the object. Doppler is
        // off to keep the pitch of the loop steady as the wake rushes past the camera.
        var wake = new SceneObject("Wake")
            .Add(
                new SoundSource
                {
                    Sound = HeroSounds.SprayLoop(),
                    Loops = true,
                    Spatial = 1f,
                    NearDistance = 8f,
                    Doppler = 0f,
                }
            )
            .Owner;
        // The foam: flat patches held 0.3 m above the wake's origin. One is laid about every 1.7 m
        // and each is set to 5 m, so neighbours overlap and read as an unbroken line. Lower the
        // rate or the size much and it breaks into separate discs.
        wake.Add(
            new ParticleEmitter
            {
                Material = Puff,
                Look = ParticleLook.Flat,
                Loops = true,
                RatePerMetre = 0.6f,
                Shape = new() { Offset = Vector3.Up * 0.3f },
                Lifetime = 1.6f,
                Size = 5f,
                HasRandomRotation = true,
                SizeOverLife = Billowing,
                ColorOverLife = FadingOut,
            }
        );
        // One pass for the left sheet and one for the right; the sign mirrors both the place and
        // the turn of the spray.
        foreach (var side in (float[])[-1f, 1f])
        {
            // Built afresh in each pass, because an emitter belongs to the one object it is added
            // to. Each drop keeps 0.55 of the wake's velocity, so the sheets fall back behind him
            // without being left standing where they rose.
            var spray = new ParticleEmitter
            {
                Material = Puff,
                Loops = true,
                RatePerMetre = 0.5f,
                Shape = EmitterShape.Cone(12f),
                InheritedVelocity = 0.55f,
                Speed = (9f, 14f),
                Gravity = 1.6f,
                Drag = 1f,
                Lifetime = 0.7f,
                Size = (1.2f, 2f),
                HasRandomRotation = true,
                SizeOverLife = Billowing,
                ColorOverLife = FadingOut,
            };
            // For side 1 the spray starts 0.8 m to the right, faces right by the 90 degree turn
            // and is tilted 48 degrees up; side -1 gives the mirror image. Keep the sign in both
            // arguments, or the two sheets would cross beneath him.
            wake.Layered("Spray", spray, at: (side * 0.8f, 0f, 0f), turn: (-48f, side * 90f, 0f));
        }

        return wake;
    }

    /// <summary>
    /// A steady glow, with sparks drawn into it. The sparks start on the bare shell of a 0.9 m
    /// sphere, as its thickness is 0, and their negative speed sends them inward: 2.6 m/s for 0.33
    /// s is 0.86 m, so they die about 0.04 m short of the centre. A higher speed or longer life
    /// would carry them through and out the other side. Both layers use local space, so that they
    /// stay with the fist as it moves.
    /// </summary>
    private static SceneObject BuildChargedFist() =>
        new SceneObject("Charged Fist")
            .Add(
                new ParticleEmitter
                {
                    Material = Glow,
                    Space = ParticleSpace.Local,
                    Loops = true,
                    Rate = 14f,
                    Shape = new() { Offset = Vector3.Down * 0.07f },
                    Lifetime = 0.3f,
                    Size = (0.35f, 0.55f),
                    Color = Palette.Apricot.WithAlpha(0.5f),
                    ColorOverLife = FadingInAndOut,
                }
            )
            .Owner.Layered(
                "Gathering",
                new()
                {
                    Material = Glow,
                    Look = ParticleLook.Stretched,
                    Space = ParticleSpace.Local,
                    Loops = true,
                    Rate = 50f,
                    Shape = new()
                    {
                        Kind = EmitterShapeKind.Sphere,
                        Radius = 0.9f,
                        Thickness = 0f,
                    },
                    Speed = -2.6f,
                    Lifetime = 0.33f,
                    Size = 0.025f,
                    StretchSeconds = 0.07f,
                    Color = Palette.Lamplight,
                    OtherColor = Palette.Apricot,
                    ColorOverLife = FadingInAndOut,
                }
            );

    /// <summary>
    /// Where a released charged punch lands: the glow that gathered in the fist lets go in a flash, a ring of shock and
    /// a spray of sparks, with a puff of the dust that it knocks loose.
    /// </summary>
    private static SceneObject ChargedStrike() =>
        new SceneObject("Charged punch strike")
            .Layered(
                "Flash",
                new()
                {
                    Material = Glow,
                    Bursts = [new(1)],
                    Lifetime = 0.16f,
                    Size = 2.6f,
                    SizeOverLife = Curve.Linear((0f, 0.6f), (1f, 1.2f)),
                    Color = Palette.Lamplight.WithAlpha(0.7f),
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Shock",
                new()
                {
                    Material = Ring,
                    Bursts = [new(1), new(1, Time: 0.05f)],
                    Lifetime = 0.32f,
                    Size = (4.5f, 5.5f),
                    SizeOverLife = Curve.Through((0f, 0.5f), (0.3f, 0.85f), (1f, 1f)),
                    Color = Palette.Apricot.WithAlpha(0.8f),
                    OtherColor = Color.White.WithAlpha(0.6f),
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Sparks",
                new()
                {
                    Material = Glow,
                    Look = ParticleLook.Stretched,
                    StretchSeconds = 0.04f,
                    Bursts = [new(36)],
                    Shape = EmitterShape.Cone(angle: 70f, radius: 0.2f),
                    Speed = (9f, 20f),
                    Drag = 2f,
                    Gravity = 0.6f,
                    Lifetime = (0.2f, 0.45f),
                    Size = (0.04f, 0.08f),
                    Color = Palette.Lamplight,
                    OtherColor = Palette.Apricot,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Dust",
                new()
                {
                    Material = Puff,
                    Space = ParticleSpace.World,
                    Bursts = [new(7)],
                    Shape = EmitterShape.Cone(angle: 60f, radius: 0.4f),
                    Speed = (2f, 5f),
                    Drag = 2.5f,
                    Lifetime = (0.7f, 1.1f),
                    Size = (1.2f, 2.2f),
                    Color = GroundEffects.Paving.Dust,
                    HasRandomRotation = true,
                    Spin = (-40f, 40f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingInAndOut,
                }
            );
}
