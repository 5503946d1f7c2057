using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// One garment kind of the stock in the order's garment chooser: picture, brand logo, pieces in stock, and the
/// quality frame, or the highlight while the order being filled holds it in a slot. A tap puts it into the slot
/// being chosen, or empties that slot when the order already holds it.
/// </summary>
public sealed class DDSelectItem : Behaviour
{
    public ClothingCfg? m_clothingcfg;
    public ClothingData? m_clothingData;
    public Image? m_clothingImg;
    public Image? m_clothingBG;
    public Image? logo;

    /// <summary>The background while selected.</summary>
    public Sprite? selectSP;

    /// <summary>Pieces in stock.</summary>
    public Text? CurNum;
    public TaskPanelCtrl? m_root;
    public bool isselect;

    /// <summary>Takes the taps; the button on the same object when the template sets none.</summary>
    public Button? btn;

    public string clothingID => m_clothingcfg?.ID ?? "";

    // The background last drawn: selected, framed, or none yet.
    private bool? m_shownSelect;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    public void Init(TaskPanelCtrl root, ClothingData line, bool selected)
    {
        m_root = root;
        m_clothingData = line;
        CurNum?.SetNumber(line.CurNum);
        // The list is drawn again on every stock change (each sale); a garment already shown here keeps its pictures.
        if (!ReferenceEquals(m_clothingcfg, line.clothingcfg))
        {
            m_clothingcfg = line.clothingcfg;
            SceneObject.Name = "ddSelectItem_" + m_clothingcfg.ID;
            var atlas = XAtlasManager.SP;
            if (m_clothingImg != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(m_clothingImg, LumoDefine.clothingMin, m_clothingcfg.MinSprite));
            if (logo != null) atlas.SetSprite(XAtlasManager.GetSpriteOper(logo, LumoDefine.djui, m_clothingcfg.LogoSPOne));
            m_shownSelect = null;
        }
        SetSelect(selected);
        SceneObject.SetActive(true);
    }

    /// <summary>The highlight, or the garment's quality frame.</summary>
    public void SetSelect(bool selected)
    {
        isselect = selected;
        if (m_clothingBG == null || m_shownSelect == selected) return;
        m_shownSelect = selected;
        if (selected)
        {
            m_clothingBG.OverrideSprite = selectSP;
            return;
        }
        m_clothingBG.OverrideSprite = null;
        if (m_clothingcfg is not null && ClothingQuality.FrameSprite(m_clothingcfg.quality) is { } frame)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(m_clothingBG, LumoDefine.djui, frame));
    }

    public void Click()
    {
        if (m_clothingcfg is { } cfg) m_root?.SelectDDClothingItem(cfg);
    }
}
