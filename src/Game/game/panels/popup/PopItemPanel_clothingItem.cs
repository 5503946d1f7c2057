using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>
/// A bag entry of a garment: shortened name, quality frame, brand logo, small picture and count (none when 0). A
/// tap opens the garment in the item pop-up with the price it sells for now.
/// </summary>
public sealed class PopItemPanel_clothingItem : Behaviour
{
    public Text? title;
    public Image? kuang;
    public Image? logo;
    public Image? sp1;
    public Text? num;

    /// <summary>Takes the taps; the button on the same object when the template sets none.</summary>
    public Button? btn;

    private ClothingData? m_data;

    /// <summary>The stock line shown; null before the first <see cref="Init"/>.</summary>
    public ClothingData? Data => m_data;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
    }

    public void Init(ClothingData line)
    {
        m_data = line;
        var cfg = line.clothingcfg;
        if (title != null) title.text = TuzhiName.Shorten(cfg.name);
        if (num != null) num.text = line.CurNum == 0 ? "" : line.CurNum.ToString();
        EntrySprites.Apply(kuang, cfg.quality, sp1, LumoDefine.clothingMin, cfg.MinSprite);
        if (logo != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(logo, LumoDefine.djui, cfg.LogoSPOne));
    }

    public void Click()
    {
        if (m_data is { } line) popItem.ForClothing(line.clothingcfg).Show();
    }
}
