using System.Globalization;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>One owned blueprint: shortened name, paper and frame by quality, brand logo and count; a tap picks it.</summary>
public sealed class AlltzItem : Behaviour
{
    public Text? title;
    public Image? kuang;
    public Image? logo;
    public Text? num;
    public Image? sp1;
    /// <summary>Taps on the entry; set in the template.</summary>
    public Button? btn;

    private ClothingData? m_line;
    private AlltzPanelCtrl? m_ctrl;

    public ClothingData? Line => m_line;

    protected override void Awake() => btn?.OnClick.AddListener(Click);

    public void Init(ClothingData line, AlltzPanelCtrl ctrl)
    {
        m_line = line;
        m_ctrl = ctrl;
        if (title is not null) title.text = TuzhiName.Shorten(line.clothingcfg.name);
        if (num is not null) num.text = line.CurNum.ToString(CultureInfo.InvariantCulture);
        TuzhiSprites.Apply(line.clothingcfg, sp1, kuang, logo);
    }

    public void Click()
    {
        if (m_line is not null) m_ctrl?.ChooseTuzhi(m_line);
    }
}
