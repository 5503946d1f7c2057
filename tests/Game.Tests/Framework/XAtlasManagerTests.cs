/*
 * Tests how sprites from an atlas reach an Image or a SpriteRenderer. WithAtlas writes an asset
 * table, an atlas index and a small texture, then initialises the asset manager and the atlas
 * manager, which are shared singletons. Each test builds a request with GetSpriteOper, which hides
 * the target, and hands it to SetSprite, which applies the sprite and shows the target again. The
 * failure tests delete one of the files after initialisation and before the first request, which
 * works because the atlas is read only on demand.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class XAtlasManagerTests
{
    /// <summary>
    /// The asset ID written into the table below; the failure tests also look for this number in
    /// the log message.
    /// </summary>
    private const int Atlas = 2005;

    // A 4 × 4 texture holding a 2 × 3 "paw" and a 4 × 1 "tail".
    private static DirectorFixture WithAtlas()
    {
        var f = new DirectorFixture()
            .WithFile("Configs/Other/XAssets.json", $"[{{\"ID\":2,\"Assets\":[{{\"ID\":{Atlas},\"FilePath\":\"Atlases/icons\"}}]}}]")
            .WithFile("Atlases/icons.json", "{\"texture\":\"icons.png\",\"width\":4,\"height\":4,\"sprites\":[" +
                "{\"name\":\"paw\",\"x\":0,\"y\":0,\"w\":2,\"h\":3,\"pivotX\":0.5,\"pivotY\":0.5}," +
                "{\"name\":\"tail\",\"x\":0,\"y\":3,\"w\":4,\"h\":1,\"pivotX\":0.5,\"pivotY\":0.5}]}")
            .WithBytes("Atlases/icons.png", Convert.FromBase64String(
                "iVBORw0KGgoAAAANSUhEUgAAAAQAAAAECAYAAACp8Z5+AAAAEklEQVR4nGP4z8DwHxkzkC4AADxAH+HggXe0AAAAAElFTkSuQmCC"));
        // The files must exist before this call, and the path is given without its .json ending.
        LumoAssetsMananger.SP.Init("Configs/Other/XAssets");
        XAtlasManager.SP.Init();
        return f;
    }

    [Fact]
    public void ARequestHidesItsTargetUntilTheSpriteIsOnAndTheAtlasLoadsOnce()
    {
        using var f = WithAtlas();
        var image = new SceneObject("icon", typeof(RectTransform)).AddComponent<Image>();
        var renderer = new SceneObject("cat").AddComponent<SpriteRenderer>();
        var done = 0;

        // With true passed, the image also takes the sprite's size, the 2 × 3 of the paw; the
        // callback is counted to see that it runs once.
        var forImage = XAtlasManager.GetSpriteOper(image, Atlas, "paw", true, () => done++);
        var forRenderer = XAtlasManager.GetSpriteOper(renderer, Atlas, "tail");
        Assert.False(image.Enabled);
        Assert.False(renderer.Enabled);

        XAtlasManager.SP.SetSprite(forImage);
        XAtlasManager.SP.SetSprite(forRenderer);

        Assert.Equal(("paw", true), (image.OverrideSprite?.Name, image.Enabled));
        Assert.Equal(new Vector2(2, 3), ((RectTransform)image.Transform).SizeDelta);
        Assert.Equal(("tail", true), (renderer.Sprite?.Name, renderer.Enabled));
        Assert.Equal(1, done);
        // Two sprites were taken from the atlas but it holds one reference, so it was loaded once
        // and shared. The 2 is the ID of the outer group in the asset table, not of the atlas.
        Assert.Equal(1, ((AtlasAsset)LumoAssetsMananger.SP.GetAllAssetsToFactroyID(2)![0]).ReferenceCount);
    }

    [Fact]
    public void AMissingSpriteNameLeavesTheTargetShownWithoutASprite()
    {
        using var f = WithAtlas();
        var renderer = new SceneObject("cat").AddComponent<SpriteRenderer>();

        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(renderer, Atlas, "whiskers"));

        Assert.True(renderer.Enabled);
        Assert.Null(renderer.Sprite);
        // The atlas itself stays usable after a name it does not hold.
        Assert.Equal("tail", XAtlasManager.SP.GetSprite(Atlas, "tail")?.Name);
    }

    [Fact]
    public void AnAtlasThatDidNotLoadIsLoggedOnceAndLoadsOnceItsFileIsThere()
    {
        using var f = WithAtlas();
        var texture = Path.Combine(f.AssetsDirectory, "Atlases", "icons.png");
        // The bytes are kept so that the same texture can be put back for the last request.
        var kept = File.ReadAllBytes(texture);
        File.Delete(texture);
        var renderers = Enumerable.Range(0, 3).Select(i => new SceneObject("cat" + i).AddComponent<SpriteRenderer>()).ToList();

        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(renderers[0], Atlas, "paw"));
        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(renderers[1], Atlas, "tail"));

        Assert.All(renderers.Take(2), r => Assert.Null(r.Sprite));
        Assert.True(renderers[0].Enabled);
        Assert.Single(f.Log.Lines, l => l.Message.Contains("Sprite atlas 2005 did not load"));
        // A failed load must not leave a reference behind, or the count would be wrong once the
        // atlas does load.
        Assert.Equal(0, ((AtlasAsset)LumoAssetsMananger.SP.GetAllAssetsToFactroyID(2)![0]).ReferenceCount);

        File.WriteAllBytes(texture, kept);
        // The failure is not remembered for good: this request tries the load again and gets its
        // sprite.
        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(renderers[2], Atlas, "paw"));

        Assert.Equal("paw", renderers[2].Sprite?.Name);
    }

    [Fact]
    public void AnAtlasWhoseIndexIsMissingShowsNothingAndIsLoggedOnce()
    {
        using var f = WithAtlas();
        File.Delete(Path.Combine(f.AssetsDirectory, "Atlases", "icons.json"));
        var renderer = new SceneObject("cat").AddComponent<SpriteRenderer>();

        // Three requests for the same atlas should leave a single log line, not one each.
        for (var i = 0; i < 3; i++) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(renderer, Atlas, "paw"));

        Assert.Null(renderer.Sprite);
        Assert.Single(f.Log.Lines, l => l.Message.Contains("Sprite atlas 2005 did not load"));
    }
}
