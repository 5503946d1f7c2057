using CatBoutique.App.CommandLine;
using CatBoutique.Engine;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Time;
using CatBoutique.TimeService;

namespace CatBoutique.App.SaveTime;

/// <summary>
/// Engine start-up of the game's settings and time: reads GameSettings.json with the command-line overrides
/// (--time-host, --time-pin, --server-time), then points the game clock at the hosted service or starts the
/// embedded one in the background, which stops when the engine quits.
/// </summary>
public static class TimeBoot
{
    /// <summary>Reads the settings and starts the time host; null when the settings file is missing.</summary>
    public static GameTimeHost? Start(EngineContext engine)
    {
        GameSettings settings;
        try
        {
            settings = GameSettings.LoadFromResources();
        }
        catch (FileNotFoundException)
        {
            EngineLog.Error("缺少游戏设置文件 " + GameSettings.RelativePath + "：不能存档，也不能连接时间服务");
            return null;
        }
        if (engine.Arguments.TryGetValue(TimeHostOption.Key, out var host)) settings = settings.WithTimeHost(host);
        if (engine.Arguments.TryGetValue(TimePinOption.Key, out var pin)) settings = settings.WithTimePin(pin);
        if (engine.Arguments.TryGetValue(ServerTimeOption.Key, out var start)) settings = settings.WithServerTime(start);
        GameSettings.Current = settings;

        // The embedded service starts on a worker thread while the game boots; the time check waits for it.
        var time = GameTimeHost.Start(settings, GameClock.SP, () => engine.Time.RealtimeSinceStartup, message => EngineLog.Info(message), message => EngineLog.Error(message));
        engine.App.Quitting += () => time.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return time;
    }

    /// <summary>The option's value after <paramref name="check"/> accepted it; its complaint becomes a command-line error.</summary>
    internal static string Checked(string option, string? value, Action<string> check)
    {
        var text = OptionValues.Text(option, value);
        try
        {
            check(text);
        }
        catch (FormatException e)
        {
            throw new CommandLineException(option + ": " + e.Message);
        }
        return text;
    }
}
