/*
 * Writes small files into a temporary assets folder, starts a test engine on it and loads them
 * through the static Resources class. The tests cover how a path and a requested type lead to a
 * file, and the two ways a load can fail. A path that finds nothing gives null, while a file that
 * is found but malformed throws a ResourceFormatException naming it.
 */
using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Content;

public class ResourceLoaderTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each case, so files written by one case are not seen by
    /// another.
    /// </summary>
    private readonly AssetFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// A leading "Assets/", "Assets/Resources/" or slash is dropped, and backslashes count as
    /// slashes, so all spellings reach the same file.
    /// </summary>
    [Theory]
    [InlineData("Assets/Configs/Other/XAssets")]
    [InlineData("Configs/Other/XAssets")]
    [InlineData("/Configs/Other/XAssets")]
    [InlineData("Assets\\Configs\\Other\\XAssets")]
    [InlineData("Assets/Resources/Configs/Other/XAssets")]
    public void Game_paths_map_to_one_file_under_assets(string path)
    {
        _assets.Write("Configs/Other/XAssets.json", "[1,2]");
        using var t = TestEngine.Create(_assets.Root);
        var text = Resources.Load<TextAsset>(path);
        Assert.Equal("[1,2]", text?.Text);
        Assert.Equal("XAssets", text?.Name);
    }

    [Fact]
    public void Extensions_are_tried_in_order_and_the_type_picks_the_file()
    {
        // Both files match the path without an extension; the text one must win.
        _assets.Write("Configs/Tables/cats.txt", "txt");
        _assets.Write("Configs/Tables/cats.bytes", "bytes");
        _assets.WritePng("Sprites/bg.png", 20, 10);
        _assets.Write("Audio/meow.wav", AssetFolder.Wav(44100, 1, 4410));
        using var t = TestEngine.Create(_assets.Root);

        Assert.Equal("txt", Resources.Load<TextAsset>("Configs/Tables/cats")!.Text);
        // A bare name works as well: the requested type leads to the Sprites folder here, and to
        // Audio for the clip below.
        var sprite = Resources.Load<Sprite>("bg")!;
        Assert.Equal((20, 10), (sprite.Rect.Width, sprite.Rect.Height));
        // Loading gives the sprite its size without creating a native texture.
        Assert.Null(sprite.Texture.Native);
        // The short and the full path must share one cached object, otherwise the same picture
        // would be held twice.
        Assert.Same(sprite, Resources.Load<Sprite>("Sprites/bg"));
        var clip = Resources.Load<AudioClip>("meow")!;
        // 4410 samples at 44100 per second last 0.1 s.
        Assert.Equal(0.1f, clip.Length, 4);
        Assert.Same(clip, Resources.Load<AudioClip>("Audio/meow.wav"));
    }

    [Theory]
    [InlineData("Configs/Nothing")]
    [InlineData("../outside")]
    [InlineData("Configs/../../outside")]
    [InlineData("")]
    public void Missing_or_escaping_paths_answer_none(string path)
    {
        // The file really exists beside the assets folder, so null shows that the path was refused
        // and not merely that nothing was there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_assets.Root)!, "outside.json"), "secret");
        using var t = TestEngine.Create(_assets.Root);
        Assert.Null(Resources.Load<TextAsset>(path));
    }

    /// <summary>
    /// The first sprite spans x 30 to 38 in a texture 32 wide. Several of the later paths would
    /// lead back to the existing a.png, yet are refused for leaving the atlas's folder on the way.
    /// The cut-off JSON must report its line.
    /// </summary>
    [Theory]
    [InlineData("""{"texture":"a.png","sprites":[{"name":"s","x":30,"y":0,"w":8,"h":8}]}""", "outside the 32x16 texture")]
    [InlineData("""{"texture":"missing.png","sprites":[]}""", "missing.png is missing")]
    [InlineData("""{"texture":"a.png","sprites":[{"name":"s","x":0,"y":0,"w":8,"h":8},{"name":"s","x":8,"y":0,"w":8,"h":8}]}""", "names sprite 's' twice")]
    [InlineData("""{"texture":"a.png","sprites":[{"name":"s","x":0,"y":0,"w":8""", "line 1")]
    [InlineData("""{"texture":"../a.png","sprites":[]}""", "must be a path below")]
    [InlineData("""{"texture":"sub/../../Atlases/a.png","sprites":[]}""", "must be a path below")]
    [InlineData("""{"texture":"..\\Atlases\\a.png","sprites":[]}""", "must be a path below")]
    [InlineData("""{"texture":"/etc/hostname","sprites":[]}""", "must be a path below")]
    public void A_malformed_atlas_fails_naming_the_file(string index, string expected)
    {
        _assets.WritePng("Atlases/a.png", 32, 16);
        var file = _assets.Write("Atlases/a.json", index);
        using var t = TestEngine.Create(_assets.Root);
        var e = Assert.Throws<ResourceFormatException>(() => Resources.Load<SpriteAtlas>("a"));
        // The full path has to be in the message, so that whoever reads the log can find the
        // broken file.
        Assert.Contains(file, e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "not a RIFF/WAVE file")]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x57, 0x41, 0x56, 0x45, 0x64, 0x61, 0x74, 0x61, 0xFF, 0, 0, 0 }, "runs past the end")]
    public void A_malformed_sound_fails_naming_the_file(byte[] bytes, string expected)
    {
        var file = _assets.Write("Audio/bad.wav", bytes);
        using var t = TestEngine.Create(_assets.Root);
        // The file is found under its short name, so the failure comes from reading its content
        // and not from the lookup.
        var e = Assert.Throws<ResourceFormatException>(() => Resources.Load<AudioClip>("bad"));
        Assert.Contains(file, e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Png_written_by_the_engine_reads_back_with_its_size()
    {
        var file = _assets.WritePng("Sprites/p.png", 7, 3);
        using var t = TestEngine.Create(_assets.Root);
        var texture = Resources.Load<Texture>("p")!;
        // Unequal sides would expose a swap of width and height in the writer or the reader.
        Assert.Equal((7, 3), (texture.Width, texture.Height));
        Assert.True(new FileInfo(file).Length > 8);
    }
}
