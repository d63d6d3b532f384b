using System.Reflection;

namespace Brightmoor.Content.Tests;

public sealed class SpriteAtlasTests
{
    public static TheoryData<string> SpriteNames => [.. Drawn().Select(sprite => sprite.Name)];

    /// <summary>
    /// A texel at a cell's edge is read by the neighbour's sampling across the seam, and a magnified glow beside it then
    /// shows a hairline at its edge: every shape and icon leaves the outer ring of its cell clear.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void EachDrawingLeavesTheEdgeOfItsCellClear(string name)
    {
        var sprite = Drawn().Single(drawn => drawn.Name == name);
        var (size, page) = (SpriteAtlas.CellSize, sprite.Texture);
        var (left, bottom) = ((int)sprite.Pixels.X / size * size, (int)sprite.Pixels.Y / size * size);
        var texels = page.Pixels<byte>().ToArray();
        var lit = Enumerable
            .Range(0, size)
            .SelectMany(along => (int[])[along, (size - 1) * size + along, along * size, along * size + size - 1])
            .Where(at => texels[(bottom + at / size) * page.Width + left + at % size] != 0)
            .Count();

        Assert.Equal(0, lit);
    }

    [Fact]
    public void AFadeIsWholeAtItsOwnEdgeAndGoneAtTheOther()
    {
        var fade = Shapes.Fade;
        var texels = fade.Texture.Pixels<byte>().ToArray();
        var row = (int)fade.Pixels.Y + (int)fade.Pixels.Height / 2;
        byte At(float x) => texels[row * fade.Texture.Width + (int)x];

        Assert.Equal(255, At(fade.Pixels.X));
        Assert.InRange(At(fade.Pixels.X + fade.Pixels.Width - 1f), 0, 2);
    }

    private static IEnumerable<Sprite> Drawn() =>
        ((Type[])[typeof(Shapes), typeof(Icons)])
            .SelectMany(type =>
                type.GetProperties(BindingFlags.Public | BindingFlags.Static)
                    .Select(property => property.GetValue(null))
                    .Concat(
                        type.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null))
                    )
            )
            .OfType<Sprite>();
}
