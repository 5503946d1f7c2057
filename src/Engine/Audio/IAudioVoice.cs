namespace CatBoutique.Engine.Audio;

/// <summary>One playing (or paused) sound of an audio backend.</summary>
public interface IAudioVoice : IDisposable
{
    float Volume { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Pause();
    void Resume();
    void Stop();
}
