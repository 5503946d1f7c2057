using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Shop;

/// <summary>
/// One garment of the stock in the shop position panel: picture, brand logo, count, quality frame, and marks for
/// being on display here or at another position. A tap puts it on display at the panel's position, or takes it
/// off when it is shown there; a garment shown at another position, or a position without a cat, is refused with
/// a message.
/// </summary>
public sealed class ShopClothingItem : Behaviour
{
    public Image? m_clothingImg;

    /// <summary>The quality frame, or <see cref="selectSP"/> while the garment is on display.</summary>
    public Image? m_clothingBG;
    public Sprite? selectSP;
    public Image? logo;

    /// <summary>The mark of the garment on display at this position.</summary>
    public SceneObject? cur;

    /// <summary>The mark of the garment on display at another position.</summary>
    public SceneObject? otherShow;
    public Text? CurNum;

    /// <summary>Takes the taps; the button on the same object when the template sets none.</summary>
    public Button? btn;

    private ClothingData? m_data;
    private int m_position;

    /// <summary>The stock line shown; null before the first <see cref="Init"/>.</summary>
    public ClothingData? Data => m_data;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    public void Init(ClothingData line, int position)
    {
        m_data = line;
        m_position = position;
        var cfg = line.clothingcfg;
        CurNum?.SetNumber(line.CurNum);
        var atlas = XAtlasManager.SP;
        if (m_clothingImg != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(m_clothingImg, LumoDefine.clothingMin, cfg.MinSprite));
        if (logo != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(logo, LumoDefine.djui, cfg.LogoSPOne));
        if (m_clothingBG != null)
        {
            if (line.isSelect) m_clothingBG.OverrideSprite = selectSP;
            else if (ClothingQuality.FrameSprite(cfg.quality) is { } frame) atlas.SetSprite(XAtlasManager.GetSpriteOper(m_clothingBG, LumoDefine.djui, frame));
        }
        cur?.SetActive(line.index == position);
        otherShow?.SetActive(line.isSelect && line.index != position);
    }

    public void Click()
    {
        if (m_data is not { } line) return;
        if (Refusal(line) is { } message)
        {
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, message);
            return;
        }
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Clothing, line, m_position);
    }

    /// <summary>Why the garment cannot go on display at the panel's position; null when it can.</summary>
    private string? Refusal(ClothingData line)
    {
        if (line.index != -1 && line.index != m_position) return ShopMessages.GarmentShownElsewhere;
        // Taking a garment off needs no cat; putting one on does (the position would not keep it).
        if (line.index == -1 && GameNumericalDataMgr.SP.m_data.GetShop(m_position) is not { CatID.Length: > 0 })
            return ShopMessages.NoCatAtPosition;
        return null;
    }
}
