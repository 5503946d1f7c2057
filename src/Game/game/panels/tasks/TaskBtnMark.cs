using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// The badge on the main panel's task button: how many achievements, daily tasks and orders wait to be
/// collected or delivered, hidden at none. Changes of the record only mark it; it counts again once in the next
/// frame, however many sales or refreshes came in between.
/// </summary>
public sealed class TaskBtnMark : Behaviour
{
    /// <summary>The badge, shown while something waits.</summary>
    public SceneObject? mark;
    public Text? num;

    private bool m_dirty = true;

    /// <summary>The count the badge shows.</summary>
    public int Shown { get; private set; }

    protected override void Awake()
    {
        var bus = LumoEventManager.SP;
        LumoEventHandler recount = (_, _) => m_dirty = true;
        bus.AddEvent(LumoEvent.H_refreshSingleTask, recount, this);
        bus.AddEvent(LumoEvent.H_refrshALLToday, recount, this);
        bus.AddEvent(LumoEvent.H_refreshDD, recount, this);
        bus.AddEvent(LumoEvent.H_refreshClothing, recount, this);
        bus.AddEvent(LumoEvent.H_StoreExp, recount, this);
        // Collecting happens in the task panel, and no counter announces a claim: its closing (or any panel's) does.
        bus.AddEvent(LumoEvent.H_ShowOtherUI, recount, this);
        mark?.SetActive(false);
    }

    protected override void Update()
    {
        if (!m_dirty) return;
        m_dirty = false;
        Shown = TaskClaims.Count();
        mark?.SetActive(Shown > 0);
        num?.SetNumber(Shown);
    }

    protected override void OnDestroy()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        base.OnDestroy();
    }
}
