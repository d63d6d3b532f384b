using System.Text;
using HALDENGameOptions;
using Penrow;
using static HALDENGameOptions.GO_GameSettings;

namespace Brightmoor.Game;

/// <summary>
/// Shows what is being said in one label at the bottom of the screen: the voices of play, which it follows by their
/// sources' play positions, and the lines of cutscenes, which their timeline tracks hand it. Its language is the
/// subtitle language, which is stored apart from the text language.
/// </summary>
public sealed partial class SubtitlePlayer : Component
{
    public const string LANG_KEY = "SubtitleLanguage";
    public const float SEEK_TOLERANCE = 0.1f;
    public const float RESTART_GUARD = 0.05f;
    public const float SYNC_TIMEOUT = 0.15f;
    public const string BLANK_LINE = " ";

    private static readonly float[] FontSizes = [13f, 16f, 19f, 22f];

    private static SubtitlePlayer? current;

    public readonly List<CurrentSubtitle> currentSubtitles = [];
    public Lettra? text;
    public LanguageCode language = LanguageCode.EN;
    public bool autoLoadLanguage = true;
    public SUBTITLE_MODE SubtitleMode = SUBTITLE_MODE.Both;
    public float VOffset;
    public UiRect? LowerLetterbox;

    private readonly StringBuilder subtitleBuilder = new();
    private readonly SortedDictionary<int, string> timelineMixerTexts = [];
    private readonly Dictionary<int, TimelineAudio> timelineAudioSources = [];
    private string? lastAppliedText;
    private Vector2 text_position;
    private SceneObject? mainCamera;

    public static SubtitlePlayer? Instance => current.OrNull();

    public bool ShowGameplaySubtitles => SubtitleMode is SUBTITLE_MODE.Gameplay or SUBTITLE_MODE.Both;

    public bool ShowCutsceneSubtitles => SubtitleMode is SUBTITLE_MODE.Cutscene or SUBTITLE_MODE.Both;

    /// <summary>The label's size for a size option from 0 to 3; any other gives the second.</summary>
    public static float FontSizeOf(int sizeIndex) => sizeIndex is >= 0 and < 4 ? FontSizes[sizeIndex] : FontSizes[1];

    /// <summary>Takes the subtitle options. The options call it whenever either changes.</summary>
    public static void APPLY_SUBTITLE_PROFILE()
    {
        if (Instance.OrNull() is { } player)
        {
            player.SubtitleMode = GO_GameSettings.Get_SubtitleValue();
            player.SetSubtitleFontSize(FontSizeOf((int)GO_GameSettings.Get_SubtitleSizeValue()));
        }
    }

    /// <summary>The stored subtitle language; English where what is stored names none.</summary>
    public static LanguageCode LoadLanguage()
    {
        var stored = (LanguageCode)Preferences.GetInt(LANG_KEY, 0);
        return Enum.IsDefined(stored) ? stored : LanguageCode.EN;
    }

    public static void SaveLanguage(LanguageCode code)
    {
        Preferences.SetInt(LANG_KEY, (int)code);
        Preferences.Flush();
        Instance.OrNull()?.Apply();
    }

    /// <summary>The label's size is in units of a canvas of the design size, so the option's sizes are scaled up.</summary>
    public void SetSubtitleFontSize(float size) => text.OrNull()?.FontSize = size * DesignScale;

    /// <summary>How many canvas units stand for one of the option's sizes.</summary>
    public float DesignScale = 2f;

    public void Apply()
    {
        language = LoadLanguage();
        RefreshLabel();
    }

    /// <summary>Speaks a line on a source of the player's own, which goes when the line is over.</summary>
    public CurrentSubtitle? Add(SubtitleData? data)
    {
        if (data == null)
        {
            return null;
        }

        var host = new SceneObject($"SubAudio_{data.Name}", Owner);
        var source = host.Add(new SoundSource { IgnoresPause = false });
        source.Clip = data.audioClip;
        return Track(data, source, speaker: null, style: -1, destroysSource: true);
    }

