using CatBoutique.Engine;
using CatBoutique.Engine.Services;

namespace CatBoutique.Game.Panels.Settings;

/// <summary>
/// The rows of the settings panel below the sound, music and hide-UI switches, top to bottom. A new setting is one
/// more entry here: a <see cref="SettingsSwitch"/> or a <see cref="SettingsInfo"/>.
/// </summary>
public static class SettingsRows
{
    public const string FullScreen = "fullScreenRow";
    public const string DataFolder = "dataFolderRow";

    public static readonly IReadOnlyList<SettingsRow> All =
    [
        // The same as F11; the window remembers it for the next start.
        new SettingsSwitch(FullScreen, "全屏显示", () => EngineContext.Current.Screen.FullScreen,
            on => EngineContext.Current.Screen.SetFullScreen(on)),
        // Where a player finds the saves and the F12 screenshots, to back them up.
        new SettingsInfo(DataFolder, "存档和截图", () => Application.PersistentDataPath),
    ];
}
