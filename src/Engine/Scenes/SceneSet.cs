using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Scenes;

/// <summary>
/// The scenes of one engine context: the active scene, the scene of kept objects, and loading by name. A load
/// replaces every loaded scene except the kept objects. Scenes come from builders registered in code, or else from
/// scene files under assets/Scenes/ (see <see cref="SceneFileSource"/>).
/// </summary>
public sealed class SceneSet
{
    private readonly World _world;
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _asyncLoads = new();
    private string? _pendingLoad;

    internal SceneSet(World world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled");
        Kept = new Scene("DontDestroyOnLoad");
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>The scene holding objects kept across loads.</summary>
    public Scene Kept { get; }

    /// <summary>Raised after a load made a new scene active: (previous, new).</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Raised after a scene's objects were built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Finds the build action of a scene by name when no builder is registered; the scene-file loader sets this.
    /// Answers null when there is no such scene.
    /// </summary>
    public Func<string, Action?>? SceneFileSource { get; set; }

    /// <summary>Registers a scene made in code (a demo, a test fixture): the action creates its objects.</summary>
    public void Register(string name, Action build) => _builders[name] = build;

    public bool Exists(string name) => Resolve(name) != null;

    /// <summary>
    /// Loads a scene, replacing the current one. Inside a frame the swap happens at the end of that frame (objects
    /// finish their callbacks first); between frames it happens at once. An unknown name is logged and changes nothing.
    /// </summary>
    public void LoadScene(string name)
    {
        if (_world.Context.InFrame) _pendingLoad = name;
        else SwapTo(name, Resolve(name));
    }

    /// <summary>Loads a scene over the next frames: progress reaches 0.9 when read, done when active.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        _asyncLoads.Add(op);
        return op;
    }

    internal void Keep(SceneObject obj)
    {
        if (obj.Transform.Parent != null)
        {
            EngineLog.Warning($"'{obj.Name}' is not a root object; only roots can be kept across scene loads.");
            return;
        }
        obj.Scene.RemoveRoot(obj);
        Kept.AddRoot(obj);
    }

    internal void AddRoot(SceneObject obj) => ActiveScene.AddRoot(obj);

    /// <summary>Roots of the active scene, then the kept ones.</summary>
    internal IEnumerable<SceneObject> AllRoots()
    {
        for (var i = 0; i < ActiveScene.Roots.Count; i++) yield return ActiveScene.Roots[i];
        for (var i = 0; i < Kept.Roots.Count; i++) yield return Kept.Roots[i];
    }

    /// <summary>Early in a frame: moves asynchronous loads one step.</summary>
    internal void StepAsyncLoads()
    {
        if (_asyncLoads.Count == 0) return;
        var op = _asyncLoads[0];
        if (op.Build == null && op.Progress < 0.9f)
        {
            try
            {
                op.Build = Resolve(op.SceneName);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Scene '{op.SceneName}'");
            }
            op.Advance(0.9f);
            return;
        }
        _asyncLoads.RemoveAt(0);
        op.Succeeded = SwapTo(op.SceneName, op.Build);
        op.Complete();
    }

    /// <summary>At the end of a frame: carries out a load asked for during it.</summary>
    internal void ApplyPendingLoad()
    {
        if (_pendingLoad == null) return;
        var name = _pendingLoad;
        _pendingLoad = null;
        Action? build;
        try
        {
            build = Resolve(name);
        }
        catch (Exception e)
        {
            // A broken scene file must not end the frame loop; the current scene stays.
            EngineLog.Exception(e, $"Scene '{name}'");
            return;
        }
        SwapTo(name, build);
    }

    private Action? Resolve(string name) =>
        _builders.TryGetValue(name, out var build) ? build : SceneFileSource?.Invoke(name);

    private bool SwapTo(string name, Action? build)
    {
        if (build == null)
        {
            EngineLog.Error($"Scene '{name}' not found: no registered scene and no file assets/Scenes/{name}.json.");
            return false;
        }
        var previous = ActiveScene;
        for (var i = previous.Roots.Count - 1; i >= 0; i--) _world.DestroyNow(previous.Roots[i]);
        previous.IsLoaded = false;
        var scene = new Scene(name);
        ActiveScene = scene;
        _world.BeginBuild();
        try
        {
            build();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Scene '{name}'");
        }
        finally
        {
            _world.EndBuild(null);
        }
        for (var i = 0; i < scene.Roots.Count; i++) scene.Roots[i].WakeTree();
        Raise(previous, scene);
        return true;
    }

    private void Raise(Scene previous, Scene scene)
    {
        try
        {
            ActiveSceneChanged?.Invoke(previous, scene);
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Scene change listener");
        }
    }
}
