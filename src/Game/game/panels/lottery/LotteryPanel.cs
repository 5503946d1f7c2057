using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// The blueprint lottery: four draw buttons, the free-ticket count and countdown, the counts of the draw items,
/// today's prayer and the prize pool view. Widgets are set in the template; the controller wires them.
/// </summary>
public sealed class LotteryPanel : UIBaseView, IBackKeyLevel
{
    public Button? CloseBtn;
    public Button? jiangchiBtn;
    /// <summary>Leaves the prize pool view.</summary>
    public Button? jiangchiBackBtn;
    /// <summary>Container of the prize pool entries.</summary>
    public RectTransform? jiangchiRect;
    /// <summary>Hidden pool entry the list clones.</summary>
    public SceneObject? tuzhiItem;
    /// <summary>The prize pool view, hidden until <see cref="jiangchiBtn"/> is tapped.</summary>
    public SceneObject? JiangzhiGobj;
    public Text? PTTZTimer;
    public Text? PTTZNum;
    public Button? PTBtn;
    public Button? ZJBtn;
    public Button? GJBtn;
    public Button? DJBtn;
    public Button? QifuBtn;
    public Text? ZJNum;
    public Text? GJNum;
    public Text? DJNum;
    public Text? SPNum;
    /// <summary>Today's prayer result.</summary>
    public Text? result;
    /// <summary>The short "重复 +1" reveal of a repeat blueprint, hidden until one is drawn.</summary>
    public TuzhiRepeatReveal? repeatReveal;

    protected override void Awake()
    {
        JiangzhiGobj?.SetActive(false);
        tuzhiItem?.SetActive(false);
        repeatReveal?.SceneObject.SetActive(false);
        jiangchiBtn?.OnClick.AddListener(() => ClickJiangchi(true));
        jiangchiBackBtn?.OnClick.AddListener(() => ClickJiangchi(false));
    }

    /// <summary>Shows or hides the prize pool view.</summary>
    public void ClickJiangchi(bool show) => JiangzhiGobj?.SetActive(show);

    /// <summary>The back key in the prize pool view returns to the draws, like <see cref="jiangchiBackBtn"/>.</summary>
    public bool GoBack()
    {
        if (JiangzhiGobj is not { ActiveSelf: true }) return false;
        ClickJiangchi(false);
        return true;
    }
}
