using HALDENUtilities.Translator;

namespace HALDENGameOptions;

/// <summary>The sentence of every <see cref="GO_Label"/>, loaded by name. A label without one reads in English.</summary>
public sealed class GameOptionLabels : Asset
{
    public const string ASSET_NAME = "GameOptionLabels";

    private static GameOptionLabels? _data;

    public List<GO_LabelEntry> Labels = [];

    /// <summary>Looked for again on every use while it is missing.</summary>
    public static GameOptionLabels? Data
    {
        get
        {
            if (_data == null && Resources.Has(ASSET_NAME))
            {
                _data = Resources.Load<GameOptionLabels>(ASSET_NAME);
                _data?.Sync();
            }

            return _data;
        }
    }

    public static string DefaultTextOf(GO_Label label) =>
        label switch
        {
            GO_Label.VeryLow => "Very Low",
            GO_Label.VeryHigh => "Very High",
            GO_Label.OnlyCutscene => "Only Cutscene",
            GO_Label.OnlyGameplay => "Only Gameplay",
            GO_Label.OnBoth => "On - Both",
            GO_Label.VerySmall => "Very Small",
            GO_Label.NativeAA => "Native AA",
            GO_Label.UltraQuality => "Ultra Quality",
            GO_Label.UltraPerformance => "Ultra Performance",
            _ => label.ToString(),
        };

    public Sentence? Get(GO_Label label)
    {
        foreach (var entry in Labels)
        {
            if (entry.Label == label)
            {
                return entry.Sentence;
            }
        }

        return null;
    }

    public string GetText(GO_Label label)
    {
        var text = Get(label)?.GetSentence(LanguageManager.CurrentLanguage);
        return string.IsNullOrEmpty(text) ? DefaultTextOf(label) : text;
    }

    /// <summary>Gives every label an entry, and drops entries of labels that no longer exist.</summary>
    public void Sync()
    {
        foreach (var label in Enum.GetValues<GO_Label>())
        {
            if (!Labels.Exists(entry => entry.Label == label))
            {
                Labels.Add(new GO_LabelEntry(label, null));
            }
        }

        Labels.RemoveAll(entry => !Enum.IsDefined(entry.Label));
    }

    /// <summary>Forgets the loaded table, so that the next use loads it again.</summary>
    internal static void Forget() => _data = null;
}
