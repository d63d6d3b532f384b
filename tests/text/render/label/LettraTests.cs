/*
 * Runs whole labels through a headless host and checks what comes out: reported changes, sizes,
 * hits, child renderers, copies and pixels. A test makes a label with the fixture, changes it,
 * steps the host so that pending work is done, and then looks at the label or at a picture. The
 * picture tests compare two renderings with each other, so they need no stored image.
 */
using static Penrow.Lettra;

namespace Penrow.Tests;

public sealed class LettraTests : LabelFixture
{
    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void SettersReportOnlyRealChangesAndEmptyTextBlanksAtOnce()
    {
        // Carriage returns count as line feeds when texts are compared, so assigning "a\nb\nc"
        // below is no change, and neither is the size of 20 that the fixture has set.
        var label = Built("a\r\nb\rc");
        var heard = new List<DirtyFlags>();
        label.DirtyFlagsChanged += heard.Add;

        (label.Text, label.FontSize, label.MinFontSize) = ("a\nb\nc", 20f, 0.5f);
        // Start 1 and length 1 reach past an array of one character, and the refusal must come
        // before anything is reported.
        Assert.Throws<ArgumentOutOfRangeException>(() => label.SetText(['x'], 1, 1));
        label.SetText(['x', 'y', 'z'], 1, 2);
        label.Color = Color.Black;
        Assert.Equal([DirtyFlags.Text, DirtyFlags.Color], heard);

        host.Step();
        Assert.Equal(
            ("yz", 2, 1f, DirtyFlags.None),
            (label.Text, QuadsOf(label), label.MinFontSize, label.CurrentDirtyFlags)
        );

        // No step follows: blanking must drop the quads and give back the rented buffers within
        // the setter itself.
        label.Text = null;
        Assert.Equal((0, false), (QuadsOf(label), label.Buffers!.isRented));
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void AutoSizeShrinksToItsRectangleAndGrowsBack()
    {
        foreach (var wraps in new[] { true, false })
        {
            var label = Label("Hi there", width: 900f, height: 40f);
            (label.AutoSize, label.WordWrap) = (true, wraps);
            host.Step();
            Assert.InRange(label.ResultSize.Y, 38f, 40.01f);

            // One line could grow well beyond 72 in a height of 300, so here a ceiling on the size
            // decides and not the rectangle.
            label.Rect.Height = 300f;
            host.Step();
            Assert.Equal(72f, label.CurrentFontSize);
        }
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void HitsAndRangeBoundsFollowTheLines()
    {
        // The width puts "three" on a second line, so the range from 4 to 13 covers "two" and
        // "three" and yields two rectangles; cluster 8 is the "t" of "three".
        var label = Built("one two three", width: 90f);
        var bounds = new List<Rect>();

        label.GetRangeBounds(4, 13, bounds);
        Assert.Equal(2, bounds.Count);
        var inFirstLetter = new Vector2(bounds[1].X + 1f, bounds[1].Center.Y);
        // The label's corner is the window's, so a point taken from the bounds serves as a screen
        // point too.
        Assert.Equal(
            (true, 8, 0f),
            label.HitTestScreen(inFirstLetter) is var hit ? (hit.hit, hit.cluster, hit.distance) : default
        );

        // This lies 7 to the left of the line: the nearest cluster is still 8, but a maximum
        // distance of 0 rules it out.
        var beside = inFirstLetter - new Vector2(8f, 0f);
        Assert.Equal(8, label.HitTest(beside).cluster);
        Assert.False(label.HitTest(beside, maxDistance: 0f).hit);
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void ChildrenTakeOnMasksClipsAndFadesEvenWhenMadeLater()
    {
        var outer = UiRect.Create("Outer", canvas).Stretch().Owner;
        var inner = UiRect.Create("Inner", outer).Stretch().Owner;
        foreach (var mask in new[] { outer, inner })
        {
            mask.Add<Image>();
            mask.Add<StencilMask>();
        }

        inner.Add(new RectClip { Softness = new Vector2(8f) });
        var label = Label("abc", parent: inner);
        // The fade is over before the Hebrew text arrives, so the child made for the second font
        // has to pick up the finished alpha, the masks and the clip on its own.
        label.FadeAlpha(0.5f, seconds: 0.1f);
        host.Run(0.3f);
        label.Text = "abc אבג";
        host.Step();

        Assert.Equal(2, label.CanvasRenderers.Count());
        Assert.All(label.CanvasRenderers, child =>
        {
            // Two nested masks give 3, one bit for each: 1 + 2.
            Assert.Equal(3f, child.GetMaterial()!.GetFloat(StencilVariants.Reference));
            Assert.Equal((true, 8f, 0.5f), (child.ClipRect != null, child.ClipSoftness.X, child.Tint.A));
        });

        label.Text = "abc";
        host.Step();
        // Without Hebrew the second child has nothing to draw and must not stay active.
        Assert.Single(label.CanvasRenderers, child => child.Owner.IsActive);
        label.Enabled = false;
        Assert.Equal(0, StencilVariants.Count);
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void ACopyHasItsOwnRulesAndReusesTheChildrenThatItCameWith()
    {
        var label = Label("<b>ab</b>");
        label.Color = Color.Black;
        // One rule is registered directly and the other through a config; the copy's clean text is
        // "abc" only if it has both.
        label.RegisterModifier(new ModRegister(new BoldParseRule(), new EmptyModifier()));
        label.AddConfig(
            new ModRegisterConfig { modRegisters = new(new ModRegister(new ItalicParseRule(), new EmptyModifier())) }
        );
        host.Step();

        var copy = label.Owner.Instantiate(canvas).Require<Lettra>();
        copy.Text = "<b>a</b><i>b</i>c";
        host.Step();

        Assert.Equal(("ab", "abc", 3, Color.Black), (label.CleanText, copy.CleanText, QuadsOf(copy), copy.Color));
        // Instantiating copies the label's child objects too; had the copy made new ones beside
        // them, its count would be higher.
        Assert.Equal(label.Owner.Children.Count, copy.Owner.Children.Count);
        Assert.Empty(log.Errors);

        copy.RegisterModifier(label.ModRegisters[0]);
        Assert.StartsWith("[Lettra] ModRegister already owned by Label.", Assert.Single(log.Errors));
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void BoldThickensAStemByItsWeightInTwentyFourthsOfAnEm()
    {
        UiRect.Create("Backdrop", canvas).Stretch().Owner.Add(new Image { Color = Color.Black });
        var label = Label("l", height: 400f);
        label.FontSize = 240f;
        host.Step();
        var regular = StemWidth();

        var generator = label.MeshGenerator!;
        // The label is already built, so the handler only runs once the colour is marked dirty
        // below and the mesh is generated again.
        generator.OnGlyph += () =>
        {
            // When the handler is called, the newest glyph's vertices are the last four.
            foreach (ref var uv in generator.Uvs0.AsSpan(generator.vertexCount - 4, 4))
            {
                uv.W = -uv.W;
            }
        };
        label.SetDirty(DirtyFlags.Color);

        // The stem should gain 0.8 × 240 / 24 = 8 pixels, give or take 0.6.
        Assert.Equal(0.8f * 240f / 24f, StemWidth() - regular, 0.6f);

        float StemWidth()
        {
            var picture = host.TakePicture();
            // Adds up the brightness along one row, so a half-covered edge pixel counts as a half:
            // three full pixels and one half give 3.5.
            return Enumerable.Range(0, 200).Sum(x => picture[x, picture.Height - 220].R / 255f);
        }
    }

    [FactNeeding(TestFonts.BitmapEmoji, TestFonts.Emoji)]
    public void EmojiFadeOutTowardsTheEdgeOfASoftClip()
    {
        UiRect.Create("Backdrop", canvas).Stretch().Owner.Add(new Image { Color = Color.Black });
        var clip = UiRect.Create("Clip", canvas).Stretch().Owner.Add<RectClip>();
        Label("⬜", height: 300f, parent: clip.Owner).FontSize = 200f;
        var hard = Brightness();
        clip.Softness = new Vector2(200f, 0f);

        // Guards the next check, which would also hold if the sampled pixel missed the emoji and
        // both readings were 0.
        Assert.True(hard > 150f);
        // The pixel at x = 100 is halfway through a fade 200 wide, so half the brightness is left.
        Assert.Equal(hard / 2f, Brightness(), 4f);

        float Brightness() => host.TakePicture()[100, Display.Height - 150].R;
    }
}
