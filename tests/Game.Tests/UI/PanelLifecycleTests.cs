/*
 * Follows panel controllers through create, show, hide and destroy, mostly by raising UIEvent
 * messages on the bus as the game does. Each test registers recording controllers with a
 * PanelFixture; their hooks write to one shared log, so both the hooks that ran and their order
 * across panels can be compared exactly. IsLogicShow, IsShow and IsUILoaded are checked beside the
 * log, because a show can be asked for before there is a view to display. Destroyed objects go
 * away only when a frame runs, which is why some checks come after Frame.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Tests.UI;

public class PanelLifecycleTests
{
    private const int Store = UIDefine.StorePanel, Main = UIDefine.MainGamePanel, Loading = UIDefine.LoadingPanel;

    [Fact]
    public void ShowHideShowDestroyShow_RunsTheHooksInOrderAndRebuildsTheViewAfterDestroy()
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(Store);

        f.Raise(UIEvent.UIShow, Store);
        var first = ctrl.View!;
        Assert.True(ctrl.IsShow && ctrl.IsLogicShow && ctrl.IsUILoaded);
        Assert.Same(f.Canvas.m_Root, first.Transform.Parent);
        Assert.Equal(Store, first.UIID);
        Assert.Same(ctrl, first.Ctrl);

        f.Raise(UIEvent.UIHide, Store);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(ctrl.IsShow || ctrl.IsLogicShow);

        f.Raise(UIEvent.UIShow, Store);
        // Hiding keeps the view, so the second show reuses it and logs no second created.
        Assert.Same(first, ctrl.View);
        Assert.True(first.SceneObject.ActiveSelf);

        var removed = new List<object>();
        // The list serves as the subscription's owner as well as its store. It is added just
        // before the destroy, so it holds that one view.
        LumoEventManager.SP.AddEvent(UIEvent.UIRemoveCanvas, (_, a) => removed.Add(a[0]), removed);
        f.Raise(UIEvent.UIDestory, Store);
        Assert.Equal([first], removed);
        // The controller lets go of its view within the event, while the object itself is
        // destroyed only in the next frame.
        Assert.Null(ctrl.View);
        Assert.False(ctrl.IsShow || ctrl.IsLogicShow);
        f.Frame();
        Assert.True(first.SceneObject.IsDestroyed);

        f.Raise(UIEvent.UIShow, Store);
        Assert.NotSame(first, ctrl.View);
        Assert.Equal(
            ["8001 created", "8001 showed", "8001 hided", "8001 showed", "8001 destoryed", "8001 created", "8001 showed"],
            f.Calls);
    }

    [Fact]
    public void UserData_IsExactlyTheArgumentsAfterTheIdAndNoneWithoutExtras()
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(Store);
        var record = new object();

        f.Raise(UIEvent.UIShow, Store, record, "2", false);
        // The id that leads the event's arguments is stripped; the remaining three arrive
        // unchanged and in order, each with its own type.
        Assert.Equal([record, "2", false], ctrl.UserDataAtShow!);

        f.Raise(UIEvent.UIShow, Store);
        // A show without extras clears the data of the show before it, giving null and not an
        // empty array.
        Assert.Null(ctrl.UserDataAtShow);
        Assert.Null(ctrl.UserData);
    }

    [Fact]
    public void HidingAPanelThatIsNotShowing_ChangesOnlyItsUserData()
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(Store);
        f.Raise(UIEvent.UIShow, Store);
        f.Raise(UIEvent.UIHide, Store);
        f.Calls.Clear();
        f.OtherUI.Clear();

        f.Raise(UIEvent.UIHide, Store, 7);

        // The data is replaced even though the panel is already hidden; only the hook and the
        // announcement are skipped.
        Assert.Equal([7], ctrl.UserData!);
        Assert.Empty(f.Calls);
        Assert.Empty(f.OtherUI);
    }

    [Fact]
    public void HideAllUI_HidesEveryShownPanelButTheMainOneInAscendingOrder()
    {
        using var f = new PanelFixture(8001, 8003, 8005, 8014);
        var ctrls = new[] { 8014, 8003, 8001, 8005 }.ToDictionary(id => id, f.Register);
        // Shown in the order 8014, 8003, 8001, so a log that starts with 8001 proves the hiding
        // goes by id and not by order of showing. 8005 is registered but not shown and must leave
        // no entry.
        foreach (var id in new[] { 8014, 8003, 8001 }) f.Raise(UIEvent.UIShow, id);
        f.Calls.Clear();

        f.Raise(UIEvent.HideAllUI);

        Assert.Equal(["8001 hided", "8014 hided"], f.Calls);
        // 8003 is the main panel, the one that HideAllUI spares.
        Assert.True(ctrls[8003].IsShow);
        Assert.False(ctrls[8001].IsShow || ctrls[8014].IsShow);
    }

    [Theory]
    [InlineData(Store, true)]
    [InlineData(UIDefine.reLinePanel, true)]
    [InlineData(Main, false)]
    [InlineData(Loading, false)]
    public void ShowingAndHiding_ClicksAndAnnouncesOtherUI_ExceptForTheMainPanelAndTheCurtain(int id, bool announced)
    {
        using var f = new PanelFixture(id);
        f.Register(id);

        f.Raise(UIEvent.UIShow, id);
        // Counted before the hide to tell the two clicks apart. No frame runs in between, so the
        // first click is still among the players afterwards and the total becomes 2.
        var clicksAfterShow = ClicksPlaying();
        f.Raise(UIEvent.UIHide, id);

        // True stands for the show and false for the hide; the main panel and the curtain leave
        // the list empty.
        Assert.Equal(announced ? [true, false] : [], f.OtherUI);
        Assert.Equal(announced ? 1 : 0, clicksAfterShow);
        Assert.Equal(announced ? 2 : 0, ClicksPlaying());
    }

    [Fact]
    public void ShowingAShowingPanelAgain_RunsShowedAgainButAnnouncesNothingNew()
    {
        using var f = new PanelFixture(Store);
        f.Register(Store);
        f.Raise(UIEvent.UIShow, Store);

        f.Raise(UIEvent.UIShow, Store);

        Assert.Equal(["8001 created", "8001 showed", "8001 showed"], f.Calls);
        // Showed runs on each request, but the announcement comes only when the panel goes from
        // hidden to shown.
        Assert.Equal([true], f.OtherUI);
    }

    [Fact]
    public void DestroyingTheViewObjectDirectly_StillRunsDestoryedAndResetsTheController()
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(Store);
        f.Raise(UIEvent.UIShow, Store, 1);
        var view = ctrl.View!;

        // Bypasses the controller and its events, so it can learn of the loss only from the view's
        // own destruction, one frame later.
        SceneObject.Destroy(view.SceneObject);
        f.Frame();

        Assert.Contains("8001 destoryed", f.Calls);
        Assert.Null(ctrl.View);
        // The link is cut on both sides, so the dead view can no longer reach its controller.
        Assert.Null(view.Ctrl);
        Assert.False(ctrl.IsShow || ctrl.IsLogicShow);
        Assert.Null(ctrl.UserData);

        f.Raise(UIEvent.UIShow, Store);
        Assert.True(ctrl.IsShow);
        Assert.False(ctrl.View!.IsDestroyed);
    }

    [Fact]
    public void UICreate_MakesTheViewHidden_AndFinishesAShowAskedForBeforeTheViewExisted()
    {
        using var f = new PanelFixture(Store, UIDefine.TaskPanel);
        var store = f.Register(Store);
        var task = f.Register(UIDefine.TaskPanel);

        f.Raise(UIEvent.UICreate, Store);
        Assert.True(store.IsUILoaded);
        Assert.False(store.IsShow);
        // A view that was only created hangs under no parent; it is put under the canvas root when
        // it is shown.
        Assert.Null(store.View!.Transform.Parent);

        // Show returns false as there is no view yet, but the wish is kept in IsLogicShow, and the
        // later UICreate completes it.
        Assert.False(task.Show());
        Assert.True(task.IsLogicShow);
        f.Raise(UIEvent.UICreate, UIDefine.TaskPanel);
        Assert.True(task.IsShow);
        Assert.Same(f.Canvas.m_Root, task.View!.Transform.Parent);

        Assert.Equal(["8001 created", "8005 created", "8005 showed"], f.Calls);
    }

    [Fact]
    public void UIDestoryAll_DestroysEveryLoadedView()
    {
        using var f = new PanelFixture(8001, 8002, 8003);
        var ctrls = new[] { 8001, 8002, 8003 }.Select(f.Register).ToArray();
        f.Raise(UIEvent.UIShow, 8001);
        // 8003 is loaded but not shown and must be destroyed too. 8002 was not loaded, so it logs
        // nothing.
        f.Raise(UIEvent.UICreate, 8003);
        f.Calls.Clear();

        f.Raise(UIEvent.UIDestoryAll);

        Assert.Equal(["8001 destoryed", "8003 destoryed"], f.Calls);
        Assert.All(ctrls, c => Assert.Null(c.View));
    }

    [Fact]
    public void ViewsUnderTheCanvasSurviveASceneLoad()
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(Store);
        f.Raise(UIEvent.UIShow, Store);
        f.Director.Engine.Scenes.Register("Other", () => { });

        // The load is carried out in the next frame. The view lives through it because it sits
        // under the canvas that the fixture marked with DontDestroyOnLoad.
        CatBoutique.Engine.Scenes.SceneManager.LoadScene("Other");
        f.Frame();

        Assert.False(ctrl.View!.IsDestroyed);
        Assert.True(ctrl.IsShow);
    }

    /// <summary>
    /// Counts the players that hold the click sound, since the audio manager's player list is the
    /// only trace a click leaves here.
    /// </summary>
    private static int ClicksPlaying() => RzAudioManager.SP.Players.Count(p => p.AssetID == XAudioEnum.dianji);
}
