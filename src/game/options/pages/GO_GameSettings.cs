/*
 * Builds the rows for subtitles, languages, blood, difficulty and field of view, and lets other
 * code read or change them with or without a live page. A read goes to the live row first and
 * otherwise to the stored preferences; Write follows the same order and reports whether a row took
 * the value. The language setters rest on that report: when no row took it, they hand the language
 * on themselves. Difficulty and field of view have no callback here and take effect through their
 * readers.
 */
using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace HALDENGameOptions;

/// <summary>Subtitles, languages, blood, difficulty and an extra field of view. Its readers work in every scene.</summary>
public sealed class GO_GameSettings : GO_SettingsPage
{
    public const string PAGE_KEY = "GAME";
    public const string SUBTITLES = "SUBTITLES";
    public const string SUBTITLE_SIZE_KEY = "SUBTITLE_SIZE";
    public const string SUBTITLE_LANGUAGE = "SUBTITLE_LANGUAGE";
    public const string TEXT_LANGUAGE = "TEXT_LANGUAGE";
    public const string BLOOD_GORE = "BLOOD_GORE";
    public const string DIFFICULTY = "DIFFICULTY";
    public const string FOV = "FOV";

    /// <summary>What the hero's damage is multiplied by, from Low to High difficulty.</summary>
    private static readonly float[] DamageTaken = [0.6f, 1f, 1.5f];

    public GO_OptionText? Subtitles;
    public GO_OptionText? SubtitleSize;
    public GO_OptionText? SubtitleLanguage;
    public GO_OptionText? GameTextLanguage;
    public GO_OptionText? BloodGore;
    public GO_OptionText? Difficulty;
    public GO_OptionText? FieldOfView;

    /// <summary>
    /// The row's index is cast straight to this enum, so its members must keep the order of the
    /// row's choices. The default index of 3 is Both.
    /// </summary>
    public enum SUBTITLE_MODE
    {
        Off,
        Cutscene,
        Gameplay,
        Both,
    }

    public enum SUBTITLE_SIZE
    {
        VerySmall,
        Small,
        Medium,
        Large,
    }

    public static string[] LanguageNames => LanguageDefinitions.NativeNames;

    public static GO_GameSettings? Live => GameOptionsManager.Instance.OrNull()?.GameSettingsPage.OrNull();

    public override string PageKey => PAGE_KEY;

    public SUBTITLE_MODE SubtitleMode => (SUBTITLE_MODE)GetIndex(SUBTITLES);

    public bool SubtitlesEnabled => GetIndex(SUBTITLES) != 0;

    public int SubtitleSizeLevel => GetIndex(SUBTITLE_SIZE_KEY);

    /// <summary>
    /// The index in LanguageNames doubles as the number of the LanguageCode, so the two must keep
    /// the same order.
    /// </summary>
    public LanguageCode SubtitleLanguageCode => (LanguageCode)GetIndex(SUBTITLE_LANGUAGE);

    public LanguageCode TextLanguageCode => (LanguageCode)GetIndex(TEXT_LANGUAGE);

    public bool BloodGoreEnabled => GetIndex(BLOOD_GORE) == 1;

    public int DifficultyLevel => GetIndex(DIFFICULTY);

    public float ExtraFOV => GetValue(FOV);

    /// <summary>
    /// A live page without the row gives 0 whatever the fallback is. The preference, and then the
    /// fallback, count just where no page is live.
    /// </summary>
    public static float Read(string key, float fallback) =>
        Live.OrNull()?.Find(key) is { } option ? option.Value
        : Live != null ? 0f
        : Preferences.GetFloat(SaveKeyOf(PAGE_KEY, key), fallback);

    /// <summary>
    /// Clamped to the enum's range: a stored 9 gives Both, and so does an empty store, through the
    /// fallback of 3.
    /// </summary>
    public static SUBTITLE_MODE Get_SubtitleValue() => (SUBTITLE_MODE)Math.Clamp(Round(Read(SUBTITLES, 3f)), 0, 3);

    public static SUBTITLE_SIZE Get_SubtitleSizeValue() =>
        (SUBTITLE_SIZE)Math.Clamp(Round(Read(SUBTITLE_SIZE_KEY, 1f)), 0, 3);

    public static bool Get_CutsceneSubtitlesValue() =>
        Get_SubtitleValue() is SUBTITLE_MODE.Cutscene or SUBTITLE_MODE.Both;

    public static bool Get_GameplaySubtitlesValue() =>
        Get_SubtitleValue() is SUBTITLE_MODE.Gameplay or SUBTITLE_MODE.Both;

    public static LanguageCode Get_SubtitleLanguageValue() => (LanguageCode)Round(Read(SUBTITLE_LANGUAGE, 0f));

