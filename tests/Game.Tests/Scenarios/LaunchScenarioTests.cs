/*
 * Starts the game through LaunchFixture and checks what the launch leaves behind: scenes, panels,
 * toasts, preferences and platform calls. Each test builds its own fixture and runs a frame so
 * that the title is up, then taps a control or raises an engine, platform or UI event. Entering
 * the shop depends on a time check, so a test that enters chooses its time host before tapping
 * EnterButton; the outcome decides between the shop scene and the reconnect prompt. Toasts collect
 * in f.Messages, while game state is read from the SP singletons, which have to be read again
 * after a restart.
 */
using System.Text.RegularExpressions;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Panels.Reline;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Game.Tests.Scenarios;

public class LaunchScenarioTests
{
    private const string EnterButton = "LaunchCanvas/UserPanel/EnterButton";

    [Fact]
    public async Task APlayersScreenshot_IsToastedWithItsFileName()
    {
        await using var f = new LaunchFixture();
        f.Frames(1);

        f.Engine.App.NotifyScreenshot(Path.Combine("shots", "catboutique-1.png"));

        // The toast is raised inside the notification, so no frame is needed before looking. It
        // carries the bare file name: shots/catboutique-1.png is announced as catboutique-1.png.
        Assert.Contains(f.Messages, m => m.EndsWith(GameLaunch.ScreenshotToast("catboutique-1.png")));
    }

    [Fact]
    public async Task ANewGame_ShowsTheTitle_ThenEntersTheShopWithTimerAndMusic()
    {
        await using var f = new LaunchFixture();
        await f.UseEmbeddedTimeHostAsync();
        f.Frames(1);

        Assert.Equal(GameLaunch.LaunchScene, SceneManager.ActiveScene.Name);
        Assert.True(SceneObject.Find("LaunchCanvas/UserPanel")!.ActiveSelf);
        // Sequences compare element by element, so the ids must run without a gap from StorePanel
        // to StorePanel + 25, in that order. Registering one more panel at launch means changing
        // the count here.
        Assert.Equal(Enumerable.Range(UIDefine.StorePanel, 26), UIManager.SP.Controllers.Keys); // every panel id
        Assert.True(GameNumericalDataMgr.SP.m_data.CatItems.Count > 0, "a new game starts with its first cats");

        f.Tap(EnterButton);
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene, "the shop scene became active");
        // The scene becomes active before its main panel is necessarily up, hence two waits; the
        // checks below need both.
        f.RunUntil(() => f.Panel(UIDefine.MainGamePanel).IsShow, "the main panel showed over the shop");

        Assert.NotNull(SceneObject.Find(LaunchBehaviour.TimerObjectName)?.GetComponent<GameTimer>());
        // Either background track may be playing, so the test accepts both.
        Assert.Contains(RzAudioManager.SP.Music!.AssetID, new[] { XAudioEnum.BG1, XAudioEnum.BG2 });
        Assert.Equal(LaunchBehaviour.NeverSleep, Screen.SleepTimeout);
        Assert.NotNull(f.Panel(UIDefine.LoadingPanel).View); // the shop loaded behind the curtain
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public async Task AFailedTimeCheck_ShowsTheReconnectPrompt_AndARetryEntersTheGame()
    {
        await using var f = new LaunchFixture();
        f.UseRefusingTimeHost();
        f.Frames(1);

        f.Tap(EnterButton);
        f.Tap(EnterButton); // a second tap while the first check runs asks nothing more
        var reline = f.Panel(UIDefine.reLinePanel);
        f.RunUntil(() => reline.IsShow, "the reconnect prompt showed");
        // Extra frames give a second, unwanted failure time to add its toast before the exact list
        // is compared.
        f.Frames(2);

        // One message for two taps shows that only one check ran.
        Assert.Equal(["PT " + LaunchBehaviour.ConnectFailedText], f.Messages);
        Assert.Equal(GameLaunch.LaunchScene, SceneManager.ActiveScene.Name);
        // The timer object must not exist until a check has succeeded; otherwise the retry could
        // leave two of them.
        Assert.Null(SceneObject.Find(LaunchBehaviour.TimerObjectName));

        // The working host has to be in place before the press, because the press starts the new
        // check.
        await f.UseEmbeddedTimeHostAsync();
        ((ReLinePanel)reline.View!).btn!.Press();
        Assert.False(reline.IsShow);
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene, "the shop scene became active");

