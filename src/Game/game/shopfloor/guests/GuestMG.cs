using System.Runtime.CompilerServices;
using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Pathfinding;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.ShopFloor.Guests;

/// <summary>
/// The guests' home: the door they come in by, the cash-desk point where the queue starts, one look point per
/// shop position and the floor's grid. It is made from the template "GuestMG" the first time the shop is shown
/// and is kept across scene loads, so guests go on shopping while the backyard is shown.
/// </summary>
public sealed class GuestMG : Behaviour
{
    // One host per running engine (tests run several engines side by side).
    private static readonly ConditionalWeakTable<EngineContext, GuestMG> _instance = new();

    /// <summary>Where guests are created and where they leave.</summary>
    public Transform? Door;

    /// <summary>Queue slot 0 and the paying spot; slot n stands n units to its left.</summary>
    public Transform? CashDesk;

    /// <summary>Where a guest stands to look at the cat of each shop position (index = position).</summary>
    public Transform[] Miao = [];

    /// <summary>The floor's grid graph.</summary>
    public PathGrid? pathFinder;

    /// <summary>Cells above this height are off the floor (behind the desk row), except in the doorway.</summary>
    public float m_floorTop = float.MaxValue;

    /// <summary>Left and right edge of the doorway, where guests walk between the door and the floor.</summary>
    public float m_doorwayMinX;
    public float m_doorwayMaxX;

    /// <summary>The host of this run, or null before the shop was first shown.</summary>
    public static GuestMG? Instance =>
        _instance.TryGetValue(EngineContext.Current, out var host) && !host.IsDestroyed ? host : null;

    /// <summary>True once the host exists.</summary>
    public static bool IsLaunch => Instance != null;

    /// <summary>Two random points of the walkable floor (callers walk to the second).</summary>
    public (Vector2, Vector2) PickFloorPoints()
    {
        var graph = pathFinder!.Graph;
        // Furniture may have moved since the last walk: look again before choosing.
        graph.Scan();
        var random = EngineContext.Current.Random;
        return (PointOn(graph, random), PointOn(graph, random));
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (pathFinder != null) pathFinder.Enabled = false;
        if (Instance != null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance.AddOrUpdate(EngineContext.Current, this);
        SceneObject.DontDestroyOnLoad(SceneObject);
        if (pathFinder == null) return;
        pathFinder.BlockedMask = OffFloorCells(pathFinder.Graph);
        pathFinder.Enabled = true;
    }

    private bool[] OffFloorCells(GridGraph graph)
    {
        var mask = new bool[graph.NodeCount];
        for (var i = 0; i < mask.Length; i++)
        {
            var p = graph.NodePosition(i % graph.Width, i / graph.Width);
            mask[i] = p.Y > m_floorTop && (p.X < m_doorwayMinX || p.X > m_doorwayMaxX);
        }
        return mask;
    }

    private static Vector2 PointOn(GridGraph graph, Random random) =>
        graph.RandomWalkableNode(random) is { } node ? graph.RandomPointOnNode(node, random) : graph.Center;
}
