/*
 * Checks how colours are dealt from palettes and reach an outfit's renderers, and two smaller
 * scene helpers: the gradient quad and the authoring markers. The colour tests use lists of known,
 * distinct colours, so a dealt colour can be traced to its position although the order is random.
 * ApplyColorPalette writes into a PropertyBlock and onto the renderers, and RendererTint reads the
 * latter back.
 */
using System.Reflection;

namespace Brightmoor.Game.Tests;

public sealed class PaletteTests : IDisposable
{
    private static readonly Color Red = Color.Hex(0xFF0000);
    private static readonly Color Green = Color.Hex(0x00FF00);
    private static readonly Color Blue = Color.Hex(0x0000FF);
    private static readonly Color White = Color.Hex(0xFFFFFF);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APaletteDealsEveryColourOnceAPassAndAnEmptyOneDealsClear()
    {
        var palette = new ColorHolder.Palette { Colors = [Red, Green, Blue] };

        // Six draws from three colours are two passes. ToList fixes the draws, as going through
        // the query again would deal new colours.
        var passes = Enumerable.Range(0, 6).Select(_ => palette.GetShuffledColor()).Chunk(3).ToList();
        var positions = Enumerable.Range(0, 6).Select(_ => palette.GetShuffledIndex()).Chunk(3).ToList();

        Assert.All(passes, pass => Assert.Equal(3, pass.Distinct().Count()));
        Assert.All(positions, pass => Assert.Equal([0, 1, 2], pass.Order()));
        // An empty palette gives the default colour instead of failing, for the shuffled and the
        // random draw alike.
        Assert.Equal(default, new ColorHolder.Palette().GetShuffledColor());
        Assert.Equal(default, new ColorHolder.Palette().GetRandomColor());
    }

    [Fact]
    public void MatchedTintsShareTheirPositionAndWrapAShorterList()
    {
        var holder = new ColorHolder
        {
            OrderedIndexMatch = true,
            palettes =
            [
                new() { Colors = [White] },
                new() { Colors = [Red, Green] },
                new() { Colors = [Red, Green, Blue, White] },
            ],
        };
        var legs = holder.palettes[1].Colors;
        var accents = holder.palettes[2].Colors;

        // Eight deals are two passes through the longest list, which has four colours.
        var dealt = Enumerable.Range(0, 8).Select(_ => ApplyColorPalette.DealTints(holder)).ToList();

        // The position in the accents wraps around the two leg colours: Blue is at 2, and 2 % 2 =
        // 0 gives Red.
        Assert.All(dealt, tints => Assert.Equal(legs[Array.IndexOf(accents, tints.Accent) % 2], tints.Legs));
        Assert.Equal(4, dealt.Take(4).Select(tints => tints.Accent).Distinct().Count());
    }

    [Theory]
    [InlineData(ApplyColorPalette.ApplyType.Pedestrian, true)]
    [InlineData(ApplyColorPalette.ApplyType.None, false)]
    public void AnOutfitTakesItsTintsOnEveryRendererOnceAndLetsGoOfThePalette(
        ApplyColorPalette.ApplyType type,
        bool isTinted
    )
    {
        var outfit = new SceneObject("Outfit");
        var hidden = new SceneObject("Far level", outfit);
        // The inactive child stands for a renderer that is not shown at the moment; it must be
        // tinted as well.
        hidden.SetActive(false);
        var renderers = new[] { outfit.Add<MeshRenderer>(), hidden.Add<MeshRenderer>() };
        var palette = outfit.Add(
            new ApplyColorPalette
            {
                Type = type,
                ColorPalette = new ColorHolder
                {
                    palettes = [new() { Colors = [Red] }, new() { Colors = [Green] }, new() { Colors = [Blue] }],
                },
            }
        );
        var block = new PropertyBlock();

        palette.ApplyColorPallete(block);
        host.Step();

        // Has comes first, because with type None the block must not hold the colour at all.
        Assert.Equal(
            isTinted,
            block.Has(VeskShader.Pedestrian._ColorTR) && block.GetColor(VeskShader.Pedestrian._ColorTR) == Green
        );
        Assert.All(renderers, renderer => Assert.Equal(isTinted, RendererTint(renderer) == Blue));
        // The component goes in both cases, also when its type leaves the outfit without a tint.
        Assert.False(outfit.TryGet<ApplyColorPalette>(out _));
    }

    [Fact]
    public void AGradientQuadFadesUpwardsWithAtLeastTwoRows()
    {
        var mesh = AlphaGradientQuad.Build(rows: 2, width: 2f, height: 1f);

        Assert.Equal(4, mesh.VertexCount);
        // Two rows of two vertices make one quad: triangles 0, 2, 1 and 1, 2, 3 share the edge
        // from 1 to 2.
        Assert.Equal([0, 2, 1, 1, 2, 3], mesh.Indices(0).ToArray());
        // The lower row is opaque and the upper one clear, so the alpha falls with height.
        Assert.Equal([255, 255, 0, 0], mesh.Colors.ToArray().Select(color => (int)color.A));
        // The quad is centred on its origin, so the last corner lies at half the width and half
        // the height.
        Assert.Equal(new Vector3(1f, 0.5f, 0f), mesh.Positions[3]);
    }

    [Fact]
    public void TheAuthoringMarkersSitOnTheirObjectsAndFieldsAndDoNothingThere()
    {
        var ground = new SceneObject("Ground") { Position = new Vector3(40f, 0f, -12f) };
        var painter = ground.Add<CustomTerrainPainter>();
        var rail = new Template(() =>
        {
            var posts = new SceneObject("Posts");
            posts.Add<HALDENSplineArray>();
            // The one child that the spline array could copy; the count below must still be 1
            // after three frames.
            new SceneObject("Post", posts);
            return posts;
        }).Instantiate();
        host.Step(3);

        Assert.Equal([painter], Find.All<CustomTerrainPainter>());
        Assert.Equal([rail.Require<HALDENSplineArray>()], Find.All<HALDENSplineArray>());
        Assert.Equal((new Vector3(40f, 0f, -12f), 0, 1), (ground.Position, ground.Children.Count, rail.Children.Count));
        Assert.True(typeof(Marked).GetField(nameof(Marked.Table))!.IsDefined(typeof(DataFileManagerAttribute)));
        Assert.Equal(
            AttributeTargets.Field,
            typeof(DataFileManagerAttribute).GetCustomAttribute<AttributeUsageAttribute>()!.ValidOn
        );
        // The markers carry no data of their own, private fields included. DeclaredOnly leaves out
        // what they inherit from their base classes.
        Assert.All(
            [typeof(CustomTerrainPainter), typeof(HALDENSplineArray), typeof(DataFileManagerAttribute)],
            marker =>
                Assert.Empty(
                    marker.GetFields(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                )
        );
    }

    /// <summary>
    /// Reads the tint from the renderer's own overrides, not from the block that the caller passed
    /// in.
    /// </summary>
    private static Color RendererTint(Renderer renderer)
    {
        var block = new PropertyBlock();
        renderer.GetOverrides(block);
        return block.GetColor(VeskShader.Pedestrian._ColorBL);
    }

    private sealed class Marked
    {
        [DataFileManager]
        public string Table = "";
    }
}
