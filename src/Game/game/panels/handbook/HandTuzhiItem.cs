using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Config;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Handbook;

/// <summary>
/// One garment of a brand's page: in colour in its quality frame when collected, a black silhouette otherwise. A
/// tap on a collected one shows its item pop-up with the price it sells for now.
/// </summary>
public sealed class HandTuzhiItem : Behaviour
{
    /// <summary>The quality frame.</summary>
    public Image? kuang;
    public Image? logo;

    /// <summary>The garment's picture.</summary>
    public Image? sp1;

    public Button? btn;

    public ClothingCfg? m_data;
    public bool IsHave;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    public void Init(ClothingCfg cfg, bool isHave)
    {
        m_data = cfg;
        IsHave = isHave;
        if (kuang != null && ClothingQuality.FrameSprite(cfg.quality) is { } frame)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(kuang, LumoDefine.djui, frame));
        if (logo != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(logo, LumoDefine.djui, cfg.LogoSPOne));
        if (sp1 == null) return;
        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(sp1, LumoDefine.clothingMin, cfg.MinSprite));
        sp1.Color = isHave ? Color.White : Color.Black;
    }

    public void Click()
    {
        if (IsHave && m_data is { } cfg) popItem.ForClothing(cfg).Show();
    }
}
