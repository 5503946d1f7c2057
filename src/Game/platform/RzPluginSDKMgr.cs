using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Platform;

/// <summary>The game's one door to the platform: forwards to the <see cref="RzSystem"/> given at start-up.</summary>
public static class RzPluginSDKMgr
{
    public static RzSystem? System => State.SP.System;

    public static RzPluginListener? RzPluginListener => State.SP.Listener;

    /// <summary>Where the platform's advertising callbacks go (the ad unit manager once advertising runs).</summary>
    public static IRzADSListener? ADSListener
    {
        get => State.SP.ADSListener;
        set => State.SP.ADSListener = value;
    }

    /// <summary>The channel name, or the desktop default before start-up.</summary>
    public static string ChannelName => System?.ChannelName ?? RzDesktopSystem.DefaultChannel;

    public static RzADSPlugin? RzADSPlugin => System?.RzADSPlugin;

    public static RzAnalysisPlugin? RzAnalysisPlugin => System?.RzAnalysisPlugin;

    public static RzOtherSDKPlugin? RzOtherSDKPlugin => System?.RzOtherSDKPlugin;

    public static RzDialogPlugin? RzDialogPlugin => System?.RzDialogPlugin;

    /// <summary>Stores the platform, makes the listener and hands it to the platform.</summary>
    public static void Init(RzSystem? system)
    {
        if (system is null) throw new InvalidOperationException("System is Null");
        var state = State.SP;
        state.System = system;
        state.Listener = new RzPluginListener();
        system.InitRzPluginListener(state.Listener);
    }

    public static void InitADS(string adsCfg, float scaleFactor) => System?.InitADS(adsCfg, scaleFactor);

    public static void InitAnalysis(string analysisCfg) => System?.InitAnalysis(analysisCfg);

    public static void InitOtherSDK(string otherSDKCfg) => System?.InitOtherSDK(otherSDKCfg);

    public static void SetAppPauseOnBackground(bool pause) => System?.SetAppPauseOnBackground(pause);

    public static void ExiteGame() => System?.ExiteGame();

    public static void AgreeUserAgreement() => System?.AgreeUserAgreement();

    /// <summary>The back key goes to <see cref="ExiteGame"/>: the further services run and asked for it at boot.</summary>
    public static bool BackKeyExits
    {
        get => State.SP.BackKeyExits;
        set => State.SP.BackKeyExits = value;
    }

    // Held in a single instance so a test's fresh singleton scope starts without a platform.
    private sealed class State : Singleton<State>
    {
        public RzSystem? System;
        public RzPluginListener? Listener;
        public IRzADSListener? ADSListener;
        public bool BackKeyExits;
    }
}
