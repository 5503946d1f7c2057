using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.ShopFloor.Backyard;

/// <summary>
/// One shop position on the shop floor: shows its cat wearing the garment on display, or the cat asleep while it
/// has nothing to wear. A tap opens the shop panel for this position.
/// </summary>
public sealed class Cat_Main : Behaviour
{
    /// <summary>The shop position, 0 for the first.</summary>
    public int m_index;

    public SpriteRenderer? Cat_MainSP;
    public SpriteRenderer? Clothing_MainSP;

    /// <summary>Where the sleeping figure of a cat without a garment lies.</summary>
    public Transform? m_sleepPoint;

    private readonly object[] m_showShop = new object[2];

    protected override void Awake() => RzEventTriggerListener.Get(SceneObject).OnClick += (_, _) => Click();

    /// <summary>Shows what the position holds; null for an empty position.</summary>
    public void Init(Shop? shop)
    {
        if (Cat_MainSP != null) Cat_MainSP.Sprite = null;
        if (Clothing_MainSP != null) Clothing_MainSP.Sprite = null;
        if (m_sleepPoint != null)
        {
            foreach (var child in m_sleepPoint.Children.ToArray()) SceneObject.Destroy(child.SceneObject);
        }
        if (shop is null || shop.CatID.Length == 0) return;

        var data = GameNumericalDataMgr.SP.m_data;
        var cat = data.CatItems.GetValueOrDefault(shop.CatID)?.catcfg ?? CatCfgMgr.SP.GetConfig(shop.CatID);
        if (cat is null) return;
        var garment = shop.ClothingID.Length == 0
            ? null
            : data.ClothingItems.GetValueOrDefault(shop.ClothingID)?.clothingcfg ?? ClothingCfgMgr.SP.GetConfig(shop.ClothingID);
        if (garment is not null)
        {
            if (Clothing_MainSP != null)
                XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(Clothing_MainSP, LumoDefine.clothingMid, garment.MidSprite));
            if (Cat_MainSP != null)
                XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(Cat_MainSP, LumoDefine.catMin,
                    garment.IsSideFace ? cat.MinSideSprite : cat.MinSprite));
        }
        else if (m_sleepPoint != null && GameBackyard.PlaceSleepingCat(shop.CatID, m_sleepPoint) is { } figure)
        {
            // The figure is drawn at this position's depth among the stands and guests, like the awake cat.
            if (Cat_MainSP != null && figure.GetComponent<SpriteRenderer>() is { } sleeper) sleeper.SortingOrder = Cat_MainSP.SortingOrder;
        }
    }

    /// <summary>Opens the shop panel with this position, once the shop level opens it.</summary>
    public void Click()
    {
        if (!GameNumericalDataMgr.SP.IsShopOpen(m_index)) return;
        m_showShop[0] = UIDefine.ShopPanel;
        m_showShop[1] = m_index;
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, m_showShop);
    }
}
