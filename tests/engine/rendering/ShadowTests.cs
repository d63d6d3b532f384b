namespace Brightmoor.Engine.Tests;

/// <summary>The camera faces a white wall, which the sun lights from behind the camera's left.</summary>
public sealed class ShadowTests : RenderingTest
{
    private const float WallDistance = 20f;

    public ShadowTests()
    {
        Host.Resize(256, 256);
        (Lighting.AmbientMode, Lighting.AmbientSky) = (AmbientMode.Flat, Color.Black);
        new SceneObject("Sun") { Euler = new Vector3(0f, 45f, 0f) }.Add<SunLight>();
        Square(new Material("lit"), z: WallDistance, size: 100f);
    }

    [Theory]
    [InlineData(ShadowMode.Hard, 1, ShadowResolution.Low, 50f, true)]
    [InlineData(ShadowMode.Soft, 2, ShadowResolution.Medium, 60f, true)]
    [InlineData(ShadowMode.Soft, 4, ShadowResolution.High, 200f, true)]
    [InlineData(ShadowMode.Hard, 4, ShadowResolution.VeryHigh, 600f, true)]
    [InlineData(ShadowMode.Off, 1, ShadowResolution.Low, 50f, false)]
    public void ACasterOutOfViewShadesTheWallAndTheWallDoesNotShadeItself(
        ShadowMode mode,
        int cascades,
        ShadowResolution resolution,
        float distance,
        bool isShaded
    )
    {
        Square(new Material("lit"), x: -300f, z: WallDistance - 300f, size: 6f);
        Host.StepDrawn();
        (RenderQuality.Shadows, RenderQuality.ShadowCascades) = (mode, cascades);
        (RenderQuality.ShadowResolution, RenderQuality.ShadowDistance) = (resolution, distance);

        var picture = Host.TakePicture();
        var lit = At(picture, 0f, 10f, WallDistance);
        Assert.True(lit.R > 200);
        AssertColor(isShaded ? Color.Black : lit, At(picture, 0f, 0f, WallDistance));
        Assert.All(picture.Pixels[..(256 * 80)], pixel => AssertColor(lit, pixel));
    }

    /// <summary>
    /// Beyond the shadow distance the far cascade still carries a large caster's shadow, but not a small one's, and
    /// there is none where it is switched off or where four cascades leave it no room. It reaches further the higher
    /// the camera stands above the far shadows' height: from the ground, or below that height, it ends before the wall.
    /// </summary>
    [Theory]
    [InlineData(1, 1000f, 16f, 5f, true)]
    [InlineData(2, 1000f, 16f, 5f, true)]
    [InlineData(1, 1000f, 3f, 5f, false)]
    [InlineData(1, 0f, 16f, 5f, false)]
    [InlineData(4, 1000f, 16f, 5f, false)]
    [InlineData(1, 1000f, 16f, 0f, false)]
    [InlineData(1, 1000f, 16f, 5f, false, 10f)]
    public void BeyondTheShadowDistanceOnlyTheFarCascadeShades(
        int cascades,
        float far,
        float size,
        float eyeHeight,
        bool isShaded,
        float farHeight = 0f
    )
    {
        RenderQuality.FarShadowHeight = farHeight;
        Eye.Owner.Position = new Vector3(0f, eyeHeight, 0f);
        Square(new Material("lit"), x: -300f, z: WallDistance - 300f, size: size);
        Host.StepDrawn();
        (RenderQuality.ShadowCascades, RenderQuality.ShadowDistance) = (cascades, 12f);
        RenderQuality.FarShadowDistance = far;

        var picture = Host.TakePicture();
        var lit = At(picture, 0f, 10f, WallDistance);
        Assert.True(lit.R > 200);
        AssertColor(isShaded ? Color.Black : lit, At(picture, 0f, 0f, WallDistance));
    }

    [Fact]
    public void AnImmediateCasterShadesOnlyWhereItsMaterialDoesNotDiscard()
    {
        var lowerHalf = new Texture(1, 2) { Filter = TextureFilter.Nearest }.SetPixels<Color32>([
            Color.White,
            Color.Clear,
        ]);
        var cutout = new Material("lit") { MainTexture = lowerHalf }.Set("_Cutoff", 0.5f);
        var pose = Matrix4x4.CreateScale(8f) * Matrix4x4.CreateTranslation(-30f, 0f, WallDistance - 30f);
        Drawing.Instanced(Primitives.Quad, 0, [pose], new DrawOptions(cutout));

        var picture = Host.TakePicture();
        AssertColor(Color.Black, At(picture, 0f, -2f, WallDistance));
        Assert.True(At(picture, 0f, 2f, WallDistance).R > 200);
    }

