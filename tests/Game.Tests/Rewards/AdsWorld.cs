/*
 * Lets tests drive the advertising, dialog and analytics code with no real platform behind it. The
 * constructor brings up the engine, then the singleton scope, then hands the fake system to
 * RzPluginSDKMgr; the adapter and EXADSManager follow only when start is true. A test steers the
 * plugin through Ready and Permitted, and reads what was asked of it from Calls, Shown and Log.
 * Each test should hold its world in a using, so that the singletons end with it.
 */
using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Platform;
using CatBoutique.Game.Platform.Ads;
using CatBoutique.Game.Tests.Support;

namespace CatBoutique.Game.Tests.Rewards;

/// <summary>
/// The advertising layer over a platform the test plays: a headless engine (for the main-thread queue), fresh
/// singletons, and a plugin whose units are loaded and permitted unless the test says otherwise.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    private readonly SingletonScope _scope;
    private readonly ThrowAwayFolder _folder = new("catboutique-ads-");

    /// <summary>
    /// With start false the set-up ends after the plugin manager, which is enough for tests that
    /// need only dialogs or analytics.
    /// </summary>
    public AdsWorld(string language = "zh-cn", bool isZhAds = true, bool start = true)
    {
        // Property and field initialisers run before this body, so the folder, the log and the
        // fake system already exist here.
        Host = HeadlessHost.Create(new EngineOptions { AssetsDirectory = _folder.Path, DataDirectory = _folder.Path, Language = language, LogSinks = [Log] }, 0.1f);
        _scope = SingletonScope.Fresh();
        RzPluginSDKMgr.Init(System);
        if (!start) return;
        Adapter.Init("{}", 1f, isZhAds);
        EXADSManager.Init(Adapter);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public FakeSystem System { get; } = new();

    public RzAdsToEXAdsAdpater Adapter { get; } = new();

    public FakeAdsPlugin Plugin => System.Ads;

    public string VideoID => Adapter.UnitID(EXADSManager.RewardedvideoAdsID);

    public void Dispose()
    {
        // Undone in reverse: the singletons go before the engine they were made under, and the
        // folder last because the engine was given it for assets and data.
        _scope.Dispose();
        Host.Engine.Dispose();
        _folder.Dispose();
    }

    /// <summary>A platform with a scripted advertising plugin and a dialog plugin that keeps what it showed.</summary>
    internal sealed class FakeSystem : RzSystem
    {
        public FakeAdsPlugin Ads { get; } = new();

        public FakeDialogs Dialogs { get; } = new();

        public override string ChannelName => "test";

        public override RzADSPlugin RzADSPlugin => Ads;

        public override RzOtherSDKPlugin? RzOtherSDKPlugin => null;

        public override RzDialogPlugin RzDialogPlugin => Dialogs;

        public override void InitOtherSDK(string otherSDKCfg) { }

        public override void InitRzPluginListener(RzPluginListener listener) { }
    }

    internal sealed class FakeAdsPlugin : RzADSPlugin
    {
        /// <summary>
        /// Holds entries such as "LoadAds x" in call order; the queries AdsIsReady and IsPermission
        /// leave no entry.
        /// </summary>
        public List<string> Calls { get; } = new();

        public bool Ready { get; set; } = true;

        public bool Permitted { get; set; } = true;

        public override void Create(string name) => Calls.Add("Create " + name);

        public override void LoadAds(string name) => Calls.Add("LoadAds " + name);

        public override void ShowAds(string name) => Calls.Add("ShowAds " + name);

        public override void HideAds(string name) => Calls.Add("HideAds " + name);

        public override void Destory(string name) => Calls.Add("Destory " + name);

        public override bool AdsIsReady(string name) => Ready;

        public override bool IsPermission(string name) => Permitted;
    }

    internal sealed class FakeDialogs : RzDialogPlugin
    {
        public List<string> Shown { get; } = new();

        public override int RzShowDialogClose(string title, string msg, string closeLabel)
        {
            Shown.Add($"[{title}] {msg} ({closeLabel})");
            // The count is taken after the addition, so the first dialog gets 1 and the second 2.
            return Shown.Count;
        }
    }
}
