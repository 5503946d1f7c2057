/*
 * Checks the shop level panel: what it shows, when the level-up button works, what a level-up
 * changes, and the exchange of fish for a fragment. A test sets the store's level, experience and
 * cats directly in w.Data before showing the panel, because such writes are not announced to an
 * open view. Changes made later go through w.Mgr or a raised event, and the open panel must follow
 * them. The world starts with six cats at level 1, and many expected totals rest on that.
 */
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Level;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// Puts these tests in the same collection as the handbook tests, so the two classes don't run in
/// parallel on the shared static managers.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class LevelPanelTests
{
    private static LevelPanel View(ShopPanelWorld w) => w.Ctrl<LevelPanelCtrl>(UIDefine.LevelPanel).View!;

    /// <summary>Gives every owned cat the same level, so the cats' total is that level times the cats.</summary>
    private static void CatsAtLevel(ShopPanelWorld w, int level)
    {
        foreach (var cat in w.Data.CatItems.Values) cat.level = level;
    }

    [Fact]
    public void ThePanelShowsLevelExperienceStyleMonthAndWhatTheNextLevelAsksAndGives()
    {
        using var w = new ShopPanelWorld();
        w.Data.storeLevel = 2;
        w.Data.storeExp = 45;
        w.Data.Style = "和风";
        w.Data._24Hours = "19";

        w.Show(UIDefine.LevelPanel);

        var view = View(w);
        Assert.Equal("店铺等级：Lv.2", view.levelTxt!.text);
        // 45 of the 60 points needed fill the bar to 45 / 60 = 0.75.
        Assert.Equal(("45/60", 0.75f), (view.expTxt!.text, view.slider!.Value));
        // The month comes from the hour count "19": 19 modulo 12 is 7.
        Assert.Equal(("流行风格：和风", "当前月份：7月"), (view.styleTxt!.text, view.CurYuefen!.text));
        Assert.Equal("猫咪总等级：6", view.catLevelTxt!.text);
        // The six cats add up to 6 and level 3 asks for 8, so the condition is shown in red as not
        // met.
        Assert.Equal("升级条件：<color=red>(未满足)猫咪总等级达到8</color>", view.nextExpTxt!.text);
        // Level 3 brings a third stand and the cat 蓝莓; level 2's own word follows.
        Assert.Equal("升级奖励：\n展台*1\n蓝莓*1\n" + LanguagelCfgMgr.SP.GetLanguage(102, "zh-cn"), view.nextRewardTxt!.text);
        Assert.True(view.notmaxGObj!.ActiveSelf);
        Assert.False(view.maxGObj!.ActiveSelf);
        // Both demands fail here, 45 against 60 and 6 against 8; the cases further down test each
        // one alone.
        Assert.False(view.UPBtn!.Interactable);
    }

    /// <summary>
    /// Noon and midnight both leave no remainder and read as 12, while "13" wraps round to 1. A
    /// text with no digits at all counts as nought and reads as 12 too.
    /// </summary>
    [Theory]
    [InlineData("00", 12)]
    [InlineData("07", 7)]
    [InlineData("12", 12)]
    [InlineData("13", 1)]
    [InlineData("", 12)]
    public void TheMonthIsTheHourCountModuloTwelveWithNoughtShownAsTwelve(string hours, int month) =>
        Assert.Equal(month, LevelPanelCtrl.Month(hours));

    [Theory]
    [InlineData(59, 2, false)] // the experience is short
    [InlineData(60, 1, false)] // the cats' total level (6) is short of 8
    [InlineData(60, 2, true)]
    public void TheLevelUpButtonIsUsableOnlyWhenExperienceAndTheCatsTotalLevelAreMet(int exp, int catLevel, bool usable)
    {
        using var w = new ShopPanelWorld();
        w.Data.storeLevel = 2;
        w.Data.storeExp = exp;
        CatsAtLevel(w, catLevel);
        // The whole save is kept as JSON, so the comparison after a refused press catches a change
        // in any saved field, not just in level and experience.
        var before = RzJson.ToJson(w.Data);

        w.Show(UIDefine.LevelPanel);
        Assert.Equal(usable, View(w).UPBtn!.Interactable);
        // The press is sent even when the button is not usable; it must then do nothing.
        View(w).UPBtn!.Press();

        // In the usable case exactly 60 points are there and exactly 60 are spent, leaving 0, and
        // the cats' total of 6 * 2 = 12 is above the 8 asked.
        if (usable) Assert.Equal((3, 0), (w.Data.storeLevel, w.Data.storeExp));
        else Assert.Equal(before, RzJson.ToJson(w.Data));
    }

    [Fact]
    public void LevellingUpBringsTheLevelsCatRefreshesOrdersOpensTheBackyardAtSixAndRedrawsThePanel()
    {
        using var w = new ShopPanelWorld();
        w.Data.storeLevel = 4;
        // Enough for two level-ups in a row: 160 takes the shop from 4 to 5, 240 from 5 to 6, and
        // 10 are left over to show that the remainder is kept.
        w.Data.storeExp = 160 + 240 + 10;
        CatsAtLevel(w, 3);
        var raised = new List<string>();
        // One handler listens to all three events and notes their names, so the list records their
        // order as well as their number.
        foreach (var tag in new[] { LumoEvent.H_StoreExp, LumoEvent.H_refreshDD, LumoEvent.H_AddBackyard })
            LumoEventManager.SP.AddEvent(tag, (t, _) => raised.Add(t), this);
        w.Show(UIDefine.LevelPanel);

        w.Tap(View(w).UPBtn!);
        // At level 5 the backyard must still be closed, which pins its opening to level 6.
        Assert.Equal((5, false), (w.Data.storeLevel, w.Data.IsBackyard));
        w.Tap(View(w).UPBtn!);

        Assert.Equal((6, 10, true), (w.Data.storeLevel, w.Data.storeExp, w.Data.IsBackyard));
        Assert.True(w.Data.CatItems.ContainsKey("1008"));
        // Each level-up raises the experience event and then the order refresh; the backyard event
        // comes once, last, with the second one.
        Assert.Equal([LumoEvent.H_StoreExp, LumoEvent.H_refreshDD, LumoEvent.H_StoreExp, LumoEvent.H_refreshDD,
            LumoEvent.H_AddBackyard], raised);
        Assert.Equal("店铺等级：Lv.6", View(w).levelTxt!.text);
        Assert.Equal("10/320", View(w).expTxt!.text);
        // Six cats at level 3 make 18, and the cat that joined adds its level 1.
        Assert.Equal("猫咪总等级：19", View(w).catLevelTxt!.text);
        Assert.Equal(4, CatBoutique.Game.State.Numerical.GameNumericalDataMgr.SP.OpenShopCount);
    }

    [Fact]
    public void AtTheTopLevelOnlyTheTopLevelNoteShows()
    {
        using var w = new ShopPanelWorld();
        // The highest key in the level table is the top level, so the test goes on working if
        // levels are added.
        w.Data.storeLevel = LevelCfgMgr.SP.ItemTable.Keys.Max();
        w.Data.storeExp = 5;

        w.Show(UIDefine.LevelPanel);

        Assert.True(View(w).maxGObj!.ActiveSelf);
        Assert.False(View(w).notmaxGObj!.ActiveSelf);
        // With no next level the points needed read 0, and the bar is set full instead of dividing
        // 5 by 0.
        Assert.Equal((1f, "5/0"), (View(w).slider!.Value, View(w).expTxt!.text));
    }

    [Fact]
    public void TheExchangeTurnsTwoThousandFishIntoAFragmentAndRefusesWithFewer()
    {
        using var w = new ShopPanelWorld();
        // One fish short of the price of 2000; the world starts with none.
        w.Mgr.ChangeFishNum(1999, false);
        var before = RzJson.ToJson(w.Data);
        w.Show(UIDefine.LevelPanel);

        w.Tap(View(w).duihuanBtn!);

        Assert.Equal([LevelPanelCtrl.NotEnoughFish], w.Messages);
        Assert.Equal(before, RzJson.ToJson(w.Data));

        w.Mgr.ChangeFishNum(1, false);
        w.Tap(View(w).duihuanBtn!);

        Assert.Equal((0, 1), (w.Data.Fish, w.Data.GetItemNum(LevelPanelCtrl.FragmentID)));
        // The list was not cleared, so the one message is still the earlier refusal: a successful
        // exchange shows none.
        Assert.Single(w.Messages);
    }

    [Fact]
    public void ThePanelRedrawsWhenExperienceCatLevelsStyleOrMonthChangeWhileOpen()
    {
        using var w = new ShopPanelWorld();
        w.Show(UIDefine.LevelPanel);

        w.Mgr.AddStoreExp(30);
        // A level 1 shop needs 30 points. The button becomes usable at once, which also shows that
        // the six starting cats already meet the level demand.
        Assert.Equal("30/30", View(w).expTxt!.text);
        Assert.True(View(w).UPBtn!.Interactable);

        w.Mgr.AddCatEXP(w.CatId(0), 100);
        // Only a change from 6 is checked, so this test does not depend on how experience turns
        // into cat levels.
        Assert.NotEqual("猫咪总等级：6", View(w).catLevelTxt!.text);

        w.Mgr.ChangeStyle("魔性", "05");
        Assert.Equal("流行风格：魔性", View(w).styleTxt!.text);
        // The month event alone must redraw the month, with the hour count passed as its argument.
        w.Raise(LumoEvent.H_RefreshMoon, "10");
        Assert.Equal("当前月份：10月", View(w).CurYuefen!.text);
    }
}
