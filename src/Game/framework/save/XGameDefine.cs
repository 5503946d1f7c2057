using CatBoutique.Game.Framework.Core;

namespace CatBoutique.Game.Framework.Save;

/// <summary>Game-wide definitions the save store shares with the platform bridge and the time check.</summary>
public static class XGameDefine
{
    /// <summary>The 16-byte save key from the game's settings.</summary>
    public static byte[] Key => GameSettings.Current.SaveKeyBytes;
}
