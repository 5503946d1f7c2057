using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// The director's component on its hidden, persistent host object: routines of the framework run on it, and it
/// turns the application's pause, focus and quit notifications into the bus's life events.
/// </summary>
public sealed class RzDirectorGo : Behaviour
{
    private static readonly object[] NoArgs = [];

    /// <summary>The director this host belongs to.</summary>
    public RzDirector? m_Director;

    protected override void OnApplicationPause(bool paused)
    {
        var focused = Application.IsFocused;
        if (!paused && focused) LumoEventManager.SP.ExecuteEvent(RzDirector.Application_EnterForeground, NoArgs);
        else if (paused && !focused) LumoEventManager.SP.ExecuteEvent(RzDirector.Application_EnterBackground, NoArgs);
    }

    protected override void OnApplicationQuit() =>
        LumoEventManager.SP.ExecuteEvent(RzDirector.Application_EnterBackground, NoArgs);
}
