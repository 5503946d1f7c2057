using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// The task panel (8005), opened by the main panel's task button: achievements following their chains, today's
/// tasks with their shortcuts, and the characters' orders with the garment chooser. The lists follow the record
/// through the bus while the panel exists; entries are reused by position.
/// </summary>
public sealed partial class TaskPanelCtrl(UIVo vo) : UICtrlTemplate<TaskPanel>(vo)
{
    // The daily table in list order, sorted once per panel (the table is loaded once per run).
    private todayCfg[]? m_dailyInOrder;

    // Entries gathered before any is initialised: an entry moves among its siblings as it shows its state.
    private readonly List<TaskItem> m_cjEntries = new();
    private readonly List<TodayItem> m_todayEntries = new();

    protected override void created()
    {
        var view = m_view!;
        view.cjBox?.SetActive(true);
        view.todayBox?.SetActive(false);
        view.ddBox?.SetActive(false);
        view.taskItem?.SetActive(false);
        view.todayItem?.SetActive(false);
        view.dditem?.SetActive(false);
        view.ddSelectItem?.SetActive(false);
        view.SetddChangePanelGobjActive(false);
        view.cjtoggle?.OnValueChanged.AddListener(on => view.cjBox?.SetActive(on));
        // The lists of a tab are built when the tab first shows, so the panel opens within a frame.
        view.todaytoggle?.OnValueChanged.AddListener(on => ShowTab(view.todayBox, on, refreshToday));
        view.ddtoggle?.OnValueChanged.AddListener(on => ShowTab(view.ddBox, on, refreshDD));

        refreshCJ();
        refreshToday();
        refreshDD();
        refreshDDitems();
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_refrshALLToday, (_, _) => refreshToday(), this);
        bus.AddEvent(LumoEvent.H_refreshDD, (_, _) => refreshDD(), this);
        bus.AddEvent(LumoEvent.H_refreshClothing, (_, _) => refreshDDitems(), this);
    }

    // A shortcut's shop level may have been reached since the list was drawn.
    protected override void showed() => refreshToday();

    protected override void hided() => m_view?.SetddChangePanelGobjActive(false);

    protected override void destoryed()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        m_cjEntries.Clear();
        m_todayEntries.Clear();
        dditemLis.Clear();
        selectItemLis.Clear();
        dditem = null;
        m_chooserStale = true;
    }

    /// <summary>One entry per achievement chain, in key order; claimable ones first, finished chains last.</summary>
    public void refreshCJ()
    {
        if (m_view is not { cjContent: { } content, taskItem: { } template }) return;
        var current = TaskDataMrg.SP.m_data.cjTasks.CurAchievementTask;
        Gather(content, template, current.Count, m_cjEntries);
        var used = 0;
        foreach (var (id, _) in current)
        {
            if (TaskCfgMgr.SP.GetConfig(id) is not { } cfg) continue;
            var entry = m_cjEntries[used++];
            entry.SceneObject.SetActive(true);
            entry.Init(cfg);
        }
        for (var i = used; i < m_cjEntries.Count; i++) m_cjEntries[i].SceneObject.SetActive(false);
        foreach (var entry in m_cjEntries)
        {
            if (entry.SceneObject.ActiveSelf && entry.state == TaskProgress.completed) entry.Transform.SetAsLastSibling();
        }
    }

    private static void ShowTab(SceneObject? box, bool on, Action refresh)
    {
        box?.SetActive(on);
        if (on) refresh();
    }

    /// <summary>Every daily task, lowest order first; collected ones last. A hidden tab is drawn when it shows.</summary>
    public void refreshToday()
    {
        if (m_view is not { todayContent: { } content, todayItem: { } template, todayBox.ActiveSelf: true }) return;
        var rows = m_dailyInOrder ??= todayCfgMgr.SP.ItemTable.Values.OrderBy(row => row.order).ToArray();
        Gather(content, template, rows.Length, m_todayEntries);
        for (var i = 0; i < rows.Length; i++) m_todayEntries[i].Init(rows[i]);
        foreach (var entry in m_todayEntries)
        {
            if (entry.m_state == TaskProgress.completed) entry.Transform.SetAsLastSibling();
        }
    }

    /// <summary>
    /// The first <paramref name="count"/> children of the container as entries (the template cloned for the
    /// missing ones), in their order now; children past them are hidden.
    /// </summary>
    private static void Gather<TEntry>(Transform container, SceneObject template, int count, List<TEntry> into)
        where TEntry : Component
    {
        into.Clear();
        while (container.ChildCount < count) SceneObject.Instantiate(template, container);
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).SceneObject;
            if (i >= count)
            {
                child.SetActive(false);
                continue;
            }
            into.Add(child.GetComponent<TEntry>()
                     ?? throw new InvalidOperationException($"List entry \"{child.Name}\" has no {typeof(TEntry).Name}."));
        }
    }
}
