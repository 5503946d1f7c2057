using BenchmarkDotNet.Attributes;
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Benchmarks;

/// <summary>Raising a tag with a shop's worth of listeners, and the per-frame removal step with nothing to do.</summary>
[MemoryDiagnoser]
public class EventBusBenchmarks
{
    private readonly object[] _args = [123];
    private LumoEventManager _bus = null!;

    [Params(1, 30)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _bus = new LumoEventManager();
        for (var i = 0; i < Listeners; i++) _bus.AddEvent(LumoEvent.H_RefreshFish, static (_, _) => { }, new object());
    }

    [Benchmark]
    public void Dispatch() => _bus.ExecuteEvent(LumoEvent.H_RefreshFish, _args);

    [Benchmark]
    public void DispatchUnheardTag() => _bus.ExecuteEvent(LumoEvent.H_RefreshShit, _args);

    [Benchmark]
    public void IdleRemovalStep() => _bus.Update();
}
