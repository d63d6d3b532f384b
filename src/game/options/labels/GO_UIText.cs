using HALDENUtilities.Translator;
using Penrow;

namespace HALDENGameOptions;

/// <summary>Writes a sentence or a plain text into whichever kind of label a template uses.</summary>
public static class GO_UIText
{
    /// <summary>A localised label takes the sentence and follows the language; any label takes the fallback.</summary>
    public static void Set(Component? target, Sentence? sentence, string? fallback = null)
    {
        if (target == null)
        {
            return;
        }

        if (target is LocalizedText localized)
        {
            if (sentence != null)
            {
                localized.SetSentence(sentence);
                return;
            }

            // Or a language change would write the old sentence back.
            localized.Sentence = null;
        }

        if (fallback != null)
        {
            SetRaw(target, fallback);
        }
    }

    public static void SetRaw(Component? target, string text)
    {
        if (target != null && target.Owner.TryGet<Lettra>(out var label))
        {
            label.Text = text;
        }
    }
}
