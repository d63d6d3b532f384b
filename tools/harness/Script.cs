using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// Drives the real game on the headless host: act, wait, expect, take a picture. It is the base of playtests, gallery
/// sheets, bench rows and the soak. Any error that the game logs fails it.
/// </summary>
internal abstract partial class Script
{
    private const float DefaultPatience = 10f;

    private int picturesTaken;

    /// <summary>The class's name without its last word, in lower case with dashes.</summary>
    public virtual string Name => string.Join('-', Words().Split(GetType().Name).SkipLast(1)).ToLowerInvariant();

    protected HeadlessHost Host { get; private set; } = null!;

    protected ScriptOptions Options { get; private set; } = null!;

    protected LogWatch Logged { get; private set; } = null!;

    /// <summary>Runs a body on a new host with the content installed and no scene yet. Says whether it passed.</summary>
    protected bool RunOnNewHost(ScriptOptions options, Action body)
    {
        Options = options;
        using var logged = Logged = new LogWatch(options.IsVerbose);
        using (Host = new HeadlessHost(options.Seed, options.DataFolder) { FrameRate = options.FrameRate })
        {
            Host.Resize(options.WindowSize.X, options.WindowSize.Y);
            try
            {
                GameContent.Install();
                body();
                FailOnLoggedError();
            }
            catch (Exception exception)
            {
                ReportFailure(exception);
                return false;
            }
        }

        if (logged.FirstUnexpectedError != null)
        {
            Console.WriteLine($"FAILED {Name}: quitting logged \"{logged.FirstUnexpectedError}\"");
        }

        return logged.FirstUnexpectedError == null;
    }

    /// <summary>Loads a scene, and runs its first frame.</summary>
    protected void Open(string scene)
    {
        Scenes.Load(scene);
        Step();
    }

    /// <summary>Builds a scene of the script's own, and runs its first frame.</summary>
    protected void Open(Action build)
    {
        Scenes.Load(new SceneRecipe(Name, build));
        Step();
    }

    protected void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Step();
            FailOnLoggedError();
        }
    }

    /// <summary>Lets unscaled time pass, doing something after each frame if that is given.</summary>
    protected void Run(float seconds, Action? eachFrame = null)
    {
        for (var left = FramesIn(seconds); left > 0; left--)
        {
            Step();
            eachFrame?.Invoke();
        }
    }

    /// <summary>Runs frames until the condition holds, and returns how many seconds that took.</summary>
    protected float WaitUntil(
        Func<bool> condition,
        float within = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            Expect(
                frames < FramesIn(within),
                $"{what.Replace("() => ", "", StringComparison.Ordinal)} within {within} s"
            );
            Step();
        }

        return frames / Host.FrameRate;
    }

    protected static void Expect(
        [DoesNotReturnIf(false)] bool condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!condition)
        {
            throw new ScriptFailure($"expected {what}");
        }
    }

    protected static void ExpectNear(
        float expected,
        float actual,
        float tolerance,
        [CallerArgumentExpression(nameof(actual))] string what = ""
    ) =>
        Expect(MathF.Abs(actual - expected) <= tolerance, $"{what} to be {expected} ± {tolerance}, but it is {actual}");

    /// <summary>Expects the action to log a line that holds the text. If that line is an error, it doesn't fail the script.</summary>
    protected void ExpectLogged(string text, Action action)
    {
        var before = Logged.Count;
        Logged.Tolerating(text, action);
        Expect(Logged.Contains(text, before), $"the log to say \"{text}\"");
    }

    /// <summary>The one component of a kind that the scene must have.</summary>
    protected static T The<T>()
        where T : class =>
        Find.First<T>(includeInactive: true) ?? throw new ScriptFailure($"expected a {typeof(T).Name} in the scene");

    protected static SceneObject Named(string name) =>
        Find.Named(name).OrNull() ?? throw new ScriptFailure($"expected an active object \"{name}\"");

    /// <summary>Runs one frame and draws it.</summary>
    protected Picture Draw()
    {
        var picture = Host.TakePicture();
        FailOnLoggedError();
        return picture;
    }

    /// <summary>Runs one frame, draws it, and saves the picture if a folder was given for them.</summary>
    protected Picture Shot(string title) => Keep(Draw(), title);

    protected Picture Keep(Picture picture, string title)
    {
        if (Options.PictureFolder != null)
        {
            picture.SavePng(Path.Combine(Options.PictureFolder, $"{Name}-{++picturesTaken:00}-{title}.png"));
        }

        return picture;
    }

    /// <summary>Takes so many pictures, evenly over a time, and keeps them as one sheet of so many columns.</summary>
    protected void FilmStrip(string title, float seconds, int pictures = 12, Action? eachFrame = null, int columns = 4)
    {
        var sheet = new ContactSheet(columns, cellWidth: SheetWidth / columns);
        var start = Clock.UnscaledNow;
        for (var index = 0; index < pictures; index++)
        {
            Run(start + seconds * index / pictures - Clock.UnscaledNow, eachFrame);
            sheet.Add(Draw(), $"{Clock.UnscaledNow - start:0.00} s");
        }

        Keep(sheet.Compose(), title);
    }

    /// <summary>In pixels, without the gaps.</summary>
    private const int SheetWidth = 1920;

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex Words();

    private int FramesIn(float seconds) => Maths.RoundToInt(seconds * Host.FrameRate);

    private void FailOnLoggedError()
    {
        if (Logged.FirstUnexpectedError != null)
        {
            throw new ScriptFailure($"the game logged \"{Logged.FirstUnexpectedError}\"");
        }
    }

    private void ReportFailure(Exception exception)
    {
        var scriptLines = exception
            .StackTrace!.Split('\n')
            .Where(line => !line.Contains("Tools.Script.", StringComparison.Ordinal));
        var reason =
            exception is ScriptFailure
                ? $"{exception.Message}\n{string.Join('\n', scriptLines.Take(3))}"
                : exception.ToString();
        Console.WriteLine($"FAILED {Name} at frame {Clock.Frame} with seed {Options.Seed}: {reason}");
        if (exception is not PlatformException)
        {
            // In the shared temporary folder, runs of other seeds side by side keep their own pictures.
            var path =
                Options.PictureFolder != null
                    ? Path.Combine(Options.PictureFolder, $"{Name}-failure.png")
                    : Path.Combine(Path.GetTempPath(), $"{Name}-{Options.Seed}-failure.png");
            Host.TakePicture().SavePng(path);
            Console.WriteLine($"The screen at that moment: {path}");
        }
    }
}
