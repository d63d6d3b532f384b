/*
 * Checks what the canvas puts on the screen, and at what cost in batches, target changes and
 * allocations. The constructor lays a black image over the whole 200 by 100 area, so a point that
 * nothing else covers reads black and a white image's red channel reads as its opacity. Tests put
 * elements on the shared screen and read colours through ColorsAt, which takes a new picture on
 * each call and so shows the state of that moment. Heights count from the bottom up.
 */
namespace Brightmoor.Engine.Tests;

public sealed class CanvasDrawingTests : UiFixture
{
    private const string GreenShader = """
        #include "ui.glsl"
        #ifdef FRAGMENT
        void main() { fragmentColor = finish(vec4(0.0, 1.0, 0.0, 1.0)); }
        #endif
        """;

    private static readonly Rect Whole = new(0f, 0f, 200f, 100f);

    public CanvasDrawingTests() => Put(new Image { Color = Color.Black }, Whole);

    [Fact]
    public void StencilMasksNestAndCutCustomShadersAndBareRenderers()
    {
        // The outer mask leaves x 0 to 100, and the inner one cuts that to y 0 to 50. What lies
        // under both shows only in the lower left quarter, while the blue strip, under the outer
        // alone, shows at y 90.
        var outer = Mask(new Rect(0f, 0f, 100f, 100f), Screen);
        var inner = Mask(new Rect(0f, 0f, 200f, 50f), outer);
        Put(new Image { Material = new Material(Shader.FromText("green.glsl", GreenShader)) }, Whole, inner);
        var bare = Bare(new Rect(50f, 0f, 150f, 100f), inner);
        // A bare renderer gets its masked material by hand. Two masks lie above it, so the value
        // is (1 << 2) - 1 = 3, one bit for each.
        var variant = StencilVariants.Acquire(Graphic.DefaultMaterial, (1 << Masking.StencilDepth(bare.Owner)) - 1);
        bare.SetMaterial(variant);
        Put(new Image { Color = Color.Blue }, new Rect(0f, 75f, 200f, 25f), outer);

        Assert.Equal([Color.Green, Color.White, Color.Black], ColorsAt(25f, [25f, 75f, 150f]));
        Assert.Equal([Color.Black, Color.Black], ColorsAt(60f, [25f, 75f]));
        Assert.Equal([Color.Blue, Color.Black], ColorsAt(90f, [25f, 150f]));
        // With the inner mask off, the outer alone cuts the green image, which now reaches up to y
        // 60.
        inner.Enabled = false;
        Assert.Equal([Color.Green], ColorsAt(60f, [25f]));
        // Each Acquire needs its Release; the count shows that nothing is left held.
        StencilVariants.Release(variant);
        Assert.Equal(0, StencilVariants.Count);
    }

    /// <summary>Without a window the screen is a target of our own, which must keep one stencil bound, as a window does.</summary>
    [Fact]
    public void AMaskInTheOverlayDrawsOnInTheSameTarget()
    {
        Host.TakePicture();
        // Read before the next picture is taken, since the count then belongs to that one.
        var unmasked = RenderStatistics.TargetChanges;
        Put(new Image { Color = Color.Blue }, Whole, Mask(new Rect(0f, 0f, 100f, 100f), Screen));

        Assert.Equal([Color.Blue, Color.Black], ColorsAt(50f, [50f, 150f]));
        Assert.Equal(unmasked, RenderStatistics.TargetChanges);
    }

    [Fact]
    public void TheOverlayGoesOnInTheStretchThatPutTheCamerasPictureOnTheScreen()
    {
        new SceneObject("Eye").Add(new Camera());
        Host.TakePicture();
        var withOverlay = RenderStatistics.TargetChanges;
        Screen.Enabled = false;

        Host.TakePicture();
        // Equal counts mean that drawing the overlay after the camera's picture costs no change of
        // target.
        Assert.Equal(RenderStatistics.TargetChanges, withOverlay);
    }

