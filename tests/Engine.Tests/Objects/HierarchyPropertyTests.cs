/*
 * Applies random operations to eight objects and checks that lifecycle callbacks, active state and
 * the scene tree still agree. Operations turns a seed into a fixed list, the test plays it, and
 * the Counter on each object watches its own callbacks meanwhile. Callback order is checked as it
 * happens; the totals and the tree are checked after the last operation. Both kinds of check add
 * to one fault list per seed, so a failure shows all that went wrong together with the seed that
 * replays it.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Objects;

/// <summary>Random sequences of hierarchy changes keep the lifecycle's promises.</summary>
public class HierarchyPropertyTests
{
    /// <summary>Counts its callbacks and checks their order as they come.</summary>
    private sealed class Counter : Behaviour
    {
        public int Awakes, Enables, Disables, Destroys;
        /// <summary>
        /// Must only ever move between 0 and 1. The callbacks test it after counting themselves, so
        /// OnEnable expects 1 and OnDisable expects 0.
        /// </summary>
        public int EnableCount => Enables - Disables;
        public List<string> Faults { get; set; } = new();

        protected override void Awake()
        {
            if (++Awakes > 1) Faults.Add($"{Name}: second Awake");
        }

        protected override void OnEnable()
        {
            if (Awakes == 0) Faults.Add($"{Name}: OnEnable before Awake");
            Enables++;
            if (EnableCount != 1) Faults.Add($"{Name}: OnEnable twice in a row");
        }

        protected override void OnDisable()
        {
            Disables++;
            if (EnableCount != 0) Faults.Add($"{Name}: OnDisable without OnEnable");
        }

        protected override void OnDestroy()
        {
            if (++Destroys > 1) Faults.Add($"{Name}: second OnDestroy");
            // An enabled component has to get OnDisable before OnDestroy, so the count must be
            // back at 0 here.
            if (EnableCount != 0) Faults.Add($"{Name}: OnDestroy while enabled");
        }
    }

    /// <summary>Operations (kind, first object, second object, flag) drawn from a seeded generator: the same every run.</summary>
    private static (int Kind, int A, int B, bool Flag)[] Operations(int seed)
    {
        var random = new Random(seed);
        // The upper bounds are exclusive: 1 to 40 operations, kinds 0 to 5 and object indexes 0 to
        // 7. Changing the order or number of draws changes what every seed means.
        return Enumerable.Range(0, random.Next(1, 41))
            .Select(_ => (random.Next(0, 6), random.Next(0, 8), random.Next(0, 8), random.Next(2) == 1))
            .ToArray();
    }

    /// <summary>
    /// 300 seeds in chunks of 50 give six cases: (0, 50), (50, 50) and so on up to (250, 50).
    /// </summary>
    public static IEnumerable<object[]> Seeds => Enumerable.Range(0, 300).Chunk(50).Select(c => new object[] { c[0], c.Length });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Activation_enabling_parenting_and_destruction_keep_the_lifecycle_consistent(int firstSeed, int count)
    {
        for (var seed = firstSeed; seed < firstSeed + count; seed++)
        {
            var ops = Operations(seed);
            using var t = TestEngine.Create();
            var faults = new List<string>();
            var objects = new List<SceneObject>();
            var counters = new List<Counter>();
            for (var i = 0; i < 8; i++)
            {
                var o = new SceneObject($"o{i}");
                // Switched off before the component is added, so Awake waits and the shared fault
                // list is in place before the first callback.
                o.SetActive(false);
                var c = o.AddComponent<Counter>();
                c.Faults = faults;
                objects.Add(o);
                counters.Add(c);
            }
            foreach (var (kind, a, b, flag) in ops)
            {
                var x = objects[a];
                if (x.IsDestroyed) continue;
                switch (kind)
                {
                    case 0: x.SetActive(flag); break;
                    case 1: counters[a].Enabled = flag; break;
                    case 2:
                        var parent = objects[b];
                        // SetParent throws when asked to put an object under its own descendant,
                        // so such draws are skipped. The flag chooses whether the world position
                        // is kept.
                        if (!parent.IsDestroyed && !parent.Transform.IsChildOf(x.Transform)) x.Transform.SetParent(parent.Transform, flag);
                        break;
                    case 3: x.Transform.SetParent(null); break;
                    case 4: if (flag) SceneObject.Destroy(x); break;
                    case 5: t.Frames(1); break;
                }
            }
            // Gives work that was put off to a frame the chance to finish before the final checks.
            t.Frames(1);

            foreach (var (o, c) in objects.Zip(counters))
            {
                var ancestorsActive = true;
                // Works out the expected state independently: one inactive object anywhere up to
                // the root makes the result false.
                for (var p = o.Transform; p != null; p = p.Parent) ancestorsActive &= p.SceneObject.ActiveSelf;
                if (o.IsDestroyed)
                {
                    if (c.Awakes == 1 && c.Destroys != 1) faults.Add($"{o.Name}: destroyed without OnDestroy");
                    // An object that was never active was never awoken, so it must go without
                    // OnDestroy.
                    if (c.Awakes == 0 && c.Destroys != 0) faults.Add($"{o.Name}: OnDestroy without Awake");
                    continue;
                }
                if (o.ActiveInHierarchy != ancestorsActive) faults.Add($"{o.Name}: ActiveInHierarchy {o.ActiveInHierarchy}, ancestors say {ancestorsActive}");
                if ((c.EnableCount == 1) != c.IsActiveAndEnabled) faults.Add($"{o.Name}: enabled callbacks {c.EnableCount}, active and enabled {c.IsActiveAndEnabled}");
                if (o.ActiveInHierarchy && c.Awakes != 1) faults.Add($"{o.Name}: active but not awoken");
            }
            var reachable = new HashSet<SceneObject>();
            foreach (var root in t.Engine.Scenes.ActiveScene.Roots) Walk(root, reachable);
            // The two must differ. Equal values mean either a destroyed object still in the tree
            // (both true) or a living one lost from it (both false).
            foreach (var o in objects) if (o.IsDestroyed == reachable.Contains(o)) faults.Add($"{o.Name}: destroyed {o.IsDestroyed} but reachable {reachable.Contains(o)}");
            Assert.True(faults.Count == 0, $"seed {seed}:\n" + string.Join("\n", faults.Distinct()));
        }
    }

    /// <summary>
    /// Collects an object and all below it, inactive ones included. It relies on the tree having no
    /// loops.
    /// </summary>
    private static void Walk(SceneObject o, HashSet<SceneObject> seen)
    {
        seen.Add(o);
        foreach (var child in o.Transform.Children) Walk(child.SceneObject, seen);
    }
}
