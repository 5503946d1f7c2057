/*
 * Checks how the UI manager keeps its controllers and passes events and ticks on to them, along
 * with the close buttons, views placed in a scene and the canvas camera. The tests build on
 * PanelFixture, which writes the templates asked for and records hooks and messages; a panel
 * registered without a template stands for one that cannot load. Anything deferred, whether an
 * action or a destruction, needs a Frame call before it can be seen.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;
using Canvas = CatBoutique.Engine.UI.Canvas;

namespace CatBoutique.Game.Tests.UI;

public class UIManagerTests
{
    private const int Store = UIDefine.StorePanel;

    [Fact]
    public void Registration_RefusesASecondControllerForAnIdAndRemovalDestroysTheViewFirst()
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(Store);
        Assert.Same(ctrl, f.Manager.GetUICtrl(Store));
        Assert.Null(f.Manager.GetUICtrl(UIDefine.BagPanel));
        // The id is taken, so the second registration throws; the first controller stays in place
        // and answers the show below.
        Assert.Throws<ArgumentException>(() => f.Register(Store));

        f.Raise(UIEvent.UIShow, Store);
        f.Manager.RemoveUICtrl(Store);

        // Removal runs destoryed while the controller is still registered for its view; afterwards
        // the id looks up as null.
        Assert.Equal(["8001 created", "8001 showed", "8001 destoryed"], f.Calls);
        Assert.Null(f.Manager.GetUICtrl(Store));
    }

    [Theory]
    [InlineData(9999)]
    [InlineData("8001")]
    public void EventsForAnUnregisteredOrMalformedId_DoNothing(object id)
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(Store);

        // The trailing 1 would become user data if an event got through. 9999 has no controller,
        // and the string "8001" must not be taken for the registered number 8001.
        foreach (var tag in new[] { UIEvent.UIShow, UIEvent.UICreate, UIEvent.UIHide, UIEvent.UIDestory }) f.Raise(tag, id, 1);
        // No arguments at all, so there is not even an id to read.
        f.Raise(UIEvent.UIShow);

        Assert.Empty(f.Calls);
        Assert.Null(ctrl.UserData);
    }

    [Theory]
    [InlineData(UIDefine.LotteryPanel)] // registered in the asset list, no template file yet
    [InlineData(8100)] // not in the asset list at all
    public void ShowingAPanelWithoutATemplate_TellsThePlayerItIsComingSoonAndStaysUnloaded(int id)
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(id);

        f.Raise(UIEvent.UIShow, id);
        // A failed load is not remembered: the second try fails afresh and tells the player again.
        f.Raise(UIEvent.UIShow, id);

        Assert.Equal(["PT 敬请期待", "PT 敬请期待"], f.Messages);
        // IsLogicShow is false as well, so the failed show is not left pending.
        Assert.False(ctrl.IsUILoaded || ctrl.IsShow || ctrl.IsLogicShow);
        Assert.Empty(f.Calls);
        Assert.Contains(f.Director.Log.Lines, e => e.Message.Contains($"Panel {id} has no template"));
    }

    [Fact]
    public void DeferredActions_RunOnceInTheNextTick_AndOnesDeferredWhileRunningRunInTheTickAfter()
    {
        using var f = new PanelFixture();
        var ctrl = f.Register(Store);
        var log = new List<string>();
        void Later() => log.Add("later");
        void First()
        {
            log.Add("first");
            ctrl.Defer(Later);
        }

        // The two delegates are equal, being the same method on the same closure, and the action
        // is queued once: one frame logs a single "first".
        ctrl.Defer(First);
        ctrl.Defer(First);
        Assert.Empty(log);

        f.Frame();
        Assert.Equal(["first"], log);
        // Later was added while the first tick was running its actions, so it waits for this one.
        f.Frame();
        Assert.Equal(["first", "later"], log);
        f.Frame();
        Assert.Equal(["first", "later"], log);

        // Only pending actions count as duplicates; one that has already run can be deferred
        // again.
        ctrl.Defer(First);
        f.Frame();
        Assert.Equal(["first", "later", "first"], log);
    }

    [Fact]
    public void CloseButtons_OnTheControllerOrTheView_HideThePanel()
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(Store);

        f.Raise(UIEvent.UIShow, Store);
        ctrl.clickCloseUI();
        Assert.False(ctrl.IsShow);

        f.Raise(UIEvent.UIShow, Store);
        ctrl.View!.CloseView();
        Assert.False(ctrl.IsShow);
        Assert.Equal(2, f.Calls.Count(c => c == "8001 hided"));
    }

    [Fact]
    public void ALinkedSceneView_ReplacesALoadedTemplateView_WithoutRunningShowed()
    {
        using var f = new PanelFixture(Store);
        var ctrl = f.Register(Store);
        f.Raise(UIEvent.UIShow, Store);
        var templateView = ctrl.View!;
        f.Calls.Clear();

        // As a scene file makes it: fields bound first, woken when it becomes active.
        var inScene = new SceneObject("StoreInScene");
        inScene.SetActive(false);
        inScene.AddComponent<TestPanelView>();
        inScene.AddComponent<UILink>().m_UIID = Store;
        // Activation wakes the link, which finds the controller by m_UIID and hands it the view on
        // the same object. The old view's destoryed comes before the new one's created.
        inScene.SetActive(true);

        Assert.Equal(["8001 destoryed", "8001 created"], f.Calls);
        Assert.Same(inScene.GetComponent<TestPanelView>(), ctrl.View);
        // The panel counts as shown although showed did not run, since the scene object is already
        // visible.
        Assert.True(ctrl.IsShow && ctrl.IsLogicShow);
        f.Frame();
        Assert.True(templateView.SceneObject.IsDestroyed);
    }

    [Fact]
    public void TheCanvasFollowsADifferentCameraAndAppliesItsSortingLayer()
    {
        using var f = new PanelFixture();
        var canvas = f.Canvas.GetComponent<Canvas>()!;
        // Only stored at this point; it reaches the canvas when a different camera is assigned.
        f.Canvas.m_sortingName = "UI";
        var camera = new SceneObject("Cam").AddComponent<Camera>();

        f.Canvas.Camera = camera;
        Assert.Equal("UI", canvas.SortingLayerName);
        Assert.Same(camera, canvas.WorldCamera);

        canvas.SortingLayerName = "Default";
        // Assigning the same camera again does nothing, so the layer set by hand survives. Cam2
        // below is a change and brings "UI" back.
        f.Canvas.Camera = camera;
        Assert.Equal("Default", canvas.SortingLayerName);

        f.Canvas.Camera = new SceneObject("Cam2").AddComponent<Camera>();
        Assert.Equal("UI", canvas.SortingLayerName);
    }
}
