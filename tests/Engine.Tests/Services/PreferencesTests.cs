/*
 * Checks that Preferences keeps its values through restarts, failed writes and damaged files. A
 * second Preferences on the same folder plays the part of a restart, since it can know only what
 * is on disk. Each test case works in a folder with a random name, which Dispose removes if it was
 * created.
 */
using CatBoutique.Engine.Services;
using CatBoutique.Engine.Tests.Support;

namespace CatBoutique.Engine.Tests.Services;

public class PreferencesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "catboutique-prefs", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Values_keep_their_type_and_survive_a_restart()
    {
        var prefs = new Preferences(_dir);
        prefs.SetString("UserUUID", "9f0c-喵");
        prefs.SetInt("AcceptUserAgreement", 1);
        prefs.SetFloat("volume", 0.25f);

        // No save call comes before this, so the setters themselves must have written the file.
        var again = new Preferences(_dir);
        Assert.Equal("9f0c-喵", again.GetString("UserUUID"));
        Assert.Equal(1, again.GetInt("AcceptUserAgreement"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        // A value of another type answers the default, as a missing one does.
        Assert.Equal(7, again.GetInt("UserUUID", 7));
        Assert.Equal("none", again.GetString("B_RealName", "none"));
        again.DeleteKey("volume");
        Assert.False(new Preferences(_dir).HasKey("volume"));
    }

    [Fact]
    public void A_write_that_dies_before_the_rename_leaves_the_previous_file_whole()
    {
        var prefs = new Preferences(_dir);
        prefs.SetString("UserUUID", "first");
        var before = File.ReadAllText(prefs.FilePath);
        // The hook fails the write before the new file replaces the old one. The error must reach
        // the caller, the old text must stay, and the folder must hold no temporary file
        // afterwards.
        prefs.BeforeReplace = _ => throw new IOException("power cut");

        Assert.Throws<IOException>(() => prefs.SetString("UserUUID", "second"));

        Assert.Equal(before, File.ReadAllText(prefs.FilePath));
        Assert.Equal("first", new Preferences(_dir).GetString("UserUUID"));
        Assert.Equal(new[] { Preferences.FileName }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_write_is_ignored_and_cleared()
    {
        new Preferences(_dir).SetString("UserUUID", "kept");
        // The name has the leading dot and .tmp ending by which the store knows its temporary
        // files, and the content breaks off inside a string.
        var leftover = Path.Combine(_dir, $".{Preferences.FileName}.0123.tmp");
        File.WriteAllText(leftover, "{\"UserUUID\": \"half");

        Assert.Equal("kept", new Preferences(_dir).GetString("UserUUID"));
        Assert.False(File.Exists(leftover));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    public void An_unreadable_file_is_moved_aside_not_lost(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, Preferences.FileName), content);
        // The engine comes first because the notice about the moved file is read from its log.
        using var t = TestEngine.Create();
        var prefs = new Preferences(_dir);
        Assert.False(prefs.HasKey("UserUUID"));
        Assert.Equal(content, File.ReadAllText(Path.Combine(_dir, Preferences.FileName + ".unreadable")));
        Assert.Contains(t.Log.Lines, l => l.Message.Contains("unreadable"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside_and_the_defaults_are_used()
    {
        var folder = Path.Combine(_dir, Preferences.FileName);
        Directory.CreateDirectory(Path.Combine(folder, "inside"));
        // With this name taken, the folder must go to .unreadable-1 and the earlier file stay
        // untouched. The move frees the path, so SetString can write there.
        File.WriteAllText(Path.Combine(_dir, Preferences.FileName + ".unreadable"), "an earlier unreadable file");
        using var t = TestEngine.Create();

        var prefs = new Preferences(_dir);
        prefs.SetString("UserUUID", "after");

        Assert.Equal("after", new Preferences(_dir).GetString("UserUUID"));
        Assert.True(Directory.Exists(Path.Combine(_dir, Preferences.FileName + ".unreadable-1", "inside")));
        Assert.Equal("an earlier unreadable file", File.ReadAllText(Path.Combine(_dir, Preferences.FileName + ".unreadable")));
    }
}
