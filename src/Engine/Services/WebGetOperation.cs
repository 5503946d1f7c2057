using CatBoutique.Engine.Routines;

namespace CatBoutique.Engine.Services;

/// <summary>A web GET in flight; done (on the main thread) with the status and body, or with an error.</summary>
public sealed class WebGetOperation : AsyncOperation
{
    internal WebGetOperation(string url) => Url = url;

    public string Url { get; }

    /// <summary>HTTP status, or 0 when no answer came (refused address, network error, time-out).</summary>
    public int StatusCode { get; private set; }

    public byte[]? Bytes { get; private set; }

    public string? Text => Bytes == null ? null : System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; private set; }

    public bool IsSuccess => IsDone && Error == null;

    internal void Complete(int status, byte[]? bytes, string? error)
    {
        StatusCode = status;
        Bytes = bytes;
        Error = error;
        Finish();
    }
}
