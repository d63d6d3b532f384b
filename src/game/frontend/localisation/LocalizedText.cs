namespace HALDENUtilities.Translator;

// TODO: follow the player's language, once one can be chosen.
/// <summary>Shows a <see cref="Translator.Sentence"/> on the label beside it.</summary>
public abstract class LocalizedText : Component
{
    public Sentence? Sentence;

    public void SetSentence(Sentence? sentence)
    {
        Sentence = sentence;
        RefreshText(LanguageCode.EN);
    }

    public abstract void RefreshText(LanguageCode code);

    protected override void OnEnable() => RefreshText(LanguageCode.EN);
}
