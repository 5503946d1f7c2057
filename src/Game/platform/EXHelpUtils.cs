using CatBoutique.Engine.Services;

namespace CatBoutique.Game.Platform;

/// <summary>The system language as the platform's texts are chosen by.</summary>
public static class EXHelpUtils
{
    /// <summary>"zh-cn" (Chinese, Simplified), "zh-hk" (Traditional), "jp", "ko", or "en" for any other language.</summary>
    public static string SystemLanguage => LanguageCode(Application.SystemLanguage);

    public static string LanguageCode(string language)
    {
        var code = language.ToLowerInvariant();
        if (code is "zh-tw" or "zh-hk" or "zh-mo" or "zh-hant" || code.StartsWith("zh-hant", StringComparison.Ordinal)) return "zh-hk";
        if (code == "zh" || code.StartsWith("zh-", StringComparison.Ordinal)) return "zh-cn";
        if (code == "ja" || code.StartsWith("ja-", StringComparison.Ordinal) || code == "jp") return "jp";
        if (code == "ko" || code.StartsWith("ko-", StringComparison.Ordinal)) return "ko";
        return "en";
    }
}
