/*
 * Passes each call on to the preferences of whichever engine context is current and keeps no
 * values of its own.
 */
namespace CatBoutique.Engine.Services;

/// <summary>The familiar static view of the current engine context's <see cref="Preferences"/>.</summary>
public static class PlayerPrefs
{
    private static Preferences Prefs => EngineContext.Current.App.Preferences;

    public static bool HasKey(string key) => Prefs.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);
    /// <summary>
    /// The default also comes back when the stored value is not a number that fits an int: after
    /// SetString("n", "5"), GetInt("n") gives 0.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Prefs.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => Prefs.SetString(key, value);
    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);
    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);
    public static void DeleteKey(string key) => Prefs.DeleteKey(key);
    public static void DeleteAll() => Prefs.DeleteAll();
    public static void Save() => Prefs.Save();
}