    [Fact]
    public void ClipsFadeAtTheirEdgesAndGroupsMultiply()
    {
        var clip = Put(new RectClip { Softness = new Vector2(40f, 0f) }, new Rect(0f, 0f, 100f, 100f));
        var image = Put(new Image(), Whole, clip);
        var outside = Put(new Image(), new Rect(150f, 0f, 10f, 10f), clip);
        // At 80 the right edge is 20 away, half of the softness of 40, hence 0.5; 50 is clear of
        // both fades and 120 lies outside.
        Assert.Equal([1f, 0.5f, 0f], BrightnessAt([50f, 80f, 120f]));
        Assert.True(outside.Renderer.IsCulled);

        clip.Enabled = false;
        // The group sits on the switched-off clip's object and still counts for what is below it:
        // 0.5 * 0.4 = 0.2.
        clip.Owner.Add(new CanvasGroup { Alpha = 0.5f });
        image.Owner.Add(new CanvasGroup { Alpha = 0.4f });
        Assert.Equal([0.2f], BrightnessAt([120f]));
        Assert.False(outside.Renderer.IsCulled);
    }

    [Fact]
    public void AClipFadesWiderOnlyAtTheEdgesThatAskForIt()
    {
        // The fourth inset is the top one: y 80 is 20 below the edge, which gives 20 / 40 = 0.5,
        // while y 2 at the bottom stays full.
        var clip = Put(new RectClip { Fades = new Insets(0f, 0f, 0f, 40f) }, new Rect(0f, 0f, 100f, 100f));
        Put(new Image(), Whole, clip);
        Assert.Equal([1f, 1f, 0.5f], [.. new[] { 2f, 50f, 80f }.Select(y => MathF.Round(ColorsAt(y, [50f])[0].R, 1))]);

        // Where the even softness is the wider, it holds.
        clip.Softness = new Vector2(0f, 80f);
        // The softness of 80 now holds at both edges: 2 / 80 rounds to 0 and 50 / 80 to 0.6. Both
        // edges are 50 away from the middle, so their fades can't be multiplied, which would give
        // 0.39.
        Assert.Equal([0f, 0.6f], [.. new[] { 2f, 50f }.Select(y => MathF.Round(ColorsAt(y, [50f])[0].R, 1))]);
    }

    /// <summary>
    /// The marks stand for top left, top right, bottom right and bottom left. A clockwise fill
    /// starts at the top middle, so its first quarter is the top right one.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.FromLeft, 0.5f, "#..#")]
    [InlineData(ImageFill.FromTop, 0.5f, "##..")]
    [InlineData(ImageFill.Clockwise, 0.25f, ".#..")]
    [InlineData(ImageFill.Clockwise, 0.75f, ".###")]
    [InlineData(ImageFill.Anticlockwise, 0.5f, "#..#")]
    [InlineData(ImageFill.Clockwise, 0f, "....")]
    public void AFillUncoversTheseQuartersClockwiseFromTheTopLeft(ImageFill fill, float amount, string quarters)
    {
        Put(new Image { Fill = fill, FillAmount = amount }, Whole);
        Color[] colors = [.. ColorsAt(75f, [50f, 150f]), .. ColorsAt(25f, [150f, 50f])];
        Assert.Equal(quarters, string.Concat(colors.Select(color => color.R > 0.5f ? '#' : '.')));
    }

