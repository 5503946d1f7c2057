using System.Diagnostics;
using System.Globalization;
using System.Text;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Time;

namespace CatBoutique.App.Running;

/// <summary>
/// The steps of one run's start-up, in milliseconds from the process start: the runtime handing over to
/// <c>Main</c>, the engine open, the window ready, the game launched (its launch scene built), the ends of the
/// first three frames, the embedded time service listening, the time check answered, and the ends of the shop's
/// first two frames. In the window the first frame is not drawn, so the title screen is on screen by the end of
/// the third. Steps may be marked from any thread; each keeps its first time.
/// </summary>
public sealed class StartupTimeline(long mainStamp)
{
    public const string Main = "main";
    public const string EngineOpen = "engine";
    public const string WindowReady = "window";
    public const string Launched = "launched";
    public const string TimeService = "time_service";
    public const string TimeAnswered = "time_answered";
    public const string Shop = "shop";

    private const int TitleFrames = 3;
    private const int ShopFrames = 2;

    private readonly List<(string Step, long Stamp)> _marks = [];
    private int _frames;
    private int _shopFrames;

    /// <summary>Marks a step now, unless it was marked before.</summary>
    public void Mark(string step)
    {
        var now = Stopwatch.GetTimestamp();
        lock (_marks)
        {
            if (!_marks.Exists(m => m.Step == step)) _marks.Add((step, now));
        }
    }

    /// <summary>Marks the step when <paramref name="task"/> has run to completion (not when it failed).</summary>
    public void MarkWhenDone(Task task, string step) =>
        task.ContinueWith(_ => Mark(step), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    /// <summary>Called at the end of every frame; cheap once the shop's frames are marked.</summary>
    public void FrameEnded()
    {
        if (_shopFrames >= ShopFrames) return;
        if (_frames < TitleFrames) Mark("frame" + ++_frames);
        if (GameClock.SP.ServerTime != DateTime.MinValue) Mark(TimeAnswered);
        if (SceneManager.ActiveScene.Name == LumoDefine.MainScene) Mark(Shop + ++_shopFrames);
    }

    /// <summary>The steps as "step:ms" in the order they happened; <paramref name="processStart"/> is when the process began.</summary>
    public string Report(DateTime processStart)
    {
        // The process start is known to the clock of the day only; Main is the bridge to the stopwatch stamps.
        var nowStamp = Stopwatch.GetTimestamp();
        var sinceProcessStart = (DateTime.Now - processStart).TotalMilliseconds;
        var mainMs = Math.Max(0, sinceProcessStart - Stopwatch.GetElapsedTime(mainStamp, nowStamp).TotalMilliseconds);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{Main}:{mainMs:F0}");
        lock (_marks)
        {
            foreach (var (step, stamp) in _marks.OrderBy(m => m.Stamp))
                text.Append(CultureInfo.InvariantCulture, $" {step}:{mainMs + Stopwatch.GetElapsedTime(mainStamp, stamp).TotalMilliseconds:F0}");
        }
        return text.ToString();
    }
}
