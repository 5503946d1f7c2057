using System.Collections;
using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Platform;
using CatBoutique.Game.Platform.Analysis;
using CatBoutique.Game.Platform.Channel;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// The launch scene's start-up. When the scene's objects are made it sets the game up: managers, panels, the
/// asset list, the tables, the saves and the channel. On its first frame it shows the title screen's user panel,
/// keeps the player id and asks the platform for the real-name status. Entering the game asks the time service;
/// with the time the shop scene loads behind the curtain, without it the reconnect prompt appears.
/// </summary>
public sealed class LaunchBehaviour : Behaviour
{
    public const string UserUUIDKey = "UserUUID";
    public const string ChangeUserUUIDTag = "ChangeUserUUID";
    public const string RealNameSDK = "Tap";
    public const string RealNameMethod = "CheckRealNameInfoByUUID";
    public const string ChannelTablePath = "Assets/Configs/ChannelPlatformCfg";
    public const string TimerObjectName = "timer";
    public const string ConnectFailedText = "┭┮﹏┭┮ 连接服务器失败 ┭┮﹏┭┮";
    public const int NeverSleep = -1;


    /// <summary>The title screen's panel with the "enter game" and exit controls; set in the scene.</summary>
    public SceneObject? UserPanel;

    private volatile bool changeUserUUID;
    private bool m_checkingTime;
    private bool m_entered;

    /// <summary>The player id in use (stored under "UserUUID").</summary>
    public string UserUUID { get; private set; } = "";

    /// <summary>True once the time check succeeded and the shop is loading.</summary>
    public bool Entered => m_entered;

    /// <summary>Asks the time again, as the reconnect prompt's button does; ignored while a check runs or once entered.</summary>
    public static void RetryTimeCheck() => CurrentLaunch.SP.Value?.BeginTimeCheck(onLaunchObject: false);

    /// <summary>Bound to the title screen's "enter game" control.</summary>
    public void EnterGameMain() => BeginTimeCheck(onLaunchObject: true);

    /// <summary>Bound to the title screen's exit control.</summary>
    public void onExit() => Application.Quit();

    /// <summary>The platform asked for a new player id; may arrive on any thread, so only a flag is set.</summary>
    public void onChangeUserUUID(string data) => changeUserUUID = true;

    protected override void Awake()
    {
        CurrentLaunch.SP.Value = this;
        PrepareSaveWriters();
        initGameManager();
        InitUIManager();
        LumoAssetsMananger.SP.Init();
        CfgManager.LoadAllCfgManager();
        UserDataManager.SP.Init();
        ChannelManager.Init(ChannelTablePath);
        UserPanel?.SetActive(false);
    }

    protected override void Start()
    {
        UserPanel?.SetActive(true);
        UserUUID = PlayerPrefs.GetString(UserUUIDKey);
        // The file is outside text: anything but a well-formed id (hand-edited, damaged) is replaced by a new one.
        if (!IsWellFormedUserUUID(UserUUID)) StoreNewUserUUID();
        RzPluginSDKMgr.RzPluginListener?.AddEvent(ChangeUserUUIDTag, onChangeUserUUID);
        CheckRealName();
        // A damaged save was moved aside while loading; now that toasts can show, tell the player what happened.
        foreach (var notice in RzSaveData.SP.Notices)
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, notice.Message);
    }

    protected override void Update()
    {
        if (!changeUserUUID) return;
        changeUserUUID = false;
        StoreNewUserUUID();
        CheckRealName();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(CurrentLaunch.SP.Value, this)) CurrentLaunch.SP.Value = null;
    }

    private static void initGameManager()
    {
        CfgManager.Init();
        XAtlasManager.SP.Init();
        GuestLifeManager.SP.Init();
        EXPluginSDKUtil.Init(XGameDefine.Key);
        EXAnalysis.Allowed = static () => MainGameDataMgr.SP.Data.Analytics;
    }

    private static void InitUIManager() => PanelRegistry.RegisterAll(UIManager.SP);

    // The first save of each record builds its JSON writer, which made the title screen's first frame long. Saving
    // an empty record of each kind on a worker thread while the launch goes on builds them there instead.
    private static void PrepareSaveWriters() => Task.Run(static () =>
    {
        var serializer = new SnapshotSerializer();
        serializer.Serialize(new TaskData());
        serializer.Serialize(new GameNumericalData());
        serializer.Serialize(new MainGameData());
    });

    /// <summary>A player id as the game makes them: a GUID in its 36-character hyphenated form.</summary>
    public static bool IsWellFormedUserUUID(string id) => id.Length == 36 && Guid.TryParseExact(id, "D", out _);

    private void StoreNewUserUUID()
    {
        UserUUID = Guid.NewGuid().ToString();
        PlayerPrefs.SetString(UserUUIDKey, UserUUID);
        PlayerPrefs.Save();
    }

    private void CheckRealName()
    {
        RzPluginSDKMgr.RzOtherSDKPlugin?.CustomMethod(RealNameSDK, RealNameMethod, [UserUUID]);
        // A store channel with its own verified info (its game centre) is asked at the same moment.
        ChannelManager.SP.Platform?.VerifiedInfo();
    }

    // One time check at a time, and none once the game is entered: a second tap while the answer is on its way
    // would otherwise make a second game timer and load the shop twice.
    private void BeginTimeCheck(bool onLaunchObject)
    {
        if (m_checkingTime || m_entered) return;
        m_checkingTime = true;
        if (onLaunchObject) StartRoutine(StartGame());
        else RzRoutineManager.SP.StartRoutine(XTimeManager.GetTime(onTimeCompleted));
    }

    private IEnumerator StartGame()
    {
        yield return XTimeManager.GetTime(onTimeCompleted);
        Screen.SleepTimeout = NeverSleep;
    }

    private void onTimeCompleted(bool success)
    {
        m_checkingTime = false;
        var bus = LumoEventManager.SP;
        if (!success)
        {
            bus.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, ConnectFailedText);
            bus.ExecuteEvent(UIEvent.UIShow, UIDefine.reLinePanel);
            return;
        }

        m_entered = true;
        var timer = new SceneObject(TimerObjectName);
        timer.AddComponent<GameTimer>();
        SceneObject.DontDestroyOnLoad(timer);
        RzDirector.SP.AsynLoadScene(LumoDefine.MainScene, GuestLifeManager.SP.Launch());

        var settings = MainGameDataMgr.SP.Data;
        var audio = RzAudioManager.SP;
        audio.MusicVolume = settings.MusicVolume ? 100 : 0;
        audio.SoundVolume = settings.SoundVolume ? 100 : 0;
        audio.PlayMusic(XAudioEnum.BG1 + EngineRandom.Range(0, 2));
        bus.ExecuteEvent(UIEvent.UIDestory, UIDefine.reLinePanel);
    }

    // The launch object of the running game, for the reconnect prompt; a single instance, so each test has its own.
    private sealed class CurrentLaunch : Singleton<CurrentLaunch>
    {
        public LaunchBehaviour? Value;
    }
}
