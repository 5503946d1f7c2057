using System.Text.Json;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Platform.Ads;
using CatBoutique.Game.Platform.Desktop;
using CatBoutique.Game.Tests.Scenarios;
using CatBoutique.App.SaveTime;
using CatBoutique.TimeService;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Rewards;

/// <summary>Steps of the reward scenarios on the real game: entering the shop, taps in the scene, the short film, the analytics log.</summary>
internal static class RewardsPlay
{
    public const string EnterButton = "LaunchCanvas/UserPanel/EnterButton";
    public const string VideoClose = DesktopVideoPlayer.TemplateName + "/CloseBtn";

    public static Task<GameTimeHost> StartTime(LaunchFixture f, DateTime moment) =>
        GameTimeHost.StartAsync(GameSettings.Current.WithServerTime(moment.ToString("s")), CatBoutique.Game.State.Time.GameClock.SP,
            () => f.Engine.Time.RealtimeSinceStartup);

    public static void EnterShop(LaunchFixture f)
    {
        f.Frames(1);
        f.Tap(EnterButton);
        f.RunUntil(() => SceneManager.ActiveScene.Name == LumoDefine.MainScene, "the shop scene became active");
        f.RunUntil(() => f.Panel(UIDefine.MainGamePanel).IsShow, "the main panel showed over the shop");
        f.RunUntil(() => f.Panel(UIDefine.LoadingPanel).View?.SceneObject.ActiveSelf != true, "the loading curtain parted");
    }

    /// <summary>Waits until the rewarded video has loaded (its report comes from another thread).</summary>
    public static void AwaitVideo(LaunchFixture f) => f.RunUntil(() => AdsUtils.CanShow, "the rewarded video loaded");

    /// <summary>Plays the short film that just opened to its end, or closes it after a second.</summary>
    public static void Watch(LaunchFixture f, bool toTheEnd)
    {
        f.RunUntil(() => DesktopVideoPlayer.Current is not null, "the short film opened");
        var player = DesktopVideoPlayer.Current!;
        if (toTheEnd)
        {
            f.RunUntil(() => player.IsDestroyed, "the short film ran to its end and closed");
        }
        else
        {
            f.Host.RunSeconds(1);
            f.Tap(VideoClose);
        }
        // The result comes back on a worker thread; a few frames carry it to the main thread.
        f.RunUntil(() => !AdsUtils.SP.IsPending, "the video's result arrived");
    }

    /// <summary>A finger down and up on a scene object, through the camera and the 2D raycaster.</summary>
    public static void TapInScene(LaunchFixture f, string path)
    {
        var target = SceneObject.Find(path) ?? throw new InvalidOperationException("no object " + path);
        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(target.Transform.Position.X, camera.Transform.Position.Y, camera.Transform.Position.Z);
        f.Frames(1);
        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        f.Engine.Input.QueuePointer(new Vector2(screen.X, screen.Y), true);
        f.Frames(1);
        f.Engine.Input.QueuePointer(new Vector2(screen.X, screen.Y), false);
        f.Frames(1);
    }

    /// <summary>The analytics log's lines as "event mission [cause]", oldest first.</summary>
    public static List<string> Analytics(LaunchFixture f)
    {
        var path = f.Platform.AnalyticsLog;
        if (path is null || !File.Exists(path)) return new List<string>();
        return File.ReadAllLines(path).Select(line =>
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            var cause = root.TryGetProperty("cause", out var c) ? " " + c.GetString() : "";
            return $"{root.GetProperty("event").GetString()} {root.GetProperty("mission").GetString()}{cause}";
        }).ToList();
    }
}
