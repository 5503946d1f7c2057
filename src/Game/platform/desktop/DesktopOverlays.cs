using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Platform.Desktop;

/// <summary>
/// The platform's screens drawn over the game (the short film, dialogs), newest last. While one is up the back
/// key belongs to it, not to the panels underneath.
/// </summary>
internal sealed class DesktopOverlays : Singleton<DesktopOverlays>
{
    private readonly List<DesktopOverlay> m_open = new();

    public int Count => m_open.Count;

    public void Add(DesktopOverlay overlay) => m_open.Add(overlay);

    public void Remove(DesktopOverlay overlay) => m_open.Remove(overlay);

    /// <summary>The back key: the newest overlay handles it; false when none is up.</summary>
    public bool Back()
    {
        for (var i = m_open.Count - 1; i >= 0; i--)
        {
            if (m_open[i].IsDestroyed)
            {
                m_open.RemoveAt(i);
                continue;
            }
            m_open[i].OnBack();
            return true;
        }
        return false;
    }
}
