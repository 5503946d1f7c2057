using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Tests.Framework;

public class SteadyTickAllocationTests
{
    private sealed class Listener
    {
        public int Count;
        public void OnEvent(string tag, object[] args) => Count++;
        public void OnFrame(float dlt) => Count++;
    }

    [Fact]
    public void DispatchAndTheSchedulerWalkAllocateNothingOnceSteady()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        var schedule = RzSchedule.SP;
        var listeners = Enumerable.Range(0, 20).Select(_ => new Listener()).ToArray();
        foreach (var listener in listeners)
        {
            bus.AddEvent(LumoEvent.H_RefreshFish, listener.OnEvent, listener);
            schedule.AddScheduleEntry(listener.OnFrame, listener);
            schedule.AddScheduleTimer(new Listener().OnFrame, listener, 0.5f);
        }
        object[] args = [42];

        void Frame()
        {
            bus.ExecuteEvent(LumoEvent.H_RefreshFish, args);
            bus.Update();
            schedule.Update(0.2f);
        }

        for (var i = 0; i < 10; i++) Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(listeners, l => Assert.Equal(220, l.Count));
    }
}
