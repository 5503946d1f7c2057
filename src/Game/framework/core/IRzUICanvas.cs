using CatBoutique.Engine.Rendering;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// What the director needs of the persistent UI canvas component on the "GameUICanvas" template: set-up once
/// after creation, and the camera of the current scene.
/// </summary>
public interface IRzUICanvas
{
    void init();

    Camera? Camera { get; set; }
}
