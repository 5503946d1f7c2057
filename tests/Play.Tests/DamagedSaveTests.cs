/*
 * Runs the game headless on saves planted in shapes it must survive, then judges it by its exit
 * code, its log and the files it leaves behind. PlantSave turns JSON into an enciphered save
 * through the game's own --encode-save, and Decode reads one back through --decode-save, so the
 * tests hold no cipher code themselves. Saves have to be planted before the run that loads them.
 */
using System.Text.Json.Nodes;

namespace CatBoutique.Play.Tests;

/// <summary>The game run on saves left in shapes it never writes: it plays on, or uses the backup and says so.</summary>
public class DamagedSaveTests
{
    private const string PlayAWhile = """
        [{"tap": "LaunchCanvas/UserPanel/EnterButton"}, {"assert": "scene.Name", "value": "GameMain", "within": 60},
         {"wait": 20}, {"assert": "scene.Name", "value": "GameMain"}]
        """;

    // Writes the enciphered save under the name; the tool's own backup is not made (the file is new).
    private static void PlantSave(AppProcess app, string file, string json)
    {
        var text = app.PathIn(file + ".json");
        File.WriteAllText(text, json);
        // Guards the order of calls: a name can be planted twice only if the first file has been
        // moved away in between.
        Assert.False(File.Exists(app.PathIn(file)));
        Assert.Equal(0, app.Run("--encode-save", text, app.PathIn(file)).ExitCode);
    }

    private static JsonObject ProfileSave(string file) => JsonNode.Parse(File.ReadAllText(
        Path.Combine(AppProcess.RepositoryRoot(), "docs", "scripts", "shop-profile", file)))!.AsObject();

    [Fact]
    public void Null_collections_in_both_records_play_twenty_seconds_without_a_fault()
    {
        using var app = new AppProcess();
        var game = ProfileSave("GameNumericalData.json");
        // The keys stay in the record with a null value, which is a different shape from leaving
        // them out.
        foreach (var key in new[] { "ShopItems", "CatItems", "ClothingItems", "photos", "curDecorate", "TravelLis", "ClothingTujian" })
            game[key] = null;
        PlantSave(app, "GameNumericalData.rz", game.ToJsonString());
        var tasks = ProfileSave("taskdata.json");
        tasks["DayTasks"] = null;
        tasks["cjTasks"] = null;
        PlantSave(app, "taskdata", tasks.ToJsonString());
        var script = app.PathIn("play.json");
        File.WriteAllText(script, PlayAWhile);

        var (code, output, errors) = app.Run("--headless", "--script", script);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var log = File.ReadAllText(app.PathIn("logs/catboutique.log"));
        Assert.DoesNotContain("Exception", log);
        // Nulls have to be tolerated where they stand: a record set aside as damaged would leave a
        // file matching this pattern.
        Assert.Empty(Directory.GetFiles(app.DataDirectory, "*.damaged-*"));
    }

    [Fact]
    public void An_empty_object_in_place_of_the_game_record_is_kept_aside_and_the_backup_plays_on()
    {
        using var app = new AppProcess();
        PlantSave(app, "GameNumericalData.rz", ProfileSave("GameNumericalData.json").ToJsonString());
        // The move does two jobs: it provides the good backup, and it frees the save's name for
        // the empty record planted next.
        File.Move(app.PathIn("GameNumericalData.rz"), app.PathIn("GameNumericalData.rz.bak"));
        PlantSave(app, "GameNumericalData.rz", "{}");
        var script = app.PathIn("play.json");
        // The figures are checked before the first tap, so they show which record the start
        // loaded, not what play earned.
        File.WriteAllText(script, """
            [{"assert": "state.Fish", "value": 5000}, {"assert": "state.storeLevel", "value": 5},
             {"tap": "LaunchCanvas/UserPanel/EnterButton"}, {"assert": "scene.Name", "value": "GameMain", "within": 60},
             {"wait": 5}]
            """);

        var (code, output, errors) = app.Run("--headless", "--script", script);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        // Exactly one copy may be set aside, and it still decodes to the planted "{}", so its
        // content was kept.
        var aside = Assert.Single(Directory.GetFiles(app.DataDirectory, "GameNumericalData.rz.damaged-*"));
        Assert.Equal("{}", Decode(app, aside));
        // Seconds of play later, neither the save nor its backup is an empty record.
        Assert.Contains("\"storeLevel\":5", Decode(app, app.PathIn("GameNumericalData.rz")));
        Assert.Contains("\"storeLevel\":5", Decode(app, app.PathIn("GameNumericalData.rz.bak")));
    }

    private static string Decode(AppProcess app, string file)
    {
        // Trimming drops the line end after the printed JSON, which would otherwise spoil the
        // exact comparison with "{}".
        var (code, output, errors) = app.Run("--decode-save", file);
        Assert.True(code == 0, errors);
        return output.Trim();
    }
}
