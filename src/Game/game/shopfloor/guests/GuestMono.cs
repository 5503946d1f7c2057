using CatBoutique.Engine;
using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Pathfinding;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.State.Numerical;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.ShopFloor.Guests;

/// <summary>
/// One guest on the shop floor: a small state machine stepped once a frame and by its agent's arrivals. It
/// wanders, looks at a cat, queues at the cash desk, pays for one piece of that cat's garment and leaves.
/// </summary>
public sealed class GuestMono : Behaviour
{
    /// <summary>Sorting order of a guest standing at height 0; guests lower on the floor are drawn in front.</summary>
    public const int FloorOrderAtZero = 500;

    /// <summary>Sorting steps per world unit of height.</summary>
    public const int FloorOrderPerUnit = 50;

    public int m_GuestID;
    public SpriteRenderer? m_Renderer;
    public Animator? m_Animator;
    public PathAgent? m_Agent;

    /// <summary>Where the current walk started ([0]) and where it leads ([1]).</summary>
    public Vector2[] TP = new Vector2[2];

    private int m_shopIndex = -1;
    private GuestState m_state;
    private float m_delTime;
    private bool IsContinue;
    private Action? ac;
    private bool isDel;
    private int m_lineSlot;
    private bool m_registered;
    private bool m_resting;
    private Vector3 m_spawnLocalPosition;

    // Made once, so a walk or a wait allocates nothing.
    private readonly RzLoopHandler m_loop;
    private readonly LumoEventHandler m_sceneChange;
    private readonly LumoEventHandler m_soldOut;
    private readonly Action m_arrivedAtCat;
    private readonly Action m_catSeen;
    private readonly Action m_arrivedOnFloor;
    private readonly Action m_idleOver;
    private readonly Action m_arrivedAtDoor;
    private readonly Action m_arrivedInLine;
    private readonly Action m_payOver;

    public GuestMono()
    {
        m_loop = loop;
        m_sceneChange = ScenceChange;
        m_soldOut = SoldOut;
        m_arrivedAtCat = ArrivedAtCat;
        m_catSeen = CatSeen;
        m_arrivedOnFloor = ArrivedOnFloor;
        m_idleOver = IdleOver;
        m_arrivedAtDoor = ArrivedAtDoor;
        m_arrivedInLine = ArrivedInLine;
        m_payOver = PayOver;
    }

    /// <summary>The guest kind: the id of the template it was made from.</summary>
    public int GuestID => m_GuestID;

    public GuestState State => m_state;

    /// <summary>The shop position it chose to look at, or -1.</summary>
    public int ShopIndex => m_shopIndex;

    /// <summary>True while the guest waits, hidden, to come in again (see <see cref="Rest"/>).</summary>
    public bool IsResting => m_resting;

    /// <summary>
    /// Starts the guest at the door: it first looks for a cat or wanders, and is drawn only in the shop. A guest
    /// that rested comes back as a new visit, from where it first came in.
    /// </summary>
    public void Init(bool visible)
    {
        isDel = false;
        IsContinue = true;
        ac = null;
        m_shopIndex = -1;
        m_state = EngineRandom.Range(0, 2) == 0 ? GuestState.cat : GuestState.run;
        if (m_resting)
        {
            m_resting = false;
            Transform.LocalPosition = m_spawnLocalPosition;
            SceneObject.SetActive(true);
        }
        else m_spawnLocalPosition = Transform.LocalPosition;
        if (m_Renderer != null) m_Renderer.Enabled = visible;
        if (m_Agent != null && GuestMG.Instance?.pathFinder is { } grid) m_Agent.Grid = grid;
        if (m_registered) return;
        // Registered once for the guest's whole life, so a visit after a rest allocates nothing.
        m_registered = true;
        RzSchedule.SP.AddScheduleEntry(m_loop, this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_ScenceChange, m_sceneChange, this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_SoldOut, m_soldOut, this);
    }

