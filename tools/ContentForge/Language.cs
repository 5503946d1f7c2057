using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>
/// The language table: the seven interface words in five languages, then the level and story texts in Chinese and
/// English. Texts without their own Japanese or Korean version carry the English one, so no device language ever
/// shows an empty line.
/// </summary>
internal static class Language
{
    private sealed record Word(int Id, string Zh, string Tw, string En, string Jp, string Ko);

    // Panels append a number or a condition right after these words.
    private static readonly Word[] Words =
    [
        new(1, "店铺等级：Lv.", "店鋪等級：Lv.", "Shop level: Lv.", "お店レベル：Lv.", "상점 레벨：Lv."),
        new(2, "猫咪总等级：", "貓咪總等級：", "Total cat level: ", "ネコの合計レベル：", "고양이 총 레벨："),
        new(3, "升级", "升級", "Upgrade", "レベルアップ", "레벨 업"),
        new(4, "升级条件：", "升級條件：", "Requirement: ", "レベルアップ条件：", "레벨 업 조건："),
        new(5, "升级奖励：\\n", "升級獎勵：\\n", "Rewards:\\n", "レベルアップ報酬：\\n", "레벨 업 보상：\\n"),
        new(6, "关闭", "關閉", "Close", "閉じる", "닫기"),
        new(7, "猫咪总等级达到", "貓咪總等級達到", "total cat level ", "ネコの合計レベル", "고양이 총 레벨 달성 "),
    ];

    public static IEnumerable<LanguagelCfg> Rows()
    {
        foreach (var w in Words)
            yield return new LanguagelCfg { ID = w.Id, zh = w.Zh, zhtw = w.Tw, en = w.En, jp = w.Jp, ko = w.Ko };
        foreach (var (id, text) in Levels.Texts().Concat(Orders.Texts()))
            yield return new LanguagelCfg { ID = id, zh = text.Zh, zhtw = text.Tw, en = text.En, jp = text.En, ko = text.En };
    }
}
