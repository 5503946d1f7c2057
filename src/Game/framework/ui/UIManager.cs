using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// Opens and closes panels: listens to the UI events on the bus and drives the controller registered for the
/// panel id in argument 0; the remaining arguments become the controller's user data. Also runs actions
/// deferred to the next framework tick. Ids nobody registered are ignored.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    private readonly SortedDictionary<int, UIBaseCtrl> m_UIDics = new();
    private HashSet<Action> m_DeferredActions = new();
    private HashSet<Action> m_runningActions = new();
    private readonly RzBasicSchedule m_Schedule;

    public UIManager()
    {
        m_Schedule = RzSchedule.SP.AddScheduleEntry(_deferredExecute, this, pasued: true);
        var bus = LumoEventManager.SP;
        bus.AddEvent(UIEvent.UICreate, _onCreateUI, this);
        bus.AddEvent(UIEvent.UIShow, _onShowUI, this);
        bus.AddEvent(UIEvent.UIHide, _onHideUI, this);
        bus.AddEvent(UIEvent.HideAllUI, _hideAllUI, this);
        bus.AddEvent(UIEvent.UIDestory, _onDestroyUI, this);
        bus.AddEvent(UIEvent.UIDestoryAll, _onDestroyUIAll, this);
    }

    /// <summary>The registered controllers by panel id, ascending.</summary>
    public IReadOnlyDictionary<int, UIBaseCtrl> Controllers => m_UIDics;

    /// <summary>Registers the controller of a panel. A second registration of the same id fails.</summary>
    public void RegisterUICtrl(int id, UIBaseCtrl ctrl) => m_UIDics.Add(id, ctrl);

    /// <summary>Destroys the panel's view, then forgets its controller.</summary>
    public void RemoveUICtrl(int id)
    {
        if (!m_UIDics.TryGetValue(id, out var ctrl)) return;
        ctrl.DestoryUI();
        m_UIDics.Remove(id);
    }

    public UIBaseCtrl? GetUICtrl(int id) => m_UIDics.GetValueOrDefault(id);

    /// <summary>Runs <paramref name="action"/> once in the next framework tick, however often it is asked for.</summary>
    public void AddDeferredAction(Action action)
    {
        if (m_DeferredActions.Add(action)) m_Schedule.Resume();
    }

    private void _deferredExecute(float dlt)
    {
        // Swap first: an action that defers another one gets it run in the following tick instead of lost.
        (m_runningActions, m_DeferredActions) = (m_DeferredActions, m_runningActions);
        try
        {
            foreach (var action in m_runningActions) action();
        }
        finally
        {
            m_runningActions.Clear();
            if (m_DeferredActions.Count == 0) m_Schedule.Pasue();
        }
    }

    private UIBaseCtrl? Target(object[] args)
    {
        if (args.Length == 0 || args[0] is not int id || !m_UIDics.TryGetValue(id, out var ctrl)) return null;
        ctrl.UserData = args.Length > 1 ? args[1..] : null;
        return ctrl;
    }

    private void _onShowUI(string tag, object[] args)
    {
        if (Target(args) is not { } ctrl) return;
        if (!ctrl.Show()) ctrl.CreateUI();
    }

    private void _onHideUI(string tag, object[] args)
    {
        if (Target(args) is { IsShow: true } ctrl) ctrl.Hide();
    }

    private void _onCreateUI(string tag, object[] args) => Target(args)?.CreateUI();

    private void _onDestroyUI(string tag, object[] args) => Target(args)?.DestoryUI();

    private void _hideAllUI(string tag, object[] args)
    {
        foreach (var id in m_UIDics.Keys.ToArray())
        {
            if (id != UIDefine.MainGamePanel) _onHideUI(UIEvent.UIHide, [id]);
        }
    }

    private void _onDestroyUIAll(string tag, object[] args)
    {
        foreach (var ctrl in m_UIDics.Values.ToArray()) ctrl.DestoryUI();
    }
}
