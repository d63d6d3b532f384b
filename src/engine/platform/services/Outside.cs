namespace Brightmoor.Engine;

/// <summary>The system around the game: its calendar, network, browser and file dialogs.</summary>
public static class Outside
{
    private static readonly string[] SafeSchemes = ["http", "https", "ftp", "ftps", "mailto", "tel"];

    /// <summary>The local date and time.</summary>
    public static DateTimeOffset Now => World.Now;

    /// <summary>Whether any network is connected. This sends nothing.</summary>
    public static bool IsNetworkReachable => World.IsNetworkReachable;

    private static IOutsideWorld World => Host.Current.World;

    /// <summary>Hands a web, mail or telephone address to the system. Anything else, which might start a program, is refused.</summary>
    public static bool OpenAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var parsed)
        && SafeSchemes.Contains(parsed.Scheme)
        && World.Open(parsed);

    /// <summary>Answers in a later frame with the path, or with null when the player cancels.</summary>
    public static void ChooseFileToOpen(string extension, Action<string?> answer) =>
        Ask(new FileQuestion(IsForSaving: false, extension), answer);

    /// <inheritdoc cref="ChooseFileToOpen"/>
    public static void ChooseFileToSave(string suggestedName, Action<string?> answer) =>
        Ask(
            new FileQuestion(IsForSaving: true, Path.GetExtension(suggestedName).TrimStart('.'), suggestedName),
            answer
        );

    private static void Ask(FileQuestion question, Action<string?> answer)
    {
        var mainThread = Host.Current.MainThread;
        World.ChooseFile(question, path => mainThread.Post(_ => answer(path), null));
    }
}
