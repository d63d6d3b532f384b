namespace HALDENGameOptions;

/// <summary>
/// One page of the options screen. A page declares its options in display order with the four builders, and stores each
/// under <see cref="SAVE_PREFIX"/> + its <see cref="PageKey"/> + "/" + the option's key.
/// </summary>
public abstract class GO_SettingsPage : Component
{
    public const string SAVE_PREFIX = "[OPTIONS] ";

    // Readers run every frame, so each key is joined once.
    private static readonly Dictionary<(string Page, string Key), string> SaveKeys = [];

    public List<GO_Option> Options { get; } = [];

    public bool Built { get; private set; }

    public abstract string PageKey { get; }

    public GO_Option? this[string key] => Find(key);

    /// <summary>The preference key of one of this page's options.</summary>
    public static string SaveKeyOf(string pageKey, string key)
    {
        if (!SaveKeys.TryGetValue((pageKey, key), out var saveKey))
        {
            saveKey = SaveKeys[(pageKey, key)] = SAVE_PREFIX + pageKey + "/" + key;
        }

        return saveKey;
    }

    public void Build(bool force = false)
    {
        if (Built && !force)
        {
            return;
        }

        Options.Clear();
        Built = true;
        BuildOptions();
        foreach (var option in Options)
        {
            option.Page = this;
            if (!option.isSeparator && !string.IsNullOrEmpty(option.Key))
            {
                option.SaveKey = SaveKeyOf(PageKey, option.Key);
            }
        }
    }

    public GO_Option? Find(string key)
    {
        Build();
        foreach (var option in Options)
        {
            if (option.Key == key)
            {
                return option;
            }
        }

        return null;
    }

    public int GetIndex(string key) => Find(key)?.Index ?? 0;

    public float GetValue(string key) => Find(key)?.Value ?? 0f;

    public virtual void Load()
    {
        Build();
        foreach (var option in Options)
        {
            option.Load();
        }
    }

    /// <summary>Writes every option; the store is flushed once at the end unless the caller flushes later.</summary>
    public void Save(bool flush = true)
    {
        Build();
        foreach (var option in Options)
        {
            option.Save();
        }

        if (flush)
        {
            Preferences.Flush();
        }
    }

    /// <summary>Sets every value back to its default and applies them all. Nothing is saved.</summary>
    public virtual void RevertToDefault()
    {
        Build();
        foreach (var option in Options)
        {
            option.RevertToDefault();
        }

        ApplyChanges();
    }

    /// <summary>Applies every option, in display order.</summary>
    public void ApplyChanges()
    {
        Build();
        foreach (var option in Options)
        {
            option.Apply();
        }
    }

    public void LoadAndApply()
    {
        Load();
        ApplyChanges();
    }

    public virtual void OnPageShown() { }

    public virtual void OnPageHidden() { }

    protected abstract void BuildOptions();

    protected override void OnCreate() => Build();

    protected GO_Option Choice(
        string key,
        GO_OptionText? text,
        GO_Label[] choices,
        int defaultIndex,
        Action<int>? apply = null
    )
    {
        var option = ChoiceOption(key, text, defaultIndex, apply);
        option.Choices = choices;
        return Append(option);
    }

    /// <summary>A choice whose labels are shown as they stand, such as resolutions.</summary>
    protected GO_Option RawChoice(
        string key,
        GO_OptionText? text,
        string[] choices,
        int defaultIndex,
        Action<int>? apply = null
    )
    {
        var option = ChoiceOption(key, text, defaultIndex, apply);
        option.RawChoices = choices;
        return Append(option);
    }

    private static GO_Option ChoiceOption(string key, GO_OptionText? text, int defaultIndex, Action<int>? apply) =>
        new()
        {
            Key = key,
            Text = text,
            DefaultValue = defaultIndex,
            Value = defaultIndex,
            OnApply = apply == null ? null : option => apply(option.Index),
        };

    protected GO_Option Slider(
        string key,
        GO_OptionText? text,
        float min,
        float max,
        float defaultValue,
        Action<float>? apply = null,
        float step = 0f,
        float textMultiplier = 1f,
        string suffix = "",
        string numberFormat = "0.##"
    ) =>
        Append(
            new GO_Option
            {
                Key = key,
                Type = GO_OptionType.Slider,
                Text = text,
                Min = min,
                Max = max,
                Step = step,
                TextMultiplier = textMultiplier,
                Suffix = suffix,
                NumberFormat = numberFormat,
                DefaultValue = defaultValue,
                Value = defaultValue,
                OnApply = apply == null ? null : option => apply(option.Value),
            }
        );

    protected GO_Option Separator() => Append(new GO_Option { Type = GO_OptionType.Separator });

    private GO_Option Append(GO_Option option)
    {
        Options.Add(option);
        return option;
    }
}
