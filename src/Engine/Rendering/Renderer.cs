using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// A component that draws its object in the world, sorted by layer, then order within the layer, then depth
/// (farther first). Drawn only while enabled and its object is active.
/// </summary>
public abstract class Renderer : SwitchableComponent
{
    private string _sortingLayerName = SortingLayers.Default;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = value ?? SortingLayers.Default;
    }

    public int SortingOrder { get; set; }

    /// <summary>The layer's position from the back, for sorting.</summary>
    public int SortingLayerValue => SceneObject.World.Context.Render.SortingLayers.ValueOf(_sortingLayerName);

    public bool IsVisible => IsLive;

    /// <summary>Order of registration; the later of two otherwise equal renderers draws on top.</summary>
    [field: NotCloned] internal long Sequence { get; private set; }

    /// <summary>Draws this renderer; called in sorting order by the world pass.</summary>
    public abstract void Draw(RenderContext context);

    internal override void Register() => Sequence = SceneObject.World.Context.Render.Register(this);

    internal override void Unregister() => SceneObject.World.Context.Render.Unregister(this);
}
