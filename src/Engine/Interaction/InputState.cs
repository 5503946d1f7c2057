using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Engine.Interaction;

/// <summary>
/// The input of one engine context. Hosts (and scripted play) queue raw events between frames; at the start of a
/// frame they become this frame's state: the pointer (the mouse as the single touch, primary button only), keys
/// held, pressed and released, the text typed and the wheel. The pointer's button changes at most once a frame:
/// a press and its release queued together reach the game in two frames, the press first. Screen positions are in pixels of the game view with
/// the origin at the bottom left, y up.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = 256;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    // Pressed is null for a move, which keeps whatever the button is when it is taken.
    private readonly List<(Vector2 Position, bool? Pressed)> _queuedPointer = new();
    private readonly List<PointerSample> _framePointer = new();
    private readonly List<(Keys Key, bool Down)> _queuedKeys = new();
    private readonly System.Text.StringBuilder _queuedText = new();
    private float _queuedScroll;
    private bool _pointerHeld;

    /// <summary>Latest pointer position.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld => _pointerHeld;
    public bool PointerDown { get; private set; }

    /// <summary>
    /// Where the button changed this frame (went down or came up); the latest position otherwise. A drag that
    /// measures from the press does not lose the moves that came in the same frame as the press.
    /// </summary>
    public Vector2 PointerChangePosition { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>1 while the pointer is pressed, else 0: multi-touch is off.</summary>
    public int TouchCount => _pointerHeld ? 1 : 0;

    /// <summary>Text typed during this frame (empty most frames).</summary>
    public string TextThisFrame { get; private set; } = string.Empty;

    /// <summary>Wheel movement this frame, in notches (positive: away from the player).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The pointer samples of this frame in order, for the pointer event system.</summary>
    public IReadOnlyList<PointerSample> PointerSamples => _framePointer;

    /// <summary>Raised at the start of a frame for each character typed since the last one.</summary>
    public event Action<char>? TextEntered;

    public void QueuePointer(Vector2 screenPosition, bool pressed) => _queuedPointer.Add((screenPosition, pressed));

    /// <summary>
    /// The pointer moved without its button changing: the move keeps the button as it is when the move is taken,
    /// so the window's mouse moving during a press queued by a play script does not release it elsewhere.
    /// </summary>
    public void QueuePointerMove(Vector2 screenPosition) => _queuedPointer.Add((screenPosition, null));

    public void QueueKey(Keys key, bool down) => _queuedKeys.Add((key, down));

    public void QueueText(char c) => _queuedText.Append(c);

    public void QueueText(string text) => _queuedText.Append(text);

    /// <summary>
    /// Text pasted from the clipboard, typed as one line: its control characters (line breaks, tabs …) are dropped,
    /// so a paste never ends an edit or breaks a one-line field.
    /// </summary>
    public void QueuePaste(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsControl(c)) _queuedText.Append(c);
        }
    }

    public void QueueScroll(float notches) => _queuedScroll += notches;

    public bool GetKey(Keys key) => InRange(key) && _held[(int)key];
    public bool GetKeyDown(Keys key) => InRange(key) && _down[(int)key];
    public bool GetKeyUp(Keys key) => InRange(key) && _up[(int)key];

    /// <summary>Turns what was queued since the last frame into this frame's state.</summary>
    internal void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        foreach (var (key, down) in _queuedKeys)
        {
            if (!InRange(key)) continue;
            var i = (int)key;
            if (down && !_held[i]) _down[i] = true;
            if (!down && _held[i]) _up[i] = true;
            _held[i] = down;
        }
        _queuedKeys.Clear();

        TakePointerSamples();

        ScrollDelta = _queuedScroll;
        _queuedScroll = 0;
        if (_queuedText.Length == 0)
        {
            TextThisFrame = string.Empty;
            return;
        }
        TextThisFrame = _queuedText.ToString();
        _queuedText.Clear();
        foreach (var c in TextThisFrame)
        {
            try
            {
                TextEntered?.Invoke(c);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "Text input handler");
            }
        }
    }

    // A frame takes the button's first change and the moves around it; a second change (the release of a click
    // shorter than a frame) waits for the next frame, so every frame sees the button either go down or come up,
    // never both, and a code that reads the held state sees the press.
    private void TakePointerSamples()
    {
        PointerDown = PointerUp = false;
        _framePointer.Clear();
        var taken = 0;
        for (; taken < _queuedPointer.Count; taken++)
        {
            var (position, pressed) = _queuedPointer[taken];
            var sample = new PointerSample(position, pressed ?? _pointerHeld);
            if (sample.Pressed != _pointerHeld)
            {
                if (PointerDown || PointerUp) break;
                PointerDown = sample.Pressed;
                PointerUp = !sample.Pressed;
                _pointerHeld = sample.Pressed;
                PointerChangePosition = sample.Position;
            }
            PointerPosition = sample.Position;
            _framePointer.Add(sample);
        }
        _queuedPointer.RemoveRange(0, taken);
        if (!PointerDown && !PointerUp) PointerChangePosition = PointerPosition;
    }

    private static bool InRange(Keys key) => (int)key is >= 0 and < KeyCount;
}
