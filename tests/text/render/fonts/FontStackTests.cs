/*
 * Tests how a character finds its font through stacks, fallback stacks and the provider, and how
 * line metrics follow from the main font. A provider returns font ids, which GetFontAsset turns
 * back into fonts, and found ids are shared between providers through a static cache. That cache
 * is cleared before each test, so results of one test cannot answer for another.
 */
namespace Penrow.Tests;

public sealed class FontStackTests
{
    public FontStackTests() => SharedFontCache.InvalidateAll();

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void ProviderFallsBackThroughARingOfStacksThatHearOfAChangeOnce()
    {
        using var latin = TestFonts.Load(TestFonts.Latin);
        using var hebrew = TestFonts.Load(TestFonts.Hebrew);
        // The null entry must be skipped in the search.
        using var fallback = new LettraFontStack { fonts = new(null, hebrew, latin) };
        using var stack = new LettraFontStack { fonts = new([latin]), fallbackStack = fallback };
        // Closes the ring, so both the search and the change events must notice a stack they have
        // already visited.
        fallback.fallbackStack = stack;
        var provider = new LettraFontProvider(stack, appearance: null);
        var second = new LettraFontProvider(stack, appearance: null);

        Assert.Equal(latin.FontDataHash, provider.FindFontForCodepoint('a'));
        Assert.Same(hebrew, provider.GetFontAsset(provider.FindFontForCodepoint('ש')));
        Assert.Same(hebrew, second.GetFontAsset(second.FindFontForCodepoint('ש')));
        // No font has this character, so the main font's id is returned. The next line checks that
        // such a miss is not stored in the shared cache as if it were a find.
        Assert.Equal(provider.MainFontId, provider.FindFontForCodepoint('永'));
        Assert.False(SharedFontCache.TryGet('永', provider.MainFontId, out _));
        Assert.Same(latin, provider.GetFontAsset(12345));

        var changes = 0;
        stack.Changed += () => changes++;
        // The Hebrew font is only in the fallback stack, so its change has to travel through it,
        // and the ring must not deliver it twice.
        hebrew.ClearDynamicData();
        Assert.Equal(1, changes);
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void DeferredFontIsReadOnlyForItsOwnScriptAndOnceAcrossThreads()
    {
        using var log = new LogCapture();
        using var latin = TestFonts.Load(TestFonts.Latin);
        using var gone = new DeferredFont("no such font.ttf", codepoint => codepoint == 'ש');
        using var hebrew = new DeferredFont(TestFonts.Hebrew, codepoint => codepoint == 'ש');
        using var stack = new LettraFontStack { fonts = new(latin, gone, hebrew) };

        // Both deferred fonts turn this character down by their predicate, so neither file needs
        // to be read.
        Assert.Null(stack.FindFontForCodepoint('永'));
        Assert.False(hebrew.HasFontData);
        // Sixteen lookups race for the first load. The missing font stands before the Hebrew one
        // and is asked too, yet its failure may be logged only once.
        Parallel.For(0, 16, _ => Assert.Same(hebrew, stack.FindFontForCodepoint('ש')));
        Assert.Equal(1, hebrew.TryAddGlyphsBatch([hebrew.GetGlyphIndexForUnicode('ש')]));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void LinesAreMeasuredWithTheMainFontWhichMustExist()
    {
        using var font = new LettraFont
        {
            FaceInfo = new() { ascentLine = 800, descentLine = -200 },
        };
        var provider = new LettraFontProvider(new LettraFontStack { fonts = new([font]) }, appearance: null);
        provider.GetLineMetrics(36, out var ascender, out var descender, out var lineHeight);

        // At size 36 the lines are 0.8 and -0.2 of the size. The face sets no line height, so 1.2
        // of the size is expected: 43.2.
        Assert.Equal(
            [28.8, -7.2, 43.2],
            new[] { ascender, descender, lineHeight }.Select(value => Math.Round(value, 3))
        );
        // Three lines need one line's extent and two steps: 28.8 + 7.2 + 2 * 43.2 + 2 * 2 = 126.4.
        Assert.Equal(126.4f, LettraFontProvider.CalculateTextHeight(ascender, descender, 3, lineHeight, 2), 0.001f);
        Assert.Throws<ArgumentNullException>("fontStack", () => new LettraFontProvider(new LettraFontStack(), null));
    }
}
