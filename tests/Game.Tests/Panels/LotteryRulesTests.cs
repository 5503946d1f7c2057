/*
 * Pins down how long names are shortened inside their colour tags, which sprites a quality gets
 * and how weighted picks behave, with the random tests installing a seeded generator in a fresh
 * singleton scope so that their draws repeat.
 */
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Lottery;

namespace CatBoutique.Game.Tests.Panels;

public sealed class LotteryRulesTests
{
    /// <summary>
    /// Tags don't count towards the length: 格纹小马甲 has five visible characters and becomes 格纹小..
    /// inside its tag, while 小马甲裙 has four and stays whole.
    /// </summary>
    [Theory]
    [InlineData("<color=#7A7A7A>格纹小马甲</color>", "<color=#7A7A7A>格纹小..</color>")]
    [InlineData("<color=#7A7A7A>小马甲裙</color>", "<color=#7A7A7A>小马甲裙</color>")]
    [InlineData("<color=#7A7A7A>背带裤子</color>", "<color=#7A7A7A>背带裤子</color>")]
    [InlineData("<color=#C050C0>星空纱裙礼服长款</color>", "<color=#C050C0>星空纱..</color>")]
    [InlineData("<b>短裙</b>", "<b>短裙</b>")]
    [InlineData("格纹小马甲", "格纹小..")]
    [InlineData("短裙", "短裙")]
    [InlineData("", "")]
    public void Names_longer_than_four_visible_characters_keep_three_and_two_dots(string name, string shown) =>
        Assert.Equal(shown, TuzhiName.Shorten(name));

    [Theory]
    [InlineData("普通", "ms_tuzhi_huise2", "ms_gong_yansekuang3")]
    [InlineData("中级", "ms_tuzhi_lvse2", "ms_gong_yansekuang2")]
    [InlineData("高级", "ms_tuzhi_zise2", "ms_gong_yansekuang1")]
    [InlineData("顶尖", "ms_tuzhi_juse2", "ms_gong_beijingkuang2")]
    public void Each_quality_has_its_paper_and_frame(string quality, string paper, string frame)
    {
        Assert.True(TuzhiQuality.TryGetSprites(quality, out var background, out var border));
        Assert.Equal((paper, frame), (background, border));
        Assert.False(TuzhiQuality.TryGetSprites("传说", out _, out _));
    }

    /// <summary>
    /// With no positive weight to land on, as in the all-zero and empty rows, the answer falls back
    /// to index 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f, 0f }, 1)]
    [InlineData(new[] { 2.5f, 0f }, 0)]
    [InlineData(new[] { 0f, 0f, 0.001f }, 2)]
    [InlineData(new[] { 0f, 0f }, 0)]
    [InlineData(new float[0], 0)]
    public void A_weighted_pick_never_lands_on_a_zero_weight(float[] weights, int only)
    {
        using var scope = SingletonScope.Fresh();
        RandomCJ.SP.UseRandom(new Random(5));
        for (var i = 0; i < 200; i++) Assert.Equal(only, RandomCJ.Get(weights));
    }

    [Fact]
    public void Picks_follow_their_weights_and_every_key_is_answered()
    {
        using var scope = SingletonScope.Fresh();
        RandomCJ.SP.UseRandom(new Random(11));
        var weights = new Dictionary<string, float> { ["gj"] = 0.9f, ["dj"] = 0.1f, ["x"] = 0f };

        var picked = RandomCJ.GetArrayRandom(10000, weights);

        Assert.Equal(["dj", "gj", "x"], picked.Keys);
        Assert.Equal(0, picked["x"]);
        Assert.Equal(10000, picked["dj"] + picked["gj"]);
        // Weight 0.1 of 10000 draws gives about 1000 with a standard deviation of 30, so the range
        // allows five deviations either way.
        Assert.InRange(picked["dj"], 850, 1150);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 0 }, RandomCJ.GetArrayRandom(0, new Dictionary<string, float> { ["a"] = 1 }));
    }
}
