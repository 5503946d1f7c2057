namespace CatBoutique.Play.Tests;

/// <summary>Data folders the game cannot use, and preferences it cannot read.</summary>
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
            File.WriteAllText(app.PathIn("a-file"), "not a folder");

            var (code, output, errors) = app.Run("--headless", "--frames", "300", "--data-dir", app.PathIn(where));

            Assert.True(code == 3, $"exit {code}\n{output}\n{errors}");
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Contains(app.PathIn(where), line);
            Assert.Empty(Directory.GetFileSystemEntries(beside));

            var verbose = app.Run("--headless", "--frames", "300", "--verbose", "--data-dir", app.PathIn(where));
            Assert.Equal(3, verbose.ExitCode);
            Assert.Contains("   at ", verbose.Errors);
        }
        finally
        {
            Directory.Delete(beside, true);
        }
    }
}
