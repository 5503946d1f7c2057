using System.Diagnostics;

namespace CatBoutique.Play.Tests;

/// <summary>Runs the built game executable in a child process with its own data folder, and collects what it printed.</summary>
public sealed class AppProcess : IDisposable
{
    public AppProcess() => Directory.CreateDirectory(DataDirectory);

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "catboutique-play", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The device's first start: no preferences, so the agreement and the real-name form come first. Otherwise the
    /// data folder gets the preferences of a player who accepted and completed them before (unless it has its own).
    /// </summary>
    public bool FirstStart { get; init; }

    /// <summary>The folder the game is started in; the test's own when null.</summary>
    public string? WorkingDirectory { get; init; }

    /// <summary>The repository the tests were built in (its docs and scripts).</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CatBoutique.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the tests run outside the repository");
    }

    public string PathIn(string name) => Path.Combine(DataDirectory, name);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public const string NoDisplay = "No display (DISPLAY is unset); the window host needs one, e.g. run under xvfb-run.";

    public (int ExitCode, string Output, string Errors) Run(params string[] args) => Finish(Start(args));

    /// <summary>Starts the game and returns at once, for a test that acts on its window while it runs.</summary>
    public Process Start(params string[] args)
    {
        if (!FirstStart) WriteReturningPlayerPreferences();
        var exe = Path.Combine(AppContext.BaseDirectory, "CatBoutique.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (WorkingDirectory != null) info.WorkingDirectory = WorkingDirectory;
        info.ArgumentList.Add(exe);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(DataDirectory);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return Process.Start(info)!;
    }

    /// <summary>Waits for a started game to exit (killing it after three minutes) and collects its output.</summary>
    public static (int ExitCode, string Output, string Errors) Finish(Process process)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("the game did not exit");
            }
            return (process.ExitCode, output.Result, errors.Result);
        }
    }

    private void WriteReturningPlayerPreferences()
    {
        var path = PathIn(CatBoutique.Engine.Services.Preferences.FileName);
        if (File.Exists(path) || Directory.Exists(path)) return;
        File.WriteAllText(path, $$"""{"{{Game.Platform.Agreement.UserXY.AcceptKey}}": 1, "{{Game.Platform.RealName.ByteDanceUser.RealNameKey}}": "{{Guid.NewGuid()}}"}""");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDirectory, true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
