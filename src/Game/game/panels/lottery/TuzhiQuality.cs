namespace CatBoutique.Game.Panels.Lottery;

/// <summary>The sprites (atlas djui) a blueprint entry uses for each garment quality.</summary>
public static class TuzhiQuality
{
    public const string Putong = "普通";
    public const string Zhongji = "中级";
    public const string Gaoji = "高级";
    public const string Dingjian = "顶尖";

    /// <summary>
    /// The paper behind the picture and the frame around it; false for a quality the game does not know, whose
    /// entry keeps the sprites it had.
    /// </summary>
    public static bool TryGetSprites(string quality, out string background, out string frame)
    {
        (background, frame) = quality switch
        {
            Putong => ("ms_tuzhi_huise2", "ms_gong_yansekuang3"),
            Zhongji => ("ms_tuzhi_lvse2", "ms_gong_yansekuang2"),
            Gaoji => ("ms_tuzhi_zise2", "ms_gong_yansekuang1"),
            Dingjian => ("ms_tuzhi_juse2", "ms_gong_beijingkuang2"),
            _ => ("", ""),
        };
        return background.Length > 0;
    }
}
