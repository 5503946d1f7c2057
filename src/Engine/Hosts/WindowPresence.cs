using CatBoutique.Engine.Services;

namespace CatBoutique.Engine.Hosts;

/// <summary>
/// Turns what the window says each frame (does it have the focus, is it minimised or hidden) into the
/// application's focus and pause reports. Focus comes before pause both ways: leaving, the game hears it lost the
/// focus, then that it is paused; coming back, that it has the focus (when the window got it back already), then
/// that it goes on. A minimised window has no focus. The window opens hidden and is shown within its first
/// frames: only a window once seen can go away.
/// </summary>
internal sealed class WindowPresence(ApplicationServices app)
{
    private bool _hadFocus = true;
    private bool _shown;

    /// <summary>Reports what changed since the last frame; answers whether the game is now paused.</summary>
    public bool Report(bool active, bool minimisedOrHidden)
    {
        if (!minimisedOrHidden) _shown = true;
        var minimised = minimisedOrHidden && _shown;
        var focused = active && !minimised;
        if (focused != _hadFocus)
        {
            _hadFocus = focused;
            app.NotifyFocus(focused);
        }
        if (minimised == app.IsPaused) return minimised;
        EngineLog.Info(minimised ? "The window is minimised: the game is paused." : "The window is back: the game goes on.");
        app.NotifyPause(minimised);
        return minimised;
    }
}
