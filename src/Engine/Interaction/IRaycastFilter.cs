using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Interaction;

/// <summary>A component that may refuse a hit on its object at some points (a round button, a see-through part).</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition);
}
