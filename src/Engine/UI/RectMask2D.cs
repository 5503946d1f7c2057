using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.UI;

/// <summary>Clips everything below it to its rectangle, for drawing and for pointer hits (a scroll view's viewport).</summary>
public sealed class RectMask2D : Behaviour
{
}
