using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Guide;
using CatBoutique.Game.Panels.Level;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.Panels.Shop;
using CatBoutique.Game.Panels.Store;
using CatBoutique.Game.ShopFloor.Desks;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// A player who grows the shop by taps alone, one visit at a time: claims what the tutorial pays, draws when the
/// tutorial asks, takes in finished batches and starts new ones at every idle desk, keeps a cat and a garment on
/// every open stand (the least experienced cats take turns, so that the cats' total level grows), collects the cash
/// desk, buys the next decoration of its plan and puts it in use, and levels the shop up whenever the level panel
/// lets it. It reads the screen and the record only to choose what to tap.
/// </summary>
internal sealed class GrowingShopPlayer(LaunchFixture f)
{
    private const string Root = "GameUICanvas/Root/";
    private const string Main = Root + "MainGamePanel/";

    /// <summary>
    /// One decoration of each kind at 300 fish first (the tutorial asks for the floor, then the carpet), then four at
    /// 1200 for the experience of levels 4 to 6: 7 × 30 + 4 × 100 = 610 of the 590 needed.
    /// </summary>
    public static readonly string[] DecorationPlan = ["2", "12", "32", "52", "62", "42", "22", "3", "13", "33", "53"];

    private readonly Touch touch = new(f);

    private static GameNumericalData Data => GameNumericalDataMgr.SP.m_data;
    private static TaskData Tasks => TaskDataMrg.SP.m_data;

    /// <summary>Decorations bought so far, in the plan's order.</summary>
    public int Bought => DecorationPlan.Count(Data.DecorateLis.ContainsKey);

