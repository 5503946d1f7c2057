/*
 * Keeps one reusable voice for Clip and a list of extra voices for one-shots, made by the engine's
 * current audio backend. Play starts the main voice and PlayOneShot layers others over it; both do
 * nothing while the source is inactive or disabled. Later changes to Volume and Loop are passed on
 * to the main voice if it exists, not to one-shots already started.
 */
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Audio;

/// <summary>Plays a clip from its object: play, stop, pause, loop, volume. Disabling or destroying it stops the sound.</summary>
public sealed class AudioSource : Behaviour
{
    [NotCloned] private IAudioVoice? _voice;
    [NotCloned] private AudioClip? _voiceClip;
    [NotCloned] private readonly List<IAudioVoice> _oneShots = new();
    private float _volume = 1f;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool Mute { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null) _voice.Volume = EffectiveVolume(_volume);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null) _voice.Loop = value;
        }
    }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    private AudioSystem System => SceneObject.World.Context.Audio;

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        // A voice is tied to the clip it was made from, so it is reused only while Clip is the
        // same object; otherwise it is disposed and replaced.
        if (_voice == null || _voiceClip != Clip)
        {
            _voice?.Dispose();
            _voice = System.Backend.CreateVoice(Clip);
            _voiceClip = Clip;
        }
        _voice.Loop = _loop;
        _voice.Volume = EffectiveVolume(_volume);
        _voice.Play();
    }

    /// <summary>Plays a clip once over whatever this source plays, without changing <see cref="Clip"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        // Finished one-shots are disposed here, when the next one starts, so the list does not
        // grow with each sound.
        _oneShots.RemoveAll(static v =>
        {
            if (v.IsPlaying) return false;
            v.Dispose();
            return true;
        });
        var voice = System.Backend.CreateVoice(clip);
        voice.Volume = EffectiveVolume(_volume * volumeScale);
        voice.Play();
        _oneShots.Add(voice);
    }

    public void Stop()
    {
        // The main voice is only stopped, so a later Play can reuse it; one-shots are disposed and
        // forgotten.
        _voice?.Stop();
        foreach (var v in _oneShots) v.Dispose();
        _oneShots.Clear();
    }

    public void Pause() => _voice?.Pause();

    public void UnPause() => _voice?.Resume();

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        _voice?.Dispose();
        _voice = null;
    }

    /// <summary>
    /// Mute gives 0 whatever the other factors; otherwise volume 0.5 with a one-shot scale of 0.5
    /// and master volume 0.8 gives 0.2.
    /// </summary>
    private float EffectiveVolume(float v) => Mute ? 0f : v * System.MasterVolume;
}
