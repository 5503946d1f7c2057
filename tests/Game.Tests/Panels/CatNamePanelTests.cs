/*
 * Tests the cat card and its rename box. A test opens the card for a cat in a ShopPanelWorld,
 * presses the rename button, sets or types a name and confirms it, then checks the view, the
 * messages and the saved data. Renaming costs five cat tags, so OpenRenameBox hands those out
 * first. A refused name must leave the data untouched, while an accepted one is stored, announced
 * by an event and shown in other open panels.
 */
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Cats;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Game.Tests.Panels;

[Collection(DirectorCallbacks.Name)]
public class CatNamePanelTests
{
    private static CatNamePanelCtrl Ctrl(ShopPanelWorld w) => w.Ctrl<CatNamePanelCtrl>(UIDefine.CatNamePanel);

    private static CatNamePanel View(ShopPanelWorld w) => Ctrl(w).View!;

    private static void GiveTags(ShopPanelWorld w, int n) => w.Mgr.AddNewIten(ItemCfgMgr.SP.GetConfig(CatNameRule.TagItemID)!, n);

    /// <summary>Opens the card of an owned cat and its rename box, holding <paramref name="tags"/> cat tags.</summary>
    private static (string catID, CatNamePanel view) OpenRenameBox(ShopPanelWorld w, int tags = 5)
    {
        var catID = w.CatId(0);
        GiveTags(w, tags);
        w.Show(UIDefine.CatNamePanel, CatCfgMgr.SP.GetConfig(catID)!);
        // The press opens the box only with enough tags, so a caller that passes fewer gets a view
        // whose box is still closed.
        View(w).Xiugai!.Press();
        return (catID, View(w));
    }

    [Fact]
    public void TheCardShowsBreedWithSexMarkUnnamedLevelAndExperienceAndFollowsSales()
    {
        using var w = new ShopPanelWorld();
        // The cat must be male for the expected mark and owned so that it has experience to
        // follow.
        var tom = CatCfgMgr.SP.ItemTable.Values.First(c => c.sex == 1 && w.Data.CatItems.ContainsKey(c.ID));
        w.Show(UIDefine.CatNamePanel, tom);

        var view = View(w);
        Assert.Equal(tom.name + "(♂)", view.CatPinzhongTxt!.text);
        Assert.Equal("无名氏", view.CatName!.text);
        Assert.Equal(tom.MaxSprite, ShopPanelWorld.Sprite(view.CaImg));
        Assert.False(view.xiugaiGobj!.ActiveSelf);
        Assert.Equal("LV1", view.LevelTxt!.text);
        Assert.Equal("0/10", view.ExpTxt!.text);

        // Twelve pieces sold: level 2 (10 needed), 2 of the 25 the next level needs.
        w.Mgr.AddCatEXP(tom.ID, 12);
        Assert.Equal("LV2", view.LevelTxt.text);
        Assert.Equal("2/25", view.ExpTxt.text);
        Assert.Equal(2f / 25, view.ExpSlider!.Value, 4);

        // At level 10 there is no further goal: the text keeps counting as 7/∞ and the bar stays
        // full. Both fields are set directly, and the AddCatEXP call then refreshes the card.
        w.Data.CatItems[tom.ID].level = 10;
        w.Data.CatItems[tom.ID].curExp = 0;
        w.Mgr.AddCatEXP(tom.ID, 7);
        Assert.Equal("7/∞", view.ExpTxt.text);
        Assert.Equal(1f, view.ExpSlider.Value);
    }

    [Theory]
    [InlineData(1, "(♂)")]
    [InlineData(0, "(♀)")]
    [InlineData(2, "")]
    public void TheSexMarkFollowsTheBreedsSex(int sex, string mark) => Assert.Equal(mark, CatCardText.SexMark(sex));

    [Fact]
    public void WithoutFiveTagsTheRenameButtonSaysSoAndOpensNothing()
    {
        using var w = new ShopPanelWorld();
        var (_, view) = OpenRenameBox(w, tags: 4);

        Assert.False(view.xiugaiGobj!.ActiveSelf);
        Assert.Equal([CatNameRule.TagsShort], w.Messages);
    }

    /// <summary>
    /// Three emoji are six UTF-16 units, as many as the six-character name, and get this message,
    /// while a single emoji gets the unprintable one below. The length is therefore judged before
    /// the characters.
    /// </summary>
    [Theory]
    [InlineData("     ")]
    [InlineData("一二三四五六")]
    [InlineData("无名氏")]
    [InlineData("😺😺😺")]
    public void ANameTheRulesRefuseShowsTheMessageKeepsTheBoxOpenAndChangesNothing(string typed) =>
        AssertRefused(typed, CatNameRule.Refused);

    /// <summary>
    /// Plain spaces are taken out of a name, but the ideographic space U+3000 and the zero-width
    /// space U+200B are refused.
    /// </summary>
    [Theory]
    [InlineData("小\u3000橘")]
    [InlineData("橘\u200B子")]
    [InlineData("😺")]
    public void ANameTheScreenCannotShowIsRefusedWithItsOwnMessage(string typed) => AssertRefused(typed, CatNameRule.Unprintable);

