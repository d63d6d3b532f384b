/*
 * Checks how materials, shaders and textures reach the screen. Most tests put a quad before the
 * camera, change a setting and read pixels back. Shader compiles don't show in a picture, so those
 * tests compare a counter before and after. DrawOnce serves the warming theory by drawing a
 * material in a chosen way.
 */
namespace Brightmoor.Engine.Tests;

public sealed class MaterialTests : RenderingTest
{
    [Fact]
    public void OverridesBeatTheMaterialWhichBeatsGlobalsWhichBeatTheInitialiser()
    {
        // The initialiser's yellow is the weakest source. Each later step sets a stronger one, and
        // clearing the overrides must uncover the material's own colour, not the global red.
        var material = Painting("_Tint", "uniform vec4 _Tint = vec4(1.0, 1.0, 0.0, 1.0);");
        var square = Square(material);
        AssertColor(Color.Yellow, Centre());
        Shader.Globals.Set("_Tint", Color.Red);
        AssertColor(Color.Red, Centre());
        material.Set("_Tint", Color.Hex(0x3080C0));
        AssertColor(Color.Hex(0x3080C0), Centre());
        square.SetOverrides(new PropertyBlock().Set("_Tint", Color.Blue));
        AssertColor(Color.Blue, Centre());
        square.SetOverrides(null);
        AssertColor(Color.Hex(0x3080C0), Centre());
    }

    [Fact]
    public void OverridesAreCopiedInOutAndWithTheirRenderer()
    {
        var square = Square(Unlit(Color.White));
        var shared = new PropertyBlock().Set("_Color", Color.Red);
        // The block turns green after it is handed in, then is refilled from the renderer and
        // turned blue. Red survives only if both directions copy.
        square.SetOverrides(shared);
        shared.Set("_Color", Color.Green);
        square.GetOverrides(shared);
        shared.Set("_Color", Color.Blue);

        // The clone carries red overrides of its own. With the original turned blue and disabled,
        // only the clone is drawn, and a shared block would make it blue.
        square.Owner.Instantiate();
        square.SetOverrides(shared);
        square.Enabled = false;
        AssertColor(Color.Red, Centre());
    }

    [Fact]
    public void KeywordsPickCachedVariantsAndWarmingCompilesThemAhead()
    {
        var material = Painting(
            "TINT",
            "#ifdef NIGHT\n#define TINT 0, 0, 1, 1\n#else\n#define TINT 1, 0, 0, 1\n#endif"
        );
        var square = Square(material);
        AssertColor(Color.Red, Centre());
        var nightly = material.Copy().SetKeyword("NIGHT");
        Assert.True(nightly.Warm());

        // Read once both variants exist: the first Centre compiled the plain one, Warm the NIGHT
        // one. Global and material keywords must then reach the same cached variant.
        var compiled = RenderStatistics.ShadersCompiled;
        AssertColor(Color.Red, Centre());
        Shader.GlobalKeywords["NIGHT"] = true;
        AssertColor(Color.Blue, Centre());
        Shader.GlobalKeywords["NIGHT"] = false;
        square.Material = nightly;
        AssertColor(Color.Blue, Centre());
        Assert.Equal(compiled, RenderStatistics.ShadersCompiled);
    }

    [Theory]
    [InlineData(DrawnAs.Mesh, DrawnAs.Mesh, false)]
    [InlineData(DrawnAs.SkinnedMesh, DrawnAs.SkinnedMesh, false)]
    [InlineData(DrawnAs.Overlay, DrawnAs.Overlay, false)]
    [InlineData(DrawnAs.Mesh, DrawnAs.SkinnedMesh, true)]
    [InlineData(DrawnAs.Mesh, DrawnAs.Overlay, true)]
    [InlineData(DrawnAs.SkinnedMesh, DrawnAs.Mesh, true)]
    public void WarmingCompilesTheFormOfTheWayAMaterialIsDrawn(DrawnAs warmed, DrawnAs drawn, bool compilesLate)
    {
        var material = Painting("1.0, 0.0, 0.0, 1.0");
        Assert.True(material.Warm(drawnAs: warmed));
        // Read after warming, so that only a compile forced by the draw itself can raise it.
        var compiled = RenderStatistics.ShadersCompiled;
        DrawOnce(material, drawn);
        Assert.Equal(compilesLate, RenderStatistics.ShadersCompiled > compiled);
    }

