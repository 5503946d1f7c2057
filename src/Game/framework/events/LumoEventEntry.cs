namespace CatBoutique.Game.Framework.Events;

/// <summary>One subscription of the event bus: an owner listening to one tag.</summary>
public sealed class LumoEventEntry
{
    public string tag = "";

    /// <summary>The owner of the subscription; the key for removal.</summary>
    public object target = null!;

    /// <summary>The callback; cleared once the entry has finally been removed.</summary>
    public LumoEventHandler? func;

    /// <summary>True while the entry waits for the next removal step; a dirty entry is never called.</summary>
    public bool isDirty;

    public void Init(string tag, object target, LumoEventHandler handler)
    {
        this.tag = tag;
        this.target = target;
        func = handler;
    }

    public void Destory()
    {
        func = null;
        isDirty = false;
    }

    public void Execute(object[] args) => func?.Invoke(tag, args);
}
