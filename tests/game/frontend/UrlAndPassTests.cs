using HALDENUtilities;

namespace Brightmoor.Game.Tests;

public sealed class UrlAndPassTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("https://host/redeem.php", "?package_name=")]
    [InlineData("https://host/feed.php?x=1", "&package_name=")]
    public void TheStandardParametersComeFirst(string endpoint, string start)
    {
        var address = ZAROZEDUV.ApiUri(endpoint, ("code", "a b/c&d"), ("name", "é"), ("empty", null), ("ios", 1));
        Assert.StartsWith(endpoint + start + "org.brightmoor.game&version=", address);
        Assert.EndsWith("&ios=false&platform=Android&code=a+b%2fc%26d&name=%c3%a9&empty=&ios=1", address);
    }

    [Fact]
    public void AMissingAddressOrNameIsRefused()
    {
        Assert.Equal("url", Assert.Throws<ArgumentException>(() => ZAROZEDUV.ApiUri("")).ParamName);
        Assert.Throws<ArgumentException>(() => ZAROZEDUV.ApiUri("https://host/", ("", 1)));
    }

    [Theory]
    [InlineData(2, 0, false, false)]
    [InlineData(2, 1, true, false)]
    [InlineData(7, 1, true, false)]
    [InlineData(7, 2, true, true)]
    [InlineData(8, 0, true, true)]
    public void TheModesUnlockWithTheFirstSlotsStory(int chapter, int step, bool freeMode, bool storyPlus)
    {
        Assert.False(VariablePass.FREEMODE_UNLOCKED);
        GameSave.SetMainQuest(slot: 0, chapter, step, progression: 0);
        Assert.Equal((freeMode, storyPlus), (VariablePass.FREEMODE_UNLOCKED, VariablePass.STORYMODE_PLUS));
    }

    [Fact]
    public void UnlimitedEnergyAddsUpToItsCapButATrialStartsAgain()
    {
        VariablePass.GrantUnlimitedEnergy(200f);
        host.Run(10f);
        VariablePass.GrantUnlimitedEnergy();
        Assert.Equal(300f, VariablePass.UnlimitedEnergyRemaining, 0.05f);

        VariablePass.GrantSuitTrial();
        host.Run(180f);
        VariablePass.GrantSuitTrial();
        Assert.Equal(300f, VariablePass.SuitTrialRemaining, 0.05f);
        VariablePass.GrantSuitTrial(0f);
        Assert.True(VariablePass.SUIT_TRIAL);
    }

    [Fact]
    public void APromotionCycleEmptiesOnceTheWholePoolWasShown()
    {
        Preferences.SetString(VariablePass.PROMOTION_CYCLE_KEY, "||a|");
        VariablePass.MarkPromotionShown("b", poolSize: 3);
        VariablePass.MarkPromotionShown("a", poolSize: 3);
        Assert.Equal("a|b", Preferences.GetString(VariablePass.PROMOTION_CYCLE_KEY));
        VariablePass.MarkPromotionShown("c", poolSize: 3);
        Assert.Empty(VariablePass.PromotionCycle);
    }
}
