/*
 * Forwards each call, property and event subscription to the services of whichever engine context
 * is current at that moment, and keeps no state of its own.
 */
namespace CatBoutique.Engine.Services;

/// <summary>The familiar static view of the current engine context's <see cref="ApplicationServices"/>.</summary>
public static class Application
{
    private static ApplicationServices App => EngineContext.Current.App;

    public static string PersistentDataPath => App.PersistentDataPath;

    /// <summary>Language code of the player, lower case ("zh-cn" …).</summary>
    public static string SystemLanguage => App.Language;

    public static string Platform => "desktop";

    public static bool IsFocused => App.HasFocus;

    /// <summary>
    /// Only sets a request flag, so the caller's code carries on after it returns.
    /// </summary>
    public static void Quit() => App.Quit();

    public static bool OpenURL(string url) => App.OpenUrl(url);

    /// <summary>
    /// Add and remove each look up the current context, so unsubscribe while the context used for
    /// subscribing is still current.
    /// </summary>
    public static event Action<bool> FocusChanged
    {
        add => App.FocusChanged += value;
        remove => App.FocusChanged -= value;
    }

    public static event Action<bool> PauseChanged
    {
        add => App.PauseChanged += value;
        remove => App.PauseChanged -= value;
    }

    public static event Action Quitting
    {
        add => App.Quitting += value;
        remove => App.Quitting -= value;
    }
}
