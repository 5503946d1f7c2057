namespace CatBoutique.Game.State.Tasks;

/// <summary>
/// The progress keys daily tasks and achievements count by (their <c>focuseID</c>), and what the handbook keys
/// stand for.
/// </summary>
public static class TaskFocus
{
    public const string CJ = "T_CJ";
    public const string MYF = "T_MYF";
    public const string SCYF = "T_SCYF";
    public const string ZQ = "T_ZQ";
    public const string QD = "T_QD";
    public const string LY = "T_LY";
    public const string QF = "T_QF";
    public const string CS = "T_CS";
    public const string Today = "T_Today";
    public const string GG = "T_GG";
    /// <summary>Garments in the handbook, all brands and qualities.</summary>
    public const string JSYF = "T_JSYF";

    /// <summary>Handbook keys that count the garments of one quality.</summary>
    public static readonly IReadOnlyDictionary<string, string> QualityKeys = new Dictionary<string, string>
    {
        ["T_JSPTYF"] = "普通",
        ["T_JSZJYF"] = "中级",
        ["T_JSGJYF"] = "高级",
        ["T_JSDJYF"] = "顶尖",
    };

    /// <summary>Handbook keys that count the garments of one brand.</summary>
    public static readonly IReadOnlyDictionary<string, string> BrandKeys = new Dictionary<string, string>
    {
        ["T_JSt"] = "Taylor",
        ["T_JSzwy"] = "宅物语",
        ["T_JShls"] = "花栗鼠",
        ["T_JSyms"] = "云木肆",
        ["T_JSgk"] = "怪咖",
        ["T_JSqy"] = "轻扬",
    };
}
