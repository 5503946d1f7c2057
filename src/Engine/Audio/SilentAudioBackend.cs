namespace CatBoutique.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice reports playing for the clip's length on the engine's clock, so game
/// code that waits for a sound behaves the same in a headless run or on a machine without a sound device.
/// </summary>
public sealed class SilentAudioBackend(IClock clock) : IAudioBackend
{
    public string Name => "silent";

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(clip, clock);

    private sealed class Voice(AudioClip clip, IClock clock) : IAudioVoice
    {
        private double _startedAt;
        private double _pausedAt = -1;
        private bool _playing;

        public float Volume { get; set; } = 1f;
        public bool Loop { get; set; }

        public bool IsPlaying
        {
            get
            {
                if (!_playing || _pausedAt >= 0) return false;
                if (Loop || clock.Seconds - _startedAt < clip.Length) return true;
                _playing = false;
                return false;
            }
        }

        public void Play()
        {
            _startedAt = clock.Seconds;
            _pausedAt = -1;
            _playing = true;
        }

        public void Pause()
        {
            if (_playing && _pausedAt < 0) _pausedAt = clock.Seconds;
        }

        public void Resume()
        {
            if (_pausedAt < 0) return;
            _startedAt += clock.Seconds - _pausedAt;
            _pausedAt = -1;
        }

        public void Stop()
        {
            _playing = false;
            _pausedAt = -1;
        }

        public void Dispose() => Stop();
    }
}
