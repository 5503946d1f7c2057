using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>
/// The item pop-up (panel 8015), shown with a <see cref="popItem"/> as user data: a card for a garment, a
/// blueprint or an item. While a garment or blueprint is shown, a new style in vogue or a brand bonus gained
/// re-prices it. Shown without a request it closes at once.
/// </summary>
public sealed class PopItemPanelCtrl(UIVo vo) : UICtrlTemplate<PopItemPanel>(vo)
{
    /// <summary>The request on show; null while none is.</summary>
    public popItem? pop;

    /// <summary>The model a garment is shown on, by the way it is worn.</summary>
    public const string SideModel = "mote_1_S";
    public const string FrontModel = "mote_2_S";

    protected override void created()
    {
        m_view!.closeBtn?.OnClick.AddListener(clickCloseUI);
        LumoEventManager.SP.AddEvent(LumoEvent.H_ChangeStyle, Reprice, this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_AddNewClothingTujian, Reprice, this);
    }

    protected override void destoryed()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        pop = null;
    }

    protected override void showed()
    {
        if (m_userData is not [popItem request, ..])
        {
            pop = null;
            clickCloseUI();
            return;
        }
        pop = request;
        Fill();
    }

    protected override void hided() => pop = null;

    private void Reprice(string tag, object[] args)
    {
        if (pop is not { pType: PopItemType.clothing or PopItemType.tuzhi } shown || shown.Clothing is not { } cfg) return;
        shown.PriceText = popItem.ClothingPriceText(cfg);
        Fill();
    }

    private void Fill()
    {
        var view = m_view!;
        var request = pop!;
        var isItem = request.pType == PopItemType.dj;
        view.clothing?.SetActive(!isItem);
        view.dj?.SetActive(isItem);
        // The garment picture shares the frame with the item picture; an item has none.
        view.img2?.SceneObject.SetActive(!isItem);
        if (view.Name != null) view.Name.text = request.Name;

        if (isItem)
        {
            if (request.Item is not { } item) return;
            if (view.des != null) view.des.text = item.des;
            EntrySprites.SetFrame(view.kuang, item.quality);
            SetSprite(view.img1, LumoDefine.djui, item.maxSprite);
            return;
        }

        if (request.Clothing is not { } cfg) return;
        if (view.pricetxt != null) view.pricetxt.text = request.PriceText;
        EntrySprites.SetFrame(view.kuang, cfg.quality);
        SetSprite(view.logoimg, LumoDefine.djui, cfg.LogoSPAll);
        if (request.pType == PopItemType.clothing)
        {
            SetSprite(view.img1, LumoDefine.djui, cfg.IsSideFace ? SideModel : FrontModel);
            SetSprite(view.img2, LumoDefine.clothingMid, cfg.MidSprite);
        }
        else
        {
            if (TuzhiPaper(cfg.quality) is { } paper) SetSprite(view.img1, LumoDefine.djui, paper);
            SetSprite(view.img2, LumoDefine.clothingMin, cfg.MinSprite);
        }
    }

    /// <summary>The blueprint paper behind the garment, by quality; null for a quality the game does not know.</summary>
    private static string? TuzhiPaper(string quality) => quality switch
    {
        ClothingQuality.Putong => "ms_tuzhi_huise1",
        ClothingQuality.Zhongji => "ms_tuzhi_lvse1",
        ClothingQuality.Gaoji => "ms_tuzhi_zise1",
        ClothingQuality.Dingjian => "ms_tuzhi_juse1",
        _ => null,
    };

    /// <summary>Puts a sprite on an image at the sprite's own size (the card scales its pictures as a group).</summary>
    private static void SetSprite(Image? image, int atlas, string sprite)
    {
        if (image != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(image, atlas, sprite, true, null));
    }
}
