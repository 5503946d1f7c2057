namespace CatBoutique.Engine;

/// <summary>
/// Places in the frame where other layers plug in their once-per-frame work. Each list runs in the order of
/// registration; an exception in one hook is logged and the rest still run.
/// </summary>
public sealed class FrameHooks
{
    /// <summary>After every behaviour's Update: the framework director's tick.</summary>
    public List<Action> DirectorTick { get; } = new();

    /// <summary>After routines and delayed calls: tweens and animators.</summary>
    public List<Action> Animation { get; } = new();

    /// <summary>Last thing of the frame's update, after deferred destruction: layout and other catch-up work.</summary>
    public List<Action> EndOfFrame { get; } = new();

    internal static void Run(List<Action> hooks, string phase)
    {
        for (var i = 0; i < hooks.Count; i++)
        {
            try
            {
                hooks[i]();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{phase} hook");
            }
        }
    }
}
