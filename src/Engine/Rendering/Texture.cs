using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// An image the game draws from. Headless it knows only its size (read from the PNG header), which is all layout
/// and hit tests need; the GPU texture is made from its file when first drawn with a device (resources may be
/// loaded before the window exists).
/// </summary>
public sealed class Texture : IDisposable
{
    public Texture(string name, int width, int height, Texture2D? native = null, string? sourceFile = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Native = native;
        SourceFile = sourceFile;
    }

    /// <summary>The PNG the texture comes from, when it comes from a file.</summary>
    public string? SourceFile { get; }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The GPU texture; null in a headless run.</summary>
    public Texture2D? Native { get; private set; }

    /// <summary>The GPU texture, made from the source file on first use; null when there is neither.</summary>
    public Texture2D? GetNative(GraphicsDevice device)
    {
        if (Native != null || SourceFile == null) return Native;
        using var stream = File.OpenRead(SourceFile);
        Native = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        Native.Name = Name;
        return Native;
    }

    public void Dispose()
    {
        Native?.Dispose();
        Native = null;
    }
}
