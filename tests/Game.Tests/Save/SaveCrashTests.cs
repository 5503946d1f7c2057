/*
 * Checks that a save stays readable when its process is killed in the middle of writing. Each
 * round starts this test assembly as a child process, reads the numbers it prints once a pair of
 * snapshots is on disk, kills it and loads both files here. All rounds share one directory.
 */
using System.Diagnostics;
using System.Text.Json;
using CatBoutique.Game.Framework.Save;

namespace CatBoutique.Game.Tests.Save;

public class SaveCrashTests
{
    private sealed class Snapshot
    {
        public int n { get; set; }
        public string pad { get; set; } = "";
    }

    /// <summary>The record, or null unless it is exactly what the child writes for its number.</summary>
    private static Snapshot? ParseWhole(string text)
    {
        var snapshot = JsonSerializer.Deserialize<Snapshot>(text);
        // Valid JSON is not proof enough: the text is rebuilt from its number, so padding from
        // another snapshot is turned down.
        return snapshot is not null && SaveWriterChild.Snapshot(snapshot.n) == text ? snapshot : null;
    }

    [Fact]
    public void KillingTheProcessWhileItWritesNeverLeavesAnUnreadableSave()
    {
        using var folder = new SaveFolder();
        for (int round = 1; round <= 10; round++)
        {
            int written = RunChildAndKill(folder.Path, linesBeforeKill: round);

            var game = RzSaveData.SP.LoadRecord("GameNumericalData.rz", ParseWhole);
            var tasks = RzSaveData.SP.LoadRecord("taskdata", ParseWhole);
            // Even a successful restore from the backup would fail here; the main files themselves
            // must be readable.
            Assert.Empty(RzSaveData.SP.Notices);
            Assert.NotNull(game);
            Assert.NotNull(tasks);
            // Every snapshot the child confirmed before the kill is on disk, or a later one.
            Assert.True(game.n >= written, $"round {round}: snapshot {game.n} on disk, {written} confirmed");
            // The child numbers this file downwards: with 3 confirmed, -3 or lower is accepted.
            Assert.True(-tasks.n >= written, $"round {round}: snapshot {-tasks.n} on disk, {written} confirmed");
        }
    }

    private static int RunChildAndKill(string directory, int linesBeforeKill)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(SaveWriterChild).Assembly.Location);
        start.ArgumentList.Add(SaveWriterChild.Flag);
        start.ArgumentList.Add(directory);
        using var child = Process.Start(start)!;
        try
        {
            int last = 0;
            for (int i = 0; i < linesBeforeKill; i++)
            {
                var line = child.StandardOutput.ReadLine();
                // A null line means the output was closed before the kill.
                Assert.True(line is not null, "the writer child ended early with code " + (child.HasExited ? child.ExitCode : -1));
                last = int.Parse(line);
            }
            return last;
        }
        finally
        {
            // Waiting for the exit keeps the child from writing while the files are read.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
    }
}
