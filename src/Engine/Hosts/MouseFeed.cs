using CatBoutique.Engine.Interaction;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Hosts;

/// <summary>
/// Turns the window's mouse into the engine's pointer samples. Presses and releases come from the window's button
/// events as they happen (<see cref="OnButton"/>, from the window system's event pump), so a click shorter than
/// a frame still reaches the game as a press and a release; the once-per-frame reading (<see cref="Poll"/>) adds
/// where the pointer moved and the wheel. While button events arrive, the polled button is ignored: it could
/// only repeat, late or stale, what the events already said. Without them (<see cref="ButtonsWatched"/> false)
/// the polled button is all there is. Window pixels (origin top left) become view pixels (origin bottom left).
/// </summary>
internal sealed class MouseFeed(InputState input)
{
    private const float WheelStepsPerNotch = 120f;
    private readonly object _lock = new();
    private List<(int X, int Y, bool Down)> _arrived = new();
    private List<(int X, int Y, bool Down)> _taking = new();
    private bool _held;
    private Point _last;
    private int _lastWheel;

    /// <summary>True when the window reports every button press and release through <see cref="OnButton"/>.</summary>
    public bool ButtonsWatched { get; set; }

    /// <summary>A press or release of the primary button at a window position; safe from any thread.</summary>
    public void OnButton(int x, int y, bool down)
    {
        lock (_lock) _arrived.Add((x, y, down));
    }

    /// <summary>Once per frame, before the frame runs: the buttons since the last frame in order, then the pointer's move and the wheel.</summary>
    public void Poll(Point position, bool polledDown, int wheel, Rectangle view)
    {
        lock (_lock) (_arrived, _taking) = (_taking, _arrived);
        foreach (var (x, y, down) in _taking) Queue(new Point(x, y), down, view);
        _taking.Clear();
        if (!ButtonsWatched) Queue(position, polledDown, view);
        if (position != _last)
        {
            _last = position;
            input.QueuePointer(ToView(position, view), _held);
        }
        if (wheel != _lastWheel) input.QueueScroll((wheel - _lastWheel) / WheelStepsPerNotch);
        _lastWheel = wheel;
    }

    private void Queue(Point at, bool down, Rectangle view)
    {
        // A release with no press before it (the button was down as the window opened) changes nothing.
        if (down == _held) return;
        _held = down;
        _last = at;
        input.QueuePointer(ToView(at, view), down);
    }

    private static Vector2 ToView(Point window, Rectangle view) => new(window.X - view.X, view.Height - (window.Y - view.Y));
}
