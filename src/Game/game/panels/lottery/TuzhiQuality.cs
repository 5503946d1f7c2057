using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>The sprites (atlas djui) a blueprint entry uses for each garment quality: the paper and the frame.</summary>
public static class TuzhiQuality
{
    /// <summary>
    /// The paper behind the entry and the frame around it; false for a quality the game does not know, whose entry
    /// keeps the sprites it had.
    /// </summary>
    public static bool TryGetSprites(string quality, out string background, out string frame)
    {
        background = quality switch
        {
            ClothingQuality.Putong => "ms_tuzhi_huise2",
            ClothingQuality.Zhongji => "ms_tuzhi_lvse2",
            ClothingQuality.Gaoji => "ms_tuzhi_zise2",
            ClothingQuality.Dingjian => "ms_tuzhi_juse2",
            _ => "",
        };
        frame = ClothingQuality.FrameSprite(quality) ?? "";
        return background.Length > 0 && frame.Length > 0;
    }
}
