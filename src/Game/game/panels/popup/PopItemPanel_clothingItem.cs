using System.Globalization;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>
/// A bag entry of a garment: shortened name, quality frame, brand logo, small picture and count (none when 0). Its
/// card shows the price the garment sells for now.
/// </summary>
public sealed class PopItemPanel_clothingItem : BagEntry<ClothingData>
{
    public Image? logo;

    protected override void Fill(ClothingData line)
    {
        var cfg = line.clothingcfg;
        if (title != null) title.text = TuzhiName.Shorten(cfg.name);
        if (num != null) num.text = line.CurNum == 0 ? "" : line.CurNum.ToString(CultureInfo.InvariantCulture);
        EntrySprites.Apply(kuang, cfg.quality, sp1, LumoDefine.clothingMin, cfg.MinSprite);
        if (logo != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(logo, LumoDefine.djui, cfg.LogoSPOne));
    }

    protected override popItem Request(ClothingData line) => popItem.ForClothing(line.clothingcfg);
}
