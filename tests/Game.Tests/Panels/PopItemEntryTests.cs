/*
 * Makes the two bag entries, one for items and one for garments, from their templates and checks
 * their texts and pictures and the pop-up card that a press opens. Each test builds its own
 * ShopPanelWorld first, fills the entry with Init, then presses the entry's button. After one host
 * step the test reads the request and the card's texts from the world's PopItemPanelCtrl.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Framework.Support;
using Resources = CatBoutique.Engine.Content.Resources;

namespace CatBoutique.Game.Tests.Panels;

[Collection(DirectorCallbacks.Name)]
public class PopItemEntryTests
{
    private static T Entry<T>(string template) where T : Component =>
        SceneObject.Instantiate(Resources.Load<ObjectTemplate>("Prefabs/" + template)!).GetComponent<T>()!;

    private static PopItemPanelCtrl PopUp(ShopPanelWorld w) => w.Ctrl<PopItemPanelCtrl>(UIDefine.PopItemPanel);

    [Fact]
    public void ABagItemShowsItsShortenedNameFrameAndCountAndOpensItsCard()
    {
        using var w = new ShopPanelWorld();
        var cfg = ItemCfgMgr.SP.GetConfig("11")!; // 仟风镇车票, 普通
        var entry = Entry<PopItemPanel_DJItem>("PopItemPanel_DJItem");

        entry.Init(new ItemData(cfg, 3));

        // The name has five characters; its first three are kept and ".." stands for the rest.
        Assert.Equal("仟风镇..", entry.title!.text);
        Assert.Equal("3", entry.num!.text);
        Assert.Equal("item_11_min", ShopPanelWorld.Sprite(entry.sp1));
        Assert.Equal("ms_gong_yansekuang3", ShopPanelWorld.Sprite(entry.kuang));

        entry.btn!.Press();
        w.Host.Step();

        Assert.True(PopUp(w).IsShow);
        Assert.Equal(PopItemType.dj, PopUp(w).pop!.pType);
        // The request must carry the very config the entry was filled with, not an equal copy.
        Assert.Same(cfg, PopUp(w).pop!.Item);
        Assert.Equal(cfg.des, PopUp(w).View!.des!.text);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(7, "7")]
    public void ABagGarmentShowsItsShortenedNameLogoAndCountAndOpensItsCardPricedAsItSells(int pieces, string count)
    {
        using var w = new ShopPanelWorld();
        var cfg = ClothingCfgMgr.SP.GetConfig("2103")!; // 灯芯绒背带裤, 复古, 10 fish
        // The garment's own style comes into vogue before the press, so the card has to show the
        // bonus at once: price 10 gives "10(+3)".
        w.Mgr.ChangeStyle("复古", "09");
        var entry = Entry<PopItemPanel_clothingItem>("PopItemPanel_clothingItem");

        entry.Init(new ClothingData(cfg, pieces));

        Assert.Equal("<color=#7A7A7A>灯芯绒..</color>", entry.title!.text);
        // A count of 0 leaves the text empty instead of showing "0".
        Assert.Equal(count, entry.num!.text);
        Assert.Equal("logo_taylor_s", ShopPanelWorld.Sprite(entry.logo));
        Assert.Equal("clo_2103_min", ShopPanelWorld.Sprite(entry.sp1));

        entry.btn!.Press();
        w.Host.Step();

        Assert.Equal(PopItemType.clothing, PopUp(w).pop!.pType);
        Assert.Equal("10(+3)", PopUp(w).View!.pricetxt!.text);
    }
}