        Assert.Null(reline.View);
        // Counts the timers over the failed and the successful attempt together: exactly one may
        // remain.
        Assert.Single(SceneObject.FindAllWithTag(SceneObject.Untagged), o => o.Name == LaunchBehaviour.TimerObjectName);
    }

    // A check that fails at once (no time service could start) answers before the button's own step is over; the
    // prompt must still be there for the next try.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ARetryThatFailsAgain_LeavesTheReconnectPromptUp(bool failsAtOnce)
    {
        await using var f = new LaunchFixture();
        // With true no time host is set up, so the check fails at once; with false a host refuses,
        // and the answer comes after the button's step has ended.
        if (!failsAtOnce) f.UseRefusingTimeHost();
        f.Frames(1);
        f.Tap(EnterButton);
        var reline = f.Panel(UIDefine.reLinePanel);
        f.RunUntil(() => reline.IsShow, "the reconnect prompt showed");

        ((ReLinePanel)reline.View!).btn!.Press();
        // The first failure left one toast, so a count of two means the retry has answered as
        // well.
        f.RunUntil(() => f.Messages.Count == 2, "the retry failed");
        // A hide still pending from the button's own step would take effect in these frames and be
        // caught below.
        f.Frames(2);

        Assert.True(reline.IsShow);
        // IsShow is the controller's word; this checks that the view's object is really active in
        // the scene, parents included.
        Assert.True(reline.View!.SceneObject.ActiveInHierarchy);
        Assert.Equal(GameLaunch.LaunchScene, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public async Task ThePlayerId_IsMadeOnce_KeptAcrossRuns_AndRenewedWhenThePlatformAsks()
    {
        await using var f = new LaunchFixture();
        f.Frames(1);
        var first = PlayerPrefs.GetString(LaunchBehaviour.UserUUIDKey);
        // The id is a lower-case GUID with hyphens, in groups of 8, 4, 4, 4 and 12 hex digits.
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), first);
        Assert.Contains("Tap.CheckRealNameInfoByUUID " + first, f.Platform.Calls);

        f.Restart();
        f.Frames(1);
        Assert.Equal(first, PlayerPrefs.GetString(LaunchBehaviour.UserUUIDKey));

        // Plays the platform's part by calling the listener the game registered; the tag alone
        // asks for a new id.
        f.Platform.Listener!.onCallFunc(LaunchBehaviour.ChangeUserUUIDTag, "");
        f.Frames(1);
        var renewed = PlayerPrefs.GetString(LaunchBehaviour.UserUUIDKey);
        Assert.NotEqual(first, renewed);
        // The call record starts afresh with a restart, so the first entry is the second run's
        // check of the kept id and the second is the check that follows the renewal.
        Assert.Equal(["Tap.CheckRealNameInfoByUUID " + first, "Tap.CheckRealNameInfoByUUID " + renewed],
            f.Platform.Calls.Where(c => c.StartsWith("Tap.")));
    }

    [Fact]
    public async Task ADamagedSave_IsMovedAsideAndThePlayerIsToldOnceTheTitleShows()
    {
        // The callback fills the data folder before the game loads it. Plain text is not an
        // enciphered save, so reading it fails.
        await using var f = new LaunchFixture(data => File.WriteAllText(Path.Combine(data, GameNumericalDataMgr.m_fileName), "not a save"));
        // The damage is found during start-up, but the toast waits for the title's first frame.
        Assert.Empty(f.Messages);

        f.Frames(1);

        var notice = Assert.Single(RzSaveData.SP.Notices);
        Assert.Equal(GameNumericalDataMgr.m_fileName, notice.FileName);
        Assert.Equal(["PT " + notice.Message], f.Messages);
    }

    [Fact]
    public async Task TheExitControl_QuitsTheGame()
    {
        await using var f = new LaunchFixture();
        f.Frames(1);

        f.Tap("LaunchCanvas/UserPanel/ExitButton");

        Assert.True(f.Engine.App.QuitRequested);
    }

    [Fact]
    public async Task APanelNotBuiltYet_TellsThePlayerItIsComingSoon()
    {
        await using var f = new LaunchFixture();
        f.Frames(1);

        // A panel whose feature has not landed: registered, but no template in the asset list.
        const int unbuilt = 8099;
        // Registering the controller is enough for the show event to reach it; the missing
        // template only matters when the view is to be built.
        UIManager.SP.RegisterUICtrl(unbuilt, new UnbuiltPanelCtrl(UIVo.Create(unbuilt, false)));
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, unbuilt);

        Assert.Equal(["PT 敬请期待"], f.Messages);
        Assert.False(f.Panel(unbuilt).IsShow);
    }
}
