/*
 * Runs the real loading curtain, reconnect prompt and click message on the headless host and
 * checks how they share the screen and the taps. The panel tests raise show and hide events
 * through ShippedUIFixture, then step the host by a chosen time to stop in the middle of an
 * animation or after it. They read the state from the views themselves: position of a cloud,
 * active flag, sibling index and raycast flag. ClickCounter is the target component for the one
 * test that builds its own button.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Loading;
using CatBoutique.Game.Panels.Reline;

namespace CatBoutique.Game.Tests.UI;

public class CurtainAndPromptTests
{
    [Fact]
    public void TheCurtainCloses_ThenOnHidePartsAndOnlyThenDeactivates_WithoutAnnouncingOtherUI()
    {
        using var f = new ShippedUIFixture();
        var announced = new List<object>();
        // Subscribed before the first show, so an announcement from any of the shows and hides
        // below would land in the list.
        LumoEventManager.SP.AddEvent(LumoEvent.H_ShowOtherUI, (_, a) => announced.Add(a[0]), this);

        f.Raise(UIEvent.UIShow, UIDefine.LoadingPanel);
        var view = (LoadingPanel)UIManager.SP.GetUICtrl(UIDefine.LoadingPanel)!.View!;
        var left = (RectTransform)view.Transform.Find("CloudLeft")!;
        Assert.Same(((UICanvas)RzDirector.SP.UICanvas!).m_Root, view.Transform.Parent);
        f.Host.RunSeconds(1);
        // After one second the closing has ended and the left cloud rests at -170; the parting is
        // measured from there.
        Assert.Equal(-170, left.AnchoredPosition.X, 1);

        f.Raise(UIEvent.UIHide, UIDefine.LoadingPanel);
        // Hiding only starts the parting. At 0.3 s the cloud has left -170 but is no further out
        // than -800, and the object must still be active to be seen; by 0.8 s it is inactive.
        f.Host.RunSeconds(0.3f);
        Assert.True(view.SceneObject.ActiveSelf, "still parting");
        Assert.InRange(left.AnchoredPosition.X, -800, -171);
        f.Host.RunSeconds(0.5f);
        Assert.False(view.SceneObject.ActiveSelf);

        // Showing again must reactivate the object that the finished parting switched off.
        f.Raise(UIEvent.UIShow, UIDefine.LoadingPanel);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Empty(announced);
    }

    // A panel opened behind the closed curtain (the reconnect prompt) or while it parts (the new scene's main panel).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APanelOpenedBehindTheCurtain_StaysBeneathItWhileItParts_AndTapsReachIt(bool beforeParting)
    {
        using var f = new ShippedUIFixture();
        f.Raise(UIEvent.UIShow, UIDefine.LoadingPanel);
        f.Host.RunSeconds(1);
        // The prompt is raised either before or after the hide, because both orders must end with
        // the curtain on top.
        if (beforeParting) f.Raise(UIEvent.UIShow, UIDefine.reLinePanel);

        f.Raise(UIEvent.UIHide, UIDefine.LoadingPanel);
        if (!beforeParting) f.Raise(UIEvent.UIShow, UIDefine.reLinePanel);
        f.Host.Run(1);

        var curtain = UIManager.SP.GetUICtrl(UIDefine.LoadingPanel)!.View!.Transform;
        var prompt = UIManager.SP.GetUICtrl(UIDefine.reLinePanel)!.View!.Transform;
        Assert.Same(curtain.Parent, prompt.Parent);
        Assert.True(curtain.SceneObject.ActiveSelf, "still parting");
        // Among siblings the higher index is drawn later, so the curtain needs the larger one to
        // cover the prompt. This comparison means something only because both have the same
        // parent.
        Assert.True(curtain.GetSiblingIndex() > prompt.GetSiblingIndex(), "the prompt draws over the parting curtain");
        Assert.False(curtain.SceneObject.GetComponent<Engine.UI.Image>()!.RaycastTarget, "the parting curtain swallows taps meant for the new scene");
    }

    [Fact]
    public void TheClosingCurtainHoldsTapsBack_UntilTheNextSceneIsReady()
    {
        using var f = new ShippedUIFixture();
        f.Raise(UIEvent.UIShow, UIDefine.LoadingPanel);
        var veil = UIManager.SP.GetUICtrl(UIDefine.LoadingPanel)!.View!.SceneObject.GetComponent<Engine.UI.Image>()!;
        Assert.True(veil.RaycastTarget);

        // No hide is raised and no frame is run: the event alone must release the taps at once.
        RzDirector.RaiseSceneIsReady();

        Assert.False(veil.RaycastTarget, "a tap on the new scene's first frame is swallowed");
    }

    [Fact]
    public void TheReconnectPromptsButton_ClosesThePrompt()
    {
        using var f = new ShippedUIFixture();
        var ctrl = UIManager.SP.GetUICtrl(UIDefine.reLinePanel)!;
        f.Raise(UIEvent.UIShow, UIDefine.reLinePanel);
        var view = (ReLinePanel)ctrl.View!;

        view.btn!.Press(); // with no launch scene running there is no check to start; the prompt still closes

        Assert.False(ctrl.IsShow);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AClickMessage_SendsItsMethodToItsTarget()
    {
        using var f = new ShippedUIFixture();
        var target = new SceneObject("Target");
        var counter = target.AddComponent<ClickCounter>();
        var buttonObject = new SceneObject("Button", typeof(RectTransform));
        // Kept inactive while the parts are added, so the message component wakes with its target
        // and method already set.
        buttonObject.SetActive(false);
        var button = buttonObject.AddComponent<Engine.UI.Button>();
        var message = buttonObject.AddComponent<UIClickMessage>();
        message.m_Target = target;
        message.m_Method = nameof(ClickCounter.Count);
        buttonObject.SetActive(true);

        button.Press();
        button.Press();

        Assert.Equal(2, counter.Taps);
    }
}

/// <summary>Counts the messages it receives.</summary>
public sealed class ClickCounter : Behaviour
{
    public int Taps { get; private set; }

    public void Count() => Taps++;
}
