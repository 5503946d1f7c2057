/*
 * Exercises the list of pictures that each scene loads, which is learned in one run and used in
 * the next to decode them early. Warm names the scene and begins decoding its known pictures,
 * Loaded reports each picture as it is loaded and hands over any decoding, and Save writes the
 * list to the data folder. Warm must come first, since loads are credited to the scene warmed
 * last. A later run is played by opening a second ScenePictures on the same folders.
 */
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Content;

public class ScenePicturesTests : IDisposable
{
    private readonly AssetFolder _assets = new();
    /// <summary>
    /// A new name for each test keeps the saved lists apart.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "catboutique-pictures", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The clock that ScenePictures reads; tests move it forward by hand instead of waiting.
    /// </summary>
    private double _now;

    public void Dispose()
    {
        _assets.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    /// <summary>
    /// Instances share only the folders and the clock, so what a new one knows must have come from
    /// the disk.
    /// </summary>
    private ScenePictures Open() => new(_assets.Root, _data, () => _now);

    private string Picture(string relative) => _assets.WritePng(relative, 4, 2);

    [Fact]
    public void The_pictures_loaded_after_a_warm_up_are_the_scenes_list_in_the_next_run()
    {
        var (wall, door) = (Picture("Atlases/wall.png"), Picture("Sprites/door.png"));
        var run = Open();

        run.Warm("Shop");
        run.Loaded(wall);
        run.Loaded(door);
        // A picture reported twice must still appear once in the list.
        run.Loaded(wall);
        run.Save();

        Assert.Equal(["Atlases/wall.png", "Sprites/door.png"], Open().Of("Shop"));
        Assert.Empty(Open().Of("Backyard"));
    }

    [Fact]
    public void A_warm_up_decodes_the_known_pictures_and_hands_each_to_its_load_once()
    {
        byte[] straight = [255, 0, 255, 128, 10, 20, 30, 255];
        var wall = _assets.Write("Atlases/wall.png", PngEncoder.Encode(2, 1, straight));
        var other = Picture("Atlases/other.png");
        Learn("Shop", wall);
        var run = Open();

        run.Warm("Shop");
        // The result is a task, and reading its Result waits for the decoding to finish.
        var decoded = run.Loaded(wall);

        Assert.NotNull(decoded);
        Assert.Equal((2, 1), (decoded.Result.Width, decoded.Result.Height));
        // Colour is multiplied by alpha: 255 at alpha 128 becomes 128, while the opaque second
        // pixel stays as it was.
        Assert.Equal([128, 0, 128, 128, 10, 20, 30, 255], decoded.Result.Pixels);
        // The decoding was handed over by the first call, so a second load gets none. The other
        // picture was never on the list.
        Assert.Null(run.Loaded(wall));
        Assert.Null(run.Loaded(other));
    }

    [Fact]
    public void Pictures_loaded_after_the_learning_time_are_not_the_scenes_and_untaken_decodings_are_dropped()
    {
        var (wall, panel) = (Picture("Atlases/wall.png"), Picture("Atlases/panel.png"));
        Learn("Shop", wall);
        var run = Open();

        run.Warm("Shop");
        // One second past the learning time: the waiting decoding of the wall is given up, and the
        // panel no longer counts as the scene's.
        _now += ScenePictures.LearnSeconds + 1;

        Assert.Null(run.Loaded(wall));
        run.Loaded(panel);
        run.Save();
        Assert.Equal(["Atlases/wall.png"], Open().Of("Shop"));
    }

    [Fact]
    public void A_visit_that_loads_only_part_of_the_pictures_keeps_the_rest_of_the_list()
    {
        var (wall, door, plant) = (Picture("Atlases/wall.png"), Picture("Atlases/door.png"), Picture("Atlases/plant.png"));
        Learn("Shop", wall, door);
        var run = Open();

        run.Warm("Shop");
        run.Loaded(plant);
        run.Save();

        // Pictures loaded in this visit come first, followed by the known ones that were not
        // loaded, in their old order.
        Assert.Equal(["Atlases/plant.png", "Atlases/wall.png", "Atlases/door.png"], Open().Of("Shop"));
    }

    /// <summary>
    /// The first list cannot be parsed. The second is valid JSON, but its entries lead outside the
    /// assets or to a file that does not exist.
    /// </summary>
    [Theory]
    [InlineData("not even json")]
    [InlineData("""{"Shop":["../outside.png","/etc/hostname","Atlases/missing.png"]}""")]
    public void A_damaged_or_foreign_list_decodes_nothing_outside_the_assets_and_is_learned_anew(string list)
    {
        var outside = Path.Combine(Path.GetDirectoryName(_assets.Root)!, "outside.png");
        File.WriteAllText(outside, "x");
        try
        {
            // Writing a file does not create its folder, and no run has saved here yet.
            Directory.CreateDirectory(Path.Combine(_data, ScenePictures.CacheFolder));
            File.WriteAllText(Path.Combine(_data, ScenePictures.CacheFolder, ScenePictures.FileName), list);
            var wall = Picture("Atlases/wall.png");
            var run = Open();

            run.Warm("Shop");
            // The file exists and is listed, so null means the list was not followed out of the
            // assets folder.
            Assert.Null(run.Loaded(outside));
            run.Loaded(wall);
            run.Save();

            Assert.Contains("Atlases/wall.png", Open().Of("Shop"));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void Without_a_graphics_device_warming_a_scene_decodes_and_learns_nothing()
    {
        _assets.WritePng("Sprites/bg.png", 20, 10);
        using var engine = TestEngine.Create(_assets.Root);

        Resources.WarmScene("Shop");
        var texture = Resources.Load<Sprite>("bg")!.Texture;
        engine.Engine.Resources.Pictures.Save();

        Assert.False(texture.IsDecodingAhead);
        // No list file at all may appear, even though Save was called.
        Assert.False(File.Exists(Path.Combine(engine.DataDirectory, ScenePictures.CacheFolder, ScenePictures.FileName)));
    }

    /// <summary>
    /// One complete earlier run: afterwards the scene's list is on the disk for the next Open.
    /// </summary>
    private void Learn(string scene, params string[] files)
    {
        var run = Open();
        run.Warm(scene);
        foreach (var file in files) run.Loaded(file);
        run.Save();
    }
}
