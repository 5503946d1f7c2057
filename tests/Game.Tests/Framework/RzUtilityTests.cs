/*
 * Checks the helpers that work without an engine: texts for money and clocks, colours, list
 * removal, plane geometry, random picks, language and time stamps. They are static and are called
 * directly with literal values, so no fixture or singleton scope is opened. The random tests pass
 * seeded generators to make results repeatable, and the language test changes the current culture
 * and must put it back.
 */
using System.Globalization;
using CatBoutique.Game.Framework.Util;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class RzUtilityTests
{
    /// <summary>
    /// Amounts below a million stay plain digits. 999999999999 is just short of a trillion but
    /// rounds up to 1.00T instead of showing a huge number of millions. From 1000000T on the text
    /// stops at 999999T.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999999L, "999999")]
    [InlineData(1000000L, "1.00M")]
    [InlineData(1234567L, "1.23M")]
    [InlineData(987654321L, "987.65M")]
    [InlineData(1000000000000L, "1.00T")]
    [InlineData(999999999999L, "1.00T")]
    [InlineData(1000000000000000000L, "999999T")]
    [InlineData(long.MaxValue, "999999T")]
    public void MoneyTexts(long money, string text) => Assert.Equal(text, RzUtility.MoneyToString(money));

    /// <summary>
    /// Without hours the minutes still wrap at 60: 3700 s is 1 h 1 min 40 s and shows as 01:40.
    /// With hours, whole days are dropped, so 86461 s shows only the 61 s left over.
    /// </summary>
    [Theory]
    [InlineData(59, false, "00:59")]
    [InlineData(3700, false, "01:40")]
    [InlineData(3700, true, "01:01:40")]
    [InlineData(86400 + 61, true, "00:01:01")]
    [InlineData(36000 + 600, true, "10:10:00")]
    [InlineData(599, false, "09:59")]
    public void ClockTexts(long seconds, bool isHour, string text) => Assert.Equal(text, RzUtility.TimeToString(seconds, isHour));

    [Fact]
    public void ColoursRoundTripThroughUpperCaseHex()
    {
        var colour = new Color(255, 128, 0, 51);
        // Two digits per channel in the order red, green, blue, alpha: 255, 128, 0 and 51 give FF,
        // 80, 00 and 33. Reading also accepts lower case.
        Assert.Equal("FF800033", RzUtility.ColorToHex(colour));
        Assert.True(RzUtility.EqualColor32(colour, RzUtility.HexToColor("ff800033")));
        Assert.False(RzUtility.EqualColor32(colour, new Color(255, 128, 0, 52)));
    }

    [Theory]
    [InlineData("FF8000")]
    [InlineData("GG800033")]
    [InlineData("")]
    public void MalformedHexColoursAreRejected(string hex) => Assert.Throws<FormatException>(() => RzUtility.HexToColor(hex));

    /// <summary>
    /// The last element moves into the gap, so order is not kept: removing index 0 from 1, 2, 3
    /// leaves 3, 2. An index outside the list changes nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 1, 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(-5, new[] { 1, 2, 3 })]
    [InlineData(0, new[] { 3, 2 })]
    [InlineData(2, new[] { 1, 2 })]
    public void SwapRemoval(int index, int[] after)
    {
        var list = new List<int> { 1, 2, 3 };
        RzUtility.RemoveList(index, list);
        Assert.Equal(after, list);
    }

    [Fact]
    public void GeometryHelpers()
    {
        var v = new Vector2(1, 0);
        RzUtility.RotateSelf(MathHelper.PiOver2, ref v);
        AssertNear(new Vector2(0, 1), v);
        // The point comes before the pivot: (1, 0) turned half way round (1, 1) lands on (1, 2).
        AssertNear(new Vector2(1, 2), RzUtility.RotatePos(MathHelper.Pi, new Vector2(1, 0), new Vector2(1, 1)));
        // The first point is the corner; its arms run along x and y, and their different lengths
        // do not matter.
        Assert.Equal(90f, RzUtility.Angle(new Vector2(1, 1), new Vector2(2, 1), new Vector2(1, 5)), 3);

        // The line is given by a point and a slope. With slope 1 through the origin, the foot of
        // the perpendicular from (0, 2) is (1, 1); an infinite slope stands for a vertical line.
        RzUtility.GetProjectivePoint(Vector2.Zero, 1f, new Vector2(0, 2), out var foot);
        AssertNear(new Vector2(1, 1), foot);
        RzUtility.GetProjectivePoint(new Vector2(3, 0), float.PositiveInfinity, new Vector2(0, 2), out var vertical);
        AssertNear(new Vector2(3, 2), vertical);
    }

    [Theory]
    [InlineData(1f, 1f, -45f)]
    [InlineData(-1f, 1f, 45f)]
    [InlineData(0f, -1f, 180f)]
    public void TargetAngleTurnsUpTowardsTheTarget(float x, float y, float degrees)
    {
        var rotation = RzUtility.GetTargetAngle(Vector2.Zero, new Vector2(x, y));
        var up = Vector2.Transform(Vector2.UnitY, rotation);
        AssertNear(Vector2.Normalize(new Vector2(x, y)), up);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(degrees));
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored.
        Assert.True(Math.Abs(Quaternion.Dot(expected, rotation)) > 0.9999f);
    }

    [Fact]
    public void RandomHelpersUseTheGivenSourceAndHandleEmptyLists()
    {
        var standard = RzUtility.RandomGaussian(new Random(7));
        // Both calls need their own generator with the same seed; sharing one would draw different
        // numbers and break the comparison.
        Assert.Equal(standard * 2 + 10, RzUtility.RandomGaussian(10, 2, new Random(7)), 4);
        Assert.True(float.IsFinite(standard));

        Assert.Null(RzUtility.GetRandomItemFromList(new List<string>()));
        var list = new List<string> { "a", "b", "c" };
        var picked = RzUtility.GetRandomItemFromListDelete(list, new Random(3));
        Assert.DoesNotContain(picked, list);
        Assert.Equal(2, list.Count);
    }

    /// <summary>
    /// Sine and cosine leave small rounding errors, so points are compared by distance and not for
    /// equality.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData("zh-CN", true)]
    [InlineData("zh-Hans", true)]
    [InlineData("zh", true)]
    [InlineData("zh-TW", false)]
    [InlineData("en-US", false)]
    public void ChineseMeansSimplifiedOrUnspecifiedChinese(string culture, bool chinese)
    {
        var before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            Assert.Equal(chinese, RzUtility.IsChinese);
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread does not
            // inherit the test culture.
            CultureInfo.CurrentUICulture = before;
        }
    }

    /// <summary>
    /// Fractions round to the nearest second: 0.6 s past day one gives 86400 + 1, while 0.4 s is
    /// dropped. The parsed times carry no zone, and no offset is applied to them.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:00", 0L)]
    [InlineData("1970-01-02T00:00:00.6", 86401L)]
    [InlineData("2026-12-22T21:00:00.4", 1797973200L)]
    public void TimeStampsCountWholeRoundedSecondsFrom1970(string time, long seconds) =>
        Assert.Equal(seconds, RzUtility.GetTimeStamp(DateTime.Parse(time, CultureInfo.InvariantCulture)));
}
