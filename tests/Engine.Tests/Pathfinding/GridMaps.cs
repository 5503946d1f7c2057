using CatBoutique.Engine.Pathfinding;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Pathfinding;

/// <summary>Small grids drawn as text: '#' blocked, 'S' start, 'G' goal; the first line is the top row; cells are one unit.</summary>
internal static class GridMaps
{
    public static (GridGraph Graph, Vector2 Start, Vector2 Goal) Parse(params string[] rows)
    {
        int depth = rows.Length, width = rows[0].Length;
        var mask = new bool[width * depth];
        var graph = new GridGraph(new Vector2(width / 2f, depth / 2f), width, depth, 1f);
        Vector2 start = default, goal = default;
        for (int r = 0; r < depth; r++)
        {
            int y = depth - 1 - r;
            for (int x = 0; x < width; x++)
            {
                char c = rows[r][x];
                mask[y * width + x] = c == '#';
                if (c == 'S') start = graph.NodePosition(x, y);
                if (c == 'G') goal = graph.NodePosition(x, y);
            }
        }
        graph.BlockedMask = mask;
        graph.Scan();
        return (graph, start, goal);
    }
}
