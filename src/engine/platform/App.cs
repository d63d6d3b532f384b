namespace Brightmoor.Engine;

/// <summary>The running program: its focus, its suspension and its end.</summary>
public static class App
{
    public static event Action<bool> FocusChanged
    {
        add => State.FocusChanged += value;
        remove => State.FocusChanged -= value;
    }

    /// <summary>Raised with true when the window is minimised, and with false when it is back.</summary>
    public static event Action<bool> SuspendedChanged
    {
        add => State.SuspendedChanged += value;
        remove => State.SuspendedChanged -= value;
    }

    /// <summary>Raised once, before the objects are destroyed and the preferences are written for the last time.</summary>
    public static event Action Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string DataFolder => Host.Current.DataFolder;

    /// <summary>Where a program of this title keeps its saves, settings and logs for the user, unless told otherwise.</summary>
    public static string UsersDataFolder(string title) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            title
        );

    /// <summary>Whether the game was launched with its debug tools on.</summary>
    public static bool IsDebugging
    {
        get => State.IsDebugging;
        set => State.IsDebugging = value;
    }

    public static bool HasFocus => State.HasFocus;

    public static bool IsQuitRequested => State.IsQuitRequested;

    public static bool IsQuitting => State.IsQuitting;

    private static AppState State => EngineService.Of<AppState>();

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => State.IsQuitRequested = true;
}
