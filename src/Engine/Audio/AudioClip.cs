namespace CatBoutique.Engine.Audio;

/// <summary>A sound held in memory as 16-bit PCM samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, byte[] pcm16, int sampleRate, int channels)
    {
        if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels; only mono and stereo play");
        if (sampleRate <= 0) throw new InvalidDataException("sample rate must be positive");
        Name = name;
        Samples = pcm16;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved little-endian 16-bit samples.</summary>
    public byte[] Samples { get; }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (2f * Channels * SampleRate);

    /// <summary>Set by the audio backend the first time the clip plays.</summary>
    internal object? Native { get; set; }

    public override string ToString() => Name;
}