    [Fact]
    public void BatchesJoinWhereOrderAllowsAndOnlyAChangedOneIsRebuilt()
    {
        var other = Graphic.DefaultMaterial.Copy();
        var labels = new List<Image>();
        for (var x = 0f; x < 200f; x += 20f)
        {
            var button = Put(new Image { Color = Color.Blue }, new Rect(x, 0f, 20f, 20f));
            labels.Add(Put(new Image { Material = other }, new Rect(5f, 5f, 10f, 10f), button));
        }

        // This covers the first label, so it must be drawn after the labels and can't join the
        // blue buttons. That makes three batches: backdrop with buttons, labels, red.
        Put(new Image { Color = Color.Red }, new Rect(0f, 0f, 20f, 20f));
        Assert.Equal([Color.Red, Color.White], ColorsAt(10f, [10f, 30f]));
        Host.TakePicture();
        // The second picture changed nothing, so the rebuild count, which adds up over pictures,
        // stays at 3. Recolouring one label then rebuilds just the label batch.
        Assert.Equal((3, 3), (Screen.BatchCount, Screen.RebuildCount));

        labels[1].Color = Color.Green;
        Assert.Equal([Color.Green], ColorsAt(10f, [30f]));
        Assert.Equal(4, Screen.RebuildCount);
    }

    [Fact]
    public void WhatIsMadeAfterTheLayoutPassIsDrawnInThatFrame()
    {
        Canvases.AfterLayout += () => Put(new Image(), Whole);
        Assert.Equal([Color.White], ColorsAt(50f, [50f]));
    }

    [Fact]
    public void AMovingScreenAllocatesNothing()
    {
        Screen.Owner.Add<FocusPanel>();
        var row = Put(new StackLayout(), Whole, Put(new RectClip(), Whole));
        var bar = Put(new Image { Fill = ImageFill.Clockwise }, default, row);
        var size = bar.Owner.Add(new LayoutSize { MinHeight = 50f });
        bar.Owner.Add(new Button { Target = bar });
        long before = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            // The first 20 frames warm up caches and buffers; the count starts with frame 20. Fill
            // and width change in each frame, so layout and geometry have real work to do.
            before = frame == 20 ? GC.GetAllocatedBytesForCurrentThread() : before;
            (bar.FillAmount, size.MinWidth) = (0.9f - frame / 100f, 50f + frame);
            Host.Step();
            // No picture is taken in this loop, so the batches are brought up to date by hand.
            Screen.Batches.Update(Screen);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AVideoLoopsInAPauseAndDrawsOnlyForPictures()
    {
        List<float> drawn = [];
        var screen = Put(new RawImage(), Whole);
        screen.Owner.Add(new VideoPlayer { Screen = screen, Clip = new VideoClip(new Int2(4, 4), 1f, DrawFrame) });
        Clock.Scale = 0f;
        Host.Run(1.5f);
        Assert.Equal([Color.Red], ColorsAt(50f, [50f]));
        // The video goes on at a time scale of 0, and 1.5 s in a clip of 1 s wraps to 0.5. The
        // single entry shows that the frames without a picture drew nothing.
        Assert.Equal(0.5f, Assert.Single(drawn), 0.03f);

        void DrawFrame(RenderTarget target, float time)
        {
            drawn.Add(time);
            Drawing.Into(target, Color.Red).Dispose();
        }
    }

    /// <summary>
    /// The image gives the mask its shape but isn't painted itself; otherwise its white would hide
    /// the colours under test.
    /// </summary>
    private StencilMask Mask(Rect area, IUiElement parent) =>
        Put(new Image(), area, parent).Owner.Add(new StencilMask { ShowsShape = false });

    private UiRenderer Bare(Rect area, IUiElement parent)
    {
        var geometry = new UiGeometry();
        geometry.AddQuad(area, Color.White);
        // The rectangle is left at its default because the quad carries the area in its own
        // corners.
        var renderer = Put(new UiRenderer(), default, parent);
        renderer.SetMesh(geometry);
        return renderer;
    }

    private List<Color> ColorsAt(float y, float[] xs)
    {
        var picture = Host.TakePicture();
        return [.. xs.Select(x => (Color)picture.AtScreenPoint(new Vector2(x, y)))];
    }

    private List<float> BrightnessAt(float[] xs) => [.. ColorsAt(50f, xs).Select(color => MathF.Round(color.R, 1))];
}
