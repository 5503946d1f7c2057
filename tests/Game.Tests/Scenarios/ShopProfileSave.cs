namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The save the shop profile plays (docs/scripts/shop-profile): four cats at the first positions, each showing a
/// garment of which there is plenty.
/// </summary>
internal static class ShopProfileSave
{
    /// <summary>Enciphers the profile's game state and task record into <paramref name="dataDir"/>.</summary>
    public static void Write(string dataDir) => PreparedSave.From("shop-profile")(dataDir);
}