    public static LanguageCode Get_TextLanguageValue() => (LanguageCode)Round(Read(TEXT_LANGUAGE, 0f));

    public static bool Get_GoreValue() => Round(Read(BLOOD_GORE, 1f)) == 1;

    /// <summary>
    /// Not clamped here, unlike in Get_DamageTakenMultiplier, where a stored 5 counts as 2 and
    /// gives 1.5.
    /// </summary>
    public static int Get_DifficultyValue() => Round(Read(DIFFICULTY, 1f));

    public static float Get_FieldOfViewValue() => Read(FOV, 0f);

    /// <summary>What the damage that the hero takes is multiplied by: 1 at the default difficulty.</summary>
    public static float Get_DamageTakenMultiplier() =>
        DamageTaken[Math.Clamp(Get_DifficultyValue(), 0, DamageTaken.Length - 1)];

    /// <summary>Sets, applies and saves through a live page; otherwise only stores. Returns whether it applied.</summary>
    public static bool Write(string key, float value)
    {
        var page = Live;
        if (page != null && page.Find(key) is { } option)
        {
            option.SetValue(value, fromPlayer: true);
            page.Save();
            return true;
        }

        // No row took the value, so nothing has been applied yet. It is stored and flushed, and
        // false tells the caller to apply it.
        Preferences.SetFloat(SaveKeyOf(PAGE_KEY, key), value);
        Preferences.Flush();
        return false;
    }

    public static void Set_TextLanguageValue(LanguageCode code)
    {
        // A live row's callback already calls Apply_GameTextLanguageStatic, so it is called here
        // just when Write found no row.
        if (!Write(TEXT_LANGUAGE, (float)code))
        {
            Apply_GameTextLanguageStatic(code);
        }
    }

    public static void Set_SubtitleLanguageValue(LanguageCode code)
    {
        // The same split as for the text language: where there is a row, its callback saves the
        // language.
        if (!Write(SUBTITLE_LANGUAGE, (float)code))
        {
            SubtitlePlayer.SaveLanguage(code);
        }
    }

    public static void Apply_GameTextLanguageStatic(LanguageCode code)
    {
        if (code != LanguageManager.CurrentLanguage)
        {
            LanguageManager.SaveLanguage(code);
        }
    }

    /// <summary>Opens the list of languages; where it can't be opened, steps to the next language.</summary>
    public void PickLanguage(GO_Option option, Action completion)
    {
        var manager = GameOptionsManager.Instance;
        // True means that the list is open, not that a language was chosen: the row changes and
        // completion runs later, in the callback. Without a manager or a list, the row is stepped
        // and completion runs at once.
        var opened = manager != null && manager.OpenLanguageSelector(option.Index, code =>
            {
                option.SetValue(code, fromPlayer: true);
                completion();
            });
        if (!opened)
        {
            option.Cycle();
            completion();
        }
    }

    protected override void BuildOptions()
    {
        Choice(SUBTITLES, Subtitles, GO_Choices.Subtitles, 3, _ => SubtitlePlayer.APPLY_SUBTITLE_PROFILE());
        Choice(SUBTITLE_SIZE_KEY, SubtitleSize, GO_Choices.SubtitleSize, 1, _ =>
            SubtitlePlayer.APPLY_SUBTITLE_PROFILE()
        );
        RawChoice(SUBTITLE_LANGUAGE, SubtitleLanguage, LanguageNames, 0, index =>
            SubtitlePlayer.SaveLanguage((LanguageCode)index)
        ).Picker = PickLanguage;
        RawChoice(TEXT_LANGUAGE, GameTextLanguage, LanguageNames, 0, index =>
            Apply_GameTextLanguageStatic((LanguageCode)index)
        ).Picker = PickLanguage;
        Separator();
        Choice(BLOOD_GORE, BloodGore, GO_Choices.OffOn, 1, ApplyGore);
        Separator();
        // No callback: the damage multiplier is worked out from this value whenever
        // Get_DamageTakenMultiplier is called.
        Choice(DIFFICULTY, Difficulty, GO_Choices.LowMediumHigh, 1);
        Slider(FOV, FieldOfView, 0f, 25f, 0f, step: 1f, numberFormat: "0");
    }

    /// <summary>Off hides blood and shows every censor, also those that appear later.</summary>
    private static void ApplyGore(int index)
    {
        // Set before the censors are switched, so that code which runs during the switch sees the
        // new state.
        GoreManager.GORE = index == 1;
        if (index == 1)
        {
            MossaicBlur.DisableAll();
        }
        else
        {
            MossaicBlur.EnableAll();
        }
    }

    private static int Round(float value) => (int)MathF.Round(value);
}