    [Fact]
    public void AShaderThatFailsNamesItsFileAndLineOnceAndTheRestStillDraws()
    {
        Square(Painting("noSuchThing"), z: 2f);
        Square(Unlit(Color.Green));
        Host.StepDrawn();

        AssertColor(Color.Green, Centre());
        // With no declarations, the expression sits on the seventh line of Painting's source. At
        // least two frames have been drawn by now, yet only one error may be logged.
        Assert.Contains("painting.glsl:7", Assert.Single(Logged.Errors));
        Logged.Entries.Clear();
    }

    /// <summary>
    /// Each text has its bad directive on the second line. The middle one includes another file
    /// first, which must not shift the numbering.
    /// </summary>
    [Theory]
    [InlineData("\n#include \"absent.glsl\"")]
    [InlineData("#include \"blit.glsl\"\n#pragma state blend=sideways")]
    [InlineData("\n#pragma queue soon")]
    public void AMalformedDirectiveNamesItsFileAndLine(string text) =>
        Assert.StartsWith(
            "bad.glsl:2:",
            Assert.Throws<ShaderException>(() => Shader.FromText("bad.glsl", text)).Message
        );

    [Fact]
    public void TexturesRunBottomUpAndCanBeRewrittenInPlace()
    {
        var texture = new Texture(1, 2) { Filter = TextureFilter.Nearest }.SetPixels<Color32>([
            Color.Hex(0x804020),
            Color.Green,
        ]);
        Square(new Material("unlit") { MainTexture = texture });
        Host.StepDrawn();
        // Row 1 is the upper half, edited after a frame has already drawn the texture.
        texture.EditRows<Color32>(1, 1)[0] = Color.Blue;

        var picture = Host.TakePicture();
        AssertColor(Color.Hex(0x804020), At(picture, 0f, -0.5f, 4f));
        AssertColor(Color.Blue, At(picture, 0f, 0.5f, 4f));
    }

    [Fact]
    public void TheMipLimitDropsDetailWhilePlaying()
    {
        var stripes = new Texture(64, 64, TextureFormat.Data, mipmaps: true) { Filter = TextureFilter.Nearest };
        stripes.SetPixels<Color32>([
            .. Enumerable.Range(0, 64 * 64).Select(index => index % 2 == 0 ? Color.Black : Color.White),
        ]);
        // At distance 4 a unit covers 8 pixels, so 64 texels spread over 256 pixels. At 4 pixels a
        // texel the sharpest level is used, and the centre is pure black or white.
        Square(new Material("unlit") { MainTexture = stripes }, size: 32f);
        Assert.True(Centre().R is 0 or 255);
        RenderQuality.MipLimit = 1;
        // The next level averages neighbouring black and white columns, and half of full linear
        // light encodes to about 188 in sRGB.
        Assert.InRange(Centre().R, 180, 195);
    }

    private void DrawOnce(Material material, DrawnAs drawnAs)
    {
        switch (drawnAs)
        {
            case DrawnAs.Overlay:
                Drawing.Overlay += () => Drawing.Now(Primitives.Quad, 0, material, Matrix4x4.CreateScale(20f));
                break;
            case DrawnAs.SkinnedMesh:
                var puppet = Puppet.Stand();
                puppet.Owner.Position = Vector3.Forward * 4f;
                // The weights go on a copy, to leave the primitive as it is. The positions only
                // supply the count: one weight per vertex, all on bone 0.
                var mesh = Primitives
                    .Quad.Copy()
                    .SetBoneWeights([.. Primitives.Quad.Positions.ToArray().Select(_ => BoneWeights.Single(0))]);
                new SceneObject("Skin", puppet.Owner).Add(
                    new SkinnedRenderer { Skin = new Skin(mesh, puppet.Skeleton!), Material = material }
                );
                break;
            default:
                Square(material);
                break;
        }

        Host.StepDrawn();
    }
}
