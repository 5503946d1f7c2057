/*
 * Turns engine callbacks into text entries so a test can compare their order with an expected
 * list. Each override passes through Note, and Awake and Update then run an optional hook in which
 * the test can act in the middle of a frame.
 */
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Tests.Support;

/// <summary>A behaviour that writes each callback it receives into a shared journal as "name:Callback".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Settable so that several recorders can append to one list, which shows their relative order.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public Action<Recorder>? OnAwake { get; set; }
    public Action<Recorder>? OnUpdate { get; set; }

    private void Note(string callback) => Journal.Add($"{Name}:{callback}");

    protected override void Awake()
    {
        Note(nameof(Awake));
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Note(nameof(OnEnable));
    protected override void Start() => Note(nameof(Start));

    protected override void Update()
    {
        // Noted before the hook runs, so entries the hook causes come after this one.
        Note(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note(nameof(LateUpdate));
    protected override void OnDisable() => Note(nameof(OnDisable));
    protected override void OnDestroy() => Note(nameof(OnDestroy));
    protected override void OnApplicationFocus(bool hasFocus) => Note($"Focus({hasFocus})");
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected override void OnApplicationQuit() => Note(nameof(OnApplicationQuit));
}
