using System.Text;
using Penrow;

namespace HALDENUtilities.Translator;

/// <summary>Shows a sentence on a <see cref="Lettra"/>, in English where it has no translation.</summary>
public sealed class LocalizedLettra : LocalizedText
{
    public enum Modifier
    {
        None,

        /// <summary>The first character that shows is red.</summary>
        FirstCharRed,
    }

    public Lettra? textMesh;

    public Modifier modifier;

    /// <summary>Stands before the sentence, from the next refresh on.</summary>
    public string pre = "";

    /// <summary>Stands after the sentence, from the next refresh on.</summary>
    public string tail = "";

    /// <summary>The label's own alignment, taken when the label is first found.</summary>
    public HorizontalAlignment alignment;

    public string ApplyPreTail(string content) => (pre ?? "") + content + (tail ?? "");

    public override void RefreshText(LanguageCode code)
    {
        if (Sentence == null || !FindLabel())
        {
            return;
        }

        var language = code == LanguageCode.EN ? LanguageManager.CurrentLanguage : code;
        textMesh!.Text = ApplyModifier(ApplyPreTail(Sentence.TextOrEnglish(language)));
        SetAlignment(language);
    }

    /// <summary>Wraps the first character that shows, skipping markup, in a red colour tag.</summary>
    public string ApplyModifier(string content)
    {
        if (string.IsNullOrWhiteSpace(content) || modifier == Modifier.None)
        {
            return content;
        }

        var first = FirstVisibleIndex(content);
        return new StringBuilder(content).Insert(first + 1, "</color>").Insert(first, "<color=red>").ToString();
    }

    /// <summary>
    /// In Hebrew and Arabic the start of a line is its right. The label already mirrors a line that runs right to left,
    /// so only a line that runs left to right, such as an English stand-in, is turned here.
    /// </summary>
    public void SetAlignment(LanguageCode code)
    {
        if (alignment == HorizontalAlignment.Center || !FindLabel())
        {
            return;
        }

        textMesh!.HorizontalAlignment =
            LanguageDefinitions.IsRightToLeft(code) && !TextDirection.StartsRightToLeft(textMesh.Text)
                ? Mirrored(alignment)
                : alignment;
    }

    protected override void OnCreate() => FindLabel();

    private static HorizontalAlignment Mirrored(HorizontalAlignment alignment) =>
        alignment == HorizontalAlignment.Left ? HorizontalAlignment.Right : HorizontalAlignment.Left;

    private static int FirstVisibleIndex(string content)
    {
        var isInTag = false;
        for (var index = 0; index < content.Length; index++)
        {
            var unit = content[index];
            if (unit == '<')
            {
                isInTag = true;
            }
            else if (unit == '>')
            {
                isInTag = false;
            }
            else if (!isInTag)
            {
                return index;
            }
        }

        return 0;
    }

    private bool FindLabel()
    {
        if (textMesh != null)
        {
            return true;
        }

        if (!Owner.TryGet<Lettra>(out var label))
        {
            return false;
        }

        (textMesh, alignment) = (label, label.HorizontalAlignment);
        return true;
    }
}
