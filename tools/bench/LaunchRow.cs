/*
 * Starts the built game three times in a row and reports the median of the seconds that it prints
 * about its first picture. FirstPicture owns one launch: it makes the data folder, starts the
 * process, and ends the one and deletes the other however the launch turns out. Meanwhile
 * ReadFirstPicture scans the output on a pool thread, so that the calling thread can give up
 * waiting when no picture comes.
 */
using System.Diagnostics;
using System.Globalization;

namespace Brightmoor.Tools;

/// <summary>
/// The real executable launched as a player launches it, with an empty data folder, in a window that the display keeps
/// off screen: the time from the start of its process to its first picture, as the game itself logs it.
/// </summary>
internal sealed class LaunchRow : BenchRow
{
    private const double Budget = 2.0;
    private const int Launches = 3;

    /// <summary>
    /// Holds for each launch on its own, not for all of them together.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    protected override void Measure()
    {
        var program = Executable();
        Expect(File.Exists(program), $"the game's executable at {program}");
        var seconds = new List<double>();
        for (var launch = 0; launch < Launches; launch++)
        {
            seconds.Add(FirstPicture(program));
            Report($"first picture, launch {launch + 1}", seconds[^1], "s");
        }

        Report("first picture after launch: median", FrameCosts.Percentile(seconds, 50), "s", Budget);
    }

    /// <summary>The desktop project's build, beside this program's in the same configuration.</summary>
    private static string Executable()
    {
        // BaseDirectory ends in a separator, and with it GetFileName would give an empty name.
        // From /out/bench/release the path climbs to /out and comes down to
        // /out/Brightmoor/release.
        var here = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        var name = OperatingSystem.IsWindows() ? "Brightmoor.exe" : "Brightmoor";
        return Path.GetFullPath(Path.Combine(here, "..", "..", "Brightmoor", Path.GetFileName(here), name));
    }

    private static double FirstPicture(string program)
    {
        var data = Directory.CreateTempSubdirectory("brightmoor-launch-");
        var start = new ProcessStartInfo(program, ["--data-dir", data.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        using var game = Process.Start(start)!;
        try
        {
            // Drained and dropped: a redirected pipe that nobody reads fills up and would block
            // the game in its own logging.
            _ = game.StandardError.ReadToEndAsync();
            var reading = Task.Run(() => ReadFirstPicture(game.StandardOutput));
            if (!reading.Wait(Patience))
            {
                throw new ScriptFailure($"the game showed no picture within {Patience.TotalSeconds} s");
            }

            return reading.Result ?? throw new ScriptFailure("the game ended before it showed a picture");
        }
        finally
        {
            // Kill doesn't wait for the end, so WaitForExit must come before the folder is
            // deleted, while the game might still hold files in it.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }

            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    private static double? ReadFirstPicture(StreamReader output)
    {
        while (output.ReadLine() is { } line)
        {
            var note = line.IndexOf(DesktopHost.FirstPictureNote, StringComparison.Ordinal);
            if (note >= 0)
            {
                // Takes the first word after the note: a rest of " 1.42 s" gives "1.42", read with
                // a point whatever the machine's locale.
                var figure = line[(note + DesktopHost.FirstPictureNote.Length)..].Trim().Split(' ')[0];
                return double.Parse(figure, CultureInfo.InvariantCulture);
            }
        }

        return null;
    }
}
