namespace Penrow;

/// <summary>Fonts in order of preference, and a further stack to search. Any thread may search it.</summary>
public sealed class LettraFontStack : Asset, IDisposable
{
    public StyledList<LettraFont?> fonts = new();
    public LettraFontStack? fallbackStack;

    private readonly Lock subscriptionLock = new();
    private volatile LettraFont[]? resolvedFonts;
    private bool isInitialized;
    private bool isAnnouncing;

    /// <summary>Raised when the stack, one of its fonts or its fallback changes.</summary>
    public event Action? Changed;

    public LettraFont? MainFont => fonts.Count > 0 ? fonts[0] : null;

    /// <summary>The first font with a glyph for the code point, or null. Emoji go to the emoji font first.</summary>
    /// <param name="searched">The instance ids of fonts not to ask; it gains those that are asked.</param>
    public LettraFont? FindFontForCodepoint(uint codepoint, HashSet<int>? searched = null)
    {
        var candidates = resolvedFonts ??= BuildResolvedFonts();
        if (candidates.Length == 0)
        {
            return null;
        }

        searched ??= [];
        if (
            UnicodeData.Provider?.IsEmojiPresentation((int)codepoint) == true
            && EmojiFont.Instance is { } emoji
            && Supplies(emoji, codepoint, searched)
        )
        {
            return emoji;
        }

        foreach (var font in candidates)
        {
            if (Supplies(font, codepoint, searched))
            {
                return font;
            }
        }

        return null;
    }

    /// <summary>Call it after editing <see cref="fonts"/> or <see cref="fallbackStack"/>.</summary>
    public void CallChanged()
    {
        // Stacks may fall back on each other in a ring, around which the news would travel for ever.
        if (isAnnouncing)
        {
            return;
        }

        isAnnouncing = true;
        try
        {
            resolvedFonts = null;
            Changed?.Invoke();
        }
        finally
        {
            isAnnouncing = false;
        }
    }

    /// <summary>Stops listening to the fonts, which it doesn't own.</summary>
    public void Dispose() => DeInit();

    /// <summary>Starts listening to the fonts and the fallback stacks, unless it does already.</summary>
    internal void TryInit()
    {
        foreach (var stack in Chain())
        {
            stack.Subscribe();
        }
    }

    private static bool Supplies(LettraFont font, uint codepoint, HashSet<int> searched) =>
        searched.Add(font.GetCachedInstanceId())
        && font.IsCandidateFor(codepoint)
        && Shaper.GetGlyphIndex(font, codepoint) != 0;

    private LettraFont[] BuildResolvedFonts()
    {
        TryInit();
        return [.. Chain().SelectMany(stack => stack.PresentFonts())];
    }

    /// <summary>This stack and its fallbacks, each once.</summary>
    private IEnumerable<LettraFontStack> Chain()
    {
        var visited = new HashSet<LettraFontStack>();
        for (var stack = this; stack != null && visited.Add(stack); stack = stack.fallbackStack)
        {
            yield return stack;
        }
    }

    private IEnumerable<LettraFont> PresentFonts() => fonts.OfType<LettraFont>();

    private void Subscribe()
    {
        lock (subscriptionLock)
        {
            if (isInitialized)
            {
                return;
            }

            isInitialized = true;
            foreach (var font in PresentFonts())
            {
                font.Changed += CallChanged;
            }

            if (fallbackStack != null)
            {
                fallbackStack.Changed += CallChanged;
            }
        }
    }

    private void DeInit()
    {
        lock (subscriptionLock)
        {
            isInitialized = false;
            foreach (var font in PresentFonts())
            {
                font.Changed -= CallChanged;
            }

            if (fallbackStack != null)
            {
                fallbackStack.Changed -= CallChanged;
            }
        }
    }
}
