using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class NulliteStoneTests
{
    /// <summary>A blast breaks props in its reach, but a stone falls only when its own health is spent.</summary>
    [Fact]
    public void ABlastBesideAStoneLeavesItStandingUntilItsHealthIsSpent()
    {
        using var host = new HeadlessHost();
        var stone = NulliteContent.Stone();
        stone.SetActive(true);
        var destroyed = 0;
        stone.Require<NulliteStone>().OnStoneDestroyed += _ => destroyed++;
        host.Step();

        GameManager.ExplodeRadius(stone.Position + Vector3.Right * 3f, 10f, vehicle: true, npc: true, prop: true);
        host.Step(2);
        Assert.True(stone != null && stone.IsActive);

        stone.Require<VeskCombatTarget>().TakeDamage(1000f, sfx: false);
        host.Step(2);
        Assert.Equal(1, destroyed);
        Assert.True(stone == null);
    }
}
