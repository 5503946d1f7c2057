using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.ShopFloor.Cashdesk;

/// <summary>
/// What happens when a collect effect lands: <see cref="rootac"/> runs only while <see cref="root"/> (the object
/// that started the effect) still exists, <see cref="uac"/> always runs. Either may be absent.
/// </summary>
public sealed class FlyAC
{
    public SceneObject? root;
    public Action? rootac;
    public Action? uac;

    public FlyAC(SceneObject? root, Action? rootac, Action? uac)
    {
        this.root = root;
        this.rootac = rootac;
        this.uac = uac;
    }

    /// <summary>Runs the actions that apply now: the root's first (when its object is alive), then the other.</summary>
    public void Complete()
    {
        if (rootac != null && root != null && !root.IsDestroyed) rootac();
        uac?.Invoke();
    }
}
