using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;

namespace CatBoutique.Game.Framework.Audio;

/// <summary>
/// One sound player: an audio source on the audio host object playing the clip of one sound id, linked into the
/// manager's list of effect players.
/// </summary>
public sealed class RzBaseAudio
{
    public RzBaseAudio? Next;
    public RzBaseAudio? Prev;

    private AudioSource? m_AudioSource;
    private AudioClip? m_Asset;
    private int m_AssetID;
    private RzAudioState m_State = RzAudioState.Idle;
    private RzAudioPlayMode m_PlayMode;
    private bool m_IsDelete;

    public int AssetID => m_AssetID;

    public RzAudioPlayMode PlayMode => m_PlayMode;

    public RzAudioState State => m_State;

    /// <summary>Marked for clean-up by the next tick.</summary>
    public bool IsDelete
    {
        get => m_IsDelete;
        set => m_IsDelete = value;
    }

    /// <summary>The source's volume, 0 to 1 (0 when the source is gone).</summary>
    public float Volume
    {
        get => m_AudioSource?.Volume ?? 0f;
        set
        {
            if (m_AudioSource is not null) m_AudioSource.Volume = value;
        }
    }

    /// <summary>The clip's source is still sounding.</summary>
    public bool IsPlaying => m_AudioSource?.IsPlaying ?? false;

    /// <summary>Sets the player up for a sound id on <paramref name="host"/>: one more reference to its clip.</summary>
    public void Init(SceneObject host, int assetID, RzAudioPlayMode mode)
    {
        m_AudioSource ??= host.AddComponent<AudioSource>();
        m_AssetID = assetID;
        m_PlayMode = mode;
        m_Asset = (LumoAssetsMananger.SP.LoadAsset(assetID) as AudioAsset)?.Asset;
        m_AudioSource.Clip = m_Asset;
        m_AudioSource.Loop = mode == RzAudioPlayMode.Loop;
    }

    public void Play()
    {
        if (m_AudioSource is null) return;
        m_State = RzAudioState.Play;
        m_AudioSource.Play();
    }

    public void Pause()
    {
        if (m_AudioSource is null) return;
        m_State = RzAudioState.Pause;
        m_AudioSource.Pause();
    }

    public void Stop()
    {
        if (m_AudioSource is null) return;
        m_State = RzAudioState.Stop;
        m_AudioSource.Stop();
    }

    /// <summary>Plays again from the beginning.</summary>
    public void RestartPlay()
    {
        if (m_AudioSource is null) return;
        m_State = RzAudioState.Play;
        m_AudioSource.Stop();
        m_AudioSource.Play();
    }

    /// <summary>Stops the sound, removes its source from the host and unlinks the player.</summary>
    public void Destroy()
    {
        if (m_AudioSource is not null)
        {
            m_AudioSource.Stop();
            SceneObject.Destroy(m_AudioSource);
            m_AudioSource = null;
        }
        m_Asset = null;
        Next = null;
        Prev = null;
    }

    /// <summary>
    /// The per-tick check of a player asked to play whose clip has ended: once-off effects are marked for
    /// clean-up, keyed once-modes are stopped through the manager, loops go on.
    /// </summary>
    internal void CheckEnded(RzAudioManager manager)
    {
        if (m_State != RzAudioState.Play || m_AudioSource is null || m_AudioSource.IsPlaying) return;
        switch (m_PlayMode)
        {
            case RzAudioPlayMode.Onec:
                m_IsDelete = true;
                break;
            case RzAudioPlayMode.OnecEndPlay:
            case RzAudioPlayMode.OnecRestart:
                manager.StopSound(m_AssetID);
                break;
        }
    }
}
