using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Audio;

/// <summary>
/// Plays the one looping background music and the sound effects, each by the asset id of its clip. Players are
/// audio sources on the director's persistent host, so sound goes on across scene changes; finished and stopped
/// players are cleaned up by the framework tick. Id 0 means "no sound" everywhere.
/// </summary>
public sealed class RzAudioManager : Singleton<RzAudioManager>
{
    private readonly Dictionary<int, RzBaseAudio> m_soundDic = new(16);
    private SceneObject? m_audioRoot;
    private RzBaseAudio? m_music;
    private int m_musicVolume = 100;
    private int m_soundVolume = 100;
    private RzBaseAudio? m_lists;

    /// <summary>The object that carries every audio source.</summary>
    public SceneObject? AudioRoot => m_audioRoot;

    /// <summary>Gives the manager the object its players live on (the director's host).</summary>
    public void Init(SceneObject audioRoot) => m_audioRoot = audioRoot;

    /// <summary>Music volume, 0 to 100; applies to the music at once.</summary>
    public int MusicVolume
    {
        get => m_musicVolume;
        set
        {
            value = Math.Clamp(value, 0, 100);
            if (value == m_musicVolume) return;
            m_musicVolume = value;
            if (m_music is not null) m_music.Volume = value * 0.01f;
        }
    }

    /// <summary>Effect volume, 0 to 100; applies at once to keyed players, fire-and-forget ones keep theirs.</summary>
    public int SoundVolume
    {
        get => m_soundVolume;
        set
        {
            value = Math.Clamp(value, 0, 100);
            if (value == m_soundVolume) return;
            m_soundVolume = value;
            foreach (var player in m_soundDic.Values) player.Volume = value * 0.01f;
        }
    }

    /// <summary>Plays <paramref name="assetID"/> as the looping music; the music already playing goes on.</summary>
    public void PlayMusic(int assetID)
    {
        if (assetID == 0) return;
        if (m_music is not null && m_music.AssetID == assetID) return;
        m_music ??= new RzBaseAudio();
        m_music.Init(Root, assetID, RzAudioPlayMode.Loop);
        m_music.Volume = m_musicVolume * 0.01f;
        m_music.Play();
    }

    /// <summary>
    /// Stops the music when <paramref name="assetID"/> is the one playing (another id leaves it alone). The player
    /// is removed, so a later <see cref="PlayMusic"/> starts the music again.
    /// </summary>
    public void StopMusic(int assetID)
    {
        if (assetID == 0 || m_music is null || m_music.AssetID != assetID) return;
        m_music.Destroy();
        m_music = null;
    }

    public void PlaySound(int assetID, RzAudioPlayMode playMode)
    {
        if (assetID == 0) return;
        if (playMode == RzAudioPlayMode.Onec)
        {
            if (m_soundVolume == 0) return;
            StartPlayer(assetID, playMode);
            return;
        }

        if (m_soundDic.TryGetValue(assetID, out var existing))
        {
            if (playMode == RzAudioPlayMode.OnecRestart) existing.RestartPlay();
            return;
        }
        m_soundDic.Add(assetID, StartPlayer(assetID, playMode));
    }

    /// <summary>Stops the keyed player of the id; fire-and-forget players are not affected.</summary>
    public void StopSound(int assetID)
    {
        if (assetID == 0 || !m_soundDic.Remove(assetID, out var player)) return;
        player.Stop();
        player.IsDelete = true;
    }

    /// <summary>Stops every keyed player.</summary>
    public void StopAllSound()
    {
        foreach (var player in m_soundDic.Values)
        {
            player.Stop();
            player.IsDelete = true;
        }
        m_soundDic.Clear();
    }

    /// <summary>The per-frame clean-up, run by the framework tick.</summary>
    public void Update()
    {
        var player = m_lists;
        while (player is not null)
        {
            var next = player.Next;
            if (player.IsDelete)
            {
                Unlink(player);
                player.Destroy();
            }
            else
            {
                player.CheckEnded(this);
            }
            player = next;
        }
    }

    /// <summary>The effect players in list order, newest first (for tests of the clean-up).</summary>
    internal IEnumerable<RzBaseAudio> Players
    {
        get
        {
            for (var p = m_lists; p is not null; p = p.Next) yield return p;
        }
    }

    internal RzBaseAudio? Music => m_music;

    private SceneObject Root => m_audioRoot ?? throw new InvalidOperationException("The audio manager has no host object: start the director first.");

    private RzBaseAudio StartPlayer(int assetID, RzAudioPlayMode playMode)
    {
        var player = new RzBaseAudio();
        player.Init(Root, assetID, playMode);
        player.Play();
        player.Volume = m_soundVolume * 0.01f;
        player.Next = m_lists;
        if (m_lists is not null) m_lists.Prev = player;
        m_lists = player;
        return player;
    }

    private void Unlink(RzBaseAudio player)
    {
        if (player.Prev is not null) player.Prev.Next = player.Next;
        else m_lists = player.Next;
        if (player.Next is not null) player.Next.Prev = player.Prev;
    }
}
