/*
 * Checks the pop-up card in its two layouts: clothing, used for garments and blueprints, and dj,
 * used for items. Most tests build a popItem request, call Show on it, run one host step and read
 * the result from the PopItemPanelCtrl's view. The others show the panel with no request, or reach
 * it through an icon that carries ShowItemPop. The style and handbook changes go through w.Mgr
 * while the card is open, so they also check that the card follows the state without a new
 * request.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters here
/// because the tests go through shared singletons such as ItemCfgMgr.SP.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class PopItemPanelTests
{
    private static PopItemPanel View(ShopPanelWorld w) => w.Ctrl<PopItemPanelCtrl>(UIDefine.PopItemPanel).View!;

    private static ClothingCfg Garment(string id) => ClothingCfgMgr.SP.GetConfig(id)!;

    // Garment 2107 is worn side-facing (中级), 2112 facing us (顶尖); blueprints show their paper by quality.
    [Theory]
    [InlineData(PopItemType.clothing, "2107", "mote_1_S", "clo_2107_mid", "ms_gong_yansekuang2")]
    [InlineData(PopItemType.clothing, "2112", "mote_2_S", "clo_2112_mid", "ms_gong_beijingkuang2")]
    [InlineData(PopItemType.tuzhi, "2101", "ms_tuzhi_huise1", "clo_2101_min", "ms_gong_yansekuang3")]
    [InlineData(PopItemType.tuzhi, "2108", "ms_tuzhi_zise1", "clo_2108_min", "ms_gong_yansekuang1")]
    public void AGarmentOrBlueprintCardShowsItsPicturesFrameLogoAndPrice(PopItemType type, string id, string img1,
        string img2, string frame)
    {
        using var w = new ShopPanelWorld();
        var cfg = Garment(id);
        // Both kinds of card start from the same garment config; only the factory method decides
        // which pictures, frame and request type come out.
        var request = type == PopItemType.clothing ? popItem.ForClothing(cfg) : popItem.ForTuzhi(cfg);

        request.Show();
        w.Host.Step();

        var view = View(w);
        Assert.True(view.clothing!.ActiveSelf);
        Assert.False(view.dj!.ActiveSelf);
        Assert.Equal(cfg.name, view.Name!.text);
        // No style has been set and no blueprint added in this world, so the price is the bare
        // number without a "(+n)" part.
        Assert.Equal(cfg.price.ToString(), view.pricetxt!.text);
        Assert.Equal(img1, ShopPanelWorld.Sprite(view.img1));
        Assert.True(view.img2!.SceneObject.ActiveSelf);
        Assert.Equal(img2, ShopPanelWorld.Sprite(view.img2));
        Assert.Equal(frame, ShopPanelWorld.Sprite(view.kuang));
        Assert.Equal(cfg.LogoSPAll, ShopPanelWorld.Sprite(view.logoimg));
    }

    [Fact]
    public void AnItemCardShowsTheItemLayoutWithItsDescriptionAndBigPicture()
    {
        using var w = new ShopPanelWorld();
        var item = ItemCfgMgr.SP.GetConfig("3")!;
        // A garment card is shown first so that the item card has to undo it: the clothing layout
        // and the second picture must be switched off again, not merely never switched on.
        popItem.ForClothing(Garment("2101")).Show();
        w.Host.Step();

        popItem.ForItem(item, item.price).Show();
        w.Host.Step();

        var view = View(w);
        Assert.True(view.dj!.ActiveSelf);
        Assert.False(view.clothing!.ActiveSelf);
        Assert.Equal(item.name, view.Name!.text);
        Assert.Equal(item.des, view.des!.text);
        Assert.Equal("item_3_max", ShopPanelWorld.Sprite(view.img1));
        Assert.False(view.img2!.SceneObject.ActiveSelf);
        Assert.Equal("ms_gong_yansekuang1", ShopPanelWorld.Sprite(view.kuang));
    }

    [Fact]
    public void TheShownGarmentIsRepricedWhenTheStyleChangesOrItsBrandGainsABonus()
    {
        using var w = new ShopPanelWorld();
        var cfg = Garment("2101"); // 复古, 8 fish, brand Taylor
        popItem.ForClothing(cfg).Show();
        w.Host.Step();
        var price = View(w).pricetxt!;
        Assert.Equal("8", price.text);

        w.Mgr.ChangeStyle("复古", "09");
        // The price text is the same object throughout and no host step runs in between, so the
        // repricing has to happen during the ChangeStyle call itself.
        Assert.Equal("8(+3)", price.text);

        // Three Taylor blueprints in the handbook add one fish per piece.
        foreach (var id in new[] { "2102", "2103", "2104" }) w.Mgr.AddNewTuzhi(Garment(id), 1);
        // The two bonuses add up: 3 for the style in vogue and 1 for the brand make 4.
        Assert.Equal("8(+4)", price.text);

        // Another style takes away the garment's 3 but leaves the brand's 1.
        w.Mgr.ChangeStyle("古风", "10");
        Assert.Equal("8(+1)", price.text);
    }

    [Fact]
    public void AnItemCardIgnoresRepricing()
    {
        using var w = new ShopPanelWorld();
        var item = ItemCfgMgr.SP.GetConfig("6")!;
        popItem.ForItem(item, item.price).Show();
        w.Host.Step();

        // This is the same change that reprices an open garment card; here it must leave the item
        // layout and the description as they were.
        w.Mgr.ChangeStyle("复古", "09");

        Assert.True(View(w).dj!.ActiveSelf);
        Assert.Equal(item.des, View(w).des!.text);
    }

    [Fact]
    public void ShownWithoutARequestThePopUpClosesAtOnce()
    {
        using var w = new ShopPanelWorld();

        // Show is called with the panel's name alone, so the controller has no popItem to draw.
        // The view has still been created by then, which is why its object can be checked for
        // being inactive.
        w.Show(UIDefine.PopItemPanel);

        var ctrl = w.Ctrl<PopItemPanelCtrl>(UIDefine.PopItemPanel);
        Assert.False(ctrl.IsShow);
        Assert.False(ctrl.View!.SceneObject.ActiveSelf);
        Assert.Null(ctrl.pop);
    }

    [Fact]
    public void ATapAnywhereOnThePopUpHidesIt()
    {
        using var w = new ShopPanelWorld();
        popItem.ForTuzhi(Garment("2105")).Show();
        w.Host.Step();
        var ctrl = w.Ctrl<PopItemPanelCtrl>(UIDefine.PopItemPanel);
        Assert.True(ctrl.IsShow);

        // The close button is pressed directly, and the hidden state is read after a host step.
        ctrl.View!.closeBtn!.Press();
        w.Host.Step();

        Assert.False(ctrl.IsShow);
        Assert.False(ctrl.View!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("10", true)]
    [InlineData("no-such-item", false)]
    public void AnIconWithShowItemPopOpensItsItemWithItsStorePrice(string itemID, bool opens)
    {
        using var w = new ShopPanelWorld();
        var icon = new SceneObject("Icon", typeof(RectTransform));
        icon.AddComponent<Button>();
        var show = icon.AddComponent<ShowItemPop>();
        show.itemID = itemID;

        // The press goes to the icon's Button, not to ShowItemPop, so this also checks that the
        // component answers its neighbour's press.
        icon.GetComponent<Button>()!.Press();
        w.Host.Step();

        var ctrl = w.Ctrl<PopItemPanelCtrl>(UIDefine.PopItemPanel);
        Assert.Equal(opens, ctrl.IsShow);
        // With an unknown id the panel stays closed and there is no request or view to read, so
        // the remaining checks apply only to the known item.
        if (!opens) return;
        var item = ItemCfgMgr.SP.GetConfig(itemID)!;
        Assert.Equal(PopItemType.dj, ctrl.pop!.pType);
        Assert.Same(item, ctrl.pop.Item);
        Assert.Equal(item.price, ctrl.pop.price);
        Assert.Equal(item.name, ctrl.View!.Name!.text);
    }
}
