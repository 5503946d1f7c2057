/*
 * Starts the game headless on a data path that cannot be a folder, and on a preferences file whose
 * player id may be malformed. The first test checks the refusal, with its exit code, its error
 * text and an untouched working directory; the second lets the game run and then reads back the
 * preferences and the log it wrote.
 */
namespace CatBoutique.Play.Tests;

/// <summary>Data folders the game cannot use, and preferences it cannot trust.</summary>
public class DataFolderTests
{
    [Theory]
    [InlineData("a-file")]
    [InlineData("a-file/below")]
    public void A_data_folder_that_is_no_folder_stops_the_start_with_one_line_and_nothing_lands_beside_the_command(string where)
    {
        var beside = Directory.CreateTempSubdirectory("catboutique-cwd-").FullName;
        try
        {
            using var app = new AppProcess { WorkingDirectory = beside };
            // One plain file serves both cases: it is the data path itself, or the parent of
            // "a-file/below", where no folder can be made.
            File.WriteAllText(app.PathIn("a-file"), "not a folder");

            var (code, output, errors) = app.Run("--headless", "--frames", "300", "--data-dir", app.PathIn(where));

            Assert.True(code == 3, $"exit {code}\n{output}\n{errors}");
            // Blank lines are dropped before counting, so a trailing line end does not break the
            // limit of one line.
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Contains(app.PathIn(where), line);
            Assert.Empty(Directory.GetFileSystemEntries(beside));

            var verbose = app.Run("--headless", "--frames", "300", "--verbose", "--data-dir", app.PathIn(where));
            Assert.Equal(3, verbose.ExitCode);
            // This is how .NET begins a stack frame, so --verbose adds the trace that the single
            // line above leaves out.
            Assert.Contains("   at ", verbose.Errors);
        }
        finally
        {
            Directory.Delete(beside, true);
        }
    }

    /// <summary>
    /// The first value carries a line break, which would start a line of its own if logged as it
    /// stands. The braced value is a readable Guid but not in the plain "D" form, so it must be
    /// replaced too.
    /// </summary>
    [Theory]
    [InlineData("not-an-id\nInfo    forged line", false)]
    [InlineData("", false)]
    [InlineData("{5b0a6b4e-1c2d-4e5f-8a9b-0c1d2e3f4a5b}", false)]
    [InlineData("5b0a6b4e-1c2d-4e5f-8a9b-0c1d2e3f4a5b", true)]
    public void A_player_id_that_is_not_a_well_formed_id_is_replaced_and_no_id_reaches_the_log(string stored, bool kept)
    {
        using var app = new AppProcess();
        File.WriteAllText(app.PathIn("prefs.json"), System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["UserUUID"] = stored }));

        var (code, output, errors) = app.Run("--headless", "--frames", "30");

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(app.PathIn("prefs.json")));
        var id = prefs.RootElement.GetProperty("UserUUID").GetString()!;
        Assert.True(Guid.TryParseExact(id, "D", out _), id);
        Assert.Equal(kept, id == stored);
        var log = File.ReadAllText(app.PathIn("logs/catboutique.log"));
        // This holds for a kept id as well as for a newly made one.
        Assert.DoesNotContain(id, log);
        Assert.DoesNotContain("forged", log);
    }
}
