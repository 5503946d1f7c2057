using System.Globalization;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Store;

/// <summary>
/// One decoration in the store's lists: its small picture in a frame that tells whether it is in use, owned or
/// not yet bought, a tick once owned and the price until then. A tap opens the decoration dialog.
/// </summary>
public sealed class DecorateItem : Behaviour
{
    public DecorateCfg? m_data;
    public bool m_isown;

    public Image? popImg;
    public Image? kuang;
    public Image? duigou;
    public Sprite? selectKuang;
    public Sprite? defaultKuang;
    public Sprite? noneKuang;
    public Sprite? defaultDuigou;
    public Sprite? selectDuigou;
    public Text? price;

    /// <summary>Takes the taps; the button on the same object when the template sets none.</summary>
    public Button? btn;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    public void init(DecorateCfg cfg, bool isown)
    {
        m_data = cfg;
        m_isown = isown;
        var bus = LumoEventManager.SP;
        bus.RemoveAllEvent(this);
        bus.AddEvent(LumoEvent.H_Changethedecoration, Changed, this);
        bus.AddEvent(LumoEvent.H_BuyNewDecorate, Bought, this);
        if (popImg is not null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(popImg, LumoDefine.decoratemin, cfg.minSp));
        if (price is not null) price.text = cfg.price.ToString(CultureInfo.InvariantCulture);
        Show();
    }

    /// <summary>Opens the decoration dialog on this decoration.</summary>
    public void Click()
    {
        if (m_data is { } cfg) LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ItemByePanel, cfg, m_isown);
    }

    // "H_Changethedecoration" [old id, new id]: the old one loses the selection, the new one takes it.
    private void Changed(string tag, object[] args)
    {
        if (m_data is null || args is not [string old, string now, ..]) return;
        if (m_data.ID == old || m_data.ID == now) Show();
    }

    // "H_BuyNewDecorate" [id]: bought here just now.
    private void Bought(string tag, object[] args)
    {
        if (m_data is null || args is not [string id, ..] || id != m_data.ID) return;
        m_isown = true;
        Show();
    }

    private void Show()
    {
        if (m_data is null) return;
        var inUse = m_isown && GameNumericalDataMgr.SP.m_data.curDecorate.HaveDes(m_data);
        duigou?.SceneObject.SetActive(m_isown);
        price?.SceneObject.SetActive(!m_isown);
        if (kuang is not null) kuang.OverrideSprite = !m_isown ? noneKuang : inUse ? selectKuang : defaultKuang;
        if (duigou is not null) duigou.OverrideSprite = inUse ? selectDuigou : defaultDuigou;
    }
}
