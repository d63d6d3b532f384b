/*
 * Defines the options and turns parsed values into a run of the game. The command's action calls
 * Launch, which sets up logging and crash handling around Play, and Play opens the host, picks the
 * scene and runs until the host returns. The result is the exit code: 0 after a normal run, 1 for
 * an unknown scene or an exception.
 */
using System.CommandLine;
using Brightmoor.Content;

namespace Brightmoor;

/// <summary>The executable's command line, and the launch that it leads to.</summary>
internal static class LaunchCommand
{
    private const int Failure = 1;

    private static readonly Int2 WindowSize = new(1280, 720);

    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "The folder for saves, settings and logs.",
        DefaultValueFactory = _ => App.UsersDataFolder(GameContent.Title),
    };

    private static readonly Option<bool> Debug = new("--debug")
    {
        Description = "Enable the debug panel, and log more.",
    };

    private static readonly Option<string> Scene = new("--scene")
    {
        Description = "The scene to begin with.",
        DefaultValueFactory = _ => GameContent.FirstScene,
    };

    public static RootCommand Create()
    {
        var command = new RootCommand("A flying hero in a living city that breaks.") { DataFolder, Scene, Debug };
        // A relative folder is resolved here, against the working directory at launch, so a later
        // change of directory can't move it.
        command.SetAction(arguments =>
            Launch(
                Path.GetFullPath(arguments.GetRequiredValue(DataFolder)),
                arguments.GetRequiredValue(Scene),
                arguments.GetValue(Debug)
            )
        );
        return command;
    }

    private static int Launch(string dataFolder, string scene, bool isDebugging)
    {
        using var log = new LogOutput(dataFolder, isDebugging ? LogLevel.Debug : LogLevel.Info);
        // Covers exceptions that escape on other threads; those thrown by Play on this thread end
        // in the catch blocks below.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            CrashReport.Write(dataFolder, crash.ExceptionObject);
        try
        {
            return Play(dataFolder, scene, isDebugging);
        }
        catch (PlatformException exception)
        {
            Log.Error(exception.Message);
            return Failure;
        }
        catch (Exception exception)
        {
            CrashReport.Write(dataFolder, exception);
            return Failure;
        }
    }

    private static int Play(string dataFolder, string scene, bool isDebugging)
    {
        // Disposed as Play is left, even by an exception, so the host is closed before Launch
        // writes a crash report.
        using var host = DesktopHost.Open(GameContent.Title, WindowSize, dataFolder);
        App.IsDebugging = isDebugging;
        GameContent.Install();
        if (!Scenes.Has(scene))
        {
            Log.Error(
                $"There is no scene \"{scene}\". The scenes are: {string.Join(", ", Scenes.Recipes.Select(recipe => recipe.Name))}."
            );
            return Failure;
        }

        Scenes.Load(scene);
        host.Run();
        return 0;
    }
}
