using System.Diagnostics;
using System.Globalization;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Services;

/// <summary>
/// What the game asks of the application: the persistent data directory, preferences, the language, quitting,
/// opening a web address, and the focus / pause / quit notifications the host reports.
/// </summary>
public sealed class ApplicationServices
{
    private readonly World _world;
    private Preferences? _preferences;

    internal ApplicationServices(World world, string dataDirectory, string language)
    {
        _world = world;
        DataDirectory = dataDirectory;
        Language = language;
    }

    /// <summary>Saves, preferences, logs and screenshots live here; created on first use.</summary>
    public string DataDirectory { get; }

    public string PersistentDataPath
    {
        get
        {
            Directory.CreateDirectory(DataDirectory);
            return DataDirectory;
        }
    }

    public Preferences Preferences => _preferences ??= new Preferences(PersistentDataPath);

    /// <summary>Language code of the player, lower case ("zh-cn", "zh-tw", "en" …).</summary>
    public string Language { get; }

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends the run after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Opens a web address in the player's browser; replaceable (the headless host only logs).</summary>
    public Func<Uri, bool> UrlOpener { get; set; } = OpenInBrowser;

    public event Action<bool>? FocusChanged;
    public event Action<bool>? PauseChanged;
    public event Action? Quitting;

    /// <summary>Raised with the file of every screenshot the player asked for (F12), so the game can say so.</summary>
    public event Action<string>? ScreenshotTaken;

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https address; anything else (files, other schemes) is refused and logged.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            return UrlOpener(uri);
        }
        catch (Exception e)
        {
            EngineLog.Warning($"Could not open {uri}: {e.Message}");
            return false;
        }
    }

    /// <summary>Reported by the host when the window gains or loses focus.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        _world.Broadcast(hasFocus ? static b => b.RunApplicationFocus(true) : static b => b.RunApplicationFocus(false));
        Raise(FocusChanged, hasFocus, "focus");
    }

    /// <summary>Reported by the host when the game is minimised or restored.</summary>
    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        _world.Broadcast(paused ? static b => b.RunApplicationPause(true) : static b => b.RunApplicationPause(false));
        Raise(PauseChanged, paused, "pause");
    }

    /// <summary>Reported by the host when a screenshot the player asked for has been written.</summary>
    public void NotifyScreenshot(string file)
    {
        try
        {
            ScreenshotTaken?.Invoke(file);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Screenshot listener");
        }
    }

    /// <summary>Reported once by the host as the run ends.</summary>
    public void NotifyQuit()
    {
        _world.Broadcast(static b => b.RunApplicationQuit());
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Quit listener");
        }
    }

    /// <summary>The system's language as a lower-case code such as "zh-cn".</summary>
    public static string SystemLanguage()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(name) ? "en" : name.ToLowerInvariant();
    }

    /// <summary>The default data directory: the user's local application data, then CatBoutique.</summary>
    public static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "CatBoutique");

    private static bool OpenInBrowser(Uri uri)
    {
        using var process = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
        return true;
    }

    private static void Raise(Action<bool>? listeners, bool value, string what)
    {
        try
        {
            listeners?.Invoke(value);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Application {what} listener");
        }
    }
}
