namespace CatBoutique.Game.Framework.Core;

/// <summary>The root of launch classes: the director creates the one the engine config names and calls StartUp.</summary>
public abstract class LaunchBase
{
    /// <summary>Switches on the game's global settings and begins its boot sequence.</summary>
    public virtual void StartUp() { }
}
