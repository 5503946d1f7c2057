/*
 * Times RzSchedule.Update with one tick entry, one timer and one render callback registered per
 * owner, so 10 owners mean 30 registrations and 100 mean 300. SetUp builds a new schedule for each
 * Owners value, and Frame then updates that same schedule over and over.
 */
using BenchmarkDotNet.Attributes;
using CatBoutique.Game.Framework.Schedule;

namespace CatBoutique.Benchmarks;

/// <summary>One scheduler frame over a steady set of entries, timers and renders, as in a busy shop.</summary>
[MemoryDiagnoser]
public class SchedulerBenchmarks
{
    private sealed class Owner
    {
        public float Total;
        public void Tick(float dlt) => Total += dlt;
        public void Second(float dlt) => Total += 1;
        public void Draw(float dlt) => Total -= dlt;
    }

    private RzSchedule _schedule = null!;

    [Params(10, 100)]
    public int Owners { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _schedule = new RzSchedule();
        for (var i = 0; i < Owners; i++)
        {
            var owner = new Owner();
            _schedule.AddScheduleEntry(owner.Tick, owner);
            _schedule.AddScheduleTimer(owner.Second, owner, 1f);
            _schedule.AddScheduleRender(owner.Draw, owner);
        }
        // One update runs before measuring, so work done only on a first update stays out of the
        // timed frames.
        _schedule.Update(0.016f);
    }

    [Benchmark]
    public void Frame() => _schedule.Update(1f / 60);
}