    [Fact]
    public void EdgesHoldStillWhileTheCameraMoves()
    {
        (RenderQuality.ShadowResolution, RenderQuality.ShadowDistance) = (ShadowResolution.Low, 600f);
        var caster = Square(new Material("lit"), x: -30f, z: WallDistance - 30f, size: 12f);
        caster.Owner.Euler = new Vector3(0f, 0f, 25f);

        // An orthographic camera that moves straight ahead shows the same picture, unless the texels slide.
        (Eye.IsOrthographic, Eye.OrthographicSize) = (true, 12f);
        var first = Host.TakePicture();
        AssertColor(Color.Black, first[128, 128]);
        for (var move = 0; move < 4; move++)
        {
            Eye.Owner.Position += Vector3.Forward * 0.37f;
            Assert.True(Host.TakePicture().DifferenceFrom(first) < 0.02f);
        }
    }

    /// <summary>
    /// The far cascade grows and shrinks as the camera rises and falls; brought back to where it stood, the camera finds
    /// every cascade where it was, to a hair, so that nothing in the picture has moved.
    /// </summary>
    [Fact]
    public void CascadesReturnToTheirPlaceWithTheCamera()
    {
        (RenderQuality.ShadowCascades, RenderQuality.ShadowDistance) = (1, 50f);
        var cascades = new ShadowCascades();
        ShadowCascades.Cascade[] FitAt(float height)
        {
            Eye.Owner.Position = new Vector3(3f, height, -2f);
            cascades.Fit(Eye.ViewFor(new Vector2(256f, 256f)), isWanted: true);
            return [.. Enumerable.Range(0, cascades.Count).Select(index => cascades[index])];
        }

        var first = FitAt(70f);
        Assert.True(cascades.HasFarCascade);
        var lower = FitAt(68.7f);
        Assert.NotEqual(first[^1].Texel, lower[^1].Texel);
        var again = FitAt(70f);
        for (var index = 0; index < first.Length; index++)
        {
            Assert.Equal(first[index].Texel, again[index].Texel);
            Assert.InRange(Vector3.Distance(first[index].Centre, again[index].Centre), 0f, first[index].Texel / 100f);
        }
    }

    /// <summary>
    /// A slanting post a fraction of a texel thick crosses the map's columns of samples, and without widening would cast
    /// a dotted line, or a few blobs, where it happens to cover them: each row of the picture that its shadow spans
    /// must hold some of it.
    /// </summary>
    [Theory]
    [InlineData(ShadowMode.Hard)]
    [InlineData(ShadowMode.Soft)]
    public void APostThinnerThanATexelCastsAnUnbrokenShadow(ShadowMode mode)
    {
        (RenderQuality.Shadows, RenderQuality.ShadowCascades) = (mode, 1);
        (RenderQuality.ShadowResolution, RenderQuality.ShadowDistance) = (ShadowResolution.Low, 600f);
        new SceneObject("Post")
        {
            Position = new Vector3(-30f, 0f, WallDistance - 30f),
            Euler = new Vector3(0f, 0f, 30f),
            LocalScale = new Vector3(0.12f, 16f, 0.12f),
        }.Add(new MeshRenderer { Mesh = Primitives.Sphere, Material = new Material("lit") });

        var picture = Host.TakePicture();
        var rows = Enumerable
            .Range(0, picture.Height)
            .Where(y => Enumerable.Range(0, picture.Width).Any(x => picture[x, y].R < 200))
            .ToList();
        Assert.True(rows.Count > 20, $"a shadow {rows.Count} rows long");
        Assert.Equal(rows[^1] - rows[0] + 1, rows.Count);
    }

    /// <summary>
    /// The faces of a box part along its edges as the shadow pass widens each along its own normal. Its shadow must
    /// still be whole: across each row of it, clear of its edges, no speck of sun.
    /// </summary>
    [Theory]
    [InlineData(ShadowMode.Hard)]
    [InlineData(ShadowMode.Soft)]
    public void AFacetedCasterCastsAShadowWithoutSpecks(ShadowMode mode)
    {
        (RenderQuality.Shadows, RenderQuality.ShadowCascades) = (mode, 1);
        (RenderQuality.ShadowResolution, RenderQuality.ShadowDistance) = (ShadowResolution.High, 80f);
        new SceneObject("Block")
        {
            Position = new Vector3(-30f, 0f, WallDistance - 30f),
            Euler = new Vector3(35f, 40f, 20f),
            LocalScale = new Vector3(7f),
        }.Add(new MeshRenderer { Mesh = Primitives.Cube, Material = new Material("lit") });

        var picture = Host.TakePicture();
        var rows = Enumerable
            .Range(0, picture.Height)
            .Select(y => (Y: y, Dark: Enumerable.Range(0, picture.Width).Where(x => picture[x, y].R < 128).ToList()))
            .Where(row => row.Dark.Count > 0)
            .ToList();
        Assert.True(rows.Count > 40, $"a shadow {rows.Count} rows tall");
        const int Edge = 4;
        foreach (var (y, dark) in rows[Edge..^Edge])
        {
            for (var x = dark[0] + Edge; x <= dark[^1] - Edge; x++)
            {
                Assert.True(picture[x, y].R < 40, $"sun at {x}, {y} in the shadow: {picture[x, y]}");
            }
        }
    }

