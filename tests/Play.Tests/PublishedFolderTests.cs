/*
 * Publishes the app in Release, copies the result to another folder and plays the first-loop
 * script headless from that copy, with a written save as the proof. Run starts both dotnet
 * processes and fails the test on a non-zero exit or a timeout; CopyTree makes the copy.
 * Everything lives under one uniquely named temporary root, deleted at the end.
 */
using System.Diagnostics;

namespace CatBoutique.Play.Tests;

/// <summary>What a player is handed: the published folder, copied elsewhere, runs the first loop on its own.</summary>
public class PublishedFolderTests
{
    [Fact]
    public void A_published_folder_copied_elsewhere_plays_the_first_loop()
    {
        var root = Path.Combine(Path.GetTempPath(), "catboutique-publish", Guid.NewGuid().ToString("N"));
        try
        {
            var repo = AppProcess.RepositoryRoot();
            var published = Path.Combine(root, "published");
            Run("dotnet", root, "publish", Path.Combine(repo, "src", "App"), "-c", "Release", "-o", published, "--nologo");

            // moved away from the repository, so nothing can be found by walking up to it
            var copy = Path.Combine(root, "elsewhere", "CatBoutique");
            CopyTree(published, copy);
            // Checked before the game starts, so a missing file is reported by name and not as
            // some later failure of the run.
            foreach (var shipped in new[] { "assets/Configs/GameSettings.json", "catboutique.desktop", "install-desktop-entry.sh", "assets/Icon/catboutique_256.png" })
                Assert.True(File.Exists(Path.Combine(copy, shipped)), "the published folder lacks " + shipped);

            // The save goes to a folder of its own under the root, so finding it there shows that
            // this run wrote it.
            var data = Path.Combine(root, "data");
            var script = Path.Combine(root, "first-loop.json");
            File.Copy(Path.Combine(repo, "docs", "scripts", "first-loop.json"), script);
            var output = Run("dotnet", root, Path.Combine(copy, "CatBoutique.dll"), "--headless", "--data-dir", data, "--script", script);
            Assert.True(File.Exists(Path.Combine(data, "GameNumericalData.rz")), "no save was written\n" + output);
        }
        finally
        {
            // A folder that cannot be removed because of an IOException is left behind, so that
            // cleaning up does not hide the test's own result.
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    static string Run(string file, string workingDirectory, params string[] args)
    {
        // The root does not exist before the first call, and a process cannot start in a missing
        // directory.
        Directory.CreateDirectory(workingDirectory);
        var info = new ProcessStartInfo(file) { WorkingDirectory = workingDirectory, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both streams are drained while the process runs; a full pipe would block the child until
        // the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish");
        }
        var text = output.Result + errors.Result;
        Assert.True(process.ExitCode == 0, $"{file} {string.Join(' ', args)} exited {process.ExitCode}\n{text}");
        return text;
    }

    static void CopyTree(string from, string to)
    {
        // Folders come first because File.Copy does not create them. For example, from/assets/Icon
        // is made as to/assets/Icon before its files are copied.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // The listing above leaves out the top folder itself, so a tree without subfolders depends
        // on this call.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
