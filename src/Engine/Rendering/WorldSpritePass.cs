namespace CatBoutique.Engine.Rendering;

/// <summary>Draws the world's renderers through the main camera, back to front by layer, order, depth and age.</summary>
internal sealed class WorldSpritePass(RenderSystem system) : IRenderPass
{
    public const int PassOrder = 0;
    private readonly List<Renderer> _sorted = new(256);
    // Sorting a span with a cached comparison allocates nothing; List.Sort(IComparer) makes a delegate each call.
    private static readonly Comparison<Renderer> BackToFront = new RendererOrder().Compare;

    public int Order => PassOrder;

    public void Render(RenderContext context)
    {
        if (context.Camera == null) return;
        system.CopyRenderers(_sorted);
        if (_sorted.Count == 0) return;
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_sorted).Sort(BackToFront);
        context.SetClip(null);
        for (var i = 0; i < _sorted.Count; i++)
        {
            try
            {
                _sorted[i].Draw(context);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{_sorted[i]} draw");
            }
        }
        _sorted.Clear();
    }

    /// <summary>Back to front: lower layer, lower order, farther (larger z), older first.</summary>
    internal sealed class RendererOrder : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            if (ReferenceEquals(a, b)) return 0;
            var c = a!.SortingLayerValue.CompareTo(b!.SortingLayerValue);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
