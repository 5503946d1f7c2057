using System.Text.Json;
using System.Text.Json.Nodes;

namespace CatBoutique.Engine.Services;

/// <summary>
/// Key–value preferences of the player (id, agreement, window size …) kept in one JSON file in the data directory.
/// Every change rewrites the file atomically: a temporary file beside it is written and flushed, then renamed over
/// it, so the file on disk is always a complete earlier or later version. An unreadable file is moved aside.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";
    private readonly string _path;
    private readonly SortedDictionary<string, JsonNode?> _values = new(StringComparer.Ordinal);

    public Preferences(string dataDirectory)
    {
        _path = Path.Combine(dataDirectory, FileName);
        Load();
    }

    public string FilePath => _path;

    /// <summary>Test seam: runs after the temporary file is complete and before the rename.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is JsonValue value && value.TryGetValue(out string? s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is JsonValue value && value.GetValueKind() == JsonValueKind.Number &&
        value.TryGetValue(out int i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is JsonValue value && value.GetValueKind() == JsonValueKind.Number &&
        value.TryGetValue(out double d) ? (float)d : defaultValue;

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));
    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));
    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    /// <summary>Writes the file now (every change already does).</summary>
    public void Save()
    {
        var obj = new JsonObject();
        foreach (var (k, v) in _values) obj[k] = v?.DeepClone();
        AtomicFile.WriteAllText(_path, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }), BeforeReplace);
    }

    // A write cut short (power, a kill) leaves its temporary file; the real file is whole either way.
    private void DeleteLeftoverTemporaries()
    {
        var dir = Path.GetDirectoryName(_path)!;
        if (!Directory.Exists(dir)) return;
        foreach (var stale in Directory.GetFiles(dir, $".{FileName}.*.tmp"))
        {
            try
            {
                File.Delete(stale);
            }
            catch (IOException)
            {
                // Another instance may be writing it right now.
            }
        }
    }

    // Neither a file nor a folder of that name may be in the way of a move.
    private static string UnusedName(string wanted)
    {
        var name = wanted;
        for (var i = 1; File.Exists(name) || Directory.Exists(name); i++) name = wanted + "-" + i;
        return name;
    }

    private void Set(string key, JsonNode value)
    {
        _values[key] = value;
        Save();
    }

    private void Load()
    {
        DeleteLeftoverTemporaries();
        if (Directory.Exists(_path))
        {
            // A folder where the file belongs cannot be read or replaced: out of the way with it, as with bad JSON.
            var aside = UnusedName(_path + ".unreadable");
            EngineLog.Warning($"Preferences file {_path} is a folder; moved to {aside}, starting empty.");
            Directory.Move(_path, aside);
            return;
        }
        if (!File.Exists(_path)) return;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(_path)) is not JsonObject obj) throw new JsonException("not a JSON object");
            foreach (var (k, v) in obj) _values[k] = v?.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            var aside = UnusedName(_path + ".unreadable");
            EngineLog.Warning($"Preferences file {_path} is unreadable ({e.Message}); moved to {aside}, starting empty.");
            File.Move(_path, aside);
            _values.Clear();
        }
    }
}
