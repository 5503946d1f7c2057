using CatBoutique.Engine;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// The pointer raycaster of 2D scene objects, placed on the main camera by the director. It takes the engine's
/// collider hits and drops those whose object has <see cref="IRzRaycastFilter"/> components of which none
/// accepts the ray (objects without such components are always kept). While enabled it stands in for the
/// engine's own 2D raycaster.
/// </summary>
public sealed class Rz2DRaycaster : Behaviour, IPointerRaycaster
{
    private readonly List<RaycastResult> m_hits = new(64);
    private readonly List<IRzRaycastFilter> m_filters = new(64);
    private EngineContext? m_engine;

    /// <summary>Most hits handed on per ray.</summary>
    public int MaxRayIntersections { get; set; } = 32;

    public int Order => Physics2D.RaycasterOrder;

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        if (m_engine is null) return;
        m_engine.Physics.Raycast(screenPosition, m_hits);
        var count = Math.Min(m_hits.Count, MaxRayIntersections);
        for (var i = 0; i < count; i++)
        {
            var hit = m_hits[i];
            if (Accepts(hit.Object)) results.Add(hit with { Raycaster = this });
        }
        m_hits.Clear();
        m_filters.Clear();
    }

    protected override void OnEnable()
    {
        m_engine = EngineContext.Current;
        m_engine.Events.RemoveRaycaster(m_engine.Physics);
        m_engine.Events.AddRaycaster(this);
    }

    protected override void OnDisable()
    {
        if (m_engine is null) return;
        m_engine.Events.RemoveRaycaster(this);
        m_engine.Events.AddRaycaster(m_engine.Physics);
    }

    private bool Accepts(SceneObject? hit)
    {
        if (hit is null) return false;
        m_filters.Clear();
        hit.GetComponents(m_filters);
        if (m_filters.Count == 0) return true;
        for (var i = 0; i < m_filters.Count; i++)
        {
            if (m_filters[i].IsRaycastValid()) return true;
        }
        return false;
    }
}
