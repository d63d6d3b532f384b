using Penrow;

namespace HALDENUtilities.Translator;

/// <summary>Shows a sentence on a plain label, such as those of the debug panel.</summary>
public sealed class LocalizedEngineText : LocalizedText
{
    public PlainLabel? textMesh;

    public override void RefreshText(LanguageCode code)
    {
        if (Sentence == null)
        {
            return;
        }

        if (textMesh == null)
        {
            textMesh = Owner.Get<PlainLabel>();
        }

        if (textMesh != null)
        {
            textMesh.Text = Sentence.TextOrEnglish(LanguageManager.CurrentLanguage);
        }
    }

    protected override void OnCreate()
    {
        if (textMesh == null)
        {
            textMesh = Owner.Get<PlainLabel>();
        }
    }
}
