using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// An image the game draws from. With a graphics device it holds the GPU texture; headless it knows only its size
/// (read from the PNG header), which is all layout and hit tests need.
/// </summary>
public sealed class Texture : IDisposable
{
    public Texture(string name, int width, int height, Texture2D? native = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Native = native;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The GPU texture; null in a headless run.</summary>
    public Texture2D? Native { get; private set; }

    public void Dispose()
    {
        Native?.Dispose();
        Native = null;
    }
}
