/*
 * Raises pop messages on the bus and checks what the top message panel puts on screen, and when.
 * Plain messages and travel returns have a queue and a container each, so the tests look at both
 * the queues and the active children of the containers. Timing is measured by stepping the host
 * frame by frame and noting the frame in which a text first appears.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Toast;

namespace CatBoutique.Game.Tests.UI;

public class ToastTests
{
    [Fact]
    public void PlainMessagesRaisedTogether_ShowOneAfterAnother_WhileATravelReturnPlaysInItsOwnArea()
    {
        using var f = new ShippedUIFixture();
        var toasts = f.Canvas.GetComponentInChildren<TopMessagePanel>()!;
        var plainSeen = new List<(string Text, int Frame)>();
        var travelSeen = new List<(string Text, int Frame)>();

        foreach (var text in new[] { "一", "二", "三" }) f.Raise(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);
        f.Raise(LumoEvent.H_POPMessage, LumoDefine.TravelBack, "Mimi");
        // Sixty frames of 0.1 s make six seconds, enough for three plain messages but not for the
        // travel return to end.
        for (var frame = 0; frame < 60; frame++)
        {
            // Collected before the step, so a toast that appears at once is noted in frame 0, as
            // the travel return must be.
            Collect(toasts.putongTF!, plainSeen, frame);
            Collect(toasts.lvyouTF!, travelSeen, frame);
            f.Host.Step();
        }

        Assert.Equal(["一", "二", "三"], plainSeen.Select(s => s.Text));
        // Frames become seconds here: texts first seen in frames 10 and 20 would be 1.0 s apart. A
        // gap may exceed speed by up to one frame, because a change is seen only at a frame
        // boundary; 0.01 absorbs rounding.
        var gaps = plainSeen.Zip(plainSeen.Skip(1), (a, b) => (b.Frame - a.Frame) * ShippedUIFixture.FrameSeconds);
        Assert.All(gaps, gap => Assert.InRange(gap, toasts.speed - 0.01f, toasts.speed + ShippedUIFixture.FrameSeconds + 0.01f));
        Assert.Equal([("Mimi" + TopMessagePanel.TravelBackSuffix, 0)], travelSeen);
        Assert.Empty(toasts.PlainQueue);
        Assert.Single(toasts.TravelQueue); // a travel return stays five times as long
    }

    [Fact]
    public void AQueueThatRanDry_StartsAgainWithTheNextMessage_AndUnknownKindsAreIgnored()
    {
        using var f = new ShippedUIFixture();
        var toasts = f.Canvas.GetComponentInChildren<TopMessagePanel>()!;
        f.Raise(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, "早安");
        f.Host.RunSeconds(toasts.speed * 3);
        Assert.Empty(toasts.PlainQueue);

        f.Raise(LumoEvent.H_POPMessage, "XX", "不该出现");
        f.Raise(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, "晚安");

        // The unknown kind left no entry, and the message on display stays in its queue while it
        // shows.
        Assert.Equal([[LumoDefine.PutonggPop, "晚安"]], toasts.PlainQueue);
        Assert.Equal(["晚安"], ActiveTexts(toasts.putongTF!));
    }

    [Fact]
    public void AScreenshotsToastShowsTheWholeFileNameOnALineOfItsOwn()
    {
        using var f = new ShippedUIFixture();
        var toasts = f.Canvas.GetComponentInChildren<TopMessagePanel>()!;
        const string name = "catboutique-20261225-113522-931.png";
        f.Raise(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, GameLaunch.ScreenshotToast(Path.Combine("/home/player/.local/share/CatBoutique/screenshots", name)));
        f.Host.Step();

        var label = toasts.putongTF!.SceneObject.GetComponentsInChildren<TopMessagepfb>().Single(t => t.SceneObject.ActiveSelf).txt!;
        var layout = label.Layout;
        // Rebuilds the text of each laid-out line from its glyphs, so an automatic wrap inside the
        // file name would give a third entry and fail.
        var lines = layout.Glyphs.GroupBy(g => g.Line).Select(l => string.Concat(l.Select(g => label.VisibleText.Substring(g.Index, g.Length)))).ToArray();
        Assert.Equal([GameLaunch.ScreenshotSavedText, name], lines);
    }

    private static void Collect(Transform container, List<(string, int)> seen, int frame)
    {
        foreach (var text in ActiveTexts(container))
        {
            // Keeps only the first sighting of a text, so messages compared this way need
            // different texts.
            if (!seen.Exists(s => s.Item1 == text)) seen.Add((text, frame));
        }
    }

    /// <summary>
    /// Inactive children are skipped, as they are not on screen.
    /// </summary>
    private static IEnumerable<string> ActiveTexts(Transform container) =>
        container.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf)
            .Select(o => o.GetComponent<TopMessagepfb>()!.txt!.text);
}
