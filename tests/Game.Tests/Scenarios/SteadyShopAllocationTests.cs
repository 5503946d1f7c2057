using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Tests.Scenarios;

public class SteadyShopAllocationTests
{
    // The save the shop profile plays: four cats at the first positions, each showing a garment of which there is
    // plenty, the tutorial done.
    private static string ProfileSave(string file) =>
        Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", "shop-profile", file);

    private static void WriteProfileSave(string data)
    {
        File.WriteAllBytes(Path.Combine(data, GameNumericalDataMgr.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(ProfileSave("GameNumericalData.json")), XGameDefine.Key));
        File.WriteAllBytes(Path.Combine(data, TaskDataMrg.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(ProfileSave("taskdata.json")), XGameDefine.Key));
    }

    private static int Stock(GameNumericalData record) => record.ClothingItems.Values.Sum(line => line.CurNum);

    // Guests come in quickly, so the shop fills up to ten.
    private const string BusyShop = "{\"m_guestRefreshMin\":0.3,\"m_guestRefreshMax\":0.6}";

    [Fact]
    public async Task TheWholeGameSellingInAFullShopAllocatesNothingFrameAfterFrame()
    {
        await using var f = new LaunchFixture(WriteProfileSave, LogLevel.Info, BusyShop);
        // Half an hour after the save's last moment, and far from the next full hour: the hourly and daily refreshes
        // (new texts, new pools) belong to the start, not to the frames measured, whenever the test runs.
        await f.UseEmbeddedTimeHostAsync("2026-12-22T23:05:00");
        f.Frames(1);
        f.Tap("LaunchCanvas/UserPanel/EnterButton");
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene && f.Panel(UIDefine.MainGamePanel).IsShow,
            "the shop with the main panel");
        f.RunUntil(() => GuestLifeManager.SP.maxguestLis.Count == 10, "ten guests in the shop");
        // Warm-up: every guest kind has come, bought and left, the cats have levelled, the record has been saved.
        f.Frames(3000);

        var record = GameNumericalDataMgr.SP.m_data;
        var (deskFish, stock) = (record.DeskFish, Stock(record));
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Frames(1800);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var sold = stock - Stock(record);
        Assert.True(sold > 0 && record.DeskFish > deskFish, $"the cats sold ({sold} pieces) while measured");
        GameNumericalDataMgr.SP.SaveData(0); // this frame's edits, saved at the next tick
        Assert.True(UserDataManager.SP.Drain(TimeSpan.FromSeconds(10)));
        Assert.Equal(RzJson.ToJson(record), SaveFileTool.Decode(Path.Combine(f.Engine.App.PersistentDataPath,
            GameNumericalDataMgr.m_fileName), XGameDefine.Key));
        Assert.Equal(0, allocated);
    }
}
