using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Framework.Util;

/// <summary>Deactivates its object as soon as the object is created (templates that start hidden).</summary>
public sealed class HideOnCreateScript : Behaviour
{
    protected override void Awake() => SceneObject.SetActive(false);
}
