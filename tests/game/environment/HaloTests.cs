namespace Brightmoor.Game.Tests;

public sealed class HaloTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly HaloRenderer halos = new SceneObject("Halos").Add(new HaloRenderer { maxHalos = 3 });

    private IEnumerable<float> Easts => halos.Halos.Select(halo => halo.position.X).Order();

    public void Dispose() => host.Dispose();

    [Fact]
    public void IdsOutliveTheRemovalOfOthersAndAreUsedAgain()
    {
        var (first, _, third) = (Add(1f), Add(2f), Add(3f));
        Assert.Equal(HaloRenderer.NoHalo, Add(4f));
        halos.RemoveHalo(first);
        halos.RemoveHalo(first);
        halos.UpdateHalo(third, Vector3.Right * 30f, 1f, 0f);
        Assert.Equal([2f, 30f], Easts);
        Assert.Equal(first, Add(5f));
    }

    [Fact]
    public void PlacesThatRoundAlikeShareAHalo()
    {
        Assert.Equal(Add(1.25f), Add(1.2f));
        Add(1.35f);
        halos.RemoveHaloByPosition(Vector3.Right * 1.4f);
        Assert.Equal([1.25f], Easts);
    }

    [Theory]
    [InlineData(HaloInstance.HaloMode.Dynamic, 7f, 0)]
    [InlineData(HaloInstance.HaloMode.Static, 0f, 0)]
    [InlineData(HaloInstance.HaloMode.Permanent, 0f, 1)]
    public void AnObjectsHaloFollowsAndGoesByItsMode(HaloInstance.HaloMode mode, float east, int left)
    {
        var lamp = new SceneObject("Lamp").Add(new HaloInstance { mode = mode }).Owner;
        host.Step();
        lamp.Position = Vector3.Right * 7f;
        host.Step();
        Assert.Equal([east], Easts);
        lamp.SetActive(false);
        Assert.Equal(left, halos.Halos.Count);
    }

    private int Add(float east) => halos.AddHaloByPosition(Vector3.Right * east, size: 1f, temperature: 0f);
}
