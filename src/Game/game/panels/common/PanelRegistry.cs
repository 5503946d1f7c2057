using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Loading;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.Panels.Main;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.Panels.Reline;
using CatBoutique.Game.Panels.Shop;
using CatBoutique.Game.Panels.Store;

namespace CatBoutique.Game.Panels.Common;

/// <summary>
/// Registers the controller of every panel of the game with the UI manager, once at start-up, in the game's
/// registration order. A panel whose feature is not built yet gets an <see cref="UnbuiltPanelCtrl"/>; replace its
/// line when the feature lands.
/// </summary>
public static class PanelRegistry
{
    /// <summary>Panel ids with their controllers, in registration order.</summary>
    public static readonly IReadOnlyList<(int Id, Func<UIVo, UIBaseCtrl> Create)> Panels =
    [
        (UIDefine.setPanel, vo => new Settings.SetPanelCtrl(vo)),
        (UIDefine.GuidPanel, vo => new Guide.GuidPanelCtrl(vo)),
        (UIDefine.LoadingPanel, vo => new LoadingPanelCtrl(vo)),
        (UIDefine.TaskPanel, vo => new Tasks.TaskPanelCtrl(vo)),
        (UIDefine.MainGamePanel, vo => new MainGamePanelCtrl(vo)),
        (UIDefine.ShopPanel, vo => new ShopPanelCtrl(vo)),
        (UIDefine.LevelPanel, vo => new Level.LevelPanelCtrl(vo)),
        (UIDefine.ProductClothingPanel, vo => new Production.ProductClothingPanelCtrl(vo)),
        (UIDefine.BagPanel, vo => new Bag.BagPanelCtrl(vo)),
        (UIDefine.StorePanel, vo => new StorePanelCtrl(vo)),
        (UIDefine.HandbookPanel, vo => new Handbook.HandbookPanelCtrl(vo)),
        (UIDefine.CatPhotoPanel, vo => new Photo.CatPhotoPanelCtrl(vo)),
        (UIDefine.CatLovePanel, vo => new Breeding.CatLovePanelCtrl(vo)),
        (UIDefine.LotteryPanel, vo => new LotteryPanelCtrl(vo)),
        (UIDefine.PopItemPanel, vo => new PopItemPanelCtrl(vo)),
        (UIDefine.ItemByePanel, vo => new ItemByePanelCtrl(vo)),
        (UIDefine.prayPanel, vo => new Pray.prayPanelCtrl(vo)),
        (UIDefine.CJJGPanel, vo => new CJJGPanelCtrl(vo)),
        (UIDefine.AlltzPanel, vo => new AlltzPanelCtrl(vo)),
        (UIDefine.CatNamePanel, vo => new Cats.CatNamePanelCtrl(vo)),
        (UIDefine.CatTravelPanel, vo => new Travel.CatTravelPanelCtrl(vo)),
        (UIDefine.StoryPanel, vo => new Story.StoryPanelCtrl(vo)),
        (UIDefine.QDPanel, vo => new Signin.QDPanelCtrl(vo)),
        (UIDefine.GiftPanel, vo => new Gift.GiftPanelCtrl(vo)),
        (UIDefine.SignPanel, vo => new Notice.SignPanelCtrl(vo)),
        (UIDefine.reLinePanel, vo => new ReLinePanelCtrl(vo)),
    ];

    /// <summary>Registers every panel's controller (not linked to a scene view).</summary>
    public static void RegisterAll(UIManager manager)
    {
        foreach (var (id, create) in Panels) manager.RegisterUICtrl(id, create(UIVo.Create(id, false)));
    }

    private static UIBaseCtrl Unbuilt(UIVo vo) => new UnbuiltPanelCtrl(vo);
}
