/*
 * Plays pointer presses, moves and releases through the fixture's input queue and checks which
 * swipe the CameraMoveManager singleton reports. Init must come first, and Update has to run after
 * each input step for the detector to see the gesture. A main camera is a precondition for
 * detection, which the second test shows by leaving it out.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class CameraMoveManagerTests
{
    [Theory]
    [InlineData(100f, 10f, "right")]
    [InlineData(-100f, 30f, "left")]
    [InlineData(20f, 100f, "up")]
    [InlineData(0f, -40f, "down")]
    [InlineData(20f, 20f, null)] // shorter than 5 % of the 640-pixel width
    public void SwipesLongerThanTheSensitivityAreClassifiedByTheirLargerComponent(float dx, float dy, string? expected)
    {
        using var f = new DirectorFixture();
        _ = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MainCameraTag };
        var swipes = CameraMoveManager.SP;
        swipes.Init();
        // Hooking Update to the frame end lets the Step calls below drive the detector.
        f.Host.FrameEnded += swipes.Update;
        var start = new Vector2(300, 500);

        // Press, move and release each get their own frame, so the detector sees them as separate
        // states.
        f.Engine.Input.QueuePointer(start, true);
        f.Host.Step();
        f.Engine.Input.QueuePointer(start + new Vector2(dx, dy), true);
        f.Host.Step();
        f.Engine.Input.QueuePointer(start + new Vector2(dx, dy), false);
        f.Host.Step();

        // The threshold is 5 % of 640, which is 32. A drag of (20, 20) is about 28.3 long and
        // stays unclassified, while (0, -40) passes.
        Assert.Equal(32f, swipes.fingerActionSensitivity);
        Assert.Equal(expected, swipes.LastSwipe);
        Assert.Equal(CameraMoveManager.FINGER_STATE_NULL, swipes.fingerTouchState);
    }

    [Fact]
    public void WithoutACameraTheDetectorStaysIdle()
    {
        using var f = new DirectorFixture();
        var swipes = CameraMoveManager.SP;
        swipes.Init();
        f.Engine.Input.QueuePointer(Vector2.Zero, true);
        f.Host.Step();
        // Update is called by hand because nothing hooks it to the frame here; the queued press
        // must not start a touch.
        swipes.Update();

        Assert.Equal(CameraMoveManager.FINGER_STATE_NULL, swipes.fingerTouchState);
    }
}
