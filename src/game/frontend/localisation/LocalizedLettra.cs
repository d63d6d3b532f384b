using Penrow;

namespace HALDENUtilities.Translator;

/// <summary>Shows a sentence on a <see cref="Lettra"/>, in English where it has no translation.</summary>
public sealed class LocalizedLettra : LocalizedText
{
    /// <summary>Stands before the sentence, from the next refresh on.</summary>
    public string pre = "";

    /// <summary>Stands after the sentence, from the next refresh on.</summary>
    public string tail = "";

    public override void RefreshText(LanguageCode code)
    {
        if (Sentence != null && Owner.TryGet<Lettra>(out var label))
        {
            var translation = Sentence.Translations.Find(entry => entry.Language == code).Text;
            label.Text = pre + (string.IsNullOrEmpty(translation) ? Sentence.DefaultText : translation) + tail;
        }
    }
}
