/*
 * Checks what the style tags do to colours, advances, quads, line steps, bars and gradients. Most
 * tests build a plain label and a tagged one and compare them, so the expected values follow from
 * the font in use. The fixture's text size is 20, on which the sums with percentages and em rest.
 */
namespace Penrow.Tests;

public sealed class StyleTests : MarkupFixture
{
    /// <summary>
    /// An underline or strikethrough is drawn as three quads for each unbroken stretch.
    /// </summary>
    private const int QuadsPerBar = 3;

    /// <summary>
    /// Names ignore case and three digits are doubled. A character that is not a hex digit counts
    /// as 0, so "#GG0001" is (0, 0, 1), but a wrong number of digits fails.
    /// </summary>
    [Fact]
    public void ReadsColoursLeniently()
    {
        (string Text, Color32? Color)[] cases =
        [
            ("#F00", Red),
            ("RED", Red),
            ("#ff000080", Red with { A = 128 }),
            ("#GG0001", new(0, 0, 1)),
            ("#12345", null),
            ("rose", null),
        ];
        Assert.All(cases, each =>
            Assert.Equal(each.Color, ColorModifier.TryParseColor(each.Text, out var color) ? color : null)
        );
        // Even a colour of all zeros must not pack to 0, which is what a cleared array holds.
        Assert.NotEqual(0u, ColorModifier.PackColor(default));
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void TheInnerColourWinsAndTheLabelKeepsItsAlpha()
    {
        var label = Marked("<color=#ff000080>😀a<color=blue>b</color>c</color>d");
        // Sorted by place, since mesh order need not follow the text; Skip drops the emoji. The
        // tag asks for alpha 128, but the quads keep the label's 255.
        Assert.Equal(
            [Red, new(0, 0, 255), Red, Color32.White],
            Quads(label).OrderBy(quad => quad.Center.X).Skip(1).Select(quad => quad.Color)
        );

        Retype(label, "ab");
        Assert.All(Quads(label), quad => Assert.Equal(Color32.White, quad.Color));
    }

    /// <summary>
    /// Spacing applies to both letters: 0.1 em is 2 units, or 4 in all, and -1.5 takes away 3. The
    /// size 40, 200% and +20 all double the 20. A size below zero, in em or infinite is ignored,
    /// and so is NaN spacing.
    /// </summary>
    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void TagsChangeAdvances()
    {
        // Set before the first label is made, so that plain and bold text are measured with the
        // same weights.
        appearance.defaultMaterials[0].Set("_WeightBold", 0.6f).Set("_WeightNormal", 0f);
        var plain = Marked("nn").ResultSize.X;
        (string Tag, float Width)[] cases =
        [
            ("<b>", plain + 1f),
            ("<size=40>", plain * 2f),
            ("<size=200%>", plain * 2f),
            ("<size=+20>", plain * 2f),
            ("<size=-25>", plain),
            ("<size=2em>", plain),
            ("<size=Infinity>", plain),
            ("<cspace=0.1EM>", plain + 4f),
            ("<cspace=-1.5>", plain - 3f),
            ("<cspace=NaN>", plain),
            ("<upper>", Marked("NN").ResultSize.X),
        ];
        Assert.All(cases, each => Assert.Equal(each.Width, Marked(each.Tag + "nn").ResultSize.X, Tolerance));
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void TagsReshapeQuads()
    {
        var plain = Quads("n")[0];
        var slanted = Quads("<i>n")[0];
        // Italics shift the top against the bottom by 0.3 of the height, about the middle, so the
        // centre stays. Bold shows as a change of sign in Uv.W.
        Assert.Equal(plain.Height * 0.3f, slanted.Corners[1].X - slanted.Corners[0].X, Tolerance);
        Assert.Equal(plain.Center.X, slanted.Center.X, Tolerance);
        Assert.Equal(-plain.Uv.W, Quads("<b>n")[0].Uv.W);
        Assert.Equal(plain.Height * 2f, Quads("<size=40>n")[0].Height, Tolerance);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void TagsChangeTheStepBetweenLines()
    {
        // A line height below the plain one has no effect. Of two tags of the same kind the later
        // wins, so 150% gives way to -20, which is then added to the 300%.
        var plain = StepOf("");
        (string Tags, float Step)[] cases =
        [
            ("<line-height=150%>", plain * 1.5f),
            ("<line-height=50%>", plain),
            ("<line-height=3em><line-height=40>", 40f),
            ("<line-spacing=10>", plain + 10f),
            ("<line-height=300%><line-spacing=150%><line-spacing=-20>", plain * 3f - 20f),
        ];
        Assert.All(cases, each => Assert.Equal(each.Step, StepOf(each.Tags), Tolerance));

        float StepOf(string tags)
        {
            var glyphs = Marked(tags + "a\nb", height: 500f).ResultGlyphs;
            // The newline makes no glyph, so glyph 1 is the "b".
            return glyphs[1].y - glyphs[0].y;
        }
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void BarsSplitAtLinesAndColours()
    {
        // An underscore that was drawn as text before must still serve.
        Marked("_");
        (string Text, int Letters, int Bars)[] cases =
        [
            ("<u>a b</u> c", 3, 1),
            ("<u>a\nb", 2, 2),
            ("<s>a<color=red>b</color></s>c<s>d", 4, 3),
            ("<u>אב", 2, 1),
        ];
        // Spaces draw nothing. The third case has four letters and three bars, split by the colour
        // and by the unmarked "c", so 4 + 3 * 3 = 13 quads.
        Assert.All(cases, each => Assert.Equal(each.Letters + each.Bars * QuadsPerBar, Quads(each.Text).Count));
        Assert.True(Quads("<s>a")[^1].Center.Y > Quads("<u>a")[^1].Center.Y + 5f);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void AModifierThatWasOffWhenItsStoreWasDroppedGetsANewOne()
    {
        var label = Marked("<u><color=red>a");
        // The second text uses neither tag, so both modifiers are idle when the font change drops
        // the stored attributes. Using them again must then colour the letter and its three bar
        // quads.
        Retype(label, "<link=x>a");
        label.SetDirty(Lettra.DirtyFlags.Font);
        Retype(label, "<u><color=red>b");
        Assert.Equal(Enumerable.Repeat(Red, 1 + QuadsPerBar), Quads(label).Select(quad => quad.Color));
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void GradientsRunByPlaceOrByOrder()
    {
        var ramp = new LettraGradients(
            new LettraGradients.NamedGradient("Ramp", Gradient.Even(Color.Black, Color.White))
        );
        LettraSettings.SetInstance(new LettraSettings(ramp));
        try
        {
            // With "L" the five letters share the ramp by order, in quarters rounded down: 255 / 4
            // gives 63. The gradient's name ignores case.
            Assert.Equal([0, 63, 127, 191, 255], Quads("<gradient=ramp, L>abcde").Select(quad => (int)quad.Color.R));
            // An angle of NaN acts as 0, so the ramp runs from the left edge of the first letter
            // to the right edge of the last.
            var across = Quads("<gradient=ramp,NaN>mm");
            Assert.Equal((0, 255), (across[0].Colors[1].R, across[1].Colors[3].R));
            var upwards = Quads("<gradient=ramp,90>l")[0].Colors;
            // At 90 the two bottom corners match and the top is lighter.
            Assert.True(upwards[0] == upwards[3] && upwards[1].R > upwards[0].R + 128);

            Assert.Equal(Color32.White, Quads("<gradient=fog>a")[0].Color);
            Assert.Contains("[GradientModifier] Gradient 'fog' not found", log.Warnings);
        }
        finally
        {
            // The settings are static, so the ramp must be removed even if an assertion fails.
            LettraSettings.SetInstance(null);
        }
    }
}
