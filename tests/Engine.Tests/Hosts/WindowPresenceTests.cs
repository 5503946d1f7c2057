using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Hosts;

public class WindowPresenceTests
{
    // Each frame what the window says: "f" focused or "-" not, then "s" shown or "m" minimised (or hidden); what
    // the behaviours heard that frame ("-" nothing), and whether the game was then paused (1) or not (0).
    [Theory]
    [InlineData("fs -m -m fs", "- | Focus(False) Pause(True) | - | Focus(True) Pause(False)", "0110")]
    [InlineData("fs fm -s fs", "- | Focus(False) Pause(True) | Pause(False) | Focus(True)", "0100")] // back before the focus
    [InlineData("-m fm -s", "Focus(False) | Focus(True) | Focus(False)", "000")]                   // hidden as it opens: no pause
    [InlineData("fs -s fs", "- | Focus(False) | Focus(True)", "000")]                               // another window's turn
    public void Focus_is_reported_before_pause_both_ways(string frames, string heard, string paused)
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        new SceneObject("probe").AddComponent<Recorder>().Journal = journal;
        var presence = new WindowPresence(t.Engine.App);
        var seenHeard = new List<string>();
        var seenPaused = "";
        foreach (var frame in frames.Split(' '))
        {
            journal.Clear();
            seenPaused += presence.Report(frame[0] == 'f', frame[1] == 'm') ? '1' : '0';
            seenHeard.Add(journal.Count == 0 ? "-" : string.Join(" ", journal).Replace("probe:", ""));
        }

        Assert.Equal(heard, string.Join(" | ", seenHeard));
        Assert.Equal(paused, seenPaused);
    }
}
