using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Pathfinding;

/// <summary>
/// A* over a <see cref="GridGraph"/> with the eight moves of a grid: straight steps cost one cell, diagonal steps
/// √2 cells, and a diagonal step is only taken when both cells it passes between are walkable, so paths never
/// cut the corner of an obstacle. When the goal cannot be reached, the path leads to the reachable cell closest
/// to it. Work arrays are kept between searches, so a search allocates nothing once warmed up.
/// </summary>
public sealed class GridPathfinder
{
    private static readonly float Diagonal = MathF.Sqrt(2f);
    private static readonly (int Dx, int Dy)[] Moves = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private float[] m_cost = [];
    private int[] m_parent = [];
    private int[] m_stamp = [];
    private bool[] m_closed = [];
    private int[] m_heap = [];
    private float[] m_heapKey = [];
    private int m_heapCount;
    private int m_search;

    /// <summary>Cost of the last path found, in cells (straight = 1, diagonal = √2).</summary>
    public float LastCost { get; private set; }

    /// <summary>
    /// Fills <paramref name="path"/> with the centres of the cells from the start's cell to the goal's cell, the
    /// last one replaced by the exact goal when it lies on a walkable cell; false when no cell is walkable or the goal was not reached.
    /// </summary>
    public bool FindPath(GridGraph graph, Vector2 start, Vector2 goal, List<Vector2> path)
    {
        path.Clear();
        LastCost = 0;
        var from = graph.NearestWalkable(start);
        var (gx, gy) = graph.CellOf(goal);
        bool goalWalkable = graph.IsWalkable(gx, gy);
        var to = goalWalkable ? graph.GetNode(gx, gy) : graph.NearestWalkable(goal);
        if (from is not { } a || to is not { } b) return false;

        Prepare(graph.NodeCount);
        int startIndex = a.Y * graph.Width + a.X;
        int goalIndex = b.Y * graph.Width + b.X;
        Open(startIndex, 0, -1, Heuristic(a.X, a.Y, b.X, b.Y));
        int best = startIndex;
        float bestH = float.MaxValue;
        bool reached = false;

        while (m_heapCount > 0)
        {
            int current = Pop();
            if (m_closed[current]) continue;
            m_closed[current] = true;
            int cx = current % graph.Width, cy = current / graph.Width;
            float h = Heuristic(cx, cy, b.X, b.Y);
            if (h < bestH)
            {
                bestH = h;
                best = current;
            }
            if (current == goalIndex)
            {
                reached = true;
                break;
            }
            foreach (var (dx, dy) in Moves)
            {
                int nx = cx + dx, ny = cy + dy;
                if (!graph.IsWalkable(nx, ny)) continue;
                bool diagonal = dx != 0 && dy != 0;
                if (diagonal && (!graph.IsWalkable(cx + dx, cy) || !graph.IsWalkable(cx, cy + dy))) continue;
                int next = ny * graph.Width + nx;
                if (m_stamp[next] == m_search && m_closed[next]) continue;
                float cost = m_cost[current] + (diagonal ? Diagonal : 1f);
                if (m_stamp[next] == m_search && cost >= m_cost[next]) continue;
                Open(next, cost, current, cost + Heuristic(nx, ny, b.X, b.Y));
            }
        }

        int end = reached ? goalIndex : best;
        LastCost = m_cost[end];
        for (int i = end; i >= 0; i = m_parent[i])
        {
            var node = graph.GetNode(i);
            path.Add(node.Position);
        }
        path.Reverse();
        // The walk ends on the exact goal, not on the centre of its cell.
        if (reached && goalWalkable) path[^1] = goal;
        return reached;
    }

    // Octile distance: exact on an open grid, so it never overestimates and A* stays optimal.
    private static float Heuristic(int x, int y, int gx, int gy)
    {
        int dx = Math.Abs(x - gx), dy = Math.Abs(y - gy);
        return Math.Max(dx, dy) + (Diagonal - 1f) * Math.Min(dx, dy);
    }

    private void Prepare(int count)
    {
        if (m_cost.Length != count)
        {
            m_cost = new float[count];
            m_parent = new int[count];
            m_stamp = new int[count];
            m_closed = new bool[count];
            m_heap = new int[count * 8 + 1];
            m_heapKey = new float[count * 8 + 1];
            m_search = 0;
        }
        m_search++;
        m_heapCount = 0;
    }

    private void Open(int node, float cost, int parent, float key)
    {
        if (m_stamp[node] != m_search)
        {
            m_stamp[node] = m_search;
            m_closed[node] = false;
        }
        m_cost[node] = cost;
        m_parent[node] = parent;
        Push(node, key);
    }

    // A binary min-heap that may hold stale duplicates; closed cells are skipped when popped.
    private void Push(int node, float key)
    {
        int i = m_heapCount++;
        m_heap[i] = node;
        m_heapKey[i] = key;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (m_heapKey[parent] <= m_heapKey[i]) break;
            Swap(i, parent);
            i = parent;
        }
    }

    private int Pop()
    {
        int top = m_heap[0];
        m_heapCount--;
        m_heap[0] = m_heap[m_heapCount];
        m_heapKey[0] = m_heapKey[m_heapCount];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, smallest = i;
            if (l < m_heapCount && m_heapKey[l] < m_heapKey[smallest]) smallest = l;
            if (r < m_heapCount && m_heapKey[r] < m_heapKey[smallest]) smallest = r;
            if (smallest == i) break;
            Swap(i, smallest);
            i = smallest;
        }
        return top;
    }

    private void Swap(int a, int b)
    {
        (m_heap[a], m_heap[b]) = (m_heap[b], m_heap[a]);
        (m_heapKey[a], m_heapKey[b]) = (m_heapKey[b], m_heapKey[a]);
    }
}
