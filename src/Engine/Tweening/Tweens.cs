using System.Runtime.CompilerServices;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Tweening;

/// <summary>
/// The tween runner of each engine, stepped with game time in the frame's animation phase; tweens of a
/// destroyed object or component die with it. Made on first use.
/// </summary>
public static class Tweens
{
    private static readonly ConditionalWeakTable<EngineContext, TweenRunner> Runners = new();

    /// <summary>The runner of an engine.</summary>
    public static TweenRunner For(EngineContext engine) => Runners.GetValue(engine, static e =>
    {
        var runner = new TweenRunner { IsTargetAlive = IsAlive };
        e.Hooks.Animation.Add(() => runner.Update(e.Time.DeltaTime));
        return runner;
    });

    /// <summary>The runner of the current engine.</summary>
    public static TweenRunner Current => For(EngineContext.Current);

    /// <summary>Starts a tween on the current engine.</summary>
    public static T Play<T>(T tween) where T : Tween => Current.Add(tween);

    /// <summary>Kills every tween of a target, completing them first when asked; returns how many were live.</summary>
    public static int Kill(object target, bool complete = false) => Current.Kill(target, complete);

    private static bool IsAlive(object target) => target switch
    {
        SceneObject o => !o.IsDestroyed,
        Component c => !c.IsDestroyed,
        _ => true,
    };
}