    /// <summary>
    /// The visit is over: the guest is hidden and stops, kept to come in again so that a busy shop does not
    /// build and throw away a guest for every visit.
    /// </summary>
    public void Rest()
    {
        m_resting = true;
        isDel = false;
        IsContinue = false;
        ac = null;
        if (m_Agent != null) m_Agent.OnTargetReached = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Once a frame: counts a running wait down, then runs the entry step of a new state.</summary>
    public void loop(float dt)
    {
        if (m_resting) return;
        if (isDel)
        {
            m_delTime -= dt;
            if (m_delTime <= 0)
            {
                ac?.Invoke();
                isDel = false;
                IsContinue = true;
            }
        }
        if (m_Renderer != null)
        {
            m_Renderer.SortingOrder = FloorOrderAtZero - (int)MathF.Round(Transform.Position.Y * FloorOrderPerUnit);
        }
        if (!IsContinue) return;
        IsContinue = false;
        switch (m_state)
        {
            case GuestState.cat: Cat(); break;
            case GuestState.run: Run(); break;
            case GuestState.leave: Leave(); break;
            case GuestState.toPay: ToPay(); break;
            case GuestState.idle: Idle(); break;
        }
    }

    public void Idle()
    {
        Play("idle");
        WaitDelTime(RzDirector.SP.GetGameConfig.Idletime, m_idleOver);
    }

    public void Cat()
    {
        var mgr = GuestLifeManager.SP;
        m_shopIndex = mgr.GetAndSetSeeCatPoint();
        if (m_shopIndex == -1)
        {
            m_state = GuestState.run;
            IsContinue = true;
            return;
        }
        var points = GuestMG.Instance?.Miao ?? [];
        if (m_shopIndex >= points.Length)
        {
            // A cat at a position the floor has no look point for: let it go and wander instead.
            mgr.CatOver(m_shopIndex);
            m_state = GuestState.run;
            IsContinue = true;
            return;
        }
        WalkTo(Flat(points[m_shopIndex].Position), m_arrivedAtCat);
    }

    public void Run()
    {
        if (GuestMG.Instance is not { } host) return;
        WalkTo(host.PickFloorPoints().Item2, m_arrivedOnFloor);
    }

    public void Leave()
    {
        if (GuestMG.Instance?.Door is not { } door) return;
        WalkTo(Flat(door.Position), m_arrivedAtDoor);
    }

    public void ToPay()
    {
        if (GameNumericalDataMgr.SP.IsCanBye(m_shopIndex))
        {
            ToLine(GuestLifeManager.SP.ToLinePoint(this));
            return;
        }
        m_state = GuestState.run;
        IsContinue = true;
    }

    /// <summary>Walks to a queue slot: the cash-desk point moved <paramref name="slot"/> units to the left.</summary>
    public void ToLine(int slot)
    {
        if (GuestMG.Instance?.CashDesk is not { } desk) return;
        m_lineSlot = slot;
        WalkTo(Flat(desk.Position) - new Vector2(slot, 0), m_arrivedInLine);
    }

    /// <summary>At the front of the queue: pays when the garment is still on display, else gives up and leaves.</summary>
    public void Paying()
    {
        m_state = GuestState.paying;
        Play("idle");
        StandAtCashDesk();
        if (GameNumericalDataMgr.SP.IsCanBye(m_shopIndex))
        {
            WaitDelTime(RzDirector.SP.GetGameConfig.Payingtime, m_payOver);
            EngineLog.Debug("开始结账");
            return;
        }
        EngineLog.Debug($"{m_shopIndex}没衣服买");
        GuestLifeManager.SP.LineOver(this);
        m_state = GuestState.leave;
        IsContinue = true;
    }

    /// <summary>Paid: one piece sells at the position, and the guest heads for the door.</summary>
    public void PayOver()
    {
        EngineLog.Debug("结账成功");
        Earnings.sell(m_shopIndex, 1, false);
        StandAtCashDesk();
        m_state = GuestState.leave;
        GuestLifeManager.SP.LineOver(this);
        IsContinue = true;
    }

    /// <summary>Waits <paramref name="seconds"/>, then runs <paramref name="action"/>.</summary>
    public void WaitDelTime(float seconds, Action action)
    {
        m_delTime = seconds;
        ac = action;
        isDel = true;
    }

    /// <summary>The sprite faces left; it is mirrored for a walk to the right.</summary>
    public void SetFace()
    {
        if (m_Renderer != null) m_Renderer.FlipX = TP[0].X < TP[1].X;
    }

    /// <summary>Stores what to do when the agent arrives; each walk replaces the previous one's.</summary>
    public void SetArrivalAction(Action action)
    {
        if (m_Agent != null) m_Agent.OnTargetReached = action;
    }

    /// <summary>"H_ScenceChange": guests are drawn only on the shop floor.</summary>
    public void ScenceChange(string tag, object[] args)
    {
        // A resting guest is shown again by its next visit, which knows the scene.
        if (m_Renderer != null && !m_resting) m_Renderer.Enabled = args is [int scene, ..] && scene == 1;
    }

    /// <summary>"H_SoldOut": the cat this guest is looking at was taken away, so it gives up and wanders.</summary>
    public void SoldOut(string tag, object[] args)
    {
        if (m_state != GuestState.cat || args is not [int position, ..] || position != m_shopIndex) return;
        isDel = false;
        GuestLifeManager.SP.CatOver(position);
        m_state = GuestState.run;
        IsContinue = true;
    }

    public void destroySelf() => SceneObject.Destroy(SceneObject);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        RzSchedule.SP.RemoveAllSchedule(this);
        LumoEventManager.SP.RemoveAllEvent(this);
    }

