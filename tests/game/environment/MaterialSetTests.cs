/*
 * Compares a material set in play with one outside it. A living HeadlessHost is what makes the
 * difference: the first test creates one and the second does not. LogCapture collects the warnings
 * in both.
 */
namespace Brightmoor.Game.Tests;

/// <summary>A set of materials hands out copies of its own in play, and nothing outside it.</summary>
public sealed class MaterialSetTests
{
    [Fact]
    public void InPlayEachSourceGetsOneNamedCopyAndAnEmptySetWarns()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var leaves = new Material("unlit") { Name = "Leaves" };
        // The empty slot must stay in the copies as null, so that an index means the same in both
        // lists.
        var set = new KaloMaterials { Name = "Trees", materials = [leaves, null] };
        var empty = new KaloMaterials { Name = "Bare" };

        var copies = set.Materials;

        Assert.Equal(2, copies.Count);
        Assert.NotSame(leaves, copies[0]);
        Assert.Equal(("Leaves (Instance)", "Leaves"), (copies[0]!.Name, leaves.Name));
        Assert.Null(copies[1]);
        // A second read gives the same list; new copies at each read would lose changes made to
        // the first ones.
        Assert.Same(copies, set.Materials);
        Assert.Empty(empty.Materials);
        Assert.Equal(["Bare: No source materials assigned."], log.Warnings);
    }

    [Fact]
    public void OutsidePlayThereAreNoCopiesAndNothingIsLogged()
    {
        using var log = new LogCapture();
        var set = new KaloMaterials { Name = "Trees", materials = [new Material("unlit") { Name = "Leaves" }] };
        var empty = new KaloMaterials { Name = "Bare" };

        Assert.Empty(set.Materials);
        Assert.Empty(empty.Materials);
        Assert.Empty(log.Entries);
    }
}
