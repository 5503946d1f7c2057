/*
 * Checks how a saved travel photo is composed, written to disk and named. Compose returns the
 * pixels as RGBA bytes and Save writes them as a PNG under a name that SafeName has reduced; both
 * give null when the photo has no landscape.
 */
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Photo;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Panels;

namespace CatBoutique.Game.Tests.Cats;

public class PhotoPictureTests
{
    [Fact]
    public void A_saved_photo_is_the_landscape_with_the_cat_at_its_point_and_the_foreground_on_top()
    {
        using var world = new ShopPanelWorld();
        var cat = CatCfgMgr.SP.GetConfig("1001")!;
        var photo = world.Mgr.AddNewPhoto(new TravelData(cat, null, "12", "7", 12345));
        var scene = photo.photocfg!;
        Assert.Equal("", scene.Mask);

        var rgba = PhotoPicture.Compose(photo)!;

        Assert.Equal(PhotoPicture.Width * PhotoPicture.Height * 4, rgba.Length);
        // The cat's middle pixel lands at the cat point, counted from the photo's middle with y up.
        var sprite = XAtlasManager.SP.GetSprite(LumoDefine.catMin, cat.MinSprite)!;
        var atlas = sprite.Texture.ReadRgba()!;
        // The y offset is subtracted because rows count downwards: a cat point of (30, 50) lies 30
        // columns right of the middle and 50 rows above it.
        var (x, y) = (PhotoPicture.Width / 2 + int.Parse(scene.CatPoint[0]), PhotoPicture.Height / 2 - int.Parse(scene.CatPoint[1]));
        // Byte index of the sprite's middle pixel in its atlas. A 40 by 60 sprite at (10, 20) in
        // an atlas 100 wide gives (50 * 100 + 30) * 4 = 20120.
        var source = ((sprite.Rect.Y + sprite.Rect.Height / 2) * sprite.Texture.Width + sprite.Rect.X + sprite.Rect.Width / 2) * 4;
        // The chosen pixel must be opaque, or the landscape would show through and the exact
        // comparison below would mean nothing.
        Assert.Equal(255, atlas[source + 3]);
        Assert.Equal(atlas.AsSpan(source, 4).ToArray(), rgba.AsSpan((y * PhotoPicture.Width + x) * 4, 4).ToArray());
        // Every pixel of the landscape is opaque: the photo has no holes.
        for (var i = 3; i < rgba.Length; i += 4) Assert.Equal(255, rgba[i]);

        var file = PhotoPicture.Save(photo, world.Host.Engine.App.PersistentDataPath)!;
        Assert.Equal("photo_12345.png", Path.GetFileName(file));
        // 0x89 is the first byte of the PNG signature.
        Assert.Equal(0x89, File.ReadAllBytes(file)[0]);
    }

    /// <summary>
    /// One underscore replaces each refused character, so the six characters of "../../" become six
    /// underscores, and an empty name still gives a usable one.
    /// </summary>
    [Theory]
    [InlineData("63933577508", "63933577508")]
    [InlineData("63933577508-2", "63933577508-2")]
    [InlineData("../../prefs", "______prefs")]
    [InlineData("a/b\\c:d", "a_b_c_d")]
    [InlineData("", "_")]
    public void A_photo_name_from_the_save_reaches_the_file_name_only_as_letters_digits_and_dashes(string name, string safe) =>
        Assert.Equal(safe, PhotoPicture.SafeName(name));

    [Fact]
    public void A_photo_whose_month_has_no_landscape_cannot_be_drawn_and_saves_nothing()
    {
        using var world = new ShopPanelWorld();
        var photo = new PhotoData { Name = "1", catcfg = CatCfgMgr.SP.GetConfig("1001")!, photocfg = null };

        Assert.Null(PhotoPicture.Compose(photo));
        Assert.Null(PhotoPicture.Save(photo, world.Host.Engine.App.PersistentDataPath));
        Assert.False(Directory.Exists(Path.Combine(world.Host.Engine.App.PersistentDataPath, "screenshots")));
    }
}
