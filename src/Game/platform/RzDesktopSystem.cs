using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Platform.Desktop;

namespace CatBoutique.Game.Platform;

/// <summary>
/// The platform on a desktop: no native side, nothing leaves the machine. The channel comes from a setting;
/// advertising plays the game's own short film, analytics go to a log in the data folder, dialogs are cards
/// drawn by the game (see <see cref="DesktopPlatformSettings"/>). The calls the game makes are recorded (and
/// logged) so scripted play and tests can see them. The listener is kept so a test or a tool can play the
/// platform's part and send it tagged calls.
/// </summary>
public sealed class RzDesktopSystem(string? channelName = null, DesktopPlatformSettings? settings = null) : RzSystem
{
    public const string DefaultChannel = "default";
    public const string AnalyticsFolder = "analytics";

    private readonly List<string> m_calls = new();
    private DesktopPlatformSettings? m_settings = settings;
    private DesktopOtherSDKPlugin? m_other;
    private RzADSPlugin? m_ads;
    private RzAnalysisPlugin? m_analysis;
    private RzDialogPlugin? m_dialogs;
    private string? m_deviceId;

    /// <summary>The channel given, else the platform setting's (a setting, or --channel).</summary>
    public override string ChannelName => channelName ?? Settings.Channel;

    /// <summary>A random id made on the first start and kept in the data folder.</summary>
    public override string DeviceID => m_deviceId ??= DesktopDeviceId.Read(Application.PersistentDataPath);

    public override RzADSPlugin? RzADSPlugin => m_ads;

    public override RzAnalysisPlugin? RzAnalysisPlugin => m_analysis;

    public override RzOtherSDKPlugin? RzOtherSDKPlugin => m_other;

    public override RzDialogPlugin? RzDialogPlugin => m_dialogs ??= new DesktopDialogPlugin(call => Record(call));

    /// <summary>How this stand-in behaves; read from the assets and the command line on first use.</summary>
    public DesktopPlatformSettings Settings => m_settings ??= DesktopPlatformSettings.Load();

    /// <summary>The listener the game handed over, through which the platform calls back.</summary>
    public RzPluginListener? Listener { get; private set; }

    /// <summary>The analytics log, once analytics run.</summary>
    public string? AnalyticsLog { get; private set; }

    /// <summary>Every call the game made, as "name arg, arg", oldest first.</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (m_calls) return m_calls.ToArray();
        }
    }

    public override void InitADS(string adsCfg, float scaleFactor)
    {
        Record("InitADS");
        m_ads = new DesktopADSPlugin(Settings, call => Record(call));
    }

    public override void InitAnalysis(string analysisCfg)
    {
        Record("InitAnalysis");
        if (!Settings.Analytics) return;
        var plugin = new DesktopAnalysisPlugin(Path.Combine(Application.PersistentDataPath, AnalyticsFolder),
            DesktopAnalysisPlugin.FileNameOf(analysisCfg), Settings.AnalyticsMaxBytes);
        AnalyticsLog = plugin.Path;
        m_analysis = plugin;
    }

    public override void InitOtherSDK(string otherSDKCfg)
    {
        Record("InitOtherSDK");
        m_other = new DesktopOtherSDKPlugin(this);
    }

    public override void InitRzPluginListener(RzPluginListener listener)
    {
        Record("InitRzPluginListener");
        Listener = listener;
    }

    /// <summary>The desktop's answer to the back key: today's Esc (one level back; on the shop, ask, then quit).</summary>
    public override void ExiteGame()
    {
        Record("ExiteGame");
        UIBackKey.SP.OnBack();
    }

    public override void AgreeUserAgreement() => Record("AgreeUserAgreement");

    public override void SetAppPauseOnBackground(bool pause) => Record("SetAppPauseOnBackground " + (pause ? "true" : "false"));

    /// <summary>The platform's screens take the back key first; false when none is up.</summary>
    public static bool OverlayBack() => DesktopOverlays.SP.Back();

    internal void Record(string call, string[]? arguments = null)
    {
        var withArguments = $"{call} {string.Join(", ", arguments ?? [])}".TrimEnd();
        lock (m_calls) m_calls.Add(withArguments);
        // Arguments carry the player's id and the like: they stay out of the log unless debug lines are kept.
        EngineLog.Info("Platform call: " + call);
        if (arguments is { Length: > 0 }) EngineLog.Debug("Platform call arguments: " + withArguments);
    }

    private sealed class DesktopOtherSDKPlugin(RzDesktopSystem system) : RzOtherSDKPlugin
    {
        public override void CustomMethod(string sdkName, string methodName, string[]? methodArg) =>
            system.Record($"{sdkName}.{methodName}", methodArg);
    }
}
