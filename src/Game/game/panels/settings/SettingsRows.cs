using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.State.Settings;

namespace CatBoutique.Game.Panels.Settings;

/// <summary>
/// The rows of the settings panel below the sound, music and hide-UI switches, top to bottom. A new setting is one
/// more entry here: a <see cref="SettingsSwitch"/> or a <see cref="SettingsInfo"/>.
/// </summary>
public static class SettingsRows
{
    public const string FullScreen = "fullScreenRow";
    public const string DataFolder = "dataFolderRow";
    public const string SaveTrouble = "saveTroubleRow";
    public const string Analytics = "analyticsRow";

    /// <summary>What the settings say while saves cannot be written.</summary>
    public const string SaveTroubleText = "暂时无法写入，游戏正在重试";

    public static readonly IReadOnlyList<SettingsRow> All =
    [
        // Shown only while the latest progress waits to be written (disk full, a read-only folder).
        new SettingsInfo(SaveTrouble, "存档", () => SaveTroubleText, () => UserDataManager.SP.CannotWrite),
        // The same as F11; the window remembers it for the next start.
        new SettingsSwitch(FullScreen, "全屏显示", () => EngineContext.Current.Screen.FullScreen,
            on => EngineContext.Current.Screen.SetFullScreen(on)),
        // The play reports (videos watched, returns to the game) stay in the data folder; the player may stop them.
        new SettingsSwitch(Analytics, "记录游戏统计(仅存本机)", () => MainGameDataMgr.SP.Data.Analytics,
            on => MainGameDataMgr.SP.AnalyticsValue(on)),
        // Where a player finds the saves and the F12 screenshots, to back them up.
        new SettingsInfo(DataFolder, "存档和截图", () => Application.PersistentDataPath),
    ];
}
