/*
 * Checks what the starting credits can buy, how the suits are ordered and unlocked, and that their
 * icons differ. xUnit makes a new instance for each test, so each gets its own headless host,
 * created before the constructor installs the content and disposed of afterwards. The order of
 * Suits.All() matters, because the unlock test reads it by position.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class SuitContentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SuitContentTests() => GameContent.Install();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheStartingCreditsBuySomethingInEachShop()
    {
        var suits = Suits.All();
        var skills = HeroSkills.All().SelectMany(group => group.Skills).ToArray();
        Assert.Contains(suits, suit => suit.IsPurchasable && suit.Credits <= GameSave.STARTING_CREDITS);
        Assert.Contains(skills, skill => skill!.Levels[0].Cost <= GameSave.STARTING_CREDITS);
    }

    [Fact]
    public void EightSuitsAreOfferedInOrderWithTheirUnlocks()
    {
        var suits = Suits.All();
        Assert.Equal(
            ["Dawn", "Courier", "Harbour", "Ember", "Glacier", "Nightjar", "Aurora", "Festival"],
            suits.Select(suit => ((Asset)suit).Name)
        );
        Assert.True(suits[0].UnlockByDefault);
        // The range 1..6 leaves out its end, so it takes Courier to Nightjar, between the default
        // suit and the two with a custom unlock.
        Assert.Equal([100, 800, 1500, 3000, 6000], suits[1..6].Select(suit => suit.Credits));
        Assert.Equal([false, false, true, true, true], suits[1..6].Select(suit => suit.TryUsingAds));
        Assert.All(suits[6..], suit => Assert.True(suit.CustomUnlock && suit.UnlockMessage?.Asset != null));
    }

    [Fact]
    public void EachSuitsIconIsItsOwnPortrait()
    {
        var icons = Suits.All().Select(suit => suit.Icon!.Texture.Pixels<Color32>().ToArray()).ToArray();
        foreach (var pixels in icons)
        {
            var opaque = pixels.Count(pixel => pixel.A > 200) / (float)pixels.Length;
            // A blank icon gives 0 and a fully filled one gives 1, and both fail.
            Assert.InRange(opaque, 0.15f, 0.8f);
        }

        for (var first = 0; first < icons.Length; first++)
        {
            for (var second = first + 1; second < icons.Length; second++)
            {
                Assert.False(icons[first].AsSpan().SequenceEqual(icons[second]), $"suits {first} and {second}");
            }
        }
    }
}
