using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class XAtlasManagerTests
{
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
        Assert.Equal("tail", XAtlasManager.SP.GetSprite(Atlas, "tail")?.Name);
    }
}
