namespace CatBoutique.Engine;

/// <summary>
/// The game's start-up. The executable looks for one implementation in the game assembly and hands it the engine
/// once the host is ready; without one it boots its demo scene.
/// </summary>
public interface IGameLaunch
{
    /// <summary>Called once, before the first frame, with the engine current.</summary>
    void Launch(EngineContext engine);
}
