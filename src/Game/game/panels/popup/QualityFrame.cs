namespace CatBoutique.Game.Panels.Popup;

/// <summary>
/// The sprites of atlas djui that mark a quality ("普通", "中级", "高级", "顶尖") on cards and list entries: the
/// coloured frame, and for blueprints the coloured paper. A quality the game does not know has none, and the
/// image keeps what it showed.
/// </summary>
public static class QualityFrame
{
    public static string? Frame(string quality) => quality switch
    {
        "普通" => "ms_gong_yansekuang3",
        "中级" => "ms_gong_yansekuang2",
        "高级" => "ms_gong_yansekuang1",
        "顶尖" => "ms_gong_beijingkuang2",
        _ => null,
    };

    /// <summary>The blueprint paper of the pop-up's card.</summary>
    public static string? TuzhiPaper(string quality) => quality switch
    {
        "普通" => "ms_tuzhi_huise1",
        "中级" => "ms_tuzhi_lvse1",
        "高级" => "ms_tuzhi_zise1",
        "顶尖" => "ms_tuzhi_juse1",
        _ => null,
    };
}
