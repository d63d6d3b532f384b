/*
 * Checks the baked fractures of props, landmarks and hole bursts, and the loose debris that goes
 * with them. One theory takes names from Fractures, which BakesOf turns back into bakes, so the
 * strings built in the one and matched in the other must change together. It holds each bake's
 * cell count, frame count, duration and motion texture to one another. The remaining tests look at
 * the chunks under a prop's debris, at the part of a lamp that is broken up, and at the fracture
 * that stands in where nothing is baked.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Content.Tests;

public sealed class SmallFractureTests
{
    /// <summary>The most that one fracture may carry, so that several can play at once within a frame.</summary>
    private const int MostCells = 300;
    /// <summary>
    /// At two texels for each cell this width would hold 1024 cells, so MostCells is the tighter
    /// limit.
    /// </summary>
    private const int LongestTexture = 2048;

    public static TheoryData<string> Fractures =>
        [
            .. PropDebris.Recipes.Keys.Select(kind => $"debris {kind}"),
            .. LandmarkFalls.Bakes.Select(fall => fall.Name),
            "bursts",
        ];

    [Theory]
    [MemberData(nameof(Fractures))]
    public void EveryFractureStartsAtRestWithinItsBudgetAndAgreesWithItsTexture(string name)
    {
        foreach (var bake in BakesOf(name))
        {
            var texels = bake.Motion.Pixels<Vector4>().ToArray();
            Assert.InRange(bake.CellCount, 1, MostCells);
            // A cell takes two neighbouring texels in each row, a position and then a rotation,
            // and a row is one frame: 300 cells make a row of 600.
            Assert.Equal(bake.CellCount * 2, bake.Motion.Width);
            Assert.Equal(bake.FrameCount, bake.Motion.Height);
            Assert.InRange(bake.Motion.Width, 1, LongestTexture);
            // Both end frames are counted, so 31 frames at 30 a second last one second, and a
            // single frame lasts none.
            Assert.Equal((bake.FrameCount - 1) / bake.FramesPerSecond, bake.Duration, 0.001f);
            // These indices stay within the first row, so only the opening frame must hold the
            // identity rotation.
            Assert.All(Enumerable.Range(0, bake.CellCount), cell =>
                Assert.Equal(new Vector4(0f, 0f, 0f, 1f), texels[cell * 2 + 1])
            );
            // The width is even, so an even index is a position in whichever row it falls: the
            // bounds must hold the cells throughout the motion, not just at its start.
            Assert.All(Enumerable.Range(0, texels.Length).Where(index => index % 2 == 0), index =>
                Assert.True(bake.Mesh.Bounds.Padded(0.01f).Contains(texels[index].XYZ))
            );
        }
    }

    [Theory]
    [InlineData(StaticEntityType.FireHydrant)]
    [InlineData(StaticEntityType.Tree)]
    public void TheChunksOfOneDebrisShareOneMeshAndOneSound(StaticEntityType kind)
    {
        using var host = new HeadlessHost();
        var debris = PropDebris.Debris(kind);
        var chunks = debris.GetAllBelow<PhysicsBody>(includeInactive: true).Select(body => body.Owner).ToList();

        // With a lone chunk the two checks for sharing below would pass and prove nothing.
        Assert.True(chunks.Count > 4);
        Assert.Single(chunks.Select(chunk => chunk.Require<MeshRenderer>().Mesh).Distinct());
        Assert.Single(chunks.Select(chunk => chunk.Require<SoundSource>().Sound).Distinct());
    }

    /// <summary>
    /// Loose chunks are in the colour of the prop that broke, not one colour for each way of breaking: a white vent's
    /// are pale, a skylight's blue, a water tank's brown and a bin's green, each as its own chunk mesh carries it.
    /// </summary>
    [Theory]
    [InlineData(StaticEntityType.RoofVent, "pale")]
    [InlineData(StaticEntityType.SkyLight, "blue")]
    [InlineData(StaticEntityType.WaterTank, "brown")]
    [InlineData(StaticEntityType.TrashBin, "green")]
    public void LooseChunksTakeTheColourOfTheirProp(StaticEntityType kind, string look)
    {
        using var host = new HeadlessHost();
        var debris = PropDebris.Debris(kind);
        var chunk = debris.GetAllBelow<PhysicsBody>(includeInactive: true).First().Owner.Require<MeshRenderer>();
        var color = (Color)chunk.Mesh!.Colors[0];

        // The mesh stores its colours in bytes, so they come back slightly rounded and are
        // compared by distance.
        Assert.Equal(PropDebris.ChunkColorOf(kind), color, (a, b) =>
            Vector4.Distance(a.ToVector(), b.ToVector()) < 0.02f
        );
        // This judges the colour itself, so a wrong entry behind ChunkColorOf fails here even
        // though the chunk matches it. The last arm stands for green.
        Assert.True(
            look switch
            {
                "pale" => color.Luminance > 0.6f,
                "blue" => color.B > color.R + 0.05f,
                "brown" => color.R > color.B + 0.05f && color.Luminance < 0.6f,
                _ => color.G > color.R + 0.05f && color.G > color.B,
            },
            $"{kind}'s chunks {color}, not {look}"
        );
    }

    [Fact]
    public void ALampBreaksIntoItsPostAndLanternAndNotItsShaftOfLight()
    {
        var lamp = PropModels.Of(StaticEntityType.Pole).Levels[0].Mesh;
        // Positions holds the corners of the whole lamp, so the bounds are taken only through the
        // indices of the first submesh.
        var post = Bounds.Around([.. lamp.Indices(0).ToArray().Select(corner => lamp.Positions[corner])]);
        var pieces = PropDebris.Bake(StaticEntityType.Pole).Mesh;

        // The lamp must reach well below or beside its post, or the next check would pass even
        // with the shaft of light among the pieces.
        Assert.True(lamp.SubMeshCount > 1 && !post.Padded(0.5f).Contains(lamp.Bounds.Min));
        Assert.All(pieces.Positions.ToArray(), corner => Assert.True(post.Padded(0.05f).Contains(corner)));
    }

    [Fact]
    public void AnUnbakedFractureDrawsNothingAndStillAgreesWithItsTexture()
    {
        // One cell of two texels in one frame keeps the same rules as a real bake, and (1 - 1)
        // frames give a duration of zero.
        var unbaked = FractureAssets.Unbaked("Unbaked");

        Assert.Null(unbaked.mesh);
        Assert.Equal(1, unbaked.cellCount);
        Assert.Equal(1, unbaked.frameCount);
        Assert.Equal(2, unbaked.animationTexture!.Width * unbaked.animationTexture.Height);
        Assert.Equal(0f, unbaked.duration);
    }

    /// <summary>
    /// The prefix "debris " is seven characters long, so "debris Tree" is cut to "Tree" before it
    /// is parsed. A name that fits no arm above the last must be that of a landmark fall, or First
    /// throws.
    /// </summary>
    private static IEnumerable<FractureBake> BakesOf(string name) =>
        name switch
        {
            "bursts" => HoleParts.BakeBursts(),
            _ when name.StartsWith("debris ", StringComparison.Ordinal) =>
            [
                PropDebris.Bake(Enum.Parse<StaticEntityType>(name[7..])),
            ],
            _ => [LandmarkFalls.Bakes.First(fall => fall.Name == name).Bake()],
        };
}
