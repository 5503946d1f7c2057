using CatBoutique.Game.Framework.Core;
using CatBoutique.Engine.Objects;

using CatBoutique.Game.Panels.Production;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.Scenarios;
using static CatBoutique.Game.Tests.Rewards.RewardsPlay;

namespace CatBoutique.Game.Tests.Rewards;

/// <summary>The production dialog's speed-up by a rewarded video, played by taps on the real game.</summary>
public class SpeedUpScenarioTests
{
    private const string Desk0 = "Shop/Desks/Desk0";
    private const string VideoButton = "GameUICanvas/Root/ProductClothingPanel/Board/jsBtn";

    [Fact]
    public async Task AWatchedVideoTakesFiveMinutesOffTheDesk_AClosedOneNothing_AndBothAreReported()
    {
        await using var f = new LaunchFixture();
        await using var time = await StartTime(f, new DateTime(2026, 12, 20, 10, 0, 0));
        EnterShop(f);
        var state = GameNumericalDataMgr.SP;
        TaskDataMrg.SP.m_data.CurGuid = 99; // the tutorial is over
        state.AddNewTuzhi(ClothingCfgMgr.SP.GetConfig("2107")!, 1); // intermediate: ten minutes

        TapInScene(f, Desk0);
        f.Tap("GameUICanvas/Root/AlltzPanel/Board/Scroll/Viewport/rect/pfb");
        f.Tap("GameUICanvas/Root/ProductClothingPanel/Board/scBtn");
        var batch = state.m_data.ProducedClothingItems["0"];
        Assert.Equal(600, batch.EndTime);
        AwaitVideo(f);

        // Closed after a second: nothing changes but the report of the failure.
        TapInScene(f, Desk0);
        Assert.Equal(ProductClothingPanelCtrl.VideoText, SceneObject.Find(VideoButton + "/jsTxt")!.GetComponent<CatBoutique.Engine.UI.Text>()!.text);
        f.Tap(VideoButton);
        Assert.False(f.Panel(UIDefine.ProductClothingPanel).IsShow);
        Watch(f, toTheEnd: false);
        Assert.Equal(600, batch.EndTime);

        // Watched to the end: five minutes off, the daily video task counted once.
        AwaitVideo(f);
        TapInScene(f, Desk0);
        f.Tap(VideoButton);
        Watch(f, toTheEnd: true);
        f.Frames(3);
        Assert.Equal(300, batch.EndTime);
        Assert.Equal(1, TaskDataMrg.SP.m_data.DayTasks.Single(t => t.focuseID == TaskFocus.GG).schedule);

        Assert.Equal(["onFaild 看广告加速生产 没看完广告", "onCompleted 看广告加速生产"],
            Analytics(f).Where(l => l.Contains("加速")).ToList());
    }
}
