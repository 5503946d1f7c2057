using CatBoutique.Engine.Content;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>
/// The texts of the game in every language (table 4008), answered in the column of the player's system language.
/// </summary>
public sealed class LanguagelCfgMgr : CCfg1KeyMgrTemplate<LanguagelCfgMgr, int, LanguagelCfg>
{
    /// <summary>The text answered for an id the table does not have.</summary>
    public const string Missing = "error";

    /// <summary>The records in file order, each id once.</summary>
    public List<LanguagelCfg> m_itemLis { get; } = [];

    protected override void Index(IReadOnlyList<LanguagelCfg> items, TextAsset asset)
    {
        base.Index(items, asset);
        // The key map kept the first record of every id; the list keeps exactly those, in file order.
        m_itemLis.Clear();
        m_itemLis.AddRange(items.Where(item => ReferenceEquals(m_ItemTable[item.ID], item)));
    }

    /// <summary>The text of <paramref name="id"/> in the system language, with every "\n" turned into a line break.</summary>
    public string GetLanguage(int id) => GetLanguage(id, Application.SystemLanguage);

    public string GetLanguage(int id, string languageCode)
    {
        var row = m_itemLis.Find(r => r.ID == id);
        if (row is null) return Missing;
        var text = Column(languageCode) switch
        {
            TextColumn.Traditional => row.zhtw,
            TextColumn.Korean => row.ko,
            TextColumn.English => row.en,
            _ => row.zh,
        };
        return (text ?? "").Replace("\\n", "\n");
    }

    /// <summary>
    /// The column a language code reads: Simplified Chinese, Traditional Chinese (Taiwan, Hong Kong, Macao or
    /// "Hant"), Korean, and English for every other language, Japanese included.
    /// </summary>
    public static TextColumn Column(string languageCode)
    {
        var code = languageCode.Trim().ToLowerInvariant().Replace('_', '-');
        if (code == "zhtw" || code.StartsWith("zh-tw", StringComparison.Ordinal) || code.StartsWith("zh-hk", StringComparison.Ordinal) || code.StartsWith("zh-mo", StringComparison.Ordinal)
            || code.StartsWith("zh-hant", StringComparison.Ordinal)) return TextColumn.Traditional;
        if (code == "zh" || code.StartsWith("zh-", StringComparison.Ordinal)) return TextColumn.Simplified;
        if (code == "ko" || code.StartsWith("ko-", StringComparison.Ordinal)) return TextColumn.Korean;
        return TextColumn.English;
    }
}
