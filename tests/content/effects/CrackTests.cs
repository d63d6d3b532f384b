namespace Brightmoor.Content.Tests;

public sealed class CrackTests
{
    /// <summary>
    /// A crack struck at a wall's edge shows on the wall and nowhere past it: where the open sky lies behind it, the
    /// picture is as it was without the crack.
    /// </summary>
    [Fact]
    public void ACrackShowsOnlyOnTheSurfaceItLiesOn()
    {
        using var host = new HeadlessHost();
        host.Resize(160, 90);
        new SceneObject("Eye").Add(new Camera { FieldOfView = 60f, BackgroundColor = Color.Hex(0x6FA8DC) });
        // The wall fills the left half of the picture, and its edge runs down the middle.
        new SceneObject("Wall") { Position = new Vector3(-6f, 0f, 10f), LocalScale = new Vector3(12f, 13f, 1f) }.Add(
            new MeshRenderer { Mesh = Primitives.Quad, Material = new Material("unlit") }
        );
        var bare = host.TakePicture();
        new SceneObject("Crack") { Position = new Vector3(0f, 0f, 9.96f), LocalScale = new Vector3(6f, 6f, 1f) }
            .Add(new MeshRenderer { Mesh = Primitives.Quad, Material = EffectLooks.Crack })
            .SetOverrides(new PropertyBlock().Set("_Color", Color.Black));
        var cracked = host.TakePicture();

        Assert.True(ChangedPixels(bare, cracked, 0, 80) > 100, "the crack shows on the wall");
        Assert.Equal(0, ChangedPixels(bare, cracked, 82, 160));
    }

    private static int ChangedPixels(Picture before, Picture after, int fromColumn, int toColumn) =>
        Enumerable
            .Range(fromColumn, toColumn - fromColumn)
            .Sum(x => Enumerable.Range(0, before.Height).Count(y => before[x, y] != after[x, y]));
}
