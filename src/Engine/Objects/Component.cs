namespace CatBoutique.Engine.Objects;

/// <summary>
/// A part of a scene object: a transform, a renderer, a collider or a behaviour. A component belongs to exactly one
/// object for its whole life.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>True once the component or its object has been destroyed (at the end of the frame of the request).</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsAttached => _owner != null;

    internal bool DestroyRequested { get; set; }

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => _owner == null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";

    internal void Attach(SceneObject owner) => _owner = owner;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Called when the object's active state in the hierarchy or this component's enabled state changes.</summary>
    internal virtual void OnActivationChanged()
    {
    }

    /// <summary>Called once when the component is removed for good, before it is marked destroyed.</summary>
    internal virtual void OnRemoved()
    {
    }
}
