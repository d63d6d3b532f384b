/*
 * Checks which objects a camera draws, in what order, and at what cost. Tests place quads at
 * chosen distances, then read pixels for order and visibility, or RenderStatistics for calls and
 * triangles. Two tests measure allocation instead, running the same frames first to warm up and
 * then to count. MaskedSign is a renderer that issues its own draws, used to test stencils.
 */
namespace Brightmoor.Engine.Tests;

public sealed class SceneDrawingTests : RenderingTest
{
    /// <summary>
    /// The call, of one triangle, that a frame makes even when no object is drawn. Expected counts
    /// add it.
    /// </summary>
    private const int FinishingCalls = 1;

    [Fact]
    public void EqualRenderersShareOneCallAndThoseOutOfViewAreLeftOut()
    {
        var material = Unlit(Color.Red);
        Square(material, x: -2f);
        Square(material, x: 2f).SetOverrides(new PropertyBlock().Set("_Color", Color.Blue));
        var behind = Square(material, z: -4f);
        var masked = Square(material);
        masked.Owner.Layer = 9;
        Eye.Layers = ~LayerMask.Of(9);

        var picture = Host.TakePicture();
        AssertColor(Color.Red, At(picture, -2f, 0f, 4f));
        AssertColor(Color.Blue, At(picture, 2f, 0f, 4f));
        // Two quads of two triangles share one call although their override colours differ. With
        // the finishing call that makes 2 calls and 5 triangles.
        Assert.Equal(
            (1 + FinishingCalls, 4L + FinishingCalls),
            (RenderStatistics.DrawCalls, RenderStatistics.Triangles)
        );
        Assert.False(behind.IsSeen || masked.IsSeen);

        Eye.Owner.Euler = new Vector3(0f, 180f, 0f);
        Host.Step();
        Assert.True(behind.IsSeen);
    }

    [Fact]
    public void AnOpaqueThingSmallerThanAPixelIsLeftOutButABlendedOneIsNot()
    {
        // At 8 pixels a unit this is about 0.016 of a pixel.
        var speck = Square(Unlit(Color.Red), size: 0.002f);
        Host.StepDrawn();
        Assert.Equal(FinishingCalls, RenderStatistics.DrawCalls);

        speck.Materials = [Unlit(Color.Red).Blended()];
        Host.StepDrawn();
        Assert.Equal(1 + FinishingCalls, RenderStatistics.DrawCalls);

        speck.Materials = [Unlit(Color.Red)];
        speck.Owner.LocalScale = new Vector3(50f);
        Host.StepDrawn();
        Assert.Equal(1 + FinishingCalls, RenderStatistics.DrawCalls);
    }

    [Fact]
    public void TransparentThingsBlendFarToNearUnlessTheyAreOrdered()
    {
        Square(Unlit(Color.Red).Blended(), z: 3f);
        var far = Square(Unlit(Color.Blue).Blended(), z: 5f);
        // Both colours have full alpha, so the one drawn last covers the other: the nearer red at
        // first, then blue once its order puts it later.
        AssertColor(Color.Red, Centre());
        far.SortOrder = 1;
        AssertColor(Color.Blue, Centre());
        Square(Unlit(Color.Green), z: 2f);
        AssertColor(Color.Green, Centre());
    }

    [Fact]
    public void AnImmediateDrawCopiesItsDataKeepsItsOrderAndLastsOneFrame()
    {
        // The first is culled, which must not shift the others' colours.
        Matrix4x4[] matrices = [.. new[] { -3f, 1f, 2f }.Select(z => Matrix4x4.CreateTranslation(0f, 0f, z))];
        var colors = new PropertyBlock().SetArray(
            "_Color",
            [Color.Red.ToVector(), Color.Green.ToVector(), Color.Blue.ToVector()]
        );
        Drawing.Instanced(
            Primitives.Quad,
            0,
            matrices,
            new DrawOptions(Unlit(Color.White).Blended()) { Overrides = colors }
        );
        Array.Clear(matrices);
        colors.Clear();

        // Blue at distance 2 covers green at distance 1 because it is the later instance; sorting
        // by distance would leave green on top. The second call draws a new frame, which no longer
        // holds the draw.
        AssertColor(Color.Blue, Centre());
        AssertColor(Color.Black, Centre());
    }

