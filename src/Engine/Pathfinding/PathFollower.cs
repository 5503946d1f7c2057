using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Pathfinding;

/// <summary>
/// Walks a point along grid paths: the game sets a destination, asks for a search, stores what to do on
/// arrival, and steps it every frame. The arrival action runs once per search, when the walker comes within
/// <see cref="EndReachedDistance"/> of the path's end (the destination, or the reachable point closest to it).
/// Setting a new action replaces the stored one, so only the latest walk's action runs.
/// </summary>
public sealed class PathFollower
{
    private readonly GridPathfinder m_finder = new();
    private readonly List<Vector2> m_path = [];
    private int m_next;
    private bool m_walking;

    /// <summary>Creates a walker on a graph.</summary>
    public PathFollower(GridGraph graph) => Graph = graph;

    /// <summary>The graph searched.</summary>
    public GridGraph Graph { get; set; }

    /// <summary>Current position in world units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Where the next search leads.</summary>
    public Vector2 Destination { get; set; }

    /// <summary>Walking speed in world units per second.</summary>
    public float MaxSpeed { get; set; } = 1f;

    /// <summary>How close to the end counts as arrived, in world units.</summary>
    public float EndReachedDistance { get; set; } = 0.05f;

    /// <summary>The action run on arrival; each walk sets its own.</summary>
    public Action? OnTargetReached { get; set; }

    /// <summary>True after arrival until the next search.</summary>
    public bool ReachedEndOfPath { get; private set; }

    /// <summary>True when the last search reached the destination itself.</summary>
    public bool DestinationReachable { get; private set; }

    /// <summary>Points still to pass, the next one first.</summary>
    public int RemainingPoints => m_walking ? m_path.Count - m_next : 0;

    /// <summary>The last path searched.</summary>
    public IReadOnlyList<Vector2> Path => m_path;

    /// <summary>Finds a path from the current position to <see cref="Destination"/> and starts walking it.</summary>
    public void SearchPath()
    {
        // Room for a path through every cell, so that a longer walk than any before never regrows the list.
        m_path.EnsureCapacity(Graph.NodeCount);
        DestinationReachable = m_finder.FindPath(Graph, Position, Destination, m_path);
        ReachedEndOfPath = false;
        m_walking = m_path.Count > 0;
        // The first point is the centre of the cell the walker stands in; walking back to it would be a stutter.
        m_next = m_path.Count > 1 ? 1 : 0;
    }

    /// <summary>Moves towards the end of the path by up to <see cref="MaxSpeed"/> × dt.</summary>
    public void Step(float dt)
    {
        if (!m_walking) return;
        float budget = MaxSpeed * dt;
        while (m_next < m_path.Count)
        {
            var target = m_path[m_next];
            float distance = Vector2.Distance(Position, target);
            bool last = m_next == m_path.Count - 1;
            if (last && distance <= EndReachedDistance)
            {
                Arrive();
                return;
            }
            if (distance > budget)
            {
                Position += (target - Position) / distance * budget;
                if (last && distance - budget <= EndReachedDistance) Arrive();
                return;
            }
            Position = target;
            budget -= distance;
            m_next++;
        }
        Arrive();
    }

    private void Arrive()
    {
        m_walking = false;
        ReachedEndOfPath = true;
        OnTargetReached?.Invoke();
    }
}
