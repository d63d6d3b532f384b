namespace Brightmoor.Tools.Tests;

public sealed class PlaytestTests
{
    private static readonly IReadOnlyList<Playtest> Playtests = Discovery.All<Playtest>();

    /// <summary>The first case starts them all, so that they run side by side; each case then waits for its own.</summary>
    private static readonly Lazy<Dictionary<string, Task<(bool Succeeded, string Output)>>> Runs = new(StartAll);

    public static TheoryData<string> Names => [.. Playtests.Select(playtest => playtest.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Passes(string name)
    {
        var (succeeded, output) = await Runs.Value[name];
        Assert.True(succeeded, output);
    }

    [Fact]
    public void OneSeedAndOneScriptGiveOneState()
    {
        var (first, again, other) = (Soak(seed: 3), Soak(seed: 3), Soak(seed: 4));
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);

        static string Soak(int seed)
        {
            var (succeeded, output) = ToolProcess.Run("soak", "--minutes=0.4", $"--seed={seed}");
            Assert.True(succeeded, output);
            return output.Split("state ")[1][..16];
        }
    }

    [Theory]
    [InlineData("playtest no-such-playtest")]
    [InlineData("playtest proving-ground --size=wide")]
    [InlineData("playtest proving-ground --fps=0")]
    [InlineData("no-such-verb")]
    public void ABadCommandLineFails(string commandLine) =>
        Assert.False(ToolProcess.Run(commandLine.Split(' ')).Succeeded);

    private static Dictionary<string, Task<(bool, string)>> StartAll()
    {
        var scheduler = new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default,
            ToolProcess.SideBySide
        ).ConcurrentScheduler;
        var factory = new TaskFactory(scheduler);
        return Playtests.ToDictionary(
            playtest => playtest.Name,
            playtest => factory.StartNew(() => ToolProcess.Run("playtest", playtest.Name))
        );
    }
}
