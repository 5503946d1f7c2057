/*
 * Checks the desktop analytics log as a file: its JSON lines, its move to a second file at the
 * size limit, and the choice of its name from the configuration. The last test leaves the file out
 * and reports through EXAnalysis into a recorder, to check the Allowed switch.
 */
using System.Text.Json;
using CatBoutique.Game.Platform.Analysis;
using CatBoutique.Game.Platform.Desktop;
using CatBoutique.Game.Tests.Support;

namespace CatBoutique.Game.Tests.Rewards;

public class AnalyticsLogTests
{
    [Fact]
    public void EachReportIsOneJsonLine_AndTheLogMovesAsideAtItsSizeLimit()
    {
        using var folder = new ThrowAwayFolder("catboutique-analytics-");
        var log = new DesktopAnalysisPlugin(folder.Path, "a.jsonl", 1024);

        log.onBegin("看广告领取礼包");
        log.onFaild("看广告领取礼包", "没看完广告");
        log.CustomEvent("shop", new Dictionary<string, object?> { ["n"] = 3, ["s"] = "3" });
        var lines = File.ReadAllLines(log.Path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["onBegin", "onFaild", "CustomEvent"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal("没看完广告", lines[1].GetProperty("cause").GetString());
        Assert.Equal(JsonValueKind.Number, lines[2].GetProperty("params").GetProperty("n").ValueKind);
        Assert.Equal(JsonValueKind.String, lines[2].GetProperty("params").GetProperty("s").ValueKind);

        // These forty reports follow the three above and together outgrow 1024 bytes, which forces
        // the move to the ".1" file.
        for (var i = 0; i < 40; i++) log.onCompleted("看广告祈福");
        Assert.True(new FileInfo(log.Path).Length <= 1024);
        Assert.True(File.Exists(log.Path + ".1"));
        // The moved file is read first because it holds the older lines. The numbers must rise
        // across both files and end at 3 + 40 = 43, so a move does not restart the count.
        var seqs = File.ReadAllLines(log.Path + ".1").Concat(File.ReadAllLines(log.Path))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("seq").GetInt64()).ToList();
        Assert.Equal(seqs.Order(), seqs);
        Assert.Equal(43, seqs[^1]);
    }

    /// <summary>
    /// A name with a path in it falls back to the default, as do text that is not JSON and an
    /// object without "log".
    /// </summary>
    [Theory]
    [InlineData("{\"log\":\"mine.jsonl\"}", "mine.jsonl")]
    [InlineData("{\"log\":\"../escape.jsonl\"}", DesktopAnalysisPlugin.DefaultFileName)]
    [InlineData("not json", DesktopAnalysisPlugin.DefaultFileName)]
    [InlineData("{}", DesktopAnalysisPlugin.DefaultFileName)]
    public void TheLogFileComesFromTheConfiguration_OnlyAsAPlainName(string cfg, string name) =>
        Assert.Equal(name, DesktopAnalysisPlugin.FileNameOf(cfg));

    [Fact]
    public void WhileThePlayerHasTurnedAnalyticsOff_NothingIsReported()
    {
        using var world = new AdsWorld(start: false);
        var recorder = AnalyticsRecorder.Install();
        var allowed = false;
        // The delegate captures the local variable, so changing it later takes effect at the next
        // report. A single recorded line shows that the refused report was dropped, not held back.
        EXAnalysis.Allowed = () => allowed;
        EXAnalysis.onBegin("看广告祈福");
        allowed = true;
        EXAnalysis.onBegin("看广告祈福");
        Assert.Equal(["onBegin 看广告祈福"], recorder.Lines);
    }
}
