namespace CatBoutique.Game.Framework.Schedule;

/// <summary>An every-frame item with the priority given at registration.</summary>
public sealed class RzScheduleEntry : RzBasicSchedule
{
    public RzScheduleEntry(RzLoopHandler handler, object target, int priority, bool pasued)
        : base(RzScheduleType.SCHEDULE, handler, target, priority, pasued)
    {
    }
}