    private void WalkTo(Vector2 destination, Action arrival)
    {
        Play("run");
        if (m_Agent == null) return;
        TP[0] = m_Agent.Position;
        TP[1] = destination;
        m_Agent.Destination = destination;
        SetArrivalAction(arrival);
        m_Agent.SearchPath();
        SetFace();
    }

    private void ArrivedAtCat()
    {
        // The cat was taken away while the guest walked up ("H_SoldOut" in the frame it arrived): it has let its
        // claim go and wanders now, so it must not start looking, nor later release a claim another guest holds.
        if (m_state != GuestState.cat) return;
        Play("idle");
        if (m_Renderer != null) m_Renderer.FlipX = m_shopIndex % 2 == 1;
        WaitDelTime(RzDirector.SP.GetGameConfig.SeeCattime, m_catSeen);
    }

    private void CatSeen()
    {
        m_state = GuestState.toPay;
        GuestLifeManager.SP.CatOver(m_shopIndex);
        IsContinue = true;
    }

    private void ArrivedOnFloor()
    {
        m_state = EngineRandom.Range(0, 4) switch
        {
            0 => GuestState.idle,
            1 => GuestState.cat,
            2 => GuestState.run,
            _ => GuestState.leave,
        };
        IsContinue = true;
    }

    private void IdleOver()
    {
        m_state = EngineRandom.Range(0, 3) switch
        {
            0 => GuestState.cat,
            1 => GuestState.run,
            _ => GuestState.leave,
        };
    }

    private void ArrivedAtDoor() => GuestLifeManager.SP.Leave(this);

    private void ArrivedInLine()
    {
        if (m_Renderer != null) m_Renderer.FlipX = true;
        GuestLifeManager.SP.AddLine(this);
        // Paying (at the front) already stands still; everyone else waits in line.
        if (m_state != GuestState.paying) Play("idle");
        EngineLog.Debug($"结账位置{m_lineSlot}");
    }

    private void StandAtCashDesk()
    {
        if (GuestMG.Instance?.CashDesk is not { } desk) return;
        var z = Transform.Position.Z;
        var p = desk.Position;
        Transform.Position = new Vector3(p.X, p.Y, z);
    }

    private void Play(string state) => m_Animator?.Play(state);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
