using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Framework.Audio;

/// <summary>A sound placed on a scene object: plays its sound id in its mode through the audio manager.</summary>
public sealed class RzAudioSource : Behaviour
{
    public int m_AssetID;
    public RzAudioPlayMode m_Mode = RzAudioPlayMode.Onec;

    public void Play() => RzAudioManager.SP.PlaySound(m_AssetID, m_Mode);

    /// <summary>Stops and removes the player of this sound; a fire-and-forget sound cannot be stopped.</summary>
    public void Stop()
    {
        if (m_Mode != RzAudioPlayMode.Onec) RzAudioManager.SP.StopSound(m_AssetID);
    }
}
