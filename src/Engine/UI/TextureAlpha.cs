using System.Runtime.CompilerServices;
using CatBoutique.Engine.Rendering;

namespace CatBoutique.Engine.UI;

/// <summary>
/// The opacity of every pixel of a texture, for hit tests that ignore see-through parts. Read once from the GPU
/// texture when there is one; a headless run can supply it (or goes without, and every pixel counts as solid).
/// </summary>
public static class TextureAlpha
{
    private static readonly ConditionalWeakTable<Texture, byte[]> Known = new();

    /// <summary>Supplies the alpha of a texture, row by row from the top left.</summary>
    public static void Set(Texture texture, byte[] alpha) => Known.AddOrUpdate(texture, alpha);

    /// <summary>Alpha 0 to 1 of the pixel at (x, y) from the top left; null when not known.</summary>
    public static float? At(Texture texture, int x, int y)
    {
        var alpha = Get(texture);
        if (alpha == null || x < 0 || y < 0 || x >= texture.Width || y >= texture.Height) return null;
        return alpha[y * texture.Width + x] / 255f;
    }

    private static byte[]? Get(Texture texture)
    {
        if (Known.TryGetValue(texture, out var alpha)) return alpha;
        if (texture.Native is not { } native) return null;
        var pixels = new Microsoft.Xna.Framework.Color[native.Width * native.Height];
        native.GetData(pixels);
        alpha = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) alpha[i] = pixels[i].A;
        Known.AddOrUpdate(texture, alpha);
        return alpha;
    }
}
