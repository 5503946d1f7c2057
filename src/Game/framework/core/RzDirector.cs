using System.Collections;
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Routines;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// The framework's root. At engine start (<see cref="Initialize"/>) it makes its hidden, persistent host object,
/// reads the engine and game configurations, creates the framework singletons in order and fits the screen; after
/// the first scene's objects exist (<see cref="LoadUICanvas"/>) it creates the persistent UI canvas and starts the
/// game's launch class. Every frame, after all per-frame callbacks, it runs the framework tick: bus removals,
/// scheduler, audio clean-up, back key.
/// </summary>
public sealed class RzDirector : Singleton<RzDirector>
{
    public static readonly string Application_EnterBackground = "Application_EnterBackground";
    public static readonly string Application_EnterForeground = "Application_EnterForeground";
    public static readonly string Application_Exite = "Application_Exite";

    /// <summary>Name of the object template of the persistent UI canvas.</summary>
    public const string UICanvasTemplate = "GameUICanvas";

    private const string MainCameraTag = Camera.MainCameraTag;
    private const int MaxRayIntersections = 32;
    private const string ConfigFolder = "Configs/";

    private static SceneIsReadyHandle? s_sceneIsReady;
    private static EscapeButtonHandle? s_escapeButton;

    private RzDirectorGo? m_Root;
    private RzEngineConfig? m_EngineConfig;
    private GameConfig? m_gameConfig;
    private RzScreenAdaptation m_adaptation;
    private static readonly object[] LoadingPanelArgs = [UIDefine.LoadingPanel];

    /// <summary>How long the loading curtain takes to close; the next scene is built only behind a closed curtain.</summary>
    public const float CurtainCloseSeconds = 0.5f;

    private Scene? m_curScene;
    private Camera? m_MainCamera;
    private SceneObject? m_canvasObject;
    private IRzUICanvas? m_RzUICanvas;
    private EngineContext? m_engine;

    /// <summary>Callbacks run each time a new scene is active and its camera is ready. Safe to change from any thread.</summary>
    public static event SceneIsReadyHandle SceneIsReadyMethod
    {
        add => Combine(ref s_sceneIsReady, value);
        remove => Remove(ref s_sceneIsReady, value);
    }

    /// <summary>Callbacks run when the back key (Escape) goes down. Safe to change from any thread.</summary>
    public static event EscapeButtonHandle EscapeButtonMethod
    {
        add => Combine(ref s_escapeButton, value);
        remove => Remove(ref s_escapeButton, value);
    }

    public RzEngineConfig EngineConfig => m_EngineConfig ?? throw new InvalidOperationException("The director has not been initialised.");

    public GameConfig GetGameConfig => m_gameConfig ?? throw new InvalidOperationException("The director has not been initialised.");

    /// <summary>1 when the UI matches the screen height, 0 when it matches the width.</summary>
    public float MatchWidthOrHeight => m_adaptation.MatchWidthOrHeight;

    /// <summary>Reference pixels per screen pixel.</summary>
    public float UIScale => m_adaptation.UIScale;

    /// <summary>Orthographic size given to every scene's main camera.</summary>
    public float CameraSize => m_adaptation.CameraSize;

    /// <summary>The persistent host object's component (routines of the framework run on it).</summary>
    public RzDirectorGo Root => m_Root ?? throw new InvalidOperationException("The director has not been initialised.");

    /// <summary>The active scene, as last reported by the engine.</summary>
    public Scene? CurScene => m_curScene;

    /// <summary>The camera of the object tagged "MainCamera" in the active scene, once set up.</summary>
    public Camera? MainCamera => m_MainCamera;

    /// <summary>The persistent UI canvas object, once created.</summary>
    public SceneObject? UICanvasObject => m_canvasObject;

    /// <summary>The persistent UI canvas, once created.</summary>
    public IRzUICanvas? UICanvas => m_RzUICanvas;

    /// <summary>Engine start, before the first scene loads: host, configurations, singletons, screen fit, tick.</summary>
    public static void Initialize() => SP._init();

