namespace CatBoutique.Engine.Interaction;

/// <summary>
/// Finds the objects under a screen point, closest first. Raycasters are asked in ascending <see cref="Order"/>; the
/// first one that finds anything decides the target (the UI toolkit's raycaster sits before the 2D one).
/// </summary>
public interface IPointerRaycaster
{
    int Order { get; }

    /// <summary>Appends hits at <paramref name="screenPosition"/> to <paramref name="results"/>, closest first.</summary>
    void Raycast(Microsoft.Xna.Framework.Vector2 screenPosition, List<RaycastResult> results);
}
