/*
 * Answers HTTP requests on a loopback port with a status and delay per path, so that a playtest
 * can play out refusals and time-outs. The constructor starts listening and leaves Serve running
 * in the background, which hands each request to its own Reply. The playtest changes answers and
 * reads Asked while replies are running, hence the concurrent collections. Dispose ends both the
 * loop and any delayed replies.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Brightmoor.Tools;

/// <summary>A small web server on this machine, whose answers a playtest sets path by path. It records what it was asked.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, (int Status, float Delay)> answers = new();
    private readonly CancellationTokenSource stopping = new();

    public LoopbackServer()
    {
        var port = FreePort();
        Origin = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(Origin + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Origin { get; }

    public ConcurrentQueue<string> Asked { get; } = new();

    /// <summary>The status with which a path is answered, after a delay in real seconds. Unset paths get 404.</summary>
    public void Answer(string path, int status, float delay = 0f) => answers[path] = (status, delay);

    public int CountOf(string path) => Asked.Count(asked => asked == path);

    public void Dispose()
    {
        // Cancelling first wakes the delayed replies, which then abort; closing the listener makes
        // the pending GetContextAsync throw, which Serve takes as its end.
        stopping.Cancel();
        listener.Close();
    }

    private static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // Port 0 lets the system pick a free port. The number is read before the probe is
        // disposed, which frees the port for the listener.
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a delayed reply does not hold up the next request.
            _ = Task.Run(() => Reply(context));
        }
    }

    private async Task Reply(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        // Recorded before the delay, so a request whose client gives up waiting still counts. The
        // path leaves out any query string.
        Asked.Enqueue(path);
        var (status, delay) = answers.GetValueOrDefault(path, (404, 0f));
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(delay), stopping.Token);
            context.Response.StatusCode = status;
            context.Response.Close();
        }
        catch (Exception exception)
            when (exception is OperationCanceledException or HttpListenerException or ObjectDisposedException)
        {
            context.Response.Abort();
        }
    }
}
