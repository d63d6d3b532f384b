/*
 * Registers makers for the hero's sounds under names, then builds the component that asks for them
 * by those names. Install files the makers and keeps the Foley holder; Prepare uses that holder to
 * build the sounds early, so it should run after Install. AddTo gives a hero his own sources and
 * pools, while the wind and cape loops are made once and shared.
 */
using Brightmoor.Game;
using HALDENUtilities.Assets;

namespace Brightmoor.Content;

/// <summary>Files the hero's sounds in the registry, and gives them to him.</summary>
internal sealed class HeroAudio : IContentModule
{
    /// <summary>
    /// Install files under this category and the selectors look in it, so both must use the same
    /// one.
    /// </summary>
    private const string Category = "Foley";

    /// <summary>
    /// Null until Install has run; Prepare then skips these sounds without an error. Its Count
    /// walks the whole sequence, so that a lazy one is built to the end.
    /// </summary>
    private static IAssetHolder? foley;

    /// <summary>
    /// Made by whichever comes first, Prepare or AddTo, and kept from then on.
    /// </summary>
    private static Sound Wind => field ??= HeroSounds.WindLoop();

    private static Sound Cape => field ??= HeroSounds.CapeLoop();

    /// <summary>Makes all his sounds, on any thread, so that none is made at the moment when it is wanted.</summary>
    public static void Prepare() =>
        Parallel.Invoke(
            () => _ = (Wind, Cape, GroundEffects.Thud),
            () => _ = (HeroLines.Retorts, HeroLines.Resolves),
            () => _ = foley?.BuildAll().Count()
        );

    /// <summary>
    /// The ids given here must match those filed in Install, letter for letter. The generic and the
    /// player's footsteps share one id and differ only in volume, 0.4 against 0.8.
    /// </summary>
    public static void AddTo(SceneObject hero) =>
        hero.Add(
            new Vesk_SFX
            {
                Vocal = new SceneObject("Voice", hero).Add<SoundSource>(),
                CurseCounter = HeroLines.Retorts,
                SideQuestDialogue = HeroLines.Resolves,
                Wind = Loop(hero, "Wind", Wind, loudest: 0.8f, highest: 1.6f),
                CapeFlap = Loop(hero, "Cape", Cape, loudest: 0.45f, highest: 1.4f),
                Generic_Footsteps = Pool("Footstep", volume: 0.4f),
                Player_Footsteps = Pool("Footstep", volume: 0.8f),
                Player_Footsteps_Dirt = Pool("FootstepSoil", volume: 0.8f),
                Player_Footsteps_Sand = Pool("FootstepSand", volume: 0.8f),
                Player_FootSlide = new AudioSelectorArray(Category, "FootSlide"),
                CapeUp = Pool("CapeUp", volume: 0.9f),
                CapeDown = Pool("CapeDown", volume: 0.9f),
                CombatWoosh = Pool("Swing", volume: 0.8f),
                SonicBoom = Named("SonicBoom"),
                Punch = Named("Punch"),
                ChargePunch_Start = Named("ChargeStart"),
                ChargePunch_Loop = Named("ChargeLoop"),
                ChargePunch_Max = Named("ChargeFull"),
                ChargePunch_End = Named("ChargeRelease"),
            }
        );

    /// <summary>
    /// Passes the makers themselves and calls none of them, which keeps the launch quick as
    /// IContentModule asks.
    /// </summary>
    public void Install()
    {
        Registry.Sounds("Effects").Add("Impact", HeroSounds.PropImpact, HeroSounds.BulletImpact);
        Registry.Sounds("Effects").Add("Telekinesis", LiftSounds.Grip, LiftSounds.Rise);
        // The argument is ignored, so each of the three variants comes from the same call.
        Registry.Sounds("Interface").Add("Failed", count: 3, _ => HeroSounds.Death());
        // Only this chain's result is kept, so the effects and interface sounds above are not
        // built through the holder in Prepare.
        foley = Registry
            .Sounds(Category)
            .Add("Footstep", HeroSounds.Footstep)
            .Add("FootstepSoil", HeroSounds.FootstepOnSoil)
            .Add("FootstepSand", HeroSounds.FootstepOnSand)
            .Add("FootSlide", HeroSounds.FootSlide, HeroSounds.FootSlideOnSoil, HeroSounds.FootSlideOnSand)
            .Add("CapeUp", HeroSounds.CapeUp)
            .Add("CapeDown", HeroSounds.CapeDown)
            .Add("Swing", HeroSounds.Swing)
            .Add("SonicBoom", HeroSounds.SonicBoom)
            .Add("Punch", HeroSounds.Punch)
            .Add("ChargeStart", HeroSounds.ChargeStart)
            .Add("ChargeLoop", HeroSounds.ChargeLoop)
            .Add("ChargeFull", HeroSounds.ChargeFull)
            .Add("ChargeRelease", HeroSounds.ChargeRelease);
    }

    private static AudioSelector Named(string id) => new(Category, id);

    /// <summary>
    /// The given volume is the top of the range and four fifths of it the bottom: 0.8 gives 0.64 to
    /// 0.8, so repeated sounds can vary but never exceed the figure asked for.
    /// </summary>
    private static AudioPool Pool(string id, float volume) =>
        new()
        {
            clips = Named(id),
            SpawnCount = 4,
            volumeRange = (volume * 0.8f, volume),
        };

    /// <summary>Silent at rest, and rising with his speed up to a volume and a pitch.</summary>
    private static VelocitySFX Loop(SceneObject hero, string name, Sound sound, float loudest, float highest) =>
        new()
        {
            audioSource = new SceneObject(name, hero).Add(new SoundSource { Sound = sound, Loops = true }),
            VelocitySmooth = 6f,
            Volume = (0f, 0.2f),
            MaxVolume = loudest,
            Pitch = (0.85f, 0.96f),
            PitchClamp = (0.85f, highest),
        };
}
