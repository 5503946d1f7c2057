using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// What the executable runs to start the game: registers the game's components and launch class and the roots
/// scripted play reads, starts the director, loads the launch scene and then lets the director make the UI
/// canvas and run the launch class.
/// </summary>
public sealed class GameLaunch : IGameLaunch
{
    public const string LaunchScene = "Launch";

    public void Launch(EngineContext engine)
    {
        ComponentTypes.RegisterAssembly(typeof(GameLaunch).Assembly);
        RzLaunchRegistry.Register(Core.Launch.AssemblyName, Core.Launch.ClassName, () => new Launch());
        RegisterPlayRoots(engine);
        RzDirector.Initialize();
        // Between frames the load happens at once, so the launch scene's objects exist before the canvas.
        SceneManager.LoadScene(LaunchScene);
        RzDirector.LoadUICanvas();
    }

    private static void RegisterPlayRoots(EngineContext engine)
    {
        engine.Roots.Register("state", () => GameNumericalDataMgr.SP.m_data);
        engine.Roots.Register("tasks", () => TaskDataMrg.SP.m_data);
        engine.Roots.Register("settings", () => MainGameDataMgr.SP.Data);
        engine.Roots.Register("scene", () => SceneManager.ActiveScene);
        engine.Roots.Register("panel", () => UIManager.SP.Controllers);
        engine.Roots.Register("guests", () => GuestLifeManager.SP);
    }
}
