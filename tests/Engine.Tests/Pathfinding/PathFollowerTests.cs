/*
 * Moves a PathFollower by hand with chosen time steps on one-row maps, with no engine or frames
 * involved. SearchPath plans from the current position to Destination, Step then walks along the
 * result, and OnTargetReached fires on arrival. Cells are one unit wide, so speed times time gives
 * the number of cells covered.
 */
using CatBoutique.Engine.Pathfinding;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Pathfinding;

public class PathFollowerTests
{
    /// <summary>
    /// Six open cells in a row at speed 1: Step(2f) moves the walker two cells. The small end
    /// distance makes it walk practically to the centre of the goal.
    /// </summary>
    private static PathFollower Walker(out GridGraph graph)
    {
        graph = GridMaps.Parse("S....G").Graph;
        return new PathFollower(graph) { Position = graph.NodePosition(0, 0), MaxSpeed = 1f, EndReachedDistance = 0.01f };
    }

    [Fact]
    public void The_walker_moves_at_its_speed_and_arrives_once()
    {
        var walker = Walker(out var graph);
        int arrivals = 0;
        walker.Destination = graph.NodePosition(5, 0);
        walker.SearchPath();
        walker.OnTargetReached = () => arrivals++;

        walker.Step(2f);
        Assert.Equal(graph.NodePosition(2, 0).X, walker.Position.X, 4);
        Assert.Equal(0, arrivals);
        // Ten seconds are far more than the three cells left, so the walker has to stop at the
        // goal rather than overshoot. The further step shows that the action does not fire again.
        walker.Step(10f);
        walker.Step(1f);
        Assert.Equal(graph.NodePosition(5, 0), walker.Position);
        Assert.Equal(1, arrivals);
        Assert.True(walker.ReachedEndOfPath);
    }

    [Fact]
    public void A_new_walk_replaces_the_stored_arrival_action()
    {
        var walker = Walker(out var graph);
        var log = new List<string>();
        walker.Destination = graph.NodePosition(5, 0);
        walker.SearchPath();
        walker.OnTargetReached = () => log.Add("first");
        walker.Step(1f);

        // The walker is one cell along when it is sent back, so the first action is still pending
        // and must be dropped.
        walker.Destination = graph.NodePosition(0, 0);
        walker.SearchPath();
        walker.OnTargetReached = () => log.Add("second");
        walker.Step(10f);

        Assert.Equal(["second"], log);
        Assert.Equal(graph.NodePosition(0, 0), walker.Position);
    }

    [Fact]
    public void An_unreachable_destination_still_ends_the_walk_at_the_closest_point()
    {
        var graph = GridMaps.Parse("S.#G").Graph;
        var walker = new PathFollower(graph) { Position = graph.NodePosition(0, 0), MaxSpeed = 5f, Destination = graph.NodePosition(3, 0) };
        bool arrived = false;
        walker.OnTargetReached = () => arrived = true;
        walker.SearchPath();
        walker.Step(1f);
        // Cell 2 is blocked, so the walk ends in cell 1. The arrival action runs all the same, and
        // DestinationReachable is what tells the two endings apart.
        Assert.True(arrived);
        Assert.False(walker.DestinationReachable);
        Assert.Equal(graph.NodePosition(1, 0), walker.Position);
    }

    [Fact]
    public void Arrival_counts_within_the_end_reached_distance()
    {
        var walker = Walker(out var graph);
        walker.EndReachedDistance = 0.5f;
        bool arrived = false;
        walker.OnTargetReached = () => arrived = true;
        walker.Destination = graph.NodePosition(1, 0);
        walker.SearchPath();
        // The goal is 1 unit away; after 0.6 the remaining 0.4 is within the 0.5 allowed.
        walker.Step(0.6f);
        Assert.True(arrived);
        Assert.True(Vector2.Distance(walker.Position, graph.NodePosition(1, 0)) <= 0.5f);
    }
}
