/*
 * Checks a callback list whose linked-list nodes are borrowed from a pool through an acquire and a
 * release function. The tests add callbacks that write to _calls, invoke the list and compare the
 * order. The pool's counters, CachedNodeCount and CreatedNodeCount, show when nodes go back and
 * whether they are reused.
 */
using CatBoutique.Engine;
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Tests.Framework;

public class RzDelegateListTests
{
    private readonly List<string> _calls = new();
    /// <summary>
    /// Test-local pool, so its counters see only the nodes of lists made by NewList.
    /// </summary>
    private readonly LinkedListNodeCache<Action<int>?> _cache = new();

    private RzDelegateList<int> NewList() => new(_cache.Acquire, _cache.Release);

    [Fact]
    public void MissingPoolFunctionsAreRejectedByName()
    {
        Assert.Equal("acquireFunc", Assert.Throws<ArgumentNullException>(() => new RzDelegateList<int>(null!, _cache.Release)).ParamName);
        Assert.Equal("releaseFunc", Assert.Throws<ArgumentNullException>(() => new RzDelegateList<int>(_cache.Acquire, null!)).ParamName);
    }

    [Fact]
    public void InvokeCallsInOrderAndAThrowingCallbackIsLoggedWithoutStoppingTheOthers()
    {
        var log = new MemoryLogSink();
        // The engine is opened with a memory sink so that the logged exception can be read back.
        using var engine = EngineContext.Open(new EngineOptions { LogSinks = [log] });
        var list = NewList();
        Assert.Equal(0, list.Count);
        list.Add(v => _calls.Add($"a{v}"));
        // The throwing callback stands between two others, so c7 appears only if the walk goes on
        // after the failure.
        list.Add(_ => throw new InvalidOperationException("broken listener"));
        list.Add(v => _calls.Add($"c{v}"));

        list.Invoke(7);

        Assert.Equal(["a7", "c7"], _calls);
        Assert.Contains(log.Errors, e => e.Contains("broken listener"));
    }

    [Fact]
    public void RemovalDuringInvokeSkipsTheCallbackAndReleasesItsNodeAfterTheWalk()
    {
        var list = NewList();
        Action<int> second = v => _calls.Add("second");
        // A removal during the walk only marks the entry: Count is still 2 here, and the node goes
        // back to the pool once Invoke has finished. Releasing it at once would break the walk
        // that is standing on the list.
        list.Add(_ => { _calls.Add("first"); list.Remove(second); Assert.Equal(2, list.Count); });
        list.Add(second);

        list.Invoke(0);

        Assert.Equal(["first"], _calls);
        Assert.Equal(1, list.Count);
        Assert.Equal(1, _cache.CachedNodeCount);
    }

    [Fact]
    public void ReleasedNodesAreReusedAndRemovingOnlyTakesTheFirstMatch()
    {
        var list = NewList();
        Action<int> twice = v => _calls.Add($"t{v}");
        list.Add(twice);
        list.Add(twice);
        list.Remove(twice);
        list.Invoke(1);
        Assert.Equal(["t1"], _calls);

        // Two nodes were created. Remove returned one and Clear returns the other, so two are
        // cached; the next Add takes one back, leaving one cached and still two created.
        list.Clear();
        Assert.Equal(2, _cache.CachedNodeCount);
        list.Add(twice);

        Assert.Equal(2, _cache.CreatedNodeCount);
        Assert.Equal(1, _cache.CachedNodeCount);
    }

    [Fact]
    public void ReleasedNodesHoldNoCallbackAndTheGlobalCacheServesEveryList()
    {
        var cache = new LinkedListNodeCache<string?>();
        var node = cache.Acquire("kept");
        cache.Release(node);
        // A pooled node must drop its value, or it would keep the callback and whatever that
        // captures alive.
        Assert.Null(node.Value);
        Assert.Same(node, cache.Acquire("again"));

        var list = RzDelegateList<int>.CreateWithGlobalCache();
        list.Add(v => _calls.Add($"g{v}"));
        list.Invoke(3);
        Assert.Equal(["g3"], _calls);
    }
}
