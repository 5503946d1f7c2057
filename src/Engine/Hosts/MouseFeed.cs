using CatBoutique.Engine.Interaction;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Hosts;

/// <summary>
/// Turns the window's mouse into the engine's pointer samples. Presses, releases and moves come from the window's
/// mouse events as they happen (<see cref="OnButton"/>, <see cref="OnMove"/>, from the window system's event
/// pump), in the order they happened, so a click shorter than a frame still reaches the game as a press and a
/// release and a drag moves with the pointer; the once-per-frame reading (<see cref="Poll"/>) adds the wheel.
/// While events arrive, the polled button and position are ignored: they could only repeat, late or stale, what
/// the events already said (the polled position even stands still while a button is held on some window
/// systems). Without them (<see cref="ButtonsWatched"/> false) the polled mouse is all there is. Window pixels
/// (origin top left) become view pixels (origin bottom left).
/// </summary>
internal sealed class MouseFeed(InputState input)
{
    private const float WheelStepsPerNotch = 120f;
    private readonly object _lock = new();
    // Down is null for a move.
    private List<(int X, int Y, bool? Down)> _arrived = new();
    private List<(int X, int Y, bool? Down)> _taking = new();
    private bool _held;
    private Point _last;
    private int _lastWheel;

    /// <summary>True when the window reports every button press and release and every move through <see cref="OnButton"/> and <see cref="OnMove"/>.</summary>
    public bool ButtonsWatched { get; set; }

    /// <summary>A press or release of the primary button at a window position; safe from any thread.</summary>
    public void OnButton(int x, int y, bool down)
    {
        lock (_lock) _arrived.Add((x, y, down));
    }

    /// <summary>The pointer moved to a window position; safe from any thread.</summary>
    public void OnMove(int x, int y)
    {
        lock (_lock) _arrived.Add((x, y, null));
    }

    /// <summary>Once per frame, before the frame runs: the buttons and moves since the last frame in order, then the wheel.</summary>
    public void Poll(Point position, bool polledDown, int wheel, Rectangle view)
    {
        lock (_lock) (_arrived, _taking) = (_taking, _arrived);
        foreach (var (x, y, down) in _taking)
        {
            if (down is { } button) Queue(new Point(x, y), button, view);
            else MoveTo(new Point(x, y), view);
        }
        _taking.Clear();
        if (!ButtonsWatched)
        {
            Queue(position, polledDown, view);
            MoveTo(position, view);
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

    private void MoveTo(Point at, Rectangle view)
    {
        if (at == _last) return;
        _last = at;
        input.QueuePointerMove(ToView(at, view));
    }

    private static Vector2 ToView(Point window, Rectangle view) => new(window.X - view.X, view.Height - (window.Y - view.Y));
}
