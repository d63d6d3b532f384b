using Brightmoor.Game;
using HALDENUtilities.Assets;

namespace Brightmoor.Content;

/// <summary>
/// The gameplay scene's fighting services: the enemy manager with its bullets and shields, the nullite manager and a
/// stone in the park nearest the hero's start, and the health points, one beside the hospital.
/// </summary>
public sealed class CombatServices : IContentModule
{
    public const string HealthPointName = "Health Point";

    private const int HealthPoints = 4;
    private const float HealthPointRadius = 3f;

    /// <summary>How far from the middle of its place a point stands, at most, in metres.</summary>
    private const float BesidePlace = 9f;

    /// <summary>Between a park's fountain, its cross paths and the walk round it.</summary>
    private static readonly Vector2 OnTheLawn = new(0.3f, 0.3f);

    private static readonly PlaceKind[] HealthPlaceKinds =
    [
        PlaceKind.HospitalDropOff,
        PlaceKind.HeroStart,
        PlaceKind.Waterside,
        PlaceKind.Monument,
        PlaceKind.Statue,
    ];

    private static readonly Color Cross = Color.Hex(0xF2FFFB);
    private static readonly Color Mint = Color.Hex(0x4FE3B5);

    /// <summary>
    /// The pad's ring: broad, and nearer the mint than the cross is, so that seen far off and edge on it stays one soft
    /// band instead of breaking into flickering dashes.
    /// </summary>
    private static readonly Color Ring = Color.Lerp(Mint, Cross, 0.65f);

    private static readonly Sentence OfferTitle = "Patch up";
    private static readonly Sentence OfferText = "Spend 250 credits to be restored to full health?";
    private static readonly Sentence Buy = "Buy health";
    private static readonly Sentence NotNow = "Not now";

    private static Sound Chime => field ??= CombatSounds.HealthRestored();

    public void Install()
    {
        Registry.Messages("Health").Add("Offer", Offer);
        Registry
            .Sounds("Effects")
            .Add("ScreenEffects", ScreenEffectSounds.Splat, ScreenEffectSounds.GlassCrack, () =>
                CombatSounds.PursuitEnded()
            );
        Translations.Add(
            (OfferTitle.DefaultText, "Verarzten", "العلاج"),
            (
                OfferText.DefaultText,
                "250 Credits ausgeben, um ganz geheilt zu werden?",
                "أتنفق 250 رصيدًا لتستعيد صحتك كاملة؟"
            ),
            (Buy.DefaultText, "Heilung kaufen", "شراء العلاج"),
            (NotNow.DefaultText, "Jetzt nicht", "ليس الآن")
        );
    }

    /// <summary>Makes the sounds of what the combat services hold from the start, on any thread.</summary>
    public static void Prepare() => Parallel.Invoke(() => _ = Chime, GunfireEffects.Prepare, NulliteContent.Prepare);

    /// <summary>Made before anything that registers with them, so the stone's field counts from its first frame.</summary>
    public static void Build(CityPlan plan, SceneObject parent)
    {
        var root = new SceneObject("Combat", parent);
        root.Add(
            new EnemyManager
            {
                BulletTrail = new PrefabSelector("Effects", GunfireEffects.BulletId, 0),
                ShieldPreset = new Template(GunfireEffects.ShieldBubble) { Name = "Shield" },
            }
        );
        root.Add(new NulliteManager { NulliteMaterial = NulliteContent.Crystal });
        var park = ParkNearStart(plan);
        if (park != null)
        {
            var lawn = park.Area.PointAt(OnTheLawn);
            var stone = NulliteContent.Stone();
            stone.SetParent(root, keepWorldPose: false);
            stone.Position = lawn.AtHeight(plan.Relief.HeightAt(lawn));
        }

        foreach (var (place, index) in HealthPlaces(plan).Take(HealthPoints).Select((place, index) => (place, index)))
        {
            HealthPoint(root, index, place);
        }
    }