    public void Enter()
    {
        f.Frames(1);
        f.Tap("LaunchCanvas/UserPanel/EnterButton");
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene && f.Panel(UIDefine.MainGamePanel).IsShow,
            "the shop with the main panel");
        f.Frames(5);
    }

    /// <summary>Everything a visit does, in the order a player would.</summary>
    public void Visit()
    {
        ClaimTutorial();
        DrawBlueprints();
        TakeInBatches();
        StartBatches();
        StaffStands();
        CollectCashDesk();
        while (BuyNextDecoration()) ClaimTutorial();
        LevelUp();
        ClaimTutorial();
    }

    public void Tap(string path) => touch.Path(path);

    public void TapObject(SceneObject target) => touch.Object(target);

    /// <summary>The tutorial cat, then "完成" as long as a step is met; the panel is closed afterwards.</summary>
    public void ClaimTutorial()
    {
        var guide = (GuidPanelCtrl)f.Panel(UIDefine.GuidPanel);
        for (var claims = 0; claims < 5 && Tasks.GuidPass; claims++)
        {
            var step = Tasks.CurGuid;
            OpenGuide(guide);
            Tap(Root + "GuidPanel/Board/taskgobj/GO");
            f.RunUntil(() => Tasks.CurGuid != step, "the tutorial moved past step " + step);
            f.Frames(3);
        }
        if (guide.IsShow) Tap(Root + "GuidPanel/Board/closeBtn");
        f.RunUntil(() => !guide.IsShow, "the tutorial panel closed");
    }

    private void OpenGuide(GuidPanelCtrl guide)
    {
        if (!guide.IsShow) Tap(Main + "DBtnRect/MMBtn");
        f.RunUntil(() => guide.IsShow, "the tutorial panel");
    }

    /// <summary>
    /// Free draws at the lottery (a ticket comes back every minute) until every desk has a blueprint to sew; a draw
    /// step of the tutorial is reached through its "前往", which leads there too.
    /// </summary>
    private void DrawBlueprints()
    {
        var asked = GuidCfgMgr.SP.GetConfig(Tasks.CurGuid) is { Type: "A" } && !Tasks.GuidPass;
        var wanted = Desks().Count();
        if (!asked && (Data.TuzhiItems.Values.Sum(t => t.CurNum) >= wanted || Data.PTSJTCount == 0)) return;
        if (asked)
        {
            OpenGuide((GuidPanelCtrl)f.Panel(UIDefine.GuidPanel));
            Tap(Root + "GuidPanel/Board/taskgobj/GO");
        }
        else
        {
            Tap("Shop/Lottery");
        }
        var lottery = f.Panel(UIDefine.LotteryPanel);
        f.RunUntil(() => lottery.IsShow, "the lottery");
        var pop = f.Panel(UIDefine.PopItemPanel);
        while (Data.PTSJTCount > 0 && (Data.TuzhiItems.Values.Sum(t => t.CurNum) < wanted || (asked && !Tasks.GuidPass)))
        {
            Tap(Root + "LotteryPanel/Board/PTCard/PTBtn");
            f.Frames(5);
            // A blueprint new to the handbook is revealed in the pop-up, which a tap closes.
            if (pop.IsShow) Tap(Root + "PopItemPanel");
            f.RunUntil(() => !pop.IsShow, "the reveal closed");
            if (!lottery.IsShow) Tap("Shop/Lottery");
            f.RunUntil(() => lottery.IsShow, "the lottery again");
        }
        Tap(Root + "LotteryPanel/Board/CloseBtn");
        f.RunUntil(() => !lottery.IsShow, "the lottery closed");
        ClaimTutorial();
    }

    private static IEnumerable<ClothingDeskMono> Desks() =>
        SceneObject.Find("Shop/Desks")!.Transform.Children.Select(c => c.SceneObject)
            .Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<ClothingDeskMono>()).OfType<ClothingDeskMono>();

    private void TakeInBatches()
    {
        foreach (var desk in Desks().ToList())
        {
            if (desk.PopObj is not { ActiveInHierarchy: true } bubble) continue;
            // As a player scrolls a desk into the middle first: at the room's edge its bubble can sit under the
            // heads-up display's buttons (the gift button opens its panel over the shop).
            var camera = CatBoutique.Engine.Rendering.Camera.Main!.Transform;
            camera.Position = new Microsoft.Xna.Framework.Vector3(desk.Transform.Position.X, camera.Position.Y, camera.Position.Z);
            f.Frames(1);
            TapObject(bubble);
        }
        f.Frames(3);
    }

    /// <summary>Every idle desk makes a batch; desk n takes the n-th blueprint, so the stands get garments of their own.</summary>
    private void StartBatches()
    {
        var list = (AlltzPanelCtrl)f.Panel(UIDefine.AlltzPanel);
        var dialog = f.Panel(UIDefine.ProductClothingPanel);
        var n = 0;
        if (Data.TuzhiItems.Count == 0) return;
        foreach (var desk in Desks().ToList())
        {
            var key = desk.SceneObject.Name["Desk".Length..];
            if (Data.ProducedClothingItems.ContainsKey(key)) { n++; continue; }
            TapObject(desk.SceneObject);
            f.RunUntil(() => list.IsShow, "the blueprints for desk " + key);
            var entries = list.View!.rect!.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).ToList();
            TapObject(entries[Math.Min(n, entries.Count - 1)]);
            f.RunUntil(() => dialog.IsShow, "the production dialog");
            Tap(Root + "ProductClothingPanel/Board/scBtn");
            f.RunUntil(() => !dialog.IsShow && Data.ProducedClothingItems.ContainsKey(key), "desk " + key + " producing");
            n++;
        }
    }

    /// <summary>Every open stand gets the least experienced free cat and a garment shown nowhere else.</summary>
    private void StaffStands()
    {
        var panel = (ShopPanelCtrl)f.Panel(UIDefine.ShopPanel);
        for (var p = 0; p < GameNumericalDataMgr.SP.OpenShopCount; p++)
        {
            var serving = Data.GetShop(p) is { CatID.Length: > 0 } shop ? Data.CatItems.GetValueOrDefault(shop.CatID) : null;
            var newcomer = Data.CatItems.Values.Where(c => c.catState == CatState.idle)
                .OrderBy(c => c.level).ThenBy(c => c.curExp).FirstOrDefault();
            var swap = newcomer is not null && (serving is null || newcomer.level < serving.level);
            var needsGarment = Data.GetShop(p) is not { ClothingID.Length: > 0 }
                               && Data.ClothingItems.Values.Any(g => g.index == -1 && g.CurNum > 0);
            if (!swap && !needsGarment) continue;

            TapObject(SceneObject.Find($"Shop/Cats/Cat{p}")!);
            f.RunUntil(() => panel.IsShow && panel.Index == p, "the panel of stand " + p);
            var view = panel.View!;
            if (swap)
            {
                TapObject(view.catContent!.Children.Select(c => c.SceneObject.GetComponent<ShopCatItem>()!)
                    .First(e => e.SceneObject.ActiveSelf && e.Data == newcomer).SceneObject);
            }
            if (needsGarment && Data.ClothingItems.Values.FirstOrDefault(g => g.index == -1 && g.CurNum > 0) is { } free)
            {
                TapObject(view.clothingToggle!.SceneObject);
                TapObject(view.clothingContent!.Children.Select(c => c.SceneObject.GetComponent<ShopClothingItem>()!)
                    .First(e => e.SceneObject.ActiveSelf && e.Data == free).SceneObject);
                TapObject(view.catToggle!.SceneObject);
            }
            Tap(Root + "ShopPanel/Board/closeBtn");
            f.RunUntil(() => !panel.IsShow, "the shop panel closed");
        }
    }

    private void CollectCashDesk()
    {
        if (Data.DeskFish <= 0) return;
        var right = SceneObject.Find(Main + "RBtn");
        if (right is { ActiveInHierarchy: true }) TapObject(right);
        f.Frames(10);
        var fish = Data.Fish;
        Tap($"Shop/CashDesk/CashDesk_{Data.curDecorate.cashDesk}/Bubble/Overlay/Follow/UI");
        f.RunUntil(() => Data.DeskFish == 0 && Data.Fish > fish, "the cash desk collected");
        var left = SceneObject.Find(Main + "LBtn");
        if (left is { ActiveInHierarchy: true }) TapObject(left);
        f.Frames(10);
    }

    /// <summary>The next decoration of the plan, bought and put in use, when the purse holds its price.</summary>
    private bool BuyNextDecoration()
    {
        if (DecorationPlan.FirstOrDefault(id => !Data.DecorateLis.ContainsKey(id)) is not { } id) return false;
        var cfg = DecorateCfgMgr.SP.GetConfig(id)!;
        if (Data.Fish < cfg.price) return false;
        // The tutorial's decoration steps lead to the store themselves.
        var viaTutorial = GuidCfgMgr.SP.GetConfig(Tasks.CurGuid) is { Type: "D" } step && step.args.ToString() == id;
        OpenDecoration(cfg, viaTutorial);
        Tap(Root + "ItemByePanel/Board/buyGroup/buyBtn");
        // A tutorial step reached says its words with every panel put away: the player opens the dialog again.
        if (!f.Panel(UIDefine.ItemByePanel).IsShow) OpenDecoration(cfg, false);
        Tap(Root + "ItemByePanel/Board/useBtn");
        CloseIfShown(UIDefine.ItemByePanel, Root + "ItemByePanel/Board/closeBtn");
        CloseIfShown(UIDefine.StorePanel, Root + "StorePanel/Board/closeBtn");
        return true;
    }

    private void OpenDecoration(DecorateCfg cfg, bool viaTutorial)
    {
        var store = (StorePanelCtrl)f.Panel(UIDefine.StorePanel);
        if (viaTutorial)
        {
            OpenGuide((GuidPanelCtrl)f.Panel(UIDefine.GuidPanel));
            Tap(Root + "GuidPanel/Board/taskgobj/GO");
        }
        else if (!store.IsShow)
        {
            Tap(Main + "DBtnRect/BottomBar/StoreBtn");
        }
        f.RunUntil(() => store.IsShow, "the store");
        var dialog = (ItemByePanelCtrl)f.Panel(UIDefine.ItemByePanel);
        // The store fills its lower sections over its first frames.
        DecorateItem? entry = null;
        f.RunUntil(() => (entry = store.View!.ListOf(cfg.decType)!.Children
            .Select(c => c.SceneObject.GetComponent<DecorateItem>()).FirstOrDefault(e => e?.m_data?.ID == cfg.ID)) != null,
            "decoration " + cfg.ID + " in the store");
        TapObject(entry!.SceneObject);
        f.RunUntil(() => dialog.IsShow && dialog.m_data == cfg, "the dialog on decoration " + cfg.ID);
    }

    private void CloseIfShown(int panel, string closeButton)
    {
        var ctrl = f.Panel(panel);
        if (ctrl.IsShow) Tap(closeButton);
        f.RunUntil(() => !ctrl.IsShow, "panel " + panel + " closed");
    }

    /// <summary>
    /// The last errands: a train ticket from the general goods (once the purse holds its 200 fish), a ten-draw of
    /// cat poop, then the scene switch to the backyard.
    /// </summary>
    public bool FinishShopping()
    {
        if (Data.Fish < TicketPrice || Data.CatShit < 10) return false;
        var store = (StorePanelCtrl)f.Panel(UIDefine.StorePanel);
        Tap(Main + "DBtnRect/BottomBar/StoreBtn");
        f.RunUntil(() => store.IsShow, "the store");
        Tap(Root + "StorePanel/Board/Tabs/goodsToggle");
        var view = store.View!;
        GoodsItem? ticket = null;
        f.RunUntil(() => (ticket = view.goodsbaihuoContent!.Children.Select(c => c.SceneObject.GetComponent<GoodsItem>())
            .FirstOrDefault(g => g is { SceneObject.ActiveSelf: true } && g.m_cfg?.ID == Ticket)) != null, "the train ticket");
        TapObject(ticket!.buy!.SceneObject);
        var result = f.Panel(UIDefine.CJJGPanel);
        TapObject(view.TenDraw!.SceneObject);
        f.RunUntil(() => result.IsShow, "the result of ten draws");
        Tap(Root + "CJJGPanel/Board/CloseBtn");
        f.RunUntil(() => !result.IsShow, "the result closed");
        CloseIfShown(UIDefine.StorePanel, Root + "StorePanel/Board/closeBtn");
        Tap(Main + "DBtnRect/BottomBar/BacklayordBtn");
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.BackScene, "the backyard");
        f.Frames(5);
        return true;
    }

    /// <summary>The goods bought at the end: a train ticket to 仟风镇.</summary>
    public const string Ticket = "11";

    private const int TicketPrice = 200;

    /// <summary>The level panel (through "前往" when the tutorial asks for a level), level up while it lets the player.</summary>
    private void LevelUp()
    {
        var level = (LevelPanelCtrl)f.Panel(UIDefine.LevelPanel);
        if (GuidCfgMgr.SP.GetConfig(Tasks.CurGuid) is { Type: "E" } && !Tasks.GuidPass)
        {
            OpenGuide((GuidPanelCtrl)f.Panel(UIDefine.GuidPanel));
            Tap(Root + "GuidPanel/Board/taskgobj/GO");
        }
        else
        {
            Tap(Main + "RLBtnRect/LevelBtn");
        }
        f.RunUntil(() => level.IsShow, "the level panel");
        while (level.CanLevelUp)
        {
            var before = Data.storeLevel;
            Tap(Root + "LevelPanel/Board/notmaxGObj/UPBtn");
            f.RunUntil(() => Data.storeLevel == before + 1, "level " + (before + 1));
        }
        CloseIfShown(UIDefine.LevelPanel, Root + "LevelPanel/Board/closeBtn");
    }
}
