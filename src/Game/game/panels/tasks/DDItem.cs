using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// One open order in the task panel: the character's portrait, the title and what is asked for, the fish and item
/// it pays, and two garment slots filled from the stock through the panel's chooser. Delivering checks the slots,
/// takes the pieces (slot 1 first), pays, may open the character's story, and hands the order's place to the
/// orders that follow it.
/// </summary>
public sealed class DDItem : Behaviour
{
    public ddCfg? m_cfg;
    public TaskPanelCtrl? m_root;

    /// <summary>Garment chosen for slot 1 and slot 2, or none.</summary>
    public ClothingCfg? m_clothing1;
    public ClothingCfg? m_clothing2;

    public Image? npcImg;
    public Text? Title;
    public Text? des;
    public Image? jiangli1Img;
    public Text? jiangli1Txt;
    public Image? jiangli2Img;
    public Text? jiangli2Txt;
    public Button? PsBtn;
    public Button? AddBtn1;
    public Button? AddBtn2;
    public Image? btnImg1;
    public Image? clothingImg1;
    public Image? logoImg1;
    public Image? btnImg2;
    public Image? clothingImg2;
    public Image? logoImg2;

    /// <summary>An empty slot: its frame, and its picture and logo.</summary>
    public Sprite? defaultBtnSp;
    public Sprite? defaultClothingSp;

    public string DDid => m_cfg?.ID ?? "";
    public string clothingID1 => m_clothing1?.ID ?? "";
    public string clothingID2 => m_clothing2?.ID ?? "";

    protected override void Awake()
    {
        PsBtn?.OnClick.AddListener(ClickPS);
        AddBtn1?.OnClick.AddListener(() => ClickAdd(1));
        AddBtn2?.OnClick.AddListener(() => ClickAdd(2));
    }

    // A pooled entry shown again starts with empty slots on screen.
    protected override void OnEnable()
    {
        ShowSlot(1, m_clothing1);
        ShowSlot(2, m_clothing2);
    }

    public void Init(TaskPanelCtrl root, ddCfg cfg)
    {
        m_root = root;
        m_cfg = cfg;
        SceneObject.Name = "dditem_" + cfg.ID;
        m_clothing1 = m_clothing2 = null;
        ShowSlot(1, null);
        ShowSlot(2, null);
        if (Title != null) Title.text = cfg.title;
        if (des != null) des.text = "需求:" + cfg.des;
        var atlas = XAtlasManager.SP;
        if (jiangli1Img != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(jiangli1Img, LumoDefine.djui, LumoDefine.A_FishSP));
        if (jiangli1Txt != null) jiangli1Txt.text = "X" + cfg.fishNum;
        if (jiangli2Img != null && ItemCfgMgr.SP.GetConfig(cfg.itemID) is { } item)
            atlas.SetSprite(XAtlasManager.GetSpriteOper(jiangli2Img, LumoDefine.djui, item.minSprite));
        if (jiangli2Txt != null) jiangli2Txt.text = "X" + cfg.itemNum;
        if (npcImg != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(npcImg, LumoDefine.npc, cfg.NPCsp));
        SceneObject.SetActive(true);
    }

    public void ClickAdd(int slot) => m_root?.OpenDDchangePanelGobj(slot, this);

    /// <summary>Puts a garment into slot 1 or 2, or empties it; other slot numbers are ignored.</summary>
    public void SetImg(int slot, ClothingCfg? garment)
    {
        switch (slot)
        {
            case 1:
                m_clothing1 = garment;
                break;
            case 2:
                m_clothing2 = garment;
                break;
            default:
                return;
        }
        ShowSlot(slot, garment);
    }

    private void ShowSlot(int slot, ClothingCfg? garment)
    {
        var (frame, picture, brand) = slot == 1 ? (btnImg1, clothingImg1, logoImg1) : (btnImg2, clothingImg2, logoImg2);
        if (garment is null)
        {
            if (frame != null) frame.OverrideSprite = defaultBtnSp;
            if (picture != null) picture.OverrideSprite = defaultClothingSp;
            if (brand != null) brand.OverrideSprite = defaultClothingSp;
            return;
        }
        var atlas = XAtlasManager.SP;
        if (picture != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(picture, LumoDefine.clothingMin, garment.MinSprite));
        if (frame != null && ClothingQuality.FrameSprite(garment.quality) is { } border)
            atlas.SetSprite(XAtlasManager.GetSpriteOper(frame, LumoDefine.djui, border));
        if (brand != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(brand, LumoDefine.djui, garment.LogoSPOne));
    }

    /// <summary>
    /// The deliver button. A refused delivery shows one message and changes nothing. An order that is no longer
    /// open (a second tap in the same frame, a stale entry) pays nothing.
    /// </summary>
    public void ClickPS()
    {
        if (m_cfg is not { } order) return;
        var tasks = TaskDataMrg.SP;
        if (!tasks.m_data.ddTasks.Contains(order.ID)) return;
        var numbers = GameNumericalDataMgr.SP;
        var stock = numbers.m_data;
        var first = m_clothing1;
        var second = m_clothing2;
        var stock1 = first is null ? 0 : stock.GetClothingNum(first.ID);
        var stock2 = second is null ? 0 : stock.GetClothingNum(second.ID);
        if (DDDelivery.Refusal(order, first, second, stock1, stock2) is { } refusal)
        {
            Pop(refusal);
            return;
        }
        Pop(DDDelivery.Delivered);
        m_clothing1 = m_clothing2 = null;
        SceneObject.SetActive(false);
        Transform.SetAsLastSibling();
        m_root?.Delivered(this);
        // Leaves the list, lets its successors in (its "H_refreshDD" shows those the shop level allows) and is
        // written before anything is paid.
        tasks.DDover(order.ID);
        ClaimFirst.Save();

        var (fromFirst, fromSecond) = DDDelivery.Take(first is null ? 0 : stock1, order.num);
        if (first is not null) numbers.AddNewClothing(first, -fromFirst);
        if (second is not null) numbers.AddNewClothing(second, -fromSecond);
        numbers.ChangeFishNum(order.fishNum, true);
        var item = ItemCfgMgr.SP.GetConfig(order.itemID);
        if (item is not null) numbers.AddNewIten(item, order.itemNum);
        else EngineLog.Error($"[ERROR] 订单{order.ID}的奖励{order.itemID}不在道具表里");

        var from = PsBtn?.Transform ?? Transform;
        var fishLanded = new FlyAC(null, null,
            () => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshFish, numbers.m_data.Fish));
        UICurrencyCollect.FlyToCounter(XAtlasManager.SP.GetSprite(LumoDefine.djui, LumoDefine.A_FishSP),
            FlyNum.GetFlyNum(order.fishNum), from, LumoDefine.A_FishPoint, fishLanded,
            "the fish counter is not on screen; the order's fish arrive without their flight");
        if (item is not null)
        {
            UICurrencyCollect.FlyToCounter(XAtlasManager.SP.GetSprite(LumoDefine.djui, item.minSprite), order.itemNum,
                from, LumoDefine.A_BagPoint, new FlyAC(null, null, null),
                "the bag is not on screen; the order's item arrives without its flight");
        }
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);

        if (!string.IsNullOrEmpty(order.duihuaID))
        {
            numbers.AddNewStory(order.NPCID, order.duihuaID);
            LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.StoryPanel, order.duihuaID);
        }
    }

    private static void Pop(string message) =>
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, message);
}
