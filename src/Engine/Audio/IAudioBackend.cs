namespace CatBoutique.Engine.Audio;

/// <summary>Turns clips into voices: the sound device, or silence when there is none.</summary>
public interface IAudioBackend
{
    string Name { get; }

    IAudioVoice CreateVoice(AudioClip clip);
}
