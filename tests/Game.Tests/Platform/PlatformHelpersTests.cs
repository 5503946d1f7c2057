/*
 * Checks that EXHelpUtils turns a system language tag into a platform code, and that
 * RzPluginSDKUtils turns a screen point into whole banner coordinates.
 */
using CatBoutique.Game.Platform;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Platform;

/// <summary>The small answers the platform bridge gives the game: the language code and a banner's position.</summary>
public class PlatformHelpersTests
{
    /// <summary>
    /// Region or script splits Chinese: TW, HK and Hant give zh-hk, plain zh gives zh-cn. Unlisted
    /// languages and an empty tag fall back to en.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "zh-cn")]
    [InlineData("zh", "zh-cn")]
    [InlineData("zh-Hans", "zh-cn")]
    [InlineData("zh-TW", "zh-hk")]
    [InlineData("zh-HK", "zh-hk")]
    [InlineData("zh-Hant-TW", "zh-hk")]
    [InlineData("ja-JP", "jp")]
    [InlineData("ko-KR", "ko")]
    [InlineData("fr-FR", "en")]
    [InlineData("en-US", "en")]
    [InlineData("", "en")]
    public void The_system_language_becomes_the_platform_code(string language, string code) =>
        Assert.Equal(code, EXHelpUtils.LanguageCode(language));

    [Fact]
    public void A_banner_point_without_a_camera_is_the_point_measured_from_the_top()
    {
        // The height of 1136 is what y is flipped against.
        using var f = new DirectorFixture(width: 640, height: 1136);
        // truncated after the flip: 1136 - 300.2 = 835.8
        Assert.Equal((120, 835), RzPluginSDKUtils.GetCustomBannerPosition(120.7f, 300.2f, null));
    }
}
