using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// A component that draws its object in the world, sorted by layer, then order within the layer, then depth
/// (farther first). Drawn only while enabled and its object is active.
/// </summary>
public abstract class Renderer : Component
{
    private bool _enabled = true;
    private string _sortingLayerName = SortingLayers.Default;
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

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = value ?? SortingLayers.Default;
    }

    public int SortingOrder { get; set; }

    /// <summary>The layer's position from the back, for sorting.</summary>
    public int SortingLayerValue => SceneObject.World.Context.Render.SortingLayers.ValueOf(_sortingLayerName);

    public bool IsVisible => _enabled && IsAttached && SceneObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>Order of registration; the later of two otherwise equal renderers draws on top.</summary>
    [field: NotCloned] internal long Sequence { get; private set; }

    /// <summary>Draws this renderer; called in sorting order by the world pass.</summary>
    public abstract void Draw(RenderContext context);

    internal override void OnActivationChanged()
    {
        var render = SceneObject.World.Context.Render;
        if (IsVisible && !_registered)
        {
            _registered = true;
            Sequence = render.Register(this);
        }
        else if (!IsVisible && _registered)
        {
            _registered = false;
            render.Unregister(this);
        }
    }

    internal override void OnRemoved()
    {
        if (!_registered) return;
        _registered = false;
        SceneObject.World.Context.Render.Unregister(this);
    }
}
