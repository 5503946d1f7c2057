namespace CatBoutique.Game.Framework.Util;

/// <summary>A component that can make the 2D pointer raycaster ignore its object.</summary>
public interface IRzRaycastFilter
{
    bool IsRaycastValid();
}
