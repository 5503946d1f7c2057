namespace CatBoutique.Game.State.Config;

/// <summary>Which column of the language table a player reads.</summary>
public enum TextColumn
{
    Simplified,
    Traditional,
    Korean,
    English,
}
