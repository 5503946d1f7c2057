namespace CatBoutique.Engine;

/// <summary>
/// The order of one frame, fixed here and nowhere else:
/// time → main-thread queue → scene loads in progress → input and pointer events → Start, then Update →
/// director tick → LateUpdate → routines and delayed calls → animation (tweens, animators) → deferred destruction
/// and scene swaps → end-of-frame hooks. Rendering follows, done by the host.
/// </summary>
internal sealed class FrameLoop(EngineContext context)
{
    public void RunFrame(float deltaSeconds)
    {
        var world = context.World;
        context.InFrame = true;
        try
        {
            context.Time.BeginFrame(deltaSeconds);
            context.Dispatcher.Drain();
            world.Scenes.StepAsyncLoads();
            context.Input.BeginFrame();
            context.Events.ProcessFrame();
            world.RunStarts();
            world.RunUpdates();
            FrameHooks.Run(context.Hooks.DirectorTick, "Director tick");
            world.RunLateUpdates();
            world.Routines.RunFrame();
            world.DelayedCalls.RunFrame();
            FrameHooks.Run(context.Hooks.Animation, "Animation");
            world.FlushDestroyed();
            world.Scenes.ApplyPendingLoad();
            FrameHooks.Run(context.Hooks.EndOfFrame, "End of frame");
        }
        finally
        {
            context.InFrame = false;
        }
    }
}
