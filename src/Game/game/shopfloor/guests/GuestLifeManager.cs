using System.Collections;
using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.ShopFloor.Guests;

/// <summary>
/// Keeps the shop's guests: the population and its spawn timer, the shop positions whose cat is being looked at,
/// and the queue at the cash desk. It lives for the whole run; spawning starts with <see cref="Launch"/> once the
/// shop has loaded and goes on while the backyard is shown (new guests are then created undrawn).
/// </summary>
public sealed class GuestLifeManager : Singleton<GuestLifeManager>
{
    /// <summary>Template ids of the guest kinds; every live guest is a different kind.</summary>
    public const int FirstGuestID = 6001;
    public const int LastGuestID = 6010;

    // Far above the stands a shop can have; bounds the walk over positions.
    private const int MaxShopPositions = 64;

    public List<GuestMono> maxguestLis = [];
    public List<int> SeeCatLis = [];
    public List<GuestMono> lineLis = [];
    public List<GuestMono> toLineLis = [];

    /// <summary>True while the shop floor scene is shown.</summary>
    public bool IsGameMain;

    private readonly RzLoopHandler m_update;
    private readonly LumoEventHandler m_changeScene;
    private readonly List<int> m_choices = [];
    private readonly List<GuestMono> m_resting = [];
    private bool isLaunch;
    private bool isRandom;
    private float randomTime;
    private float tempTime;

    public GuestLifeManager()
    {
        m_update = update;
        m_changeScene = ChangeScene;
    }

    /// <summary>Set once spawning has started.</summary>
    public bool IsLaunch => isLaunch;

    /// <summary>Empties the population, the claimed positions and the queue; called once at start-up.</summary>
    public void Init()
    {
        maxguestLis = [];
        SeeCatLis = [];
        lineLis = [];
        toLineLis = [];
        m_resting.Clear();
    }

    /// <summary>Run once the shop scene has loaded: the spawner starts and the manager follows scene changes.</summary>
    public IEnumerator Launch()
    {
        RzSchedule.SP.AddScheduleRender(m_update, this);
        isLaunch = true;
        // The shop may already have announced itself before this routine ran.
        IsGameMain = SceneManager.ActiveScene.Name == LumoDefine.MainScene;
        LumoEventManager.SP.AddEvent(LumoEvent.H_ScenceChange, m_changeScene, this);
        yield break;
    }

    /// <summary>"H_ScenceChange": scene 1 is the shop floor, 2 the backyard.</summary>
    public void ChangeScene(string tag, object[] args) => IsGameMain = args is [int scene, ..] && scene == 1;

    public void update(float dt) => CreatGuest(dt);

    /// <summary>
    /// The spawner, once a frame: while some shop position is in use and the shop is not full, a new guest comes
    /// in at the door after a random interval.
    /// </summary>
    public void CreatGuest(float dt)
    {
        if (!AnyOpenShopInUse()) return;
        var config = RzDirector.SP.GetGameConfig;
        // A full shop keeps the timer's progress: the next guest comes as soon as one leaves.
        if (maxguestLis.Count >= config.MaxGuestNum) return;
        if (!isRandom)
        {
            randomTime = EngineRandom.Range(config.GuestRefreshMinTime, config.GuestRefreshMaxTime);
            tempTime = 0;
            isRandom = true;
        }
        tempTime += dt;
        if (randomTime > tempTime) return;
        if (CreatGuestMono(IsGameMain) is { } guest) maxguestLis.Add(guest);
        isRandom = false;
    }

    /// <summary>
    /// Creates one guest at the door, of a kind no live guest has, drawn or not; null when every kind is in the
    /// shop already or the guest host is missing.
    /// </summary>
    public GuestMono? CreatGuestMono(bool visible)
    {
        var door = GuestMG.Instance?.Door;
        if (door == null)
        {
            EngineLog.Warning("没有客人的门: the guest host is not in the scene");
            return null;
        }
        m_choices.Clear();
        for (var id = FirstGuestID; id <= LastGuestID; id++)
        {
            if (!HasGuest(id)) m_choices.Add(id);
        }
        // More guests allowed than there are kinds: wait until a kind leaves instead of drawing for ever.
        if (m_choices.Count == 0) return null;
        var guestID = m_choices[EngineRandom.Range(0, m_choices.Count)];
        if (TakeResting(guestID) is { } back)
        {
            back.Init(visible);
            return back;
        }
        if (SceneAssets.LoadOnce<ObjectTemplate>(guestID) is not { } template) return null;
        var guest = SceneObject.Instantiate(template, door).GetComponent<GuestMono>();
        if (guest == null)
        {
            EngineLog.Error($"[ERROR] 客人模板{guestID}没有GuestMono");
            return null;
        }
        guest.Init(visible);
        return guest;
    }

