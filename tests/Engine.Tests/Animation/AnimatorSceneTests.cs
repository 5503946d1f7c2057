/*
 * Runs the Animator component inside a UI scene, where frames move the time on. It shows playback
 * reaching other objects: events call methods on a behaviour of the same object, and curves move
 * and hide a child found by its path. One frame is 0.1 s, and the expected values depend on that.
 */
using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tests.UI;

namespace CatBoutique.Engine.Tests.Animation;

public class AnimatorSceneTests
{
    /// <summary>
    /// Its public methods are called by the names in the clip's events. An empty arg reaches the
    /// method without parameters, and a filled one is passed as the string.
    /// </summary>
    private sealed class Desk : Behaviour
    {
        public readonly List<string> Calls = [];

        public void OnCoin() => Calls.Add("coin");

        public void OnLabel(string arg) => Calls.Add("label " + arg);
    }

    /// <summary>
    /// With no frames, the length comes from the last curve key, 0.5 s.
    /// </summary>
    private const string Clip = """
        {"name":"ct","loop":true,"frameRate":10,"frames":[],
         "events":[{"time":0.15,"method":"OnCoin","arg":""},{"time":0.35,"method":"OnLabel","arg":"满"}],
         "curves":[{"path":"lid","property":"position.y","keys":[[0,0],[0.5,1]]},
                   {"path":"lid","property":"active","keys":[[0,1],[0.25,0]]}]}
        """;

    [Fact]
    public void A_playing_state_calls_its_event_methods_once_per_pass_and_moves_its_children()
    {
        using var ui = new UIScene();
        var desk = new SceneObject("desk");
        var lid = new SceneObject("lid");
        // The curves' path "lid" is looked up below the animated object, so the lid must be its
        // child under that name.
        lid.Transform.SetParent(desk.Transform, false);
        var receiver = desk.AddComponent<Desk>();
        var animator = desk.AddComponent<Animator>();
        animator.AddState("ct", AnimationClip.FromJson(Clip));
        animator.Play("ct");

        ui.Frame(2);   // 0.2 s
        Assert.Equal(["coin"], receiver.Calls);
        // The height rises from 0 to 1 over 0.5 s, so 0.2 s gives 0.4.
        Assert.Equal(0.4f, lid.Transform.LocalPosition.Y, 3);
        Assert.True(lid.ActiveSelf);

        ui.Frame();    // 0.3 s
        // The key at 0.25 s has been passed, so the child is now switched off.
        Assert.False(lid.ActiveSelf);
        ui.Frame(2);   // 0.5 s: the end of the first pass
        Assert.Equal(["coin", "label 满"], receiver.Calls);

        ui.Frame(5);   // a second pass
        Assert.Equal(["coin", "label 满", "coin", "label 满"], receiver.Calls);
        var state = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName("ct"));
        // Ten frames make 1 s, two passes of 0.5 s.
        Assert.Equal(2f, state.NormalizedTime, 3);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_an_unknown_state_is_only_logged()
    {
        using var ui = new UIScene();
        var desk = new SceneObject("desk");
        var receiver = desk.AddComponent<Desk>();
        var animator = desk.AddComponent<Animator>();
        animator.AddState("ct", AnimationClip.FromJson(Clip));
        animator.Play("ct");
        animator.Enabled = false;
        ui.Frame(5);
        // Five frames would have covered both events had the animator been enabled.
        Assert.Empty(receiver.Calls);

        animator.Play("ctback");
        Assert.Contains(ui.Log.Lines, e => e.Message.Contains("ctback"));
        // The failed Play leaves the earlier state current.
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("ct"));
    }
}
