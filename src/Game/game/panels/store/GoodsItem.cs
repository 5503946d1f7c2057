using System.Globalization;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Store;

/// <summary>
/// One good of the store: its picture in the frame of its quality, the price with the currency's icon and a buy
/// button that is grey while the purse cannot pay. A discounted good costs six tenths of its price (the shown
/// decimal price, rounded down) and can be bought once a day; then it is marked sold out.
/// </summary>
public sealed class GoodsItem : Behaviour
{
    public const string FishCurrency = "鱼干";
    public const string PoopCurrency = "猫屎";

    /// <summary>What a discounted good costs, as a share of its price.</summary>
    public const float DiscountFactor = 0.6f;

    public Image? kuang;
    public Image? pop;
    public Button? buy;
    public Text? price;
    public Image? huobi;
    public Sprite? maoshi;
    public Sprite? yvgan;
    public Sprite? putongkuang;
    public Sprite? zhongjikuang;
    public Sprite? gaojikuang;
    public Sprite? dingjiankuang;
    public ItemCfg? m_cfg;

    /// <summary>The picture's button: opens the item pop-up.</summary>
    public Button? PopBtn;

    /// <summary>The sold-out mark of a discounted good bought today.</summary>
    public SceneObject? shouqing;
    public bool m_isLiuzhe;

    /// <summary>The name line under the picture.</summary>
    public Text? itemName;

    private static GameNumericalDataMgr Mgr => GameNumericalDataMgr.SP;

    /// <summary>What one piece costs now.</summary>
    public int Cost => m_cfg is null ? 0 : CostOf(m_cfg.price, m_isLiuzhe);

    /// <summary>The integer part of the factor times the price: 19 for a discounted good of price 33.</summary>
    public static int CostOf(int itemPrice, bool discounted) => (int)((discounted ? DiscountFactor : 1f) * itemPrice);

    /// <summary>A discounted price as shown, a decimal number: "19.8" for 33, "120" for 200.</summary>
    public static string DiscountText(int itemPrice) =>
        Math.Round((decimal)itemPrice * (decimal)DiscountFactor, 2).ToString("0.##", CultureInfo.InvariantCulture);

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    public void Init(ItemCfg cfg, bool isLiuzhe)
    {
        m_cfg = cfg;
        m_isLiuzhe = isLiuzhe;
        buy?.SceneObject.SetActive(true);
        shouqing?.SetActive(false);
        LumoEventManager.SP.RemoveAllEvent(this);
        buy?.OnClick.RemoveAllListeners();
        PopBtn?.OnClick.RemoveAllListeners();
        PopBtn?.OnClick.AddListener(ShowPop);

        if (pop is not null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(pop, LumoDefine.djui, cfg.minSprite));
        if (itemName is not null) itemName.text = cfg.name;
        if (huobi is not null) huobi.OverrideSprite = cfg.currencyType == PoopCurrency ? maoshi : yvgan;
        if (price is not null) price.text = isLiuzhe ? DiscountText(cfg.price) : cfg.price.ToString(CultureInfo.InvariantCulture);
        if (kuang is not null && FrameOf(cfg.quality) is { } frame) kuang.OverrideSprite = frame;

        if (isLiuzhe && !Mgr.m_data.CurLiuzhe.GetValueOrDefault(cfg.ID))
        {
            SoldOut();
            return;
        }
        var poop = cfg.currencyType == PoopCurrency;
        if (buy?.SceneObject.GetComponent<ShortPurseTap>() is { } tap) tap.message = poop ? ShortPurseTap.PoopShort : ShortPurseTap.FishShort;
        var tag = poop ? LumoEvent.H_RefreshShit : LumoEvent.H_RefreshFish;
        LumoEventManager.SP.AddEvent(tag, CurrencyChanged, this);
        buy?.OnClick.AddListener(Buy);
        Afford(Purse());
    }

    /// <summary>Pays, puts one piece in the bag and flies its picture there; a discounted good sells out.</summary>
    public void Buy()
    {
        if (m_cfg is not { } cfg || Purse() < Cost) return;
        if (m_isLiuzhe && !Mgr.m_data.CurLiuzhe.GetValueOrDefault(cfg.ID)) return;
        if (cfg.currencyType == PoopCurrency) Mgr.ChangeCatShit(-Cost, true);
        else Mgr.ChangeFishNum(-Cost, false);
        Mgr.AddNewIten(cfg, 1);
        FlyToBag(cfg);
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        if (!m_isLiuzhe) return;
        Mgr.SetLiuzhe(cfg.ID, false);
        SoldOut();
    }

    /// <summary>Opens the item pop-up on the good, with its store price.</summary>
    public void ShowPop()
    {
        if (m_cfg is { } cfg) popItem.ForItem(cfg, cfg.price).Show();
    }

    private void SoldOut()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        shouqing?.SetActive(true);
        buy?.SceneObject.SetActive(false);
    }

    // "H_RefreshFish" / "H_RefreshShit" [total].
    private void CurrencyChanged(string tag, object[] args)
    {
        if (args is [int total, ..]) Afford(total);
    }

    private void Afford(int total) => UsableButton.Set(buy, total >= Cost);

    // A currency the store does not know counts as an empty purse.
    private int Purse() => m_cfg?.currencyType switch
    {
        FishCurrency => Mgr.m_data.Fish,
        PoopCurrency => Mgr.m_data.CatShit,
        _ => 0,
    };

    private void FlyToBag(ItemCfg cfg)
    {
        if (SceneObject.Find(LumoDefine.A_BagPoint) is not { } bag || UICurrencyCollect.SP is not { } collect) return;
        var from = pop?.Transform ?? Transform;
        collect.BoombToCollectCurrency(XAtlasManager.SP.GetSprite(LumoDefine.djui, cfg.minSprite), 1, from, bag.Transform, null);
    }

    private Sprite? FrameOf(string quality) => quality switch
    {
        ClothingQuality.Putong => putongkuang,
        ClothingQuality.Zhongji => zhongjikuang,
        ClothingQuality.Gaoji => gaojikuang,
        ClothingQuality.Dingjian => dingjiankuang,
        _ => null,
    };
}
