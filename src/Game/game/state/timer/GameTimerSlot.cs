using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.State.Timer;

/// <summary>
/// Holds the running <see cref="GameTimer"/>. Kept in a singleton rather than a bare static so that a test's fresh
/// singleton scope also starts without a timer.
/// </summary>
internal sealed class GameTimerSlot : Singleton<GameTimerSlot>
{
    public GameTimer? Current;
}
