/*
 * Checks that a singleton type keeps one instance outside any scope, and that a fresh scope hides
 * it behind a new one until the scope is disposed.
 */
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Tests.Framework;

public class SingletonTests
{
    /// <summary>
    /// Private to this class, so no other test can change the value of the global instance.
    /// </summary>
    private sealed class Counter : Singleton<Counter>
    {
        public int Value;
    }

    [Fact]
    public void SameInstanceOutsideScopesAndFreshInsideThem()
    {
        var global = Counter.SP;
        Assert.Same(global, Counter.SP);
        global.Value = 7;

        using (SingletonScope.Fresh())
        {
            var scoped = Counter.SP;
            Assert.NotSame(global, scoped);
            Assert.Same(scoped, Counter.SP);
            Assert.Equal(0, scoped.Value);
        }

        Assert.Same(global, Counter.SP);
        Assert.Equal(7, Counter.SP.Value);
    }

    [Fact]
    public void ConcurrentFirstReadsInOneScopeShareOneInstance()
    {
        using var scope = SingletonScope.Fresh();
        var seen = new Counter[16];
        // The scope starts empty, so these reads may race to create the instance; all sixteen must
        // end up with the same one.
        Parallel.For(0, seen.Length, i => seen[i] = Counter.SP);
        Assert.All(seen, c => Assert.Same(seen[0], c));
    }
}
