using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Breeding;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Cats;

[Collection(DirectorCallbacks.Name)]
public class BreedingScenarioTests
{
    private const string Board = "GameUICanvas/Root/CatLovePanel/Board/";

    [Fact]
    public async Task The_breeding_script_pairs_two_cats_and_speeds_them_up_to_a_new_breed()
    {
        await using var game = new BackyardGame();
        await game.StartTimeAsync(BackyardGame.Start);

        game.Play("backyard-breeding.json");

        var saved = game.SavedRecord();
        var cats = saved["CatItems"]!.AsObject();
        Assert.Equal(0, (int)cats["1013"]!["catState"]!);
        Assert.Equal(0, (int)cats["1001"]!["catState"]!);
        Assert.Equal(0, (int)cats["1002"]!["catState"]!);
        Assert.Equal(0, (int)saved["LoveData"]!["state"]!);
        Assert.Equal("", (string)saved["LoveData"]!["FaCatID"]!);
        Assert.Equal(99, (int)saved["CatShit"]!);
        Assert.Equal(0, (int)saved["Loveminimum"]!);
        Assert.False(saved["PopItems"]!.AsObject().ContainsKey("10"));
        Assert.False(saved["PopItems"]!.AsObject().ContainsKey("15"));
        // The tutorial's breeding step counted the pairing.
        Assert.True(TaskDataMrg.SP.m_data.GuidJindu >= 1 || TaskDataMrg.SP.m_data.CurGuid > 12);
        Assert.Contains("PT 小猫出生了", game.Game.Messages);
        Assert.Contains("PT 小猫成长完成", game.Game.Messages);
        Assert.Empty(game.Game.Log.Errors);
    }

    [Fact]
    public async Task Refusals_show_their_message_and_leave_the_saved_record_as_it_was()
    {
        await using var game = new BackyardGame();
        await game.StartTimeAsync(BackyardGame.Start);
        game.EnterBackyard();
        var mgr = GameNumericalDataMgr.SP;
        Show(game);
        var ctrl = (CatLovePanelCtrl)game.Game.Panel(UIDefine.CatLovePanel);

        // 橘子 and 奶糖 can give 金豆 only: with 金豆 owned the pair is refused.
        mgr.AddNewCat("1013", CatState.idle);
        Refused(game, "这两只猫已经无法配对繁衍新的品种的猫了", () =>
        {
            ctrl.ClickCatSelect(1);
            game.Game.Tap(Board + "CatSelectGobj/Scroll/Viewport/Content/catItem");
            ctrl.ClickCatSelect(0);
            game.Game.Tap(Board + "CatSelectGobj/Scroll/Viewport/Content/catItem");
        }, changes: true);
        // The main button is grey and takes no tap; the pair stays ready for another choice.
        Assert.False(ctrl.View!.start!.Interactable);
        Assert.Equal("这两只猫已经无法配对繁衍新的品种的猫了", ctrl.View.chenggonglv!.text);
        Assert.Equal(LoveState.ready, mgr.m_data.LoveData.state);

        // Another mother (雪团): 橘子 and 雪团 have no child breed at all either; 狸狸 and 花卷 … 花卷 serves in the shop.
        Refused(game, "这只猫咪正在上班，不能配对哦~", () =>
        {
            ctrl.ClickCatSelect(0);
            Tap(ctrl.View!.CatSelectContent!, "1004");
        });

        // A pair that can breed: 狸狸 (1005) and 雪团 (1006) give 月牙.
        ctrl.ClickCatSelect(1);
        Tap(ctrl.View!.CatSelectContent!, "1005");
        ctrl.ClickCatSelect(0);
        Tap(ctrl.View!.CatSelectContent!, "1006");
        Assert.Equal(LoveState.ready, mgr.m_data.LoveData.state);
        mgr.m_data.LoveData.LoveValue = 100;
        mgr.Save();
        mgr.AddNewIten(ItemCfgMgr.SP.GetConfig("9")!, 1);
        ctrl.refreshPop();
        Refused(game, "好感度大于99后不可培养", () =>
        {
            ctrl.View!.PYBtn!.Press();
            game.Game.Tap(Board + "UseItemPanel/Scroll/Viewport/Content/boheItem");
        });
        ctrl.View!.SetUseItemPanelActive(false);
        mgr.m_data.Loveminimum = 399;
        mgr.Save();
        ctrl.refreshCatLov();
        Assert.Equal("399/400", ctrl.View.loveminmisum!.text);
        Refused(game, "失败积分满400才能兑换特级猫薄荷哦~", () => game.Game.Tap(Board + "Reward/MYBtn"));

        game.Game.Tap(Board + "start");
        Assert.Equal(LoveState.Loveing, mgr.m_data.LoveData.state);
        // The tutorial's breeding step is done, and its words clear the screen: open the cat house again.
        Show(game);
        mgr.ChangeCatShit(-mgr.m_data.CatShit, true);
        Refused(game, "猫屎不足，无法加速", () => game.Game.Tap(Board + "start"));

        // A success at once: the birth waits for five hourglasses, of which the save holds ten; take six away.
        mgr.ChangeCatShit(1, true);
        mgr.Random = new Always(999);
        mgr.m_data.LoveData.LoveValue = 110;
        mgr.Save();
        ctrl.refreshCatLov();
        game.Game.Tap(Board + "start");
        Assert.Equal(LoveState.Birthing, mgr.m_data.LoveData.state);
        mgr.AddNewIten(ItemCfgMgr.SP.GetConfig("10")!, -6);
        Refused(game, "时间沙漏不足五个，无法加速", () => game.Game.Tap(Board + "start"));
        Assert.Empty(game.Game.Log.Errors);
    }

