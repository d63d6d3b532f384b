namespace HALDENUtilities.Translator;

/// <summary>Which way a text runs, judged as the text package judges a paragraph: by its first strong letter.</summary>
public static class TextDirection
{
    /// <summary>Markup is skipped; a text without a strong letter runs left to right.</summary>
    public static bool StartsRightToLeft(string text)
    {
        var isInTag = false;
        foreach (var unit in text)
        {
            if (unit == '<')
            {
                isInTag = true;
            }
            else if (unit == '>')
            {
                isInTag = false;
            }
            else if (!isInTag && IsRightToLeft(unit))
            {
                return true;
            }
            else if (!isInTag && char.IsLetter(unit))
            {
                return false;
            }
        }

        return false;
    }

    private static bool IsRightToLeft(char unit) =>
        unit is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';
}
