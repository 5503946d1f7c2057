/*
 * Guards against per-frame garbage by measuring the bytes allocated while the framework ticks.
 * Both tests set up their handlers, run ten frames to warm up, measure a hundred more and expect
 * zero. The first drives only the event bus and the scheduler, the second the director's whole
 * tick with audio playing. The handler counts at the end show that the frames did real work.
 */
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Framework.Support;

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
            // The timer calls a separate Listener, so its firings do not enter the count checked
            // at the end.
            schedule.AddScheduleTimer(new Listener().OnFrame, listener, 0.5f);
        }
        // Built once outside the frame; creating the array or boxing the number inside it would
        // itself be measured.
        object[] args = [42];

        void Frame()
        {
            bus.ExecuteEvent(LumoEvent.H_RefreshFish, args);
            bus.Update();
            schedule.Update(0.2f);
        }

        // First calls may allocate for buffers that grow or caches that fill, so these frames stay
        // outside the measurement.
        for (var i = 0; i < 10; i++) Frame();
        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 110 frames with one event and one entry call each make 220.
        Assert.All(listeners, l => Assert.Equal(220, l.Count));
    }

    [Fact]
    public void TheWholeFrameworkTickAllocatesNothingOnceSteady()
    {
        using var f = new DirectorFixture().WithEngineConfig()
            .WithFile("Configs/Other/XAssets.json", "[{\"ID\":5,\"Assets\":[{\"ID\":5033,\"FilePath\":\"Audio/bg\"}]}]")
            .WithBytes("Audio/bg.wav", Wav.Silence(0.2f));
        RzDirector.Initialize();
        LumoAssetsMananger.SP.Init("Configs/Other/XAssets");
        RzAudioManager.SP.PlayMusic(XAudioEnum.BG1);
        // The sound loops so that it outlasts its 0.2 s file and is still there to update during
        // the measured ticks.
        RzAudioManager.SP.PlaySound(XAudioEnum.BG1, RzAudioPlayMode.Loop);
        var listener = new Listener();
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshShit, listener.OnEvent, listener);
        RzSchedule.SP.AddScheduleEntry(listener.OnFrame, listener);
        RzSchedule.SP.AddScheduleTimer(new Listener().OnFrame, listener, 0.05f);
        RzSchedule.SP.AddScheduleRender(new Listener().OnFrame, listener);

        for (var i = 0; i < 10; i++) RzDirector.SP.Tick();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) RzDirector.SP.Tick();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One entry call per tick. The event is registered but never raised, and the timer and
        // render handlers count on listeners of their own.
        Assert.Equal(110, listener.Count);
    }
}
