using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// The task panel's view: three tabs (achievements, daily tasks, orders), each with its list box, the entry
/// templates, and the garment chooser the orders open over the lists.
/// </summary>
public sealed class TaskPanel : UIBaseView
{
    public Toggle? cjtoggle;
    public Toggle? todaytoggle;
    public Toggle? ddtoggle;

    public SceneObject? cjBox;
    public SceneObject? todayBox;
    public SceneObject? ddBox;

    public Transform? cjContent;
    public Transform? todayContent;
    public Transform? ddContent;

    /// <summary>Entry templates: achievement, daily task, order; kept hidden.</summary>
    public SceneObject? taskItem;
    public SceneObject? todayItem;
    public SceneObject? dditem;

    /// <summary>The order tab's label, which counts the visible orders.</summary>
    public Text? ddText;

    /// <summary>Shown in the order box while no order is visible.</summary>
    public SceneObject? noDD;

    /// <summary>The garment chooser of an order's slot.</summary>
    public SceneObject? ddChangePanelGobj;
    public SceneObject? ddSelectItem;
    public Transform? ddSelectItemContent;

    /// <summary>Shown in the chooser while the stock is empty.</summary>
    public SceneObject? noClothing;

    /// <summary>Puts the chooser away.</summary>
    public Button? ddChangeCloseBtn;

    public Button? closeBtn;

    protected override void Awake()
    {
        closeBtn?.OnClick.AddListener(CloseView);
        ddChangeCloseBtn?.OnClick.AddListener(() => SetddChangePanelGobjActive(false));
    }

    /// <summary>Shows or hides the garment chooser.</summary>
    public void SetddChangePanelGobjActive(bool active) => ddChangePanelGobj?.SetActive(active);
}
