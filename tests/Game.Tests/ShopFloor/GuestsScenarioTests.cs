/*
 * Runs the shop floor on a headless engine and checks what guests do to the stock, the desk fish
 * and the sale counter. Each test builds its own GuestsWorld, seats a cat with a garment through
 * the shop panel's events, enters the shop, then steps frames with RunUntil until a condition
 * holds. Results are read from the same singletons the game writes, so the world must live until
 * the last assertion.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.ShopFloor;

// The director's callbacks are process-wide; these runs share them with the director's tests, one at a time.
[Collection(DirectorCallbacks.Name)]
public class GuestsScenarioTests
{
    [Fact]
    public void GuestsComeInQueueAndPayAndTheFishPilesOnTheCashDesk()
    {
        using var w = new GuestsWorld();
        var cat = w.Place(0, "1001", "2101", pieces: 30);
        // Worked out before the shop opens, because the cat's level is part of the price and grows
        // with sales. The 3 is added only when the shop's style is 复古.
        var price = ClothingCfgMgr.SP.GetConfig("2101")!.price + Earnings.GetClothingBuffPrice(ClothingCfgMgr.SP.GetConfig("2101")!) + cat.level
                    + (w.Data.Style == "复古" ? 3 : 0);
        w.EnterShop();

        w.RunUntil(() => w.Guests.maxguestLis.Count > 0, w.Config.GuestRefreshMaxTime + 1, "a first guest comes in");
        var first = w.Guests.maxguestLis[0];
        Assert.Equal(GuestMG.Instance!.Door!, first.Transform.Parent);
        Assert.True(first.m_Renderer!.Enabled);

        w.RunUntil(() => w.Guests.lineLis.Count > 0, 120, "a guest queues at the cash desk");
        // The condition is tested before each frame of a tenth of a second, so the run stops at
        // the first sale and the exact price and the 29 pieces left can be checked.
        w.RunUntil(() => w.Data.DeskFish > 0, 60, "a guest pays");
        Assert.Equal(price, w.Data.DeskFish);
        Assert.Equal(29, w.Data.GetClothingNum("2101"));
        Assert.Equal(1, TaskDataMrg.SP.m_data.cjTasks.saleClothingNum);

        // Every sale is one piece, counted once; the cat's growing level only ever raises the price.
        w.Host.RunSeconds(240);
        var sold = 30 - w.Data.GetClothingNum("2101");
        Assert.True(sold > 1, $"only {sold} sold in four minutes");
        Assert.Equal(sold, TaskDataMrg.SP.m_data.cjTasks.saleClothingNum);
        // Nothing collects the desk here, so it holds the sum of all sales. The upper bound allows
        // one level per sale: at a price of 20 and 4 sold, 80 to 96 passes.
        Assert.InRange(w.Data.DeskFish, price * sold, (price + sold) * sold);
        var kinds = w.Guests.maxguestLis.Select(g => g.GuestID).ToList();
        Assert.True(kinds.Count <= w.Config.MaxGuestNum);
        Assert.Equal(kinds.Count, kinds.Distinct().Count());
        Assert.All(kinds, id => Assert.InRange(id, GuestLifeManager.FirstGuestID, GuestLifeManager.LastGuestID));
    }

    [Fact]
    public void WhileTheBackyardIsShownGuestsStayUndrawnAndKeepBuying()
    {
        using var w = new GuestsWorld();
        w.Place(0, "1001", "2101", pieces: 50);
        w.EnterShop();
        // Within the shipped config's longest wait for a guest.
        w.RunUntil(() => w.Guests.maxguestLis.Count > 0, w.Config.GuestRefreshMaxTime + 2, "a first guest comes in");
        // Kept to show that the guests' host is the same object after both scene loads, not a new
        // one.
        var host = GuestMG.Instance;

        SceneManager.LoadScene(LumoDefine.BackScene);
        w.Host.Step();
        Assert.False(w.Guests.IsGameMain);
        Assert.Same(host, GuestMG.Instance);
        // Read after the switch, so that only a sale made while the backyard is shown can satisfy
        // the wait.
        var before = w.Data.DeskFish;
        w.RunUntil(() => w.Data.DeskFish > before, 180, "a sale while the backyard is shown");
        Assert.All(w.Guests.maxguestLis, g => Assert.False(g.m_Renderer!.Enabled));

        SceneManager.LoadScene(LumoDefine.MainScene);
        w.RunUntil(() => w.Guests.IsGameMain, 2, "the shop announces itself again");
        Assert.Same(host, GuestMG.Instance);
        Assert.All(w.Guests.maxguestLis, g => Assert.True(g.m_Renderer!.Enabled));
    }

    [Fact]
    public void WhenTheLastPieceSellsTheGuestsQueuedForItLeaveWithoutBuying()
    {
        // Quick arrivals with a long paying time let a second guest join the queue while the first
        // is still paying for the only piece.
        using var w = new GuestsWorld("{\"m_guestRefreshMin\":0.5,\"m_guestRefreshMax\":1,\"m_payingtime\":30}");
        w.Place(0, "1001", "2101", pieces: 1);
        w.EnterShop();
        w.RunUntil(() => w.Guests.lineLis.Count + w.Guests.toLineLis.Count >= 2, 200, "a second guest queues behind the payer");
        // Nothing has sold yet, so both guests were queued while the piece was still in stock.
        Assert.Equal(0, w.Data.DeskFish);
        w.RunUntil(() => w.Data.DeskFish > 0, 200, "the one piece sells");
        Assert.Equal(0, w.Data.GetClothingNum("2101"));
        Assert.Equal("", w.Data.GetShop(0)!.ClothingID);
        var pile = w.Data.DeskFish;

        // The cat stays, so guests go on looking at it and queueing, but whoever reaches the desk finds nothing.
        w.RunUntil(() => w.Log.Lines.Any(l => l.Message == "0没衣服买"), 120, "a queued guest gives up at the desk");
        w.Host.RunSeconds(60);
        Assert.Equal(pile, w.Data.DeskFish);
        Assert.Empty(w.Log.Errors);
    }
}
