using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Interaction;

/// <summary>One reading of the pointer: where it is and whether the primary button is pressed.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Pressed);
