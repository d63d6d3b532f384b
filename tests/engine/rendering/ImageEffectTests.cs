/*
 * Checks image effects, tone mapping, scaling, readbacks and probes by drawing small scenes and
 * reading pixels or recorded values. Tests attach effects to the camera's object, Eye.Owner, and
 * the private effect classes at the end note what the renderer hands them. Results copied back
 * from the graphics card arrive later than the draw that made them, so tests that use them draw
 * first and read afterwards.
 */
namespace Brightmoor.Engine.Tests;

public sealed class ImageEffectTests : RenderingTest
{
    /// <summary>
    /// Shared by all Note effects of a test, so it holds the order in which they ran.
    /// </summary>
    private readonly List<string> applied = [];

    [Fact]
    public void EffectsRunByStageThenInComponentOrderAndIdleOnesCostNothing()
    {
        Square(Unlit(Color.Red));
        // Listed with the display effect first and the earliest stage last, so that running them
        // in plain component order would fail.
        Note[] notes =
        [
            new("display", EffectStage.Display, applied),
            new("first", EffectStage.Light, applied),
            new("second", EffectStage.Light, applied),
            new("early", EffectStage.AfterOpaque, applied),
        ];
        Array.ForEach(notes, note => Eye.Owner.Add(note));
        AssertColor(Color.Red, Centre());
        Assert.Equal(["early", "first", "second", "display"], applied);

        Array.ForEach(notes, note => note.IsResting = true);
        AssertColor(Color.Red, Centre());
        // Four active notes would each add a blit; resting ones must leave the count at 2.
        Assert.Equal(2, RenderStatistics.DrawCalls);
    }

    [Fact]
    public void AToneMappingEffectReplacesTheEnginesOwn()
    {
        Square(Unlit(Color.Gray));
        Eye.Owner.Add(new Note("copy", EffectStage.ToneMap, applied));
        // The note merely copies, so the linear value reaches the picture as it is, which shows
        // that the engine's own curve was not applied as well.
        AssertColor(Color.Gray.Linear, Centre());
    }

    [Fact]
    public void TheEnginesOwnToneMappingTakesTheExposureThatAnEffectOfItsOwnIgnores()
    {
        Square(Unlit(Color.Gray));
        Eye.IsToneMapped = true;
        var plain = Centre();
        Lighting.Exposure = 0.5f;
        var darker = Centre();
        // Half the exposure gives more than half the displayed value, because the curve from light
        // to display is not a straight line.
        Assert.InRange(darker.R, plain.R * 0.5f, plain.R * 0.8f);

        Eye.Owner.Add(new Note("copy", EffectStage.ToneMap, applied));
        // Exposure is still 0.5 here, yet the full linear grey is expected.
        AssertColor(Color.Gray.Linear, Centre());
    }

    [Fact]
    public void ADisplayEffectThatAsksForTheLightReadsItFromBeforeTheToneMap()
    {
        // A red of 3 is more than a finished picture can hold, so finding it again proves the
        // value was read before tone mapping.
        Square(Painting("vec3(3.0, 0.5, 0.0), 1.0"));
        Eye.IsToneMapped = true;
        var reader = Eye.Owner.Add<LightReader>();
        Host.StepDrawn();
        // The second draw gives the readback started in the first time to finish.
        Host.StepDrawn();

        Assert.Equal(3f, reader.Centre.X, 1e-2f);
        Assert.Equal(0.5f, reader.Centre.Y, 1e-2f);
    }

    [Fact]
    public void TheScalesShrinkThePictureAndLeaveTheOverlaySharp()
    {
        var line = Unlit(Color.Hex(0x3080C0));
        // The quad covers one column of pixels, x from 10 to 11, and y from 0 to 20.
        Drawing.Overlay += () =>
            Drawing.Now(
                Primitives.Quad,
                0,
                line,
                Matrix4x4.CreateScale(1f, 20f, 1f) * Matrix4x4.CreateTranslation(10.5f, 10f, 0f)
            );
        (RenderQuality.RenderScale, RenderQuality.DynamicScaler) = (0.5f, () => 0f);

        var picture = Host.TakePicture();
        // A render scale of 0.5 gives half the side, and a quarter means that the scaler's 0 was
        // held at a half.
        Assert.Equal(new Int2(Side / 4, Side / 4), RenderStatistics.PictureSize);
        AssertColor(line.Color, picture.AtScreenPoint(new Vector2(10f, 5f)));
        // The neighbouring pixel must be pure black; a line drawn at the reduced size would have
        // spread into it.
        AssertColor(Color.Black, picture.AtScreenPoint(new Vector2(11f, 5f)));
    }

