using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Pathfinding;

/// <summary>
/// Walks its object over a grid: set <see cref="Destination"/>, call <see cref="SearchPath"/>, store what to do
/// on arrival in <see cref="OnTargetReached"/> (each walk replaces it). It moves every frame at up to
/// <see cref="MaxSpeed"/> world units per second and calls the action once when it comes within
/// <see cref="EndReachedDistance"/> of the end of its path.
/// </summary>
public sealed class PathAgent : Behaviour
{
    private PathFollower? m_follower;

    /// <summary>The grid walked; the engine's active grid unless set.</summary>
    public PathGrid? Grid { get; set; }

    /// <summary>Where the next search leads.</summary>
    public Vector2 Destination { get; set; }

    /// <summary>Walking speed in world units per second.</summary>
    public float MaxSpeed { get; set; } = 1.5f;

    /// <summary>How close counts as arrived.</summary>
    public float EndReachedDistance { get; set; } = 0.05f;

    /// <summary>Whether the agent moves (paused agents keep their path).</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>The action run on arrival; the latest walk's only.</summary>
    public Action? OnTargetReached { get; set; }

    /// <summary>True after arrival until the next search.</summary>
    public bool ReachedEndOfPath => m_follower?.ReachedEndOfPath ?? false;

    /// <summary>The agent's position in world units (its object's).</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Finds a path from where the agent stands to <see cref="Destination"/> and starts walking.</summary>
    public void SearchPath()
    {
        var grid = Grid ?? PathGrid.Active;
        if (grid == null)
        {
            EngineLog.Warning($"'{Name}' has no grid to walk on.");
            return;
        }
        m_follower ??= new PathFollower(grid.Graph);
        m_follower.Graph = grid.Graph;
        m_follower.Position = Position;
        m_follower.Destination = Destination;
        m_follower.SearchPath();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_follower == null || !CanMove) return;
        m_follower.MaxSpeed = MaxSpeed;
        m_follower.EndReachedDistance = EndReachedDistance;
        m_follower.Position = Position;
        bool wasDone = m_follower.ReachedEndOfPath;
        m_follower.Step(SceneObject.World.Context.Time.DeltaTime);
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(m_follower.Position, z);
        // The arrival action runs after the move, and may start the next walk.
        if (!wasDone && m_follower.ReachedEndOfPath) OnTargetReached?.Invoke();
    }
}
