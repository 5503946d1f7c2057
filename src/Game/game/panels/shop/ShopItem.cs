using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using ShopRecord = CatBoutique.Game.State.Numerical.Shop;

namespace CatBoutique.Game.Panels.Shop;

/// <summary>
/// The summary of one selling position: the cat serving there (wearing the garment on display), its level and
/// experience, and what one piece sells for with its bonus. Hidden while the position has no cat. It follows
/// level-ups, brand bonuses gained and the style in vogue.
/// </summary>
public sealed class ShopItem : Behaviour
{
    public Image? catImage;
    public Image? clothingImage;

    /// <summary>"price(+bonus)": the garment's price and what the brand, the cat's level and the style add.</summary>
    public Text? price;

    /// <summary>The price with its icon and label, hidden while no garment is shown; the price alone when unset.</summary>
    public SceneObject? priceRow;
    public Text? level;
    public Text? levelValueTXT;
    public Slider? slider;

    private ShopRecord? m_shop;

    protected override void Awake()
    {
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_CatUP, Refresh, this);
        bus.AddEvent(LumoEvent.H_AddNewClothingTujian, Refresh, this);
        bus.AddEvent(LumoEvent.H_ChangeStyle, Refresh, this);
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Shows a position record; null (no such position) hides the summary.</summary>
    public void Init(ShopRecord? shop)
    {
        m_shop = shop;
        var data = GameNumericalDataMgr.SP.m_data;
        if (shop is null || !data.CatItems.TryGetValue(shop.CatID, out var cat))
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (level != null) level.text = "LV" + cat.level;
        var need = CatEXPCfgMgr.SP.GetConfig(cat.level)?.EXP ?? 0;
        // The top level needs nothing more: its bar stays full.
        if (slider != null) slider.Value = need == 0 ? 1f : (float)cat.curExp / need;
        if (levelValueTXT != null) levelValueTXT.text = need == 0 ? $"{cat.curExp}/∞" : $"{cat.curExp}/{need}";

        var garment = shop.ClothingID.Length == 0 ? null : data.ClothingItems.GetValueOrDefault(shop.ClothingID)?.clothingcfg;
        var atlas = XAtlasManager.SP;
        clothingImage?.SceneObject.SetActive(garment is not null);
        (priceRow ?? price?.SceneObject)?.SetActive(garment is not null);
        if (garment is null)
        {
            if (catImage != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(catImage, LumoDefine.catMin, cat.catcfg.MinSprite));
            return;
        }
        if (clothingImage != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(clothingImage, LumoDefine.clothingMid, garment.MidSprite));
        if (catImage != null)
        {
            atlas.SetSprite(XAtlasManager.GetSpriteOper(catImage, LumoDefine.catMin,
                garment.IsSideFace ? cat.catcfg.MinSideSprite : cat.catcfg.MinSprite));
        }
        if (price != null) price.text = $"{garment.price}(+{Bonus(garment, cat)})";
    }

    /// <summary>What a piece sells for above its price at this position.</summary>
    public static int Bonus(ClothingCfg garment, CatData cat) =>
        Earnings.GetClothingBuffPrice(garment) + cat.level +
        (garment.style == GameNumericalDataMgr.SP.m_data.Style ? Earnings.StyleBonus : 0);

    private void Refresh(string tag, object[] args)
    {
        if (m_shop is not null) Init(m_shop);
    }
}
