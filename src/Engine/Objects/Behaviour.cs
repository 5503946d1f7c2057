using System.Collections;
using CatBoutique.Engine.Routines;

namespace CatBoutique.Engine.Objects;

/// <summary>
/// A component with game logic. The engine calls, in this order: <see cref="Awake"/> once when the object is first
/// active, <see cref="OnEnable"/> each time it becomes active and enabled, <see cref="Start"/> once before its first
/// <see cref="Update"/>, then <see cref="Update"/> and <see cref="LateUpdate"/> every frame while active and enabled,
/// <see cref="OnDisable"/> when it stops being so, and <see cref="OnDestroy"/> once at the end of the frame in which it
/// was destroyed. An exception thrown from any of them is logged with the object's name and the frame goes on.
/// </summary>
public abstract class Behaviour : SwitchableComponent
{
    [field: NotCloned] internal bool Awoken { get; private set; }
    [field: NotCloned] internal bool Started { get; private set; }

    /// <summary>True between OnEnable and OnDisable: the callbacks that follow are delivered.</summary>
    [field: NotCloned] internal bool EnableNotified { get; private set; }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called after this object's parent changed.</summary>
    protected virtual void OnTransformParentChanged()
    {
    }

    /// <summary>Called after a child was added to, removed from or moved among this object's children.</summary>
    protected virtual void OnTransformChildrenChanged()
    {
    }

    /// <summary>Starts a routine; it runs at once up to its first yield, then in the routine phase of later frames.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine, null);

    /// <summary>Starts the routine returned by the named method of this behaviour (no parameters).</summary>
    public RoutineHandle? StartRoutine(string methodName)
    {
        var method = MethodCache.Find(GetType(), methodName, 0);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            EngineLog.Error($"{this}: no routine method '{methodName}' to start.");
            return null;
        }
        var routine = Guard.Call<IEnumerator>(this, methodName, () => method.Invoke(this, null) as IEnumerator);
        return routine == null ? null : World.Routines.Start(this, routine, methodName);
    }

    /// <summary>Stops one routine of this behaviour; a finished or foreign handle is ignored.</summary>
    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle != null && handle.Owner == this) handle.Stop();
    }

    /// <summary>Stops every routine of this behaviour started by that method name (by name or as an enumerator).</summary>
    public void StopRoutine(string methodName) => World.Routines.StopByName(this, methodName);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the named parameterless method of this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => World.DelayedCalls.Add(this, methodName, delay, 0f);

    /// <summary>Calls the named method after <paramref name="delay"/> seconds and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        if (repeatRate <= 0) throw new ArgumentOutOfRangeException(nameof(repeatRate), "A repeat rate must be positive.");
        World.DelayedCalls.Add(this, methodName, delay, repeatRate);
    }

    public void CancelInvoke() => World.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World.DelayedCalls.IsPending(this, methodName);

    private World World => SceneObject.World;

    internal override void OnActivationChanged()
    {
        if (IsDestroyed) return;
        var active = SceneObject.ActiveInHierarchy && !SceneObject.World.IsBuilding(SceneObject);
        if (active && !Awoken)
        {
            Awoken = true;
            SceneObject.World.Register(this);
            Guard.Run(this, nameof(Awake), static b => b.Awake());
            if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        }
        var shouldBeEnabled = active && Enabled;
        if (shouldBeEnabled && !EnableNotified)
        {
            EnableNotified = true;
            Guard.Run(this, nameof(OnEnable), static b => b.OnEnable());
        }
        else if (!shouldBeEnabled && EnableNotified)
        {
            EnableNotified = false;
            Guard.Run(this, nameof(OnDisable), static b => b.OnDisable());
        }
        if (!SceneObject.ActiveInHierarchy) World.Routines.StopAll(this);
    }

    internal override void OnRemoved()
    {
        if (EnableNotified)
        {
            EnableNotified = false;
            Guard.Run(this, nameof(OnDisable), static b => b.OnDisable());
        }
        if (Awoken) Guard.Run(this, nameof(OnDestroy), static b => b.OnDestroy());
        World.Routines.StopAll(this);
        World.DelayedCalls.Cancel(this, null);
    }

    internal void RunStart()
    {
        Started = true;
        Guard.Run(this, nameof(Start), static b => b.Start());
    }

    internal void RunUpdate() => Guard.Run(this, nameof(Update), static b => b.Update());

    internal void RunLateUpdate() => Guard.Run(this, nameof(LateUpdate), static b => b.LateUpdate());

    internal void RunApplicationFocus(bool hasFocus)
    {
        try
        {
            OnApplicationFocus(hasFocus);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{this}.{nameof(OnApplicationFocus)}");
        }
    }

    internal void RunApplicationPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{this}.{nameof(OnApplicationPause)}");
        }
    }

    internal void RunApplicationQuit() => Guard.Run(this, nameof(OnApplicationQuit), static b => b.OnApplicationQuit());

    internal void RunParentChanged() => Guard.Run(this, nameof(OnTransformParentChanged), static b => b.OnTransformParentChanged());

    internal void RunChildrenChanged() => Guard.Run(this, nameof(OnTransformChildrenChanged), static b => b.OnTransformChildrenChanged());
}
