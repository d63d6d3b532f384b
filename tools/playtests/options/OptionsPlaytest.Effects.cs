using System.Globalization;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities;
using HALDENUtilities.LOD;
using HALDENUtilities.Translator;
using Penrow;
using static HALDENGameOptions.GO_SettingsPage;

namespace Brightmoor.Tools;

// What each row drives, read from the part of the game that it drives rather than from the options: when a row moves, so
// does its effect, and after a restart each effect is as it was left.
internal sealed partial class OptionsPlaytest
{
    /// <summary>Degrees by which the lens may stray from its width at the defaults plus the extra field of view.</summary>
    private const float LensTolerance = 1f;

    /// <summary>What each row changes, by its save key, as text.</summary>
    private static readonly Dictionary<string, Func<string>> Effects = new()
    {
        [SaveKeyOf(GO_GameSettings.PAGE_KEY, GO_GameSettings.SUBTITLES)] = () => Subtitles().SubtitleMode.ToString(),
        [SaveKeyOf(GO_GameSettings.PAGE_KEY, GO_GameSettings.SUBTITLE_SIZE_KEY)] = () =>
            Text(Subtitles().text!.FontSize),
        [SaveKeyOf(GO_GameSettings.PAGE_KEY, GO_GameSettings.SUBTITLE_LANGUAGE)] = () =>
            Subtitles().language.ToString(),
        [SaveKeyOf(GO_GameSettings.PAGE_KEY, GO_GameSettings.TEXT_LANGUAGE)] = () =>
            LanguageManager.CurrentLanguage.ToString(),
        [SaveKeyOf(GO_GameSettings.PAGE_KEY, GO_GameSettings.BLOOD_GORE)] = () => BloodShown() ? "blood" : "no blood",
        [SaveKeyOf(GO_GameSettings.PAGE_KEY, GO_GameSettings.DIFFICULTY)] = () => Text(DamageFromAHit()),
        [SaveKeyOf(GO_DisplaySettings.PAGE_KEY, GO_DisplaySettings.PRESET)] = Grading,
        [SaveKeyOf(GO_DisplaySettings.PAGE_KEY, GO_DisplaySettings.BRIGHTNESS)] = () =>
            Text(Enhancer().InternalBrightness),
        [SaveKeyOf(GO_DisplaySettings.PAGE_KEY, GO_DisplaySettings.CONTRAST)] = () => Text(Enhancer().InternalContrast),
        [SaveKeyOf(GO_DisplaySettings.PAGE_KEY, GO_DisplaySettings.SATURATION)] = () =>
            Text(Enhancer().InternalSaturation),
        [SaveKeyOf(GO_DisplaySettings.PAGE_KEY, GO_DisplaySettings.SHARPNESS)] = () =>
            Text(CameraEffectsManager.Instance!.sharpness!.Sharpness),
        [SaveKeyOf(GO_DisplaySettings.PAGE_KEY, GO_DisplaySettings.RESOLUTION)] = () =>
            Text(Brightmoor.Engine.Rendering.RenderQuality.RenderScale),
        [SaveKeyOf(GO_DisplaySettings.PAGE_KEY, GO_DisplaySettings.UPSCALER)] = () =>
            CameraEffectsManager.Instance!.upscaler!.Quality.ToString(),
        [SaveKeyOf(GO_DisplaySettings.PAGE_KEY, GO_DisplaySettings.FRAME_RATE)] = () => Clock.FrameCap.ToString(),
        [SaveKeyOf(GO_AudioSettings.PAGE_KEY, GO_AudioSettings.MASTER_VOLUME)] = () => Text(Mixer.Volume),
        [SaveKeyOf(GO_AudioSettings.PAGE_KEY, GO_AudioSettings.SPEAKER_MODE)] = () => Mixer.IsMono ? "mono" : "stereo",
        [SaveKeyOf(GO_AudioSettings.PAGE_KEY, GO_AudioSettings.SFX_VOLUME)] = () =>
            Text(Mixer.DecibelsOf(SoundBus.Effects)),
        [SaveKeyOf(GO_AudioSettings.PAGE_KEY, GO_AudioSettings.MUSIC_VOLUME)] = () =>
            Text(Mixer.DecibelsOf(VeskResource.Data.MusicMixer)),
        [SaveKeyOf(GO_ControlSettings.PAGE_KEY, GO_ControlSettings.HUD_SIZE)] = () =>
            Text(The<GameplayHUD>().GameplayCanvas!.DesignSize.X),
        [SaveKeyOf(GO_ControlSettings.PAGE_KEY, GO_ControlSettings.CONTROL_SIZE)] = () =>
            Text(The<GameplayHUD>().SizeControlButtons.First(button => button != null).LocalScale.X),
        [SaveKeyOf(GO_ControlSettings.PAGE_KEY, GO_ControlSettings.SENSITIVITY)] = () =>
            Text(InputManager.LookSensitivity),
        [SaveKeyOf(GO_GraphicsSettings.PAGE_KEY, GO_GraphicsSettings.LOD_UPDATE_RATE)] = () =>
            Text(GPURendererManager.Instance!.THREE_QUARTER_INTERVAL),
    };

