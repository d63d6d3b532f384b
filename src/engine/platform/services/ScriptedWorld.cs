namespace Brightmoor.Engine;

/// <summary>The outside world of the headless host: it answers as it is told, and records what it was asked.</summary>
public sealed class ScriptedWorld : IOutsideWorld
{
    internal ScriptedWorld() { }

    /// <summary>The date at the host's start. It runs on with the virtual clock.</summary>
    public DateTimeOffset StartDate { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public DateTimeOffset Now => StartDate.AddSeconds(Clock.ExactUnscaledNow);

    public bool IsNetworkReachable { get; set; }

    /// <summary>The answers to the coming file dialogs. With none left, the player cancels.</summary>
    public Queue<string?> FileAnswers { get; } = new();

    public List<FileQuestion> FileQuestions { get; } = [];

    public List<Uri> OpenedAddresses { get; } = [];

    public List<(HttpMethod Method, Uri Address)> Requests { get; } = [];

    /// <summary>Answers web requests. Without it, those to this machine are really sent, and all others fail.</summary>
    public Func<HttpRequestMessage, HttpResponseMessage>? WebAnswer { get; set; }

    HttpMessageHandler IOutsideWorld.CreateWebHandler() => new RecordingHandler(this);

    bool IOutsideWorld.Open(Uri address)
    {
        OpenedAddresses.Add(address);
        return true;
    }

    void IOutsideWorld.ChooseFile(FileQuestion question, Action<string?> answer)
    {
        FileQuestions.Add(question);
        answer(FileAnswers.TryDequeue(out var path) ? path : null);
    }

    private sealed class RecordingHandler(ScriptedWorld world)
        : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            lock (world.Requests)
            {
                world.Requests.Add((request.Method, request.RequestUri!));
            }

            return world.WebAnswer != null ? Task.FromResult(world.WebAnswer(request))
                : request.RequestUri!.IsLoopback ? base.SendAsync(request, cancellation)
                : throw new HttpRequestException(HttpRequestError.NameResolutionError, "The host can't be resolved.");
        }
    }
}
