using CatBoutique.App.CommandLine;
using CatBoutique.Engine;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Time;
using CatBoutique.TimeService;

namespace CatBoutique.App.SaveTime;

/// <summary>
/// Engine start-up of the game's settings and time: reads GameSettings.json with the command-line overrides
/// (--time-host, --time-pin, --server-time), then points the game clock at the hosted service or starts the
/// embedded one, which stops when the engine quits.
/// </summary>
public static class TimeBoot
{
    public static void Start(EngineContext engine)
    {
        GameSettings settings;
        try
        {
            settings = GameSettings.LoadFromResources();
        }
        catch (FileNotFoundException)
        {
            EngineLog.Error("缺少游戏设置文件 " + GameSettings.RelativePath + "：不能存档，也不能连接时间服务");
            return;
        }
        if (engine.Arguments.TryGetValue(TimeHostOption.Key, out var host)) settings = settings.WithTimeHost(host);
        if (engine.Arguments.TryGetValue(TimePinOption.Key, out var pin)) settings = settings.WithTimePin(pin);
        if (engine.Arguments.TryGetValue(ServerTimeOption.Key, out var start)) settings = settings.WithServerTime(start);
        GameSettings.Current = settings;

        try
        {
            // Quick: on loopback it only binds a port; a hosted service is not contacted until the time check.
            var time = GameTimeHost.StartAsync(settings, GameClock.SP, () => engine.Time.RealtimeSinceStartup, EngineLog.Info)
                .GetAwaiter().GetResult();
            engine.App.Quitting += () => time.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            // The time check then fails and the player gets the reconnect prompt, rather than no game at all.
            EngineLog.Error("时间服务启动失败：" + e.Message);
        }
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
