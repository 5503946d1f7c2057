namespace CatBoutique.Engine.Audio;

/// <summary>The audio side of one engine: the backend in use and the master volume.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IClock clock) => Backend = new SilentAudioBackend(clock);

    public IAudioBackend Backend { get; private set; }

    /// <summary>Scales every source's volume, 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Switches to the sound device when there is one; otherwise logs once and stays silent.</summary>
    public void UseDeviceIfAvailable()
    {
        if (DeviceAudioBackend.TryCreate() is { } device) Backend = device;
        else EngineLog.Warning("No sound device found; running without sound.");
    }
}
