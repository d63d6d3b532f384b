namespace Brightmoor.Engine;

/// <summary>What a host supplies behind <see cref="Outside"/> and <see cref="WebRequest"/>.</summary>
internal interface IOutsideWorld
{
    DateTimeOffset Now { get; }

    bool IsNetworkReachable { get; }

    HttpMessageHandler CreateWebHandler();

    bool Open(Uri address);

    /// <summary>Answers on any thread with the chosen path, or with null when the player cancels.</summary>
    void ChooseFile(FileQuestion question, Action<string?> answer);
}
