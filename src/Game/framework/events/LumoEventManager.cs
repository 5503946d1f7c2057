using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Events;

/// <summary>
/// The game-wide publish/subscribe hub. Listeners subscribe per (owner, tag); raising a tag calls them newest
/// first, synchronously. Unsubscribing only marks the entry: the lists are reshaped once per frame in
/// <see cref="Update"/>, so a dispatch never walks a list that changes under it. Main thread only.
/// </summary>
public sealed class LumoEventManager : Singleton<LumoEventManager>
{
    private readonly Dictionary<object, List<LumoEventEntry>> m_targetMaps = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, List<LumoEventEntry>> m_tagMaps = new(StringComparer.Ordinal);
    private readonly List<LumoEventEntry> m_removeList = new();
    private bool m_isRemoveDirty;

    // Working references of the removal step; cleared when it ends.
    private List<LumoEventEntry>? _runTagList;
    private List<LumoEventEntry>? _runTargetList;
    private LumoEventEntry? _runEntry;

    /// <summary>
    /// Subscribes <paramref name="handler"/> to <paramref name="tag"/> for <paramref name="target"/>. An owner has
    /// at most one entry per tag: when it already has one, that entry (and its first handler) stays, and an entry
    /// waiting for removal is revived instead.
    /// </summary>
    public void AddEvent(string tag, LumoEventHandler handler, object target)
    {
        if (!m_targetMaps.TryGetValue(target, out var ownerList))
        {
            ownerList = new List<LumoEventEntry>();
            m_targetMaps.Add(target, ownerList);
        }

        var existing = FindEntry(ownerList, tag);
        if (existing is null)
        {
            var entry = new LumoEventEntry();
            entry.Init(tag, target, handler);
            if (!m_tagMaps.TryGetValue(tag, out var tagList))
            {
                tagList = new List<LumoEventEntry>();
                m_tagMaps.Add(tag, tagList);
            }
            tagList.Add(entry);
            ownerList.Add(entry);
            return;
        }

        if (existing.isDirty)
        {
            existing.isDirty = false;
            m_removeList.Remove(existing);
        }
    }

    /// <summary>Marks the owner's entry for <paramref name="tag"/> for removal at the next tick.</summary>
    public void RemoveEvent(string tag, object target)
    {
        if (!m_targetMaps.TryGetValue(target, out var ownerList)) return;
        var entry = FindEntry(ownerList, tag);
        if (entry is null || entry.isDirty) return;
        MarkForRemoval(entry);
    }

    /// <summary>Marks every entry of the owner for removal at the next tick.</summary>
    public void RemoveAllEvent(object target)
    {
        if (!m_targetMaps.TryGetValue(target, out var ownerList) || ownerList.Count == 0) return;
        for (var i = ownerList.Count - 1; i >= 0; i--)
        {
            if (!ownerList[i].isDirty) MarkForRemoval(ownerList[i]);
        }
    }

    /// <summary>
    /// Raises <paramref name="tag"/>: calls every live listener, last subscribed first. Listeners added during
    /// the dispatch are not called by it; listeners removed during it are skipped. Handler exceptions reach the
    /// raiser.
    /// </summary>
    public void ExecuteEvent(string tag, params object[] args)
    {
        if (!m_tagMaps.TryGetValue(tag, out var tagList)) return;
        for (var i = tagList.Count - 1; i >= 0; i--)
        {
            // The list only grows during a dispatch, so the index stays valid even when handlers subscribe.
            var entry = tagList[i];
            if (!entry.isDirty) entry.Execute(args);
        }
    }

    /// <summary>The deferred removal step; run once per frame by the director's tick, before the scheduler.</summary>
    public void Update()
    {
        if (!m_isRemoveDirty) return;
        for (var i = m_removeList.Count - 1; i >= 0; i--)
        {
            _runEntry = m_removeList[i];
            if (!m_tagMaps.TryGetValue(_runEntry.tag, out _runTagList)) continue;
            if (!m_targetMaps.TryGetValue(_runEntry.target, out _runTargetList)) continue;

            var ownerCountBefore = _runTargetList.Count;
            SwapRemove(_runTargetList, _runEntry);
            SwapRemove(_runTagList, _runEntry);
            if (ownerCountBefore == 1) m_targetMaps.Remove(_runEntry.target);
            _runEntry.Destory();
        }
        m_removeList.Clear();
        m_isRemoveDirty = false;
        _runEntry = null;
        _runTagList = null;
        _runTargetList = null;
    }

    /// <summary>Whether <paramref name="target"/> still has a list of entries (for tests of the removal step).</summary>
    internal bool HasOwner(object target) => m_targetMaps.ContainsKey(target);

    /// <summary>The owners of the tag's entries in list order (for tests of the removal step).</summary>
    internal IReadOnlyList<object> OwnersOf(string tag) =>
        m_tagMaps.TryGetValue(tag, out var list) ? list.Select(e => e.target).ToList() : [];

    private void MarkForRemoval(LumoEventEntry entry)
    {
        entry.isDirty = true;
        m_removeList.Add(entry);
        m_isRemoveDirty = true;
    }

    private static LumoEventEntry? FindEntry(List<LumoEventEntry> ownerList, string tag)
    {
        for (var i = ownerList.Count - 1; i >= 0; i--)
        {
            if (string.Equals(ownerList[i].tag, tag, StringComparison.Ordinal)) return ownerList[i];
        }
        return null;
    }

    // O(1) removal after the search: the last element takes the removed one's slot.
    private static void SwapRemove(List<LumoEventEntry> list, LumoEventEntry entry)
    {
        var index = list.IndexOf(entry);
        if (index < 0) return;
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }
}
