using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Platform.Channel;

/// <summary>Marks a place of the UI that a channel may adapt: the channel's info table row <see cref="ID"/> says how.</summary>
public sealed class ChannelLink : Behaviour
{
    public int ID;

    /// <summary>The object to adapt; this object when unset.</summary>
    public SceneObject? Go;

    protected override void Awake() => ChannelManager.SP.Adapt(ID, Go ?? SceneObject);
}
