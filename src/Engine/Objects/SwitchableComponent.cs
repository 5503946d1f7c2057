namespace CatBoutique.Engine.Objects;

/// <summary>
/// A component that can be switched off without removing it (behaviours, renderers, colliders). While it is live
/// — enabled, on an active object, not destroyed — it stays registered with the engine part that uses it.
/// </summary>
public abstract class SwitchableComponent : Component
{
    private bool _enabled = true;
    [NotCloned] private bool _registered;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) OnActivationChanged();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsLive => _enabled && IsAttached && SceneObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>Called when the component becomes live.</summary>
    internal virtual void Register()
    {
    }

    /// <summary>Called when the component stops being live (switched off, deactivated or removed).</summary>
    internal virtual void Unregister()
    {
    }

    internal override void OnActivationChanged()
    {
        if (IsLive && !_registered)
        {
            _registered = true;
            Register();
        }
        else if (!IsLive && _registered)
        {
            _registered = false;
            Unregister();
        }
    }

    internal override void OnRemoved()
    {
        if (!_registered) return;
        _registered = false;
        Unregister();
    }
}
