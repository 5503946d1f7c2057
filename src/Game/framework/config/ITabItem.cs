namespace CatBoutique.Game.Framework.Config;

/// <summary>Marker for a record of a configuration table.</summary>
public interface ITabItem
{
}
