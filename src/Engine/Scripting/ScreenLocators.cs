using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Scripting;

/// <summary>
/// Where on screen an object is, for scripted taps and drags. Layers register locators (the UI toolkit answers for
/// widgets); the engine's own answer is the centre of the object's 2D collider, or its position, through the main
/// camera. The first locator with an answer wins.
/// </summary>
public sealed class ScreenLocators
{
    private readonly List<Func<SceneObject, Vector2?>> _locators = new();
    private readonly EngineContext _engine;

    internal ScreenLocators(EngineContext engine) => _engine = engine;

    /// <summary>Adds a locator asked before the engine's own (and before those added earlier).</summary>
    public void Register(Func<SceneObject, Vector2?> locator) => _locators.Insert(0, locator);

    public Vector2? Locate(SceneObject target)
    {
        foreach (var locate in _locators)
        {
            if (locate(target) is { } found) return found;
        }
        var camera = _engine.Render.MainCamera;
        if (camera == null) return null;
        var collider = target.GetComponent<BoxCollider2D>();
        var world = collider != null ? target.Transform.TransformPoint(new Vector3(collider.Offset, 0)) : target.Transform.Position;
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
