using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>The ten kinds of customer; each is drawn by the template of the same id.</summary>
internal static class Guests
{
    public const int FirstId = 6001;

    private static readonly string[] Names =
        ["上班族", "大学生", "老奶奶", "小朋友", "摄影师", "运动员", "厨师", "画家", "音乐家", "游客"];

    public static IEnumerable<int> Ids => Names.Select((_, i) => FirstId + i);

    public static IEnumerable<DefaultCfg> Rows() =>
        Names.Select((name, i) => new DefaultCfg { ID = FirstId + i, name = name, pfbID = FirstId + i });
}
