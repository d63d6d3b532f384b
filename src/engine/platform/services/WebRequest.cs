/*
 * Runs one HTTP exchange on a background task and shows its state through properties that a caller
 * can poll. The constructor starts the timeout and the task; TrySend checks the address, sends,
 * and turns the expected exceptions into an outcome, while Receive copies the body to memory or to
 * a file. Abort and the timeout cancel through the same token. Outcome stays Pending until the
 * task is done, and by then the other results are set.
 */
using System.Text;

namespace Brightmoor.Engine;

/// <summary>One HTTP request, sent at once and polled from a routine. It never throws: see <see cref="Outcome"/>.</summary>
public sealed class WebRequest : IOperation
{
    private const int ChunkBytes = 1 << 16;
    private const int FirstErrorStatus = 400;

    private readonly CancellationTokenSource cancellation = new();
    private readonly BackgroundWork work;
    private WebOutcome outcome;
    /// <summary>
    /// Set by the caller and read by the task. It is all that tells an abort from a timeout, as
    /// both end in the same exception.
    /// </summary>
    private volatile bool isAborted;

    private WebRequest(
        HttpMethod method,
        string address,
        float timeout,
        HttpContent? content = null,
        string? file = null
    )
    {
        var client = EngineService.Of<WebClient>().Client;
        // At 0 or less no timer is set, and as the shared client has no timeout either, the
        // request may then wait without limit.
        if (timeout > 0f)
        {
            cancellation.CancelAfter(TimeSpan.FromSeconds(timeout));
        }

        work = Jobs.Track(Task.Run(async () => outcome = await TrySend(client, method, address, content, file)));
    }

    public bool IsDone => work.IsDone;

    public WebOutcome Outcome => IsDone ? outcome : WebOutcome.Pending;

    /// <summary>The HTTP status; 0 without an answer.</summary>
    public int Status { get; private set; }

    /// <summary>From 0 to 1, where the server tells the length.</summary>
    public float Progress { get; private set; }

    /// <summary>Empty on success.</summary>
    public string Error { get; private set; } = "";

    /// <summary>
    /// Filled only once the whole body has arrived, also for a refused request. It stays empty
    /// after a successful download, whose bytes go to the file.
    /// </summary>
    public byte[] Body { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Body);

    /// <param name="timeout">In real seconds for the whole exchange; 0 for none.</param>
    public static WebRequest Get(string address, float timeout) => new(HttpMethod.Get, address, timeout);

    public static WebRequest Head(string address, float timeout) => new(HttpMethod.Head, address, timeout);

    public static WebRequest PostForm(
        string address,
        IEnumerable<KeyValuePair<string, string>> fields,
        float timeout
    ) => new(HttpMethod.Post, address, timeout, new FormUrlEncodedContent(fields));

    /// <summary>Writes the body to a file, which appears only when it is whole.</summary>
    public static WebRequest Download(string address, string file, float timeout) =>
        new(HttpMethod.Get, address, timeout, file: file);

    public void Abort()
    {
        // Set before cancelling, or the task could see the cancellation first and report a
        // timeout.
        isAborted = true;
        cancellation.Cancel();
    }

    private async Task<WebOutcome> TrySend(
        HttpClient client,
        HttpMethod method,
        string address,
        HttpContent? content,
        string? file
    )
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var target) || target.Scheme is not ("http" or "https"))
        {
            return Fail(WebOutcome.Unreachable, "Malformed address");
        }

        try
        {
            // Sending returns as soon as the headers are in. The body is then streamed, so
            // Progress can move and a download needn't fit in memory.
            using var request = new HttpRequestMessage(method, target) { Content = content };
            using var response = await client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                cancellation.Token
            );
            // The await matters: without it the response would be disposed while its body is being
            // read, and failures would miss the handlers below.
            return await Receive(response, file);
        }
        catch (OperationCanceledException)
        {
            return isAborted
                ? Fail(WebOutcome.Unreachable, "Request aborted")
                : Fail(WebOutcome.TimedOut, "Request timeout");
        }
        catch (Exception exception)
            when (exception is HttpRequestException or HttpIOException
                || exception.InnerException is System.Net.Sockets.SocketException
            )
        {
            // HttpIOException is an IOException too, so network failures must be sorted out before
            // the next handler, which takes what remains as trouble with the file.
            return Fail(WebOutcome.Unreachable, exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Fail(WebOutcome.NotStored, exception.Message);
        }
    }

    private async Task<WebOutcome> Receive(HttpResponseMessage response, string? file)
    {
        Status = (int)response.StatusCode;
        // An error page never reaches the file: a 404 to a download leaves its page in Body and
        // ends as Refused.
        if (file != null && Status < FirstErrorStatus)
        {
            await Store(response.Content, file);
        }
        else
        {
            using var body = new MemoryStream();
            await Copy(response.Content, body);
            Body = body.ToArray();
        }

        return Status < FirstErrorStatus
            ? WebOutcome.Success
            : Fail(WebOutcome.Refused, $"HTTP {Status} {response.ReasonPhrase}");
    }

    private async Task Store(HttpContent content, string file)
    {
        var partial = file + ".partial";
        try
        {
            await using (var target = File.Create(partial))
            {
                await Copy(content, target);
            }

            // The file is moved only after the block above has closed it. If copying fails, this
            // is skipped and any older file stays as it was.
            File.Move(partial, file, overwrite: true);
        }
        finally
        {
            // After a successful move there is nothing left to delete, and File.Delete accepts a
            // missing file.
            File.Delete(partial);
        }
    }

    private async Task Copy(HttpContent content, Stream target)
    {
        await using var source = await content.ReadAsStreamAsync(cancellation.Token);
        var chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, cancellation.Token) is var count and > 0)
        {
            target.Write(chunk, 0, count);
            // The target starts empty, so its position is the count of bytes so far: 65536 of
            // 262144 gives 0.25. Without a length this stays 0 until the end sets 1.
            Progress = content.Headers.ContentLength is > 0 and var length ? (float)target.Position / length : 0f;
        }

        Progress = 1f;
    }

    private WebOutcome Fail(WebOutcome failure, string error)
    {
        Error = error;
        return failure;
    }

    private sealed class WebClient : EngineService
    {
        /// <summary>
        /// One client serves all requests, so connections can be reused. Its own timeout, 100
        /// seconds by default, is turned off so that only each request's timer counts.
        /// </summary>
        public HttpClient Client { get; } =
            new(Host.Current.World.CreateWebHandler()) { Timeout = Timeout.InfiniteTimeSpan };

        protected override void OnShutdown() => Client.Dispose();
    }
}
