using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.ShopFloor.Desks;

/// <summary>
/// The row of display stands in the shop: how many show follows the store level, what they look like follows the
/// chosen stand decoration.
/// </summary>
public sealed class Table_Main : Behaviour
{
    /// <summary>The stand sprites, in position order.</summary>
    public SpriteRenderer[] AllItemSprite = [];

    /// <summary>Shows the first <paramref name="n"/> stands and hides the rest.</summary>
    public void SetNum(int n)
    {
        for (int i = 0; i < AllItemSprite.Length; i++) AllItemSprite[i].SceneObject.SetActive(i < n);
    }

    /// <summary>Dresses every stand in the picture of the stand decoration <paramref name="decorationID"/>.</summary>
    public void SetImg(string decorationID)
    {
        if (DecorateCfgMgr.SP.GetConfig(decorationID) is not { } cfg) return;
        for (int i = 0; i < AllItemSprite.Length; i++)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(AllItemSprite[i], LumoDefine.displayMax, cfg.maxSp));
    }
}
