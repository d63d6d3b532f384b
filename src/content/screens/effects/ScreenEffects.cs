/*
 * Sets up the backmost canvas and hands UIScreenEffectsManager what it shows there: two categories
 * of marks, blood and cracks, and a clip player for a red and a blue light. Install registers the
 * two mark sounds under the names that the categories select, so both places must change together.
 * Marks are only described up front and painted when their template is built, whereas the siren is
 * made once and kept. Calling Prepare before Build spares Build that work.
 */
namespace Brightmoor.Content;

/// <summary>The canvas behind the HUD on which blood, cracks and the police's lights appear.</summary>
public sealed class ScreenEffects : IContentModule
{
    /// <summary>
    /// Seeds run from 1 to this count, and each picks its entry in SplashScales. A fifth splash
    /// would start again at the first scale.
    /// </summary>
    private const int Splashes = 4;
    private const int Cracks = 3;
    private const float SplashSize = 620f;

    /// <summary>Each splash its own size, so that several at once read as thrown, not stamped.</summary>
    private static readonly float[] SplashScales = [1f, 0.7f, 1.2f, 0.85f];
    private const float CrackSize = 820f;
    private const float FlashSeconds = 1.5f;
    /// <summary>
    /// Two turns a second over a flash of 1.5 seconds make three full turns.
    /// </summary>
    private const float FlashesPerSecond = 2f;

    /// <summary>The share of the screen's width that each police light reaches.</summary>
    private const float LightReach = 0.36f;

    /// <summary>
    /// The spread runs Splash at once, while the class is being initialised, and Splash reads
    /// SplashScales. Static fields are initialised from top to bottom, so SplashScales must stay
    /// declared above this field or it would still be null here.
    /// </summary>
    private static readonly ScreenEffectCategory Blood = new()
    {
        categoryID = "Blood",
        sfx = new AudioSelector("Interface", "ScreenBlood"),
        configs = [.. Enumerable.Range(1, Splashes).Select(Splash)],

        // A splash on the lens spreads, runs and is gone within a moment, or it seems stuck to the screen.
        effectLifetime = 1.5f,
        dissolveDuration = 0.8f,
    };

    private static readonly ScreenEffectCategory Crack = new()
    {
        categoryID = "Crack",
        sfx = new AudioSelector("Interface", "ScreenCrack"),
        configs =
        [
            .. Enumerable.Range(1, Cracks).Select(seed => Mark("Crack", CrackSize, () => ScreenMarks.Crack(seed))),
        ],
        effectLifetime = 3f,
    };

    /// <summary>
    /// Made on first read and then kept, so Prepare only has to read it.
    /// </summary>
    private static SoundClip Siren => field ??= ScreenEffectSounds.SirenSting();

    /// <summary>Makes the siren's sound, on any thread.</summary>
    public static void Prepare() => _ = Siren;

    public static void Build()
    {
        var screen = ScreenKit.Screen("Screen effects", ScreenOrder.ScreenEffects);
        screen.Owner.Add(
            new UIScreenEffectsManager
            {
                parent = screen.Box("Marks"),
                effectCategoryAssets = [Blood, Crack],
                HeatTriggerEffects = HeatFlash(screen),
            }
        );
    }

    public void Install() =>
        Registry
            .Sounds("Interface")
            .Add("ScreenBlood", ScreenEffectSounds.Splat)
            .Add("ScreenCrack", ScreenEffectSounds.GlassCrack);

    /// <summary>
    /// The seed picks both the look and the size: seed 3 takes the scale 1.2, so 620 becomes 744.
    /// The frames run from 0 to 9, one for each cell that ScreenMarks paints for a splash.
    /// </summary>
    private static ScreenEffectConfig Splash(int seed) =>
        Mark("Blood", SplashSize * SplashScales[(seed - 1) % SplashScales.Length], () => ScreenMarks.Splash(seed)) with
        {
            Frames = true,
            Animate = true,
            StartEndFrames = new Int2(0, ScreenMarks.SplashFrames - 1),
        };

    private static ScreenEffectConfig Mark(string name, float size, Func<Material> paint)
    {
        // Build here is the local function below, which hides the class's public Build. As paint
        // is called only inside it, creating a config paints nothing, and each run of the builder
        // gets a material of its own.
        return new(new Template(Build) { Name = name }) { Dissolve = true };

        SceneObject Build() =>
            UiRect
                .Create(name)
                .Owner.Add(new Image { Material = paint(), IsHitTarget = false })
                .At(Anchor.Center)
                .Sized(size, size)
                .Owner;
    }

    private static ClipPlayer HeatFlash(Canvas screen)
    {
        var lights = screen.Box("Heat flash");
        Light(lights, "Red", Color.Hex(0xFF2438), side: 0f);
        Light(lights, "Blue", Color.Hex(0x2468FF), side: 1f);

        var alpha = AnimatedProperty.Of<CanvasGroup>(
            "Alpha",
            static group => group.Alpha,
            static (group, value) => group.Alpha = value
        );
        // The clip finds its targets by the names given to Light above, so these must match. The
        // blue light lags by half a turn and is thus faintest when the red one is brightest.
        var clip = new ClipBaker(UIScreenEffectsManager.HeatClip, FlashSeconds)
            .Value("Red", alpha, time => Beam(time, lag: 0f))
            .Value("Blue", alpha, time => Beam(time, lag: 0.5f))
            .Bake();
        lights.Owner.Add(new SoundSource { Sound = Siren });
        return lights.Owner.Add(new ClipPlayer { Clips = [clip] });
    }

    private static void Light(UiRect lights, string name, Color color, float side)
    {
        var material = new Material("heat-flash").Set("_Light", color).Set("_Side", side);
        var light = lights
            .Part(name, new Image { Material = material, IsHitTarget = false })
            .Grouped(out var group)
            .Rect;
        // With a reach of 0.36, side 0 covers 0 to 0.36 of the width and side 1 covers 0.64 to 1,
        // both at full height. AnchorMax is derived from AnchorMin, so the minimum must be set
        // first.
        light.AnchorMin = new Vector2(side * (1f - LightReach), 0f);
        light.AnchorMax = light.AnchorMin + new Vector2(LightReach, 1f);
        // Dark until the clip drives the alpha.
        group.Alpha = 0f;
    }

    /// <summary>A lamp that turns, lagging by a share of its turn, and that comes up quickly and dies away.</summary>
    private static float Beam(float time, float lag)
    {
        // Three factors are multiplied: a rise over the first 0.08 seconds, a fall over the last
        // 0.5, and the turning lamp, which never drops below 0.2 by itself. At 0.125 seconds red
        // faces the viewer and gives 1, while blue faces away and gives 0.2. At 1.25 seconds the
        // fall is at 0.5 and the lamp at 0.6, which gives 0.3. The product is 0 at both ends, so
        // the flash starts and stops without a jump.
        var facing = 0.5f + 0.5f * float.SinPi(2f * (time * FlashesPerSecond - lag));
        return Maths.Saturate(time / 0.08f)
            * Maths.Saturate((FlashSeconds - time) / 0.5f)
            * Maths.Lerp(0.2f, 1f, facing);
    }
}
