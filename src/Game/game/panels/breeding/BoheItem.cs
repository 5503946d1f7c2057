/*
 * Binds one list entry to the panel controller and a bag line through Init, which must run before
 * a tap can have any effect; Click then hands the bound config to the controller's UseBohe, which
 * works out the gain.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Breeding;

/// <summary>One catnip of the bag in the breeding panel: count, picture, quality frame, name and strength; a tap feeds it to the pair.</summary>
public sealed class BoheItem : Behaviour
{
    public ItemCfg? cfg;
    public Button? button;
    public Text? num;
    public Image? img;
    public Image? kuang;
    public Text? des;
    public new Text? Name;

    private CatLovePanelCtrl? m_ctrl;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(Click);
    }

    public void Init(CatLovePanelCtrl ctrl, ItemData? line)
    {
        m_ctrl = ctrl;
        // CatLovePanelCtrl.refreshPop already leaves out lines with no stock, so this branch
        // covers other callers. Clearing cfg also makes Click do nothing.
        if (line is null || line.CurNum <= 0)
        {
            cfg = null;
            SceneObject.SetActive(false);
            return;
        }
        cfg = line.itemcfg;
        if (num != null) num.text = "x" + line.CurNum;
        EntrySprites.Apply(kuang, cfg.quality, img, LumoDefine.djui, cfg.minSprite);
        if (Name != null) Name.text = cfg.name;
        if (des != null)
        {
            // Keeps only what follows the first full-width comma: "甲，乙，丙" shows "乙，丙", and a text
            // without one is shown whole.
            var comma = cfg.des.IndexOf('，');
            des.text = comma < 0 ? cfg.des : cfg.des[(comma + 1)..];
        }
    }

    public void Click()
    {
        if (cfg is { } item) m_ctrl?.UseBohe(item);
    }
}
