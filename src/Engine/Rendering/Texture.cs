using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// An image the game draws from. Headless it knows only its size (read from the PNG header), which is all layout
/// and hit tests need; the GPU texture is made from its file when first drawn with a device (resources may be
/// loaded before the window exists). A texture loaded while a device exists can decode its file ahead on a worker
/// thread (<see cref="DecodeAhead"/>), so that its first draw only uploads the pixels.
/// </summary>
public sealed class Texture : IDisposable
{
    private Task<(int Width, int Height, byte[] Pixels)>? m_decoded;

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
        if (TakeDecoded() is { } pixels)
        {
            Native = new Texture2D(device, Width, Height);
            Native.SetData(pixels);
        }
        else
        {
            using var stream = File.OpenRead(SourceFile);
            Native = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        Native.Name = Name;
        return Native;
    }

    /// <summary>
    /// Starts decoding the source file on a worker thread into the premultiplied pixels the GPU texture takes, or
    /// takes a decoding of the file already under way (<see cref="Content.ScenePictures"/>).
    /// </summary>
    public void DecodeAhead(Task<(int Width, int Height, byte[] Pixels)>? underWay = null)
    {
        if (Native != null || SourceFile == null || m_decoded != null) return;
        var file = SourceFile;
        m_decoded = underWay ?? Task.Run(() => Content.PictureDecoder.Decode(file));
    }

    /// <summary>True from <see cref="DecodeAhead"/> until the decoded pixels are taken.</summary>
    internal bool IsDecodingAhead => m_decoded != null;

    // The pixels decoded ahead, waiting for them if need be; null when none were asked for, decoding failed or
    // the pixels do not match the header (the file is then read again the ordinary way, which reports the fault).
    internal byte[]? TakeDecoded()
    {
        var decoded = m_decoded;
        m_decoded = null;
        if (decoded == null) return null;
        try
        {
            var (width, height, pixels) = decoded.GetAwaiter().GetResult();
            return width == Width && height == Height ? pixels : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>
    /// The pixels as straight-alpha RGBA rows from the top: decoded from the source file, else read back from the
    /// GPU texture. Null when the texture has neither.
    /// </summary>
    public byte[]? ReadRgba()
    {
        if (SourceFile != null)
        {
            using var stream = File.OpenRead(SourceFile);
            return StbImageSharp.ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data;
        }
        if (Native == null) return null;
        var colours = new Microsoft.Xna.Framework.Color[Width * Height];
        Native.GetData(colours);
        var rgba = new byte[colours.Length * 4];
        for (var i = 0; i < colours.Length; i++)
        {
            var c = colours[i];
            // GPU copies hold premultiplied colour.
            var a = c.A == 0 ? 1f : 255f / c.A;
            rgba[i * 4] = (byte)Math.Min(255, c.R * a);
            rgba[i * 4 + 1] = (byte)Math.Min(255, c.G * a);
            rgba[i * 4 + 2] = (byte)Math.Min(255, c.B * a);
            rgba[i * 4 + 3] = c.A;
        }
        return rgba;
    }

    /// <summary>Writes the texture as a JPEG file (created or replaced); false when it has no pixels to read.</summary>
    public bool SaveJpeg(string path, int quality = 100)
    {
        var rgba = ReadRgba();
        if (rgba == null) return false;
        Services.AtomicFile.WriteAllBytes(path, JpegEncoder.Encode(Width, Height, rgba, quality));
        return true;
    }

    public void Dispose()
    {
        Native?.Dispose();
        Native = null;
    }
}