    /// <summary>A pad marked with a ring and a cross, and a floating cross over it that glows while the hero is hurt.</summary>
    public static HealthRestorePoint HealthPoint(SceneObject parent, int index, Vector3 feet)
    {
        // Its trigger stands round the hero as he buys, so it keeps out of the rays that his beams and senses cast.
        var point = new SceneObject($"{HealthPointName} {index}", parent)
        {
            Position = feet,
            Layer = GameLayers.IgnoredByRays,
        };
        var visual = new SceneObject("Marker", point);
        // A haze of light that drifts up off the pad and fades by the cross's height, with motes rising through it: soft
        // glows seen face on from every side, so that it has no edge or pane to read as a wall or a box.
        var glow = new SceneObject("Glow", visual) { LocalPosition = new Vector3(0f, 0.2f, 0f) };
        glow.Add(
            Rising(rate: 6f, lifetime: (2.4f, 3.2f), speed: (0.6f, 0.9f), size: (1.8f, 2.8f), Mint.WithAlpha(0.3f))
        );
        glow.Add(
            Rising(rate: 16f, lifetime: (1.8f, 2.6f), speed: (0.9f, 1.5f), size: (0.18f, 0.3f), Mint.Brightened(1.8f))
        );
        // A bevelled white cross set in a mint one, turning, so that its glossy faces catch the sun in turn.
        var cross = new MeshBuilder("Health cross")
            .Box(Mint, (0.8f, 1.85f, 0.3f), bevel: 0.12f)
            .Box(Mint, (1.85f, 0.8f, 0.3f), bevel: 0.12f)
            .Box(Cross, (0.5f, 1.55f, 0.42f), bevel: 0.12f)
            .Box(Cross, (1.55f, 0.5f, 0.42f), bevel: 0.12f)
            .Build()
            .Show(at: (0f, 2.6f, 0f), material: Staging.Glossy, parent: visual);
        cross.Add(new Spinner { DegreesPerSecond = Vector3.Up * 60f });
        var pad = new MeshBuilder("Health pad") { Sides = 32 }
            .Lathe(Mint, (HealthPointRadius * 0.85f, 0f), (HealthPointRadius * 0.8f, 0.08f), (0f, 0.08f))
            .Lathe(Ring, (HealthPointRadius * 0.76f, 0.085f), (HealthPointRadius * 0.6f, 0.085f))
            .Floor(Cross, Rectangle(0.8f, 0.26f), height: 0.09f)
            .Floor(Cross, Rectangle(0.26f, 0.8f), height: 0.092f)
            .Build();
        pad.Show(material: Staging.Glossy, parent: point);
        point.Add(new SoundSource { Sound = Chime, Volume = 0.8f });
        return point.Add(
            new HealthRestorePoint
            {
                Radius = HealthPointRadius,
                Cost = 250,
                RestoreHealth = VeskState.MaxHealth,
                Visual = visual,
                OfferMessage = new MessageSelector("Health", "Offer", 0),
            }
        );
    }

    /// <summary>Soft glows born over the pad's ring that rise and fade, and lean in towards the middle as they go.</summary>
    private static ParticleEmitter Rising(
        float rate,
        FloatRange lifetime,
        FloatRange speed,
        FloatRange size,
        Color color
    ) =>
        new()
        {
            Material = EffectLooks.SoftGlow,
            Space = ParticleSpace.World,
            Loops = true,
            Prewarms = true,
            Duration = 2f,
            Rate = rate,
            MaxParticles = 64,
            Lifetime = lifetime,
            Speed = speed,
            Size = size,
            Turbulence = 0.2f,
            Color = color,
            ColorOverLife = EffectLooks.FadingInAndOut,
            // Leaning in: the tilt of the cone is turned towards its axis.
            Shape = EmitterShape.Cone(angle: -12f, radius: HealthPointRadius * 0.6f).Upward(),
        };

    private static Block? ParkNearStart(CityPlan plan)
    {
        var start = plan.PlaceOf(PlaceKind.HeroStart).Position;
        return plan
            .Blocks.Where(block => block.Use == BlockUse.Park)
            .OrderBy(block => Vector2.Distance(block.Area.Center, new Vector2(start.X, start.Z)))
            .FirstOrDefault();
    }

    /// <summary>Inside the clear ground of the hospital's drop-off first, then of a few other places of the city.</summary>
    private static IEnumerable<Vector3> HealthPlaces(CityPlan plan)
    {
        foreach (var kind in HealthPlaceKinds)
        {
            var place = plan.Places.FirstOrDefault(candidate => candidate.Kind == kind);
            if (place.Kind == kind && place.Radius > 0f)
            {
                var yaw = (place.Yaw + 90f) * Maths.DegreesToRadians;
                var aside = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
                yield return place.Position + aside * MathF.Min(place.Radius * 0.6f, BesidePlace);
            }
        }
    }

    /// <summary>The corners of a rectangle about the middle, by its half sizes.</summary>
    private static Vector2[] Rectangle(float halfWidth, float halfDepth) =>
        [
            new(-halfWidth, -halfDepth),
            new(-halfWidth, halfDepth),
            new(halfWidth, halfDepth),
            new(halfWidth, -halfDepth),
        ];

    private static MessageBoxData Offer() =>
        new()
        {
            Name = OfferTitle.DefaultText,
            Title = OfferTitle,
            Content = OfferText,
            OkayButton = Buy,
            CancleButton = NotNow,
        };
}
