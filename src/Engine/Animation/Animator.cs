using System.Runtime.CompilerServices;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Animation;

/// <summary>
/// Plays named states on its object: each state's clip shows sprite frames on the object's sprite renderer or
/// image and drives property curves on the object or its children, looping or once. Events of the clip call
/// methods by name on the object's behaviours, once each time playback passes them. Stepped with game time in
/// the frame's animation phase. The states come from a controller file (assets/Animations/&lt;name&gt;.controller.json)
/// or are added from code.
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly ConditionalWeakTable<EngineContext, List<Animator>> Running = new();
    private readonly AnimatorPlayback m_playback = new();
    private readonly Dictionary<AnimationClip, Sprite?[]> m_frames = [];
    private readonly Action<AnimationEvent> m_fire;
    private Transform?[] m_targets = [];
    private AnimationClip? m_boundClip;
    private string? m_controller;
    [NotCloned] private bool m_started;

    /// <summary>Creates an animator.</summary>
    public Animator() => m_fire = Fire;

    /// <summary>Name of the controller file under assets/Animations (without ".controller.json"); loads its states.</summary>
    public string? Controller
    {
        get => m_controller;
        set
        {
            m_controller = value;
            if (!string.IsNullOrEmpty(value) && IsAttached) LoadController(value);
        }
    }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed
    {
        get => m_playback.Speed;
        set => m_playback.Speed = value;
    }

    /// <summary>The state played when the animator starts, if nothing was played before.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Adds or replaces a state.</summary>
    public void AddState(string name, AnimationClip clip) => m_playback.AddState(name, clip);

    /// <summary>Whether a state exists.</summary>
    public bool HasState(string name) => m_playback.HasState(name);

    /// <summary>
    /// Plays a state on the (single) layer: without a time a playing state carries on and another starts from
    /// its beginning; with a normalised time it restarts there. Unknown states are logged and ignored.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        _ = layer;
        float? time = float.IsNegativeInfinity(normalizedTime) ? null : normalizedTime;
        if (!m_playback.Play(stateName, time))
        {
            EngineLog.Warning($"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }
        Bind();
        Apply();
    }

    /// <summary>The playing state.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        _ = layer;
        var clip = m_playback.Clip;
        return new AnimatorStateInfo(m_playback.StateName ?? "", m_playback.NormalizedTime, clip?.Length ?? 0, clip?.Loop ?? false);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(m_controller)) LoadController(m_controller);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Running.GetValue(SceneObject.World.Context, Install).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Running.GetValue(SceneObject.World.Context, Install).Remove(this);

    /// <summary>Advances by <paramref name="dt"/> seconds: fires passed events, then shows the pose.</summary>
    public void Step(float dt)
    {
        if (!m_started)
        {
            m_started = true;
            if (m_playback.StateName == null && DefaultState != null && m_playback.HasState(DefaultState)) Play(DefaultState);
        }
        if (m_playback.Clip == null) return;
        m_playback.Step(dt, m_fire);
        if (IsDestroyed || !IsActiveAndEnabled) return;
        if (m_boundClip != m_playback.Clip) Bind();
        Apply();
    }

    private static List<Animator> Install(EngineContext engine)
    {
        var list = new List<Animator>();
        var scratch = new List<Animator>();
        engine.Hooks.Animation.Add(() =>
        {
            scratch.Clear();
            scratch.AddRange(list);
            float dt = engine.Time.DeltaTime;
            foreach (var animator in scratch)
            {
                if (animator.IsActiveAndEnabled) animator.Step(dt);
            }
        });
        return list;
    }

    private void LoadController(string name)
    {
        var resources = SceneObject.World.Context.Resources;
        var file = resources.Load<Content.TextAsset>($"Animations/{name}.controller")
            ?? throw new FileNotFoundException($"Animator controller '{name}' not found under assets/Animations.");
        var controller = AnimatorController.FromJson(file.Text);
        foreach (var state in controller.States)
        {
            var clipFile = resources.Load<Content.TextAsset>($"Animations/{state.Clip}")
                ?? throw new FileNotFoundException($"Animation clip '{state.Clip}' of controller '{name}' not found.");
            AddState(state.Name, AnimationClip.FromJson(clipFile.Text, state.Clip));
        }
        DefaultState ??= controller.Default;
    }

    // Finds the curves' targets and the frames' sprites of the clip now playing.
    private void Bind()
    {
        var clip = m_playback.Clip;
        m_boundClip = clip;
        if (clip == null) return;
        if (m_targets.Length != clip.Curves.Count) m_targets = new Transform?[clip.Curves.Count];
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            var path = clip.Curves[i].Path;
            m_targets[i] = string.IsNullOrEmpty(path) ? Transform : Transform.Find(path);
        }
        if (!m_frames.ContainsKey(clip))
        {
            var sprites = new Sprite?[clip.Frames.Count];
            for (int i = 0; i < sprites.Length; i++) sprites[i] = FindSprite(clip.Frames[i]);
            m_frames[clip] = sprites;
        }
    }

    private Sprite? FindSprite(AnimationFrame frame)
    {
        var atlas = SceneObject.World.Context.Resources.Load<SpriteAtlas>($"Atlases/{frame.Atlas}");
        var sprite = atlas?.GetSprite(frame.Sprite);
        if (sprite == null) EngineLog.Warning($"Animation frame {frame.Atlas}/{frame.Sprite} not found.");
        return sprite;
    }

    private void Apply()
    {
        var clip = m_playback.Clip;
        if (clip == null) return;
        float time = m_playback.ClipTime;
        int frame = clip.FrameAt(time);
        if (frame >= 0 && m_frames.TryGetValue(clip, out var sprites) && sprites[frame] is { } sprite)
        {
            if (SceneObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
            else if (SceneObject.GetComponent<Image>() is { } image) image.Sprite = sprite;
        }
        for (int i = 0; i < clip.Curves.Count && i < m_targets.Length; i++)
        {
            if (m_targets[i] is { IsDestroyed: false } target) Set(target, clip.Curves[i].Property, clip.Curves[i].Evaluate(time));
        }
    }

    private static void Set(Transform t, string property, float v)
    {
        switch (property)
        {
            case "position.x": t.LocalPosition = t.LocalPosition with { X = v }; break;
            case "position.y": t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case "position.z": t.LocalPosition = t.LocalPosition with { Z = v }; break;
            case "anchoredPosition.x" when t is RectTransform rt: rt.AnchoredPosition = rt.AnchoredPosition with { X = v }; break;
            case "anchoredPosition.y" when t is RectTransform rt: rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }; break;
            case "scale.x": t.LocalScale = t.LocalScale with { X = v }; break;
            case "scale.y": t.LocalScale = t.LocalScale with { Y = v }; break;
            case "scale.z": t.LocalScale = t.LocalScale with { Z = v }; break;
            case "rotation.z": t.LocalRotation = v; break;
            case "active":
                bool on = v > 0.5f;
                if (t.SceneObject.ActiveSelf != on) t.SceneObject.SetActive(on);
                break;
            case "alpha" when t.SceneObject.GetComponent<CanvasGroup>() is { } group: group.Alpha = v; break;
            default: SetColor(t.SceneObject, property, v); break;
        }
    }

    private static void SetColor(SceneObject obj, string property, float v)
    {
        var renderer = obj.GetComponent<SpriteRenderer>();
        var graphic = renderer == null ? obj.GetComponent<Graphic>() : null;
        if (renderer == null && graphic == null) return;
        var c = (renderer?.Color ?? graphic!.Color).ToVector4();
        switch (property)
        {
            case "color.r": c.X = v; break;
            case "color.g": c.Y = v; break;
            case "color.b": c.Z = v; break;
            default: c.W = v; break;
        }
        var color = new Color(c);
        if (renderer != null) renderer.Color = color;
        else graphic!.Color = color;
    }

    private void Fire(AnimationEvent e) =>
        SceneObject.SendMessage(e.Method, string.IsNullOrEmpty(e.Arg) ? null : e.Arg);
}
