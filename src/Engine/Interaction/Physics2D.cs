using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Interaction;

/// <summary>
/// The 2D colliders of one engine and point queries over them. Also the pointer raycaster of the world: a screen
/// point goes through the main camera, and the hits come front first — higher sorting layer and order of the
/// object's renderer, then nearer the camera, then the newer collider.
/// </summary>
public sealed class Physics2D : IPointerRaycaster
{
    /// <summary>Raycaster order of the world; the UI toolkit's comes before it.</summary>
    public const int RaycasterOrder = 100;

    private readonly List<BoxCollider2D> _colliders = new(64);
    private readonly List<RaycastResult> _hits = new(16);
    private static readonly Comparison<RaycastResult> FrontFirst = new HitOrder().Compare;
    private readonly EngineContext _context;
    private long _sequence;

    internal Physics2D(EngineContext context) => _context = context;

    public int Order => RaycasterOrder;

    /// <summary>The front-most collider containing the world point, or null.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 world)
    {
        _hits.Clear();
        Collect(world, Vector2.Zero, false, _hits);
        return _hits.Count == 0 ? null : _hits[0].Object!.GetComponent<BoxCollider2D>();
    }

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        var camera = _context.Render.MainCamera;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(screenPosition);
        var start = results.Count;
        Collect(world, screenPosition, true, results);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(results)[start..].Sort(FrontFirst);
    }

    internal long Register(BoxCollider2D c)
    {
        _colliders.Add(c);
        return ++_sequence;
    }

    internal void Unregister(BoxCollider2D c) => _colliders.Remove(c);

    private void Collect(Vector2 world, Vector2 screen, bool filter, List<RaycastResult> into)
    {
        var from = into.Count;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.OverlapPoint(world)) continue;
            var obj = c.SceneObject;
            var worldPos = new Vector3(world, c.Transform.Position.Z);
            if (filter && !PassesFilters(obj, screen, worldPos)) continue;
            var renderer = obj.GetComponent<Renderer>();
            into.Add(new RaycastResult(obj, this, worldPos, renderer?.SortingLayerValue ?? 0, renderer?.SortingOrder ?? 0) { Sequence = c.Sequence });
        }
        if (!filter) System.Runtime.InteropServices.CollectionsMarshal.AsSpan(into)[from..].Sort(FrontFirst);
    }

    private static bool PassesFilters(SceneObject obj, Vector2 screen, Vector3 world)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IRaycastFilter f && !f.IsRaycastLocationValid(screen, world)) return false;
        }
        return true;
    }

    private sealed class HitOrder : IComparer<RaycastResult>
    {
        public int Compare(RaycastResult a, RaycastResult b)
        {
            var c = b.SortingLayer.CompareTo(a.SortingLayer);
            if (c != 0) return c;
            c = b.SortingOrder.CompareTo(a.SortingOrder);
            if (c != 0) return c;
            c = a.WorldPosition.Z.CompareTo(b.WorldPosition.Z);
            return c != 0 ? c : b.Sequence.CompareTo(a.Sequence);
        }
    }
}
