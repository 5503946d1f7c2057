/*
 * Checks the early decoding of a texture's file, started by DecodeAhead and collected with
 * TakeDecoded. A good file yields premultiplied pixels, and one that does not match the texture
 * yields null, so the ordinary load has to do the work. Without a graphics device no decoding
 * starts.
 */
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Content;

public class TextureDecodeAheadTests : IDisposable
{
    private readonly AssetFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void Pixels_decoded_ahead_are_the_files_pixels_with_the_colour_premultiplied()
    {
        // Opaque, transparent and half-transparent pixels: values whose premultiplied form rounds the same every way.
        byte[] straight = [10, 200, 30, 255, 255, 255, 255, 0, 255, 0, 255, 128, 0, 0, 255, 255];
        var file = _assets.Write("Sprites/four.png", PngEncoder.Encode(2, 2, straight));
        var texture = RenderSystem.LoadTexture(file, "four");

        texture.DecodeAhead();

        // Alpha 0 clears the white pixel to zeros, and at alpha 128 a colour of 255 becomes 128;
        // opaque pixels are unchanged.
        Assert.Equal([10, 200, 30, 255, 0, 0, 0, 0, 128, 0, 128, 128, 0, 0, 255, 255], texture.TakeDecoded());
        Assert.False(texture.IsDecodingAhead);
    }

    [Theory]
    [InlineData("the data after the header is damaged")]
    [InlineData("the header claims another size")]
    public void A_file_that_does_not_decode_to_its_header_leaves_the_texture_to_the_ordinary_load(string fault)
    {
        var good = PngEncoder.Encode(4, 4, new byte[4 * 4 * 4]);
        // The first 33 bytes are the PNG signature and header chunk, so only what follows is
        // broken. The other file is sound but 8 wide.
        var file = _assets.Write("Sprites/bad.png", fault.StartsWith("the data")
            ? [.. good.AsSpan(0, 33), .. new byte[40]]
            : PngEncoder.Encode(8, 4, new byte[8 * 4 * 4]));
        // The size is given by hand as 4 by 4, so the wider file contradicts it.
        var texture = new Texture("bad", 4, 4, sourceFile: file);

        texture.DecodeAhead();

        // Either fault ends in null rather than an exception or pixels of the wrong size.
        Assert.Null(texture.TakeDecoded());
    }

    [Fact]
    public void Without_a_graphics_device_loading_a_texture_decodes_nothing()
    {
        _assets.WritePng("Sprites/bg.png", 20, 10);
        using var engine = TestEngine.Create(_assets.Root);

        var sprite = Resources.Load<Sprite>("bg")!;

        Assert.False(sprite.Texture.IsDecodingAhead);
    }
}
