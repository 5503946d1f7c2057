using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>
/// A bag entry of an item: shortened name, quality frame, small picture and count. A tap opens the item in the
/// item pop-up.
/// </summary>
public sealed class PopItemPanel_DJItem : Behaviour
{
    public Text? title;
    public Image? kuang;
    public Image? sp1;
    public Text? num;

    /// <summary>Takes the taps; the button on the same object when the template sets none.</summary>
    public Button? btn;

    private ItemData? m_data;

    /// <summary>The bag line shown; null before the first <see cref="Init"/>.</summary>
    public ItemData? Data => m_data;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    public void Init(ItemData line)
    {
        m_data = line;
        var cfg = line.itemcfg;
        if (title != null) title.text = TuzhiName.Shorten(cfg.name);
        if (num != null) num.text = line.CurNum.ToString();
        EntrySprites.Apply(kuang, cfg.quality, sp1, LumoDefine.djui, cfg.minSprite);
    }

    public void Click()
    {
        if (m_data is { } line) popItem.ForItem(line.itemcfg).Show();
    }
}
