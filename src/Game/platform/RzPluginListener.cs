using CatBoutique.Engine;

namespace CatBoutique.Game.Platform;

/// <summary>
/// Routes the platform's tagged calls ("ChangeUserUUID" …) to the game's handlers. A tag is registered once;
/// calls with a tag nobody registered are ignored. The map only grows.
/// </summary>
public sealed class RzPluginListener
{
    private readonly Dictionary<string, RzPluginEventHandler> m_handlers = new(StringComparer.Ordinal);

    public void AddEvent(string tag, RzPluginEventHandler handler)
    {
        lock (m_handlers)
        {
            if (!m_handlers.TryAdd(tag, handler)) EngineLog.Warning($"Platform event \"{tag}\" already has a handler; the new one is ignored.");
        }
    }

    /// <summary>A call from the platform side; may come from any thread.</summary>
    public void onCallFunc(string tag, string data)
    {
        RzPluginEventHandler? handler;
        lock (m_handlers) m_handlers.TryGetValue(tag, out handler);
        handler?.Invoke(data);
    }
}
