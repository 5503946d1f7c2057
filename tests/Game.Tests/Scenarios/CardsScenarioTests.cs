using CatBoutique.Engine.Content;
using CatBoutique.Engine.Scripting;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.TimeProtocol;
using CatBoutique.Game.Panels.Cats;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The collection side played by taps from a prepared save through the real launch, with the example scripts of
/// the command-line guide: a cat renamed in the handbook's cat card (a refused name first), a story read to its
/// end; after a restart the saved name shows in the shop position panel and the handbook, the story stays read.
/// </summary>
public class CardsScenarioTests
{
    private const int MaxFrames = 40_000;

    private static string Folder => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", "cards");

    /// <summary>The prepared save: a new shop with five cat tags and the first story of 林小满 unlocked.</summary>
    internal static void WritePreparedSave(string dataDir) =>
        File.WriteAllBytes(Path.Combine(dataDir, GameNumericalDataMgr.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Path.Combine(Folder, "GameNumericalData.json")), XGameDefine.Key));

    private static void Play(LaunchFixture f, string script) => Run(f, script, File.ReadAllText(Path.Combine(Folder, script)));

    private static void Run(LaunchFixture f, string script, string steps)
    {
        var output = new StringWriter();
        var runner = new ScriptRunner(f.Engine, ScriptStep.ReadAll(steps), output);
        f.Host.FrameEnded += runner.Tick;
        f.StepUntil(() => runner.IsFinished, MaxFrames);
        f.Host.FrameEnded -= runner.Tick;
        Assert.True(runner.IsFinished, script + " did not end:\n" + output);
        Assert.True(runner.Failure is null, script + ": " + runner.Failure + "\n" + output);
    }

    [Fact]
    public async Task A_cat_renamed_and_a_story_read_stay_so_after_a_restart()
    {
        await using var f = new LaunchFixture(WritePreparedSave);
        await f.UseEmbeddedTimeHostAsync();

        Play(f, "rename-and-read.json");

        Assert.Equal(
            ["PT " + CatNameRule.Refused, "PT " + CatNameRule.Renamed, "PT " + CatNameRule.TagsShort],
            f.Messages.Where(m => m.StartsWith("PT 修改") || m.StartsWith("PT 道具")));
        f.Restart();
        await f.UseEmbeddedTimeHostAsync();
        var saved = GameNumericalDataMgr.SP.m_data;
        Assert.Equal("小橘子", saved.CatItems["1001"].Name);
        Assert.Equal(0, saved.GetItemNum(CatNameRule.TagItemID));
        Assert.Equal(["st011"], saved.storys.Single(s => s.NPCID == 1).readLis);

        Play(f, "after-restart.json");
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public async Task A_story_left_before_its_last_line_is_not_read_after_a_restart()
    {
        await using var f = new LaunchFixture(WritePreparedSave);
        await f.UseEmbeddedTimeHostAsync();
        const string h = "GameUICanvas/Root/HandbookPanel/Board/";
        Run(f, "half a story", $$"""
            [{"tap": "LaunchCanvas/UserPanel/EnterButton"},
             {"tap": "GameUICanvas/Root/MainGamePanel/DBtnRect/BottomBar/HandBookBtn", "timeout": 600},
             {"tap": "{{h}}Tabs/storyToggle"}, {"tap": "{{h}}storyBox/Npcs/Viewport/Content/storyfb"},
             {"tap": "{{h}}storyBox/StoryGobj/storyBtnRect/storyBtnPfb"},
             {"tap": "GameUICanvas/Root/StoryPanel/Board/Talk"}, {"assert": "panel.8022.index", "value": 2}, {"wait": 2}]
            """);

        f.Restart();
        await f.UseEmbeddedTimeHostAsync();

        var stories = GameNumericalDataMgr.SP.m_data.storys.Single(s => s.NPCID == 1);
        Assert.Equal(["st011"], stories.storyIDLis);
        Assert.Empty(stories.readLis);
    }
}