    [Fact]
    public void ACustomDrawIsMaskedByItsStencilAndHiddenByNearerThings()
    {
        new SceneObject("Sign").Add<MaskedSign>();
        Square(Unlit(Color.Red), x: 1f, z: 3f, size: 1f);

        var picture = Host.TakePicture();
        AssertColor(Color.Green, At(picture, -1f, 0f, 4f));
        // The line of sight to x 1.2 at distance 4 crosses distance 3 at x 0.9, within the red
        // square's 0.5 to 1.5.
        AssertColor(Color.Red, At(picture, 1.2f, 0f, 4f));
        // This point is inside the sign's large quad, which reaches x -4, but outside its mask,
        // which ends at -2.
        AssertColor(Color.Black, At(picture, -3f, 0f, 4f));
    }

    [Fact]
    public void OnlyFrontsShowAlsoWhenMirrored()
    {
        // The nearer square shows its back and must vanish, or it would hide the green one. The
        // negative scale reverses the other's winding, yet its front must still count as a front.
        Square(Unlit(Color.Red), z: 2f).Owner.Euler = new Vector3(0f, 180f, 0f);
        Square(Unlit(Color.Green)).Owner.LocalScale = new Vector3(-2f, 2f, 2f);
        AssertColor(Color.Green, Centre());
    }

    [Fact]
    public void ARefilledMeshIsRedrawnAndABrokenOneIsRefused()
    {
        var mesh = Primitives.Quad.Copy();
        Square(Unlit(Color.White)).Mesh = mesh;
        AssertColor(Color.White, Centre());
        mesh.SetColors([Color.Cyan, Color.Cyan, Color.Cyan, Color.Cyan]);
        AssertColor(Color.Cyan, Centre());

        // The quad has four vertices, so this index points past them. The mesh then draws nothing,
        // and the error must name the index.
        mesh.SetIndices([0, 1, 70_000]);
        AssertColor(Color.Black, Centre());
        Assert.Contains("70000", Assert.Single(Logged.Errors));
        Logged.Entries.Clear();
    }

    [Fact]
    public void DepthTellsCentimetresApartAtKilometres()
    {
        (Eye.NearPlane, Eye.FarPlane) = (0.1f, 4000f);
        // The view is 7,800 units wide here, so squares of 9,000 fill it and the whole picture
        // tests the two-centimetre gap.
        Square(Unlit(Color.Green), z: 3900f, size: 9000f);
        Square(new Material("unlit") { Color = Color.Red, Queue = RenderQueue.Ground }, z: 3900.02f, size: 9000f);
        Assert.All(Host.TakePicture().Pixels, pixel => Assert.Equal(0, pixel.R));
    }

    [Fact]
    public void ATransparentMaterialReadsTheGapToWhatIsBehindIt()
    {
        Square(Unlit(Color.Red), z: 9f, size: 9f);
        Square(Painting("0.0, gapToScene() / 10.0, 0.0, 1.0", "#include \"depth.glsl\"").Blended(), z: 4f);
        // The gap is 9 - 4 = 5, and a tenth of that is 0.5 in linear light, hence the encoded
        // colour.
        AssertColor(new Color(0f, 0.5f, 0f).Encoded, Centre());
    }

