/*
 * Encodes generated pictures with JpegEncoder and PngEncoder and reads them back with
 * StbImageSharp, so the output is judged by a decoder that shares no code with the encoders. JPEG
 * loses detail and is held to a mean error, while PNG must return the same bytes. One test goes
 * through a texture loaded from a file, and the last checks that buffers of the wrong size are
 * refused.
 */
using CatBoutique.Engine.Rendering;
using StbImageSharp;

namespace CatBoutique.Engine.Tests.Rendering;

public class ImageEncodingTests
{
    /// <summary>A picture with smooth gradients, hard edges and a size that is not a multiple of 8.</summary>
    private static byte[] Picture(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                // Integer division makes a checkerboard of tiles 9 wide and 7 high, whose edges
                // drift across the 8×8 blocks JPEG works in.
                var stripe = (x / 9 + y / 7) % 2 == 0;
                // The ramp runs from 0 in the first column to 255 in the last. Math.Max avoids a
                // division by zero when the picture is one pixel wide.
                px[i] = (byte)(x * 255 / Math.Max(1, w - 1));
                px[i + 1] = (byte)(y * 255 / Math.Max(1, h - 1));
                px[i + 2] = (byte)(stripe ? 200 : 40);
                px[i + 3] = 255;
            }
        return px;
    }

    /// <summary>
    /// The limit is the mean difference per colour channel, on the scale of 0 to 255. The sizes
    /// 37×21 and 1×1 also exercise blocks that the picture only partly fills.
    /// </summary>
    [Theory]
    [InlineData(37, 21, 100, 6.0)]
    [InlineData(64, 8, 90, 12.0)]
    [InlineData(1, 1, 75, 8.0)]
    public void A_jpeg_decodes_back_close_to_the_original(int w, int h, int quality, double maxMeanError)
    {
        var original = Picture(w, h);
        var jpeg = JpegEncoder.Encode(w, h, original, quality);
        var decoded = ImageResult.FromMemory(jpeg, ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((w, h), (decoded.Width, decoded.Height));
        double error = 0;
        // Steps over whole pixels and leaves out the fourth byte, since JPEG stores no alpha;
        // hence the division by w * h * 3.
        for (var i = 0; i < original.Length; i += 4)
            for (var c = 0; c < 3; c++)
                error += Math.Abs(original[i + c] - decoded.Data[i + c]);
        Assert.True(error / (w * h * 3) <= maxMeanError, $"mean error {error / (w * h * 3):F2}");
    }

    [Fact]
    public void Lower_quality_gives_a_smaller_file()
    {
        var px = Picture(96, 96);
        Assert.True(JpegEncoder.Encode(96, 96, px, 30).Length < JpegEncoder.Encode(96, 96, px, 100).Length);
    }

    [Fact]
    public void A_png_decodes_back_exactly()
    {
        var original = Picture(13, 5);
        var decoded = ImageResult.FromMemory(PngEncoder.Encode(13, 5, original), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(original, decoded.Data);
    }

    [Fact]
    public void A_texture_from_a_file_saves_as_jpeg_without_a_device()
    {
        var dir = Directory.CreateTempSubdirectory("catboutique-jpeg").FullName;
        try
        {
            var png = Path.Combine(dir, "photo.png");
            File.WriteAllBytes(png, PngEncoder.Encode(16, 9, Picture(16, 9)));
            var texture = RenderSystem.LoadTexture(png, "photo");
            var jpg = Path.Combine(dir, "photo.jpg");

            Assert.True(texture.SaveJpeg(jpg));
            var decoded = ImageResult.FromMemory(File.ReadAllBytes(jpg), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((16, 9), (decoded.Width, decoded.Height));
            // A texture created from a size alone has no pixels to save, so SaveJpeg returns false
            // and leaves no file behind.
            Assert.False(new Texture("blank", 4, 4).SaveJpeg(Path.Combine(dir, "none.jpg")));
            Assert.False(File.Exists(Path.Combine(dir, "none.jpg")));
        }
        finally
        {
            // Runs even when an assertion fails, so the temporary directory does not stay behind.
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 4)]
    public void Pixels_that_do_not_match_the_size_are_refused(int w, int h)
    {
        // The buffer holds 100 bytes. A 4×4 picture needs 64, so too many bytes are refused as
        // well, and a width of zero is never accepted.
        Assert.Throws<ArgumentException>(() => JpegEncoder.Encode(w, h, new byte[5 * 5 * 4]));
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(w, h, new byte[5 * 5 * 4]));
    }
}
