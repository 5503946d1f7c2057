using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Platform;
using CatBoutique.Game.Platform.RealName;
using CatBoutique.Game.Platform.Ads;
using CatBoutique.Game.Platform.Desktop;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// What the executable runs to start the game: registers the game's components and launch class and the roots
/// scripted play reads, starts the director, loads the launch scene and then lets the director make the UI
/// canvas and run the launch class.
/// </summary>
public sealed class GameLaunch : IGameLaunch
{
    public const string LaunchScene = "Launch";

    /// <summary>The toast after the player's F12 screenshot, followed by the file name.</summary>
    public const string ScreenshotSavedText = "截图已保存：";

    // The file's name goes on a line of its own, small enough to fit the toast whole (a file name cut in two
    // reads as two names).
    private const int ScreenshotNameSize = 20;

    /// <summary>The toast for a screenshot saved as <paramref name="file"/>: the words, then the file's name alone on the next line.</summary>
    public static string ScreenshotToast(string file) =>
        $"{ScreenshotSavedText}\n<size={ScreenshotNameSize}>{Path.GetFileName(file)}</size>";

    private static int s_backKeyHooked;

    /// <summary>The title screen's real-name form (scripted play reads it as the root "realname").</summary>
    public const string RealNameFormPath = "LaunchCanvas/RealName";

    public void Launch(EngineContext engine)
    {
        ComponentTypes.RegisterAssembly(typeof(GameLaunch).Assembly);
        RzLaunchRegistry.Register(Core.Launch.AssemblyName, Core.Launch.ClassName, () => new Launch());
        RegisterPlayRoots(engine);
        engine.Locators.Register(LocateWidget);
        engine.App.ScreenshotTaken += OnScreenshotTaken;
        RzDirector.Initialize();
        // Once per process, however often and from however many threads at once hosts launch the game.
        if (Interlocked.Exchange(ref s_backKeyHooked, 1) == 0) RzDirector.EscapeButtonMethod += OnBackKey;
        // Between frames the load happens at once, so the launch scene's objects exist before the canvas.
        SceneManager.LoadScene(LaunchScene);
        RzDirector.LoadUICanvas();
    }

    private static void OnBackKey()
    {
        if (RzPluginSDKMgr.BackKeyExits) RzPluginSDKMgr.ExiteGame();
        else UIBackKey.SP.OnBack();
    }

    private static void OnScreenshotTaken(string file) =>
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, ScreenshotToast(file));

    private static void RegisterPlayRoots(EngineContext engine)
    {
        engine.Roots.Register("state", () => GameNumericalDataMgr.SP.m_data);
        engine.Roots.Register("tasks", () => TaskDataMrg.SP.m_data);
        engine.Roots.Register("settings", () => MainGameDataMgr.SP.Data);
        engine.Roots.Register("scene", () => SceneManager.ActiveScene);
        engine.Roots.Register("realname", () => SceneObject.Find(RealNameFormPath)?.GetComponent<ByteDanceUser>());
        engine.Roots.Register("panel", () => UIManager.SP.Controllers);
        engine.Roots.Register("guests", () => GuestLifeManager.SP);
        engine.Roots.Register("ads", () => AdsUtils.SP);
        engine.Roots.Register("video", () => DesktopVideoPlayer.Current);
        engine.Roots.Register("platform", () => RzPluginSDKMgr.System);
        engine.Roots.Register("camera", () => Camera.Main?.Transform.Position);
    }

    // Scripted taps on a widget aim at the middle of its rectangle on screen.
    private static Vector2? LocateWidget(SceneObject target)
    {
        if (target.Transform is not RectTransform rect || Canvas.Of(rect) is null) return null;
        Span<Vector2> corners = stackalloc Vector2[4];
        UIRect.ScreenCorners(rect, corners);
        return (corners[0] + corners[2]) / 2;
    }
}
