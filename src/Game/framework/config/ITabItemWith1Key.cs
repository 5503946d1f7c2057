namespace CatBoutique.Game.Framework.Config;

/// <summary>A table record indexed by one primary key.</summary>
public interface ITabItemWith1Key<TKey1> : ITabItem
{
    /// <summary>The record's primary key.</summary>
    TKey1 GetKey1();
}
