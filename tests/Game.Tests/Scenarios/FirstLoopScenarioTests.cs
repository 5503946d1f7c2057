using CatBoutique.Engine.Content;
using CatBoutique.Engine.Scripting;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// A new game played from its first frame by taps alone, with the example play script the command-line guide
/// shows: the tutorial's first three steps (draw, produce, sell) are done and claimed, and the player ends with
/// the fish of the rewards and of the sales in the purse.
/// </summary>
public class FirstLoopScenarioTests
{
    private const int MaxFrames = 40_000;

    private static string ScriptFile =>
        Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", "first-loop.json");

    [Fact]
    public async Task The_first_loop_script_plays_a_new_game_through_draw_produce_and_sell()
    {
        await using var f = new LaunchFixture(firstStart: true);
        await f.UseEmbeddedTimeHostAsync();
        var output = new StringWriter();
        var runner = new ScriptRunner(f.Engine, ScriptStep.ReadAll(File.ReadAllText(ScriptFile)), output);
        f.Host.FrameEnded += runner.Tick;
        var startShit = GameNumericalDataMgr.SP.m_data.CatShit;
        var startFish = GameNumericalDataMgr.SP.m_data.Fish;

        f.StepUntil(() => runner.IsFinished, MaxFrames);

        Assert.True(runner.IsFinished, "the script did not end:\n" + output);
        Assert.True(runner.Failure is null, runner.Failure + "\n" + output);
        var tasks = TaskDataMrg.SP.m_data;
        var state = GameNumericalDataMgr.SP.m_data;
        Assert.Equal(4, tasks.CurGuid);
        Assert.True(tasks.cjTasks.cjNum >= 1 && tasks.cjTasks.productClothingNum >= 1 && tasks.cjTasks.saleClothingNum >= 5);
        // The rewards of the first three steps: 100 and 200 fish, then 10 cat poop; the sales' fish on top.
        Assert.Equal(startShit + 10, state.CatShit);
        Assert.True(state.Fish > startFish + 300, $"fish in the purse: {state.Fish}");
        Assert.Empty(f.Log.Errors);
    }
}
