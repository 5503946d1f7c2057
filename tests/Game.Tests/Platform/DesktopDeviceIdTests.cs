using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Platform.Desktop;
using CatBoutique.Game.Tests.Scenarios;
using CatBoutique.Game.Tests.Support;

namespace CatBoutique.Game.Tests.Platform;

/// <summary>The desktop's device id: made once, kept in the data folder, read by the save writer at start.</summary>
public class DesktopDeviceIdTests
{
    [Theory]
    [InlineData(null)] // first start
    [InlineData("not an id\n")] // a damaged file
    public void A_new_id_is_made_once_and_then_kept(string? before)
    {
        using var folder = new ThrowAwayFolder("catboutique-device-");
        var file = Path.Combine(folder.Path, DesktopDeviceId.FileName);
        if (before is not null) File.WriteAllText(file, before);

        var first = DesktopDeviceId.Read(folder.Path);

        Assert.True(Guid.TryParseExact(first, "N", out _));
        Assert.Equal(first, File.ReadAllText(file));
        Assert.Equal(first, DesktopDeviceId.Read(folder.Path));
    }

    [Fact]
    public async Task The_save_writer_reads_the_kept_id_when_the_game_starts()
    {
        await using var f = new LaunchFixture();
        // the source the writer read at start, asked again in this game's context (other games may run beside it)
        Assert.Equal(DesktopDeviceId.Read(f.Engine.App.PersistentDataPath), UserDataManager.DeviceIdSource());
    }
}