    [Theory]
    [InlineData(UpscalerQuality.NativeAntiAliasing)]
    [InlineData(UpscalerQuality.Balanced)]
    [InlineData(UpscalerQuality.UltraPerformance)]
    public void TheUpscalerSharpensWhetherOrNotItEnlarges(UpscalerQuality quality)
    {
        // Stripes of about 2 * pi / 1.3 = 4.8 pixels give the sharpening fine detail to work on.
        Square(Painting("vec3(0.5 + 0.2 * sin(gl_FragCoord.x * 1.3)), 1.0"), size: 10f);
        var upscaler = Eye.Owner.Add(new UpscalerEffect { Quality = quality, Sharpness = 0f });
        var soft = Contrast(Host.TakePicture());
        upscaler.Sharpness = 1f;
        var sharp = Contrast(Host.TakePicture());

        Assert.True(sharp > 1.1f * soft, $"a contrast of {sharp} sharpened, against {soft}");
    }

    /// <summary>
    /// An effect after the upscaler, as the sharpening is, works on the enlarged picture: were the upscaler handed one of
    /// the drawn size, the picture would only be stretched at the end, and its edges stepped.
    /// </summary>
    [Fact]
    public void AnEffectAfterTheUpscalerWorksOnTheEnlargedPicture()
    {
        Square(Unlit(Color.Red));
        Eye.Owner.Add(new UpscalerEffect { Quality = UpscalerQuality.Balanced });
        var after = Eye.Owner.Add(new SizeRecorder());

        AssertColor(Color.Red, Centre());
        // Confirms that the scene really was drawn smaller; otherwise the size below would prove
        // nothing.
        Assert.True(RenderStatistics.PictureSize.X < Side);
        Assert.Equal(new Int2(Side, Side), after.Source);
    }

    /// <summary>The mean distance of the middle row's pixels from their average.</summary>
    private static float Contrast(Picture picture)
    {
        var row = Enumerable.Range(0, Side).Select(x => (float)picture[x, Side / 2].R).ToArray();
        return row.Average(red => MathF.Abs(red - row.Average()));
    }

    [Fact]
    public void ABlitCanBeReadBackWithoutWaiting()
    {
        // Writes 2.5, which needs a format that goes beyond 1, and the height within the target.
        const string source =
            "#include \"blit.glsl\"\n#ifdef FRAGMENT\nvoid main() { fragmentColor = vec4(2.5, uv.y, 0, 0); }\n#endif";
        // Two pixels high, so the pixel centres lie at 0.25 and 0.75.
        var target = new RenderTarget(1, 2, TextureFormat.Half2);
        Drawing.Blit(null, target, new Material(Shader.FromText("fill.glsl", source)));
        using var readback = new Readback();
        readback.Start(target);
        // Overwrites the target after the readback began; the old values must still be the ones
        // returned.
        Drawing.Blit(Texture.Clear, target);
        Host.StepDrawn();

        Assert.True(readback.IsDone);
        Assert.Equal([2.5f, 0.25f, 2.5f, 0.75f], readback.Pixels<Half>().ToArray().Select(value => (float)value));
    }

    [Fact]
    public void MotionIsZeroForWhatTravelsWithTheCamera()
    {
        var recorder = Eye.Owner.Add<MotionRecorder>();
        Square(Unlit(Color.Blue), z: 10f, size: 100f);
        Square(Unlit(Color.Red)).Owner.SetParent(Eye.Owner);
        Host.StepDrawn();
        // The red square is the camera's child and moves with it, while the blue backdrop stays
        // behind.
        Eye.Owner.Position += Vector3.Right * 2.6f;
        Host.StepDrawn();

        Assert.Equal(0f, recorder.At(Side / 2, Side / 2).Length(), 1e-4f);
        // The view is 20 units wide at the backdrop, so a step of 2.6 to the right shifts it left
        // by 0.13 of the picture.
        Assert.Equal(-2.6f / 20f, recorder.At(4, 4).X, 1e-3f);
    }

