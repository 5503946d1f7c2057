using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Common;

/// <summary>How an owned cat shows in a cat list: its name (the breed's while it has none), its small picture, and a mark when it is busy elsewhere.</summary>
public static class CatEntryLook
{
    public static void Show(CatData cat, Text? name, Image? picture)
    {
        if (name != null) name.text = string.IsNullOrEmpty(cat.Name) ? cat.catcfg.name : cat.Name;
        if (picture != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(picture, LumoDefine.catMin, cat.catcfg.MinSprite));
    }

    /// <summary>Shows what keeps the cat busy (<paramref name="sprite"/> null: nothing) and answers whether it is free.</summary>
    public static bool ShowBusy(SceneObject? mark, Image? icon, Text? label, Sprite? sprite, string word)
    {
        mark?.SetActive(sprite != null);
        if (icon != null) icon.OverrideSprite = sprite;
        if (label != null) label.text = word;
        return sprite == null;
    }
}
