/*
 * Turns the typed language into the lower-case code kept in the settings.
 */
using CatBoutique.App.CommandLine;

namespace CatBoutique.App.Options;

/// <summary>--lang zh|zhtw|en|…: the player's language instead of the system's.</summary>
public sealed class LangOption : ICommandLineOption
{
    public string Name => "--lang";
    public string? ValueName => "CODE";
    public string Help => "language: zh, zhtw, en, or a code such as ja-jp";

    /// <summary>
    /// Lower-casing comes first, so "ZH" matches "zh" and becomes "zh-cn", while "ja-JP" passes
    /// through as "ja-jp". A code with a digit or underscore, such as "ja_jp", is refused.
    /// </summary>
    public void Apply(LaunchSettings settings, string? value) => settings.Language = OptionValues.Text(Name, value).ToLowerInvariant() switch
    {
        "zh" or "zh-cn" or "zhcn" => "zh-cn",
        "zhtw" or "zh-tw" => "zh-tw",
        var other when other.All(c => char.IsAsciiLetter(c) || c == '-') => other,
        var bad => throw new CommandLineException($"{Name}: '{bad}' is not a language code"),
    };
}
