/*
 * Binds one garment cell of the travel picker to its config and passes taps to the owning panel.
 * Until Init has run, m_ctrl is null and a tap does nothing. The cell keeps no chosen flag: Click
 * only calls ChooseClothing, and SetSelected draws whatever state it is given.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Travel;

/// <summary>One garment of the handbook in the travel picker; a tap chooses it for the trip, a second tap unchooses it.</summary>
public sealed class TravelClothingItem : Behaviour
{
    public ClothingCfg? m_data;
    public CatTravelPanelCtrl? m_ctrl;
    public Sprite? defaultSP;
    public Sprite? selectSP;
    public Image? kuangImg;
    public Image? itemImg;
    /// <summary>Marks the chosen garment.</summary>
    public SceneObject? curGObj;
    public Image? bgImg;
    public Button? btn;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    public void Init(CatTravelPanelCtrl ctrl, ClothingCfg cfg)
    {
        m_ctrl = ctrl;
        m_data = cfg;
        // Clears the mark first, so an item initialised again for another garment does not keep
        // the earlier one's selection.
        SetSelected(false);
        EntrySprites.Apply(kuangImg, cfg.quality, itemImg, LumoDefine.clothingMin, cfg.MinSprite);
    }

    public void SetSelected(bool selected)
    {
        curGObj?.SetActive(selected);
        if (bgImg != null) bgImg.OverrideSprite = selected ? selectSP : defaultSP;
    }

    public void Click() => m_ctrl?.ChooseClothing(this);
}