    /// <summary>Speaks a line on the caller's source, with the speaker's name in a style: 0 plain, 1 armed.</summary>
    public CurrentSubtitle? Add(SubtitleData? line, SoundSource? source, string? whoTalks = null, int talkerStyle = -1)
    {
        if (line == null || source == null)
        {
            return null;
        }

        source.Clip = line.audioClip;
        return Track(line, source, whoTalks, talkerStyle, destroysSource: false);
    }

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this)
        {
            Owner.Destroy();
            return;
        }

        current = this;
        if (text != null)
        {
            text_position = text.Rect.AnchoredPosition;
        }
    }

    protected override void OnStart()
    {
        APPLY_SUBTITLE_PROFILE();
        mainCamera = GameManager.IsInitiated ? GameManager.Instance.MainCamera.OrNull()?.Owner : null;
        if (autoLoadLanguage)
        {
            Apply();
        }
    }

    protected override void OnFrame()
    {
        DropFinished();
        RefreshLabel();
        PauseUnsyncedTimelineAudio();
        PlaceLabel();
    }

    protected override void OnDestroy()
    {
        foreach (var audio in timelineAudioSources.Values)
        {
            audio.source.OrNull()?.Owner.Destroy();
        }

        timelineAudioSources.Clear();
        if (current == this)
        {
            current = null;
        }
    }

    private CurrentSubtitle Track(
        SubtitleData data,
        SoundSource source,
        string? speaker,
        int style,
        bool destroysSource
    )
    {
        var entry = new CurrentSubtitle
        {
            speaker = speaker,
            speakerStyle = style,
            subtitle = data,
            audioSource = source,
            DestroyAudioSource = destroysSource,
        };
        source.Play();
        currentSubtitles.RemoveAll(other => other.audioSource == source);
        currentSubtitles.Add(entry);
        return entry;
    }

    private void DropFinished()
    {
        for (var index = currentSubtitles.Count - 1; index >= 0; index--)
        {
            var entry = currentSubtitles[index];
            var source = entry.audioSource;
            if (source == null || (!entry.DestroyAudioSource && !IsInHearing(source)))
            {
                currentSubtitles.RemoveAt(index);
            }
            else if (!source.IsPlaying)
            {
                currentSubtitles.RemoveAt(index);
                if (entry.DestroyAudioSource)
                {
                    source.Owner.Destroy();
                }
            }
        }
    }

    private bool IsInHearing(SoundSource source) =>
        mainCamera == null || Vector3.Distance(mainCamera.Position, source.Owner.Position) <= source.FarDistance;

    private void RefreshLabel()
    {
        subtitleBuilder.Clear();
        if (ShowGameplaySubtitles)
        {
            foreach (var entry in currentSubtitles)
            {
                if (entry.audioSource != null && entry.audioSource.IsPlaying)
                {
                    var line = entry.subtitle.GetSubtitleUsingTime(entry.audioSource.Time, language);
                    AppendLine(line.Length == 0 ? "" : NamePrefix(entry) + line);
                }
            }
        }

        // A sorted dictionary's walk allocates, even over nothing.
        if (ShowCutsceneSubtitles && timelineMixerTexts.Count > 0)
        {
            foreach (var line in timelineMixerTexts.Values)
            {
                AppendLine(line);
            }
        }

        var shown = subtitleBuilder.Length == 0 ? BLANK_LINE : subtitleBuilder.ToString();
        if (text != null && shown != lastAppliedText)
        {
            lastAppliedText = shown;
            text.Text = shown;
        }
    }

    private void AppendLine(string line)
    {
        if (line.Length == 0)
        {
            return;
        }

        if (subtitleBuilder.Length > 0)
        {
            subtitleBuilder.Append('\n');
        }

        subtitleBuilder.Append(line);
    }

    private string NamePrefix(CurrentSubtitle entry)
    {
        var name = entry.speaker ?? "";
        return name.Length == 0
            ? ""
            : entry.speakerStyle switch
            {
                0 => $"<color=#ffc600>{name}</color>: ",
                1 => $"<color=red>{name}</color>: ",
                _ => $"{name}: ",
            };
    }

    /// <summary>The label stands above whatever part of the lower letterbox bar is on the screen.</summary>
    private void PlaceLabel()
    {
        if (text == null)
        {
            return;
        }

        var height = VOffset;
        if (LowerLetterbox != null)
        {
            var bar = LowerLetterbox.Height;
            height += Maths.Clamp(LowerLetterbox.AnchoredPosition.Y + bar, 0f, bar);
        }

        text.Rect.AnchoredPosition = new Vector2(text_position.X, height);
    }
}
