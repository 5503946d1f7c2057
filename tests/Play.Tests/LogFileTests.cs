using System.Text.RegularExpressions;

namespace CatBoutique.Play.Tests;

/// <summary>The run's log file, as a player sends it with a report: every line says when, how bad and from where.</summary>
public class LogFileTests
{
    static readonly Regex Line = new(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d (Debug|Info|Warning|Error) +[A-Za-z_][\w.]*: \S");

    [Fact]
    public void Every_line_of_the_log_file_starts_with_its_moment_level_and_source()
    {
        using var app = new AppProcess();
        var (code, output, errors) = app.Run("--headless", "--frames", "90");
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");

        var lines = File.ReadAllLines(app.PathIn(Path.Combine("logs", "catboutique.log")));
        var records = lines.Where(l => l.Length > 0 && !char.IsWhiteSpace(l[0])).ToList();
        Assert.True(records.Count >= 3, "the start-up logs a few lines:\n" + string.Join("\n", lines));
        Assert.All(records, l => Assert.Matches(Line, l));
        Assert.Contains(records, l => l.Contains(" Info    TimeBoot: Time service listening on ", StringComparison.Ordinal));
    }
}
