using System.Text.Json;
using CatBoutique.Engine.Services;

namespace CatBoutique.Engine.Content;

/// <summary>
/// The pictures of a scene, decoded while the loading curtain closes in front of it. Which pictures a scene needs
/// is learned: the picture files loaded within <see cref="LearnSeconds"/> of <see cref="Warm"/> are added to the
/// scene's list (kept in the data folder's <c>cache/scene-pictures.json</c> once the engine closes), and the next
/// warm-up of that scene, in this run or a later one, starts decoding them on worker threads at once. Decodings
/// the scene does not take within the time are dropped. Not thread-safe: the main thread warms and loads.
/// </summary>
public sealed class ScenePictures
{
    public const string CacheFolder = "cache";
    public const string FileName = "scene-pictures.json";

    /// <summary>How long after a warm-up the loaded pictures count as the scene's.</summary>
    public const double LearnSeconds = 3;

    private readonly string m_assets;
    private readonly string m_file;
    private readonly Func<double> m_realtime;
    private Dictionary<string, List<string>>? m_known;
    private readonly Dictionary<string, Task<(int Width, int Height, byte[] Pixels)>> m_decoding = new(StringComparer.Ordinal);
    private string? m_scene;
    private List<string>? m_seen;
    private double m_until;
    private bool m_learned;

    /// <param name="assetsDirectory">Where the picture files are; the list keeps paths relative to it.</param>
    /// <param name="dataDirectory">Where the list is kept, in its cache folder.</param>
    /// <param name="realtime">Seconds of real time.</param>
    public ScenePictures(string assetsDirectory, string dataDirectory, Func<double> realtime)
    {
        m_assets = Path.GetFullPath(assetsDirectory);
        m_file = Path.Combine(dataDirectory, CacheFolder, FileName);
        m_realtime = realtime;
    }

    // Read on first use: most engines (headless runs, tests) never warm a scene.
    private Dictionary<string, List<string>> Known => m_known ??= Read(m_file);

    /// <summary>The scene's pictures as last learned, relative to the assets folder; empty when it has none.</summary>
    public IReadOnlyList<string> Of(string scene) => Known.TryGetValue(scene, out var files) ? files : [];

    /// <summary>Starts decoding the pictures <paramref name="scene"/> loaded last time, and learns what it loads now.</summary>
    public void Warm(string scene)
    {
        EndLearning();
        m_scene = scene;
        m_seen = [];
        m_until = m_realtime() + LearnSeconds;
        foreach (var relative in Of(scene))
        {
            var file = Path.GetFullPath(Path.Combine(m_assets, relative));
            // The list is ours, but it lives outside the assets: only files inside them are read.
            if (!file.StartsWith(m_assets + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file)) continue;
            if (!m_decoding.ContainsKey(file)) m_decoding[file] = Task.Run(() => PictureDecoder.Decode(file));
        }
    }

    /// <summary>
    /// A picture file has just been loaded: notes it for the scene being learned, and answers its decoding when a
    /// warm-up started one (null otherwise).
    /// </summary>
    public Task<(int Width, int Height, byte[] Pixels)>? Loaded(string file)
    {
        if (m_scene != null && m_realtime() > m_until) EndLearning();
        var full = Path.GetFullPath(file);
        if (m_seen != null)
        {
            var relative = Path.GetRelativePath(m_assets, full).Replace('\\', '/');
            if (!m_seen.Contains(relative)) m_seen.Add(relative);
        }
        return m_decoding.Remove(full, out var decoding) ? decoding : null;
    }

    /// <summary>Writes what was learned, when anything changed; a folder it cannot write only costs the head start.</summary>
    public void Save()
    {
        EndLearning();
        if (!m_learned) return;
        try
        {
            AtomicFile.WriteAllText(m_file, JsonSerializer.Serialize(Known));
            m_learned = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The list of the scenes' pictures was not kept: {e.Message}");
        }
    }

    private void EndLearning()
    {
        if (m_scene == null || m_seen == null) return;
        // Pictures already loaded earlier in the run are not loaded again, so what was seen may be only a part:
        // the list keeps what was known too, after what was seen now.
        var known = Of(m_scene);
        var all = m_seen.Concat(known.Where(f => !m_seen.Contains(f))).ToList();
        if (!all.SequenceEqual(known))
        {
            Known[m_scene] = all;
            m_learned = true;
        }
        m_scene = null;
        m_seen = null;
        m_decoding.Clear();
    }

    // A list that cannot be read is as good as none: it is learned again.
    private static Dictionary<string, List<string>> Read(string file)
    {
        if (!File.Exists(file)) return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, List<string>>>(File.ReadAllBytes(file)) ?? [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return [];
        }
    }
}
