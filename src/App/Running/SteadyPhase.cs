using CatBoutique.Engine.Scripting;

namespace CatBoutique.App.Running;

/// <summary>
/// The frames a run goes on for after its play script has finished (<c>--steady-frames</c>): the script sets the
/// scene up, and the profile restarts so that it covers only these frames.
/// </summary>
public sealed class SteadyPhase(int? frames, FrameProfiler? profiler)
{
    private int _left = -1;

    /// <summary>Called at the end of every frame once the script has finished; true when the run should end now.</summary>
    public bool EndsRunAfterScript(ScriptRunner runner)
    {
        if (frames is not { } steady || runner.Failure != null) return true;
        if (_left < 0)
        {
            profiler?.Restart();
            _left = steady;
            return false;
        }
        return --_left <= 0;
    }
}
