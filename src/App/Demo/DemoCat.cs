/*
 * Moves one demo cat in two ways that take turns through the _hopping flag. Start records the rest
 * position and scale, Update bobs the cat around them each frame, and a tap counts itself in the
 * shared state and starts the Hop routine, during which Update stands aside.
 */
using System.Collections;
using CatBoutique.Engine;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Routines;
using Microsoft.Xna.Framework;

namespace CatBoutique.App.Demo;

/// <summary>A cat of the demo: bobs gently, and hops when tapped.</summary>
public sealed class DemoCat : Behaviour, IPointerClickHandler
{
    private static readonly WaitForSeconds HopStep = new(0.02f);
    private Vector3 _home;
    private Vector3 _size;
    /// <summary>
    /// Starts from the cat's x position, so cats standing side by side bob out of step.
    /// </summary>
    private float _phase;
    private bool _hopping;

    public DemoState? State { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (State != null)
        {
            State.Taps++;
            State.LastTapped = Name;
        }
        EngineLog.Info($"demo: {Name} tapped");
        // A tap in mid-hop is still counted but starts no second routine, which would fight over
        // the position and scale.
        if (!_hopping) StartRoutine(Hop());
    }

    protected override void Start()
    {
        _home = Transform.LocalPosition;
        _size = Transform.LocalScale;
        _phase = _home.X;
    }

    protected override void Update()
    {
        if (_hopping) return;
        _phase += Time.DeltaTime * 2f;
        Transform.LocalPosition = _home + new Vector3(0, MathF.Sin(_phase) * 0.05f, 0);
    }

    private IEnumerator Hop()
    {
        _hopping = true;
        // Eleven steps trace half a sine wave: at i = 5 the cat is 0.6 up, 1.1 times as wide and
        // 0.92 times as tall; at both ends it is at rest.
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            Transform.LocalPosition = _home + new Vector3(0, MathF.Sin(t * MathF.PI) * 0.6f, 0);
            Transform.LocalScale = _size * new Vector3(1f + 0.1f * MathF.Sin(t * MathF.PI), 1f - 0.08f * MathF.Sin(t * MathF.PI), 1f);
            yield return HopStep;
        }
        Transform.LocalScale = _size;
        _hopping = false;
    }
}
