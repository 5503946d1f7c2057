using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Panels.Pray;

/// <summary>On the fortune tube: its shaking clip ends with an event here, passed on to the panel as "PlayOver".</summary>
public sealed class prayplayOver : Behaviour
{
    /// <summary>The panel's root.</summary>
    public SceneObject? root;

    public void PlayOver() => root?.SendMessage(nameof(PlayOver));
}
