/*
 * Checks how value tables, finisher and projectile choices and side quest rewards cope with odd
 * input: reads as another type, duplicate or missing keys, locked or vanished selections and
 * reversed ranges. xUnit creates a new instance per test case, so the host is built before a test
 * body runs and disposed after it. Log captures are opened inside the test that counts warnings.
 */
using Kind = HALDENUtilities.Data.ValueHolder.ValueType;

namespace Brightmoor.Game.Tests;

public sealed class TableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Halves go to the even neighbour: 2.5 reads as 2 and 3.5 as 4. In the String and Bool rows
    /// the number 9 has no effect, and "no" gives 0 as a whole number yet true as a flag.
    /// </summary>
    [Theory]
    [InlineData(Kind.Float, 2.5f, null, 2, "2.5", true)]
    [InlineData(Kind.Int, 3.5f, null, 4, "4", true)]
    [InlineData(Kind.String, 9f, "no", 0, "no", true)]
    [InlineData(Kind.String, 9f, " False ", 0, " False ", false)]
    [InlineData(Kind.Bool, 9f, null, 0, "false", false)]
    public void AValueCanBeReadAsAnyType(Kind kind, float number, string? text, int whole, string written, bool flag)
    {
        var table = new ValueHolder(new ValueHolder.Entry("Key", kind, number, text));
        Assert.Equal((whole, written, flag), (table.GetInt("Key"), table.GetString("Key"), table.GetBool("Key")));
    }

    [Fact]
    public void TheFirstOfTwoKeysWinsAndARebuildDropsWhatWasSet()
    {
        using var log = new LogCapture();
        var table = new ValueHolder(new("A", Kind.Int, 1f), new("A", Kind.Int, 2f, Group: "Combat"));
        table.SetString("B", "7");
        Assert.Equal((1, 7), (table.GetInt("A"), table.GetInt("B")));
        // The second "A" loses its value but still contributes its group.
        Assert.Equal(["Ungrouped", "Combat"], table.GetGroups());
        table.RebuildCache();
        Assert.Equal(-1, table.GetInt("B", fallback: -1));

        var plain = new KeyValueData { entries = { new("A", 1f), new("A", 2f) } };
        Assert.Equal((1f, 0f), (plain.GetValue("A"), plain.GetValue("B")));
        // The total covers both tables since the capture began, so another failing lookup above
        // would change it.
        Assert.Equal(5, log.Warnings.Count());
    }

    [Fact]
    public void ALockedFinisherIsForgottenAndTheDeckDealsOnlyUnlockedOnes()
    {
        var resource = new VeskResource { GoodInteraction = [new(), new() { SkillID = "Unheard of" }, new()] };
        resource.SetSelectedInteraction(good: true, 1);

        Assert.Equal((-1, -2), (resource.SelectedInteraction(good: true), resource.SelectedInteraction(good: false)));
        var drawn = Enumerable
            .Range(0, 6)
            .Select(_ => Array.IndexOf(resource.GoodInteraction, resource.GetGoodInteraction));
        // Six draws form three rounds of two. A round may come in either order but must hold both
        // 0 and 2, never the locked 1.
        Assert.All(drawn.Chunk(2), round => Assert.Equal([0, 2], round.Order()));
    }

    [Fact]
    public void AStoredProjectileThatIsGoneCountsAsTheFirst()
    {
        var resource = new VeskResource { Projectiles = [new() { EnergyConsumption = [5f, 4f] }, new()] };
        Preferences.SetInt(VeskConstants.SELECTED_PROJECTILE, 9);
        Assert.Equal(5f, resource.SavedProjectiles!.Consumption);
    }

    [Fact]
    public void RewardsIncludeBothEndsOfTheirRangeAndAreNeverNegative()
    {
        var rolls = Enumerable
            .Range(0, 200)
            .Select(_ => SideQuestDifficultyData.Roll(new(7, 5), new(-10, 1), new(3, 3)))
            .ToList();
        // The reversed range 7 to 5 counts as 5 to 7, and negative reputation comes out as 0. With
        // 200 rolls, missing a possible value is very unlikely.
        Assert.Equal([5, 6, 7], rolls.Select(roll => roll.Credits).Distinct().Order());
        Assert.Equal([0, 1], rolls.Select(roll => roll.Reputation).Distinct().Order());
        Assert.False(new SideQuestDifficultyData().TryRollRewards((SideQuestManager.SideQuests)6, out _));
    }
}
