/*
 * Builds a small city with a camera, a chunk grid, the render manager and the level manager, then
 * checks which instances reach which level's batch. Renderer creates a kind and steps once, Submit
 * places props relative to the camera, and Graded forces a render and reads the batches back as
 * places relative to the camera. The camera must therefore be posed before Submit and stay put
 * until Graded has read the result. The bias is static and is set to 1 both before and after each
 * test.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

/// <summary>How the props' job grades what the chunks submit, and what a kind's renderer puts on its batches.</summary>
public sealed class PropRendererTests : IDisposable
{
    private static readonly ShaderProperty ColorPalette = "_ColorPalette";
    private static readonly ShaderProperty ColorPaletteSize = "_ColorPaletteSize";
    private static readonly ShaderProperty FadeDistance = "_FadeDistance";

    private readonly HeadlessHost host = new();
    private readonly SceneObject eye = new("Eye") { Tag = Camera.MainTag };
    private readonly SceneObject city = new("City");

    public PropRendererTests()
    {
        StaticGenericRenderer.BIAS = 1f;
        eye.Add(new Camera { FarPlane = 1500f });

        // Ten rings of 150 m, so that the kind's percentages below reach 30, 105 and 225 m at a bias of 1.
        city.Add(new KaloChunksGlobal { MAX_LEVEL = 10 });
        city.Add(new GPURendererManager());
        city.Add<StaticLODManager>();
    }

    public void Dispose()
    {
        host.Dispose();
        StaticGenericRenderer.BIAS = 1f;
    }

    /// <summary>Props are placed by how far ahead of the camera and to its right they stand, in metres.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void NearPropsAreDrawnInEveryDirectionAndFarOnesOnlyAheadByTheirReach(float yaw)
    {
        (eye.Position, eye.Euler) = (new Vector3(100f, 0f, -40f), new Vector3(0f, yaw, 0f));
        var renderer = Renderer(2f, 7f, 15f);
        // The pairs 49 and 51, 112 and 113, 228 and 229 straddle the limits. These fit the reaches
        // of 30, 105 and 225 m with 1600 added to their squares: 900 + 1600 = 2500 gives 50 m, and
        // the others come to about 112.4 and 228.5 m. Behind or beside the camera, 41 m is drawn
        // and 45 m is not.
        Submit(renderer, (-41f, 0f), (-45f, 0f), (-1f, 45f), (0f, 41f), (49f, 0f), (51f, 0f), (112f, 0f), (113f, 0f));
        Submit(renderer, (228f, 0f), (229f, 0f));

        Assert.Equal(
            [
                [(-41f, 0f), (0f, 41f), (49f, 0f)],
                [(51f, 0f), (112f, 0f)],
                [(113f, 0f), (228f, 0f)],
            ],
            Graded(renderer)
        );
    }

    [Fact]
    public void AtNoBiasTheReachesShrinkToAOneTwentiethAndOnlyTheNearZoneIsLeft()
    {
        var renderer = Renderer(2f, 7f, 15f);
        Submit(renderer, (-41f, 0f), (5f, 0f), (51f, 0f), (113f, 0f));
        // Read before the bias changes, because the property gives the current reaches and the
        // test needs the ratio.
        var fullReaches = renderer.LOD_Distance;

        // A bias of 0 is raised to 0.05, so the reaches never become zero.
        GPURendererManager.AnnounceBias(0f);

        Assert.Equal(0.05f, renderer.Bias);
        var shrunk = renderer.LOD_Distance / fullReaches;
        // The stored distances change with the square of the bias, 0.05 * 0.05 = 0.0025, as
        // squared distances do when the reach itself shrinks to a twentieth.
        Assert.All([shrunk.X, shrunk.Y, shrunk.Z], share => Assert.Equal(0.05f * 0.05f, share, 1e-6f));
        Assert.Equal(
            [
                [(-41f, 0f), (5f, 0f)],
                [],
                [],
            ],
            Graded(renderer)
        );
    }

    /// <summary>
    /// The stretch is not a fixed share of the reach: 2 percent of 1500 m is 30 m and fades over
    /// 10, while 15 percent is 225 m and fades over 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f }, 10f)]
    [InlineData(new[] { 2f, 7f, 15f }, 100f)]
    public void TheLastLevelFadesOverTheLastStretchOfItsReach(float[] percentages, float fade)
    {
        var renderer = Renderer(percentages);

        Assert.Equal(fade, renderer.Batches[^1].propertyBlock.GetFloat(FadeDistance), 3);
        // Earlier levels must not carry the property at all, rather than carry it as 0.
        Assert.All(renderer.Batches.SkipLast(1), batch => Assert.False(batch.propertyBlock.Has(FadeDistance)));
    }

    [Theory]
    [InlineData(true, 3, true, true)]
    [InlineData(false, 3, true, false)]
    [InlineData(true, 0, true, false)]
    [InlineData(true, 3, false, false)]
    public void ThePaletteIsBoundToEveryLevelOnlyWhenAskedForAndWhole(
        bool asked,
        int colours,
        bool hasTexture,
        bool bound
    )
    {
        // The width stays at least 1 in the case without colours, so that case differs only in its
        // empty palette.
        var texture = new Texture(Math.Max(colours, 1), 1);
        var palette = new ColorHolder
        {
            palettes = [new ColorHolder.Palette { Colors = [.. Enumerable.Repeat(Color.White, colours)] }],
            generatedTextures = hasTexture ? [texture] : [],
        };
        var renderer = Renderer([2f, 7f], kind => (kind.useColorPalette, kind.ColorPalette) = (asked, palette));

        Assert.All(renderer.Batches, batch =>
        {
            // An unbound palette reads back as no texture and a size of 0, so a half-finished
            // palette must leave neither value behind.
            Assert.Equal(bound ? texture : null, batch.propertyBlock.GetTexture(ColorPalette));
            Assert.Equal(bound ? 3f : 0f, batch.propertyBlock.GetFloat(ColorPaletteSize));
        });
    }

    [Fact]
    public void TheSafeFormsAddOnlyWhatIsNewAndRemoveOnlyWhatIsThere()
    {
        var renderer = new StaticGenericRenderer();
        var (a, b, c, d) = (At(1f), At(2f), At(3f), At(4f));
        renderer.Add([a, b, a]);

        // Only c and d are new. The second c is skipped because the first has just been added, and
        // the duplicate a from the plain Add stays.
        renderer.Add_Safe([b, c, c, a, d]);
        Assert.Equal([a, b, a, c, d], renderer.Points.ToArray());
        // Each entry takes out one match at most: the first a goes and the later one stays, while
        // the unknown point and the second c do nothing. The rest keep their order.
        renderer.Remove_Safe([a, At(9f), c, c]);
        Assert.Equal([b, a, d], renderer.Points.ToArray());
        renderer.Remove([b, b, At(0.5f)]);
        Assert.Equal([a, d], renderer.Points.ToArray());
        Assert.Equal(2, renderer.InstanceCount);

        static Matrix4x4 At(float x) => Matrix4x4.CreateTranslation(x, 0f, 0f);
    }

    private static void Submit(StaticGenericRenderer renderer, params (float Ahead, float Right)[] places)
    {
        var camera = Camera.Main!.Owner;
        var props = new StaticGenericRenderer.StaticRendererEntity();
        props.Initialize(renderer);
        foreach (var (ahead, right) in places)
        {
            var position = camera.Position + camera.Forward * ahead + camera.Right * right;
            props.AddNew(Matrix4x4.CreateTranslation(position));
        }

        // AddNew only gathers the places; this call hands them to the renderer together.
        props.Add();
    }

    private StaticGenericRenderer Renderer(params float[] percentages) => Renderer(percentages, _ => { });

    private StaticGenericRenderer Renderer(float[] percentages, Action<StaticGenericRenderer> configure)
    {
        var material = new Material("unlit");
        var renderer = new StaticGenericRenderer
        {
            Levels = [.. percentages.Select(reach => new PropDetail(Primitives.Cube, material, reach))],
            ditherFade = true,
        };
        // Runs before the renderer joins the scene, so the palette settings are in place when its
        // batches are made in the step below.
        configure(renderer);
        new SceneObject("Kind", city).Add(renderer);
        host.Step();
        return renderer;
    }

    /// <summary>What each level draws after a fresh grading, as places relative to the camera, rounded.</summary>
    private (float Ahead, float Right)[][] Graded(StaticGenericRenderer renderer)
    {
        // Without the forced render the batches could still hold an earlier grading, as the phases
        // otherwise wait for their interval.
        GPURendererManager.ForceRender();
        host.Step();
        var camera = Camera.Main!.Owner;
        return
        [
            .. renderer.Batches.Select(batch =>
                batch
                    .Matrices.ToArray()
                    .Select(matrix => matrix.Translation - camera.Position)
                    .Select(offset =>
                        (
                            MathF.Round(Vector3.Dot(offset, camera.Forward)),
                            MathF.Round(Vector3.Dot(offset, camera.Right))
                        )
                    )
                    .ToArray()
            ),
        ];
    }
}
