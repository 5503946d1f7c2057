/*
 * Sets a blueprint's paper, frame and logo from the djui atlas, the first two chosen through
 * TuzhiQuality.
 */
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>Puts a blueprint's quality paper, quality frame and brand logo on the images of a list entry.</summary>
public static class TuzhiSprites
{
    /// <summary>
    /// Null images are skipped, so the repeat reveal can pass its paper alone.
    /// </summary>
    public static void Apply(ClothingCfg cfg, Image? background, Image? frame, Image? logo)
    {
        var atlas = XAtlasManager.SP;
        if (TuzhiQuality.TryGetSprites(cfg.quality, out var paper, out var border))
        {
            if (background is not null) atlas.SetSprite(XAtlasManager.GetSpriteOper(background, LumoDefine.djui, paper));
            if (frame is not null) atlas.SetSprite(XAtlasManager.GetSpriteOper(frame, LumoDefine.djui, border));
        }
        // Runs outside the quality check, so the logo changes even when an unknown quality leaves
        // paper and frame alone.
        if (logo is not null) atlas.SetSprite(XAtlasManager.GetSpriteOper(logo, LumoDefine.djui, cfg.LogoSPOne, true, null));
    }
}
