/*
 * Kills a process while it saves preferences, over and over in one folder, and checks what a new
 * host then reads. The churn verb runs in the child process, and a file watcher picks the moment
 * of the kill. The generation found after one kill is the lower limit for the next, so the rounds
 * build on each other and must run in order.
 */
namespace Brightmoor.Tools.Tests;

public sealed class KilledWhileSavingTests
{
    private const int Kills = 12;

    [Fact]
    public void AKilledProcessLeavesTheOldValuesOrTheNewButNeverAMix()
    {
        using var log = new LogCapture();
        var folder = Directory.CreateTempSubdirectory("brightmoor-");
        // The seed differs from run to run, so the kills fall at different moments.
        var random = new Rng(Environment.TickCount);
        var generation = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            KillInTheMiddleOfAWrite(folder.FullName, random);

            using var host = new HeadlessHost(dataFolder: folder.FullName);
            var values = Enumerable
                .Range(0, PreferenceChurnVerb.KeyCount)
                .Select(key => Preferences.GetInt(key.ToString()));
            // All keys must hold one number; two different ones would mean that a save was only
            // half applied.
            var found = Assert.Single(values.Distinct());
            Assert.True(found >= generation, "Values that had been saved were lost.");
            generation = found;
        }

        folder.Delete(recursive: true);
        // Without this the test would also pass if every kill came before the first completed
        // save.
        Assert.True(generation > 0, "Nothing was ever saved.");
        Assert.Empty(log.Entries);
    }

    /// <summary>Writes are brief, so a moment chosen blindly would mostly fall between them.</summary>
    private static void KillInTheMiddleOfAWrite(string folder, Rng random)
    {
        // Counts file events, so those that arrive between two waits aren't lost.
        var touched = new SemaphoreSlim(0);
        // The watcher starts before the process, so that it sees the first write.
        using var watcher = new FileSystemWatcher(folder) { EnableRaisingEvents = true };
        watcher.Created += (_, _) => touched.Release();
        watcher.Changed += (_, _) => touched.Release();
        using var process = ToolProcess.Start("churn-preferences", folder);
        try
        {
            for (var left = random.Range(1, 10); left > 0; left--)
            {
                Assert.True(touched.Wait(TimeSpan.FromSeconds(60)), "The process wrote nothing.");
            }
        }
        finally
        {
            process.Kill();
            // Kill doesn't wait for the end of the process, and the folder is read right after
            // this method.
            process.WaitForExit();
            watcher.EnableRaisingEvents = false;
        }
    }
}
