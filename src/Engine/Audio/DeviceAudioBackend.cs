using Microsoft.Xna.Framework.Audio;

namespace CatBoutique.Engine.Audio;

/// <summary>Plays clips on the machine's sound device through MonoGame (OpenAL).</summary>
public sealed class DeviceAudioBackend : IAudioBackend
{
    private DeviceAudioBackend()
    {
    }

    public string Name => "device";

    /// <summary>The device backend, or null when the machine has no usable sound device.</summary>
    public static DeviceAudioBackend? TryCreate()
    {
        using var quiet = new AlsaErrorSilence();
        try
        {
            // Making a tiny effect proves the device opens; OpenAL fails here when there is none.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            return new DeviceAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or TypeInitializationException or DllNotFoundException)
        {
            return null;
        }
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (clip.Native is not SoundEffect effect)
        {
            effect = new SoundEffect(clip.Samples, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
            clip.Native = effect;
        }
        return new Voice(effect.CreateInstance());
    }

    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        public float Volume
        {
            get => instance.Volume;
            set => instance.Volume = Math.Clamp(value, 0f, 1f);
        }

        public bool Loop
        {
            get => instance.IsLooped;
            set
            {
                // OpenAL takes the loop flag only while stopped.
                if (instance.State == SoundState.Stopped) instance.IsLooped = value;
            }
        }

        public bool IsPlaying => instance.State == SoundState.Playing;
        public void Play()
        {
            instance.Stop();
            instance.Play();
        }

        public void Pause() => instance.Pause();
        public void Resume() => instance.Resume();
        public void Stop() => instance.Stop();
        public void Dispose() => instance.Dispose();
    }
}
