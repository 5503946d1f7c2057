/*
 * Checks grid path search against costs worked out by hand, against an independent search on
 * random grids, and on goals that are blocked or cut off. FindPath fills the list it is given and
 * returns whether the goal was reached, while LastCost holds the length of the route. Equally
 * short routes may differ, so the tests compare costs and end points, and AssertNoCornerCut checks
 * that the steps between are legal. A GridGraph has to be scanned after its mask or obstacles are
 * set; GridMaps.Parse does this for the drawn maps.
 */
using CatBoutique.Engine.Pathfinding;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Pathfinding;

public class GridPathfinderTests
{
    /// <summary>
    /// Length of a diagonal step between cells of size one; a straight step costs 1.
    /// </summary>
    private static readonly float R2 = MathF.Sqrt(2);

    /// <summary>
    /// Each cost is the sum of the steps. Round the wall it is 2 down, 2 across and 2 up, so 6; in
    /// the corridor it is 4 right, 2 down and 4 left, so 10.
    /// </summary>
    public static TheoryData<string[], float> Maps() => new()
    {
        { ["S..", "...", "..G"], 2 * R2 },                 // diagonals across an open floor
        { ["S#", ".G"], 2f },                              // no squeezing past a blocked corner
        { ["S.", "#G"], 2f },
        { ["S#G", ".#.", "..."], 6f },                      // round the end of a wall, no diagonal past its foot
        { ["S....", "####.", "G...."], 10f },              // a corridor: only straight steps fit
        { ["SG"], 1f },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Paths_are_shortest_and_never_cut_corners(string[] rows, float cost)
    {
        var (graph, start, goal) = GridMaps.Parse(rows);
        var finder = new GridPathfinder();
        var path = new List<Vector2>();

        Assert.True(finder.FindPath(graph, start, goal, path));
        Assert.Equal(cost, finder.LastCost, 4);
        Assert.Equal(start, path[0]);
        Assert.Equal(goal, path[^1]);
        AssertNoCornerCut(graph, path);
    }

    [Fact]
    public void Costs_match_an_exhaustive_search_on_random_small_grids()
    {
        var random = new Random(7);
        // One finder and one path list serve all 300 grids of changing size, so anything left over
        // from an earlier search would show up as a wrong cost or path.
        var finder = new GridPathfinder();
        var path = new List<Vector2>();
        for (int round = 0; round < 300; round++)
        {
            int w = random.Next(2, 8), d = random.Next(2, 8);
            var graph = new GridGraph(Vector2.Zero, w, d, 1f);
            var mask = new bool[w * d];
            for (int i = 0; i < mask.Length; i++) mask[i] = random.NextDouble() < 0.3;
            int s = random.Next(mask.Length), g = random.Next(mask.Length);
            // Both ends are cleared after the random fill, because a blocked goal would be swapped
            // for a nearby cell and the two searches would answer different questions. The ends
            // may coincide, which makes the expected cost 0.
            mask[s] = mask[g] = false;
            graph.BlockedMask = mask;
            graph.Scan();

            float expected = Dijkstra(graph, s, g);
            bool found = finder.FindPath(graph, graph.GetNode(s).Position, graph.GetNode(g).Position, path);

            Assert.Equal(!float.IsPositiveInfinity(expected), found);
            if (found)
            {
                Assert.Equal(expected, finder.LastCost, 3);
                AssertNoCornerCut(graph, path);
            }
        }
    }

    [Fact]
    public void An_unreachable_goal_leads_to_the_closest_reachable_cell()
    {
        var (graph, start, goal) = GridMaps.Parse("S.#G", "..##");
        var finder = new GridPathfinder();
        var path = new List<Vector2>();
        // False still comes with a usable path. The start can reach only the two left columns, and
        // (1, 1) lies 2 units from the goal at (3, 1), closer than (1, 0) below it.
        Assert.False(finder.FindPath(graph, start, goal, path));
        Assert.Equal(graph.NodePosition(1, 1), path[^1]);
    }

    [Fact]
    public void A_goal_inside_an_obstacle_is_replaced_by_the_nearest_walkable_cell()
    {
        var (graph, start, _) = GridMaps.Parse("S..#");
        var finder = new GridPathfinder();
        var path = new List<Vector2>();
        // Unlike a goal that is cut off, a blocked goal counts as found once it is replaced: cell
        // 3 is blocked, so the path ends in cell 2.
        Assert.True(finder.FindPath(graph, start, graph.NodePosition(3, 0), path));
        Assert.Equal(graph.NodePosition(2, 0), path[^1]);
    }

    [Fact]
    public void Rescanning_picks_up_moved_obstacles()
    {
        var graph = new GridGraph(Vector2.Zero, 4, 1, 1f);
        var box = new Rectangle(-1, -1, 1, 2); // covers cell x = 1 (world x -1..0)
        // The lambda captures the variable box, not a copy of its value, so moving box.X later
        // changes what the next Scan sees. The strict comparisons leave a cell walkable when the
        // box only touches its edge.
        graph.Obstacles = (centre, half) => centre.X + half > box.Left && centre.X - half < box.Right;
        graph.Scan();
        Assert.False(graph.IsWalkable(1, 0));
        Assert.True(graph.IsWalkable(2, 0));

        box.X = 0;
        graph.Scan();
        Assert.True(graph.IsWalkable(1, 0));
        Assert.False(graph.IsWalkable(2, 0));
    }

    [Fact]
    public void Random_picks_stay_on_walkable_cells_and_their_surface()
    {
        var (graph, _, _) = GridMaps.Parse("#.#", "###");
        var random = new Random(3);
        for (int i = 0; i < 50; i++)
        {
            var node = graph.RandomWalkableNode(random)!.Value;
            // The gap in the top row is the only open cell, and the top row of a two-row map is y
            // = 1.
            Assert.Equal((1, 1), (node.X, node.Y));
            var point = graph.RandomPointOnNode(node, random);
            Assert.Equal((1, 1), graph.CellOf(point));
        }
        Assert.Null(GridMaps.Parse("##").Graph.RandomWalkableNode(random));
    }

    private static void AssertNoCornerCut(GridGraph graph, List<Vector2> path)
    {
        for (int i = 1; i < path.Count; i++)
        {
            var (ax, ay) = graph.CellOf(path[i - 1]);
            var (bx, by) = graph.CellOf(path[i]);
            Assert.True(Math.Abs(ax - bx) <= 1 && Math.Abs(ay - by) <= 1, "steps go to neighbouring cells");
            Assert.True(graph.IsWalkable(bx, by));
            // A diagonal step passes between two side cells, and both must be open: from (0, 0) to
            // (1, 1) these are (1, 0) and (0, 1).
            if (ax != bx && ay != by)
                Assert.True(graph.IsWalkable(bx, ay) && graph.IsWalkable(ax, by), $"corner cut between ({ax},{ay}) and ({bx},{by})");
        }
    }

    // Plain Dijkstra over the same move rules, as an independent oracle.
    private static float Dijkstra(GridGraph graph, int start, int goal)
    {
        var dist = Enumerable.Repeat(float.PositiveInfinity, graph.NodeCount).ToArray();
        var queue = new PriorityQueue<int, float>();
        dist[start] = 0;
        queue.Enqueue(start, 0);
        while (queue.TryDequeue(out int n, out float d))
        {
            // The queue cannot lower a priority, so an improved cell is queued again and its
            // older, dearer entry is skipped here.
            if (d > dist[n]) continue;
            int x = n % graph.Width, y = n / graph.Width;
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    // Neighbours off the grid are also asked about, so this relies on IsWalkable
                    // answering false for them; otherwise the index below would wrap into another
                    // row.
                    if (dx == 0 && dy == 0 || !graph.IsWalkable(x + dx, y + dy)) continue;
                    if (dx != 0 && dy != 0 && (!graph.IsWalkable(x + dx, y) || !graph.IsWalkable(x, y + dy))) continue;
                    int m = (y + dy) * graph.Width + x + dx;
                    float nd = d + (dx != 0 && dy != 0 ? R2 : 1f);
                    // The small margin keeps rounding differences between equally long routes from
                    // queuing a cell again.
                    if (nd < dist[m] - 1e-5f)
                    {
                        dist[m] = nd;
                        queue.Enqueue(m, nd);
                    }
                }
        }
        // Still infinite when the goal was never reached, which the caller reads as "no path".
        return dist[goal];
    }
}
