namespace CatBoutique.Game.Framework.Schedule;

/// <summary>An every-frame item that always has <see cref="RENDER_PRIORITY"/>, so it runs after entries and timers.</summary>
public sealed class RzScheduleRender : RzBasicSchedule
{
    public static readonly int RENDER_PRIORITY = 5000;

    public RzScheduleRender(RzLoopHandler handler, object target, bool pasued)
        : base(RzScheduleType.RENDER, handler, target, RENDER_PRIORITY, pasued)
    {
    }
}
