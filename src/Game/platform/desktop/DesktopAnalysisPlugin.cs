using System.Text.Encodings.Web;
using System.Text.Json;
using CatBoutique.Engine;

namespace CatBoutique.Game.Platform.Desktop;

/// <summary>
/// Analytics on the desktop: every report is one JSON line appended to a log in the data folder, never sent
/// anywhere. It holds what was reported and when, nothing about the player. At the size limit the log moves
/// to "&lt;name&gt;.1" (replacing the one before) and a new log starts.
/// </summary>
internal sealed class DesktopAnalysisPlugin : RzAnalysisPlugin
{
    public const string DefaultFileName = "analytics.jsonl";

    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object m_lock = new();
    private readonly long m_maxBytes;
    private long m_seq;

    public DesktopAnalysisPlugin(string folder, string fileName, long maxBytes)
    {
        Path = System.IO.Path.Combine(folder, fileName);
        m_maxBytes = maxBytes;
    }

    /// <summary>The log being written.</summary>
    public string Path { get; }

    /// <summary>The log file named by the analytics configuration ({"log": "…"}), else the default; only a plain file name is taken.</summary>
    public static string FileNameOf(string analysisCfg)
    {
        try
        {
            using var doc = JsonDocument.Parse(analysisCfg);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("log", out var log) &&
                log.GetString() is { Length: > 0 } name && name == System.IO.Path.GetFileName(name) && name.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) < 0)
                return name;
        }
        catch (JsonException)
        {
        }
        return DefaultFileName;
    }

    public override void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters) =>
        Write("CustomEvent", eventID, null, parameters);

    public override void onBegin(string missionID) => Write("onBegin", missionID, null, null);

    public override void onCompleted(string missionID) => Write("onCompleted", missionID, null, null);

    public override void onFaild(string missionID, string failedCause) => Write("onFaild", missionID, failedCause, null);

    private void Write(string kind, string id, string? cause, IReadOnlyDictionary<string, object?>? parameters)
    {
        lock (m_lock)
        {
            try
            {
                var line = Line(kind, id, cause, parameters, ++m_seq);
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                var info = new FileInfo(Path);
                if (info.Exists && info.Length + line.Length > m_maxBytes) File.Move(Path, Path + ".1", overwrite: true);
                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
            }
            catch (IOException e)
            {
                EngineLog.Warning("Analytics log not written: " + e.Message);
            }
            catch (UnauthorizedAccessException e)
            {
                EngineLog.Warning("Analytics log not written: " + e.Message);
            }
        }
    }

    private static byte[] Line(string kind, string id, string? cause, IReadOnlyDictionary<string, object?>? parameters, long seq)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, LineOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("seq", seq);
            json.WriteString("at", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", kind);
            json.WriteString(kind == "CustomEvent" ? "id" : "mission", id);
            if (cause is not null) json.WriteString("cause", cause);
            if (parameters is not null)
            {
                json.WriteStartObject("params");
                foreach (var (key, value) in parameters)
                {
                    // As the phone's bridge passes them: texts stay texts, anything else becomes a number.
                    if (value is string s) json.WriteString(key, s);
                    else if (double.TryParse(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "", System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d)) json.WriteNumber(key, d);
                    else json.WriteNull(key);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
