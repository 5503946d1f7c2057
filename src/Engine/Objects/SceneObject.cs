using CatBoutique.Engine.Scenes;

namespace CatBoutique.Engine.Objects;

/// <summary>
/// A named, tagged object of the scene: always one <see cref="Objects.Transform"/> (or <see cref="RectTransform"/>),
/// any number of other components, a place in the parent/child hierarchy and an active flag. Created in the active
/// scene of the current engine context.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public SceneObject(string name = "SceneObject", params Type[] components)
        : this(EngineContext.Current.World, name, Array.IndexOf(components, typeof(RectTransform)) >= 0)
    {
        foreach (var type in components)
        {
            if (type != typeof(RectTransform) && type != typeof(Transform)) AddComponent(type);
        }
    }

    internal SceneObject(World world, string name, bool rect)
    {
        World = world;
        Name = name;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        ActiveInHierarchy = true;
        world.Scenes.ActiveScene.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    /// <summary>Kept out of hierarchy listings (the director's host object); Find still reaches it.</summary>
    public bool HideInHierarchy { get; set; }

    public Transform Transform { get; private set; }

    /// <summary>The scene this object's root belongs to (for a destroyed object, the one it was last in).</summary>
    public Scene Scene => Transform.Root.SceneObject.RootScene!;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyRequested { get; set; }

    internal World World { get; }

    /// <summary>The scene this object was last a root of.</summary>
    internal Scene? RootScene { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActivation();
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of the given type; adding a <see cref="RectTransform"/> turns the transform into one.</summary>
    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (type == typeof(RectTransform)) return Transform as RectTransform ?? ReplaceTransformWithRect();
        if (typeof(Transform).IsAssignableFrom(type)) throw new InvalidOperationException($"'{Name}' already has a transform.");
        var component = (Component)(Activator.CreateInstance(type, nonPublic: true)
                                    ?? throw new InvalidOperationException($"{type.Name} could not be created."));
        component.Attach(this);
        _components.Add(component);
        component.OnActivationChanged();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed) return found;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        }
        return null;
    }

    /// <summary>Finds a component by its registered type name (see <see cref="ComponentTypes"/>).</summary>
    public Component? GetComponent(string typeName) =>
        ComponentTypes.Find(typeName) is { } type ? GetComponent(type) : null;

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Appends this object's components of type T to <paramref name="results"/> (cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed) results.Add(found);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with components of type T here and below, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the method of that name on every behaviour of this object that has one (with the argument when the
    /// method takes one). Answers whether any behaviour received it.
    /// </summary>
    public bool SendMessage(string methodName, object? argument = null) => Messages.Send(this, methodName, argument);

    public override string ToString() => Name;

    /// <summary>The first active object with that name, or with that path from a root ("Canvas/Panel/Button").</summary>
    public static SceneObject? Find(string nameOrPath) => EngineContext.Current.World.Find(nameOrPath);

    /// <summary>The first active object with that tag.</summary>
    public static SceneObject? FindWithTag(string tag) => EngineContext.Current.World.FindWithTag(tag);

    /// <summary>Every active object with that tag, in hierarchy order.</summary>
    public static List<SceneObject> FindAllWithTag(string tag) => EngineContext.Current.World.FindAllWithTag(tag);

    /// <summary>Sends an engine message to the first active object of that name; logs and answers false when none is there.</summary>
    public static bool SendMessageTo(string objectName, string methodName, object? argument = null)
    {
        var target = Find(objectName);
        if (target == null)
        {
            EngineLog.Warning($"Message '{methodName}' not delivered: no object named '{objectName}'.");
            return false;
        }
        return target.SendMessage(methodName, argument);
    }

    /// <summary>Builds an instance of a template under <paramref name="parent"/> (its local values kept).</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null) => template.Instantiate(parent);

    /// <summary>Copies a live object and its children under <paramref name="parent"/> (see <see cref="ObjectCloner"/> for what is copied).</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) => ObjectCloner.Clone(original, parent);

    /// <summary>Copies the object of a component and answers the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = ObjectCloner.Clone(original.SceneObject, parent);
        var index = original.SceneObject.Components.Where(c => !c.IsDestroyed).ToList().IndexOf(original);
        return (T)copy.Components[index];
    }

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public static void Destroy(SceneObject? target) => target?.World.RequestDestroy(target);

    /// <summary>Removes the component at the end of the current frame; a transform cannot be removed alone.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null) return;
        if (target is Transform) throw new InvalidOperationException("A transform goes only with its object: destroy the object.");
        target.SceneObject.World.RequestDestroy(target);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(SceneObject? target, float delay)
    {
        if (target == null) return;
        if (delay <= 0) Destroy(target);
        else target.World.DestroyLater(target, delay);
    }

    /// <summary>Destroys at once, calling OnDisable and OnDestroy now; for tools and tests, not for frame code.</summary>
    public static void DestroyImmediate(SceneObject? target) => target?.World.DestroyNow(target);

    /// <summary>Keeps a root object (and so its children) alive when a scene is replaced.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => target.World.Scenes.Keep(target);

    internal void RefreshActivation()
    {
        var parent = Transform.Parent;
        var nowActive = _activeSelf && (parent == null || parent.SceneObject.ActiveInHierarchy) && !IsDestroyed;
        if (nowActive == ActiveInHierarchy) return;
        ActiveInHierarchy = nowActive;
        // The object's own components hear of it before its children: parents are ready when children wake.
        for (var i = 0; i < _components.Count; i++) _components[i].OnActivationChanged();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RefreshActivation();
    }

    /// <summary>Delivers pending Awake/OnEnable after the object was built (templates build first, then wake).</summary>
    internal void WakeTree()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].OnActivationChanged();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.WakeTree();
    }

    internal void RemoveComponent(Component component)
    {
        if (!_components.Remove(component)) return;
        component.OnRemoved();
        component.MarkDestroyed();
    }

    /// <summary>Tears down this object and its children: callbacks first, then the flags.</summary>
    internal void TearDown()
    {
        if (IsDestroyed) return;
        for (var i = 0; i < _components.Count; i++) _components[i].OnRemoved();
        var children = Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--) children[i].SceneObject.TearDown();
        IsDestroyed = true;
        ActiveInHierarchy = false;
        for (var i = 0; i < _components.Count; i++) _components[i].MarkDestroyed();
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed) results.Add(found);
        }
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.CollectInChildren(results, includeInactive);
    }

    private RectTransform ReplaceTransformWithRect()
    {
        var old = Transform;
        var rect = new RectTransform();
        rect.Attach(this);
        rect.TakeOver(old);
        _components[_components.IndexOf(old)] = rect;
        Transform = rect;
        old.MarkDestroyed();
        return rect;
    }
}
