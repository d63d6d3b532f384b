/*
 * Checks how the engine deals with the world outside it: opening addresses, file dialogs and web
 * requests. The host's Outside object stands in for the system, recording opened addresses and
 * supplying queued dialog answers and web replies. Dialogs and requests only start when called,
 * and their results are read after a host step.
 */
using System.Net;
using System.Net.Sockets;

namespace Brightmoor.Engine.Tests;

public sealed class OutsideTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:a@example.org", true)]
    [InlineData("/bin/sh", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("C:\\game.exe", false)]
    [InlineData("example.org", false)]
    public void OnlyWebMailAndTelephoneAddressesReachTheOpener(string address, bool opens)
    {
        Assert.Equal(opens, Outside.OpenAddress(address));
        // A refused address must not be recorded at all, besides returning false.
        Assert.Equal(opens ? 1 : 0, host.Outside.OpenedAddresses.Count);
    }

    [Fact]
    public void ADialogAnswersInALaterFrame()
    {
        List<string?> answers = [];
        host.Outside.FileAnswers.Enqueue("chosen.txt");
        Outside.ChooseFileToSave("preset.txt", answers.Add);
        Outside.ChooseFileToOpen("txt", answers.Add);
        Assert.Empty(answers);
        host.Step();
        // Only one answer was queued, so the first dialog takes it and the second receives null.
        Assert.Equal(["chosen.txt", null], answers);
    }

    [Fact]
    public void RequestsReportTheirStatusAndOnlyASuccessIsDownloaded()
    {
        // Replies 503 to /down and 200 to other paths, sending back posted content or else the
        // text body.
        host.Outside.WebAnswer = request =>
            new(request.RequestUri!.AbsolutePath == "/down" ? HttpStatusCode.ServiceUnavailable : HttpStatusCode.OK)
            {
                Content = request.Content ?? new StringContent("body"),
            };
        var post = WebRequest.PostForm("http://service/echo", [new("name", "a&b")], timeout: 5f);
        var download = WebRequest.Download("http://service/file", Path.Combine(host.DataFolder, "good"), timeout: 5f);
        var refused = WebRequest.Download("http://service/down", Path.Combine(host.DataFolder, "bad"), timeout: 5f);
        Assert.Equal(WebOutcome.Pending, post.Outcome);

        host.Step();

        Assert.Equal((WebOutcome.Success, "name=a%26b"), (post.Outcome, post.Text));
        Assert.Equal((WebOutcome.Refused, 503), (refused.Outcome, refused.Status));
        Assert.Equal(1f, download.Progress);
        // Assert.Single also proves that the refused download left no file behind.
        Assert.Equal("body", File.ReadAllText(Assert.Single(Directory.GetFiles(host.DataFolder))));
    }

    [Fact]
    public void ASilentServerTimesOutAndNothingLeavesTheMachine()
    {
        // Port 0 lets the system pick a free one. The listener never replies, so the request can
        // end only by its timeout.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var slow = WebRequest.Head($"http://{silent.LocalEndpoint}/", timeout: 0.2f);
        var remote = WebRequest.Get("https://example.org/", timeout: 5f);
        var malformed = WebRequest.Get("file:///etc/passwd", timeout: 5f);

        // A single step must be enough for all three outcomes, including the timeout of 0.2
        // seconds.
        host.Step();

        Assert.Equal(
            [WebOutcome.TimedOut, WebOutcome.Unreachable, WebOutcome.Unreachable],
            [slow.Outcome, remote.Outcome, malformed.Outcome]
        );
    }
}
