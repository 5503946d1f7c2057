using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>The game record as the save file holds it, for scenarios that check what the taps left behind.</summary>
internal static class SavedGame
{
    /// <summary>What the save file holds once the writer has written what the game handed it.</summary>
    public static string Record(LaunchFixture f)
    {
        f.Frames(2);
        Assert.True(UserDataManager.SP.Drain(TimeSpan.FromSeconds(10)));
        return SaveFileTool.Decode(Path.Combine(f.Engine.App.PersistentDataPath, GameNumericalDataMgr.m_fileName), XGameDefine.Key);
    }

    /// <summary>The record but its last-online moment, which the game timer stamps every second.</summary>
    public static string WithoutClock(string record)
    {
        var data = RzJson.FromJson<GameNumericalData>(record)!;
        data.TTTTT = 0;
        return RzJson.ToJson(data);
    }

    /// <summary>The saved record, read back.</summary>
    public static GameNumericalData Read(LaunchFixture f) => RzJson.FromJson<GameNumericalData>(Record(f))!;
}
