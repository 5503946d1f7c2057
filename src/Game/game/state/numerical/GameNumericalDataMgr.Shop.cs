using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.State.Numerical;

// Shop level, shop positions, decorations and the style in vogue.
public sealed partial class GameNumericalDataMgr
{
    public void AddStoreExp(int value)
    {
        m_record.storeExp += value;
        Raise(LumoEvent.H_StoreExp);
        Save();
    }

    /// <summary>
    /// Raises the shop one level when its experience suffices (the level panel checks the cat levels): the new
    /// level's cats join, the orders refresh, and level 6 opens the backyard.
    /// </summary>
    public void StoreUP()
    {
        var data = m_record;
        if (data.storeLevel >= MaxStoreLevel) return;
        if (LevelCfgMgr.SP.GetConfig(data.storeLevel) is not { } row || data.storeExp < row.upExp) return;

        data.storeExp -= row.upExp;
        data.storeLevel++;
        foreach (var catID in LevelCfgMgr.SP.GetConfig(data.storeLevel)?.catids ?? [])
        {
            if (CatCfgMgr.SP.GetConfig(catID) is { } cat) data.AddNewCat(new CatData(cat, CatState.idle));
        }
        Raise(LumoEvent.H_StoreExp);
        Raise(LumoEvent.H_refreshDD);
        if (data.storeLevel == BackyardLevel)
        {
            data.IsBackyard = true;
            Raise(LumoEvent.H_AddBackyard);
        }
        Raise(LumoEvent.H_refreshSingleTask);
        Save();
    }

    /// <summary>
    /// How many selling positions the shop level opens: the first <c>displaydesk</c> positions of the level's row.
    /// Positions past them show nothing, take no cat and sell nothing, also while the player is away.
    /// </summary>
    public int OpenShopCount => LevelCfgMgr.SP.GetConfig(m_record.storeLevel)?.displaydesk ?? 0;

    /// <summary>The selling position is open at the current shop level.</summary>
    public bool IsShopOpen(int position) => position >= 0 && position < OpenShopCount;

    /// <summary>The lowest shop level whose stands include the position; 0 when no level opens it.</summary>
    public static int LevelOpening(int position)
    {
        for (var level = 1; level <= MaxStoreLevel; level++)
        {
            if (LevelCfgMgr.SP.GetConfig(level) is { } row && position < row.displaydesk) return level;
        }
        return 0;
    }

    /// <summary>
    /// Sends the cats and garments of positions the shop level does not open back to the backyard and the stock.
    /// Only a record written before the level limited the positions holds such positions; left in place, their
    /// cats would stay at work where nobody can reach them.
    /// </summary>
    private void ReleaseClosedShops()
    {
        var data = m_record;
        var closed = data.ShopItems.Keys.Where(key => !int.TryParse(key, out var p) || !IsShopOpen(p)).ToList();
        foreach (var key in closed)
        {
            var shop = data.ShopItems[key];
            var position = int.TryParse(key, out var p) ? p : -1;
            if (data.CatItems.GetValueOrDefault(shop.CatID) is { } cat && cat.index == position)
                data.SetCatState(shop.CatID, CatState.idle, -1);
            if (data.ClothingItems.GetValueOrDefault(shop.ClothingID) is { } garment && garment.index == position)
                data.SetClothingSelect(shop.ClothingID, false, -1);
            data.ShopItems.Remove(key);
        }
        if (closed.Count > 0) Save();
    }

    public void SetShop(int index, Shop shop)
    {
        m_record.SetShop(index, shop);
        Raise(LumoEvent.H_RefreshShop, index);
        Save();
    }

    /// <summary>Guests can buy at the position: it is in use and shows a garment.</summary>
    public bool IsCanBye(int index) => m_record.GetShop(index) is { ClothingID.Length: > 0 };

    /// <summary>
    /// The shop panel tapped a cat for a position: the cat serving there goes back to the backyard, and either the
    /// tapped cat takes the position, or, when it was the one serving there, the position closes and its garment
    /// comes off display. Arguments: the tapped <see cref="CatData"/> and the position.
    /// </summary>
    public void refreshCatHandler(string tag, object[] args)
    {
        var cat = (CatData)args[0];
        var position = (int)args[1];
        if (!IsShopOpen(position)) return;
        var data = m_record;
        var shop = data.GetShop(position);
        if (shop is not null)
        {
            // Read before the serving cat is sent back: when the tapped cat is that cat, its index changes too.
            var servesHere = position == cat.index;
            data.SetCatState(shop.CatID, CatState.idle, -1);
            if (servesHere)
            {
                if (shop.ClothingID.Length > 0) data.SetClothingSelect(shop.ClothingID, false, -1);
                data.ShopItems.Remove(GameNumericalData.PositionKey(position));
                Save();
                Raise(LumoEvent.H_SoldOut, position);
                Raise(LumoEvent.H_RefreshShop, position);
                return;
            }
        }
        shop ??= new Shop();
        shop.CatID = cat.catcfg.ID;
        data.SetShop(position, shop);
        data.SetCatState(cat.catcfg.ID, CatState.work, position);
        Save();
        Raise(LumoEvent.H_RefreshShop, position);
        Raise(LumoEvent.H_RefreshCatSleepPoint);
    }

    /// <summary>
    /// The shop panel tapped a garment for a position: it goes on display there in place of the one before, or comes
    /// off display when it was already shown there. A position without a cat takes no garment. Arguments: the
    /// tapped <see cref="ClothingData"/> and the position.
    /// </summary>
    public void refreshClothingHandler(string tag, object[] args)
    {
        var garment = (ClothingData)args[0];
        var position = (int)args[1];
        if (!IsShopOpen(position)) return;
        var data = m_record;
        if (data.GetShop(position) is not { CatID.Length: > 0 } shop) return;

        var garmentID = garment.clothingcfg.ID;
        if (position == garment.index)
        {
            data.SetClothingSelect(garmentID, false, -1);
            shop.ClothingID = "";
            data.SetShop(position, shop);
        }
        else
        {
            if (shop.ClothingID.Length > 0) data.SetClothingSelect(shop.ClothingID, false, -1);
            shop.ClothingID = garmentID;
            data.SetShop(position, shop);
            data.SetClothingSelect(garmentID, true, position);
        }
        Save();
        Raise(LumoEvent.H_RefreshShop, position);
    }

    /// <summary>Buys a decoration.</summary>
    public void AddNewDecorate(DecorateCfg cfg)
    {
        m_record.AddNewDecorate(cfg);
        Raise(LumoEvent.H_refreshSingleTask);
        Raise(LumoEvent.H_BuyNewDecorate, cfg.ID);
        Save();
    }

    /// <summary>
    /// Puts a decoration up in its slot. The event carries the id it replaced, or "" when the decoration's type has
    /// no slot (then nothing is stored).
    /// </summary>
    public void ChangeDecorate(DecorateCfg cfg)
    {
        var decorate = m_record.curDecorate;
        var old = decorate.GetSlot(cfg.decType) ?? "";
        decorate.SetSlot(cfg.decType, cfg.ID);
        Raise(LumoEvent.H_Changethedecoration, old, cfg.ID);
        Save();
    }

    /// <summary>The hourly refresh: a new style comes into vogue.</summary>
    public void ChangeStyle(string style, string hours)
    {
        m_record.Style = style;
        m_record._24Hours = hours;
        Raise(LumoEvent.H_ChangeStyle, style);
        Save();
    }

    private const int MaxStoreLevel = 20;
    private const int BackyardLevel = 6;
}
