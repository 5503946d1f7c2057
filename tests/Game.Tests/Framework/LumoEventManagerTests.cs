/*
 * Pins down the order and timing rules of the event bus, whose subscriptions are identified by a
 * tag and an owner. ExecuteEvent calls handlers at once, newest first, whereas a removal silences
 * its entry immediately but takes it out of the lists only at the next Update. Each test of the
 * bus opens a fresh singleton scope, so no subscriptions carry over from another test. Handlers
 * write to a shared call list, whose order is what most assertions compare.
 */
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Tests.Framework;

public class LumoEventManagerTests
{
    private const string Tag = "H_RefreshFish";
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _calls = new();

    /// <summary>
    /// Records the bare name when the event has no arguments, otherwise the name and the first
    /// argument, such as "first:12".
    /// </summary>
    private LumoEventHandler Recorder(string name) => (tag, args) => _calls.Add(args.Length > 0 ? $"{name}:{args[0]}" : name);

    [Fact]
    public void DispatchRunsNewestFirstAndAfterASwapRemovalTheLastTakesTheFreedSlot()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        object a = new(), b = new(), c = new();
        bus.AddEvent(Tag, Recorder("A"), a);
        bus.AddEvent(Tag, Recorder("B"), b);
        bus.AddEvent(Tag, Recorder("C"), c);

        bus.ExecuteEvent(Tag);
        Assert.Equal(["C", "B", "A"], _calls);

        bus.RemoveEvent(Tag, a);
        // Update carries out the removal: slots [A, B, C] lose A and the last entry, C, moves into
        // slot 0, giving [C, B]. Walking from the end then calls B before C, so newest-first order
        // does not survive a removal.
        bus.Update();
        _calls.Clear();
        bus.ExecuteEvent(Tag);