    /// <summary>After the first scene's objects exist: scene-change handling, UI canvas, launch class.</summary>
    public static void LoadUICanvas() => SP.CreateUICanvas();

    /// <summary>
    /// The whole framework start for a host: <see cref="Initialize"/>, then the first scene (its objects run the
    /// game's boot as they are created), then <see cref="LoadUICanvas"/>. Call between frames.
    /// </summary>
    public static void Boot(string firstScene)
    {
        Initialize();
        SceneManager.LoadScene(firstScene);
        LoadUICanvas();
    }

    /// <summary>Loads a scene at once, replacing the current one.</summary>
    public void LoadScene(string name) => SceneManager.LoadScene(name);

    /// <summary>
    /// Loads a scene behind the loading panel, then runs <paramref name="then"/> (may be null). Asking for the
    /// scene that is already active reloads nothing and only runs <paramref name="then"/>.
    /// </summary>
    public void AsynLoadScene(string name, IEnumerator? then)
    {
        if (!string.Equals(SceneManager.ActiveScene.Name, name, StringComparison.Ordinal))
            RzRoutineManager.SP.StartRoutine(AsynLoad(name, then));
        else if (then is not null)
            StartRoutine(then);
    }

    /// <summary>Starts a routine on the persistent host, so it survives scene changes.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => RzRoutineManager.SP.StartRoutine(routine);

    /// <summary>Stops a routine started from that very iterator.</summary>
    public void StopRoutine(IEnumerator routine) => RzRoutineManager.SP.StopRoutine(routine);

    public void StopRoutine(RoutineHandle? routine) => RzRoutineManager.SP.StopRoutine(routine);

    public void StopRoutine(string name) => RzRoutineManager.SP.StopRoutine(name);

    private void _init()
    {
        if (m_Root is not null) return; // the director starts once per run
        m_engine = EngineContext.Current;
        var host = new SceneObject("RzDirectorGo") { HideInHierarchy = true };
        m_Root = host.AddComponent<RzDirectorGo>();
        m_Root.m_Director = this;
        SceneObject.DontDestroyOnLoad(host);

        var engineText = Resources.Load<TextAsset>(ConfigFolder + RzEngineConfig.RzEngineConfigFileName)
                         ?? throw new InvalidOperationException("Resources文件夹下没有引擎配置文件!");
        m_EngineConfig = RzEngineConfig.FromJson(engineText.Text);
        // Unlike the engine config the game config may be missing: its defaults then hold.
        var gameText = Resources.Load<TextAsset>(ConfigFolder + GameConfig.GameConfigFilePath);
        m_gameConfig = gameText is null ? new GameConfig() : GameConfig.FromJson(gameText.Text);

        RzRoutineManager.SP.Bind(m_Root);
        _ = LumoEventManager.SP;
        _ = RzSchedule.SP;
        _ = LumoAssetsMananger.SP;
        RzAudioManager.SP.Init(host);
        _ = CameraMoveManager.SP;

        _calculateScreenAdaptation(m_engine.Screen.Width, m_engine.Screen.Height);
        m_engine.Screen.Resized += _calculateScreenAdaptation;
        m_engine.Hooks.DirectorTick.Add(Tick);
    }

    private void CreateUICanvas()
    {
        SceneManager.ActiveSceneChanged += _onActiveSceneChanged;
        _createUICanvas();

        var config = EngineConfig;
        var launch = RzLaunchRegistry.Create(config.AssemblyName, config.LaunchClassName)
                     ?? throw new InvalidOperationException("你没有设置游戏启动类!");
        launch.StartUp();
    }

    private void _createUICanvas()
    {
        var template = Resources.Load<ObjectTemplate>(UICanvasTemplate);
        if (template is null)
        {
            EngineLog.Warning($"The UI canvas template \"{UICanvasTemplate}\" was not found; panels have nowhere to show.");
            return;
        }
        m_canvasObject = SceneObject.Instantiate(template);
        SceneObject.DontDestroyOnLoad(m_canvasObject);
        m_RzUICanvas = m_canvasObject.GetComponent<IRzUICanvas>();
        m_RzUICanvas?.init();
    }