    [Fact]
    public void ACameraDrawnByHandLeavesItsTargetClearWhereNothingIs()
    {
        Square(Unlit(Color.Red));
        (Eye.Enabled, Eye.BackgroundColor, Eye.Target) = (false, Color.Clear, new RenderTarget(8, 8));
        Eye.Target.Resize(32, 16);
        var onScreen = new SceneObject("Other").Add<Camera>();
        onScreen.BeforeDrawing += _ => Eye.Draw();
        Host.StepDrawn();

        var picture = Eye.Target.ReadPicture();
        AssertColor(Color.Red, picture[16, 8]);
        // The view is 8 units high over 16 rows, so the square covers columns 14 to 17. If the
        // projection kept the target's earlier square shape, it would stretch over 12 to 19 and
        // turn this pixel red.
        AssertColor(Color.Clear, picture[12, 8]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsStartAtTheBottomLeftAndHaveNegativeDepthBehind(bool isOrthographic)
    {
        (Eye.IsOrthographic, Eye.OrthographicSize) = (isOrthographic, 4f);
        // The orthographic half-height of 4 equals the perspective one at distance 4, so both
        // cases expect (-2 + 4) * 8 = 16 and (3 + 4) * 8 = 56.
        var point = new Vector3(-2f, 3f, 4f);
        Assert.True(Vector3.Distance(new Vector3(16f, 56f, 4f), Eye.WorldToScreen(point)) < 1e-3f);
        Assert.Equal(-4f, Eye.WorldToScreen(-point).Z);

        var ray = Eye.ScreenRay(new Vector2(16f, 56f));
        Assert.True(Vector3.Distance(point, ray.PointAt(Vector3.Distance(point, ray.Origin))) < 1e-3f);
    }

    [Fact]
    public void ASteadyDrawnFrameAllocatesNothing()
    {
        new SceneObject("Sun") { Euler = new Vector3(40f, 0f, 0f) }.Add<SunLight>();
        Lighting.Sky = new Material("gradient-sky");
        var mesh = Square(new Material("lit")).Mesh = Primitives.Cube.Copy();
        var options = new DrawOptions(Unlit(Color.Red).Blended())
        {
            Overrides = new PropertyBlock().SetArray("_Color", [Vector4.One]),
        };
        Eye.Owner.Add<BloomEffect>();
        Eye.Owner.Add(new AntiAliasingEffect { Mode = AntiAliasingMode.Taa });

        // The first run lets buffers and caches grow. The second may then allocate nothing on this
        // thread, even though the mesh is refilled every frame.
        BytesFor(frames: 5);
        Assert.Equal(0, BytesFor(frames: 5));

        long BytesFor(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < frames; frame++)
            {
                mesh.CopyFrom(Primitives.Cube);
                Drawing.Instanced(mesh, 0, [Matrix4x4.CreateTranslation(0f, 0f, 3f)], options);
                Host.StepDrawn();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void ImmediateDrawsThatChangeTheirOrderReuseTheirCopies()
    {
        // A crowd and a single quad, each with an array per instance, as lights' glows and the city's boxes draw.
        var crowd = Enumerable.Range(0, 400).Select(index => Matrix4x4.CreateTranslation(index % 20 - 10f, 0f, 6f));
        var (many, one) = (crowd.ToArray(), new[] { Matrix4x4.CreateTranslation(0f, 0f, 3f) });
        var manyOptions = new DrawOptions(Unlit(Color.Red))
        {
            Overrides = new PropertyBlock().SetArray("_Color", new Vector4[many.Length]),
        };
        var oneOptions = new DrawOptions(Unlit(Color.Blue))
        {
            Overrides = new PropertyBlock().SetArray("_Color", [Vector4.One]),
        };

        BytesFor(manyFirst: true);
        BytesFor(manyFirst: true);
        // Copies must be reused by size, not by place in the frame. Tied to place, the crowd's 400
        // entries would land in storage grown for one quad and force an allocation.
        Assert.Equal(0, BytesFor(manyFirst: false));

        long BytesFor(bool manyFirst)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 3; frame++)
            {
                // The crowd is left out now and then, as a draw with nothing in view is.
                if (manyFirst || frame != 1)
                {
                    // In the swapped run this is the single quad, and frame 1 skips it, so the
                    // crowd becomes that frame's first draw.
                    Drawing.Instanced(Primitives.Quad, 0, manyFirst ? many : one, manyFirst ? manyOptions : oneOptions);
                }

                Drawing.Instanced(Primitives.Quad, 0, manyFirst ? one : many, manyFirst ? oneOptions : manyOptions);
                Host.StepDrawn();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private sealed class MaskedSign : Renderer, ICustomDraw
    {
        private readonly Material material = Unlit(Color.Green).Blended();

        public override Bounds Bounds => new(Vector3.Forward * 4f, new Vector3(8f, 8f, 0f));

        public bool UsesStencil => true;

        public void DrawNow(Camera camera)
        {
            // The mask comes first: the small quad raises the stencil without touching colour, and
            // the large one then shows only where the level is 1.
            Draw(size: 4f, new DrawState { Stencil = StencilMode.Raise, HidesColor = true });
            Draw(size: 8f, new DrawState { Stencil = StencilMode.Inside, StencilLevel = 1 });
        }

        protected internal override void Submit(DrawQueue queue) => queue.AddCustom(this);

        /// <summary>
        /// Scales first, then moves. The other order would scale the distance too, putting the
        /// small quad at 16 instead of 4.
        /// </summary>
        private void Draw(float size, DrawState state) =>
            Drawing.Now(
                Primitives.Quad,
                0,
                material,
                Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(Bounds.Center),
                state: state
            );
    }
}
