using CatBoutique.Game.Framework.Core;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class RzScreenAdaptationTests
{
    private static readonly Vector2 Reference = new(640, 1136);

    [Theory]
    // Exactly the reference shape keeps the height (the comparison is greater-or-equal).
    [InlineData(ScreenAdaptationEnum.FixHeight, 640f, 1136f, 1f, 1f, 5.68f)]
    [InlineData(ScreenAdaptationEnum.FixHeight, 1280f, 2272f, 1f, 0.5f, 5.68f)]
    // A slightly taller phone already shows less than the reference width, so the UI matches the width.
    [InlineData(ScreenAdaptationEnum.FixHeight, 1080f, 1920f, 0f, 0.592593f, 5.688889f)]
    // A wide desktop window keeps the height.
    [InlineData(ScreenAdaptationEnum.FixHeight, 1920f, 1080f, 1f, 1.051852f, 5.68f)]
    [InlineData(ScreenAdaptationEnum.FixWidth, 640f, 1136f, 0f, 1f, 5.68f)]
    [InlineData(ScreenAdaptationEnum.FixWidth, 1080f, 2400f, 0f, 0.592593f, 7.111111f)]
    [InlineData(ScreenAdaptationEnum.FixWidth, 1920f, 1080f, 1f, 1.051852f, 5.68f)]
    public void MatchScaleAndCameraSize(ScreenAdaptationEnum mode, float w, float h, float match, float scale, float size)
    {
        var result = RzScreenAdaptation.Calculate(Reference, mode, w, h);

        Assert.Equal(match, result.MatchWidthOrHeight);
        Assert.Equal(scale, result.UIScale, 4);
        Assert.Equal(size, result.CameraSize, 4);
    }
}
