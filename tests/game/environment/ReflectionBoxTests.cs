/*
 * Checks how a reflection box hands its world bounds, probe point and cubemap to what lies in it.
 * Box builds one in either mode, writing into the shared materials or into the overrides of single
 * renderers, and applies it by activating its object. The expected numbers rest on the component's
 * default box of 20 by 6 by 20 m and a probe 1.6 m above its origin. The last test replaces those
 * bounds with ones fitted to child renderers.
 */
namespace Brightmoor.Game.Tests;

public sealed class ReflectionBoxTests : IDisposable
{
    /// <summary>
    /// Declares the uniforms by which a shader shows that it reads a box; the plain "copy" material
    /// has none of them.
    /// </summary>
    private const string BoxShader =
        "uniform vec4 _ReflBoxMin;\nuniform vec4 _ReflBoxMax;\nuniform vec4 _ReflProbePos;\n";

    private static readonly ShaderProperty BoxMin = "_ReflBoxMin";
    private static readonly ShaderProperty BoxMax = "_ReflBoxMax";
    private static readonly ShaderProperty ProbePosition = "_ReflProbePos";
    private static readonly ShaderProperty Cube = "_ReflCube";

    private readonly HeadlessHost host = new();
    private readonly Texture cube = new(4, 4, TextureFormat.Color);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AMaterialGetsTheWorldBoxAndTheProbePointAndOneWithoutABoxIsLeftAlone()
    {
        var (boxed, plain) = (new Material(Shader.FromText("boxed.glsl", BoxShader)), new Material("copy"));
        var box = Box(new Vector3(10f, 0f, 0f), ReflectionBox.ApplyMode.SharedMaterials, boxed, plain);

        // Centre less half the size: 10 − 10 = 0, 0 − 3 = −3 and 0 − 10 = −10. The maximum adds
        // the same halves.
        Assert.Equal(new Vector4(0f, -3f, -10f, 0f), boxed.GetVector(BoxMin));
        Assert.Equal(new Vector4(20f, 3f, 10f, 0f), boxed.GetVector(BoxMax));
        Assert.Equal(new Vector4(10f, 1.6f, 0f, 0f), boxed.GetVector(ProbePosition));
        Assert.Equal(cube, boxed.GetTexture(Cube));
        // A material that reads no box must not even receive the cubemap.
        Assert.True(plain.Properties.IsEmpty);
        Assert.Equal(new Bounds(new Vector3(10f, 0f, 0f), new Vector3(20f, 6f, 20f)), box.WorldBounds);
    }

    [Fact]
    public void PerRendererTheMaterialsStayUntouchedAndTheRenderersOtherValuesStay()
    {
        var boxed = new Material(Shader.FromText("boxed.glsl", BoxShader));
        var renderer = new SceneObject("Wall").Add(new MeshRenderer { Material = boxed });
        // Set before the box applies, so the test shows that the box adds to the overrides and
        // does not replace them.
        renderer.SetOverrides(new PropertyBlock().Set("_Tint", 0.5f));
        Box(Vector3.Zero, ReflectionBox.ApplyMode.PropertyBlock, renderers: renderer);

        var overrides = new PropertyBlock();
        renderer.GetOverrides(overrides);
        Assert.True(boxed.Properties.IsEmpty);
        Assert.Equal((0.5f, new Vector4(10f, 3f, 10f, 0f)), (overrides.GetFloat("_Tint"), overrides.GetVector(BoxMax)));
    }

    [Fact]
    public void FittingTakesTheUnionOfTheRenderersBelowAndNothingWithoutThem()
    {
        var box = new SceneObject("Room") { Position = new Vector3(5f, 0f, 0f) }.Add<ReflectionBox>();
        box.FitBoundsToChildren();
        // With nothing below it to measure, the box keeps its default bounds and does not shrink
        // to nothing.
        Assert.Equal((Vector3.Zero, new Vector3(20f, 6f, 20f)), (box.boundsCenter, box.boundsSize));

        var mesh = Primitives.Cube;
        new SceneObject("Left", box.Owner) { Position = new Vector3(3f, 0.5f, 0f) }.Add(
            new MeshRenderer { Mesh = mesh }
        );
        new SceneObject("Right", box.Owner) { Position = new Vector3(8f, 0.5f, 0f) }.Add(
            new MeshRenderer { Mesh = mesh }
        );
        box.FitBoundsToChildren();
        // The cubes span x from 2.5 to 8.5 in the world, so the centre is 5.5; less the room's own
        // 5 that leaves 0.5. The size is 8.5 − 2.5 = 6.
        Near.Equal(new Vector3(0.5f, 0.5f, 0f), box.boundsCenter, 0.001f);
        Near.Equal(new Vector3(6f, 1f, 1f), box.boundsSize, 0.001f);
    }

    private ReflectionBox Box(
        Vector3 position,
        ReflectionBox.ApplyMode mode,
        Material? material = null,
        Material? other = null,
        Renderer? renderers = null
    )
    {
        var owner = new SceneObject("Box") { Position = position };
        // Inactive until the component is in place, so the box applies itself once, with
        // everything set.
        owner.SetActive(false);
        var box = owner.Add(
            new ReflectionBox
            {
                applyMode = mode,
                bakedCubemap = cube,
                targetMaterials = [material, other],
                targetRenderers = [renderers],
            }
        );
        owner.SetActive(true);
        return box;
    }
}
