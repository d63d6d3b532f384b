/*
 * Runs small playtests that fail in known ways and checks the verdict, the printed reason and the
 * picture left behind. SamplePlaytest picks its act by the name in the test data, and the harness
 * turns the outcome into the result of Run. One behaviour succeeds, which shows that an expected
 * error isn't counted as a failure.
 */
namespace Brightmoor.Tools.Tests;

/// <summary>A harness that can't fail would prove nothing.</summary>
public sealed class ScriptTests
{
    [Theory]
    [InlineData("waits in vain", "expected Clock.Frame < 0 within 0.1 s")]
    [InlineData("logs an error", "the game logged \"broken\"")]
    [InlineData("misses a resource", "The resource \"Nothing\" is missing.")]
    [InlineData("misses an expected error", "expected the log to say \"broken\"")]
    [InlineData("expects an error", null)]
    public void AFailureSaysWhyAndLeavesAPicture(string behaviour, string? reason)
    {
        var folder = Directory.CreateTempSubdirectory("brightmoor-");
        var console = Console.Out;
        using var output = new StringWriter();
        // The harness writes to the console, which is process-wide, so it is put back before the
        // assertions.
        Console.SetOut(output);
        var passed = new SamplePlaytest(behaviour).Run(
            new ScriptOptions { PictureFolder = folder.FullName, WindowSize = new(64, 36) },
            launch: 0
        );
        Console.SetOut(console);

        // A null reason marks the case that must pass, and its output is searched for the word
        // state instead.
        Assert.Equal(reason == null, passed);
        Assert.Contains(reason ?? "state", output.ToString());
        Assert.Equal(passed ? [] : ["sample-failure.png"], folder.GetFiles().Select(file => file.Name));
        folder.Delete(recursive: true);
    }

    private sealed class SamplePlaytest(string behaviour) : Playtest
    {
        protected override void Play()
        {
            // The frame count is never negative, so the first wait must time out. The default arm
            // logs the very error it expects and is the one that passes.
            Action act = behaviour switch
            {
                "waits in vain" => () => WaitUntil(() => Clock.Frame < 0, within: 0.1f),
                "logs an error" => () => Log.Error("broken"),
                "misses a resource" => () => Resources.Load<Template>("Nothing"),
                "misses an expected error" => () => ExpectLogged("broken", () => Step()),
                _ => () => ExpectLogged("broken", () => Log.Error("broken")),
            };
            act();
            Step();
        }
    }
}
