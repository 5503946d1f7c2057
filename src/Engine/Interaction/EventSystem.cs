using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Interaction;

/// <summary>
/// Turns the pointer samples of a frame into pointer events: enter/exit as the pointer moves over objects, down on
/// press, begin drag / drag past the threshold, up, end drag and click on release, scroll from the wheel. The
/// target of a sample is the first hit of the first raycaster (in <see cref="IPointerRaycaster.Order"/>) that finds
/// anything; each event goes to the nearest object, from the hit upwards, with an enabled handler for it.
/// </summary>
public sealed class EventSystem
{
    private readonly List<IPointerRaycaster> _raycasters = new();
    private readonly List<RaycastResult> _results = new(16);
    private List<SceneObject> _hovered = new(8);
    private List<SceneObject> _hoverScratch = new(8);
    private readonly PointerEventData _data = new();
    private readonly InputState _input;
    private bool _pressed;
    private bool _seenPointer;
    private SceneObject? _clickTarget;

    internal EventSystem(InputState input) => _input = input;

    /// <summary>Pixels the pointer must move after a press before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The closest hit of the latest sample (none when the pointer is over nothing).</summary>
    public RaycastResult LastHit { get; private set; }

    /// <summary>True when the latest sample found an object under the pointer with the raycaster of that order or lower.</summary>
    public bool IsPointerOverObject(int maxRaycasterOrder = int.MaxValue) =>
        LastHit.IsValid && LastHit.Raycaster != null && LastHit.Raycaster.Order <= maxRaycasterOrder;

    public IReadOnlyList<IPointerRaycaster> Raycasters => _raycasters;

    public void AddRaycaster(IPointerRaycaster raycaster) => Ordered.Insert(_raycasters, raycaster, static r => r.Order);

    public void RemoveRaycaster(IPointerRaycaster raycaster) => _raycasters.Remove(raycaster);

    /// <summary>The closest hit at a screen point, asking the raycasters in order.</summary>
    public RaycastResult RaycastFirst(Vector2 screenPosition)
    {
        for (var i = 0; i < _raycasters.Count; i++)
        {
            _results.Clear();
            try
            {
                _raycasters[i].Raycast(screenPosition, _results);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Raycaster {_raycasters[i].GetType().Name}");
                continue;
            }
            if (_results.Count > 0) return _results[0];
        }
        return default;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled component implementing T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        }
        return null;
    }

    /// <summary>Runs the input phase of a frame over the pointer samples the input state holds.</summary>
    internal void ProcessFrame()
    {
        var samples = _input.PointerSamples;
        for (var i = 0; i < samples.Count; i++) ProcessSample(samples[i]);
        if (_input.ScrollDelta != 0 && _hovered.Count > 0)
        {
            _data.Reset();
            _data.ScrollDelta = _input.ScrollDelta;
            var target = GetEventHandler<IScrollHandler>(_hovered[0]);
            if (target != null) Execute<IScrollHandler>(target, _data, static (h, d) => h.OnScroll(d));
        }
    }

    private void ProcessSample(PointerSample sample)
    {
        _data.Reset();
        _data.Delta = _seenPointer ? sample.Position - _data.Position : Vector2.Zero;
        _data.Position = sample.Position;
        _seenPointer = true;
        var hit = RaycastFirst(sample.Position);
        LastHit = hit;
        _data.CurrentRaycast = hit;
        UpdateHover(hit.Object);

        if (sample.Pressed && !_pressed) Press(hit);
        else if (_pressed && (sample.Pressed || _data.Delta != Vector2.Zero)) Move();
        if (!sample.Pressed && _pressed) Release(hit);
    }

    private void Press(RaycastResult hit)
    {
        _pressed = true;
        _data.PressPosition = _data.Position;
        _data.PressRaycast = hit;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        _data.Delta = Vector2.Zero;
        var downTarget = GetEventHandler<IPointerDownHandler>(hit.Object);
        if (downTarget != null) Execute<IPointerDownHandler>(downTarget, _data, static (h, d) => h.OnPointerDown(d));
        _clickTarget = GetEventHandler<IPointerClickHandler>(hit.Object);
        _data.PointerPress = downTarget ?? _clickTarget;
        _data.PointerDrag = GetEventHandler<IDragHandler>(hit.Object);
    }

    private void Move()
    {
        var drag = _data.PointerDrag;
        if (drag == null) return;
        if (!_data.Dragging && Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold)
        {
            if (HasHandler<IBeginDragHandler>(drag)) Execute<IBeginDragHandler>(drag, _data, static (h, d) => h.OnBeginDrag(d));
            _data.Dragging = true;
        }
        if (!_data.Dragging) return;
        // Scrolling a list is not a tap on the entry under the finger.
        if (_clickTarget != null && _clickTarget != drag)
        {
            _data.EligibleForClick = false;
            _clickTarget = null;
        }
        if (_data.PointerPress != null && _data.PointerPress != drag)
        {
            // The press became another object's drag (a button inside a scrolling list): the button lets go, no click.
            Execute<IPointerUpHandler>(_data.PointerPress, _data, static (h, d) => h.OnPointerUp(d));
            _data.EligibleForClick = false;
            _data.PointerPress = null;
            _clickTarget = null;
        }
        if (!drag.IsDestroyed) Execute<IDragHandler>(drag, _data, static (h, d) => h.OnDrag(d));
    }

    private void Release(RaycastResult hit)
    {
        _pressed = false;
        if (_data.PointerPress is { IsDestroyed: false } press) Execute<IPointerUpHandler>(press, _data, static (h, d) => h.OnPointerUp(d));
        var clickUnder = GetEventHandler<IPointerClickHandler>(hit.Object);
        if (_data.EligibleForClick && _clickTarget != null && clickUnder == _clickTarget && !_clickTarget.IsDestroyed)
        {
            _data.ClickCount++;
            Execute<IPointerClickHandler>(_clickTarget, _data, static (h, d) => h.OnPointerClick(d));
        }
        if (_data.Dragging && _data.PointerDrag is { IsDestroyed: false } drag)
            Execute<IEndDragHandler>(drag, _data, static (h, d) => h.OnEndDrag(d));
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _clickTarget = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        _hoverScratch.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) _hoverScratch.Add(t.SceneObject);
        for (var i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (!_hoverScratch.Contains(old) && !old.IsDestroyed)
                Execute<IPointerExitHandler>(old, _data, static (h, d) => h.OnPointerExit(d));
        }
        for (var i = _hoverScratch.Count - 1; i >= 0; i--)
        {
            var now = _hoverScratch[i];
            if (!_hovered.Contains(now)) Execute<IPointerEnterHandler>(now, _data, static (h, d) => h.OnPointerEnter(d));
        }
        (_hovered, _hoverScratch) = (_hoverScratch, _hovered);
        _data.PointerEnter = hit;
    }

    private static bool HasHandler<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i])) return true;
        }
        return false;
    }

    private static void Execute<T>(SceneObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{components[i]} pointer handler");
            }
        }
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