    [Fact]
    public void SoftShadowsFadeOverMoreThanHalfAgainTheWidthOfHardOnes()
    {
        (RenderQuality.ShadowResolution, RenderQuality.ShadowDistance) = (ShadowResolution.Low, 600f);
        Square(new Material("lit"), x: -30f, z: WallDistance - 30f, size: 12f);
        (Eye.IsOrthographic, Eye.OrthographicSize) = (true, 12f);

        RenderQuality.Shadows = ShadowMode.Hard;
        var hard = PenumbraWidth(Host.TakePicture());
        RenderQuality.Shadows = ShadowMode.Soft;
        var soft = PenumbraWidth(Host.TakePicture());
        Assert.InRange(hard, 2, 40);
        Assert.True(soft >= 1.6f * hard, $"a soft edge {soft} pixels wide against a hard one of {hard}");
    }

    /// <summary>
    /// A square turned on the slant casts edges that run across the map's rows and columns. Where each row of the
    /// picture crosses from light into shadow, followed down the rows, must run in a line rather than a stair of texels.
    /// </summary>
    [Fact]
    public void AHardEdgeOnTheSlantRunsStraightRatherThanInStairs()
    {
        (RenderQuality.Shadows, RenderQuality.ShadowResolution) = (ShadowMode.Hard, ShadowResolution.Low);
        RenderQuality.ShadowDistance = 600f;
        var caster = Square(new Material("lit"), x: -30f, z: WallDistance - 30f, size: 12f);
        caster.Owner.Euler = new Vector3(0f, 0f, 25f);
        (Eye.IsOrthographic, Eye.OrthographicSize) = (true, 12f);

        var picture = Host.TakePicture();
        var crossings = new List<float>();
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x + 1 < picture.Width; x++)
            {
                var (here, next) = (picture[x, y].R, picture[x + 1, y].R);
                if (here >= 100 && next < 100)
                {
                    crossings.Add(x + (here - 100f) / (here - next));
                    break;
                }
            }
        }

        // The bend of the line from row to row; the square's own corners bend it at two rows.
        var bends = Enumerable
            .Range(1, crossings.Count - 2)
            .Select(row => MathF.Abs(crossings[row + 1] - 2f * crossings[row] + crossings[row - 1]))
            .OrderBy(bend => bend)
            .SkipLast(2)
            .ToList();
        Assert.True(bends.Count > 40, $"an edge {bends.Count} rows long");
        Assert.True(bends.Average() < 0.33f, $"the edge bends by {bends.Average():0.00} pixels a row");
    }

    /// <summary>
    /// The one cascade of the default options holds all that the game's camera sees within the shadows' reach, and
    /// little more: each texel is spent on something seen, since at the picture's scale there are few of them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-40f, 30f)]
    [InlineData(75f, 200f)]
    public void TheCascadeHoldsTheViewWithLittleToSpare(float pitch, float yaw)
    {
        (RenderQuality.ShadowCascades, RenderQuality.ShadowDistance) = (1, 100f);
        (Eye.FieldOfView, Eye.Owner.Euler) = (60f, new Vector3(pitch, yaw, 0f));
        var view = Eye.ViewFor(new Vector2(1280f, 720f));
        view.HalfExtents = new Vector2(16f / 9f, 1f) * MathF.Tan(float.DegreesToRadians(30f));
        view.Frustum = view.ComputeFrustum();
        var cascades = new ShadowCascades();
        cascades.Fit(view, isWanted: true, pictureScale: 0.59f);

        var cascade = cascades[0];
        Assert.InRange(cascade.Radius, 0f, 0.8f * cascade.End);
        foreach (
            var (across, up) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f), (0f, 0f)]
        )
        {
            var ray = Vector3.Normalize(
                view.Forward + view.Right * (across * view.HalfExtents.X) + view.Up * (up * view.HalfExtents.Y)
            );
            var seen = Vector3.Transform(view.Position + ray * cascade.End, cascades.WorldToLight);
            var offset = seen - cascade.Centre;
            Assert.True(offset.X * offset.X + offset.Y * offset.Y <= cascade.Radius * cascade.Radius * 1.0001f);
        }
    }

    /// <summary>Pixels along the middle row that are neither in full light nor in full shadow.</summary>
    private static int PenumbraWidth(Picture picture)
    {
        var width = 0;
        for (var x = 0; x < picture.Width; x++)
        {
            if (picture[x, picture.Height / 2].R is > 12 and < 190)
            {
                width++;
            }
        }

        return width;
    }
}
