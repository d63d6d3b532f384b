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

    /// <summary>
    /// Two minutes of busy random play in the city, twice with one seed, end in one state: the clock, every object's
    /// pose and activity, every stored value, and the hero's and the police's state. Another seed ends elsewhere.
    /// </summary>
    [Fact]
    public void OneSeedAndOneScriptGiveOneState()
    {
        var hashes = new[] { 3, 3, 4 }.AsParallel().AsOrdered().Select(seed => Soak(seed)).ToArray();
        Assert.Equal(hashes[0], hashes[1]);
        Assert.NotEqual(hashes[0], hashes[2]);

        static string Soak(int seed)
        {
            var (succeeded, output) = ToolProcess.Run("soak", "--minutes=2.2", $"--seed={seed}", "--scene=Gameplay");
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