    private void _onActiveSceneChanged(Scene previous, Scene next)
    {
        m_curScene = next;
        var cameraObject = SceneObject.FindWithTag(MainCameraTag);
        if (cameraObject?.GetComponent<Camera>() is { } camera) SetUpCamera(cameraObject, camera);
        else EngineLog.Warning($"Scene \"{next.Name}\" has no camera tagged \"{MainCameraTag}\"; its camera set-up is skipped.");
        RaiseSceneIsReady();
    }

    private void SetUpCamera(SceneObject cameraObject, Camera camera)
    {
        var config = EngineConfig;
        if (config.UseEventSystem && cameraObject.GetComponent<Rz2DRaycaster>() is null)
            cameraObject.AddComponent<Rz2DRaycaster>().MaxRayIntersections = MaxRayIntersections;

        m_MainCamera = camera;
        camera.OrthographicSize = m_adaptation.CameraSize;
        if (m_RzUICanvas is not null) m_RzUICanvas.Camera = camera;

        // The far plane reaches the configured depth measured from the camera's own z.
        camera.FarClipPlane = config.CameraFar - config.CameraPosZ;
        var position = cameraObject.Transform.Position;
        cameraObject.Transform.Position = new Microsoft.Xna.Framework.Vector3(position.X, position.Y, config.CameraPosZ);
    }

    private void _calculateScreenAdaptation(int width, int height)
    {
        var config = EngineConfig;
        m_adaptation = RzScreenAdaptation.Calculate(config.ReferenceResolution, config.ScreenAdaptationEnum, width, height);
        // A resized window refits the camera of the scene on show.
        if (m_MainCamera is { IsDestroyed: false } camera) camera.OrthographicSize = m_adaptation.CameraSize;
    }

    /// <summary>The framework tick, once per frame after every object's per-frame callback.</summary>
    internal void Tick()
    {
        LumoEventManager.SP.Update();
        RzSchedule.SP.Update(Time.DeltaTime);
        RzAudioManager.SP.Update();
        checkEscapeButton();
    }

    private static void checkEscapeButton()
    {
        if (Input.GetKeyDown(Keys.Escape)) RaiseEscapeButton();
    }

    private IEnumerator AsynLoad(string name, IEnumerator? then)
    {
        // The curtain takes a while to close: time enough to decode the pictures the scene is known to need.
        Resources.WarmScene(name);
        var assets = LumoAssetsMananger.SP;
        if (assets.GetAsset(UIDefine.LoadingPanel) is null)
        {
            assets.LoadAsset(UIDefine.LoadingPanel);
            yield return null;
        }
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, LoadingPanelArgs);
        // Building a scene can take one long frame; started at once, it would swallow the closing of the curtain.
        yield return new WaitForSeconds(CurtainCloseSeconds);
        yield return SceneManager.LoadSceneAsync(name);
        if (then is not null) yield return then;
    }

    // Lock-free: retry until no other thread changed the field between our read and our swap.
    private static void Combine<T>(ref T? field, T value) where T : Delegate
    {
        T? seen, wanted;
        do
        {
            seen = Volatile.Read(ref field);
            wanted = (T?)Delegate.Combine(seen, value);
        } while (!ReferenceEquals(Interlocked.CompareExchange(ref field, wanted, seen), seen));
    }

    private static void Remove<T>(ref T? field, T value) where T : Delegate
    {
        T? seen, wanted;
        do
        {
            seen = Volatile.Read(ref field);
            wanted = (T?)Delegate.Remove(seen, value);
        } while (!ReferenceEquals(Interlocked.CompareExchange(ref field, wanted, seen), seen));
    }

    internal static void RaiseSceneIsReady() => Volatile.Read(ref s_sceneIsReady)?.Invoke();

    internal static void RaiseEscapeButton() => Volatile.Read(ref s_escapeButton)?.Invoke();
}
