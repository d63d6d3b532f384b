namespace HALDENUtilities.Translator;

/// <summary>Holds the text language of the whole game, stores it, and tells every label when it changes.</summary>
public sealed class LanguageManager : Component
{
    public const string LANG_KEY = "SelectedLanguage";

    /// <summary>Whether the stored language is put in force before the scene's first frame.</summary>
    public bool autoLoadLanguage = true;

    public static LanguageManager? Instance
    {
        get => State.Instance.OrNull();
        private set => State.Instance = value;
    }

    /// <summary>The language of every label. The system's own language is never read, so a first launch is in English.</summary>
    public static LanguageCode CurrentLanguage
    {
        get => State.Current;
        private set => State.Current = value;
    }

    public static event Action<LanguageCode>? OnLanguageChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>Lasts as long as the game, so that each host starts in English with no listeners.</summary>
    private static LanguageState State => EngineService.Of<LanguageState>();

    /// <summary>The stored choice, taken as it is: a number outside the table gives English names and "Missing" texts.</summary>
    public static LanguageCode LoadLanguage() => (LanguageCode)Preferences.GetInt(LANG_KEY, 0);

    /// <summary>Stores the code, puts it in force and redraws every enabled label, once.</summary>
    public static void SaveLanguage(LanguageCode code)
    {
        Preferences.SetInt(LANG_KEY, (int)code);
        Preferences.Flush();
        CurrentLanguage = code;
        if (Instance != null)
        {
            Instance.Apply();
        }
        else
        {
            State.Changed?.Invoke(code);
        }
    }

    public static void SetLanguage(LanguageCode code)
    {
        SaveLanguage(code);
        Log.Info($"Selected Language: {code}");
    }

    public void Apply()
    {
        CurrentLanguage = LoadLanguage();
        State.Changed?.Invoke(CurrentLanguage);
    }

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void OnStart()
    {
        if (autoLoadLanguage && Instance == this)
        {
            Apply();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private sealed class LanguageState : EngineService
    {
        public LanguageManager? Instance;
        public LanguageCode Current = LanguageCode.EN;
        public Action<LanguageCode>? Changed;
    }
}
