using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Pathfinding;

/// <summary>
/// A rectangle of the floor cut into square cells. A cell is walkable unless the obstacle test says something
/// covers it or the mask marks it blocked; <see cref="Scan"/> (the "rescan") asks again, so moved furniture is
/// picked up. Column 0 is the left edge and row 0 the bottom edge, in world units with y up.
/// </summary>
public sealed class GridGraph
{
    private readonly bool[] m_walkable;

    /// <summary>Creates a graph of <paramref name="width"/> × <paramref name="depth"/> cells centred on <paramref name="center"/>.</summary>
    public GridGraph(Vector2 center, int width, int depth, float nodeSize)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one cell.");
        if (nodeSize <= 0) throw new ArgumentOutOfRangeException(nameof(nodeSize), "Cells need a positive size.");
        Center = center;
        Width = width;
        Depth = depth;
        NodeSize = nodeSize;
        m_walkable = new bool[width * depth];
        Array.Fill(m_walkable, true);
    }

    /// <summary>World centre of the rectangle.</summary>
    public Vector2 Center { get; }

    /// <summary>Cells across.</summary>
    public int Width { get; }

    /// <summary>Cells up.</summary>
    public int Depth { get; }

    /// <summary>Side of one cell in world units.</summary>
    public float NodeSize { get; }

    /// <summary>Number of cells.</summary>
    public int NodeCount => m_walkable.Length;

    /// <summary>Whether a cell centre with half-size extent is covered by an obstacle (colliders of the scene).</summary>
    public Func<Vector2, float, bool>? Obstacles { get; set; }

    /// <summary>Cells blocked by hand, row by row from the bottom-left; null when none are.</summary>
    public bool[]? BlockedMask { get; set; }

    /// <summary>Counts how often the graph was scanned; a path is only valid for the scan it was made on.</summary>
    public int ScanVersion { get; private set; }

    /// <summary>Decides again which cells are walkable.</summary>
    public void Scan()
    {
        float half = NodeSize / 2;
        for (int i = 0; i < m_walkable.Length; i++)
        {
            bool blocked = BlockedMask != null && i < BlockedMask.Length && BlockedMask[i];
            if (!blocked && Obstacles != null) blocked = Obstacles(NodePosition(i % Width, i / Width), half);
            m_walkable[i] = !blocked;
        }
        ScanVersion++;
    }

    /// <summary>The cell with index <c>y * Width + x</c>.</summary>
    public GridNode GetNode(int index) => new(index % Width, index / Width, NodePosition(index % Width, index / Width), m_walkable[index]);

    /// <summary>The cell at column x, row y.</summary>
    public GridNode GetNode(int x, int y) => GetNode(y * Width + x);

    /// <summary>Whether column x, row y is inside the grid and walkable.</summary>
    public bool IsWalkable(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Depth && m_walkable[y * Width + x];

    /// <summary>World centre of a cell.</summary>
    public Vector2 NodePosition(int x, int y) =>
        Center + new Vector2((x + 0.5f - Width / 2f) * NodeSize, (y + 0.5f - Depth / 2f) * NodeSize);

    /// <summary>The cell a world point falls in, clamped to the grid.</summary>
    public (int X, int Y) CellOf(Vector2 point)
    {
        var local = (point - Center) / NodeSize + new Vector2(Width / 2f, Depth / 2f);
        return (Math.Clamp((int)MathF.Floor(local.X), 0, Width - 1), Math.Clamp((int)MathF.Floor(local.Y), 0, Depth - 1));
    }

    /// <summary>The walkable cell nearest to a world point (its own cell when walkable), or null when none is walkable.</summary>
    public GridNode? NearestWalkable(Vector2 point)
    {
        var (cx, cy) = CellOf(point);
        if (IsWalkable(cx, cy)) return GetNode(cx, cy);
        GridNode? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < m_walkable.Length; i++)
        {
            if (!m_walkable[i]) continue;
            var node = GetNode(i);
            float d = Vector2.DistanceSquared(node.Position, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = node;
            }
        }
        return best;
    }

    /// <summary>A uniformly chosen walkable cell, or null when none is walkable.</summary>
    public GridNode? RandomWalkableNode(Random random)
    {
        int count = 0;
        foreach (bool w in m_walkable) if (w) count++;
        if (count == 0) return null;
        int pick = random.Next(count);
        for (int i = 0; i < m_walkable.Length; i++)
        {
            if (m_walkable[i] && pick-- == 0) return GetNode(i);
        }
        return null;
    }

    /// <summary>A uniformly random point on the square surface of a cell.</summary>
    public Vector2 RandomPointOnNode(GridNode node, Random random) =>
        node.Position + new Vector2((random.NextSingle() - 0.5f) * NodeSize, (random.NextSingle() - 0.5f) * NodeSize);
}
