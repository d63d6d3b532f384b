/*
 * Defines the command line of the playtests and decides in which process each launch runs. Several
 * names are relayed to child processes, one name each. A single name without a data folder goes to
 * PlayAllLaunches, which plays launch 0 in this process and starts a child for each restart, with
 * the hidden options --launch and --data-dir. A child that is given a data folder plays just that
 * launch, which ends the recursion. An option that affects play has to be added to Describe,
 * OptionsFrom and ArgumentsFor alike, or the children won't get it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brightmoor.Tools;

/// <summary>The verb <c>playtest</c>.</summary>
internal sealed class PlaytestVerb : IVerb
{
    private readonly Argument<string[]> names = new("name")
    {
        Description = "The playtests to play; each gets a process.",
    };
    private readonly Option<bool> list = new("--list") { Description = "Print the names of all playtests." };
    private readonly Option<string?> shots = new("--shots") { Description = "The folder for the pictures." };
    private readonly Option<long> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<float> frameRate = new("--fps") { DefaultValueFactory = _ => 50f };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Print the whole log." };
    /// <summary>
    /// Set by PlayAllLaunches for its children, together with the data folder; without that folder,
    /// Run ignores it.
    /// </summary>
    private readonly Option<int> launch = new("--launch") { Hidden = true };
    private readonly Option<string?> dataFolder = new("--data-dir") { Hidden = true };

    private readonly Option<Int2?> size = new("--size")
    {
        Description = "The window's size, such as 1920x1080.",
        CustomParser = ParseSize,
    };

    public Command Describe()
    {
        var command = new Command("playtest", "Plays the real game by scripted input.")
        {
            names,
            list,
            shots,
            seed,
            frameRate,
            size,
            verbose,
            launch,
            dataFolder,
        };
        // The default has no token, so only a value that was typed is tested. NaN parses as a
        // float but fails the range pattern, and so is refused too.
        frameRate.Validators.Add(result =>
        {
            if (
                result.Tokens is [var token]
                && !(float.TryParse(token.Value, out var rate) && rate is >= 1f and <= 1000f)
            )
            {
                result.AddError("The frame rate must lie between 1 and 1000.");
            }
        });
        command.SetAction(arguments => Run(arguments) ? 0 : 1);
        return command;
    }

    private static Int2? ParseSize(ArgumentResult result)
    {
        // A side that isn't a whole number becomes 0, which the pattern below refuses along with
        // negative sides and a wrong number of sides: "1920x" gives 1920 and 0, and "1x2x3" gives
        // three sides.
        var sides = result
            .Tokens[0]
            .Value.Split('x')
            .Select(side => int.TryParse(side, out var pixels) ? pixels : 0)
            .ToArray();
        if (sides is not [> 0, > 0])
        {
            result.AddError("A size is written like 1920x1080.");
            return default;
        }

        return new Int2(sides[0], sides[1]);
    }

    /// <summary>
    /// Leaves out the launch and the data folder on purpose: a child without them plays all
    /// launches in a folder of its own, and PlayAllLaunches appends both when it wants a single
    /// one.
    /// </summary>
    private static string[] ArgumentsFor(string name, ScriptOptions options) =>
        [
            "playtest",
            name,
            $"--seed={options.Seed}",
            $"--fps={options.FrameRate}",
            $"--size={options.WindowSize.X}x{options.WindowSize.Y}",
            $"--verbose={options.IsVerbose}",
            .. options.PictureFolder == null ? [] : new[] { $"--shots={options.PictureFolder}" },
        ];

    private static bool PlayAllLaunches(Playtest playtest, ScriptOptions options)
    {
        // All launches share this folder, so what one saves is there after the restart. It is
        // deleted in the finally block, even when a launch throws.
        var folder = Directory.CreateTempSubdirectory("brightmoor-");
        try
        {
            var passed = playtest.Run(options with { DataFolder = folder.FullName }, launch: 0);
            // The first failed launch ends the loop, since later ones build on what it left
            // behind. With Launches at 3, the children get launch 1 and 2.
            for (var next = 1; passed && next < playtest.Launches; next++)
            {
                passed = ToolProcess.Relay([
                    .. ArgumentsFor(playtest.Name, options),
                    $"--launch={next}",
                    $"--data-dir={folder.FullName}",
                ]);
            }

            Console.WriteLine($"{playtest.Name}: {(passed ? "passed" : "failed")}");
            return passed;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private bool Run(ParseResult arguments)
    {
        var playtests = Discovery.All<Playtest>();
        var wanted = arguments.GetValue(names) ?? [];
        if (arguments.GetValue(list))
        {
            Console.WriteLine(string.Join('\n', playtests.Select(playtest => playtest.Name)));
            return true;
        }

        var options = OptionsFrom(arguments);
        // Names aren't checked here; each child looks up its own and complains if it is unknown.
        if (wanted.Length > 1)
        {
            return ToolProcess.RelayAll(wanted.Select(name => ArgumentsFor(name, options)));
        }

        // At most one name is left by now. With none, nothing matches, and the user gets the same
        // hint as for an unknown name.
        if (playtests.FirstOrDefault(playtest => wanted.Contains(playtest.Name)) is not { } chosen)
        {
            Console.Error.WriteLine("Name a playtest; \"playtest --list\" prints them.");
            return false;
        }

        return options.DataFolder == null
            ? PlayAllLaunches(chosen, options)
            : chosen.Run(options, arguments.GetValue(launch));
    }

    private ScriptOptions OptionsFrom(ParseResult arguments) =>
        new()
        {
            Seed = arguments.GetValue(seed),
            FrameRate = arguments.GetValue(frameRate),
            WindowSize = arguments.GetValue(size) ?? new ScriptOptions().WindowSize,
            DataFolder = arguments.GetValue(dataFolder),
            PictureFolder = arguments.GetValue(shots),
            IsVerbose = arguments.GetValue(verbose),
        };
}
