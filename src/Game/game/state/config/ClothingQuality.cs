using Microsoft.Xna.Framework;

namespace CatBoutique.Game.State.Config;

/// <summary>
/// What the quality text of a garment's table row ("普通", "中级", "高级", "顶尖") decides: how long a batch takes at
/// a production desk, and wherever the garment is shown the frame around it and the colour of its name. A text
/// outside the four has no duration (the batch is ready at once), no frame and no colour.
/// </summary>
public static class ClothingQuality
{
    public const string Putong = "普通";
    public const string Zhongji = "中级";
    public const string Gaoji = "高级";
    public const string Dingjian = "顶尖";

    /// <summary>Every production lasts this long while the tutorial waits at its production step.</summary>
    public const long TutorialSeconds = 5;

    /// <summary>Seconds one batch of this quality takes.</summary>
    public static long Duration(string quality) => quality switch
    {
        Putong => 300,
        Zhongji => 600,
        Gaoji => 1200,
        Dingjian => 1800,
        _ => 0,
    };

    /// <summary>The frame sprite of atlas djui for this quality; null for an unknown quality.</summary>
    public static string? FrameSprite(string quality) => quality switch
    {
        Putong => "ms_gong_yansekuang3",
        Zhongji => "ms_gong_yansekuang2",
        Gaoji => "ms_gong_yansekuang1",
        Dingjian => "ms_gong_beijingkuang2",
        _ => null,
    };

    /// <summary>The colour of a garment's name in the production dialog; null for an unknown quality.</summary>
    public static Color? NameColor(string quality) => quality switch
    {
        Putong => new Color(0.5f, 0.5f, 0.5f, 1f),
        Zhongji => new Color(0f, 0f, 1f, 1f),
        Gaoji => new Color(0.8891f, 0.4198f, 1f, 1f),
        Dingjian => new Color(1f, 0f, 0f, 1f),
        _ => null,
    };
}
