using System.Globalization;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>
/// A request for the item pop-up: which card to show and what goes on it. Garments and blueprints carry their
/// record and the price text; items carry their record and store price. Build one with <see cref="ForClothing"/>,
/// <see cref="ForTuzhi"/> or <see cref="ForItem"/> and open it with <see cref="Show"/>.
/// </summary>
public sealed class popItem
{
    public PopItemType pType;
    public string Name = "";

    /// <summary>Garment or blueprint: the <see cref="ClothingCfg"/> and its price text. Item: the <see cref="ItemCfg"/>.</summary>
    public object[] itemSps = [];

    /// <summary>The store price of an item.</summary>
    public int price;

    /// <summary>The garment of a garment or blueprint request; null for an item.</summary>
    public ClothingCfg? Clothing => itemSps.Length > 0 ? itemSps[0] as ClothingCfg : null;

    /// <summary>The item of an item request; null otherwise.</summary>
    public ItemCfg? Item => itemSps.Length > 0 ? itemSps[0] as ItemCfg : null;

    /// <summary>The price text of a garment or blueprint ("" for an item).</summary>
    public string PriceText
    {
        get => itemSps.Length > 1 ? itemSps[1] as string ?? "" : "";
        set
        {
            if (itemSps.Length > 1) itemSps[1] = value;
        }
    }

    /// <summary>A garment of the stock, priced as it sells now.</summary>
    public static popItem ForClothing(ClothingCfg cfg) =>
        new() { pType = PopItemType.clothing, Name = cfg.name, itemSps = [cfg, ClothingPriceText(cfg)] };

    /// <summary>A blueprint, priced as its garment sells now.</summary>
    public static popItem ForTuzhi(ClothingCfg cfg) =>
        new() { pType = PopItemType.tuzhi, Name = cfg.name, itemSps = [cfg, ClothingPriceText(cfg)] };

    /// <summary>An item, with its price when a store offers it (the bag offers none).</summary>
    public static popItem ForItem(ItemCfg cfg, int price = 0) =>
        new() { pType = PopItemType.dj, Name = cfg.name, itemSps = [cfg], price = price };

    /// <summary>
    /// What one piece of the garment sells for before the cat's level: the price, followed by "(+bonus)" when the
    /// brand collection and the style in vogue add anything ("12", "12(+5)").
    /// </summary>
    public static string ClothingPriceText(ClothingCfg cfg)
    {
        var style = GameNumericalDataMgr.SP.m_data.Style;
        var bonus = Earnings.GetClothingBuffPrice(cfg) + (cfg.style == style ? Earnings.StyleBonus : 0);
        return bonus == 0 ? cfg.price.ToString(CultureInfo.InvariantCulture) : $"{cfg.price}(+{bonus})";
    }

    /// <summary>Opens the item pop-up on this request.</summary>
    public void Show() => LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.PopItemPanel, this);
}
