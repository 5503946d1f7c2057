using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Guide;

/// <summary>
/// The tutorial panel's view: the current step (title, requirement, progress, reward in its quality frame and the
/// one button that leads there or collects the reward), or, once every step is done, the all-done view.
/// </summary>
public sealed class GuidPanel : UIBaseView
{
    public Text? title;

    /// <summary>What the step asks for.</summary>
    public Text? des;

    /// <summary>Progress towards the step's target.</summary>
    public Text? jindu;

    public Text? itemName;
    public Text? itemNum;
    public Image? itemImg;

    /// <summary>The reward's quality frame.</summary>
    public Image? kuang;

    /// <summary>"前往" (go where the step is done) or "完成" (collect the reward).</summary>
    public Button? GO;
    public Text? GOText;

    /// <summary>The step view.</summary>
    public SceneObject? taskgobj;

    /// <summary>Shown for good once no step is left.</summary>
    public SceneObject? allovergobj;

    public Button? closeBtn;

    protected override void Awake() => closeBtn?.OnClick.AddListener(CloseView);
}
