/*
 * Runs a PathAgent through engine frames on a PathGrid scanned around a collider. It checks the
 * route, the end position and that only the arrival action set for the latest walk runs.
 */
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Pathfinding;
using CatBoutique.Engine.Tests.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Pathfinding;

public class PathAgentTests
{
    [Fact]
    public void A_guest_walks_round_a_desk_and_runs_only_its_latest_arrival_action()
    {
        using var ui = new UIScene();
        var floor = new SceneObject("floor");
        var grid = floor.AddComponent<PathGrid>();
        grid.Width = 10;
        grid.Depth = 10;
        grid.NodeSize = 1;
        var desk = new SceneObject("desk");
        desk.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        desk.AddComponent<BoxCollider2D>().Size = new Vector2(1, 6);
        // The desk must be placed and sized before the scan. The ten cells are centred on the
        // origin, so cell (5, 5) has its centre at (0.5, 0.5), the middle of the desk.
        grid.Scan();
        Assert.False(grid.Graph.IsWalkable(5, 5));

        var guest = new SceneObject("guest");
        guest.Transform.Position = new Vector3(-2.5f, 0.5f, 0);
        var agent = guest.AddComponent<PathAgent>();
        agent.MaxSpeed = 4;
        var log = new List<string>();
        agent.Destination = new Vector2(3.5f, 0.5f);
        agent.SearchPath();
        agent.OnTargetReached = () => log.Add("look at cat");
        ui.Frame();

        // One frame has passed, so the same trip is ordered again while the first walk is under
        // way, before its action could run.
        agent.Destination = new Vector2(3.5f, 0.5f);
        agent.SearchPath();
        agent.OnTargetReached = () => log.Add("queue");
        var visited = new List<Vector2>();
        for (int i = 0; i < 60; i++)
        {
            ui.Frame();
            visited.Add(agent.Position);
        }

        Assert.Equal(["queue"], log);
        Assert.Equal(new Vector2(3.5f, 0.5f), agent.Position);
        // The straight line to the destination crosses the desk, so each position along the way is
        // tested, not just the last.
        Assert.All(visited, p => Assert.False(desk.GetComponent<BoxCollider2D>()!.OverlapPoint(p), $"walked through the desk at {p}"));
    }
}
