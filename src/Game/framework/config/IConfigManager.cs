using CatBoutique.Engine.Content;

namespace CatBoutique.Game.Framework.Config;

/// <summary>A configuration table that builds itself once from its text asset.</summary>
public interface IConfigManager
{
    /// <summary>Builds the table; false (and an error line in the log) when it cannot.</summary>
    bool Init(TextAsset? asset);
}
