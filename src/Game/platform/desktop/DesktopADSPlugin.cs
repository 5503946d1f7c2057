using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Platform.Ads;

namespace CatBoutique.Game.Platform.Desktop;

/// <summary>
/// Advertising on the desktop: no network. A load takes a moment of game time and may fail (by the settings); the
/// rewarded video is the game's own short film; banners and interstitials stay hidden. Every report goes back on
/// a worker thread, as a phone's advertising SDK would call from its own threads.
/// </summary>
internal sealed class DesktopADSPlugin(DesktopPlatformSettings settings, Action<string> record) : RzADSPlugin
{
    public const string WatchedType = RzRewardedvideoUnit.CompleteType;
    public const string ClosedEarlyType = "closed";

    private readonly Dictionary<string, Slot> m_slots = new(StringComparer.Ordinal);

    public override void Create(string name)
    {
        if (!m_slots.ContainsKey(name)) m_slots[name] = new Slot(this, name);
    }

    public override void LoadAds(string name)
    {
        if (!m_slots.TryGetValue(name, out var slot) || slot.State is SlotState.Loading or SlotState.Showing or SlotState.Ready) return;
        slot.State = SlotState.Loading;
        RzSchedule.SP.AddScheduleTimer(slot.LoadDone, slot, settings.AdsLoadSeconds, 0f, 1, RzSchedule.DefaultTimerPriority);
    }

    public override void ShowAds(string name)
    {
        if (!m_slots.TryGetValue(name, out var slot) || slot.State != SlotState.Ready) return;
        record("Ads.ShowAds " + name);
        if (!name.StartsWith(EXADSManager.RewardedvideoAdsID, StringComparison.Ordinal))
        {
            // The game never shows banners or interstitials; asked anyway, an interstitial opens and closes at once.
            if (name.StartsWith(EXADSManager.InterstitialAdsID, StringComparison.Ordinal))
            {
                slot.State = SlotState.Idle;
                Report(l =>
                {
                    l.onAdOpened(name);
                    l.onAdClosed(name);
                });
            }
            return;
        }
        slot.State = SlotState.Showing;
        DesktopVideoPlayer.Open(settings.VideoSeconds, watched => VideoOver(slot, watched));
        Report(l =>
        {
            l.onAdOpened(name);
            l.onAdStarted(name);
        });
    }

    public override void HideAds(string name) { }

    public override bool AdsIsReady(string name) => m_slots.TryGetValue(name, out var slot) && slot.State == SlotState.Ready;

    public override void Destory(string name)
    {
        if (!m_slots.Remove(name, out var slot)) return;
        RzSchedule.SP.RemoveAllSchedule(slot);
    }

    public override bool IsPermission(string name) => !settings.AdsNoPermission;

    private void VideoOver(Slot slot, bool watched)
    {
        var name = slot.Name;
        slot.State = SlotState.Idle;
        record($"Ads.{(watched ? "Watched" : "ClosedEarly")} {name}");
        Report(l =>
        {
            l.onAdRewarded(name, watched ? WatchedType : ClosedEarlyType, watched ? 1f : 0f);
            if (watched) l.onAdCompleted(name);
            l.onAdClosed(name);
        });
    }

    private void Loaded(Slot slot)
    {
        slot.Loads++;
        var name = slot.Name;
        var fails = settings.AdsFailLoads < 0 || slot.Loads <= settings.AdsFailLoads;
        slot.State = fails ? SlotState.Idle : SlotState.Ready;
        Report(fails ? l => l.onAdFailedToLoad(name, "no fill") : l => l.onAdLoaded(name));
    }

    // The listener is taken here on the main thread; the calls run on a pool thread without the game's context,
    // so a callback that touched the game before reaching the main thread would fail there, not pass by luck.
    private static void Report(Action<IRzADSListener> calls)
    {
        if (RzPluginSDKMgr.ADSListener is not { } listener) return;
        ThreadPool.UnsafeQueueUserWorkItem(static s => s.calls(s.listener), (calls, listener), preferLocal: false);
    }

    private enum SlotState
    {
        Idle,
        Loading,
        Ready,
        Showing,
    }

    private sealed class Slot(DesktopADSPlugin plugin, string name)
    {
        public readonly string Name = name;
        public SlotState State;
        public int Loads;

        public void LoadDone(float dlt) => plugin.Loaded(this);
    }
}