    // The field never lets control characters in; a name that reaches the rule by another way is refused all the same.
    [Theory]
    [InlineData("a\u0007b")]
    [InlineData("小\t橘")]
    [InlineData("橘\n")]
    [InlineData("橘", '\uD800')]
    [InlineData("橘", '\uDC00')]
    public void ControlCharactersAndHalvesOfSurrogatePairsAreRefused(string name, char? tail = null) =>
        Assert.Equal(CatNameRule.Unprintable, CatNameRule.Refusal(name + tail, "无名氏", 5, _ => true));

    /// <summary>
    /// Runs with the default five tags, so the refusal can only come from the name.
    /// </summary>
    private static void AssertRefused(string typed, string message)
    {
        using var w = new ShopPanelWorld();
        var (catID, view) = OpenRenameBox(w);
        // The whole save is compared as JSON, which catches a tag spent or any other field changed
        // by a refused rename.
        var before = RzJson.ToJson(w.Data);
        view.lable!.text = typed;

        view.OKBtn!.Press();

        Assert.Equal([message], w.Messages);
        Assert.True(view.xiugaiGobj!.ActiveSelf);
        Assert.True(view.lable.IsFocused);
        Assert.Equal("无名氏", view.CatName!.text);
        Assert.Equal(before, RzJson.ToJson(w.Data));
        // The stored name stays empty; 无名氏 is only what the card shows for a cat without one.
        Assert.Equal("", w.Data.CatItems[catID].Name);
    }

    [Fact]
    public void ANameTypedWithSpacesIsTakenWithoutThemForExactlyFiveTagsAndEveryListHearsIt()
    {
        using var w = new ShopPanelWorld();
        var (catID, view) = OpenRenameBox(w);
        var heard = new List<object[]>();
        // Collects the arguments of each rename event, so the check below covers both their
        // content and that there was just one.
        LumoEventManager.SP.AddEvent(LumoEvent.H_CatRename, (_, a) => heard.Add(a), heard);
        Assert.True(view.lable!.IsFocused);

        // Typed through the window's text input, as the input method commits it, then confirmed with Enter.
        w.Host.Engine.Input.QueueText("小 橘 子");
        w.Host.Step();
        w.Host.Engine.Input.QueueKey(Keys.Enter, true);
        w.Host.Step();
        // The release goes into a frame of its own, so the key is down for one full step.
        w.Host.Engine.Input.QueueKey(Keys.Enter, false);
        w.Host.Step();

        Assert.Equal("小橘子", w.Data.CatItems[catID].Name);
        // Exactly the five tags given were spent.
        Assert.Equal(0, w.Data.GetItemNum(CatNameRule.TagItemID));
        Assert.Equal("小橘子", view.CatName!.text);
        Assert.False(view.xiugaiGobj!.ActiveSelf);
        Assert.Equal([CatNameRule.Renamed], w.Messages);
        Assert.Equal([[catID, "小橘子"]], heard);
        Assert.Equal("小橘子", w.Data.GetCatName(catID));

        // With no tags left, a second attempt ends in the message and the box stays closed.
        view.Xiugai!.Press();
        Assert.Equal([CatNameRule.Renamed, CatNameRule.TagsShort], w.Messages);
        Assert.False(view.xiugaiGobj.ActiveSelf);
    }

    [Fact]
    public void ABreedNotOwnedIsShownWithoutTheRenameButtonAndAShowWithoutABreedClosesAtOnce()
    {
        using var w = new ShopPanelWorld();
        // A cat without an entry in the save has no name to change, so the card shows it at level
        // 1 and hides the button.
        var stranger = CatCfgMgr.SP.ItemTable.Values.First(c => !w.Data.CatItems.ContainsKey(c.ID));
        w.Show(UIDefine.CatNamePanel, stranger);
        Assert.False(View(w).Xiugai!.SceneObject.ActiveSelf);
        Assert.Equal("LV1", View(w).LevelTxt!.text);

        w.Show(UIDefine.CatNamePanel);
        Assert.False(Ctrl(w).IsShow);
    }

    [Fact]
    public void ANewNameShowsAtOnceInTheOpenShopPanelAndInTheToastOfATripThatEnds()
    {
        using var w = new ShopPanelWorld();
        var (catID, view) = OpenRenameBox(w);
        // The shop panel is opened before the name is confirmed, so its entry was built with the
        // old name and has to be updated in place.
        w.Show(UIDefine.ShopPanel, 0);
        view.lable!.text = "豆包";

        view.OKBtn!.Press();

        var entry = w.Ctrl<CatBoutique.Game.Panels.Shop.ShopPanelCtrl>(UIDefine.ShopPanel).View!.catContent!.Children
            .Select(c => c.SceneObject.GetComponent<CatBoutique.Game.Panels.Shop.ShopCatItem>()!).Single(e => e.Data!.catcfg.ID == catID);
        Assert.Equal("豆包 LV1", entry.Catname!.text);
        var breed = CatCfgMgr.SP.GetConfig(catID)!;
        // The trip is entered by hand so that ending it has a record to work on; the message must
        // then use the given name, not the breed's.
        w.Data.TravelLis[catID] = new CatBoutique.Game.State.Numerical.TravelData(breed, null, "1", "1", 0);
        w.Mgr.addnewTravelPhotp(catID);
        Assert.Equal("豆包", w.Messages[^1]);
    }
}
