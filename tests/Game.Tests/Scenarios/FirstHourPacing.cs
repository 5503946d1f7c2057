using CatBoutique.Engine;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Desks;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The first hour of a new shop, played by a player who keeps producing: two cats serve at the two stands of
/// level 1, every idle desk starts an ordinary batch at once, a finished batch goes into stock as soon as it shows,
/// and a stand without a garment gets the one with the most pieces not shown elsewhere. It counts what the desks
/// made, what the guests bought, and the seconds in which no stand had anything to sell.
/// </summary>
internal sealed class FirstHourPacing
{
    /// <summary>Two ordinary garments, so both stands of level 1 can show one each.</summary>
    public static readonly string[] Garments = ["2101", "2102"];

    public int Produced { get; private set; }
    public int Sold { get; private set; }
    public int EmptySeconds { get; private set; }
    public int Seconds { get; private set; }

    /// <summary>Sales and production per minute, and the share of time with empty stands.</summary>
    public double SoldPerMinute => Sold * 60.0 / Seconds;
    public double ProducedPerMinute => Produced * 60.0 / Seconds;
    public double EmptyShare => EmptySeconds / (double)Seconds;

    public static async Task<FirstHourPacing> PlayAsync(string? gameConfig, int minutes)
    {
        await using var game = new LaunchFixture(null, LogLevel.Info, gameConfig);
        await game.UseEmbeddedTimeHostAsync("2026-12-22T09:05:00");
        game.Frames(1);
        game.Tap("LaunchCanvas/UserPanel/EnterButton");
        game.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene && game.Panel(UIDefine.MainGamePanel).IsShow,
            "the shop with the main panel");
        var pacing = new FirstHourPacing();
        pacing.Play(game, minutes);
        return pacing;
    }

    private void Play(LaunchFixture game, int minutes)
    {
        var mgr = GameNumericalDataMgr.SP;
        // Past the tutorial's first loop: its five-second batch and its held desk would flatter the figures.
        TaskDataMrg.SP.m_data.CurGuid = 4;
        TaskDataMrg.SP.m_data.IsGuid = false;
        foreach (var id in Garments) mgr.AddNewTuzhi(ClothingCfgMgr.SP.GetConfig(id)!, 1000);
        for (var position = 0; position < mgr.OpenShopCount; position++)
        {
            var catID = CatCfgMgr.SP.ItemTable.Keys.ElementAt(position);
            if (!mgr.m_data.CatItems.ContainsKey(catID)) mgr.AddNewCat(catID, CatState.idle);
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Cat, mgr.m_data.CatItems[catID], position);
        }
        Action<Sale> sold = sale => Sold += sale.Pieces;
        SaleNews.SP.Sold += sold;
        for (Seconds = 0; Seconds < minutes * 60; Seconds++)
        {
            KeepProducing(game);
            KeepShowing();
            if (!AnyStandSelling()) EmptySeconds++;
            game.Frames(10);
        }
        SaleNews.SP.Sold -= sold;
    }

    private void KeepProducing(LaunchFixture game)
    {
        foreach (var desk in SceneObject.Find("Shop/Desks")!.GetComponentsInChildren<ClothingDeskMono>())
        {
            if (!desk.SceneObject.ActiveInHierarchy) continue;
            if (desk.Look == DeskLook.Finished)
            {
                Produced += desk.m_Data!.Num;
                desk.Get();
            }
            else if (desk.Look == DeskLook.Idle)
            {
                var garment = ClothingCfgMgr.SP.GetConfig(LeastStocked())!;
                LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, garment, desk.m_index, false);
                game.Frames(1);
                game.Tap("GameUICanvas/Root/ProductClothingPanel/Board/scBtn");
            }
        }
    }

    private static string LeastStocked() =>
        Garments.MinBy(id => GameNumericalDataMgr.SP.m_data.ClothingItems.GetValueOrDefault(id)?.CurNum ?? 0)!;

    private static void KeepShowing()
    {
        var data = GameNumericalDataMgr.SP.m_data;
        for (var position = 0; position < GameNumericalDataMgr.SP.OpenShopCount; position++)
        {
            if (data.GetShop(position) is not { CatID.Length: > 0, ClothingID.Length: 0 }) continue;
            var free = data.ClothingItems.Values.Where(line => line.index == -1 && line.CurNum > 0).MaxBy(line => line.CurNum);
            if (free != null) LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Clothing, free, position);
        }
    }

    private static bool AnyStandSelling()
    {
        var data = GameNumericalDataMgr.SP.m_data;
        foreach (var shop in data.ShopItems.Values)
            if (shop.ClothingID.Length > 0 && data.ClothingItems.TryGetValue(shop.ClothingID, out var line) && line.CurNum > 0) return true;
        return false;
    }
}