    [Fact]
    public void AProbeShowsAMirrorWhatIsBehindTheCamera()
    {
        // Turned round to face the mirror from behind the camera.
        Square(Unlit(Color.Green), z: -5f, size: 8f).Owner.Euler = new Vector3(0f, 180f, 0f);
        var mirror = Square(new Material("lit").Set("_Gloss", 1f).Set("_Metal", 1f));
        var probe = mirror.Owner.Add(new ReflectionProbe { Resolution = 16 });
        // Draws once before the probe's texture is given to the mirror and looked at.
        Host.StepDrawn();
        mirror.Material!.Set("_Probe", probe.Texture);
        Assert.True(Centre() is { G: > 230, R: < 70 });
    }

    [Fact]
    public void TheGraphicsCardsTimeArrivesAFewFramesLate()
    {
        (RenderStatistics.MeasuresGpuTime, RenderStatistics.GpuMilliseconds) = (true, 0);
        Host.StepDrawn();
        Host.StepDrawn();
        // The time was set to 0 beforehand, so a positive value must come from these two draws.
        Assert.InRange(RenderStatistics.GpuMilliseconds, 1e-6, 60_000);
    }

    private sealed class Note(string name, EffectStage stage, List<string> applied) : ImageEffect
    {
        public bool IsResting { get; set; }

        public override EffectStage Stage => stage;

        public override bool IsIdle => IsResting;

        protected internal override void Apply(in EffectFrame frame)
        {
            applied.Add(name);
            // Passes the picture on unchanged, so the colours show only what the rest of the
            // pipeline did.
            frame.Blit();
        }
    }

    private sealed class SizeRecorder : ImageEffect
    {
        public Int2 Source { get; private set; }

        public override EffectStage Stage => EffectStage.Display;

        /// <summary>
        /// The highest order puts it after the other effects of its stage.
        /// </summary>
        public override int Order => int.MaxValue;

        protected internal override void Apply(in EffectFrame frame)
        {
            Source = new Int2(frame.Source.Width, frame.Source.Height);
            frame.Blit();
        }
    }

    /// <summary>Copies the light from before the tone map as it is handed to an effect of the display stage.</summary>
    private sealed class LightReader : ImageEffect
    {
        private readonly RenderTarget copy = new(Side, Side, TextureFormat.Float4);
        private readonly Readback readback = new();

        public override EffectStage Stage => EffectStage.Display;

        /// <summary>
        /// Apply writes no picture of its own, so the frame must carry on with the one it has.
        /// </summary>
        public override bool DrawsInPlace => true;

        public override bool ReadsLight => true;

        /// <summary>
        /// Pixels lie row by row, so the middle is half the rows times Side plus half a row. NaN
        /// until the copy arrives makes an early read fail its test.
        /// </summary>
        public Vector4 Centre =>
            readback.IsDone ? readback.Pixels<Vector4>()[Side / 2 * Side + Side / 2] : new(float.NaN);

        protected internal override void Apply(in EffectFrame frame)
        {
            Drawing.Blit(frame.Light, copy);
            readback.Start(copy);
        }
    }

    private sealed class MotionRecorder : ImageEffect
    {
        private readonly RenderTarget copy = new(Side, Side, TextureFormat.Float4);
        private readonly Readback readback = new();

        public override bool DrawsInPlace => true;

        /// <summary>
        /// Uses the same row-by-row index, with NaN until the readback is done.
        /// </summary>
        public Vector2 At(int x, int y) =>
            readback.IsDone ? readback.Pixels<Vector4>()[y * Side + x].AsVector2() : Vector2.NaN;

        protected internal override void Apply(in EffectFrame frame)
        {
            Drawing.Blit(frame.Motion, copy);
            readback.Start(copy);
        }
    }
}
