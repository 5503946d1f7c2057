namespace CatBoutique.Game.Framework.Config;

/// <summary>A table record indexed by a primary and a secondary key; such records implement both key interfaces.</summary>
public interface ITabItemWith2Key<TKey1, TKey2> : ITabItem
{
    /// <summary>The record's secondary key.</summary>
    TKey2 GetKey2();
}
