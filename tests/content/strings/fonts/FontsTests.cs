/*
 * Checks which font answers for a character. The semi-bold font looks in its own fallbacks before
 * the regular ones, and the system fallbacks read a font file only when a character needs it.
 */
using Penrow;

namespace Brightmoor.Content.Tests;

public sealed class FontsTests
{
    [Fact]
    public void BothWeightsOfInterAreEmbeddedAndShareTheirRegularFallbacks()
    {
        Assert.Equal("Inter Regular", Fonts.Regular.MainFont!.Name);
        Assert.Contains("Semi", Fonts.SemiBold.MainFont!.Name);
        // The semi-bold stack's own fallback falls back in turn to the very stack that the regular
        // weight uses.
        Assert.Same(Fonts.Regular.fallbackStack, Fonts.SemiBold.fallbackStack!.fallbackStack);
        Assert.All("aßçğıơЖΩ•…_", letter =>
            Assert.Same(Fonts.Regular.MainFont, Fonts.Regular.FindFontForCodepoint(letter))
        );
    }

    [FactNeeding("/usr/share/fonts/truetype/noto/NotoSansArabic-Bold.ttf", "the package fonts-noto-core")]
    public void HeadingsFindTheBoldWeightOfArabicAndTheRegularOneForScriptsWithout()
    {
        var arabic = Fonts.SemiBold.FindFontForCodepoint('ع');
        Assert.Contains("Bold", arabic!.Name);
        Assert.NotSame(Fonts.Regular.FindFontForCodepoint('ع'), arabic);
        Assert.Same(Fonts.Regular.FindFontForCodepoint('क'), Fonts.SemiBold.FindFontForCodepoint('क'));
    }

    [FactNeeding(
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "the packages fonts-noto-core and fonts-noto-cjk"
    )]
    public void EachScriptOpensItsOwnFileAndNoOther()
    {
        var stack = SystemFallbackFonts.BuildStack();
        // These must come first, while no file is open: an invisible character finds no font and
        // causes no reading.
        Assert.All("\t\n\r\u200B\u200D\u200F\u061C\u2066\uFE0F\uFEFF\uFFFC", invisible =>
            Assert.Null(stack.FindFontForCodepoint(invisible))
        );
        Assert.Equal(0, FilesRead());

        // The order matters, since the count is cumulative: each letter must open exactly one new
        // file, so the third leaves three read.
        foreach (var (index, letter) in "عשकকகകกက永".Index())
        {
            Assert.NotNull(stack.FindFontForCodepoint(letter));
            Assert.Equal(index + 1, FilesRead());
        }

        // Kana, Hangul and the ideographic full stop share the font already opened for the Han
        // character.
        Assert.All("あカ한。", letter =>
            Assert.Same(stack.FindFontForCodepoint('永'), stack.FindFontForCodepoint(letter))
        );

        int FilesRead() => stack.fonts.Count(font => font!.HasFontData);
    }
}
