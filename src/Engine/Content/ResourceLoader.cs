using System.Text.Json;

namespace CatBoutique.Engine.Content;

/// <summary>
/// Loads resources by the game's own paths. A path plus the requested type maps to one file under the assets
/// folder: a leading "Assets/" (and "Resources/") is dropped, the type's extensions are tried in order, then its
/// extra folders ("Configs/Other/XAssets" as text → assets/Configs/Other/XAssets.json). Results are cached per
/// path and type. A missing resource answers null; a malformed one throws <see cref="ResourceFormatException"/>.
/// Paths that climb out of the assets folder are refused.
/// </summary>
public sealed class ResourceLoader : IDisposable
{
    private readonly Dictionary<Type, ResourceKind> _kinds = new();
    private readonly Dictionary<(string, Type), object> _cache = new();

    internal ResourceLoader(string assetsDirectory, EngineContext context)
    {
        AssetsDirectory = Path.GetFullPath(assetsDirectory);
        Context = context;
        Pictures = new ScenePictures(AssetsDirectory, context.App.DataDirectory, () => context.Time.RealtimeSinceStartup);
        Register(new ResourceKind(typeof(TextAsset), [".json", ".txt", ".bytes"], [], static (file, name) => new TextAsset(name, File.ReadAllBytes(file))));
        BuiltInKinds.RegisterAll(this);
    }

    public string AssetsDirectory { get; }

    internal EngineContext Context { get; }

    /// <summary>The scenes' pictures, decoded ahead of a scene that is about to load (with a graphics device only).</summary>
    public ScenePictures Pictures { get; }

    /// <summary>Starts decoding the pictures <paramref name="scene"/> is known to load; nothing without a graphics device.</summary>
    public void WarmScene(string scene)
    {
        if (Context.Render.Device != null) Pictures.Warm(scene);
    }

    /// <summary>Adds or replaces how one type of resource is loaded (fonts, animation clips … from other layers).</summary>
    public void Register(ResourceKind kind) => _kinds[kind.Type] = kind;

    public T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public object? Load(string path, Type type)
    {
        if (!_kinds.TryGetValue(type, out var kind)) throw new ArgumentException($"No loader for resources of type {type.Name}.", nameof(type));
        var file = ResolveFile(Normalize(path), kind);
        if (file == null) return null;
        // Keyed by file, so two spellings of one path share one loaded resource.
        if (_cache.TryGetValue((file, type), out var cached)) return cached;
        object loaded;
        try
        {
            loaded = kind.Read(file, Path.GetFileNameWithoutExtension(file));
        }
        catch (JsonException e)
        {
            throw new ResourceFormatException($"{file}: line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {e.Message}", e);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or InvalidOperationException)
        {
            throw new ResourceFormatException($"{file}: {e.Message}", e);
        }
        _cache[(file, type)] = loaded;
        return loaded;
    }

    /// <summary>The file a path resolves to for a type, or null.</summary>
    public string? ResolveFile(string path, Type type) =>
        _kinds.TryGetValue(type, out var kind) ? ResolveFile(Normalize(path), kind) : null;

    /// <summary>Forgets a cached resource, so the next load reads the file again.</summary>
    public void Unload(string path, Type type)
    {
        if (ResolveFile(path, type) is { } file) _cache.Remove((file, type));
    }

    public void Dispose()
    {
        Pictures.Save();
        foreach (var value in _cache.Values)
        {
            if (value is IDisposable d) d.Dispose();
        }
        _cache.Clear();
    }

    /// <summary>Forward slashes, no leading "Assets/" or "Resources/", no "." segments.</summary>
    public static string Normalize(string path)
    {
        var p = path.Replace('\\', '/').Trim().TrimStart('/');
        if (p.StartsWith("Assets/", StringComparison.OrdinalIgnoreCase)) p = p[7..];
        if (p.StartsWith("Resources/", StringComparison.OrdinalIgnoreCase)) p = p[10..];
        return p;
    }

    private string? ResolveFile(string path, ResourceKind kind)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Split('/').Any(s => s == ".."))
        {
            EngineLog.Warning($"Resource path '{path}' refused: it must stay inside the assets folder.");
            return null;
        }
        foreach (var folder in kind.Folders.Prepend(""))
        {
            var basePath = Path.Combine(AssetsDirectory, folder, path);
            foreach (var ext in kind.Extensions)
            {
                var candidate = basePath + ext;
                if (File.Exists(candidate)) return candidate;
            }
            // A path given with its own extension ("Audio/click.wav").
            if (Path.HasExtension(basePath) && kind.Extensions.Contains(Path.GetExtension(basePath), StringComparer.OrdinalIgnoreCase) && File.Exists(basePath))
                return basePath;
        }
        return null;
    }
}
