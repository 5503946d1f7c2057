using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Popup;

/// <summary>The quality frame and the small picture of the pop-up's card and of the bag entries.</summary>
internal static class EntrySprites
{
    /// <summary>The frame of a quality, sliced to the image's size; an unknown quality keeps the frame it had.</summary>
    public static void SetFrame(Image? frame, string quality)
    {
        if (frame != null && ClothingQuality.FrameSprite(quality) is { } border)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(frame, LumoDefine.djui, border));
    }

    public static void Apply(Image? frame, string quality, Image? picture, int atlas, string sprite)
    {
        SetFrame(frame, quality);
        if (picture != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(picture, atlas, sprite));
    }
}