    /// <summary>
    /// Claims a shop position whose cat nobody is looking at, drawn uniformly among the free ones; -1 when every
    /// placed cat is being looked at.
    /// </summary>
    public int GetAndSetSeeCatPoint()
    {
        m_choices.Clear();
        var placed = 0;
        var data = GameNumericalDataMgr.SP.m_data;
        var open = Math.Min(MaxShopPositions, GameNumericalDataMgr.SP.OpenShopCount);
        // Walked by position rather than through the cat records: enumerating a sorted map allocates, and a
        // guest looks for a cat many times a minute.
        for (int p = 0, seen = 0; seen < data.ShopItems.Count && p < open; p++)
        {
            if (data.GetShop(p) is not { } shop) continue;
            seen++;
            if (data.CatItems.GetValueOrDefault(shop.CatID) is not { } cat || cat.index != p) continue;
            placed++;
            if (!SeeCatLis.Contains(p)) m_choices.Add(p);
        }
        if (SeeCatLis.Count >= placed || m_choices.Count == 0) return -1;
        var position = m_choices[EngineRandom.Range(0, m_choices.Count)];
        SeeCatLis.Add(position);
        EngineLog.Debug($"最终返回座位{position}");
        return position;
    }

    /// <summary>Some position the shop level opens is in use; walked by position, as the look-out for a cat is.</summary>
    private static bool AnyOpenShopInUse()
    {
        var mgr = GameNumericalDataMgr.SP;
        var open = Math.Min(MaxShopPositions, mgr.OpenShopCount);
        for (var p = 0; p < open; p++)
        {
            if (mgr.m_data.GetShop(p) is not null) return true;
        }
        return false;
    }

    /// <summary>Releases a claimed shop position.</summary>
    public void CatOver(int position) => SeeCatLis.Remove(position);

    /// <summary>The guest heads for the queue: the slot it must walk to is the current queue length.</summary>
    public int ToLinePoint(GuestMono guest)
    {
        if (!toLineLis.Contains(guest)) toLineLis.Add(guest);
        return lineLis.Count;
    }

    /// <summary>
    /// A guest reached its queue slot. Newcomers join at the back in the order they arrive, and those still
    /// walking are sent on to the next free slot; the guest at the front pays.
    /// </summary>
    public void AddLine(GuestMono guest)
    {
        toLineLis.Remove(guest);
        if (!lineLis.Contains(guest))
        {
            lineLis.Add(guest);
            foreach (var walker in toLineLis) walker.ToLine(lineLis.Count);
        }
        if (lineLis[0] == guest && guest.State != GuestState.paying) guest.Paying();
    }

    /// <summary>A guest left the queue: everyone behind moves up one slot, the new front pays once it gets there.</summary>
    public void LineOver(GuestMono guest)
    {
        lineLis.Remove(guest);
        foreach (var walker in toLineLis) walker.ToLine(lineLis.Count);
        for (var i = 0; i < lineLis.Count; i++) lineLis[i].ToLine(i);
    }

    /// <summary>A guest reached the door: it is gone, and rests until a guest of its kind comes in again.</summary>
    public void Leave(GuestMono guest)
    {
        maxguestLis.Remove(guest);
        // Only a guest that paid or gave up leaves, but a guest must never stay behind in the queue's lists.
        toLineLis.Remove(guest);
        if (lineLis.Contains(guest)) LineOver(guest);
        guest.Rest();
        m_resting.Add(guest);
    }

    // A resting guest of that kind, unless its host was destroyed with it (a test's world torn down).
    private GuestMono? TakeResting(int guestID)
    {
        for (var i = m_resting.Count - 1; i >= 0; i--)
        {
            var guest = m_resting[i];
            if (guest.SceneObject.IsDestroyed)
            {
                m_resting.RemoveAt(i);
                continue;
            }
            if (guest.GuestID != guestID) continue;
            m_resting.RemoveAt(i);
            return guest;
        }
        return null;
    }

    private bool HasGuest(int guestID)
    {
        foreach (var guest in maxguestLis)
        {
            if (guest.GuestID == guestID) return true;
        }
        return false;
    }
}
