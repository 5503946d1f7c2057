using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.Content;

/// <summary>
/// Decodes a PNG into the premultiplied RGBA pixels a GPU texture is filled with: the same pixels the graphics
/// library makes from the file itself, but on whatever thread asks, so that loading is kept off the frame.
/// </summary>
internal static class PictureDecoder
{
    public static (int Width, int Height, byte[] Pixels) Decode(string file)
    {
        using var stream = File.OpenRead(file);
        var image = StbImageSharp.ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        DefaultColorProcessors.PremultiplyAlpha(image.Data);
        return (image.Width, image.Height, image.Data);
    }
}
