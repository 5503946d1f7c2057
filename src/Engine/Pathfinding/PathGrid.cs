using System.Runtime.CompilerServices;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Pathfinding;

/// <summary>
/// The floor's grid graph as a scene component: a rectangle of cells centred on the object, scanned for
/// obstacles when enabled and again on <see cref="Scan"/> ("rescan"). Obstacles come from the blocked mask and
/// from an obstacle test (the scene's colliders, set by whoever knows them). Agents walk the enabled grid of their
/// engine unless given one.
/// </summary>
public sealed class PathGrid : Behaviour
{
    private static readonly ConditionalWeakTable<EngineContext, List<PathGrid>> Grids = new();
    private GridGraph? m_graph;

    /// <summary>Cells across.</summary>
    public int Width { get; set; } = 20;

    /// <summary>Cells up.</summary>
    public int Depth { get; set; } = 20;

    /// <summary>Side of a cell in world units.</summary>
    public float NodeSize { get; set; } = 0.25f;

    /// <summary>Offset of the grid's centre from the object's position.</summary>
    public Vector2 CenterOffset { get; set; }

    /// <summary>Cells blocked by hand, row by row from the bottom left.</summary>
    public bool[]? BlockedMask { get; set; }

    /// <summary>
    /// Whether a square (centre, half size) is covered by an obstacle. Unless set, a cell is blocked when its
    /// centre lies in a solid (non-trigger) 2D collider on the <see cref="ObstacleLayer"/>.
    /// </summary>
    public Func<Vector2, float, bool>? Obstacles { get; set; }

    /// <summary>Layer of the objects whose colliders block cells; -1 for every solid collider.</summary>
    public int ObstacleLayer { get; set; } = -1;

    /// <summary>The graph; built on first use.</summary>
    public GridGraph Graph => m_graph ??= Build();

    /// <summary>The first enabled grid of the current engine, or null.</summary>
    public static PathGrid? Active
    {
        get
        {
            var list = Grids.GetValue(EngineContext.Current, static _ => []);
            return list.Count > 0 ? list[0] : null;
        }
    }

    /// <summary>Rebuilds the graph from the current settings and scans it.</summary>
    public void Scan()
    {
        m_graph = Build();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Grids.GetValue(SceneObject.World.Context, static _ => []).Add(this);
        Scan();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Grids.GetValue(SceneObject.World.Context, static _ => []).Remove(this);

    private bool ColliderObstacles(Vector2 centre, float half)
    {
        var hit = SceneObject.World.Context.Physics.OverlapPoint(centre);
        return hit is { IsTrigger: false } && (ObstacleLayer < 0 || hit.SceneObject.Layer == ObstacleLayer);
    }

    private GridGraph Build()
    {
        var p = Transform.Position;
        var graph = new GridGraph(new Vector2(p.X, p.Y) + CenterOffset, Math.Max(1, Width), Math.Max(1, Depth), NodeSize > 0 ? NodeSize : 0.25f)
        {
            BlockedMask = BlockedMask,
            Obstacles = Obstacles ?? ColliderObstacles,
        };
        graph.Scan();
        return graph;
    }
}
