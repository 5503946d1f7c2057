/*
 * Supplies the item-specific half of a bag entry: the inherited Init calls Fill to draw the line,
 * and a tap calls Request.
 */
using System.Globalization;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>A bag entry of an item: shortened name, quality frame, small picture and count.</summary>
public sealed class PopItemPanel_DJItem : BagEntry<ItemData>
{
    protected override void Fill(ItemData line)
    {
        var cfg = line.itemcfg;
        if (title != null) title.text = TuzhiName.Shorten(cfg.name);
        // Zero is written as "0", unlike the garment entry, which blanks it.
        if (num != null) num.text = line.CurNum.ToString(CultureInfo.InvariantCulture);
        EntrySprites.Apply(kuang, cfg.quality, sp1, LumoDefine.djui, cfg.minSprite);
    }

    /// <summary>
    /// Passes no price, so the request carries ForItem's default of 0.
    /// </summary>
    protected override popItem Request(ItemData line) => popItem.ForItem(line.itemcfg);
}
