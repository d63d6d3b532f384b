namespace Brightmoor.Content.Tests;

public sealed class FallenChunkTests
{
    public static TheoryData<string> Chunks => ["slab", "lump"];

    /// <summary>
    /// Each lump that a fall throws is a closed solid seen from outside, with a patch of facade for the shader to paint
    /// and broken faces round it; a face turned inwards would vanish from its front and show the lump hollow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chunks))]
    public void EveryChunkIsASolidWithFacadeOutsideAndBrokenFacesRoundIt(string name)
    {
        var mesh = name == "slab" ? FallenChunks.Slab : FallenChunks.Lump;
        var positions = mesh.Positions;
        var middle = Vector3.Zero;
        foreach (var position in positions)
        {
            middle += position / positions.Length;
        }

        var triangles = mesh.Indices();
        for (var corner = 0; corner < triangles.Length; corner += 3)
        {
            var (a, b, c) = (
                positions[triangles[corner]],
                positions[triangles[corner + 1]],
                positions[triangles[corner + 2]]
            );
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3f - middle) > 0f, $"{name}: triangle {corner / 3} faces in");
        }

        var parts = mesh.Uvs(1).ToArray().Chunk(4).Select(extra => extra[3]).Distinct().Order().ToArray();
        Assert.Equal([(float)FacadePart.Wall, (float)FacadePart.Broken], parts);
    }
}
