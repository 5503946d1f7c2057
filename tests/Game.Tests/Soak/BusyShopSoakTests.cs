using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.ShopFloor.Desks;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.Soak;

/// <summary>
/// A quarter of an hour in a full shop, played the way a player keeps a shop going: the cash desk collected now and
/// then, batches started and put into stock at every desk, a level gained, the backyard visited and left. Every
/// frame is checked: the fish gained are the pieces sold at their prices, no stock runs negative, the shop never
/// holds more guests than it may and none stays for ever; at the end the save file is the live record.
/// </summary>
public class BusyShopSoakTests
{
    private const string BusyShop = "{\"m_guestRefreshMin\":0.3,\"m_guestRefreshMax\":0.6}";
    private const string SceneSwitch = "GameUICanvas/Root/MainGamePanel/DBtnRect/BottomBar/BacklayordBtn";
    // A guest looks, queues and pays within a couple of minutes of coming in.
    private const int LongestVisitFrames = 3 * 600;

    private readonly Dictionary<GuestMono, int> _visits = new();
    private readonly List<string> _faults = new();
    private SoakShop _shop = null!;
    private long _sales;
    private int _piecesSold;

    [Fact]
    public async Task AFullShopKeptGoingForAQuarterOfAnHourSellsAtItsPricesAndSavesWhatItShows()
    {
        await using var shop = _shop = new SoakShop(BusyShop);
        // Minutes after the profile's player left, within one hour: no refresh and no new style falls into the run.
        await shop.StartTimeAsync(shop.LeftAt);
        shop.EnterShop();
        var mgr = GameNumericalDataMgr.SP;
        mgr.AddStoreExp(LevelCfgMgr.SP.GetConfig(mgr.m_data.storeLevel)!.upExp);
        mgr.StoreUP();
        Assert.True(mgr.m_data.IsBackyard);
        var garment = ClothingCfgMgr.SP.GetConfig("2101")!;
        var (batches, produced) = (0, 0);
        var stockBefore = SoakShop.Stock;

        for (var minute = 0; minute < 15; minute++)
        {
            Play(300);
            SceneObject.Find("Shop/CashDesk")!.GetComponentInChildren<CashDesk>()!.ClickSouyin();
            foreach (var desk in SceneObject.Find("Shop/Desks")!.GetComponentsInChildren<ClothingDeskMono>())
            {
                if (desk.Look == DeskLook.Finished)
                {
                    produced += desk.m_Data!.Num;
                    _shop.Game.Tap($"Shop/Desks/{desk.SceneObject.Name}/Overlay/Follow/PopObj");
                }
                else if (desk.Look == DeskLook.Idle && desk.SceneObject.ActiveInHierarchy)
                {
                    mgr.AddNewTuzhi(garment, 1);
                    LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, garment, desk.m_index, false);
                    Play(1);
                    _shop.Game.Tap("GameUICanvas/Root/ProductClothingPanel/Board/scBtn");
                    batches++;
                }
            }
            if (minute % 5 == 2)
            {
                _shop.Game.Tap(SceneSwitch);
                PlayUntil(() => SceneManager.ActiveScene.Name == LumoDefine.BackScene);
                Play(150);
                _shop.Game.Tap(SceneSwitch);
                PlayUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene && GuestLifeManager.SP.IsGameMain);
            }
            Play(300);
        }

        Assert.Empty(_faults);
        Assert.True(batches > 4 && produced > 0, $"{batches} batches started, {produced} pieces made");
        Assert.True(_sales > 0, "the cats sold");
        Assert.Equal(stockBefore - _piecesSold + produced, SoakShop.Stock);
        Assert.Empty(shop.Game.Log.Lines.Where(l => l.Level >= LogLevel.Warning));
        mgr.SaveData(0);
        Assert.Equal(RzJson.ToJson(mgr.m_data), shop.SavedRecord());
    }

    private void PlayUntil(Func<bool> done)
    {
        for (var i = 0; i < 600 && !done(); i++) Play(1);
        Assert.True(done());
    }

    private void Play(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    // One frame, with the bookkeeping of what it sold.
    private void Frame()
    {
        var data = SoakShop.Record;
        var shown = new List<(ClothingData Line, int Pieces, int Price)>();
        foreach (var position in data.ShopItems.Values)
        {
            if (data.ClothingItems.TryGetValue(position.ClothingID, out var line)) shown.Add((line, line.CurNum, Price(data, position, line)));
        }
        var purse = (long)data.Fish + data.DeskFish;
        _shop.Game.Frames(1);

        var earned = 0L;
        foreach (var (line, pieces, price) in shown)
        {
            if (line.CurNum < 0) _faults.Add($"stock of {line.clothingcfg.ID} at {line.CurNum}");
            if (line.CurNum >= pieces) continue;
            earned += (long)(pieces - line.CurNum) * price;
            _piecesSold += pieces - line.CurNum;
        }
        _sales += earned;
        var gained = (long)data.Fish + data.DeskFish - purse;
        if (gained != earned) _faults.Add($"{gained} fish gained for {earned} worth of sales");

        var guests = GuestLifeManager.SP;
        var most = RzDirector.SP.GetGameConfig.MaxGuestNum;
        if (guests.maxguestLis.Count > most || guests.lineLis.Count > most)
            _faults.Add($"{guests.maxguestLis.Count} guests, {guests.lineLis.Count} queueing");
        foreach (var guest in guests.maxguestLis) _visits[guest] = _visits.GetValueOrDefault(guest) + 1;
        foreach (var gone in _visits.Keys.Where(g => !guests.maxguestLis.Contains(g)).ToList()) _visits.Remove(gone);
        if (_visits.Values.Any(v => v == LongestVisitFrames)) _faults.Add("a guest stays for ever");
    }

    private static int Price(GameNumericalData data, Shop position, ClothingData line)
    {
        var cfg = line.clothingcfg;
        var cat = data.CatItems.GetValueOrDefault(position.CatID);
        return cfg.price + Earnings.GetClothingBuffPrice(cfg) + (cat?.level ?? 0) + (cfg.style == data.Style ? Earnings.StyleBonus : 0);
    }
}
