/*
 * Checks the settings panel: the sound and music switches, the switch that hides the main UI, and
 * the extra rows for full screen, the data folder and save trouble. Each test opens the panel in
 * its own ShopPanelWorld, taps switches through w.Tap and compares the result with the singletons
 * behind them, the raised events and w.Messages. The save test differs in that it drives the real
 * UserDataManager writer against a temporary folder and waits for it with Until.
 */
using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Panels.Settings;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// The tests change process-wide singletons such as MainGameDataMgr.SP and TaskDataMrg.SP, so they
/// must not run in parallel with other classes that do; sharing an xUnit collection ensures that.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class SetPanelTests
{
    private static SetPanel View(ShopPanelWorld w) => w.Ctrl<SetPanelCtrl>(UIDefine.setPanel).View!;

    /// <summary>
    /// Single makes the test fail when a row is missing or its name occurs twice. It also finds
    /// rows that are switched off, which the save trouble row is at first.
    /// </summary>
    private static SettingsRowView Row(ShopPanelWorld w, string name) =>
        View(w).rows!.Children.Single(c => c.SceneObject.Name == name).SceneObject.GetComponent<SettingsRowView>()!;

    /// <summary>
    /// The returned list is live: each later H_HideMainUI event appends its first argument, so a
    /// test can check both how often the UI was asked to hide and with what value.
    /// </summary>
    private static List<bool> HideRequests(ShopPanelWorld w, object owner)
    {
        var requests = new List<bool>();
        LumoEventManager.SP.AddEvent(LumoEvent.H_HideMainUI, (_, a) => requests.Add((bool)a[0]), owner);
        return requests;
    }

    [Fact]
    public void SoundAndMusicSwitchesShowTheRecordAndATapSetsTheRecordAndTheVolume()
    {
        using var w = new ShopPanelWorld();
        // Music starts off while sound stays on, so two switches wired to each other's record
        // would be noticed.
        MainGameDataMgr.SP.MusicValue(false);

        w.Show(UIDefine.setPanel);
        var view = View(w);
        Assert.Equal((true, false), (view.soundToggle!.IsOn, view.MusicToggle!.IsOn));

        w.Tap(view.soundToggle);
        w.Tap(view.MusicToggle);

        Assert.Equal((false, true), (MainGameDataMgr.SP.Data.SoundVolume, MainGameDataMgr.SP.Data.MusicVolume));
        // The record holds on or off, while the audio manager holds a volume: off becomes 0 and on
        // becomes 100.
        Assert.Equal((0, 100), (RzAudioManager.SP.SoundVolume, RzAudioManager.SP.MusicVolume));
        Assert.True(MainGameDataMgr.SP.IsDirty);
    }

    [Fact]
    public void DuringTheTutorialTheHideUISwitchIsRefusedAndTurnsBackOff()
    {
        using var w = new ShopPanelWorld();
        // A precondition: a fresh world is still in the tutorial, otherwise the tap below would
        // not be refused.
        Assert.True(TaskDataMrg.SP.m_data.IsGuid);
        var requests = HideRequests(w, this);
        w.Show(UIDefine.setPanel);

        w.Tap(View(w).hideuiToggle!);

        Assert.Equal([SetPanelCtrl.TutorialRefusal], w.Messages);
        Assert.False(View(w).hideuiToggle!.IsOn);
        // The switch has to turn itself back off without that change raising a hide request of its
        // own.
        Assert.Empty(requests);
        Assert.True(w.Ctrl<SetPanelCtrl>(UIDefine.setPanel).IsShow);
    }

    [Fact]
    public void AfterTheTutorialTheSwitchHidesTheUIAndAReturnOfTheUIResetsItWithoutHidingAgain()
    {
        using var w = new ShopPanelWorld();
        TaskDataMrg.SP.m_data.IsGuid = false;
        var requests = HideRequests(w, this);
        w.Show(UIDefine.setPanel);

        w.Tap(View(w).hideuiToggle!);

        Assert.Equal([true], requests);
        Assert.False(w.Ctrl<SetPanelCtrl>(UIDefine.setPanel).IsShow);

        // The main panel's "show the UI" button (or the tutorial cat) brings the UI back.
        w.Raise(LumoEvent.H_HideMainUIRefreshSet);
        Assert.False(View(w).hideuiToggle!.IsOn);
        // Still one request: the event turns the switch off, and that change must not count as a
        // tap by the player.
        Assert.Equal([true], requests);

        w.Show(UIDefine.setPanel);
        w.Tap(View(w).hideuiToggle!);
        // The second tap works only because the switch was reset; had it stayed on, tapping would
        // have turned it off instead.
        Assert.Equal([true, true], requests);
        Assert.Empty(w.Messages);
    }

    [Fact]
    public void TheFullScreenRowAsksTheWindowAndFollowsF11AndTheDataFolderRowShowsWhereSavesAre()
    {
        using var w = new ShopPanelWorld();
        var screen = EngineContext.Current.Screen;
        w.Show(UIDefine.setPanel);
        var full = Row(w, SettingsRows.FullScreen);
        Assert.False(full.toggle!.IsOn);

        w.Tap(full.toggle);
        Assert.True(screen.FullScreen);
        // The screen is changed directly, not through the switch, and the open panel must follow
        // without a host step.
        screen.SetFullScreen(false); // F11 with the panel open
        Assert.False(full.toggle.IsOn);
        screen.SetFullScreen(true);

        screen.SetFullScreen(false); // F11 while the panel is closed
        w.Ctrl<SetPanelCtrl>(UIDefine.setPanel).clickCloseUI();
        w.Show(UIDefine.setPanel);
        Assert.False(full.toggle.IsOn);

        var folder = Row(w, SettingsRows.DataFolder);
        Assert.Equal(("存档和截图", Application.PersistentDataPath), (folder.label!.text, folder.value!.text));
        // The row may have no toggle or a hidden one; both count as showing none.
        Assert.False(folder.toggle?.SceneObject.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void WhileSavesCannotBeWrittenTheSettingsShowItAndThePlayerIsToldOnce()
    {
        using var w = new ShopPanelWorld();
        var folder = Directory.CreateTempSubdirectory("catboutique-unwritable-").FullName;
        var writer = UserDataManager.SP;
        writer.ErrorLog = _ => { };
        // A short interval lets the writer retry soon after the obstacle is gone, so the test need
        // not wait long.
        writer.RetryInterval = TimeSpan.FromMilliseconds(5);
        writer.Init(folder, "CatBoutiqueTests"u8.ToArray());
        try
        {
            w.Show(UIDefine.setPanel);
            var trouble = Row(w, SettingsRows.SaveTrouble);
            Assert.False(trouble.SceneObject.ActiveSelf);

            // A folder where the save's temporary file must go: the write fails, as on a full disk.
            Directory.CreateDirectory(Path.Combine(folder, "taskdata.tmp"));
            writer.SaveData(new UserDataBase("taskdata", "{}"));
            // The save is not written within the SaveData call, so the failure has to be waited
            // for; the host step after it lets the panel take up the new state.
            Until(() => writer.CannotWrite);
            w.Host.Step();

            Assert.True(trouble.SceneObject.ActiveSelf);
            Assert.Equal(("存档", SettingsRows.SaveTroubleText), (trouble.label!.text, trouble.value!.text));
            Assert.Equal([UserDataManager.CannotWriteText], w.Messages);

            // Only the obstacle is removed and nothing is saved again, so the recovery must come
            // from the writer's own retry.
            Directory.Delete(Path.Combine(folder, "taskdata.tmp"));
            Until(() => !writer.CannotWrite);
            w.Host.Step();
            Assert.False(trouble.SceneObject.ActiveSelf);
        }
        finally
        {
            // The writer is stopped before the folder goes, so that no retry is still working in
            // it while it is deleted.
            writer.Stop();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Polls every 5 ms and fails the test after 20 seconds, so a writer that never reaches the
    /// state cannot hang the run.
    /// </summary>
    private static void Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the save writer did not get there in time");
            Thread.Sleep(5);
        }
    }
}
