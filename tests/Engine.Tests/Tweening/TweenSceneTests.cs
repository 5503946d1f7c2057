/*
 * Runs tweens through a whole engine scene, so that frame timing, widgets and object lifetime take
 * part. A test builds a UIScene, starts tweens on its elements and steps it with Frame, each frame
 * being a tenth of a second. Where visibility matters, it builds the renderer's draw list and
 * keeps the items whose alpha is above zero.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tests.UI;
using CatBoutique.Engine.Tweening;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Tweening;

using Text = CatBoutique.Engine.UI.Text;

public class TweenSceneTests
{
    [Fact]
    public void An_anchored_move_of_a_quarter_second_arrives_in_a_quarter_second_of_engine_time()
    {
        using var ui = new UIScene();
        var fish = ui.Add("fish", at: new Vector2(10, -103.9004f), anchorMin: new Vector2(0, 1), pivot: new Vector2(0, 1));
        bool done = false;
        fish.TweenAnchorPos(new Vector2(213, -24.4f), 0.25f).OnComplete(() => done = true);
        ui.Frame(2);   // frames of 0.1 s
        Assert.False(done);
        // After 0.2 s of 0.25 s the tween is 0.8 of the way, so X is 10 + 203 * 0.8 = 172.4.
        Assert.Equal(10 + (213 - 10) * 0.8f, fish.AnchoredPosition.X, 2);
        // The third frame reaches 0.3 s, past the duration; the value must stop exactly at the
        // target.
        ui.Frame();
        Assert.True(done);
        Assert.Equal(new Vector2(213, -24.4f), fish.AnchoredPosition);
    }

    [Fact]
    public void Typing_shows_whole_characters_at_a_steady_rate_and_never_a_tag()
    {
        using var ui = new UIScene();
        var label = ui.Add<Text>("bubble", size: new Vector2(500, 200));
        const string line = "<color=#FF6699>欢迎</color>来到<b>喵星</b>时装屋 ";
        label.TweenText(line, 2f);
        var seen = new List<string>();
        // The text is captured before the frame runs, so seen[n] shows the state after n frames
        // and seen[20] the state at two seconds.
        for (int frame = 0; frame < 21; frame++)
        {
            var drawn = new UIRenderer(ui.UI).Build().Items.ToArray().Where(g => g.Color.A > 0);
            seen.Add(string.Concat(drawn.Select(g => g.Text!.Substring(g.Index, g.Length))));
            ui.Frame();
        }
        Assert.Equal(line, label.text);
        Assert.All(seen, s => Assert.DoesNotContain('<', s));
        Assert.Equal("", seen[0]);
        // The trailing space counts as the tenth character for timing but draws no glyph.
        Assert.Equal("欢迎来到喵星时装屋", seen[^1]);
        // Ten visible characters over two seconds: one more every 0.2 s, i.e. every other frame.
        Assert.Equal("欢迎来到喵", seen[10]);
    }

    [Fact]
    public void Completing_a_typing_tween_shows_the_whole_line_at_once()
    {
        using var ui = new UIScene();
        var label = ui.Add<Text>("bubble", size: new Vector2(500, 200));
        label.TweenText("一二三四", 1f);
        ui.Frame();
        Assert.Equal(1, label.KillTweens(complete: true));
        // One frame of 0.1 s would reveal less than one of the four characters, so a count of four
        // comes from the kill.
        Assert.Equal(4, label.MaxVisibleCharacters);
        Assert.Equal(4, new UIRenderer(ui.UI).Build().Items.ToArray().Count(g => g.Color.A > 0));
    }

    [Fact]
    public void Tweens_die_with_their_object_and_fades_reach_groups_and_graphics()
    {
        using var ui = new UIScene();
        var panel = ui.Add("panel");
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var image = ui.Add<Image>("icon", panel);
        bool completed = false;
        group.TweenFade(0f, 1f);
        image.TweenFade(0.5f, 0.2f).SetEase(Ease.OutQuad);
        image.Transform.TweenScale(2f, 1f).OnComplete(() => completed = true);
        ui.Frame(2);
        // The image's fade has run its full 0.2 s: half of 255, rounded up, is 128. The group's
        // fade is only a fifth done.
        Assert.Equal(128, image.Color.A);
        Assert.Equal(0.8f, group.Alpha, 3);

        SceneObject.Destroy(image.SceneObject);
        // Two seconds outlast the one-second scale tween, so its callback would have fired had it
        // survived the destruction.
        ui.Frame(20);
        Assert.False(completed);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.Equal(0, Tweens.For(ui.Engine).ActiveCount);
    }
}
