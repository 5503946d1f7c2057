/*
 * Holds the awoken behaviours of an engine context and runs their start, update and late update
 * passes, carries out queued destruction, and searches the scene trees by name, path or tag. The
 * passes walk the list by index up to a count taken beforehand, so a callback may register
 * behaviours without disturbing them. That relies on entries leaving the list only in
 * FlushDestroyed, which therefore must not be called from inside a pass. The searches skip an
 * inactive object together with everything below it.
 */
using CatBoutique.Engine.Routines;
using CatBoutique.Engine.Scenes;

namespace CatBoutique.Engine.Objects;

/// <summary>
/// All live scene objects of one engine context, the behaviours that get frame callbacks, and what is waiting to be
/// destroyed at the end of the frame.
/// </summary>
internal sealed class World
{
    private static readonly Predicate<Behaviour> IsGone = static b => b.IsDestroyed;
    private readonly List<Behaviour> _behaviours = new(256);
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    /// <summary>
    /// Due is a point on the Context.Time.Elapsed clock, not a remaining delay.
    /// </summary>
    private readonly List<(SceneObject Target, double Due)> _destroyLater = new();
    private int _buildDepth;

    public World(EngineContext context)
    {
        // Set before this world is handed to SceneSet, whose constructor can then read it;
        // Routines and DelayedCalls are still null at that moment.
        Context = context;
        Scenes = new SceneSet(this);
        Routines = new RoutineScheduler(context.Time);
        DelayedCalls = new DelayedCallQueue(context.Time);
    }

    public EngineContext Context { get; }
    public SceneSet Scenes { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCallQueue DelayedCalls { get; }

    /// <summary>Behaviours that have been awoken, in the order they woke; frame callbacks follow this order.</summary>
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>
    /// The argument is ignored: while a scope is open, every object counts as being built.
    /// </summary>
    public bool IsBuilding(SceneObject _) => _buildDepth > 0;

    /// <summary>Objects made inside a build scope wake only when it ends, once their fields are bound.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild(SceneObject? root)
    {
        _buildDepth--;
        // Scopes nest, and only the call that brings the depth from 1 to 0 wakes its root; a root
        // passed to an inner call is not woken by that call. A null root closes the scope without
        // waking anything.
        if (_buildDepth == 0 && root != null) root.WakeTree();
    }

    public void Register(Behaviour behaviour) => _behaviours.Add(behaviour);

    public void RunStarts()
    {
        // Behaviours woken during this pass start next frame; the count is taken once.
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started && b.IsActiveAndEnabled) b.RunStart();
        }
    }

    public void RunUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            // The Started test keeps a behaviour that woke after the start pass from updating
            // before its own start.
            if (b.Started && b.IsActiveAndEnabled) b.RunUpdate();
        }
    }

    public void RunLateUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && b.IsActiveAndEnabled) b.RunLateUpdate();
        }
    }

    public void Broadcast(Action<Behaviour> call)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            // Started is not tested here, so the call can reach a behaviour that has not had its
            // start yet.
            if (b.IsActiveAndEnabled) call(b);
        }
    }

    public void RequestDestroy(SceneObject target)
    {
        // The flag keeps a target from being queued twice.
        if (target.IsDestroyed || target.DestroyRequested) return;
        target.DestroyRequested = true;
        _destroyObjects.Add(target);
    }

    public void RequestDestroy(Component target)
    {
        if (target.IsDestroyed || target.DestroyRequested) return;
        target.DestroyRequested = true;
        _destroyComponents.Add(target);
    }

    /// <summary>
    /// DestroyRequested stays unset until the delay has passed, so an immediate request still goes
    /// through in the meantime. At 10 elapsed, a delay of 2 gives a due time of 12.
    /// </summary>
    public void DestroyLater(SceneObject target, float delay) => _destroyLater.Add((target, Context.Time.Elapsed + delay));

    /// <summary>Carries out the destruction requests of this frame (and those they cause), then forgets the dead.</summary>
    public void FlushDestroyed()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _destroyLater.Count - 1; i >= 0; i--)
        {
            if (_destroyLater[i].Due > Context.Time.Elapsed + TimeState.DueMargin) continue;
            RequestDestroy(_destroyLater[i].Target);
            _destroyLater.RemoveAt(i);
        }
        // OnDestroy may ask for more destruction; keep going until nothing is left.
        while (_destroyComponents.Count > 0 || _destroyObjects.Count > 0)
        {
            // Count is read again on each step, so components queued by a removal are handled
            // before the list is cleared.
            for (var i = 0; i < _destroyComponents.Count; i++)
            {
                var c = _destroyComponents[i];
                if (!c.IsDestroyed) c.SceneObject.RemoveComponent(c);
            }
            _destroyComponents.Clear();
            for (var i = 0; i < _destroyObjects.Count; i++) DestroyNow(_destroyObjects[i]);
            _destroyObjects.Clear();
        }
        // Waits until both queues are empty, so behaviours destroyed in any round go in one sweep;
        // the rest keep their waking order.
        _behaviours.RemoveAll(IsGone);
    }

    public void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        // The target is unlinked before its teardown, so the parent's children-changed callbacks
        // run first.
        if (target.Transform.Parent == null) target.Scene.RemoveRoot(target);
        else target.Transform.DetachFromParentForDestroy();
        target.TearDown();
    }

    /// <summary>Every root of every loaded scene, kept objects last.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // "/Shop/Panel" becomes root "Shop" and remainder "Panel". "/Shop" has no slash left
            // and matches roots only, while plain "Shop" is searched at every depth.
            var trimmed = nameOrPath.TrimStart('/');
            var slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var root in Scenes.AllRoots())
            {
                if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                var found = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
                // Transform.Find also steps through inactive children, hence this test. On failure
                // the next root of the same name is tried.
                if (found != null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
            }
            return null;
        }
        // Goes root by root, so a deep match under an earlier root wins over a later root of that
        // name.
        foreach (var root in Scenes.AllRoots())
        {
            if (FindDepthFirst(root, nameOrPath) is { } found) return found;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in Scenes.AllRoots())
        {
            if (FindTagDepthFirst(root, tag) is { } found) return found;
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        foreach (var root in Scenes.AllRoots()) CollectTag(root, tag, results);
        return results;
    }

    private static SceneObject? FindDepthFirst(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.ChildList)
        {
            if (FindDepthFirst(child.SceneObject, name) is { } found) return found;
        }
        return null;
    }

    private static SceneObject? FindTagDepthFirst(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.CompareTag(tag)) return obj;
        foreach (var child in obj.Transform.ChildList)
        {
            if (FindTagDepthFirst(child.SceneObject, tag) is { } found) return found;
        }
        return null;
    }

    private static void CollectTag(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (!obj.ActiveInHierarchy) return;
        // A parent is added before its children, and matches do not end the descent.
        if (obj.CompareTag(tag)) results.Add(obj);
        foreach (var child in obj.Transform.ChildList) CollectTag(child.SceneObject, tag, results);
    }
}
