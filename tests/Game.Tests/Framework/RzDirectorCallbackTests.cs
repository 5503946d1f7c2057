using CatBoutique.Game.Framework.Core;

namespace CatBoutique.Game.Tests.Framework;

[Collection(CatBoutique.Game.Tests.Framework.Support.DirectorCallbacks.Name)]
public class RzDirectorCallbackTests
{
    [Fact]
    public void CallbacksAddedAndRemovedFromManyThreadsAtOnceAreNeitherLostNorDuplicated()
    {
        const int threads = 8, perThread = 400;
        var calls = new int[threads * perThread];
        // Only this test's own raises count: a back key pressed in an engine of a test running alongside raises too.
        var self = Environment.CurrentManagedThreadId;
        var handlers = Enumerable.Range(0, calls.Length)
            .Select(i => (EscapeButtonHandle)(() =>
            {
                if (Environment.CurrentManagedThreadId == self) Interlocked.Increment(ref calls[i]);
            }))
            .ToArray();
        using var start = new Barrier(threads);

        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++) RzDirector.EscapeButtonMethod += handlers[t * perThread + i];
            // Every thread takes back its odd handlers while the others are still adding.
            for (var i = 1; i < perThread; i += 2) RzDirector.EscapeButtonMethod -= handlers[t * perThread + i];
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        RzDirector.RaiseEscapeButton();
        foreach (var handler in handlers) RzDirector.EscapeButtonMethod -= handler;
        RzDirector.RaiseEscapeButton();

        for (var i = 0; i < calls.Length; i++) Assert.Equal(i % perThread % 2 == 0 ? 1 : 0, calls[i]);
    }

    [Fact]
    public void SceneReadyCallbacksRunInTheOrderAdded()
    {
        // The callbacks are process-wide and scene loads of tests running alongside raise them too: count only
        // the raises made on this test's own thread.
        var order = new List<int>();
        var self = Environment.CurrentManagedThreadId;
        void Record(int which)
        {
            if (Environment.CurrentManagedThreadId == self) order.Add(which);
        }
        SceneIsReadyHandle first = () => Record(1), second = () => Record(2);
        RzDirector.SceneIsReadyMethod += first;
        RzDirector.SceneIsReadyMethod += second;
        RzDirector.RaiseSceneIsReady();
        RzDirector.SceneIsReadyMethod -= first;
        RzDirector.RaiseSceneIsReady();
        RzDirector.SceneIsReadyMethod -= second;

        Assert.Equal([1, 2, 2], order);
    }
}
