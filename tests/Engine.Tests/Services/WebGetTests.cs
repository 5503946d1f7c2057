/*
 * Checks how WebGet turns a web reply into an operation that completes on the frame loop. The
 * tests pass an HttpClient built on CannedHandler, so no network is used and the reply is ready
 * without delay. The handler's list of addresses shows whether a request was made at all.
 */
using System.Net;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Services;

public class WebGetTests
{
    /// <summary>Answers every request at once with a fixed reply, or throws.</summary>
    private sealed class CannedHandler(HttpStatusCode status, string body, bool fail = false) : HttpMessageHandler
    {
        public List<Uri> Asked { get; } = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked.Add(request.RequestUri!);
            // A failed connection must end up as the operation's Error text, not as an exception
            // in the caller.
            if (fail) throw new HttpRequestException("connection refused");
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, "2026-12-22-10-00-00", false, true, null)]
    [InlineData(HttpStatusCode.NotFound, "missing", false, false, "HTTP 404")]
    [InlineData(HttpStatusCode.OK, "", true, false, "connection refused")]
    public void Replies_arrive_on_the_main_thread_on_the_next_frame(HttpStatusCode status, string body, bool fail, bool success, string? error)
    {
        using var t = TestEngine.Create();
        var handler = new CannedHandler(status, body, fail);
        using var client = new HttpClient(handler);
        var op = WebGet.Start("https://time.example/webserver/pebblecourt/time.php", client: client);
        var completedInFrame = -1;
        // Added after Start and still in time: completion is held back until frame 1, although the
        // handler answers at once.
        op.Completed += _ => completedInFrame = t.Engine.Time.FrameCount;
        Assert.False(op.IsDone);
        t.Frames(1);

        Assert.True(op.IsDone);
        Assert.Equal(1, completedInFrame);
        Assert.Equal(success, op.IsSuccess);
        Assert.Equal(error, op.Error);
        if (success) Assert.Equal(body, op.Text);
        // One request in the failing cases too, so a failure is not retried here.
        Assert.Single(handler.Asked);
    }

    [Theory]
    [InlineData("file:///etc/hosts")]
    [InlineData("ftp://example.org/")]
    [InlineData("not a url")]
    public void Addresses_other_than_web_ones_are_refused_without_asking(string url)
    {
        using var t = TestEngine.Create();
        var handler = new CannedHandler(HttpStatusCode.OK, "x");
        using var client = new HttpClient(handler);
        // The address is checked before the client is used: the operation ends with an error that
        // begins with "refused", and the handler is never asked.
        var op = WebGet.Start(url, client: client);
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.False(op.IsSuccess);
        Assert.StartsWith("refused", op.Error);
        Assert.Empty(handler.Asked);
    }
}
