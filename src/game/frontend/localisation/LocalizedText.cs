namespace HALDENUtilities.Translator;

/// <summary>Shows a <see cref="Translator.Sentence"/> on the label beside it, and redraws it when the language changes.</summary>
public abstract class LocalizedText : Component
{
    public Sentence? Sentence;

    /// <summary>The way in for every screen that puts a text on a label.</summary>
    public void SetSentence(Sentence? sentence)
    {
        Sentence = sentence;
        RefreshText(LanguageCode.EN);
    }

    /// <summary>With <see cref="LanguageCode.EN"/>, which stands for the current language.</summary>
    public virtual void RefreshText(LanguageCode code) { }

    protected override void OnEnable()
    {
        LanguageManager.OnLanguageChanged += RefreshText;
        RefreshText(LanguageCode.EN);
    }

    protected override void OnDisable() => LanguageManager.OnLanguageChanged -= RefreshText;
}