    [Fact]
    public async Task A_stage_that_ends_while_the_game_is_closed_ends_once_at_the_next_start_and_the_kitten_sleeps_in_its_bed()
    {
        await using var game = new BackyardGame();
        await game.StartTimeAsync(BackyardGame.Start);
        game.EnterBackyard();
        var mgr = GameNumericalDataMgr.SP;
        mgr.SetCatLove(mgr.m_data.CatItems["1001"].catcfg);
        mgr.SetCatLove(mgr.m_data.CatItems["1002"].catcfg);
        mgr.m_data.LoveData.LoveValue = 110;
        mgr.SetLoveState(LoveState.Birthing);
        var born = mgr.m_data.LoveData.startTime + GameNumericalDataMgr.BirthSeconds;
        game.Game.Frames(2);

        // Closed during the birth; back after it ended: growing starts once, at the start, with its message.
        await game.RestartAsync(new DateTime((born + 60) * XTimeManager.TicksToSecondUnit));
        game.EnterBackyard();
        var love = GameNumericalDataMgr.SP.m_data.LoveData;
        Assert.Equal(LoveState.GrowUP, love.state);
        Assert.Equal("1013", love.MiniCat);
        Assert.Single(game.Game.Messages, m => m == "PT 小猫出生了");
        var kitten = SceneObject.Find("KittenBed/Kitten");
        Assert.True(kitten is { ActiveInHierarchy: true }, "the kitten lies in its bed");

        // The panel takes the countdown over from the game timer and shows it.
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.CatLovePanel);
        game.Game.Frames(1);
        var ctrl = (CatLovePanelCtrl)game.Game.Panel(UIDefine.CatLovePanel);
        Assert.True(ctrl.IsCounting);
        Assert.StartsWith("小猫正在长大，使用5个时间沙漏加速\n(3小时59分", ctrl.View!.chenggonglv!.text);
        Assert.Equal("加速", ctrl.View.StartTxt!.text);

        // Closed while growing; back after it ended: the kitten has joined, and is no longer in its bed.
        var grown = love.startTime + GameNumericalDataMgr.BirthSeconds;
        game.Game.Frames(2);
        await game.RestartAsync(new DateTime((grown + 5) * XTimeManager.TicksToSecondUnit));
        game.EnterBackyard();
        Assert.Equal(LoveState.GetMiao, GameNumericalDataMgr.SP.m_data.LoveData.state);
        Assert.Single(game.Game.Messages, m => m == "PT 小猫成长完成");
        Assert.Equal(CatState.idle, GameNumericalDataMgr.SP.m_data.CatItems["1013"].catState);
        Assert.False(SceneObject.Find("KittenBed/Kitten")?.ActiveInHierarchy ?? false);
        Assert.Empty(game.Game.Log.Errors);
    }

    private static void Show(BackyardGame game)
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.CatLovePanel);
        game.Game.Frames(1);
    }

    /// <summary>Draws one number again and again.</summary>
    private sealed class Always(int value) : Random
    {
        public override int Next(int maxValue) => Math.Min(value, maxValue - 1);
    }

    private static void Refused(BackyardGame game, string message, Action taps, bool changes = false)
    {
        var before = game.SavedProgress();
        game.Game.Messages.Clear();
        taps();
        game.Game.Frames(2);
        Assert.Contains("PT " + message, game.Game.Messages);
        if (!changes) Assert.Equal(before, game.SavedProgress());
    }

    private static void Tap(Transform list, string catID)
    {
        for (var i = 0; i < list.ChildCount; i++)
        {
            var entry = list.GetChild(i).SceneObject.GetComponent<CatloveItem>()!;
            if (entry.SceneObject.ActiveSelf && entry.m_catcfg?.ID == catID)
            {
                entry.Click();
                return;
            }
        }
        throw new InvalidOperationException("no chooser entry for " + catID);
    }
}
