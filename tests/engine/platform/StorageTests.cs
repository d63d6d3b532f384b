/*
 * Checks what the engine keeps on disk: preferences, settings and rolling log files. Each test
 * gets its own temporary folder, which Dispose deletes with all its contents. Launch plays one run
 * of the game on that folder, so two calls in a row act as a restart and the second sees only what
 * the first saved. The log field captures messages, for tests that care what was reported.
 */
namespace Brightmoor.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brightmoor-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void PreferencesSurviveARestartEachAsItsOwnKind()
    {
        Launch(() =>
        {
            Preferences.SetInt("count", -3);
            Preferences.SetFloat("volume", 0.1f);
            Preferences.SetFloat("endless", float.PositiveInfinity);
            Preferences.SetString("[NAME] \"é\"", "line\nbreak 🙂");
            Preferences.SetInt("gone", 1);
            // The deletion comes after this flush, so it reaches the disk only if closing the host
            // saves as well.
            Preferences.Flush();
            Preferences.Delete("gone");
        });

        Launch(() =>
        {
            Assert.Equal(
                (-3, 0.1f, float.PositiveInfinity),
                (Preferences.GetInt("count"), Preferences.GetFloat("volume"), Preferences.GetFloat("endless"))
            );
            Assert.Equal("line\nbreak 🙂", Preferences.GetString("[NAME] \"é\""));
            // The count was stored as an integer, so asking for a float of that name gives the
            // fallback.
            Assert.Equal(9f, Preferences.GetFloat("count", 9f));
            Assert.False(Preferences.Has("gone"));
        });
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"integers\": {\"credits\": 12")]
    [InlineData("[1]")]
    [InlineData("{\"integers\": {\"credits\": 1.5}, \"floats\": {}, \"texts\": {}}")]
    public void ADamagedFileIsKeptAsideAndTheLastGoodCopyIsUsed(string damage)
    {
        Launch(() => Preferences.SetInt("credits", 1234));
        // The damage ranges from an empty or cut-off file to valid JSON of the wrong form, such as
        // 1.5 where an integer belongs.
        File.WriteAllText(Path.Combine(folder, "preferences.json"), damage);

        Launch(() => Assert.Equal(1234, Preferences.GetInt("credits")));

        // The damaged file must survive unchanged under another name, not be overwritten by the
        // recovery.
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*damaged*"))));
        Assert.Contains(log.Warnings, warning => warning.Contains("last good copy", StringComparison.Ordinal));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenGivesOneMessage()
    {
        var blocked = Path.Combine(folder, "a file");
        // An ordinary file takes the place of the data folder, so nothing can be created inside
        // it.
        File.WriteAllText(blocked, "");
        using (new HeadlessHost(dataFolder: blocked))
        {
            for (var write = 0; write < 3; write++)
            {
                Preferences.SetInt("credits", write);
                Preferences.Flush();
                // Pausing after each flush gives the failure several separate chances to be
                // reported, yet only one message may appear.
                Thread.Sleep(60);
            }
        }

        Assert.Contains("can't be saved", Assert.Single(log.Errors));
    }

    [Fact]
    public void TheEnvironmentBeatsTheSettingsFileAndBadLinesStayOutOfTheLog()
    {
        // Only the first equals sign divides a line, so the address keeps its own. The last line
        // has none and is malformed; the warning about it must not quote it, since it could be a
        // secret.
        File.WriteAllLines(
            Path.Combine(folder, Settings.FileName),
            ["# note", "test-address = http://a/?b=c", "test-key = file", "hunter2"]
        );
        // The setting test-key is looked up under this name, in capitals with underscores.
        Environment.SetEnvironmentVariable("BRIGHTMOOR_TEST_KEY", "environment");

        Launch(() =>
            Assert.Equal(
                ["http://a/?b=c", "environment", ""],
                new[] { "test-address", "test-key", "other" }.Select(name => Settings.Get(name))
            )
        );

        Assert.DoesNotContain("hunter2", Assert.Single(log.Warnings));
    }

    [Fact]
    public void ARollingFileStaysSmallAndKeepsTheLatestLines()
    {
        var path = Path.Combine(folder, "events.log");
        using (var file = new RollingFile(path, maxBytes: 100))
        {
            Enumerable.Range(0, 500).ToList().ForEach(line => file.WriteLine($"line {line}"));
        }

        // The 500 lines come to over 4000 bytes, so old ones must have been dropped. The upper
        // bound covers all files in the folder together.
        Assert.InRange(Directory.GetFiles(folder).Sum(name => new FileInfo(name).Length), 100, 230);
        Assert.Equal("line 499", File.ReadLines(path).Last());
    }

    private void Launch(Action play)
    {
        // The host is disposed when the method returns, after play, which ends the run.
        using var host = new HeadlessHost(dataFolder: folder);
        play();
    }
}
