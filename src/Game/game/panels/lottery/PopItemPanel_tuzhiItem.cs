using System.Globalization;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// A blueprint entry of the prize pool (and of the bag): paper and frame by quality, brand logo, shortened name and
/// count. A tap opens the blueprint in the item pop-up.
/// </summary>
public sealed class PopItemPanel_tuzhiItem : Behaviour
{
    public Image? logo;
    public Image? quality;
    public Image? itemImg;
    public Text? itemName;
    public Text? itemNum;
    /// <summary>Taps on the entry; set in the template.</summary>
    public Button? btn;

    private ClothingCfg? m_cfg;

    public ClothingCfg? Cfg => m_cfg;

    protected override void Awake() => btn?.OnClick.AddListener(Click);

    /// <summary>Shows <paramref name="cfg"/>; a count of 0 shows no number.</summary>
    public void Init(ClothingCfg cfg, int num)
    {
        m_cfg = cfg;
        if (itemNum is not null) itemNum.text = num == 0 ? "" : num.ToString(CultureInfo.InvariantCulture);
        if (itemName is not null) itemName.text = TuzhiName.Shorten(cfg.name);
        TuzhiSprites.Apply(cfg, itemImg, quality, logo);
    }

    public void Click()
    {
        if (m_cfg is not null) TuzhiReveal.Show(m_cfg);
    }
}
