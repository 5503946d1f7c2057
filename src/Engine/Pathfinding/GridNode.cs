using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Pathfinding;

/// <summary>One square cell of a <see cref="GridGraph"/>: its column and row, its centre in world units, and whether guests may stand on it.</summary>
public readonly record struct GridNode(int X, int Y, Vector2 Position, bool Walkable);
