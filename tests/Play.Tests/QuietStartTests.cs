namespace CatBoutique.Play.Tests;

/// <summary>A window run on a machine without a sound card says so once, in the game's own words.</summary>
[Collection(WindowTests.Collection)]
public class QuietStartTests
{
    [SkippableFact]
    public void Without_a_sound_card_the_sound_library_prints_nothing_of_its_own()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        Skip.IfNot(OperatingSystem.IsLinux() && !HasSoundCard(), "the machine has a sound card");
        using var app = new AppProcess();

        var (code, output, errors) = app.Run("--demo", "--frames", "5", "--windowed", "320x568");

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.DoesNotContain("ALSA lib", errors);
        Assert.Contains("No sound device found", output + errors);
    }

    private static bool HasSoundCard() =>
        File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards");
}