    private static string EffectsAtTheDefaults => Path.Combine(App.DataFolder, "effects at the defaults.txt");

    private static string ExpectedEffects => Path.Combine(App.DataFolder, "expected effects.txt");

    private static SubtitlePlayer Subtitles() => SubtitlePlayer.Instance!;

    private static HALDENGraphicsEnhancer Enhancer() => CameraEffectsManager.Instance!.graphicsEnhancer!;

    private static string Grading() =>
        $"{Text(Enhancer().InternalBrightness)} {Text(Enhancer().InternalContrast)} {Text(Enhancer().InternalSaturation)}";

    private static string Text(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    private static Dictionary<string, string> ReadEffects() =>
        Effects.ToDictionary(pair => pair.Key, pair => pair.Value());

    private static void WriteEffects(string file) =>
        File.WriteAllLines(file, ReadEffects().Select(pair => $"{pair.Key}\t{pair.Value}"));

    private static Dictionary<string, string> EffectsIn(string file) =>
        File.ReadAllLines(file).Select(line => line.Split('\t')).ToDictionary(parts => parts[0], parts => parts[1]);

    /// <summary>A splash of blood at the hero's feet, whose drops fly when gore is on and are cleared when it is off.</summary>
    private static bool BloodShown()
    {
        var splash = GoreManager.CreateBloodSplash(
            GameManager.Instance.VeskController.Owner.Position,
            size: 0,
            bloodDrops: false
        );
        if (splash == null)
        {
            throw new ScriptFailure("no blood splash could be made");
        }

        var shown = splash.GetAllBelow<ParticleEmitter>(includeInactive: true).Any(drops => drops.IsAlive());
        splash.Destroy();
        return shown;
    }

    /// <summary>The health that a hit of 10 takes from the hero, who is healed again at once.</summary>
    private static float DamageFromAHit()
    {
        var hero = VeskState.Instance;
        var health = hero.Health;
        hero.TakeDamage(10f);
        var taken = health - hero.Health;
        hero.Health = health;
        return taken;
    }

    /// <summary>Runs a change of a row, and expects what the row drives to have moved with it.</summary>
    private void ExpectEffectOf(GO_Option option, Action change)
    {
        var effect = Effects.GetValueOrDefault(option.SaveKey!);
        var before = effect?.Invoke();
        change();
        if (effect != null)
        {
            var after = effect();
            Expect(after != before, $"{option.SaveKey} changed, but what it drives stayed at {before}");
        }
    }

    /// <summary>
    /// In play the lens is the orbit camera's width plus the extra field of view, and the gameplay controls show at the
    /// row's opacity, while the readouts, the health bar, the minimap and the heat, stay whole.
    /// </summary>
    private void ExpectTheLensAndTheControls(float lensAtTheDefaults)
    {
        var (game, controls) = (Manager.GameSettingsPage!, Manager.ControlSettingsPage!);
        Run(1f);
        var lens = Camera.Main!.FieldOfView;
        Expect(
            MathF.Abs(lens - lensAtTheDefaults - game.ExtraFOV) < LensTolerance,
            $"a lens of {lensAtTheDefaults:0.#}° plus {game.ExtraFOV:0.#}°, not {lens:0.#}°"
        );
        var hud = The<GameplayHUD>();
        var shown = hud.GameplayGroup!.Alpha;
        Expect(
            MathF.Abs(shown - controls.ControlsOpacityValue) < 0.01f,
            $"the controls at {controls.ControlsOpacityValue:0.##}, not {shown:0.##}"
        );
        var dimmed = hud.ReadoutGroups.Select(group => GroupState.Of(group.Owner).Alpha).Where(alpha => alpha < 1f);
        Expect(!dimmed.Any(), $"the health bar, the minimap and the heat whole, not at {string.Join(", ", dimmed)}");
    }

    /// <summary>
    /// After the restart each effect is as it was left, and, for each row away from its default, away from what it is at
    /// the defaults.
    /// </summary>
    private void ExpectTheEffectsInForce()
    {
        var (now, left, defaults) = (ReadEffects(), EffectsIn(ExpectedEffects), EffectsIn(EffectsAtTheDefaults));
        var options = Manager
            .Pages.SelectMany(page => page!.Options)
            .Where(option => option.SaveKey != null)
            .ToDictionary(option => option.SaveKey!);
        foreach (var (key, effect) in now)
        {
            Expect(effect == left[key], $"{key} drives {effect} after the restart, not {left[key]} as it was left");
            var option = options[key];
            if (option.Value != option.DefaultValue)
            {
                Expect(effect != defaults[key], $"{key} at {option.Value} drives {effect}, as at its default");
            }
        }
    }
}
