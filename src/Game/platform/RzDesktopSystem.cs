using CatBoutique.Engine;

namespace CatBoutique.Game.Platform;

/// <summary>
/// The platform on a desktop: no native side, nothing leaves the machine. The channel comes from a setting, and
/// every call the game makes is recorded (and logged) so scripted play and tests can see it. The listener is kept
/// so a test or a tool can play the platform's part and send it tagged calls.
/// </summary>
public sealed class RzDesktopSystem(string channelName = RzDesktopSystem.DefaultChannel) : RzSystem
{
    public const string DefaultChannel = "default";

    private readonly List<string> m_calls = new();
    private DesktopOtherSDKPlugin? m_other;

    public override string ChannelName => channelName;

    public override RzOtherSDKPlugin? RzOtherSDKPlugin => m_other;

    /// <summary>The listener the game handed over, through which the platform calls back.</summary>
    public RzPluginListener? Listener { get; private set; }

    /// <summary>Every call the game made, as "name arg, arg", oldest first.</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (m_calls) return m_calls.ToArray();
        }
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

    internal void Record(string call)
    {
        lock (m_calls) m_calls.Add(call);
        EngineLog.Info("Platform call: " + call);
    }

    private sealed class DesktopOtherSDKPlugin(RzDesktopSystem system) : RzOtherSDKPlugin
    {
        public override void CustomMethod(string sdkName, string methodName, string[]? methodArg) =>
            system.Record($"{sdkName}.{methodName} {string.Join(", ", methodArg ?? [])}".TrimEnd());
    }
}
