using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class HoleRimTests
{
    /// <summary>
    /// The rim round a hole in an outer wall is drawn in that wall's facade: its faces in the wall's planes are the
    /// wall's own blocks, which meet the wall at their outside in its very colour, and only its inner edge and bars
    /// are broken concrete. None of it is a storey of windows. A wall between two rooms has a plaster rim of its own.
    /// </summary>
    [Fact]
    public void TheRimOfAHoleIsTheWallsOwnBlocksRoundABrokenEdge()
    {
        using var host = new HeadlessHost();
        var cover = HoleParts.WallCover();
        var renderer = cover.Get<MeshRenderer>()!;
        var look = cover.Get<WallBurstLook>()!;
        var rim = renderer.Mesh!;
        Assert.Same(HoleParts.RimLook, renderer.Material);
        Assert.Same(RoomTemplates.Material, look.Inside);
        Assert.NotNull(look.InsideMesh);
        Assert.NotSame(rim, look.InsideMesh);

        var (reach, bitten) = (0f, 0);
        for (var vertex = 0; vertex < rim.VertexCount; vertex++)
        {
            var part = (FacadePart)MathF.Round(rim.Uv(1, vertex).W);
            var facing = MathF.Abs(rim.Normals[vertex].Z);
            Assert.True(part is FacadePart.Bitten or FacadePart.Broken, $"vertex {vertex} is {part}");
            Assert.True(part != FacadePart.Bitten || facing > 0.99f, $"vertex {vertex} is bitten off the wall's plane");
            Assert.True(part == FacadePart.Broken || facing > 0.01f, $"vertex {vertex} is on the edge, not broken");
            bitten += part == FacadePart.Bitten ? 1 : 0;
            reach = MathF.Max(reach, new Vector2(rim.Positions[vertex].X, rim.Positions[vertex].Y).Length());
        }

        Assert.True(bitten > rim.VertexCount / 2, $"{bitten} of {rim.VertexCount} vertices are the wall's blocks");
        var outermost = Enumerable
            .Range(0, rim.VertexCount)
            .Where(vertex => new Vector2(rim.Positions[vertex].X, rim.Positions[vertex].Y).Length() > reach - 1e-3f);
        Assert.All(outermost, vertex => Assert.Equal(new Color32(255, 255, 255), rim.Colors[vertex]));
    }
}