        Assert.Equal([c, b], bus.OwnersOf(Tag));
        Assert.Equal(["B", "C"], _calls);
    }

    [Fact]
    public void SecondSubscriptionOfOneOwnerToOneTagKeepsTheFirstHandler()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        var owner = new object();
        bus.AddEvent(Tag, Recorder("first"), owner);
        // The same owner and tag are already present, so this handler is ignored, not swapped in.
        // An owner needs a different tag, or a completed removal, to register another handler.
        bus.AddEvent(Tag, Recorder("second"), owner);

        bus.ExecuteEvent(Tag, 12);

        Assert.Equal(["first:12"], _calls);
    }

    [Fact]
    public void RemovedThenAddedAgainInOneFrameRevivesTheEntryWithItsFirstHandler()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        var owner = new object();
        bus.AddEvent(Tag, Recorder("first"), owner);
        bus.RemoveEvent(Tag, owner);
        // No Update has run yet, but the entry marked for removal is already skipped.
        bus.ExecuteEvent(Tag);
        Assert.Empty(_calls);

        // Adding before the tick clears the removal mark on the existing entry, which keeps its
        // first handler; "second" is never used.
        bus.AddEvent(Tag, Recorder("second"), owner);
        bus.ExecuteEvent(Tag);
        // The tick must leave the revived entry alone, or the second dispatch would find nobody.
        bus.Update();
        bus.ExecuteEvent(Tag);

        Assert.Equal(["first", "first"], _calls);
        Assert.True(bus.HasOwner(owner));
    }

    [Fact]
    public void HandlerRemovingAListenerNotYetCalledPreventsThatCall()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        object early = new(), late = new();
        bus.AddEvent(Tag, Recorder("early"), early);
        // This listener is newer and so runs first; its removal marks the older entry before the
        // walk reaches it.
        bus.AddEvent(Tag, (t, a) => { _calls.Add("late"); bus.RemoveAllEvent(early); }, late);

        bus.ExecuteEvent(Tag);

        Assert.Equal(["late"], _calls);
    }

    [Fact]
    public void ListenerAddedDuringDispatchIsCalledFromTheNextDispatchOn()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        object first = new(), added = new();
        // The new entry lands behind the point the walk has reached, so the running dispatch
        // misses it. On the next dispatch it is newest and runs first, and the repeated AddEvent
        // for the same owner changes nothing.
        bus.AddEvent(Tag, (t, a) => { _calls.Add("first"); bus.AddEvent(Tag, Recorder("added"), added); }, first);

        bus.ExecuteEvent(Tag);
        Assert.Equal(["first"], _calls);

        _calls.Clear();
        bus.ExecuteEvent(Tag);
        Assert.Equal(["added", "first"], _calls);
    }

    [Fact]
    public void NestedRaiseCompletesBeforeTheOuterDispatchContinues()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        object outerA = new(), outerB = new(), inner = new();
        bus.AddEvent("outer", Recorder("outerA"), outerA);
        // ExecuteEvent is synchronous, so the inner handler finishes inside this one, before
        // outerA gets its turn.
        bus.AddEvent("outer", (t, a) => { _calls.Add("outerB"); bus.ExecuteEvent("inner"); }, outerB);
        bus.AddEvent("inner", (t, a) => _calls.Add($"inner got {t}"), inner);

        bus.ExecuteEvent("outer");

        Assert.Equal(["outerB", "inner got inner", "outerA"], _calls);
    }

    [Fact]
    public void RemovingAllOfAnOwnerDropsItFromTheOwnerMapAtTheTickOnly()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        object owner = new(), other = new();
        bus.AddEvent("one", Recorder("one"), owner);
        bus.AddEvent("two", Recorder("two"), owner);
        bus.AddEvent("two", Recorder("other"), other);

        bus.RemoveAllEvent(owner);
        // The owner map still lists the owner until Update, so HasOwner cannot tell whether its
        // handlers are still active.
        Assert.True(bus.HasOwner(owner));
        bus.Update();

        Assert.False(bus.HasOwner(owner));
        Assert.Empty(bus.OwnersOf("one"));
        bus.ExecuteEvent("one");
        // Tag "two" is shared, and clearing one owner must leave the other owner's handler in
        // place.
        bus.ExecuteEvent("two");
        Assert.Equal(["other"], _calls);
    }

    [Fact]
    public void UnknownTagsAndUnknownSubscriptionsAreIgnored()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        var owner = new object();
        bus.ExecuteEvent("nobody listens");
        bus.RemoveEvent(Tag, owner);
        bus.RemoveAllEvent(owner);
        bus.AddEvent(Tag, Recorder("x"), owner);
        // The owner is known but not under this tag; its real subscription must survive the tick.
        bus.RemoveEvent("other tag", owner);
        bus.Update();

        bus.ExecuteEvent(Tag);
        Assert.Equal(["x"], _calls);
    }

    [Fact]
    public void HandlerExceptionsReachTheRaiserAndEndTheDispatch()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        // Being older, this handler would run second, so the exception from the newer one keeps it
        // from being called.
        bus.AddEvent(Tag, Recorder("never"), new object());
        bus.AddEvent(Tag, (t, a) => throw new InvalidCastException(), new object());

        Assert.Throws<InvalidCastException>(() => bus.ExecuteEvent(Tag));
        Assert.Empty(_calls);
    }

    [Fact]
    public void EntryStopsCallingOnceDestroyed()
    {
        using var _ = SingletonScope.Fresh();
        var bus = LumoEventManager.SP;
        var entry = new LumoEventEntry();
        entry.Init(Tag, this, Recorder("e"));
        entry.Execute(["v"]);
        // The entry is used directly, without the bus. After this call it has dropped its handler,
        // and Execute does nothing instead of failing on null.
        entry.Destory();
        entry.Execute(["w"]);

        Assert.Equal(["e:v"], _calls);
        Assert.Null(entry.func);
    }

    [Fact]
    public void TagConstantsEqualTheirNamesExceptTheTwoRenamedOnes()
    {
        var fields = typeof(LumoEvent).GetFields().Where(f => f.IsLiteral).ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);
        // These two constants hold a text other than their own name; every other one must equal
        // its name, which the fallback in the lookup below expresses.
        var renamed = new Dictionary<string, string> { ["H_RefreshChanbaba"] = "H_RefreshBABA", ["H_RefreshMiniCat"] = "H_GrowUPOver" };

        foreach (var (name, value) in fields)
            Assert.Equal(renamed.GetValueOrDefault(name, name), value);
        // Without these checks the loop would also pass if reflection found no constants at all.
        Assert.Contains("H_RefreshRedPoint", fields.Keys);
        Assert.Contains("dianjitujian", fields.Keys);
    }
}
