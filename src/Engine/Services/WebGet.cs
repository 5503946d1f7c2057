namespace CatBoutique.Engine.Services;

/// <summary>
/// Web GET requests whose results arrive on the main thread (through the engine's dispatch queue). Only http and
/// https addresses are fetched. A status outside 2xx is an error carrying the status.
/// </summary>
public static class WebGet
{
    private static readonly HttpClient SharedClient = new();

    /// <param name="client">A client of the caller's own (certificate pinning, handlers); the shared one otherwise.</param>
    public static WebGetOperation Start(string url, TimeSpan? timeout = null, HttpClient? client = null)
    {
        var engine = EngineContext.Current;
        var op = new WebGetOperation(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            engine.Dispatcher.Enqueue(() => op.Complete(0, null, $"refused: '{url}' is not an http or https address"));
            return op;
        }
        _ = Fetch(uri, timeout ?? TimeSpan.FromSeconds(15), client ?? SharedClient, op, engine.Dispatcher);
        return op;
    }

    private static async Task Fetch(Uri uri, TimeSpan timeout, HttpClient client, WebGetOperation op, MainThreadDispatcher dispatcher)
    {
        int status = 0;
        byte[]? body = null;
        string? error = null;
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            using var response = await client.GetAsync(uri, cts.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            body = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) error = $"HTTP {status}";
        }
        catch (OperationCanceledException)
        {
            error = $"timed out after {timeout.TotalSeconds:0.#} s";
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            error = e.Message;
        }
        dispatcher.Enqueue(() => op.Complete(status, body, error));
    }
}
